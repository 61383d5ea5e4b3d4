using System.Security.Cryptography;
using System.Text;

namespace Vexmaw.Engine;

/// <summary>
/// Changes that span several files, such as a purchase, which takes the gold from one table and gives the weapon in
/// another. While a change is open, the writes of <see cref="FileWriter"/> and of the preferences are held back. When it
/// closes, their contents go first into one journal, written whole, and only then into the files. The journal is the
/// point of no return: a crash before it is on the disk leaves every file as it was, and one after it is made good by
/// <see cref="Replay"/> when the game starts again. So the player has the whole change or none of it, never half.
/// </summary>
public static class Journal
{
    public const string FileName = "saves.journal";

    static readonly byte[] Tag = "VXJ1"u8.ToArray();

    static readonly List<(string Path, byte[] Bytes, Action<Exception?> Done)> held = [];
    static int depth;

    /// <summary>
    /// Hears each step of a commit before it is taken: 0 writes the journal, 1 to n the files, n + 1 removes the
    /// journal. Null in play; the window check uses it to kill the game between two writes.
    /// </summary>
    public static Action<int>? BeforeStep { get; set; }

    /// <summary>Opens a change; every file written until it is disposed changes with the others or not at all.</summary>
    public static Change Begin()
    {
        depth++;
        return new Change();
    }

    /// <summary>Brings back a change that a crash interrupted. Call it before any of the files is read.</summary>
    public static void Replay(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!Path.Exists(path))
            return;

        try
        {
            if (Decode(folder, File.ReadAllBytes(path)) is not { } files)
            {
                Log.Warning($"The save journal is damaged and is set aside as {SafeFile.SetAside(path)}; the files stay as they were.");
                return;
            }
            foreach (var (file, bytes) in files)
                SafeFile.Write(file, bytes, flushToDisk: true);
            File.Delete(path);
            Log.Info($"A change that a crash interrupted is made good in {files.Count} files.");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The save journal cannot be replayed: {error.Message}");
        }
    }

    /// <summary>Keeps a write back while a change is open; false when none is.</summary>
    internal static bool Hold(string path, byte[] bytes, Action<Exception?> done)
    {
        if (depth == 0)
            return false;
        held.RemoveAll(file => file.Path == path);
        held.Add((path, bytes, done));
        return true;
    }

    static void End()
    {
        if (depth > 1)
        {
            depth--;
            return;
        }

        // The preferences are part of the change too: a daily task's claim is noted there.
        Runtime.Existing?.Preferences.SaveIfChanged();
        depth = 0;
        (string Path, byte[] Bytes, Action<Exception?> Done)[] files = [.. held];
        held.Clear();
        if (files.Length == 1)
            FileWriter.Write(files[0].Path, files[0].Bytes, files[0].Done);
        else if (files.Length > 1)
            Commit(files);
    }

    /// <summary>Waits for the disk, which takes milliseconds; a change is made by a button, not at every coin.</summary>
    static void Commit((string Path, byte[] Bytes, Action<Exception?> Done)[] files)
    {
        // Older contents waiting for these files must not land after the newer ones.
        FileWriter.Finish();
        var folder = Runtime.Existing?.Host.DataFolder ?? Path.GetDirectoryName(Path.GetFullPath(files[0].Path))!;
        var journal = Path.Combine(folder, FileName);
        try
        {
            BeforeStep?.Invoke(0);
            SafeFile.Write(journal, Encode(folder, files), flushToDisk: true);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // Nothing can be written now, most likely; the files are tried one by one and report for themselves.
            Log.Warning($"The save journal cannot be written: {error.Message}");
            foreach (var (path, bytes, done) in files)
                FileWriter.Write(path, bytes, done);
            return;
        }

        for (var i = 0; i < files.Length; i++)
        {
            BeforeStep?.Invoke(i + 1);
            Exception? failure = null;
            try
            {
                SafeFile.Replace(files[i].Path, files[i].Bytes, flushToDisk: true);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                failure = error;
            }
            files[i].Done(failure);
            FileWriter.Note(files[i].Path, failure);
        }

        // Even when a file failed: a journal left behind would later take back what was earned after it.
        BeforeStep?.Invoke(files.Length + 1);
        try
        {
            File.Delete(journal);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The save journal cannot be removed: {error.Message}");
        }
    }

    /// <summary>The tag, the count, each file's name within the folder and its bytes, and a hash of all that.</summary>
    static byte[] Encode(string folder, IReadOnlyList<(string Path, byte[] Bytes, Action<Exception?> Done)> files)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Tag);
            writer.Write(files.Count);
            foreach (var (path, bytes, _) in files)
            {
                writer.Write(Path.GetRelativePath(folder, path));
                writer.Write(bytes.Length);
                writer.Write(bytes);
            }
        }
        stream.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>None unless the journal is whole and names only files inside the folder.</summary>
    static List<(string Path, byte[] Bytes)>? Decode(string folder, byte[] journal)
    {
        const int HashLength = SHA256.HashSizeInBytes;
        if (journal.Length < Tag.Length + HashLength || !journal.AsSpan(0, Tag.Length).SequenceEqual(Tag)
            || !SHA256.HashData(journal.AsSpan(0, journal.Length - HashLength)).AsSpan().SequenceEqual(journal.AsSpan(^HashLength)))
            return null;

        try
        {
            using var reader = new BinaryReader(new MemoryStream(journal, Tag.Length, journal.Length - Tag.Length - HashLength));
            var files = new List<(string, byte[])>();
            for (var count = reader.ReadInt32(); files.Count < count;)
            {
                var name = reader.ReadString();
                var length = reader.ReadInt32();
                if (Path.IsPathRooted(name) || name.Split('/', '\\').Contains("..") || length < 0)
                    return null;
                files.Add((Path.Combine(folder, name), reader.ReadBytes(length)));
            }
            return reader.BaseStream.Position == reader.BaseStream.Length ? files : null;
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Closes the change that <see cref="Begin"/> opened.</summary>
    public readonly struct Change : IDisposable
    {
        public void Dispose() => End();
    }
}
