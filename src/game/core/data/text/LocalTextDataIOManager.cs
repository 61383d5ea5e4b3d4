namespace Vexmaw;

/// <summary>The names of the text sheet and its columns, and the receiver of its rows.</summary>
public static class LocalTextDataIOManager
{
    public const string SHEETNAME_LOCALTEXT = "LocalText";
    public const string SHEETURL_LOCLTEXT = "http://";

    public static string baseLocalTextFirstKey => BaseLocalTextKey.id;

    public static string GetSheetNameByLanguage() => SHEETNAME_LOCALTEXT;

    public static bool LoadBaseLocalTextFromTable(List<TableRow> tableList)
    {
        DataContainer.localTextDataInfoTableList = tableList;
        LocalTextData.SetLocalText(tableList);
        return true;
    }

    /// <summary>The columns of the text sheet.</summary>
    public static class BaseLocalTextKey
    {
        public const string id = "ID";
        public const string eng = "en_US";
        public const string kor = "ko_KR";
    }
}
