using System.Globalization;

namespace Vexmaw;

/// <summary>The languages of the text sheet.</summary>
public enum TW_LANGUAGE { KOREAN, ENGLISH }

/// <summary>The loaded text sheet, in which every screen looks its words up.</summary>
public sealed class LocalTextData
{
    static LocalTextData? instance;

    List<TableRow> localText = [];

    public static LocalTextData CheckInit() => instance ??= new LocalTextData();

    public static void SetLocalText(List<TableRow> tableList) => CheckInit().localText = tableList;

    public static void ClearLocalText() => CheckInit().localText.Clear();

    public static void ClearText() => ClearLocalText();

    /// <summary>A text in the player's language.</summary>
    public static string GetLocalText(string textID) => GetLocalText(textID, DataManager.Instance._languageKey);

    public static string GetLocalText(string textID, string fieldName)
    {
        if (Find(textID, fieldName) is { } text)
            return text;

        Log.Error("key error : " + textID);
        return "";
    }

    /// <summary>Whether the sheet has the text, so that a table naming it can be trusted to show something.</summary>
    public static bool HasText(string textID) => Find(textID, DataManager.Instance._languageKey) is not null;

    public static string GetLocalText(int textID, string fieldName) =>
        Find(textID.ToString(CultureInfo.InvariantCulture), fieldName) ?? throw new KeyNotFoundException("key error : " + textID);

    public static TW_LANGUAGE CheckLanguage() => Application.Language == "ko" ? TW_LANGUAGE.KOREAN : TW_LANGUAGE.ENGLISH;

    static string? Find(string textID, string fieldName)
    {
        foreach (var row in CheckInit().localText)
        {
            if (row.GetValueOrDefault(LocalTextDataIOManager.BaseLocalTextKey.id) == textID)
                return row.GetValueOrDefault(fieldName)?.Replace("\\n", "\n");
        }
        return null;
    }
}
