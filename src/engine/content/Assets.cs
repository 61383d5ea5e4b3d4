using System.Collections.Concurrent;

namespace Vexmaw.Engine;

/// <summary>The baked content beside the program, read on first use. Asking for what is missing throws, with its name.</summary>
public static class Assets
{
    static readonly Lazy<ArtIndex> Art = new(() => BakedJson.Read<ArtIndex>(PathOf(ArtIndex.FileName)));
    static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(() => Art.Value.Sprites.ToDictionary(sprite => sprite.Name));
    static readonly Lazy<Dictionary<string, Emitter[]>> Effects = new(() => Emitter.ReadFolder(PathOf("effects")));
    static readonly ConcurrentDictionary<string, ClipSet> ClipSets = new();
    static readonly ConcurrentDictionary<FontFace, FontMetrics> Fonts = new();

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");
    public static ArtIndex Index => Art.Value;
    public static IReadOnlyDictionary<string, Emitter[]> AllEffects => Effects.Value;

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <param name="name">Relative to the content folder, as "tables/StageData.json".</param>
    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    public static Sprite Sprite(string name) => TrySprite(name) ?? throw Missing("sprite", name);

    public static Sprite? TrySprite(string name) => Sprites.Value.GetValueOrDefault(name);

    public static RigData Rig(string name) => Art.Value.Rigs.Find(rig => rig.Name == name) ?? throw Missing("rig", name);

    public static Emitter[] Effect(string name) => Effects.Value.GetValueOrDefault(name) ?? throw Missing("effect", name);

    public static ClipSet Clips(string name) =>
        ClipSets.GetOrAdd(name, static set => ClipSet.Parse(set, ReadText($"clips/{set}.clips")));

    public static AudioClip Sound(string name) => new(name, PathOf($"sounds/{name}.wav"));

    public static FontMetrics Font(FontFace face) =>
        Fonts.GetOrAdd(face, static name => BakedJson.Read<FontMetrics>(PathOf($"fonts/{name}.json")));

    /// <summary>
    /// Reads and parses the index, the effects, the fonts' metrics and every clip set, so that a worker can do it while
    /// the window opens and the first scenes find them ready. What fails here fails again where it is first asked for.
    /// </summary>
    public static void ReadAhead()
    {
        _ = Sprites.Value;
        _ = Effects.Value;
        foreach (var face in Enum.GetValues<FontFace>())
            Font(face);
        foreach (var file in Directory.EnumerateFiles(PathOf("clips"), "*.clips"))
            Clips(Path.GetFileNameWithoutExtension(file));
    }

    static KeyNotFoundException Missing(string kind, string name) => new($"There is no {kind} \"{name}\".");
}
