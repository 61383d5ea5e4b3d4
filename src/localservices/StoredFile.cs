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

    readonly string path = Path.Combine(folder, name);

    public T Read() => Attempt(Load, out var state) ? state : new T();

    /// <summary>False when the change could not be kept.</summary>
    public bool Change(Action<T> change) => Attempt(
        () =>
        {
            var state = Load();
            change(state);
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(state, Format));
            return state;
        },
        out _);

    T Load()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Format) ?? new T() : new T();
        }
        catch (JsonException)
        {
            Log.Warning($"{name} is damaged, and is kept as {SafeFile.SetAside(path)}.");
            return new T();
        }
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
