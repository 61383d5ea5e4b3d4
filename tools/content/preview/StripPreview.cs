/*
 * Draws the chosen clips of a set on one board, a row for each. Dress loads the rig that the set
 * names and makes the puppet, each Row picks its moments and poses the puppet at them, and Draw
 * paints the row. The rows are built before the board, because their sizes decide its size. A
 * missing clip, rig name or skin stops the preview with a ContentException, while a target that
 * the rig lacks only prints a warning.
 */
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>Shows clips as rows of frames, with a frame at every event.</summary>
public static class StripPreview
{
    const float BoardWidth = 2000f;
    const float TallestCell = 460f;
    const float Gap = 4f;
    const float Margin = 8f;

    static readonly SKColor Guide = new(0xff, 0xff, 0xff, 0x60);

    sealed class Row
    {
        public Row(Puppet puppet, Clip clip, int frames)
        {
            Clip = clip;
            Frames = [.. Moments(clip, frames).Select(time => (time, puppet.At(clip, time)))];
            // The union starts from a unit square at the origin, so the view holds the origin and
            // has a size even when no limb shows. The frames of a row share this view, which keeps
            // the figure's movement true from one to the next.
            var reach = Frames.SelectMany(frame => frame.Limbs)
                .Select(limb => limb.Matrix.MapRect(limb.Part.Box))
                .Aggregate(SKRect.Create(puppet.Origin.X, puppet.Origin.Y, 1, 1), SKRect.Union);
            View = SKRect.Inflate(reach, Margin, Margin);
            // Ten frames get 2000 / 10 - 4 = 196 pixels each, so a view 98 wide is doubled, unless
            // that makes it taller than 460.
            Zoom = Math.Min((BoardWidth / Frames.Length - Gap) / View.Width, TallestCell / View.Height);
        }

        public Clip Clip { get; }
        public (float Time, Puppet.Limb[] Limbs)[] Frames { get; }
        public SKRect View { get; }
        public float Zoom { get; }
        public float Width => Frames.Length * (View.Width * Zoom + Gap) + Gap;
        /// <summary>
        /// One label band holds the row's title above the cells, the other the times below them.
        /// </summary>
        public float Height => View.Height * Zoom + 2 * Board.LabelHeight + Gap;
    }

    public static void Render(ContentFolder content, string name, List<string> clipNames, string? skin, int frames, string output)
    {
        string path = content.Find("clips", name, ".clips");
        var set = ClipStep.Load(path);
        var puppet = Dress(content, path, set, skin);
        foreach (string target in puppet.UnknownTargets)
            Console.WriteLine($"{path}: warning: '{target}' is not a part of the rig");

        var clips = clipNames.Count == 0
            ? set.Clips
            : clipNames.Select(clip => set.Find(clip) ?? throw new ContentException(path, $"there is no clip {clip}"));
        var rows = clips.Select(clip => new Row(puppet, clip, frames)).ToList();
        if (rows.Count == 0)
            throw new ContentException(path, "there is no clip to show");

        using var board = new Board(rows.Max(row => row.Width), rows.Sum(row => row.Height));
        float top = 0;
        foreach (var row in rows)
        {
            Draw(board, row, puppet.Origin, top);
            top += row.Height;
        }
        board.Save(output);
    }

    static Puppet Dress(ContentFolder content, string path, ClipSet set, string? skin)
    {
        var rig = ArtFile.Load(content.Find("art", set.Rig ?? throw new ContentException(path, "the set names no rig"), ".svg"));
        var origin = rig.Origin ?? throw new ContentException(rig.Path, "a rig needs data-origin");
        if (skin is not null && !rig.Skins.Contains(skin))
            throw new ContentException(rig.Path, $"there is no skin '{skin}'");

        return new Puppet(new Rasterizer(content.PathOf("art")).Render(rig, skin ?? rig.Skins[0]), origin, set);
    }

    /// <summary>Evenly spaced times, of which those next to an event give way to it.</summary>
    static IEnumerable<float> Moments(Clip clip, int frames)
    {
        // A loop's end is its start, so it is left out: 5 frames of a 1 s loop step by 0.2 up to
        // 0.8, while a clip that does not loop steps by 0.25 and includes 1. The lower bound of 1
        // avoids a division by zero for a single frame.
        float step = clip.Length / Math.Max(1, clip.Loops ? frames : frames - 1);
        var events = clip.Events.Select(clipEvent => clipEvent.Time).ToList();
        // With a step of 0.25, an event at 0.3 displaces the frame at 0.25 and leaves the one at
        // 0.5. Union merges events at the same time, so a row can hold more or fewer frames than
        // were asked for.
        return Enumerable.Range(0, frames)
            .Select(frame => frame * step)
            .Where(time => !events.Exists(other => Math.Abs(other - time) < step / 2))
            .Union(events)
            .Order();
    }

    static void Draw(Board board, Row row, Vector2 origin, float top)
    {
        var clip = row.Clip;
        var events = clip.Events.Select(clipEvent => $"{clipEvent.Time:0.00} {clipEvent.Name} {clipEvent.Argument}");
        board.Label($"{clip.Name}  {clip.Length} s{(clip.Loops ? " loop" : "")}      {string.Join("   ", events)}", Gap, top);

        var cell = SKRect.Create(Gap, top + Board.LabelHeight, row.View.Width * row.Zoom, row.View.Height * row.Zoom);
        foreach (var (time, limbs) in row.Frames)
        {
            board.Cell(cell, row.View, row.Zoom, () =>
            {
                // The guides mark the origin's level and the line below it, and come first so that
                // the limbs are painted over them.
                board.Line(row.View.Left, origin.Y, row.View.Right, origin.Y, Guide);
                board.Line(origin.X, origin.Y, origin.X, row.View.Bottom, Guide);
                foreach (var limb in limbs)
                {
                    board.Canvas.Save();
                    board.Canvas.Concat(limb.Matrix);
                    board.Sprite(limb.Part, limb.Alpha);
                    board.Canvas.Restore();
                }
            });
            // Exact comparison works because Moments passes event times on unchanged. Of several
            // events at one time, the first is named here, and the row's title lists them all.
            var fired = clip.Events.FirstOrDefault(clipEvent => clipEvent.Time == time);
            board.Label($"{time:0.00} {fired?.Name}", cell.Left, cell.Bottom, fired is null ? null : Board.Mark);
            cell.Offset(cell.Width + Gap, 0);
        }
    }
}
