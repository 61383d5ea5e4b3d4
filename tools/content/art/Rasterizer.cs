/*
 * Draws each piece of an art file into a bitmap and records which box of the drawing the bitmap
 * covers. Render has SkinnedSvg cut one document per piece, then draws them in parallel. Draw
 * paints a declared box as it is; without one, Reach finds the ink on a coarse probe, a full-scale
 * painting follows, and the result is trimmed to its ink, or to null pixels if there is none.
 * Scaled takes boxes from root units to pixels and back.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Vexmaw.ContentTool;

/// <summary>A piece as premultiplied RGBA pixels, which cover <paramref name="Box"/> exactly; a bone has none.</summary>
sealed record Raster(string Name, ArtPiece Piece, SKBitmap? Pixels, SKRect Box)
{
    public Vector2 Pivot => Piece.Pivot ?? new Vector2(Box.MidX, Box.MidY);
}

/// <summary>Turns the pieces of art files into pixels.</summary>
sealed class Rasterizer(string artFolder)
{
    const int LongestSide = 8192;
    const float ProbeScale = 0.125f;
    const int ProbeMargin = 4;

    static readonly SKRect Everywhere = new(-4096, -4096, 4096, 4096);

    readonly XElement? shared = LoadShared(Path.Combine(artFolder, ArtFile.SharedDefinitions));

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Every piece of the file in one skin, in the file's order.</summary>
    public Raster[] Render(ArtFile file, string skin) => ContentException.Blame(file.Path, () =>
    {
        var svg = new SkinnedSvg(file, skin, shared);
        var documents = file.Pieces.Select(svg.Cut).ToList();
        var rasters = new Raster[documents.Count];
        try
        {
            // Each turn fills only its own slot, so the results keep the order of the pieces.
            Parallel.For(0, rasters.Length, i =>
            {
                var (pixels, box) = Draw(documents[i], file.Pieces[i]);
                rasters[i] = new Raster(file.SpriteName(file.Pieces[i], skin), file.Pieces[i], pixels, box);
            });
        }
        catch (AggregateException failures)
        {
            throw new ContentException(file.Path, failures.InnerExceptions[0].Message);
        }
        return rasters;
    });

    static XElement? LoadShared(string path) =>
        File.Exists(path) ? ContentException.Blame(path, () => XElement.Load(path)) : null;

    static (SKBitmap? Pixels, SKRect Box) Draw(string document, ArtPiece piece)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new FormatException($"'{piece.Id}' cannot be drawn");
        if (piece.Box is { } box)
            return (Paint(picture, box, piece), box);

        var reach = Reach(picture, piece);
        if (reach.IsEmpty)
            return (null, SKRect.Empty);

        // Rounding outwards to whole pixels loses nothing: 8 to 24 at scale 1.3 is 10.4 to 31.2
        // and becomes 10 to 32.
        var grid = SKRectI.Ceiling(Scaled(reach, piece.Scale), outwards: true);
        using var generous = Paint(picture, Scaled(grid, 1 / piece.Scale), piece);
        var ink = InkBounds(generous);
        if (ink.IsEmpty)
            return (null, SKRect.Empty);

        // A clear border keeps the edges smooth when the sprite turns; a nine-slice is measured from its ink.
        if (piece.Slice == Vector4.Zero)
            ink = SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), generous.Info.Rect);

        // The subset shares its pixels with the larger bitmap, which is disposed on return, so a
        // copy is handed out.
        using var trimmed = new SKBitmap();
        generous.ExtractSubset(trimmed, ink);
        // The ink was measured from the bitmap's corner; adding the grid's corner makes it a place
        // in the drawing.
        ink.Offset(grid.Location);
        return (trimmed.Copy(), Scaled(ink, 1 / piece.Scale));
    }

    /// <summary>Looks for the ink on a coarse picture, since Skia's own bounds miss masks and transformed filters.</summary>
    static SKRect Reach(SKPicture picture, ArtPiece piece)
    {
        using var probe = Paint(picture, Everywhere, piece with { Scale = ProbeScale });
        var ink = InkBounds(probe);
        if (ink.IsEmpty)
            return SKRect.Empty;

        ink.Inflate(ProbeMargin, ProbeMargin);
        // The origin lies in the middle of the 1024 pixel probe: ink from 520 to 530 grows to 516
        // to 534, moves to 4 to 22, and scales to 32 to 176 units.
        ink.Offset(-probe.Width / 2, -probe.Height / 2);
        return Scaled(ink, 1 / ProbeScale);
    }

    static SKBitmap Paint(SKPicture picture, SKRect box, ArtPiece piece)
    {
        int width = Math.Max(1, (int)MathF.Round(box.Width * piece.Scale));
        int height = Math.Max(1, (int)MathF.Round(box.Height * piece.Scale));
        if (Math.Max(width, height) > LongestSide)
            throw new FormatException($"'{piece.Id}' would be {width} by {height} pixels; lower its data-scale");

        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        // Scaling by the rounded size makes the box fill the bitmap exactly: 7 units at 1.5 come
        // to 10.5, round to 10, and are drawn at 10 / 7.
        canvas.Scale(width / box.Width, height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        picture.Playback(canvas);
        return bitmap;
    }

    static SKRectI InkBounds(SKBitmap bitmap)
    {
        // Counting rows by width is right only for rows without padding, as NewBitmap's four-byte
        // pixels give.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var ink = SKRectI.Empty;
        for (int y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            var line = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            ink = ink.IsEmpty ? line : SKRectI.Union(ink, line);
        }
        return ink;
    }

    static SKRect Scaled(SKRect box, float scale) =>
        new(box.Left * scale, box.Top * scale, box.Right * scale, box.Bottom * scale);
}
