/*
 * Reads and writes the player's progress as typed values over BFManager's tables, whose cells are
 * text. A getter parses one cell, found by row and column, and falls back to 0 or off when it
 * cannot be read. A setter spells the value as text, puts it in the cell and then has BFManager
 * save that table. Weapons, costumes and achievements have a row each, found by adding the id to
 * the first row of their kind. FitSaveTables makes sure those rows exist, so it must run after the
 * data tables are read and before the rows are used.
 */
using System.Globalization;
using static Vexmaw.SaveLayout;

namespace Vexmaw;

// The typed front of the save store: every setter rewrites its table's file at once.
public sealed partial class DataManager
{
    /// <summary>
    /// These properties keep no copy: a get parses the cell again and a set saves the table, so "+=
    /// 1" costs one parse and one save.
    /// </summary>
    public int _highScore { get => GetBestScore(); set => SetBestScore(value); }
    public int PlayerAtkLv { get => GetUpgrade((int)E.UPGRADE.DAMAGE); set => SetUpgrade((int)E.UPGRADE.DAMAGE, value); }
    public int PlayerSpeedLv { get => GetUpgrade((int)E.UPGRADE.SPEED); set => SetUpgrade((int)E.UPGRADE.SPEED, value); }
    public int PlayerDefLv { get => GetUpgrade((int)E.UPGRADE.DEFENCE); set => SetUpgrade((int)E.UPGRADE.DEFENCE, value); }
    public int PlayerEquipID { get => GetUserItemID(); set => SetUserItemID(value); }
    public int PlayerCostumeID { get => GetUserCostumeID(); set => SetUserCostumeID(value); }
    public float BGMVolume { get => GetBGMVolume(); set => SetBGMVolume(value); }
    public float SFXVolume { get => GetSFXVolume(); set => SetSFXVolume(value); }

    public int GetCoin() => ReadInt(BFManager.saveDataTableList[GoldRow]);
    public void SetCoin(int gold) => WriteSave(GoldRow, Spell(gold));

    public int GetACoin() => ReadInt(BFManager.costumeDataTableList[CoinsRow]);
    public void SetACoin(int coins) => WriteCostume(CoinsRow, Spell(coins));

    public int GetBestScore() => ReadInt(BFManager.saveDataTableList[BestScoreRow]);

    /// <summary>
    /// Stores the score without comparing it with the old one, so the caller decides whether it is
    /// a record. The tracking service gets the same number as the user's level.
    /// </summary>
    public void SetBestScore(int score)
    {
        WriteSave(BestScoreRow, Spell(score));
        TrackingManager.SetUserLevel(score);
    }

    /// <summary>A level outside the price list, which only an edited file holds, reads as the nearest end of it.</summary>
    public int GetUpgrade(int stat) => Math.Clamp(ReadInt(BFManager.saveDataTableList[FirstLevelRow + stat]), 0, MaxStatLevel);
    /// <summary>
    /// Stores the level as given, since the limit is applied on reading: a stored 20 comes back
    /// from GetUpgrade as 15.
    /// </summary>
    public void SetUpgrade(int stat, int level) => WriteSave(FirstLevelRow + stat, Spell(level));

    /// <summary>
    /// Depends on the weapon table: while that is empty, any saved id reads as 0.
    /// </summary>
    public int GetUserItemID() => ReadIndex(BFManager.saveDataTableList[WeaponRow], _weaponData.Count);
    public void SetUserItemID(int id) => WriteSave(WeaponRow, Spell(id));

    public int GetUserCostumeID() => ReadIndex(BFManager.costumeDataTableList[CostumeRow], _costumeData.Count);
    public void SetUserCostumeID(int id) => WriteCostume(CostumeRow, Spell(id));

    public float GetBGMVolume() => ReadFloat(BFManager.saveDataTableList[MusicVolumeRow]);
    public void SetBGMVolume(float volume) => WriteSave(MusicVolumeRow, Spell(volume));

    public float GetSFXVolume() => ReadFloat(BFManager.saveDataTableList[EffectVolumeRow]);
    public void SetSFXVolume(float volume) => WriteSave(EffectVolumeRow, Spell(volume));

    /// <summary>True while the weapon is still locked.</summary>
    public bool GetItemData(int id) => !IsOn(BFManager.itemDataTableList[id], Value);

    /// <summary>
    /// The cell says "owned" while the parameter says "locked", hence the negation: locked: false
    /// writes On.
    /// </summary>
    public void SetItemData(int id, bool locked)
    {
        BFManager.itemDataTableList[id][Value] = Spell(!locked);
        BFManager.SaveItemData();
    }

    /// <summary>True while the costume is still locked.</summary>
    public bool GetCostumeData(int id) => !IsOn(BFManager.costumeDataTableList[FirstCostumeRow + id], Value);

    /// <summary>
    /// Costumes share their table with the coins and the worn costume, so the id is shifted by
    /// FirstCostumeRow.
    /// </summary>
    public void SetCostumeData(int id, bool locked) => WriteCostume(FirstCostumeRow + id, Spell(!locked));

    public int GetUserAchieveProgress(E.ACHIEVEMANT counter) => GetUserAchieveProgress((int)counter);
    /// <summary>
    /// A counter's number is its row as it stands, whereas an achievement's id is shifted by
    /// FirstAchievementRow.
    /// </summary>
    public int GetUserAchieveProgress(int counter) => ReadInt(BFManager.achievemantTableList[counter]);
    public void SetUserAchieveProgress(E.ACHIEVEMANT counter, int count) => SetUserAchieveProgress((int)counter, count);
    public void SetUserAchieveProgress(int counter, int count) => WriteAchieve(counter, Value, Spell(count));

    public bool GetAchieveSuccess(int id) => IsOn(BFManager.achievemantTableList[FirstAchievementRow + id], Value);
    public void SetAchieveSuccess(int id, bool on) => WriteAchieve(FirstAchievementRow + id, Value, Spell(on));

    /// <summary>
    /// Uses the State cell of the row whose Value cell holds the success flag, so the two change
    /// independently.
    /// </summary>
    public bool GetRewardState(int id) => IsOn(BFManager.achievemantTableList[FirstAchievementRow + id], State);
    public void SetRewardState(int id, bool on) => WriteAchieve(FirstAchievementRow + id, State, Spell(on));

    public bool GetDoubleState() => IsOn(BFManager.achievemantTableList[DoubledGoldRow], State);
    public void SetDoubleState(bool on) => WriteAchieve(DoubledGoldRow, State, Spell(on));

    /// <summary>
    /// Gives every weapon, costume and achievement of the tables its save row. A set with more of them than the saves
    /// were made for gets locked rows, as the built-in defaults would have held.
    /// </summary>
    internal void FitSaveTables()
    {
        // A row number minus the offset gives the index into the data table. The rows before the
        // offset must therefore exist already, or the index would be negative.
        Pad(BFManager.itemDataTableList, _weaponData.Count, row => _weaponData[row]._id);
        Pad(BFManager.costumeDataTableList, FirstCostumeRow + _costumeData.Count, row => _costumeData[row - FirstCostumeRow]._id);
        Pad(BFManager.achievemantTableList, FirstAchievementRow + _achieveData.Count,
            row => _achieveData[row - FirstAchievementRow]._name);

        static void Pad(List<TableRow> table, int rows, Func<int, string> nameOf)
        {
            // Counts from the present length, so existing rows keep their contents and a longer
            // table is not cut. With 10 rows and 12 wanted, rows 10 and 11 are added; a second
            // call adds nothing. The list changes in memory only, with no save here.
            for (int row = table.Count; row < rows; row++)
            {
                table.Add(new TableRow
                {
                    [BFManager.FIRSTKEY_SAVEDATA] = Spell(row),
                    ["saveName"] = nameOf(row),
                    [Value] = Off,
                    [State] = Off,
                });
            }
        }
    }

    static int ReadInt(TableRow row) => TryReadInt(row, out int value) ? value : 0;
    static float ReadFloat(TableRow row) => TryReadFloat(row, out float value) ? value : 0;
    /// <summary>
    /// With 10 weapons, a saved 9 stays 9, while 10 or -1 becomes 0, so the result can index the
    /// table whenever it has any rows.
    /// </summary>
    static int ReadIndex(TableRow row, int count) => ReadInt(row) is >= 0 and var index && index < count ? index : 0;
    /// <summary>
    /// A missing column or any text other than On counts as off, which for a weapon or costume
    /// means locked.
    /// </summary>
    static bool IsOn(TableRow row, string column) => row.GetValueOrDefault(column) == On;

    /// <summary>
    /// The invariant culture writes 0.5 with a point even where the system's language uses a comma.
    /// </summary>
    static string Spell(int value) => value.ToString(CultureInfo.InvariantCulture);
    static string Spell(float value) => value.ToString(CultureInfo.InvariantCulture);
    static string Spell(bool on) => on ? On : Off;

    /// <summary>
    /// The cell has to change before the save, because SaveData is told nothing of the row and
    /// works from the tables.
    /// </summary>
    static void WriteSave(int row, string cell)
    {
        BFManager.saveDataTableList[row][Value] = cell;
        BFManager.SaveData();
    }

    static void WriteCostume(int row, string cell)
    {
        BFManager.costumeDataTableList[row][Value] = cell;
        BFManager.SaveCostumeData();
    }

    static void WriteAchieve(int row, string column, string cell)
    {
        BFManager.achievemantTableList[row][column] = cell;
        BFManager.SaveAchieveData();
    }
}
