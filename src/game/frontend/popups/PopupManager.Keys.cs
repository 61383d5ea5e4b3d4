/*
 * Ties each popup key to its text keys and to the form that shows it. A key is a kind, an
 * underscore and a number: the whole key selects the texts in the dictionary, while the kind alone
 * selects the form. ActivePopup reads the dictionary first and calls FormOf only for a key it has
 * found.
 */
namespace Vexmaw;

/// <summary>The text keys of a dialog.</summary>
public sealed record PopupText(string _title, string _desc);

public sealed partial class PopupManager
{
    /// <summary>
    /// ActivePopup silently opens nothing for a key that is absent here, so even AngelShop_0 needs
    /// its entry, although that form's ShowTexts ignores the keys it is given.
    /// </summary>
    public readonly IReadOnlyDictionary<string, PopupText> _key = new Dictionary<string, PopupText>
    {
        ["AngelQuit_0"] = new("TEXT_PKG_EXIT_TITLE", "TEXT_PKG_EXIT_DESC"),
        ["AngelShop_0"] = new(" ", " "),
        ["Buff_0"] = new("TEXT_ENCOUNTER_TITLE", "TEXT_BLESSING_DESC"),
        ["CanSkip_0"] = new("TEXT_BOOST_POPUP_TITLE", "TEXT_BOOST_POPUP_DESC"),
        ["Error_0"] = new("TEXT_UNEX_FAIL_TITLE", "TEXT_UNEX_FAIL_DESC"),
        ["Error_1"] = new("TEXT_OFFERWALL_TASK_DONE_TITLE", "TEXT_OFFERWALL_TASK_DONE"),
        ["Error_2"] = new("TEXT_OFFERWALL_TASK_FAILED_TITLE", "TEXT_OFFERWALL_TASK_FAILED"),
        ["Error_3"] = new("TEXT_RATE_THANKS_TITLE", "TEXT_RATE_THANKS_DESC"),
        ["Error_4"] = new("TEXT_OFFERWALL_TASK_ZERO_REWARD_TITLE", "TEXT_OFFERWALL_TASK_ZERO_REWARD"),
        ["Error_5"] = new("TEXT_LOADDATA_DONE_TITLE", "TEXT_LOADDATA_DONE_DESC"),
        ["Error_6"] = new("TEXT_SAVEDATA_DONE_TITLE", "TEXT_SAVEDATA_DONE_DESC"),
        ["Error_7"] = new("TEXT_LOADDATA_NODATA_TITLE", "TEXT_LOADDATA_NODATA_DESC"),
        ["Error_8"] = new("TEXT_DATA_CONNECTION_FAILED_TITLE", "TEXT_DATA_CONNECTION_FAILED_DESC"),
        ["Error_9"] = new("TEXT_OPTION_RESTORE", "TEXT_OPTION_RESTORE_NONE"),
        ["Exit_0"] = new("TEXT_EXIT_TITLE", "TEXT_EXIT_DESC"),
        ["Exit_1"] = new("TEXT_LOADDATA_WARNING_TITLE", "TEXT_LOADDATA_WARNING_DESC"),
        ["Exit_2"] = new("TEXT_SAVEDATA_WARNING_TITLE", "TEXT_SAVEDATA_WARNING_DESC"),
        ["Exit_3"] = new("TEXT_EXIT_TITLE", "TEXT_EXIT_DESC_UNSAVED"),
        ["Gold_0"] = new("TEXT_ENCOUNTER_TITLE", "TEXT_COINDOUBLE_DESC"),
        ["OKINAPP_0"] = new("", ""),
        ["Review_0"] = new("TEXT_RATE_TITLE", "TEXT_RATE_DESC"),
    };

    /// <summary>
    /// Uses the part before the first underscore, so "Error_7" and "Error_0" share _errorPopup and
    /// differ only in their texts. A new kind needs a case here as well as an entry above, or
    /// opening it throws.
    /// </summary>
    PopupForm FormOf(string popupKey) => popupKey.Split('_')[0] switch
    {
        "Review" => _reviewPopup,
        "CanSkip" => _canSkipPopup,
        "Exit" => _exitPopup,
        "Buff" => _buffPopup,
        "Gold" => _goldPopup,
        "Error" => _errorPopup,
        "AngelShop" => _angelShopPopUp,
        "AngelQuit" => _exitAngelShopPopUp,
        "OKINAPP" => _angelShopConfirmPopup,
        _ => throw new ArgumentException($"No form shows \"{popupKey}\".", nameof(popupKey)),
    };
}
