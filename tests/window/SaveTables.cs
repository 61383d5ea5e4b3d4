using System.Text;
using System.Text.Json.Nodes;

namespace Vexmaw.WindowCheck;

/// <summary>Writes into the saves of a game that is not running, so that a check has something to buy and claim.</summary>
static class SaveTables
{
    /// <summary>The key of the saves that the checks make, which they hand to the game.</summary>
    public const string Key = "KillCheckKillCheckKillCheckKillC";

    public static (string Name, string Value) KeySetting => ("VEXMAW_SaveKey", Key);

    /// <summary>Sets the value of each row of a table for which <paramref name="value"/> gives one.</summary>
    public static async Task Rewrite(string folder, string sheet, Func<int, string?> value)
    {
        BFSecurity.keyTWAES = Encoding.ASCII.GetBytes(Key);
        var path = Path.Combine(folder, BFManager._prefix + sheet + BFManager._extension);
        var text = Encoding.UTF8.GetString(BFSecurity.DecryptBytesByTWAES(await File.ReadAllBytesAsync(path)));
        TWStringParser.ParseCSVToTableList(text, out var rows, BFManager.FIRSTKEY_SAVEDATA);
        foreach (var (row, position) in rows.Select((row, position) => (row, position)))
            row[SaveLayout.Value] = value(position) ?? row[SaveLayout.Value];
        TWStringParser.ParseTableListToCSV(rows, out text, [BFManager.FIRSTKEY_SAVEDATA, "saveName", SaveLayout.Value, SaveLayout.State]);
        await File.WriteAllBytesAsync(path, BFSecurity.EncryptBytesByTWAES(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>Sets these preferences and keeps the others.</summary>
    public static async Task SetPreferences(string folder, params (string Name, JsonNode Value)[] settings)
    {
        var path = Path.Combine(folder, "preferences.json");
        var preferences = File.Exists(path) ? JsonNode.Parse(await File.ReadAllTextAsync(path))!.AsObject() : [];
        foreach (var (name, value) in settings)
            preferences[name] = value;
        await File.WriteAllTextAsync(path, preferences.ToJsonString());
    }
}
