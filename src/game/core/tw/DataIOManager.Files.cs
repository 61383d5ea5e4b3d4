/*
 * Moves sheet text between memory, the storage and the built-in files. Every save here ends in
 * SaveFileToStorage, which passes the bytes through the cipher, and every load ends in the
 * cipher's ReadText. Stored names are put together from prefix, name and extension, so a load
 * finds a file only with the same three parts.
 */
using System.Text;

namespace Vexmaw;

public static partial class DataIOManager
{
    public const string PATH_RESOURCE = "DataStorage/";
    const string Prefix = "RV";
    const string TableExtension = ".rvd";
    const string XmlExtension = ".rvx";

    /// <summary>
    /// Consulted only when saving; the loads here do not look at it.
    /// </summary>
    public static bool isEncryptWhenSave;

    public static bool IsExistCSVFromStorage(string name) => TWStorage.IsExist(Prefix + name + TableExtension);
    public static bool IsExistXMLFromStorage(string name) => TWStorage.IsExist(Prefix + name + XmlExtension);

    public static string? LoadCSVFromStorage(string name) => LoadFileFromStorage(name, out _, Prefix, TableExtension);

    /// <summary>
    /// Hands out the bytes as they were stored, before ReadText turns them into the returned text.
    /// </summary>
    public static string? LoadFileFromStorage(string name, out byte[]? bytes, string prefix, string extension)
    {
        bytes = TWStorage.LoadToBytes(prefix + name + extension);
        return TWSecurity.Cipher.ReadText(bytes);
    }

    public static string? LoadFileFromResources(string name) => LoadFileFromResources(name, out _);

    public static string? LoadFileFromResources(string name, out byte[]? bytes)
    {
        bytes = BuiltInSheets.Read(PATH_RESOURCE, name);
        return TWSecurity.Cipher.ReadText(bytes);
    }

    /// <summary>
    /// Writes the same file as SaveCSVToStorage, so LoadCSVFromStorage can read it back: "Shop"
    /// becomes "RVShop.rvd".
    /// </summary>
    public static bool SaveForBase(string name, string text) => SaveCSVToStorage(name, text);
    public static bool SaveForBase(string name, byte[] bytes) => SaveFileToStorage(name, bytes, Prefix, TableExtension);
    public static bool SaveCSVToStorage(string name, string text) => SaveText(name, text, Prefix, TableExtension);
    public static bool SaveXmlToStorage(string name, string text) => SaveText(name, text, Prefix, XmlExtension);
    /// <summary>
    /// The name is used as it stands, with no prefix or extension added.
    /// </summary>
    public static bool SaveCSVToStorageForFullName(string name, string text) => SaveText(name, text, "", "");
    public static bool SaveXmlToStorageForFullName(string name, string text) => SaveText(name, text, "", "");

    public static bool SaveFileToStorage(string name, byte[] bytes, string prefix, string extension) =>
        TWStorage.SaveFromBytes(TWSecurity.Cipher.Convert(bytes, isEncryptWhenSave), prefix + name + extension);

    static bool SaveText(string name, string text, string prefix, string extension) =>
        SaveFileToStorage(name, Encoding.UTF8.GetBytes(text), prefix, extension);
}
