namespace Vexmaw;

/// <summary>A data table that ships with the game.</summary>
/// <param name="rootKeys">The members of a JSON table's root; none for a CSV table.</param>
public sealed class TableAsset(string fileName, params string[] rootKeys)
{
    public string FileName => fileName;
    public string Text { get => field ?? Assets.ReadText("tables/" + fileName); set; }

    /// <summary>The readers forgive missing keys, so they would take a server's "{}" or "Not found" for an empty table.</summary>
    public bool IsLayoutOf(string text)
    {
        if (rootKeys.Length == 0)
            return TableParser.Achievements(text).Count > 0;

        var root = JsonFields.Parse(text);
        return rootKeys.All(key => !root[key].IsEmpty);
    }
}
