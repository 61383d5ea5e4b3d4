using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>Appends each analytics event to a file, as one line of JSON.</summary>
sealed class LocalAnalytics(string folder) : IAnalytics
{
    const string FileName = "analytics.jsonl";

    public void Send(string eventName, params (string Name, object Value)[] values)
    {
        string line = JsonSerializer.Serialize(
            new { time = Time.Clock.GetUtcNow(), name = eventName, values = values.ToDictionary() });
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            if (IsNoFileOfLines(new FileInfo(path)))
                Log.Warning($"{FileName} is empty, or is no file at all, and is kept as {SafeFile.SetAside(path)}.");

            // Unshared, or two copies of the game would write over each other's lines.
            using var file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.None));
            file.WriteLine(line);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"Cannot keep the analytics event {eventName}: {failure.Message}");
        }
    }

    /// <summary>
    /// Opening a pipe to append would wait for ever, and a device would swallow the lines. Both say they are empty,
    /// which a file of ours never is, since it is made with its first line.
    /// </summary>
    static bool IsNoFileOfLines(FileInfo entry)
    {
        if (!entry.Exists && entry.LinkTarget is null)
            return false;
        var target = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true);
        return target is not FileInfo { Exists: true, Length: > 0 };
    }
}
