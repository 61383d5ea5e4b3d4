namespace Vexmaw;

/// <summary>Finds the sheets that ship with the game.</summary>
static class BuiltInSheets
{
    /// <summary>The bytes of a sheet, or none. The texts sit apart from the rest, where a translator looks for them.</summary>
    public static byte[]? Read(string folder, string name)
    {
        string path = name == LocalTextDataIOManager.SHEETNAME_LOCALTEXT ? $"text/{name}.tsv" : $"tables/{folder}{name}.tsv";
        return Assets.Exists(path) ? File.ReadAllBytes(Assets.PathOf(path)) : null;
    }
}
