using System.Text;

namespace Vexmaw;

/// <summary>Files in the folder that holds the application's persistent data folder. Each call first waits for the saves written behind the game's back.</summary>
public static class TWStorage
{
    /// <summary>Far more than any file of the game's takes; a larger one is damaged, and reading it whole could end the game.</summary>
    public const int MostBytes = 64 << 20;

    public static string GetPath(string filename) =>
        Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Application.PersistentDataPath))!, filename);

    public static bool SaveFromString(string text, string filename) =>
        Save("TWStorage.SaveFromString : ", Encoding.UTF8.GetBytes(text), filename);

    public static bool SaveFromBytes(byte[] bytes, string filename) => Save("TWStorage.SaveFromByte : ", bytes, filename);

    /// <summary>
    /// Whether anything is there: a folder or a device in a file's place is a damaged file, not a missing one, and a
    /// file whose newest contents wait for the disk is there.
    /// </summary>
    public static bool IsExist(string filename) => FileWriter.Unwritten(GetPath(filename)) is not null || Path.Exists(GetPath(filename));

    /// <summary>
    /// The file's newest bytes, those on the disk unless newer ones wait for it; none when nothing is there, and empty
    /// when what is there is no file that can be read.
    /// </summary>
    public static byte[]? LoadToBytes(string filename)
    {
        try
        {
            if (FileWriter.Unwritten(GetPath(filename)) is { } unwritten)
                return unwritten;
            if (!IsExist(filename))
                return null;

            if (!HasContent(GetPath(filename)))
            {
                Log.Warning($"{filename} is not a file that can be read.");
                return [];
            }
            return SafeFile.ReadAll(GetPath(filename), MostBytes) ?? [];
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Warning($"Cannot read {filename}: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Whether a path leads, through any links, to a file that is not empty. A device or a pipe says that it is empty,
    /// and reading one could take for ever.
    /// </summary>
    public static bool HasContent(string path)
    {
        var file = new FileInfo(path);
        var target = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true);
        return target is FileInfo { Exists: true, Length: > 0 };
    }

    public static string? LoadToString(string filename)
    {
        TWDebug.CoreLog("TWStorage.LoadToString : " + GetPath(filename));
        return LoadToBytes(filename) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
    }

    public static bool Remove(string filename)
    {
        bool exists = IsExist(filename);
        if (exists)
            File.Delete(GetPath(filename));
        TWDebug.CoreLog($"TWStorage.Remove : {(exists ? "OK" : "Failed")} >> {GetPath(filename)}");
        return exists;
    }

    static bool Save(string logPrefix, byte[] bytes, string filename)
    {
        string path = GetPath(filename);
        TWDebug.CoreLog(logPrefix + path);
        FileWriter.Finish();
        try
        {
            SafeFile.Write(path, bytes, flushToDisk: true);
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            TWDebug.CoreLogError(e);
            return false;
        }
    }
}
