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

    readonly string path;
    readonly Lock gate = new();

    /// <summary>Null while the lock could not be made, as in a folder that cannot be written to.</summary>
    SafeFileHandle? held;

    /// <summary>The log hears once that another copy took the folder first.</summary>
    bool toldTaken;

    /// <summary>What the system said when the lock could last not be made, as the reason that a write is refused.</summary>
    static string? lastFailure;

    FolderLock(string path, SafeFileHandle? held)
    {
        (this.path, this.held) = (path, held);

        // A folder that could not be locked is locked before its first write, or not written at all.
        if (held is null)
            SafeFile.Gate = MayWrite;
    }

    enum Found { Ours, Another, Nothing }

    /// <summary>Null when another copy of the game holds the folder.</summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return new FolderLock(path, null);
        }
        var (found, handle) = TryTake(path);
        return found == Found.Another ? null : new FolderLock(path, handle);
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (SafeFile.Gate == MayWrite)
                SafeFile.Gate = null;
            held?.Dispose();
        }
    }

    /// <summary>
    /// Asked before each write while the lock could not be made: the first that can make it takes it, and until one
    /// can, nothing is written, as in the read-only folder where this happens.
    /// </summary>
    /// <returns>Null when the write may go ahead, and otherwise why not.</returns>
    string? MayWrite()
    {
        lock (gate)
        {
            if (held is not null)
                return null;
            var (found, handle) = TryTake(path);
            if (found == Found.Another)
            {
                if (!toldTaken)
                    Log.Warning("Another copy of Vexmaw has taken the data folder, and this one writes nothing more into it.");
                toldTaken = true;
                return "another copy of the game holds its folder";
            }

            // Nothing is written into a folder that this copy does not hold: it cannot know that no other copy does.
            held = handle;
            if (held is null)
                return $"its folder cannot be locked for this copy of the game alone ({lastFailure ?? $"{FileName} cannot be made"})";
            if (SafeFile.Gate == MayWrite)
                SafeFile.Gate = null;
            return null;
        }
    }

    /// <summary>The lock with its handle; nothing when it cannot be made now, as on a read-only disk.</summary>
    static (Found, SafeFileHandle?) TryTake(string path)
    {
        try
        {
            for (var attempt = 0; attempt < MostAttempts; attempt++)
            {
                var entry = new FileInfo(path);
                if (entry.LinkTarget is null && Directory.Exists(path))
                {
                    // No copy of ours made it; it would keep every copy from the lock.
                    SafeFile.SetAside(path);
                }
                else if (entry is { Exists: true, LinkTarget: null, Length: > 0 })
                {
                    if (TryOpen(path, FileAccess.Read) is { } outcome)
                        return outcome;
                }
                else if (entry is { Exists: true, LinkTarget: null })
                {
                    // An earlier version's copy holds an empty lock while it runs; so it is asked first. Opened to
                    // read and write, a pipe opens at once, where opening it only to read would wait for a writer.
                    if (TryOpen(path, FileAccess.ReadWrite) is (Found.Another, _) another)
                        return another;
                    File.Delete(path);
                }
                else if (entry.LinkTarget is not null)
                {
                    // A link is never followed: it could lead to a device, or to a file that is not the game's.
                    File.Delete(path);
                }
                else if (Create(path) is { } made)
                {
                    return (Found.Ours, made);
                }
            }
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            lastFailure = error.Message;
        }
        return (Found.Nothing, null);
    }

    /// <summary>Null when the file went meanwhile.</summary>
    static (Found, SafeFileHandle?)? TryOpen(string path, FileAccess access)
    {
        try
        {
            var handle = File.OpenHandle(path, FileMode.Open, access, FileShare.None);
            if (access == FileAccess.ReadWrite)
            {
                // Only asked; the lock that is kept is one of ours, with its note.
                handle.Dispose();
                return (Found.Nothing, null);
            }
            return (Found.Ours, handle);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (IOException error) when (error.GetType() == typeof(IOException))
        {
            // What the system says of a file that another process holds; its subclasses say that something is missing.
            return (Found.Another, null);
        }
        catch (IOException)
        {
            return (Found.Nothing, null);
        }
        catch (UnauthorizedAccessException)
        {
            // Not one of ours, which the player can always read; it goes, and one of ours takes its place.
            File.Delete(path);
            return null;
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
