using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmaw.Engine;

/// <summary>Everything that the art bake made: the file <see cref="FileName"/> of the baked content.</summary>
public sealed record ArtIndex(List<Sprite> Sprites, List<RigData> Rigs)
{
    public const string FileName = "art/index.json";
}

/// <summary>A picture on an atlas page.</summary>
/// <param name="Page">The page file, relative to the content folder.</param>
/// <param name="X">The left edge on the page, in pixels; with the next three, the rectangle without its padding.</param>
/// <param name="Width">The size in canvas units.</param>
/// <param name="PivotX">The pivot in canvas units from the left edge; <paramref name="PivotY"/> is from the top.</param>
/// <param name="Slice">The left, top, right and bottom borders of a nine-slice, in canvas units.</param>
/// <param name="Cover">Where a large picture shows anything at all; null if it may be anywhere.</param>
public sealed record Sprite(
    string Name, string Page, int X, int Y, int PixelWidth, int PixelHeight,
    float Width, float Height, float PivotX, float PivotY, float[]? Slice = null, SpriteCover? Cover = null)
{
    /// <summary>The whole of any sprite, as shares of its width and height from its bottom left.</summary>
    public static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>Plain white, for fades and covers.</summary>
    public static readonly Sprite Solid = new Picture(1, 1, [255, 255, 255, 255]).ToSprite();

    [JsonIgnore]
    public Vector2 Size => new(Width, Height);

    /// <summary>The pixels of a sprite that was made while the game runs and has no page file.</summary>
    [JsonIgnore]
    public Picture? Picture { get; init; }

    /// <summary>Its rectangle around its pivot, y up, with each canvas unit so long.</summary>
    public Rect Bounds(float unit = 1) =>
        new(new Vector2(-PivotX, PivotY - Height) * unit, new Vector2(Width - PivotX, PivotY) * unit);
}

/// <summary>
/// A grid over a sprite and those of its cells that are not wholly clear. Drawing only these saves filling pixels that
/// would add nothing, which on a software renderer is most of a frame's cost.
/// </summary>
/// <param name="Runs">Pairs of the first and the last cell of a run along a row; a cell is <c>row * Columns + column</c>, from the bottom left.</param>
public sealed record SpriteCover(int Columns, int Rows, int[] Runs)
{
    /// <summary>
    /// Drawn smaller than this, a picture is sampled from mipmap levels whose pixels reach past the margin that the bake
    /// leaves around what shows, and it is drawn whole; so small a quad costs little to fill anyway.
    /// </summary>
    public const float MostTexelsPerPixel = 4;

    /// <summary>As shares of the sprite's width and height. Neighbours work out their shared edge alike, to the bit.</summary>
    public Rect Cell(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        return new Rect(
            new Vector2(column / (float)Columns, row / (float)Rows),
            new Vector2((column + 1) / (float)Columns, (row + 1) / (float)Rows));
    }
}

/// <summary>A cut-out figure: its skins (none for most) and its parts in drawing order.</summary>
public sealed record RigData(string Name, List<string> Skins, List<RigPart> Parts)
{
    /// <summary>The sprite that a part wears. A bone has none, and neither has a part that the skin leaves out.</summary>
    public string SpriteName(string part, string? skin) => skin is null ? $"{Name}/{part}" : $"{Name}/{part}@{skin}";
}

/// <summary>One part of a figure; its pivot is in canvas units from the figure's origin, y up.</summary>
public sealed record RigPart(string Name, string? Parent, float X, float Y, bool Additive, bool Hidden);

/// <summary>The advance of every character of a face, in ems. It lies beside the face: fonts/Bold.json, fonts/Bold.ttf.</summary>
public sealed record FontMetrics(Dictionary<int, float> Advances)
{
    /// <summary>The advance of what the Latin face lacks: Hangul, which is set on a square.</summary>
    public const float WideAdvance = 0.95f;

    /// <summary>Half the height of a capital, by which the baseline lies below the middle of its line.</summary>
    public const float HalfCapHeight = 0.364f;
}

/// <summary>The weights of the Latin face, named as their baked files are.</summary>
public enum FontFace
{
    SemiBold,
    Bold,
}

/// <summary>Reads and writes the JSON files of the baked content.</summary>
public static class BakedJson
{
    public static T Read<T>(string path)
    {
        using var file = File.OpenRead(path);
        return JsonSerializer.Deserialize<T>(file) ?? throw new InvalidDataException($"{path} is empty.");
    }

    public static void Write<T>(string path, T value) => File.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(value));
}

/// <summary>An atlas page on disk: its size, then deflated premultiplied RGBA, which loads far faster than PNG.</summary>
public static class PageFile
{
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var file = File.Create(path);
        using var header = new BinaryWriter(file);
        header.Write(width);
        header.Write(height);
        using var body = new DeflateStream(file, CompressionLevel.Optimal, leaveOpen: true);
        body.Write(pixels);
    }

    /// <summary>Opens a page; the stream yields its pixels, top row first.</summary>
    public static Stream Open(string path, out int width, out int height)
    {
        var file = File.OpenRead(path);
        var header = new BinaryReader(file);
        width = header.ReadInt32();
        height = header.ReadInt32();
        return new DeflateStream(file, CompressionMode.Decompress);
    }
}
