using System.Diagnostics;

namespace Vexmaw.WindowCheck;

/// <summary>The ways in which the disk refuses the game's writes.</summary>
public enum Failure
{
    /// <summary>As a full disk: a folder in the place of each temporary file, which stops anyone.</summary>
    NoSpace,

    /// <summary>
    /// A folder in the place of each file of the game's own that a change may write, the file itself kept outside.
    /// The stand-ins' files stay: without them the store and the saved games would have nothing to hand over.
    /// </summary>
    FolderInPlace,

    /// <summary>Nothing may be made, renamed or removed in the data folder.</summary>
    ReadOnly,
}

/// <summary>
/// Makes the disk refuse the writes of one running game until it is disposed, when the disk is as it was but for what
/// the game wrote meanwhile. A read-only folder does not stop an administrator, so for him the folders are made
/// immutable instead, where the file system allows it.
/// </summary>
sealed class FailingDisk : IDisposable
{
    /// <summary>The files that a change may write, besides the save tables.</summary>
    static readonly string[] Written =
    [
        Journal.FileName, "preferences.json",
        .. ((string[])["profile", "purchases", "scores", "achievements", "snapshots", "server", "offerwall", "reminders"])
            .Select(name => Path.Combine("platform", name + ".json")),
    ];

    readonly List<Action> undo = [];

    FailingDisk(string folder, Failure failure, int process)
    {
        var files = Directory.GetFiles(folder, BFManager._prefix + "*" + BFManager._extension)
            .Concat(Written.Select(name => Path.Combine(folder, name))).Distinct();
        var aside = Path.Combine(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + ".aside");
        var folders = (string[])[folder, Path.Combine(folder, "platform")];
        switch (failure)
        {
            case Failure.NoSpace:
                foreach (var file in files)
                    Block($"{file}.{process}.tmp");
                break;

            case Failure.FolderInPlace:
                foreach (var file in files.Where(file => Path.GetDirectoryName(file) == folder))
                {
                    var kept = Path.Combine(aside, Path.GetRelativePath(folder, file));
                    if (File.Exists(file))
                    {
                        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                        File.Move(file, kept);
                        undo.Add(() => File.Move(kept, file));
                    }
                    Block(file);
                }
                break;

            case Failure.ReadOnly when IsAdministrator:
                foreach (var place in folders)
                {
                    Attributes("+i", place);
                    undo.Add(() => Attributes("-i", place));
                }
                break;

            case Failure.ReadOnly when !OperatingSystem.IsWindows():
                const UnixFileMode Writable = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
                foreach (var place in folders)
                {
                    var mode = File.GetUnixFileMode(place);
                    File.SetUnixFileMode(place, mode & ~Writable);
                    undo.Add(() => Restore(place, mode));
                }
                break;
        }
        undo.Reverse();
    }

    static bool IsAdministrator => Environment.IsPrivilegedProcess;

    /// <summary>Whether this way can be tried here: an administrator needs a file system that keeps the immutable flag.</summary>
    public static bool CanFail(Failure failure, string folder)
    {
        if (failure != Failure.ReadOnly || !IsAdministrator)
            return true;
        var trial = Directory.CreateDirectory(Path.Combine(folder, "immutable trial")).FullName;
        var held = TryAttributes("+i", trial) && TryAttributes("-i", trial);
        Directory.Delete(trial);
        return held;
    }

    /// <summary>Starts to refuse the writes of the game with this process id.</summary>
    public static FailingDisk Jam(string folder, Failure failure, int process) => new(folder, failure, process);

    public void Dispose() => undo.ForEach(step => step());

    static void Restore(string folder, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, mode);
    }

    void Block(string path)
    {
        Directory.CreateDirectory(path);
        undo.Add(() => Directory.Delete(path, recursive: true));
    }

    static void Attributes(string change, string path) =>
        Check.That(TryAttributes(change, path), $"chattr {change} {path} succeeds");

    static bool TryAttributes(string change, string path)
    {
        using var tool = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }
}
