/*
 * Brings sheets in as rows and writes user tables out as text. Base sheets come from the built-in
 * files and go through LoadForBase to a callback that judges them, while user sheets live in
 * storage alone. Failures are reported by a false or null result and a log line. The loads run on
 * the calling thread, so onFinish has been called by the time LoadForBaseMulti returns.
 */
namespace Vexmaw;

/// <summary>Takes the rows of a loaded sheet and answers whether it could use them.</summary>
public delegate bool LoadForBaseCallback(List<TableRow> tableList);

/// <summary>One sheet to load, and who gets its rows.</summary>
public sealed class LoadForBaseParameters
{
    public string sheetname = "";
    public required LoadForBaseCallback loadForBase;
    public string firstColumnName = "";
}

/// <summary>Loads named sheets from the built-in defaults, keeps a stored copy of each and hands out their rows.</summary>
public static partial class DataIOManager
{
    /// <summary>
    /// The join has a single request, so its answer is simply that of the local text.
    /// </summary>
    public static void LoadBaseAll(TWCallbackOnFinish? onFinish = null) => TWCallback.JoinRequest(onFinish, LoadBaseLocalText);

    public static void LoadBaseLocalText(TWCallbackOnFinish? onFinish)
    {
        var sheet = new LoadForBaseParameters
        {
            sheetname = LocalTextDataIOManager.GetSheetNameByLanguage(),
            loadForBase = LocalTextDataIOManager.LoadBaseLocalTextFromTable,
            firstColumnName = LocalTextDataIOManager.baseLocalTextFirstKey,
        };
        Log.Info(sheet.sheetname);
        Log.Info(sheet.firstColumnName);
        LoadForBaseMulti(onFinish, sheet);
    }

    /// <summary>
    /// A sheet that fails is logged and skipped, and the rest are still loaded. With no sheets at
    /// all the answer is true, since 0 &gt;= 0.
    /// </summary>
    public static void LoadForBaseMulti(TWCallbackOnFinish? onFinish, params LoadForBaseParameters[] parameters)
    {
        Log.Info("LoadForBaseMulti");
        var gate = new Lock();
        int successes = 0;
        foreach (var sheet in parameters)
        {
            lock (gate)
            {
                string logPrefix = "DataIOManager.LoadForBaseMulti : " + sheet.sheetname;
                TWDebug.CoreLog(logPrefix + " : Try !!!");
                // The sheet name serves as both the storage and the resource name. The list is
                // relied on to be filled once this returns true, hence the list! below.
                if (!LoadForBase(sheet.sheetname, sheet.sheetname, out var list, sheet.firstColumnName))
                    TWDebug.CoreLog(logPrefix + " : Fail Load Table.");
                else if (!sheet.loadForBase(list!))
                    TWDebug.CoreLog(logPrefix + " : Fail Parse Info");
                else
                    successes++;
            }
        }
        // With three sheets of which one fails, 2 >= 3 gives false, although the other two
        // callbacks have already taken their rows.
        onFinish?.Invoke(successes >= parameters.Length);
    }

    /// <summary>The built-in text always wins, so an update shows its new texts; the stored copy is only refreshed.</summary>
    public static bool LoadForBase(
        string storagePath, string resourcePath, out List<TableRow>? list, string? firstColumnName = null)
    {
        Log.Info("LoadforBase Called");
        list = null;
        if (LoadFileFromResources(resourcePath) is not { } text)
        {
            TWDebug.LogWarning($"DataIOManager.LoadForBase : Can't Read Init Data( {resourcePath} )");
            return false;
        }

        // Stored before parsing and without a look at the result: a failed write does not fail the
        // load, and the rows come from the built-in text either way.
        SaveForBase(storagePath, text);
        Log.Info("Loaded CSV String : " + text);
        return TWStringParser.ParseCSVToTableList(text, out list, firstColumnName);
    }

    /// <summary>
    /// There is no fall-back to a built-in sheet, so a false result with no list is the normal
    /// answer for a new player.
    /// </summary>
    public static bool LoadForUser(string name, out List<TableRow>? list)
    {
        if (LoadCSVFromStorage(name) is { } text)
            return TWStringParser.ParseCSVToTableList(text, out list);

        TWDebug.Log($"DataIOManager.LoadForUser : No User Data( {name} )");
        list = null;
        return false;
    }

    public static bool SaveForUser(string name, List<TableRow>? list, IReadOnlyList<string>? sortOrderList)
    {
        // An empty text counts as a failure, so it never replaces a table that is already stored.
        if (TWStringParser.ParseTableListToCSV(list, out string text, sortOrderList) && text.Length > 0)
            return SaveCSVToStorage(name, text);

        TWDebug.LogWarning("DataIOManager.SaveForUser : Fail Parse Table to CSV ");
        return false;
    }

    /// <summary>
    /// Here the stored copy wins, the reverse of LoadForBase. The built-in text is read only when
    /// storage yields none, and is then saved so that the next load can find it.
    /// </summary>
    public static string? LoadXMLFromStorage(string name)
    {
        string? text = LoadFileFromStorage(name, out _, Prefix, XmlExtension);
        if (text is null)
        {
            text = LoadFileFromResources(name);
            if (text is null)
            {
                TWDebug.LogWarning($"DataIOManager.LoadXMLFromStorage : Can't Read Init Data( {name} )");
                return null;
            }
            SaveXmlToStorage(name, text);
        }
        Log.Info("Loaded XML String : " + text);
        return text;
    }

    /// <summary>Sheets have no server copy to fetch, so this never calls back.</summary>
    public static void SyncForBase(
        string sheetname, TWCallbackOnFinish? onFinish, TWCallbackVoidFromVoid? onWriteFailCallback = null)
    {
    }

    /// <summary>
    /// SyncForBase does not answer, so the join never completes and onFinish stays uncalled;
    /// nothing may wait for it.
    /// </summary>
    public static void SyncForBaseMulti(TWCallbackOnFinish? onFinish, params string[] names)
    {
        var join = new TWCallback.Join(onFinish, names.Length, (count, total, isSuccess, _) =>
            $"DataIOManager.SyncForBaseMulti : {string.Join(',', names)} >> {count} / {total} : {isSuccess}");
        foreach (string name in names)
            SyncForBase(name, join.Answer);
    }
}
