/*
 * Shows three packs for sale in one dialog, with their texts, prices and sold-out marks. ShowTexts
 * fills the labels and then calls SetSoldOut, which reads the purchases from the preferences.
 * Pictures that contain lettering follow the language through InLanguage. The buy buttons answer
 * with the index of their pack, so the packs, PackKeys and _souldOut must keep the same order.
 */
namespace Vexmaw;

/// <summary>The offer of the three starter packs.</summary>
public sealed class PopupStarterPackOne : PopupForm
{
    /// <summary>The preferences in which the shop notes a purchase, in the order of the packs.</summary>
    static readonly string[] PackKeys = ["package_wep", "package_wing", "package_bless"];

    public required Sprite En_us;
    public required Sprite Ko_kr;
    public required Sprite EN_us_Soldout;
    public required Sprite KO_kr_Soldout;
    public required Image _TitleImage;
    public required Label _StarterPackOneDesc;
    public required Label _StarterPackItem1Desc;
    public required Label _StarterPackItem2Desc;
    public required Label _StarterPackDesc;
    public required Label _StarterPackWarningDesc;
    public required Label _Item2SkillDesc1;
    public required Label _Item2SkillDesc2;
    public required Label _StarterPackTwoDesc;
    public required Label _StarterPackTwoItem1Desc;
    public required Label _StarterPackTwoItem2Desc;
    public required Label _StarterPackWarningDesc2;
    public required Label _StarterPackItem2SkillDesc1;
    public required Label _StarterPackItem2SkillDesc2;
    public required Label _StarterPackThreeDesc;
    public required Label _StarterPackThreeItem1Desc;
    public required Label _StarterPackThreeItem2Desc;
    public required Label _StarterPackWarningDesc3;
    public required Label _Item2PriceText;
    public required Label _Item3PriceText;
    /// <summary>
    /// One mark for each entry of PackKeys, in the same order; a shorter list makes SetSoldOut
    /// throw.
    /// </summary>
    public required List<Image> _souldOut;

    /// <summary>The buy button of pack 0, 1 or 2.</summary>
    public void OnConfirm(int index) => Confirm(_callback, index);

    /// <summary>
    /// Passes null rather than a pack's index, and does nothing if the opener gave no second
    /// callback.
    /// </summary>
    public override void OnConfirm1() => _callback2?.Invoke(null);

    public override void OnCancel()
    {
        MenuSound.Cancel();
        _cancel?.Invoke(null);
    }

    /// <summary>
    /// Can be called again while the dialog is open, to show a purchase just noted. Any value but 0
    /// counts as bought.
    /// </summary>
    public void SetSoldOut()
    {
        for (int i = 0; i < PackKeys.Length; i++)
            _souldOut[i].Owner.Active = Preferences.GetInt(PackKeys[i]) != 0;
    }

    protected override void OnEnable()
    {
        // A language without its own picture gives null, and the title then keeps the sprite it
        // has.
        _TitleImage.Sprite = InLanguage(En_us, Ko_kr) ?? _TitleImage.Sprite;
        // Must follow the change of sprite, as the pictures can differ in size.
        _TitleImage.SetNativeSize();
    }

    /// <summary>
    /// Both arguments go unused, because this dialog has a fixed set of texts instead of one title
    /// and one description.
    /// </summary>
    protected override void ShowTexts(string titleKey, string descKey)
    {
        // The inherited confirm label carries the price of the first pack; the other two prices
        // have labels of their own.
        Show(_confirmBtnText, "TEXT_PKG_ITEM1_PRICE");
        Show(_StarterPackOneDesc, "TEXT_PKG_ITEM1_TITLE");
        Show(_StarterPackItem1Desc, "TEXT_PKG_ITEM1_DESC1");
        Show(_StarterPackItem2Desc, "TEXT_PKG_ITEM1_DESC2");
        Show(_StarterPackDesc, "TEXT_PKG_DESC1");
        Show(_StarterPackWarningDesc, "TEXT_PKG_DESC2");
        Show(_Item2SkillDesc1, "TEXT_PKG_ITEM1_SKILL_DESC1");
        Show(_Item2SkillDesc2, "TEXT_PKG_ITEM1_SKILL_DESC2");
        Show(_StarterPackTwoDesc, "TEXT_PKG_ITEM2_TITLE");
        Show(_StarterPackTwoItem1Desc, "TEXT_PKG_ITEM2_DESC1");
        Show(_StarterPackTwoItem2Desc, "TEXT_PKG_ITEM2_DESC2");
        Show(_StarterPackWarningDesc2, "TEXT_PKG_DESC2");
        Show(_StarterPackItem2SkillDesc1, "TEXT_PKG_ITEM2_SKILL_DESC1");
        Show(_StarterPackItem2SkillDesc2, "TEXT_PKG_ITEM2_SKILL_DESC2");
        Show(_StarterPackThreeDesc, "TEXT_PKG_ITEM3_TITLE");
        Show(_StarterPackThreeItem1Desc, "TEXT_PKG_ITEM3_DESC1");
        Show(_StarterPackThreeItem2Desc, "TEXT_PKG_ITEM3_DESC2");
        Show(_StarterPackWarningDesc3, "TEXT_PKG_DESC2");
        Show(_Item2PriceText, "TEXT_PKG_ITEM2_PRICE");
        Show(_Item3PriceText, "TEXT_PKG_ITEM3_PRICE");

        // The marks contain lettering too, so their sprites are chosen again here in case the
        // language has changed since the last time.
        foreach (var mark in _souldOut)
            mark.Sprite = InLanguage(EN_us_Soldout, KO_kr_Soldout) ?? mark.Sprite;
        SetSoldOut();
    }

    static Sprite? InLanguage(Sprite english, Sprite korean) => DataManager.Instance._languageKey switch
    {
        "en_US" => english,
        "ko_KR" => korean,
        _ => null,
    };
}
