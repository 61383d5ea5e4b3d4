using System.Collections.Concurrent;

namespace Vexmaw.Engine;

/// <summary>
/// Replaces files on a thread of its own, so that no frame waits for the disk: every coin rewrites a save table, and
/// a rename alone can take longer than the rest of the frame. While a file waits for its turn, newer contents take the
/// place of the older ones. Each is written whole with <see cref="SafeFile"/>, its data on the disk before its name,
/// so that a crash or a power cut costs at most the newest contents of a file, never the file. A write that the disk
/// refuses is kept, and tried again until it lands: when the file is saved anew, about every second while the game runs, and
/// when it closes.
/// </summary>
public static class FileWriter
{
    /// <summary>What is to become of a file once the earlier ones are written.</summary>
    sealed record Waiting(byte[] Bytes, Action<Exception?> Done);

    /// <summary>
    /// A burst of coins, each a save of the same table, is written once, with one flush, when no new save has come for
    /// this long; a kill's coins land over a few frames.
    /// </summary>
    const int GatheringMilliseconds = 50;

    /// <summary>However long a burst goes on, what it saved reaches the disk within this.</summary>
    const int MostGatheringMilliseconds = 400;

    static long lastQueuedAt;

    /// <summary>
    /// Whether a burst is gathered into one write. A headless test steps frames far faster than real time, and turns it
    /// off so that a write lands within the frames it waits for it.
    /// </summary>
    public static bool Gathers { get; set; } = true;

    /// <summary>How often a write that failed is tried again while the game runs.</summary>
    public const int RetryEveryFrames = Time.FramesPerSecond;

    static readonly object Gate = new();
    static readonly Dictionary<string, Waiting> Queued = [];
    static readonly Queue<string> Turns = new();
    static readonly ConcurrentQueue<(string Path, Waiting Write, Exception? Failure)> Written = new();

    /// <summary>The newest contents of each file that the disk refused, by path; kept on the thread that delivers.</summary>
    static readonly Dictionary<string, Waiting> Failed = [];

    /// <summary>The files that the disk refused and that have not been written since, whoever wrote them.</summary>
    static readonly HashSet<string> Unwritable = [];

    static bool busy;
    static string? writing;
    static int hurrying;
    static Thread? worker;

    /// <summary>
    /// Has the file replaced by these bytes. <paramref name="done"/> hears how it went, with the failure or null, on the
    /// thread that calls <see cref="Deliver"/> or <see cref="Finish"/>; it is not called for contents that newer ones
    /// replaced before they were written.
    /// </summary>
    public static void Write(string path, byte[] bytes, Action<Exception?> done)
    {
        SafeFile.WriteCount++;
        if (!Journal.Hold(path, bytes, done))
            Queue(path, bytes, done);
    }

    /// <summary>Has a file written behind the game's back, past an open change and without counting it again.</summary>
    internal static void Queue(string path, byte[] bytes, Action<Exception?> done)
    {
        Failed.Remove(path);
        lock (Gate)
        {
            if (!Queued.ContainsKey(path))
                Turns.Enqueue(path);
            Queued[path] = new Waiting(bytes, done);
            lastQueuedAt = Environment.TickCount64;
            worker ??= Start();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>
    /// Whether a file could not be written, as on a full or read-only disk, and has not been written since, or a change
    /// of several files waits to be made; as known to the thread that calls <see cref="Deliver"/>.
    /// </summary>
    public static bool SavingFails => Unwritable.Count > 0 || Journal.IsUnfinished;

    /// <summary>
    /// The newest contents of a file that are not on the disk yet, because the disk refused them or a change that holds
    /// them is unfinished. A file is read through this, so that the game never plays on contents older than its own.
    /// </summary>
    public static byte[]? Unwritten(string path)
    {
        Finish();
        return Journal.Unwritten(path) ?? Failed.GetValueOrDefault(path)?.Bytes;
    }

    /// <summary>A new game hears of a disk that fails anew, as a program that starts again would.</summary>
    internal static void ForgetFailures()
    {
        Finish();
        Unwritable.Clear();
        Failed.Clear();
        Journal.Forget();
    }

    /// <summary>Passes on how the writes finished since the last call went.</summary>
    public static void Deliver()
    {
        while (Written.TryDequeue(out var outcome))
        {
            var (path, write, failure) = outcome;
            write.Done(failure);
            Note(path, failure);
            if (failure is null || !SafeFile.IsFileError(failure))
                Failed.Remove(path);
            else if (!IsOnItsWay(path))
                Failed[path] = write;
        }
    }

    /// <summary>A change holds newer contents of these files, and what the disk refused of them before is not to land.</summary>
    internal static void Supersede(string path) => Failed.Remove(path);

    /// <summary>Whether newer contents of the file wait for their turn or are being written.</summary>
    static bool IsOnItsWay(string path)
    {
        lock (Gate)
            return Queued.ContainsKey(path) || writing == path;
    }

    /// <summary>Writes again, with their newest contents, the files and the change that the disk refused.</summary>
    /// <param name="now">
    /// At once, as when the game closes or says whether its progress is saved; otherwise a change that goes on failing
    /// is tried less and less often, since each attempt holds up a frame.
    /// </param>
    public static void RetryFailed(bool now = true)
    {
        // The change first: it takes the newest contents of its files, and a journal that it left goes before anything lands.
        Deliver();
        Journal.Retry(now);
        if (Failed.Count > 0)
        {
            (string Path, Waiting Write)[] failed = [.. Failed.Select(entry => (entry.Key, entry.Value))];
            foreach (var (path, write) in failed)
                Queue(path, write.Bytes, write.Done);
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
            hurrying++;
            Monitor.PulseAll(Gate);
            while (busy || Turns.Count > 0)
                Monitor.Wait(Gate);
            hurrying--;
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
                while (Turns.Count == 0)
                    Monitor.Wait(Gate);

                // The coins of a kill land over a few frames; waiting for the last of them saves flushes, not frames.
                var latest = Environment.TickCount64 + MostGatheringMilliseconds;
                for (long left; hurrying == 0 && Gathers
                    && (left = Math.Min(lastQueuedAt + GatheringMilliseconds, latest) - Environment.TickCount64) > 0;)
                    Monitor.Wait(Gate, (int)left);
                path = Turns.Dequeue();
                next = Queued[path];
                Queued.Remove(path);
                (busy, writing) = (true, path);
            }

            Exception? failure = null;
            try
            {
                SafeFile.Replace(path, next.Bytes, flushToDisk: true);
            }
            catch (Exception error)
            {
                failure = error;
            }

            lock (Gate)
            {
                Written.Enqueue((path, next, failure));
                (busy, writing) = (false, null);
                Monitor.PulseAll(Gate);
            }
        }
    }
}
