using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>Draws the running game into the window, with bars where the window has another shape.</summary>
public sealed class FrameRenderer(GraphicsDevice device) : IDisplay, IDisposable
{
    readonly DrawList list = new();
    readonly QuadBatch batch = new(device);
    readonly PageCache pages = new(device);
    readonly GlyphCache glyphs = new(device);

    public (int Width, int Height) Size => (PictureArea.Width, PictureArea.Height);
    public bool CanShowHangul => glyphs.HasHangul;

    /// <summary>Of the last frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    Xna.Rectangle PictureArea
    {
        get
        {
            var window = device.PresentationParameters.Bounds;
            var scale = MathF.Min(window.Width / Canvas.Width, window.Height / Canvas.Height);
            var (width, height) = (Math.Max(1, (int)MathF.Round(Canvas.Width * scale)), Math.Max(1, (int)MathF.Round(Canvas.Height * scale)));
            return new Xna.Rectangle((window.Width - width) / 2, (window.Height - height) / 2, width, height);
        }
    }

    /// <summary>From a pixel of the window to canvas units.</summary>
    public Vector2 ToCanvas(Vector2 pixel)
    {
        var area = PictureArea;
        var share = (pixel + new Vector2(0.5f) - new Vector2(area.X, area.Y)) / new Vector2(area.Width, area.Height);
        return new Vector2(share.X - 0.5f, 0.5f - share.Y) * Canvas.Bounds.Size;
    }

    public void Draw() => DrawInto(PictureArea);

    public Picture Capture()
    {
        var (width, height) = Size;
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        DrawInto(target.Bounds);
        device.SetRenderTarget(null);

        var pixels = new byte[width * height * 4];
        target.GetData(pixels);
        return new Picture(width, height, pixels);
    }

    public void Dispose()
    {
        batch.Dispose();
        pages.Dispose();
        glyphs.Dispose();
    }

    void DrawInto(Xna.Rectangle area)
    {
        Runtime.Current.Draw(list);
        pages.BeginFrame();
        glyphs.BeginFrame();
        var pixelsPerUnit = area.Height / Canvas.Height;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Sprite is { } sprite)
            {
                var page = pages.Get(sprite);
                batch.Add(page, SourceOn(page, sprite, command.Source), command.ToScreen, command);
            }
            else if (glyphs.Get(command.Character, command.Face, EmOf(command.ToScreen) * pixelsPerUnit) is { Texture: not null } glyph)
            {
                batch.Add(glyph.Texture, glyph.Source, DrawList.Onto(glyph.Area) * command.ToScreen, command);
            }
        }

        device.Clear(Xna.Color.Black);
        batch.Flush(area);
    }

    static float EmOf(in Matrix3x2 toScreen) => new Vector2(toScreen.M21, toScreen.M22).Length();

    static Rect SourceOn(Texture2D page, Sprite sprite, Rect share)
    {
        var corner = new Vector2(sprite.X, sprite.Y + sprite.PixelHeight);
        var size = new Vector2(sprite.PixelWidth, -sprite.PixelHeight);
        var pageSize = new Vector2(page.Width, page.Height);
        return new Rect((corner + share.Min * size) / pageSize, (corner + share.Max * size) / pageSize);
    }
}
