using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>Draws the running game into the window, with bars where the window has another shape.</summary>
public sealed class FrameRenderer(GraphicsDevice device) : IDisplay, IDisposable
{
    /// <summary>A figure at least this opaque is drawn plainly.</summary>
    const float Opaque = 254.5f / 255;

    /// <summary>The share of a fading figure's alpha from which one of its pixels hides the parts behind it.</summary>
    const float Solid = 0.9f;

    /// <summary>
    /// How many marks a frame's stencil may hold. Each costs two draw calls of its own, and figures that overlap need one
    /// each; beyond these, such a figure fades part by part, as ghosts crowding a boss or a queue of the dying would.
    /// </summary>
    const int MostMarks = 1;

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
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        device.SetRenderTarget(target);
        DrawInto(target.Bounds);
        device.SetRenderTarget(null);

        var pixels = new byte[width * height * 4];
        target.GetData(pixels);
        return new Picture(width, height, pixels);
    }

    public void LoadAhead(IEnumerable<Sprite> sprites) => pages.LoadAhead(sprites);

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
        var commands = list.Commands;
        var (fading, plainUntil, claimed) = (0, 0, default(Rect));
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (i >= plainUntil && FigureFrom(commands, i) is var (end, fades) && end > i + 1)
            {
                // Figures that lie apart can share their marks in the stencil, and so their draw calls.
                if (fades && BoundsOf(commands[i..end]) is var bounds && (fading == 0 || !bounds.Overlaps(claimed) || fading < MostMarks))
                {
                    (fading, claimed) = fading == 0 || bounds.Overlaps(claimed) ? (fading + 1, bounds) : (fading, claimed.Union(bounds));
                    DrawFading(commands[i..end], fading);
                    i = end - 1;
                    continue;
                }
                plainUntil = end;
            }

            if (command.Sprite is { } sprite)
            {
                var page = pages.Get(sprite);
                var source = SourceOn(page, sprite, command.Source);
                if (sprite.Cover is { } cover && IsLarge(sprite, command, pixelsPerUnit))
                    AddCover(page, source, cover, command);
                else
                    batch.Add(page, source, command.ToScreen, command, Sprite.Whole);
            }
            else if (glyphs.Get(command.Character, command.Face, EmOf(command.ToScreen) * pixelsPerUnit) is { Texture: not null } glyph)
            {
                batch.Add(glyph.Texture, glyph.Source, DrawList.Onto(glyph.Area) * command.ToScreen, command, Sprite.Whole);
            }
        }

        device.Clear(Xna.Color.Black);
        batch.Flush(area);
    }

    /// <summary>Where the run of a figure's flat parts that starts at the command ends, and whether the figure fades.</summary>
    static (int End, bool Fades) FigureFrom(ReadOnlySpan<DrawCommand> commands, int start)
    {
        if (!IsFlatPart(commands[start]))
            return (start + 1, false);
        var (end, alpha) = (start + 1, commands[start].Color.A);
        while (end < commands.Length && IsFlatPart(commands[end]) && commands[end].Figure == commands[start].Figure)
            alpha = MathF.Max(alpha, commands[end++].Color.A);
        return (end, alpha < Opaque);
    }

    static bool IsFlatPart(in DrawCommand command) => command is { Figure: > 0, Sprite: not null, Additive: false };

    static Rect BoundsOf(ReadOnlySpan<DrawCommand> parts)
    {
        var bounds = Sprite.Whole.Transform(parts[0].ToScreen);
        foreach (ref readonly var part in parts)
            bounds = bounds.Union(Sprite.Whole.Transform(part.ToScreen));
        return bounds;
    }

    void DrawFading(ReadOnlySpan<DrawCommand> parts, int figure)
    {
        var alpha = 0f;
        foreach (ref readonly var part in parts)
            alpha = MathF.Max(alpha, part.Color.A);
        var solid = Math.Max(1, (int)MathF.Round(Solid * alpha * 255));
        for (var i = parts.Length - 1; i >= 0; i--)
            Add(parts[i], new Mask((byte)figure, Claims: true, solid));
        foreach (ref readonly var part in parts)
            Add(part, new Mask((byte)figure, Claims: false, solid));

        void Add(in DrawCommand part, Mask mask)
        {
            var page = pages.Get(part.Sprite!);
            batch.Add(page, SourceOn(page, part.Sprite!, part.Source), part.ToScreen, part, Sprite.Whole, mask);
        }
    }

    /// <summary>
    /// Only the cells that show anything, each a part of the quad that the command fills. A run along a row is one quad
    /// while the quad is upright; turned, its cells stay apart, since the long edge of a run would not meet the corners
    /// of the cells beside it exactly and could leave a pixel unfilled or fill it twice.
    /// </summary>
    void AddCover(Texture2D page, Rect source, SpriteCover cover, in DrawCommand command)
    {
        var upright = command.ToScreen.M12 == 0 && command.ToScreen.M21 == 0;
        var runs = cover.Runs;
        for (var i = 0; i < runs.Length; i += 2)
        {
            if (upright)
            {
                AddPart(page, source, command, new Rect(cover.Cell(runs[i]).Min, cover.Cell(runs[i + 1]).Max));
                continue;
            }
            for (var cell = runs[i]; cell <= runs[i + 1]; cell++)
                AddPart(page, source, command, cover.Cell(cell));
        }
    }

    /// <summary>Whether the picture is drawn large enough for its cover to hold.</summary>
    static bool IsLarge(Sprite sprite, in DrawCommand command, float pixelsPerUnit)
    {
        var toScreen = command.ToScreen;
        var sides = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        var texels = new Vector2(sprite.PixelWidth, sprite.PixelHeight) * command.Source.Size;
        var most = sides * pixelsPerUnit * SpriteCover.MostTexelsPerPixel;
        return texels.X <= most.X && texels.Y <= most.Y;
    }

    void AddPart(Texture2D page, Rect source, in DrawCommand command, Rect share)
    {
        var (shown, part) = (command.Source, share.Intersect(command.Source));
        if (part.Size.X > 0 && part.Size.Y > 0)
            batch.Add(page, source, command.ToScreen, command, new Rect((part.Min - shown.Min) / shown.Size, (part.Max - shown.Min) / shown.Size));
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
