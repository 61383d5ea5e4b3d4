namespace Vexmaw;

public static partial class BFManager
{
    // Runs of rows of the legacy achievement table, and where they go in the new one.
    static readonly (int From, int To, int Count)[] legacyRuns = [(0, 0, 2), (6, 2, 6), (12, SaveLayout.FirstAchievementRow, 32)];

    public static List<TableRow> preAchievemantTableList = [];

    /// <summary>Whether the legacy achievement file is all there is; the spare of an emptied new file is younger.</summary>
    public static bool CheckSaveData()
    {
        if (LoadCSVFromStorage(SHEETNAME_ACHIEVEDATA) is null || LoadCSVFromStorage(SHEETNAME_NACHIEVEDATA) is not null)
            return false;
        return !TWStorage.IsExist(FileOf(SHEETNAME_NACHIEVEDATA)) || LoadSpare(SHEETNAME_NACHIEVEDATA, FIRSTKEY_SAVEDATA) is null;
    }

    /// <summary>Writes nothing but the merged table, so that an interrupted migration simply runs again.</summary>
    public static void MoveSaveData()
    {
        achievemantTableList = LoadDefault(SHEETNAME_NACHIEVEDATA);
        ParseCSVToTableList(LoadCSVFromStorage(SHEETNAME_ACHIEVEDATA), out preAchievemantTableList, FIRSTKEY_SAVEDATA);
        foreach (var (from, to, count) in legacyRuns)
        {
            for (int i = 0; i < count && from + i < preAchievemantTableList.Count; i++)
                achievemantTableList[to + i] = preAchievemantTableList[from + i];
        }

        if (TWStorage.IsExist(FileOf(SHEETNAME_NACHIEVEDATA)))
            damagedSheets.Add(SHEETNAME_NACHIEVEDATA);
        SaveAchieveData();
    }
}
