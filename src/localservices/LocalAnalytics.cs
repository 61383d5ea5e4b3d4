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

            // Unshared, or two copies of the game would write over each other's lines.
            using var file = new StreamWriter(
                new FileStream(Path.Combine(folder, "analytics.jsonl"), FileMode.Append, FileAccess.Write, FileShare.None));
            file.WriteLine(line);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"Cannot keep the analytics event {eventName}: {failure.Message}");
        }
    }
}
