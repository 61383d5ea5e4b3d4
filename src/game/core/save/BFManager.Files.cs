using System.Text;

namespace Vexmaw;

public static partial class BFManager
{
    public const string _prefix = "QN";
    public const string _extension = ".morvel";
    public const string PATH_RESOURCE = "DataStorage/";

    public static bool isEncryptWhenSave = true;

    // A full disk fails at every coin; the log hears of it once, and again only after a write has worked.
    static readonly HashSet<string> unwritableFiles = [];

    public static string GetPath(string fileName) => TWStorage.GetPath(fileName);

    public static byte[]? LoadToBytes(string fileName) => TWStorage.LoadToBytes(fileName);

    public static string? LoadCSVFromStorage(string fileName) => LoadFileFromStorage(fileName, out _, _prefix, _extension);

    public static string? LoadFileFromStorage(string fileName, out byte[]? bytes, string prefix, string extension)
    {
        bytes = LoadToBytes(prefix + fileName + extension);
        return BFSecurity.Cipher.ReadText(bytes);
    }

    public static string? LoadFileFromResources(string fileName) =>
        BFSecurity.Cipher.ReadText(BuiltInSheets.Read(PATH_RESOURCE, fileName));

    public static bool SaveCSVToStorage(string fileName, string text) =>
        SaveFileToStorage(fileName, Encoding.UTF8.GetBytes(text), _prefix, _extension);

    public static bool SaveFileToStorage(string name, byte[] bytes, string prefix, string extension) =>
        SaveFromBytes(BFSecurity.Cipher.Convert(bytes, isEncryptWhenSave), prefix + name + extension);

    /// <summary>
    /// Replaces a file in one step. A save that need not wait for the disk is written behind the game's back, and
    /// says false only when the last write of its file failed; the failure of this one reaches the log once it is known.
    /// </summary>
    /// <param name="flushToDisk">Writes now and waits for the disk, which takes milliseconds; for the spares.</param>
    public static bool SaveFromBytes(byte[] bytes, string fileName, bool flushToDisk = false)
    {
        if (!flushToDisk)
        {
            FileWriter.Write(GetPath(fileName), bytes, failure => Written(fileName, failure));
            return !unwritableFiles.Contains(fileName);
        }

        FileWriter.Finish();
        try
        {
            SafeFile.Write(GetPath(fileName), bytes, flushToDisk);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Written(fileName, e);
            return false;
        }
        Written(fileName, null);
        return true;
    }

    static void Written(string fileName, Exception? failure)
    {
        if (failure is null)
            unwritableFiles.Remove(fileName);
        else if (SafeFile.IsFileError(failure))
            ReportUnwritable(fileName, failure);
        else
            Log.Exception(failure);
    }

    static string FileOf(string sheetName) => _prefix + sheetName + _extension;

    /// <summary>Whether a file of the data folder is one of the save tables, which a change of several may write.</summary>
    public static bool IsTableFile(string fileName) => fileName is
        _prefix + SHEETNAME_SAVEDATA + _extension or _prefix + SHEETNAME_ITEMDATA + _extension
        or _prefix + SHEETNAME_COSTUMEDATA + _extension or _prefix + SHEETNAME_ACHIEVEDATA + _extension
        or _prefix + SHEETNAME_NACHIEVEDATA + _extension;

    static void ReportUnwritable(string fileName, Exception failure)
    {
        if (unwritableFiles.Add(fileName))
            Log.Warning($"Cannot write {fileName}; the game plays on and the old file stays as it is. {failure.Message}");
    }
}
