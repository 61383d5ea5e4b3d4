/*
 * Effects are read from JSON into immutable settings, keyed by effect name, each with its array of
 * emitters. Fields left out keep the defaults below, while a missing sprite or an unknown field is
 * an error. ParticleSystem takes its timing and particle counts from these values, and each
 * particle draws its own from the pairs, which are mostly ranges from X to Y.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmaw.Engine;

/// <summary>One emitter of an effect, as docs/content.md describes it.</summary>
public sealed record Emitter
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new PairConverter(), new ColorConverter() },
    };

    public required string Sprite { get; init; }
    public bool Additive { get; init; }
    /// <summary>
    /// Added at the start of each pass, so a loop repeats it every Duration.
    /// </summary>
    public int Burst { get; init; }
    /// <summary>
    /// Particles per second; fractions carry over between steps.
    /// </summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = 1;
    /// <summary>
    /// Seconds before the first pass only; a loop does not wait again.
    /// </summary>
    public float Delay { get; init; }
    public bool Loop { get; init; }
    public bool Prewarm { get; init; }
    /// <summary>
    /// In seconds. Y must be the longer end, as it alone sets the room made for particles and the
    /// length of a prewarm.
    /// </summary>
    public Vector2 Life { get; init; } = new(0.5f);
    public Vector2 Offset { get; init; }
    /// <summary>
    /// Full width and height, centred on Offset.
    /// </summary>
    public Vector2 Area { get; init; }
    public Vector2 Speed { get; init; }
    /// <summary>
    /// In degrees, anticlockwise from the right.
    /// </summary>
    public Vector2 Angle { get; init; } = new(0, 360);
    public Vector2 Radius { get; init; }
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public float Sway { get; init; }
    public Vector2 Size { get; init; } = new(0.3f);
    public float Stretch { get; init; } = 1;
    /// <summary>
    /// Size factors spread evenly over the life; at least one is needed, as for Colors.
    /// </summary>
    public float[] Grow { get; init; } = [1];
    public Color[] Colors { get; init; } = [Color.White];
    public Vector2 Rotation { get; init; }
    public Vector2 Spin { get; init; }
    public bool Align { get; init; }
    public bool Local { get; init; }

    /// <exception cref="JsonException">The text is no effects file.</exception>
    public static Dictionary<string, Emitter[]> Parse(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, Emitter[]>>(json, Format) ?? [];

    /// <summary>
    /// Effect names must be unique across the folder, or ToDictionary throws.
    /// </summary>
    internal static Dictionary<string, Emitter[]> ReadFolder(string folder) =>
        Directory.GetFiles(folder, "*.json").SelectMany(file => Parse(File.ReadAllText(file))).ToDictionary();

    /// <summary>Reads a pair, or one number that stands for both.</summary>
    sealed class PairConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // A lone 2 becomes (2, 2), a range without spread.
            if (reader.TokenType == JsonTokenType.Number)
                return new Vector2(reader.GetSingle());
            return JsonSerializer.Deserialize<float[]>(ref reader, options) is [var first, var second]
                ? new Vector2(first, second)
                : throw new JsonException("A pair has two numbers.");
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }

    sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color)
                ? color
                : throw new JsonException($"\"{reader.GetString()}\" is no colour.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
