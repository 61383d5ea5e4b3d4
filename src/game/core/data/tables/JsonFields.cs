using System.Text.Json;

namespace Vexmaw;

/// <summary>JSON as the tables mean it: a missing key is 0, false or empty; a wrong kind is an error.</summary>
readonly struct JsonFields(JsonElement element)
{
    public static JsonFields Parse(string text) => new(JsonElement.Parse(text));

    public JsonFields this[string key] =>
        new(!IsMissing && element.TryGetProperty(key, out var member) ? member : default);

    public bool IsMissing => element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    public bool IsEmpty =>
        IsMissing || (element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : element.GetPropertyCount()) == 0;

    /// <summary>A number too large for a float would read as infinity, which no rule of the game survives.</summary>
    public float Float => IsMissing ? 0
        : element.GetSingle() is var value && float.IsFinite(value) ? value
        : throw new FormatException($"{element.GetRawText()} is too large a number.");
    public int Int => IsMissing ? 0 : checked((int)element.GetDouble());
    public bool Flag => !IsMissing && element.GetBoolean();
    public string Text => IsMissing ? "" : element.GetString()!;
    public E.DIRECTION Direction => Flag ? E.DIRECTION.LEFT : E.DIRECTION.RIGHT;

    public List<int> Ints => List(item => item.Int);
    public List<string> Texts => List(item => item.Text);
    public float[] Floats => [.. List(item => item.Float)];

    public List<T> List<T>(Func<JsonFields, T> read) =>
        IsMissing ? [] : [.. element.EnumerateArray().Select(item => read(new JsonFields(item)))];
}
