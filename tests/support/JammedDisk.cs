namespace Vexmaw.Testing;

/// <summary>
/// Makes every write of this process to a data folder fail, as a full disk would, until it is disposed. Permissions do
/// not stop an administrator, but a folder in the place of each temporary file stops anyone.
/// </summary>
public sealed class JammedDisk : IDisposable
{
    static readonly string[] PlatformFiles =
        ["profile", "purchases", "scores", "achievements", "snapshots", "server", "offerwall", "reminders"];

    readonly List<DirectoryInfo> obstacles;

    /// <param name="only">The names of the files, within the folder, that fail; when none are named, all of them.</param>
    public JammedDisk(string folder, string[]? only = null)
    {
        var files = only?.Select(name => Path.Combine(folder, name)) ?? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Union(PlatformFiles.Select(name => Path.Combine(folder, "platform", name + ".json")))
            .Append(Path.Combine(folder, Journal.FileName))
            .Distinct();
        obstacles = [.. files.Select(file => Directory.CreateDirectory($"{file}.{Environment.ProcessId}.tmp"))];
    }

    public void Dispose() => obstacles.Where(obstacle => Directory.Exists(obstacle.FullName)).ToList().ForEach(obstacle => obstacle.Delete());
}
