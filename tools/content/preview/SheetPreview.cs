/*
 * Renders an art file in one skin or in all, and draws each resulting exhibit in a cell of its own
 * on one board. Exhibits picks what to show, Flow lays out the cells in rows, and Draw fills them
 * and marks the pivot with a cross. Flow keeps the order of its input, because Render pairs cells
 * with exhibits by position.
 */
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>Shows every sprite of a sheet, or a rig standing in each of its skins.</summary>
static class SheetPreview
{
    const float BoardWidth = 1800f;
    const float Gap = 6f;
    const float Margin = 10f;
    const float NarrowestCell = 130f;
    const float TallestCell = 900f;
    const float PivotArm = 4f;

    sealed record Exhibit(string Label, Raster[] Layers, Vector2 Pivot)
    {
        /// <summary>
        /// With no box to join, a unit square at the pivot stands in, so that Zoom has a size to
        /// divide by.
        /// </summary>
        public SKRect View { get; } = Layers.Select(layer => layer.Box).Where(box => !box.IsEmpty)
            .DefaultIfEmpty(SKRect.Create(Pivot.X, Pivot.Y, 1, 1)).Aggregate(SKRect.Union);

        /// <summary>
        /// Takes the largest scale among the layers, at least 1, and cuts it down until the view
        /// fits: a view 3600 wide gets at most 1768 / 3600, about 0.49.
        /// </summary>
        public float Zoom => Math.Min(
            Layers.Select(layer => layer.Piece.Scale).Append(1f).Max(),
            Math.Min((BoardWidth - 2 * (Gap + Margin)) / View.Width, TallestCell / View.Height));
    }

    public static void Render(ContentFolder content, string name, string? onlySkin, string output)
    {
        var file = ArtFile.Load(content.Find("art", name, ".svg"));
        var rasterizer = new Rasterizer(content.PathOf("art"));
        // A lone hidden part is keyed by its id, so only the first skin's copy stays; other
        // exhibits are keyed by a label that includes the skin. The sort is stable and puts hidden
        // parts last.
        var exhibits = file.Skins.Where(skin => onlySkin is null || skin == onlySkin)
            .SelectMany(skin => Exhibits(file, skin, rasterizer.Render(file, skin)))
            .DistinctBy(exhibit => exhibit.Layers is [{ Piece: { Hidden: true, Id: var id } }] ? id : exhibit.Label)
            .OrderBy(exhibit => exhibit.Layers is [{ Piece.Hidden: true }])
            .ToList();
        if (exhibits.Count == 0)
            throw new ContentException(file.Path, "there is nothing to show");

        var cells = Flow(exhibits);
        using var board = new Board(cells.Max(cell => cell.Right) + Gap, cells.Max(cell => cell.Bottom) + Board.LabelHeight);
        foreach (var (exhibit, cell) in exhibits.Zip(cells))
        {
            board.Cell(cell, exhibit.View, exhibit.Zoom, () => Draw(board, exhibit));
            board.Label($"{exhibit.Label}  {exhibit.View.Width:0}x{exhibit.View.Height:0}", cell.Left, cell.Bottom);
        }
        board.Save(output);
    }

    /// <summary>A rig's hidden parts are shown beside it, one by one, in the first skin that has them.</summary>
    static IEnumerable<Exhibit> Exhibits(ArtFile file, string skin, Raster[] rasters)
    {
        if (file.Origin is { } origin)
            yield return new Exhibit($"{file.Name} {skin}", [.. rasters.Where(raster => !raster.Piece.Hidden)], origin);

        // A rig shows only its hidden parts here, while a file that is no rig shows every raster
        // with pixels.
        foreach (var raster in rasters.Where(raster => raster.Pixels is not null && (!file.IsRig || raster.Piece.Hidden)))
            yield return new Exhibit($"{raster.Piece.Id ?? file.Name} {skin}".Trim(), [raster], raster.Pivot);
    }

    static List<SKRect> Flow(List<Exhibit> exhibits)
    {
        var cells = new List<SKRect>();
        var next = new SKPoint(Gap, Gap);
        foreach (var exhibit in exhibits)
        {
            float width = Math.Max(NarrowestCell, exhibit.View.Width * exhibit.Zoom + 2 * Margin);
            // A cell that would cross the board's width starts a new row below the lowest cell so
            // far. The very first cell is placed in any case, as there is nothing to measure yet.
            if (next.X + width > BoardWidth && cells.Count > 0)
                next = new SKPoint(Gap, cells.Max(cell => cell.Bottom) + Board.LabelHeight + Gap);

            cells.Add(SKRect.Create(next.X, next.Y, width, exhibit.View.Height * exhibit.Zoom + 2 * Margin));
            next.X += width + Gap;
        }
        return cells;
    }

    static void Draw(Board board, Exhibit exhibit)
    {
        foreach (var layer in exhibit.Layers)
            board.Sprite(layer);

        var pivot = exhibit.Pivot;
        // Dividing by the zoom keeps each arm 4 pixels long on the board.
        float arm = PivotArm / exhibit.Zoom;
        board.Line(pivot.X - arm, pivot.Y, pivot.X + arm, pivot.Y, SKColors.Magenta);
        board.Line(pivot.X, pivot.Y - arm, pivot.X, pivot.Y + arm, SKColors.Magenta);
    }
}
