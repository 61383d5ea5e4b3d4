using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>A stand-in's state as a JSON file. Each use reads it afresh, so a failed write changes nothing.</summary>
sealed class StoredFile<T>(string folder, string name) where T : new()
{
    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Far more than a stand-in ever keeps: a larger file is none of its own.</summary>
    const int MostBytes = 16 << 20;

    readonly string path = Path.Combine(folder, name);

    public T Read() => Attempt(Load, out var state) ? state : new T();

    /// <summary>False when the change could not be kept.</summary>
    public bool Change(Action<T> change) => Attempt(
        () =>
        {
            var state = Load();
            change(state);
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(state, Format), flushToDisk: true);
            return state;
        },
        out _);

    T Load()
    {
        byte[]? bytes;
        try
        {
            bytes = SafeFile.ReadAll(path, MostBytes);
        }
        catch (NotAFileException problem)
        {
            return SetAside(problem.Message);
        }
        if (bytes is null)
            return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Format) ?? new T();
        }
        catch (JsonException)
        {
            // A pipe or a device reads as empty, too.
            return SetAside(bytes is [] ? $"{name} is empty, or is no file at all" : $"{name} is damaged");
        }
    }

    /// <summary>The stand-in goes on from its defaults, and the file is kept for whoever wants to look into it.</summary>
    T SetAside(string why)
    {
        Log.Warning($"{why.TrimEnd('.')}, and is kept as {SafeFile.SetAside(path)}.");
        return new T();
    }

    bool Attempt(Func<T> work, out T state)
    {
        try
        {
            state = work();
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"Cannot use {name}: {failure.Message}");
            state = new T();
            return false;
        }
    }
}
