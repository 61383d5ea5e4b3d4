using System.Collections.Concurrent;

namespace Vexmaw.Engine;

/// <summary>
/// Replaces files on a thread of its own, so that no frame waits for the disk: every coin rewrites a save table, and
/// a rename alone can take longer than the rest of the frame. While a file waits for its turn, newer contents take the
/// place of the older ones. Each is written whole with <see cref="SafeFile.Write"/>, so that a crash costs at most the
/// newest contents of a file, never the file.
/// </summary>
public static class FileWriter
{
    /// <summary>What is to become of a file once the earlier ones are written.</summary>
    sealed record Waiting(byte[] Bytes, Action<Exception?> Done);

    static readonly object Gate = new();
    static readonly Dictionary<string, Waiting> Queued = [];
    static readonly Queue<string> Turns = new();
    static readonly ConcurrentQueue<(string Path, Action<Exception?> Done, Exception? Failure)> Written = new();
    static readonly HashSet<string> Unwritable = [];
    static bool busy;
    static Thread? worker;

    /// <summary>
    /// Has the file replaced by these bytes. <paramref name="done"/> hears how it went, with the failure or null, on the
    /// thread that calls <see cref="Deliver"/> or <see cref="Finish"/>; it is not called for contents that newer ones
    /// replaced before they were written.
    /// </summary>
    public static void Write(string path, byte[] bytes, Action<Exception?> done)
    {
        SafeFile.WriteCount++;
        if (Journal.Hold(path, bytes, done))
            return;
        lock (Gate)
        {
            if (!Queued.ContainsKey(path))
                Turns.Enqueue(path);
            Queued[path] = new Waiting(bytes, done);
            worker ??= Start();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>
    /// Whether a file could not be written, as on a full or read-only disk, and has not been written since; as known to
    /// the thread that calls <see cref="Deliver"/>.
    /// </summary>
    public static bool SavingFails => Unwritable.Count > 0;

    /// <summary>A new game hears of a disk that fails anew, as a program that starts again would.</summary>
    internal static void ForgetFailures() => Unwritable.Clear();

    /// <summary>Passes on how the writes finished since the last call went.</summary>
    public static void Deliver()
    {
        while (Written.TryDequeue(out var outcome))
        {
            outcome.Done(outcome.Failure);
            Note(outcome.Path, outcome.Failure);
        }
    }

    /// <summary>Keeps count of the files that the disk refused, whoever wrote them: this writer or a journal's commit.</summary>
    internal static void Note(string path, Exception? failure)
    {
        if (failure is not null && SafeFile.IsFileError(failure))
            Unwritable.Add(path);
        else
            Unwritable.Remove(path);
    }

    /// <summary>Waits until every file asked for is written, then passes on how they went. Call it before reading one.</summary>
    public static void Finish()
    {
        lock (Gate)
        {
            while (busy || Turns.Count > 0)
                Monitor.Wait(Gate);
        }
        Deliver();
    }

    static Thread Start()
    {
        var thread = new Thread(WriteInTurn) { IsBackground = true, Name = "File writer" };
        thread.Start();
        return thread;
    }

    static void WriteInTurn()
    {
        while (true)
        {
            string path;
            Waiting next;
            lock (Gate)
            {
                while (!Turns.TryDequeue(out path!))
                    Monitor.Wait(Gate);
                next = Queued[path];
                Queued.Remove(path);
                busy = true;
            }

            Exception? failure = null;
            try
            {
                SafeFile.Replace(path, next.Bytes);
            }
            catch (Exception error)
            {
                failure = error;
            }

            lock (Gate)
            {
                Written.Enqueue((path, next.Done, failure));
                busy = false;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
