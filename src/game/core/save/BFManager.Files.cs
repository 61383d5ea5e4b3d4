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

    /// <summary>Replaces a file in one step. Waiting for the disk takes milliseconds, so only the spares ask for it.</summary>
    public static bool SaveFromBytes(byte[] bytes, string fileName, bool flushToDisk = false)
    {
        try
        {
            SafeFile.Write(GetPath(fileName), bytes, flushToDisk);
            unwritableFiles.Remove(fileName);
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            ReportUnwritable(fileName, e);
            return false;
        }
    }

    static string FileOf(string sheetName) => _prefix + sheetName + _extension;

    static void ReportUnwritable(string fileName, Exception failure)
    {
        if (unwritableFiles.Add(fileName))
            Log.Warning($"Cannot write {fileName}; the game plays on and the old file stays as it is. {failure.Message}");
    }
}
