using System.Text;

namespace Vexmaw.Engine;

/// <summary>
/// Keeps the log in log.txt, begun anew at each start, or on the console if that cannot be written. The log shares the
/// disk with the saves, so it is bounded: a long value is cut, and a full file is set aside as log.old.txt, replacing
/// the one set aside before, so that the newest lines are always at hand.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>A value longer than this, such as a whole table read from a file, is cut to its start.</summary>
    public const int MostCharactersPerValue = 2000;

    /// <summary>A stack trace is a value of its own, and a deep one is worth more of its length.</summary>
    public const int MostCharactersPerStackTrace = 16000;

    /// <summary>Each of the two files stays about this size; together they never take more than twice as much.</summary>
    public const long MostBytesPerFile = 1 << 20;

    public const string FileName = "log.txt";
    public const string OldFileName = "log.old.txt";

    readonly Lock gate = new();

    readonly string path = "";
    TextWriter writer = Console.Error;
    long bytesInFile;

    public LogFile(string folder)
    {
        Log.Written += Write;
        try
        {
            Directory.CreateDirectory(folder);
            SafeFile.RemoveAbandoned(folder);
            path = Path.Combine(folder, FileName);

            // Opening a pipe in its place would wait for ever. A pipe and a device say they are empty, and so is no
            // log worth keeping: the log is begun anew in any case.
            if (new FileInfo(path) is { LinkTarget: not null } or { Exists: true, Length: 0 })
                File.Delete(path);
            writer = Open(path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            GiveUpOnTheFile(error);
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        if (writer is StreamWriter file)
            file.BaseStream.Dispose();
    }

    static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };

    void Write(string message, string stackTrace, LogType type)
    {
        var entry = new StringBuilder().Append('[').Append(type).Append("] ");
        Cut(entry, message, MostCharactersPerValue);
        if (stackTrace != "")
            Cut(entry.AppendLine(), stackTrace, MostCharactersPerStackTrace);
        var text = entry.ToString();
        lock (gate)
        {
            try
            {
                if (writer is StreamWriter)
                    MakeRoomFor(Encoding.UTF8.GetByteCount(text) + Environment.NewLine.Length);
                writer.WriteLine(text);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                GiveUpOnTheFile(error);
                writer.WriteLine(text);
            }
        }
    }

    static void Cut(StringBuilder entry, string value, int most)
    {
        if (value.Length <= most)
        {
            entry.Append(value);
            return;
        }
        entry.Append(value, 0, most).Append($"… ({value.Length - most} more characters left out)");
    }

    void MakeRoomFor(long bytes)
    {
        if (bytesInFile + bytes > MostBytesPerFile && bytesInFile > 0)
        {
            ((StreamWriter)writer).BaseStream.Dispose();
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, OldFileName), overwrite: true);
            writer = Open(path);
            bytesInFile = 0;
            var note = $"[{LogType.Log}] The earlier lines are in {OldFileName}.";
            writer.WriteLine(note);
            bytesInFile += Encoding.UTF8.GetByteCount(note) + Environment.NewLine.Length;
        }
        bytesInFile += bytes;
    }

    void GiveUpOnTheFile(Exception error)
    {
        writer = Console.Error;
        writer.WriteLine($"[{LogType.Warning}] The log cannot be written to the data folder: {error.Message}");
    }
}
