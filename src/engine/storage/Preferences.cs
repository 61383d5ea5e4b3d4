using System.Text.Json;

namespace Vexmaw.Engine;

/// <summary>Small stored values by key. Changes reach the disk at the end of the frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static PreferenceFile Store => Runtime.Current.Preferences;

    public static bool HasKey(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] is double number ? (int)number : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = (double)value;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void DeleteAll() => Store.Clear();
}

/// <summary>One flat JSON object of numbers and texts.</summary>
sealed class PreferenceFile
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Far more than the game's few keys ever take.</summary>
    const int MostBytes = 4 << 20;

    readonly Dictionary<string, object> values = [];
    readonly string path;
    bool changed;
    bool failing;

    public PreferenceFile(string path)
    {
        this.path = path;
        try
        {
            Read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || SafeFile.IsFileError(error))
        {
            values.Clear();
            Log.Warning($"The preferences cannot be read and are set aside: {error.Message}");
            Attempt(() => SafeFile.SetAside(path));
        }
    }

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            changed |= !Equals(this[key], value);
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Clear()
    {
        values.Clear();
        changed = true;
    }

    public void SaveIfChanged()
    {
        if (!changed)
            return;
        changed = false;
        FileWriter.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented), Written);
    }

    /// <summary>Waits for the disk, and also makes up for a write that failed, which would otherwise wait for the next change.</summary>
    public void Flush()
    {
        FileWriter.Finish();
        changed |= failing;
        SaveIfChanged();
        FileWriter.Finish();
    }

    static object? ValueOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number)
            return value.GetString();
        return value.TryGetDouble(out var number) && double.IsFinite(number)
            ? number
            : throw new JsonException($"{value} is out of range.");
    }

    /// <summary>A pipe or a device in the file's place reads as empty, which is no JSON, and is set aside.</summary>
    void Read()
    {
        if ((FileWriter.Unwritten(path) ?? SafeFile.ReadAll(path, MostBytes)) is not { } bytes)
            return;
        using var document = JsonDocument.Parse(bytes);
        foreach (var entry in document.RootElement.EnumerateObject())
            this[entry.Name] = ValueOf(entry.Value);
        changed = false;
    }

    void Attempt(Action write)
    {
        try
        {
            write();
            Written(null);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Written(error);
        }
    }

    /// <summary>A full disk is reported when it begins, not at every write.</summary>
    void Written(Exception? failure)
    {
        if (failure is not null && !SafeFile.IsFileError(failure))
            Log.Exception(failure);
        else if (failure is not null && !failing)
            Log.Warning($"The preferences cannot be written: {failure.Message}");
        failing = failure is not null;
    }
}
