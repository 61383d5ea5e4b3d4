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
/// <remarks>
/// A change that the disk refuses, in its journal or in one of its files, stays unfinished: the game plays on its
/// contents, later saves of its files join it, and it is made again, journal first, until every file of it is written.
/// Only then is the journal removed. A journal is tied to the player's files: it is signed with the saves' key, names
/// only the files that a change may write, and holds what each of them held before it, so that it is replayed only
/// onto those contents or its own result, never over anything saved since.
/// </remarks>
public static class Journal
{
    public const string FileName = "saves.journal";

    /// <summary>No change of the game's tables comes near this; anything larger is not a journal of ours.</summary>
    const int MostBytes = 64 << 20;

    /// <summary>More files than a change of the game ever writes together.</summary>
    const int MostFiles = 64;

    const int HashLength = HMACSHA256.HashSizeInBytes;

    static readonly byte[] Tag = "VXJ2"u8.ToArray();

    /// <summary>What a file that is not there held before a change.</summary>
    static readonly byte[] Absent = new byte[HashLength];

    /// <summary>What an empty file, or a folder, a pipe or a device in a file's place, holds: nothing that reads as a file.</summary>
    static readonly byte[] Unreadable = Enumerable.Repeat((byte)0xFF, HashLength).ToArray();

    /// <summary>A file of a change: its path, its newest contents, and who hears how its write went.</summary>
    sealed class Entry(string path, byte[] bytes, Action<Exception?> done)
    {
        public string Path { get; } = path;
        public byte[] Bytes { get; set; } = bytes;
        public Action<Exception?> Done { get; set; } = done;
    }

    static readonly List<Entry> held = [];
    static int depth;

    /// <summary>A change past its point of no return whose files are not all on the disk.</summary>
    static List<Entry>? unfinished;

    /// <summary>The log hears once that a change waits for the disk, and once that it was made.</summary>
    static bool toldUnfinished;

    /// <summary>
    /// Each attempt at a waiting change writes and flushes its journal and its files while the frame waits, so the
    /// attempts grow further apart, up to <see cref="MostRetriesSkipped"/>, while the disk goes on refusing them.
    /// </summary>
    const int MostRetriesSkipped = 4;

    static int retriesSkipped, retriesToSkip;

    /// <summary>The key of the journal's signature: the saves' own, so that another player's journal is never replayed.</summary>
    public static byte[] Key { get; set; } = [];

    /// <summary>Whether a change may write the file of this name, within the data folder.</summary>
    public static Func<string, bool> MayWrite { get; set; } = name => name == Preferences.FileName;

    /// <summary>
    /// Hears each step of a commit before it is taken: 0 writes the journal, 1 to n the files, n + 1 removes the
    /// journal. Null in play; the window check uses it to kill the game between two writes.
    /// </summary>
    public static Action<int>? BeforeStep { get; set; }

    /// <summary>Whether a change waits for the disk to let it be made.</summary>
    public static bool IsUnfinished => unfinished is not null || leftBehind is not null;

    /// <summary>The journal of a change whose files are all written, which the disk would not let go of.</summary>
    static string? leftBehind;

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
        List<Decoded> files;
        try
        {
            if (SafeFile.ReadAll(path, MostBytes) is not { } journal)
                return;
            if (Decode(folder, journal) is not { } decoded)
            {
                SetAside(path, "is damaged, or was made under another key or for other files");
                return;
            }
            files = decoded;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            SetAside(path, $"cannot be read ({error.Message})");
            return;
        }

        // A file that holds neither what it held before the change nor the change's own result was saved since.
        if (files.Find(file => !HoldsBeforeOrResult(file)) is { } newer)
        {
            SetAside(path, $"is older than {Path.GetFileName(newer.Path)}");
            return;
        }

        // A folder in a file's place is set aside, as the save tables do with one, so that the file can be written.
        foreach (var file in files.Where(file => Directory.Exists(file.Path)))
            Attempt(() => Log.Warning($"A folder stood in the place of {Path.GetFileName(file.Path)}, and is set aside as {Path.GetFileName(SafeFile.SetAside(file.Path))}."));

        List<Entry> entries = [.. files.Select(file => new Entry(file.Path, file.Bytes, static _ => { }))];
        if (!WriteAll(entries, out var failure, atStart: true) || !Remove(path))
        {
            unfinished = entries;
            Log.Warning($"A change that a crash interrupted cannot be made good yet, and the game plays on it until it can: {failure?.Message}");
            toldUnfinished = true;
            return;
        }
        Log.Info($"A change that a crash interrupted is made good in {files.Count} files.");
    }

    /// <summary>Keeps a write back while a change is open or unfinished; false when none holds the file.</summary>
    internal static bool Hold(string path, byte[] bytes, Action<Exception?> done)
    {
        if (depth > 0)
        {
            held.RemoveAll(file => file.Path == path);
            held.Add(new Entry(path, bytes, done));
            FileWriter.Supersede(path);
            return true;
        }
        if (unfinished?.Find(file => file.Path == path) is not { } waiting)
            return false;
        (waiting.Bytes, waiting.Done) = (bytes, done);
        FileWriter.Supersede(path);
        return true;
    }

    /// <summary>The newest contents of a file that a change holds and that are not on the disk yet.</summary>
    internal static byte[]? Unwritten(string path) =>
        held.Find(file => file.Path == path)?.Bytes ?? unfinished?.Find(file => file.Path == path)?.Bytes;

    /// <summary>Makes an unfinished change again, with the newest contents of its files.</summary>
    /// <param name="now">At once, as when the game closes; otherwise the attempts grow apart while they fail.</param>
    internal static void Retry(bool now)
    {
        if (leftBehind is { } journal && (leftBehind = Remove(journal, quietly: true) ? null : journal) is null)
            Log.Info("The save journal that the disk kept is removed.");
        if (depth > 0 || unfinished is not { } waiting)
            return;
        if (!now && retriesSkipped++ < retriesToSkip)
            return;
        unfinished = null;
        Commit(waiting);
    }

    /// <summary>What a program that starts again knows: nothing of the changes of the one before.</summary>
    internal static void Forget()
    {
        (unfinished, leftBehind, toldUnfinished, depth, retriesSkipped, retriesToSkip) = (null, null, false, 0, 0, 0);
        held.Clear();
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
        List<Entry> files = [.. held];
        held.Clear();
        if (unfinished is { } waiting)
        {
            // A change made while an earlier one waits joins it, so that neither lands without the other.
            unfinished = null;
            foreach (var file in files)
                Join(waiting, file);
            Commit(waiting);
        }
        else if (files.Count == 1)
            FileWriter.Queue(files[0].Path, files[0].Bytes, files[0].Done);
        else if (files.Count > 1)
            Commit(files);
    }

    static void Join(List<Entry> change, Entry file)
    {
        if (change.Find(other => other.Path == file.Path) is { } same)
            (same.Bytes, same.Done) = (file.Bytes, file.Done);
        else
            change.Add(file);
    }

    /// <summary>Waits for the disk, which takes milliseconds; a change is made by a button, not at every coin.</summary>
    static void Commit(List<Entry> files)
    {
        // Older contents waiting for these files must not land after the newer ones, nor be tried again once they have.
        FileWriter.Finish();
        foreach (var file in files)
            FileWriter.Supersede(file.Path);
        var folder = Runtime.Existing?.Host.DataFolder ?? Path.GetDirectoryName(Path.GetFullPath(files[0].Path))!;
        var journal = Path.Combine(folder, FileName);
        try
        {
            var contents = Encode(folder, files);
            BeforeStep?.Invoke(0);
            SafeFile.Write(journal, contents, flushToDisk: true);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // Nothing of the change is on the disk, and nothing may land without the rest.
            Wait(files, $"its journal cannot be written: {error.Message}");
            foreach (var file in files)
            {
                file.Done(error);
                FileWriter.Note(file.Path, error);
            }
            return;
        }

        if (!WriteAll(files, out var failure, atStart: false))
        {
            // The journal stays, so that the change is whole after a crash too.
            Wait(files, $"{failure!.Message}");
            return;
        }
        BeforeStep?.Invoke(files.Count + 1);

        // Left behind, it would be set aside at the next start as older than the files; it goes once the disk lets it.
        leftBehind = Remove(journal) ? null : journal;
        (retriesSkipped, retriesToSkip) = (0, 0);
        if (toldUnfinished)
            Log.Info("The change that waited for the disk is made.");
        toldUnfinished = false;
    }

    /// <summary>Writes each file of a change, and tells each how it went; false when any failed.</summary>
    /// <param name="atStart">A replay at the start, whose steps are not those of a commit in play.</param>
    static bool WriteAll(List<Entry> files, out Exception? firstFailure, bool atStart)
    {
        firstFailure = null;
        for (var i = 0; i < files.Count; i++)
        {
            if (!atStart)
                BeforeStep?.Invoke(i + 1);
            Exception? failure = null;
            try
            {
                SafeFile.Replace(files[i].Path, files[i].Bytes, flushToDisk: true);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                failure = error;
                firstFailure ??= error;
            }
            files[i].Done(failure);
            FileWriter.Note(files[i].Path, failure);
        }
        return firstFailure is null;
    }

    static void Wait(List<Entry> files, string why)
    {
        unfinished = files;
        (retriesSkipped, retriesToSkip) = (0, Math.Min(MostRetriesSkipped, retriesToSkip * 2 + 1));
        if (!toldUnfinished)
            Log.Warning($"A change of {files.Count} files waits until the disk lets it be made; {why}");
        toldUnfinished = true;
    }

    static bool Remove(string journal, bool quietly = false)
    {
        try
        {
            File.Delete(journal);
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            if (!quietly)
                Log.Warning($"The save journal cannot be removed: {error.Message}");
            return false;
        }
    }

    static void SetAside(string path, string why)
    {
        try
        {
            Log.Warning($"The save journal {why}, and is set aside as {Path.GetFileName(SafeFile.SetAside(path))}; the files stay as they were.");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The save journal {why}, and cannot be set aside: {error.Message}. The files stay as they were.");
        }
    }

    /// <summary>What a file holds, as its hash, or what stands in its place.</summary>
    static byte[] StateOf(string path)
    {
        try
        {
            return SafeFile.ReadAll(path, MostBytes) switch
            {
                null => Absent,
                [] => Unreadable,
                var bytes => SHA256.HashData(bytes),
            };
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return Unreadable;
        }
    }

    /// <summary>Or holds nothing that reads as a file, which is no newer save, but a damaged one.</summary>
    static bool HoldsBeforeOrResult(Decoded file)
    {
        var state = StateOf(file.Path);
        return state.AsSpan().SequenceEqual(file.Before) || state.AsSpan().SequenceEqual(Unreadable)
            || state.AsSpan().SequenceEqual(SHA256.HashData(file.Bytes));
    }

    static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning(error.Message);
        }
    }

    /// <summary>
    /// The tag, the count, and for each file its name within the folder, what it held before, and its new bytes; then
    /// a signature of all that under the saves' key.
    /// </summary>
    static byte[] Encode(string folder, List<Entry> files)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Tag);
            writer.Write(files.Count);
            foreach (var file in files)
            {
                var name = Path.GetRelativePath(folder, file.Path);
                if (!IsNameOfAFileThatMayChange(name))
                    throw new InvalidOperationException($"A change may not write {file.Path}.");
                writer.Write(name);
                writer.Write(StateOf(file.Path));
                writer.Write(file.Bytes.Length);
                writer.Write(file.Bytes);
            }
        }
        stream.Write(HMACSHA256.HashData(Key, stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    sealed record Decoded(string Path, byte[] Before, byte[] Bytes);

    /// <summary>None unless the journal is whole, signed with this key, and names only files that a change may write.</summary>
    static List<Decoded>? Decode(string folder, byte[] journal)
    {
        if (journal.Length < Tag.Length + HashLength || !journal.AsSpan(0, Tag.Length).SequenceEqual(Tag)
            || !CryptographicOperations.FixedTimeEquals(
                HMACSHA256.HashData(Key, journal.AsSpan(0, journal.Length - HashLength)), journal.AsSpan(^HashLength)))
            return null;

        try
        {
            using var reader = new BinaryReader(new MemoryStream(journal, 0, journal.Length - HashLength), Encoding.UTF8);
            reader.ReadBytes(Tag.Length);
            var count = reader.ReadInt32();
            if (count is < 1 or > MostFiles)
                return null;
            var files = new List<Decoded>(count);
            while (files.Count < count)
            {
                var name = reader.ReadString();
                var before = reader.ReadBytes(HashLength);
                var length = reader.ReadInt32();
                var left = reader.BaseStream.Length - reader.BaseStream.Position;
                if (!IsNameOfAFileThatMayChange(name) || before.Length != HashLength || length < 0 || length > left
                    || files.Exists(file => file.Path == Path.Combine(folder, name)))
                    return null;
                files.Add(new Decoded(Path.Combine(folder, name), before, reader.ReadBytes(length)));
            }
            return reader.BaseStream.Position == reader.BaseStream.Length ? files : null;
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>A plain name within the folder, with no way out of it, that the game lets a change write.</summary>
    static bool IsNameOfAFileThatMayChange(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', '\0']) < 0 && name is not ("." or "..") && !Path.IsPathRooted(name)
        && MayWrite(name);

    /// <summary>Closes the change that <see cref="Begin"/> opened.</summary>
    public readonly struct Change : IDisposable
    {
        public void Dispose() => End();
    }
}
