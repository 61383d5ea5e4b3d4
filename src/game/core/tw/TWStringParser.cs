global using TableRow = System.Collections.Generic.Dictionary<string, string>;

using System.Text;

namespace Vexmaw;

/// <summary>Turns tab-separated table text into rows, each a map from column name to text, and back.</summary>
public static partial class TWStringParser
{
    /// <summary>With a first key, whatever stands before the line that begins with it is skipped.</summary>
    public static bool ParseCSVToTableList(string? csvText, out List<TableRow> list, string? firstColumnKey = null)
    {
        list = [];
        string[] lines = (csvText ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0)
        {
            string reason = string.IsNullOrEmpty(firstColumnKey) ? "csvText is null." : "???????.";
            TWDebug.CoreLogWarning("TWStringParser.ParseCSVToHashtable : " + reason);
            return false;
        }

        string[]? columns = null;
        foreach (string line in lines.SkipWhile(line => !line.StartsWith(firstColumnKey ?? "", StringComparison.Ordinal)))
        {
            string[] cells = line.Replace("\r", "").Split('\t');
            if (columns is null)
                columns = cells;
            else
                list.Add(ToRow(columns, cells));
        }
        return true;
    }

    /// <summary>Without a column order, the first row's own is used.</summary>
    public static bool ParseTableListToCSV(List<TableRow>? list, out string csvText, IReadOnlyList<string>? sortOrderList = null)
    {
        csvText = "";
        if (list is null || (sortOrderList is null && list.Count == 0))
        {
            TWDebug.CoreLogWarning("TWStringParser.ParseTableListToCSV : csvTableList is null or 0.");
            return false;
        }

        var columns = sortOrderList ?? [.. list[0].Keys];
        var text = new StringBuilder().AppendJoin('\t', columns);
        foreach (var row in list)
        {
            for (int i = 0; i < columns.Count; i++)
                text.Append(i == 0 ? '\n' : '\t').Append(row.GetValueOrDefault(columns[i]));
        }
        csvText = text.ToString();
        return true;
    }

    public static string? ParseEncryptSpecialCharacters(string? text) =>
        string.IsNullOrEmpty(text) ? null : text.Replace("\t", "\\t").Replace("\n", "\\n");

    public static string? ParseDecryptSpecialCharacters(string? text) =>
        string.IsNullOrEmpty(text) ? null : text.Replace("\\t", "\t").Replace("\\n", "\n");

    static TableRow ToRow(string[] columns, string[] cells)
    {
        var row = new TableRow(columns.Length);
        for (int i = 0; i < cells.Length; i++)
        {
            if (i >= columns.Length || !row.TryAdd(columns[i], cells[i]))
                TWDebug.CoreLogError($"TWStringParser.ParseCSVToTableList : no column of its own for cell {i}, \"{cells[i]}\"");
        }
        return row;
    }
}
