using System.Diagnostics;

namespace Vexmaw.Testing;

/// <summary>What may stand in a file's place: a pipe, whose opening waits for a writer for ever, or a link to a device that never ends.</summary>
public static class OddFiles
{
    public const string Pipe = "a pipe";
    public const string Device = "a link to a device";

    public static void Put(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        if (kind == Device)
        {
            File.CreateSymbolicLink(path, "/dev/zero");
            return;
        }
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new InvalidOperationException($"mkfifo {path} failed.");
    }
}
