/*
 * Loads one SVG source and checks its data- attributes, so that the later stages of a bake can
 * rely on them. The constructor works in an order that matters: the origin decides whether the
 * file is a rig, that and the marked groups decide how it is split into pieces, and the names are
 * checked once pieces and skins are known. Load is the way in, and turns a failure into a
 * ContentException that names the file.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>An SVG source, read for what it declares: one picture, a sheet of sprites, or a rig.</summary>
sealed class ArtFile
{
    public const string SharedDefinitions = "defs.svg";

    const float RigScale = 3f;
    const float SpriteScale = 1.5f;

    ArtFile(string path)
    {
        Path = path;
        Root = XElement.Load(path);
        Origin = Numbers(Root, "data-origin", 2) is { } origin ? new Vector2(origin) : null;
        Skins = Words(Root, "data-skins") is { Length: > 0 } skins ? skins : [""];

        var groups = Root.Elements().Where(element => element.Name.LocalName == "g").ToList();
        bool isSheet = IsRig || groups.Any(IsMarked);
        if (groups.Any(group => IsMarked(group) && group.Attribute("id") is null))
            throw new FormatException("a group with data-pivot or data-box needs an id");
        // When no id repeats, FirstOrDefault gives an empty pair, whose null key fails the
        // pattern.
        if (Root.Descendants().Attributes("id").CountBy(id => id.Value).FirstOrDefault(id => id.Value > 1).Key is { } twice)
            throw new FormatException($"the id \"{twice}\" is used twice");

        // In a sheet or rig, groups without an id are left out; otherwise the whole file is one
        // piece.
        Pieces = isSheet ? [.. groups.Where(group => group.Attribute("id") is not null).Select(ReadPiece)] : [ReadWhole()];
        CheckNames();
    }

    public string Path { get; }
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
    public XElement Root { get; }
    public Vector2? Origin { get; }
    public bool IsRig => Origin is not null;

    /// <summary>A file without skins has one, whose name is empty.</summary>
    public IReadOnlyList<string> Skins { get; }

    public IReadOnlyList<ArtPiece> Pieces { get; }

    public static ArtFile Load(string path) => ContentException.Blame(path, () => new ArtFile(path));

    public static string[] Words(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute) ?? "").Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// For hero.svg, a piece arm and the skin red this gives hero/arm@red; a file that is one
    /// sprite, without skins, is just hero.
    /// </summary>
    public string SpriteName(ArtPiece piece, string skin) =>
        Name + (piece.Id is null ? "" : "/" + piece.Id) + (skin.Length == 0 ? "" : "@" + skin);

    static bool IsMarked(XElement group) => group.Attribute("data-pivot") is not null || group.Attribute("data-box") is not null;

    ArtPiece ReadWhole() => ReadPiece(Root) with
    {
        Id = null,
        Box = Rectangle(Root, "viewBox") ?? throw new FormatException("a file that is one sprite needs a viewBox"),
    };

    ArtPiece ReadPiece(XElement element)
    {
        // The piece's own scale wins over the root's, and the default for the kind of file comes
        // last.
        float scale = (Numbers(element, "data-scale", 1) ?? Numbers(Root, "data-scale", 1))?[0]
            ?? (IsRig ? RigScale : SpriteScale);
        if (scale <= 0)
            throw new FormatException("data-scale must be above 0");

        return new ArtPiece(
            Id: (string?)element.Attribute("id"),
            Scale: scale,
            Pivot: Numbers(element, "data-pivot", 2) is { } pivot ? new Vector2(pivot) : null,
            Box: Rectangle(element, "data-box"),
            Slice: (Numbers(element, "data-slice", 4) ?? Numbers(Root, "data-slice", 4)) is { } slice ? new(slice) : Vector4.Zero,
            Parent: (string?)element.Attribute("data-parent"),
            Additive: (string?)element.Attribute("data-blend") == "add",
            Hidden: element.Attribute("data-hidden") is not null);
    }

    void CheckNames()
    {
        // The ids are distinct by now, as ToDictionary needs, and a null id, which only a
        // whole-file piece has, becomes an empty key.
        var parents = Pieces.ToDictionary(piece => piece.Id ?? "", piece => piece.Parent);
        foreach (var piece in Pieces)
        {
            int depth = 0;
            for (string? parent = piece.Parent; parent is not null; parent = parents[parent])
            {
                if (!parents.ContainsKey(parent))
                    throw new FormatException($"'{piece.Id}' hangs from '{parent}', which is not a part");
                // A chain without a circle cannot have more parents than there are pieces. Two
                // pieces that name each other reach depth 3, which is above 2, and stop here.
                if (++depth > parents.Count)
                    throw new FormatException($"the parents of '{piece.Id}' form a circle");
            }
        }

        // In a file without skins the only known name is empty, so any data-only word is rejected.
        var worn = Root.Descendants().SelectMany(element => Words(element, "data-only"));
        if (worn.Except(Skins).FirstOrDefault() is { } stray)
            throw new FormatException($"data-only names '{stray}', which is not in data-skins");
    }

    static SKRect? Rectangle(XElement element, string attribute) => Numbers(element, attribute, 4) switch
    {
        null => null,
        [var x, var y, > 0 and var width, > 0 and var height] => SKRect.Create(x, y, width, height),
        _ => throw new FormatException($"{attribute} needs a width and a height above 0"),
    };

    static float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute) is not { } source)
            return null;

        float[] numbers = [.. Words(element, attribute).Select(Number)];
        // A word that does not parse has become NaN, so "12px" fails here just as a wrong count
        // does.
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new FormatException($"{source} should be {count} number(s)");

        static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out float n) ? n : float.NaN;
    }
}
