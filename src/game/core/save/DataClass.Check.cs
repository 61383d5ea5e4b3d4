using static Vexmaw.SaveLayout;

namespace Vexmaw;

public sealed partial class DataClass
{
    const int StatCount = 3;

    /// <summary>No cell of the save tables is longer: the longest is a row's name.</summary>
    internal const int LongestCell = 64;

    /// <summary>A snapshot is outside input, so every cell that the game will read is looked at before any is applied.</summary>
    void Check()
    {
        CheckRows(PlayerBasic, BFManager.SHEETNAME_SAVEDATA);
        CheckRows(PlayerCostume, BFManager.SHEETNAME_COSTUMEDATA);
        CheckRows(PlayerWeapon, BFManager.SHEETNAME_ITEMDATA);
        CheckRows(PlayerAchieve, BFManager.SHEETNAME_NACHIEVEDATA);

        var data = DataManager.Instance;
        Require(IsCount(PlayerBasic[BestScoreRow]), "the best score");
        Require(IsCount(PlayerBasic[GoldRow]) && IsCount(PlayerCostume[CoinsRow]), "the currencies");
        Require(PlayerBasic.GetRange(FirstLevelRow, StatCount).All(row => IsCount(row, DataManager.MaxStatLevel)), "the levels");
        Require(IsCount(PlayerBasic[WeaponRow], data._weaponData.Count - 1), "the equipped weapon");
        Require(IsCount(PlayerCostume[CostumeRow], data._costumeData.Count - 1), "the equipped costume");
        Require(IsVolume(PlayerBasic[MusicVolumeRow]) && IsVolume(PlayerBasic[EffectVolumeRow]), "the volumes");
        Require(PlayerWeapon.Concat(PlayerCostume.Skip(FirstCostumeRow)).All(row => IsFlag(row, Value)), "what is owned");
        Require(PlayerAchieve.Take(FirstAchievementRow).All(row => IsCount(row)), "the counters");
        Require(PlayerAchieve.Skip(FirstAchievementRow).All(row => IsFlag(row, Value) && IsFlag(row, State)), "the achievements");
        Require(IsFlag(PlayerAchieve[DoubledGoldRow], State), "the doubled gold");
        Require(dailyRandomIndex.All(row => row >= 0 && row < data._dailyAchieveData.Count), "the daily tasks");
        Require(dailyValue.Min() >= 0 && dailyReward.All(state => Enum.IsDefined((DailyState)state)), "the daily progress");
        Require(Tutorial is 0 or 1, "the tutorial flag");
    }

    /// <summary>
    /// The table must fit the layout that this game keeps: as many rows as its own table has (which may be longer than
    /// the default, for the weapons and achievements that the tables add), the four columns, short cells. A tab or a
    /// line break in a cell would shift the rows of the save file that it is written to, and a huge table would be
    /// rewritten at every coin.
    /// </summary>
    static void CheckRows(List<TableRow> rows, string sheetName)
    {
        int least = BFManager.LoadDefault(sheetName).Count;
        int most = Math.Max(least, BFManager.TableOf(sheetName).Count);
        Require(rows.Count >= least && rows.Count <= most, $"the rows of {sheetName}");
        Require(rows.TrueForAll(row => row.Keys.All(BFManager.saveKeyList.Contains)), $"the columns of {sheetName}");
        Require(!rows.SelectMany(row => row.Values).Any(cell => cell.Length > LongestCell || cell.Any(char.IsControl)),
            $"the cells of {sheetName}");
    }

    static bool IsCount(TableRow row, int most = int.MaxValue) => TryReadInt(row, out int value) && value >= 0 && value <= most;

    static bool IsVolume(TableRow row) => TryReadFloat(row, out float volume) && volume is >= 0 and <= 1;

    static bool IsFlag(TableRow row, string column) => row.GetValueOrDefault(column) is On or Off;

    static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidDataException($"The bundle is wrong about {what}.");
    }
}
