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

    public JammedDisk(string folder)
    {
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Union(PlatformFiles.Select(name => Path.Combine(folder, "platform", name + ".json")));
        obstacles = [.. files.Select(file => Directory.CreateDirectory($"{file}.{Environment.ProcessId}.tmp"))];
    }

    public void Dispose() => obstacles.ForEach(obstacle => obstacle.Delete());
}
