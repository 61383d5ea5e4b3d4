using Microsoft.Win32.SafeHandles;

namespace Vexmaw.Engine;

/// <summary>
/// Keeps a data folder to one copy of the game for as long as it runs: two copies on one folder would each save their
/// own progress over the other's. The system lets go of it when the process ends, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>Two copies that start at once may each find the other's step in the way a time or two, never more.</summary>
    const int MostAttempts = 8;

    /// <summary>The name that earlier versions held for the log; their empty file is taken over.</summary>
    public const string FileName = "log.lock";

    /// <summary>Each of ours holds this, so that an empty entry is known for none of ours without opening it.</summary>
    static readonly byte[] Note = "Vexmaw holds this file while it runs on this folder.\n"u8.ToArray();

    /// <summary>Null where the folder cannot be written to, which leaves a second copy nothing to overwrite.</summary>
    readonly SafeFileHandle? held;

    FolderLock(SafeFileHandle? held) => this.held = held;

    /// <summary>Null when another copy of the game holds the folder.</summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            for (var attempt = 0; attempt < MostAttempts; attempt++)
            {
                var entry = new FileInfo(path);
                if (entry is { Exists: true, LinkTarget: null, Length: > 0 })
                {
                    if (TryOpen(path, out var handle))
                        return handle is null ? null : new FolderLock(handle);
                }
                else if (entry.Exists || entry.LinkTarget is not null)
                {
                    // An empty lock of an earlier version, or a pipe, a device or a link, which is never opened: a pipe
                    // would wait for ever. Only the name goes; whatever it led to is left alone.
                    File.Delete(path);
                }
                else if (Create(path) is { } made)
                {
                    return new FolderLock(made);
                }
            }
            return new FolderLock(null);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return new FolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();

    /// <summary>False when the file went meanwhile; true with no handle when another process holds it.</summary>
    static bool TryOpen(string path, out SafeFileHandle? handle)
    {
        try
        {
            // Reading is enough to hold it, and works in a folder that has become read-only.
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (FileNotFoundException)
        {
            handle = null;
            return false;
        }
        catch (IOException error) when (error.GetType() == typeof(IOException))
        {
            // What the system says of a file that another process holds; its subclasses say that something is missing.
            handle = null;
            return true;
        }
    }

    /// <summary>
    /// Made whole under a name of this process's own and then linked into place, so that another copy never sees it
    /// empty, nor one of two copies that start at once takes the other's for a stray. Null when another came first.
    /// </summary>
    static SafeFileHandle? Create(string path)
    {
        // Windows has neither pipes nor devices in a folder, and cannot rename a file that is held open.
        if (OperatingSystem.IsWindows())
        {
            var lockFile = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            RandomAccess.Write(lockFile, Note, fileOffset: 0);
            return lockFile;
        }

        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        File.Delete(temporary);
        var handle = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        try
        {
            RandomAccess.Write(handle, Note, fileOffset: 0);
            File.Move(temporary, path, overwrite: false);
            return handle;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            handle.Dispose();
            File.Delete(temporary);
            if (Path.Exists(path))
                return null;
            throw;
        }
    }
}
