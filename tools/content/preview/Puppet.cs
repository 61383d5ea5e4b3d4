/*
 * Poses a rig for one moment: At samples the clip into a pose per target, and Joint climbs from
 * each part through its parents to combine their matrices and alphas. No pose is kept between
 * calls.
 */
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>A rendered rig that can be put into any moment of a clip, in the SVG's coordinates.</summary>
sealed class Puppet(Raster[] parts, Vector2 origin, ClipSet set)
{
    public sealed record Limb(Raster Part, SKMatrix Matrix, float Alpha);

    public Vector2 Origin => origin;

    public IEnumerable<string> UnknownTargets => set.Targets.Except(parts.Select(part => part.Piece.Id!).Append("."));

    /// <summary>The parts that can be seen at that moment, back to front.</summary>
    public Limb[] At(Clip clip, float time)
    {
        var sampled = new Pose[set.Targets.Count];
        clip.Sample(time, sampled);
        var poses = set.Targets.Zip(sampled).ToDictionary();
        return [.. parts.Where(part => part.Pixels is not null).Select(Place).Where(limb => limb.Alpha > 0)];

        Limb Place(Raster part)
        {
            var (matrix, alpha) = Joint(part);
            return new Limb(part, matrix, alpha);
        }

        (SKMatrix Matrix, float Alpha) Joint(Raster? part)
        {
            // A part whose parent is not found hangs from the root, the null part, which takes the
            // pose named "." and turns about the origin.
            var (above, alpha) = part is null
                ? (SKMatrix.Identity, 1f)
                : Joint(Array.Find(parts, parent => parent.Piece.Id == part.Piece.Parent));
            var pose = poses.GetValueOrDefault(part?.Piece.Id ?? ".", Pose.Rest);
            var pivot = part?.Pivot ?? origin;
            // Points are scaled, then turned, then moved, then carried by the parent. The signs of
            // y and rotation flip because the SVG's y runs downwards.
            var matrix = above
                .PreConcat(SKMatrix.CreateTranslation(pose.X, -pose.Y))
                .PreConcat(SKMatrix.CreateRotationDegrees(-pose.Rotation, pivot.X, pivot.Y))
                .PreConcat(SKMatrix.CreateScale(pose.ScaleX, pose.ScaleY, pivot.X, pivot.Y));
            // A zero here also hides the part's children, since they multiply by it.
            return (matrix, pose.IsShown(part?.Piece.Hidden ?? false) ? alpha * pose.Alpha : 0);
        }
    }
}
