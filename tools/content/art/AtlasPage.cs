/*
 * Packs rasters into texture pages and writes them out. Pack sorts the pictures by height, gives
 * the large ones pages of their own and fills shared pages with the rest; TryPlace finds each one
 * a spot and records it. Write and Sprites then read those records, so they belong after packing
 * and before the bitmaps are disposed. Packing counts in cells of Padding pixels, while the
 * records hold pixels.
 */
using System.Runtime.InteropServices;

namespace Vexmaw.ContentTool;

/// <summary>One texture in the making: sprites drop, tallest first, onto the lowest stretch of its skyline.</summary>
sealed class AtlasPage(int widthInCells)
{
    /// <summary>Pixels around each sprite, and the grid that sprites sit on, so that two mipmap levels do not bleed.</summary>
    const int Padding = 4;

    const int LongestSideInCells = 2048 / Padding;

    /// <summary>A picture of this many pixels gets a page to itself, to be loaded only while it is on show.</summary>
    const int BigPicture = 640 * 640;

    /// <summary>
    /// For each column of cells, the first row that is still free.
    /// </summary>
    readonly int[] skyline = new int[widthInCells];
    readonly List<(Raster Raster, int X, int Y)> placed = [];

    public static List<AtlasPage> Pack(IEnumerable<Raster> rasters, bool bigOnesAlone)
    {
        var drawn = rasters.Where(raster => raster.Pixels is not null).OrderByDescending(Rows).ToList();
        var lone = drawn.FindAll(raster => Math.Max(Columns(raster), Rows(raster)) > LongestSideInCells
            || (bigOnesAlone && raster.Pixels!.Width * raster.Pixels.Height >= BigPicture));
        var pages = lone.ConvertAll(raster =>
        {
            // The page is exactly as wide and high as the padded picture, so the placing cannot
            // fail.
            var page = new AtlasPage(Columns(raster));
            page.TryPlace(raster, Rows(raster));
            return page;
        });

        for (var waiting = drawn.Except(lone).ToList(); waiting.Count > 0;)
        {
            // The width aims at a square page with some slack: pictures of 10000 cells in all give
            // 1.1 * 100 = 110 columns, then held between the widest picture and the limit.
            int square = (int)(1.1 * Math.Sqrt(waiting.Sum(raster => Columns(raster) * Rows(raster))));
            var page = new AtlasPage(Math.Clamp(square, waiting.Max(Columns), LongestSideInCells));
            // What does not fit waits for the next page. The loop ends because an empty page takes
            // at least the first picture, the oversized ones having gone already.
            waiting = [.. waiting.Where(raster => !page.TryPlace(raster, LongestSideInCells))];
            pages.Add(page);
        }
        return pages;
    }

    public IEnumerable<Sprite> Sprites(string page) => placed.Select(place =>
    {
        var (raster, x, y) = place;
        var (box, slice) = (raster.Box, raster.Piece.Slice);
        return new Sprite(
            raster.Name, page, x, y, raster.Pixels!.Width, raster.Pixels.Height,
            box.Width, box.Height, raster.Pivot.X - box.Left, raster.Pivot.Y - box.Top,
            slice == Vector4.Zero ? null : [slice.X, slice.Y, slice.Z, slice.W], CoverFinder.Of(raster.Pixels));
    });

    /// <summary>Each sprite's edge runs on into its padding, so that tiles and opaque pictures show no seam.</summary>
    public void Write(string path)
    {
        int width = (Array.FindLastIndex(skyline, top => top > 0) + 1) * Padding;
        int height = skyline.Max() * Padding;
        var page = new uint[width * height];
        foreach (var (raster, x, y) in placed)
        {
            var bitmap = raster.Pixels!;
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (int row = -Padding; row < bitmap.Height + Padding; row++)
            {
                var source = pixels.Slice(Math.Clamp(row, 0, bitmap.Height - 1) * bitmap.RowBytes / sizeof(uint), bitmap.Width);
                var target = page.AsSpan((y + row) * width + x - Padding, bitmap.Width + 2 * Padding);
                target[..Padding].Fill(source[0]);
                source.CopyTo(target[Padding..]);
                target[^Padding..].Fill(source[^1]);
            }
        }
        PageFile.Write(path, width, height, MemoryMarshal.AsBytes(page.AsSpan()));
    }

    static int Columns(Raster raster) => Cells(raster.Pixels!.Width);

    static int Rows(Raster raster) => Cells(raster.Pixels!.Height);

    /// <summary>
    /// Rounds up to whole cells and adds one cell of padding on each side: 10 pixels take 3 + 2 = 5
    /// cells.
    /// </summary>
    static int Cells(int pixels) => (pixels + Padding - 1) / Padding + 2;

    bool TryPlace(Raster raster, int heightInCells)
    {
        int columns = Columns(raster);
        // The tuples compare by height first and then by column, so the lowest spot wins, and the
        // leftmost among equals.
        var (top, left) = Enumerable.Range(0, skyline.Length - columns + 1).Min(x => (skyline[x..(x + columns)].Max(), x));
        if (top + Rows(raster) > heightInCells)
            return false;

        skyline.AsSpan(left, columns).Fill(top + Rows(raster));
        placed.Add((raster, (left + 1) * Padding, (top + 1) * Padding));
        return true;
    }
}
