using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>Appends each analytics event to a file, as one line of JSON.</summary>
sealed class LocalAnalytics(string folder) : IAnalytics
{
    public void Send(string eventName, params (string Name, object Value)[] values)
    {
        string line = JsonSerializer.Serialize(
            new { time = Time.Clock.GetUtcNow(), name = eventName, values = values.ToDictionary() });
        try
        {
            Directory.CreateDirectory(folder);
            File.AppendAllLines(Path.Combine(folder, "analytics.jsonl"), [line]);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"Cannot keep the analytics event {eventName}: {failure.Message}");
        }
    }
}
