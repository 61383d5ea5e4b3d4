namespace Vexmaw.Engine;

/// <summary>File writes that a crash cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>Each process has its own, so that two copies of the game never write into one file.</summary>
    static readonly string TemporarySuffix = $".{Environment.ProcessId}.tmp";

    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(1);

    /// <summary>The writes asked for, here or of the <see cref="FileWriter"/>, counted on the thread that asks.</summary>
    public static long WriteCount { get; internal set; }

    /// <summary>The flushes of a file's data to the disk, each of which waits for the disk itself.</summary>
    public static long FlushCount => Interlocked.Read(ref flushes);

    static long flushes;

    /// <summary>Leaves the old file or the new one, whatever happens. Throws what the file system throws.</summary>
    /// <param name="flushToDisk">Also survives a power cut, and takes milliseconds.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        WriteCount++;
        Replace(path, bytes, flushToDisk);
    }

    /// <summary>Asked before every write, on the thread that writes; a reason leaves the file as it is.</summary>
    internal static Func<string?>? Gate { get; set; }

    internal static void Replace(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        if (Gate?.Invoke() is { } refused)
            throw new IOException($"{Path.GetFileName(path)} is not written: {refused}.");
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = Create(temporary, bytes.Length))
            {
                RandomAccess.Write(file, bytes, fileOffset: 0);
                if (flushToDisk)
                {
                    RandomAccess.FlushToDisk(file);
                    Interlocked.Increment(ref flushes);
                }
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Makes the folder only when it is missing, since asking for it on every save costs a call to the system.</summary>
    static Microsoft.Win32.SafeHandles.SafeFileHandle Create(string path, long length)
    {
        try
        {
            return File.OpenHandle(path, FileMode.Create, FileAccess.Write, preallocationSize: length);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return File.OpenHandle(path, FileMode.Create, FileAccess.Write, preallocationSize: length);
        }
    }

    /// <summary>Renames a damaged file, never over an earlier one, and returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>Deletes what writers that were killed left behind in a folder.</summary>
    public static void RemoveAbandoned(string folder)
    {
        var limit = TimeProvider.System.GetUtcNow() - AbandonedAfter;
        foreach (var file in new DirectoryInfo(folder).GetFiles("*.tmp").Where(IsOurs))
        {
            if (file.LastWriteTimeUtc < limit)
                file.Delete();
        }

        // The player may have chosen a folder that holds other things too.
        static bool IsOurs(FileInfo file) => file.Name.Split('.') is [_, _, .., var process, _] && uint.TryParse(process, out _);
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The bytes of a file of at most <paramref name="mostBytes"/>, or null when nothing is there. A pipe or a device in
    /// the file's place, or a link to one, is never opened, since opening a pipe can wait for ever and a device can be
    /// read for ever: it says it is empty, and so reads as empty, which no store of the game takes for a whole file.
    /// Throws <see cref="NotAFileException"/> for a folder and for a file that is too large, and what the system throws.
    /// </summary>
    public static byte[]? ReadAll(string path, int mostBytes)
    {
        var file = new FileInfo(path);
        if (!file.Exists && file.LinkTarget is null)
            return Directory.Exists(path) ? throw new NotAFileException($"{path} is a folder, not a file.") : null;

        var target = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true);
        if (target is not FileInfo { Exists: true } regular)
            throw new NotAFileException($"{path} leads to no file.");
        if (regular.Length == 0)
            return [];
        if (regular.Length > mostBytes)
            throw new NotAFileException($"{path} is larger than any such file can be ({regular.Length} bytes).");

        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > mostBytes)
            throw new NotAFileException($"{path} is larger than any such file can be ({length} bytes).");
        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length && RandomAccess.Read(handle, bytes.AsSpan(read), read) is > 0 and var count)
            read += count;
        return read == bytes.Length ? bytes : bytes[..read];
    }
}

/// <summary>Something that is not a regular file of a sane size stands where a file of the game should be.</summary>
public sealed class NotAFileException(string message) : IOException(message);
