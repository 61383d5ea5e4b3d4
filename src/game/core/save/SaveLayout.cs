using System.Globalization;

namespace Vexmaw;

/// <summary>Where each value sits in the four save tables, and how a cell spells it.</summary>
public static class SaveLayout
{
    public const string Value = "saveValue";
    public const string State = "saveState";
    public const string On = "On";
    public const string Off = "Off";

    // The save table.
    public const int BestScoreRow = 0;
    public const int GoldRow = 1;
    public const int FirstLevelRow = 2;
    public const int WeaponRow = 5;
    public const int MusicVolumeRow = 6;
    public const int EffectVolumeRow = 7;

    // The costume table.
    public const int CoinsRow = 0;
    public const int CostumeRow = 1;
    public const int FirstCostumeRow = 7;

    // The achievement table, whose first rows are the counters.
    public const int DoubledGoldRow = 2;
    public const int FirstAchievementRow = 21;

    public static bool TryReadInt(TableRow row, out int value) =>
        int.TryParse(row.GetValueOrDefault(Value), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Also reads "0,5", which is how a device with a decimal comma once wrote it.</summary>
    public static bool TryReadFloat(TableRow row, out float value)
    {
        string? cell = row.GetValueOrDefault(Value)?.Replace(',', '.');
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    /// <summary>Whether the rows that a table has hold numbers where they belong; a counter that does not reads as 0.</summary>
    public static bool HoldsItsNumbers(string sheetName, List<TableRow> rows) => sheetName switch
    {
        BFManager.SHEETNAME_SAVEDATA => rows.Take(WeaponRow + 1).All(row => TryReadInt(row, out _))
            && rows.Take(MusicVolumeRow..(EffectVolumeRow + 1)).All(row => TryReadFloat(row, out _)),
        BFManager.SHEETNAME_COSTUMEDATA => rows.Take(CostumeRow + 1).All(row => TryReadInt(row, out _)),
        _ => true,
    };
}
