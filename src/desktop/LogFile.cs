namespace Vexmaw.Desktop;

/// <summary>Keeps the engine's log in log.txt, begun anew at each start, or on the console if that cannot be written.</summary>
sealed class LogFile : IDisposable
{
    readonly Lock gate = new();

    /// <summary>Held while the game runs, so that a second copy logs to its console and leaves this one's file alone.</summary>
    readonly IDisposable? claim;

    TextWriter writer = Console.Error;

    public LogFile(string folder)
    {
        Log.Written += Write;
        try
        {
            Directory.CreateDirectory(folder);
            claim = File.OpenHandle(Path.Combine(folder, "log.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            SafeFile.RemoveAbandoned(folder);
            var path = Path.Combine(folder, "log.txt");
            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            writer = new StreamWriter(file) { AutoFlush = true };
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
        claim?.Dispose();
    }

    void Write(string message, string stackTrace, LogType type)
    {
        var entry = $"[{type}] {message}{(stackTrace == "" ? "" : Environment.NewLine)}{stackTrace}";
        lock (gate)
        {
            try
            {
                writer.WriteLine(entry);
            }
            catch (IOException error)
            {
                GiveUpOnTheFile(error);
                writer.WriteLine(entry);
            }
        }
    }

    void GiveUpOnTheFile(Exception error)
    {
        writer = Console.Error;
        writer.WriteLine($"[{LogType.Warning}] The log cannot be written to the data folder: {error.Message}");
    }
}
