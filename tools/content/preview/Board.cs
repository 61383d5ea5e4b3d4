/*
 * Draws previews into a bitmap in memory and writes it out as a PNG. Cell sets a clip and a
 * transform, runs the caller's callback and then undoes both, so Sprite and Line called inside it
 * work in the view's coordinates. Label is called outside the callback, in board pixels, and Save
 * comes last. Whoever creates the board disposes of it.
 */
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>A labelled picture on a foggy ground, for judging art outside the game.</summary>
sealed class Board : IDisposable
{
    public const float LabelHeight = 20f;

    public static readonly SKColor Mark = new(0xff, 0xd2, 0x5a);

    static readonly SKColor Frame = new(0x0b, 0x12, 0x26);
    static readonly SKColor[] Fog = [new(0x35, 0x52, 0x6b), new(0x7f, 0xa5, 0xa3)];

    readonly SKBitmap bitmap;
    readonly SKFont font = new(InterFont.Typeface("SemiBold"), 13);

    public Board(float width, float height)
    {
        bitmap = Rasterizer.NewBitmap((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(Frame);
    }

    public SKCanvas Canvas { get; }

    /// <summary>Paints the ground of a cell and lets <paramref name="draw"/> fill it, in the view's coordinates.</summary>
    public void Cell(SKRect cell, SKRect view, float zoom, Action draw)
    {
        using var fog = SKShader.CreateLinearGradient(new(0, cell.Top), new(0, cell.Bottom), Fog, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fog };
        Canvas.DrawRect(cell, paint);
        Canvas.Save();
        Canvas.ClipRect(cell);
        // Points go through these calls from the last to the first: the view's centre moves to
        // zero, is scaled, and lands on the cell's centre. With view centre 50, zoom 2 and cell
        // centre 200, an x of 60 lands on 220.
        Canvas.Translate(cell.MidX, cell.MidY);
        Canvas.Scale(zoom);
        Canvas.Translate(-view.MidX, -view.MidY);
        draw();
        Canvas.Restore();
    }

    public void Sprite(Raster raster, float alpha = 1f)
    {
        if (raster.Pixels is null)
            return;

        using var image = SKImage.FromPixels(raster.Pixels.PeekPixels());
        using var paint = new SKPaint
        {
            ColorF = new SKColorF(1, 1, 1, Math.Clamp(alpha, 0, 1)),
            BlendMode = raster.Piece.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
        // The box sets where and how large the picture lands, whatever the number of pixels in the
        // raster.
        Canvas.DrawImage(image, raster.Box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor color)
    {
        // The stroke width stays at zero, which Skia draws one pixel wide at any zoom.
        using var hairline = new SKPaint { Color = color };
        Canvas.DrawLine(x0, y0, x1, y1, hairline);
    }

    /// <summary>Writes a line of text in the band of <see cref="LabelHeight"/> that starts at <paramref name="top"/>.</summary>
    public void Label(string text, float left, float top, SKColor? color = null)
    {
        using var paint = new SKPaint { Color = color ?? SKColors.White, IsAntialias = true };
        Canvas.DrawText(text, left + 2, top + LabelHeight - 6, SKTextAlign.Left, font, paint);
    }

    public void Save(string path)
    {
        // A bare file name has no folder part, so the path is made full before its folder is
        // created.
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine($"{path} ({bitmap.Width} by {bitmap.Height})");
    }

    public void Dispose()
    {
        Canvas.Dispose();
        font.Dispose();
        bitmap.Dispose();
    }
}
