namespace Vexmaw;

/// <summary>The four save tables: held in memory as rows, and rewritten whole as encrypted files at every change.</summary>
public static partial class BFManager
{
    public const string SHEETNAME_SAVEDATA = "SaveData";
    public const string SHEETNAME_ITEMDATA = "ItemData";
    public const string SHEETNAME_COSTUMEDATA = "CostumeData";
    public const string SHEETNAME_NACHIEVEDATA = "NAchieveData";
    public const string SHEETNAME_ACHIEVEDATA = "AchieveData";
    public const string FIRSTKEY_SAVEDATA = "saveID";

    public static List<string> saveKeyList = [];
    public static List<TableRow> saveDataTableList = [];
    public static List<TableRow> itemDataTableList = [];
    public static List<TableRow> costumeDataTableList = [];
    public static List<TableRow> achievemantTableList = [];
    public static string tempString = "";

    public static void InitializeSaveKeyList() =>
        saveKeyList = [FIRSTKEY_SAVEDATA, "saveName", SaveLayout.Value, SaveLayout.State];

    public static void LoadAllData() => LoadSaveData();

    public static void LoadSaveData()
    {
        FileWriter.Finish();
        unwritableFiles.Clear();
        damagedSheets.Clear();
        staleSpares.Clear();

        if (CheckSaveData())
            MoveSaveData();
        else
            LoadData(SHEETNAME_NACHIEVEDATA, out achievemantTableList, FIRSTKEY_SAVEDATA);
        LoadData(SHEETNAME_SAVEDATA, out saveDataTableList, FIRSTKEY_SAVEDATA);
        LoadData(SHEETNAME_ITEMDATA, out itemDataTableList, FIRSTKEY_SAVEDATA);
        LoadData(SHEETNAME_COSTUMEDATA, out costumeDataTableList, FIRSTKEY_SAVEDATA);
    }

    /// <summary>Reads a table from its file; an absent file gives the default, a damaged one the spare or the default.</summary>
    public static void LoadData(string fileName, out List<TableRow> table, string firstKey)
    {
        var stored = ParseIntact(fileName, LoadCSVFromStorage(fileName), firstKey);
        // A missing file is a new game, unless it was set aside and a kill came before its new contents.
        string file = FileOf(fileName);
        bool lost = TWStorage.IsExist(file) || (TWStorage.IsExist(file + DamagedSuffix) && TWStorage.IsExist(file + SpareSuffix));
        table = stored ?? (lost ? Recover(fileName, firstKey) : []);

        // A file from before a weapon or an achievement was added is short of rows.
        table.AddRange(LoadDefault(fileName).Skip(table.Count));
        staleSpares[fileName] = table;
        if (stored is null)
            Save(fileName, table);
    }

    /// <summary>The table in memory by its sheet name.</summary>
    public static List<TableRow> TableOf(string sheetName) => sheetName switch
    {
        SHEETNAME_SAVEDATA => saveDataTableList,
        SHEETNAME_ITEMDATA => itemDataTableList,
        SHEETNAME_COSTUMEDATA => costumeDataTableList,
        SHEETNAME_NACHIEVEDATA => achievemantTableList,
        _ => throw new ArgumentOutOfRangeException(nameof(sheetName), sheetName, "It is no save table."),
    };

    public static bool SaveData() => Save(SHEETNAME_SAVEDATA, saveDataTableList);
    public static bool SaveItemData() => Save(SHEETNAME_ITEMDATA, itemDataTableList);
    public static bool SaveCostumeData() => Save(SHEETNAME_COSTUMEDATA, costumeDataTableList);
    public static bool SaveAchieveData() => Save(SHEETNAME_NACHIEVEDATA, achievemantTableList);

    public static bool ParseCSVToTableList(string? text, out List<TableRow> table, string firstKey) =>
        TWStringParser.ParseCSVToTableList(text, out table, firstKey);

    public static bool ParseTableListToCSV(List<TableRow> table, out string text, IReadOnlyList<string> columns) =>
        TWStringParser.ParseTableListToCSV(table, out text, columns);

    /// <summary>The rows that a new player starts with.</summary>
    public static List<TableRow> LoadDefault(string sheetName) =>
        ParseIntact(sheetName, LoadFileFromResources(sheetName), FIRSTKEY_SAVEDATA)
        ?? throw new InvalidDataException($"The built-in {sheetName} is missing or damaged.");

    static bool Save(string sheetName, List<TableRow> table)
    {
        staleSpares[sheetName] = table;
        ParseTableListToCSV(table, out tempString, saveKeyList);

        // Saved even when the damaged file could not be set aside: it may be in the way of this write, which then fails,
        // is counted and tried again like any other; dropped, it would leave a change without this table.
        MayOverwrite(sheetName);
        return SaveCSVToStorage(sheetName, tempString);
    }
}
