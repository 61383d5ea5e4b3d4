using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>Finds the cells of a large picture that show anything, so that the game fills only those.</summary>
static class CoverFinder
{
    /// <summary>A smaller picture's clear parts cost less to fill than its extra quads would.</summary>
    const int LeastPixels = 256 * 256;

    const int CellSide = 48;

    /// <summary>Past this share of cells shown, what is saved is not worth the quads that it takes.</summary>
    const double MostShown = 0.75;

    /// <summary>
    /// How far outside a cell a pixel can still show in it: filtering reaches a pixel past its edge, and from the
    /// coarsest mipmap level that the game draws a cover with (<see cref="SpriteCover.MostTexelsPerPixel"/>), eight.
    /// </summary>
    const int Reach = 8;

    public static SpriteCover? Of(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (width * height < LeastPixels)
            return null;

        var (columns, rows) = (Math.Max(1, (int)Math.Round(width / (double)CellSide)), Math.Max(1, (int)Math.Round(height / (double)CellSide)));
        var pixels = bitmap.GetPixelSpan();
        var (runs, shown) = (new List<int>(), 0);
        for (var row = 0; row < rows; row++)
        {
            // Rows count from the bottom, as the game's shares of a sprite do; the bitmap's from the top.
            var (top, bottom) = Span(height - (row + 1) * height / (double)rows, height - row * height / (double)rows, height);
            for (var column = 0; column < columns; column++)
            {
                var (left, right) = Span(column * width / (double)columns, (column + 1) * width / (double)columns, width);
                if (!ShowsAnything(pixels, bitmap.RowBytes, left, right, top, bottom))
                    continue;
                var cell = row * columns + column;
                if (runs.Count > 0 && runs[^1] == cell - 1 && column > 0)
                    runs[^1] = cell;
                else
                    runs.AddRange(cell, cell);
                shown++;
            }
        }
        return shown > columns * rows * MostShown ? null : new SpriteCover(columns, rows, [.. runs]);
    }

    static (int From, int To) Span(double from, double to, int length) =>
        (Math.Max(0, (int)Math.Floor(from) - Reach), Math.Min(length, (int)Math.Ceiling(to) + Reach));

    static bool ShowsAnything(ReadOnlySpan<byte> pixels, int rowBytes, int left, int right, int top, int bottom)
    {
        const int Alpha = 3;
        for (var y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * rowBytes, right * 4);
            for (var x = left; x < right; x++)
            {
                if (row[x * 4 + Alpha] != 0)
                    return true;
            }
        }
        return false;
    }
}
