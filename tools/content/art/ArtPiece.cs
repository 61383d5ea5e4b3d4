using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>One sprite or rig part as its SVG declares it, in the root's coordinates (y down).</summary>
/// <param name="Id">The group's id, or null when the whole file is the sprite.</param>
/// <param name="Slice">Left, top, right and bottom.</param>
sealed record ArtPiece(
    string? Id, float Scale, Vector2? Pivot, SKRect? Box, Vector4 Slice, string? Parent, bool Additive, bool Hidden);
