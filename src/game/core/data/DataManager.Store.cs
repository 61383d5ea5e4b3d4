namespace Vexmaw;

public sealed partial class DataManager
{
    public const int WeaponPackGold = 3000;
    public const int WingPackGold = 5000;
    public const int BlessingPackGold = 10000;

    const string OfferCountKey = "SpecialPopupCount";
    const string OfferLastRunKey = "SpecialPopupLastPlayCount";

    // The runs from one special offer to the next; the last gap repeats.
    static readonly int[] runsBetweenOffers = [3, 8, 12, 14];

    static readonly string[] productIds = ["wep_le_10", "wep_le_3", "wep_uq_6", "package_bless", "package_wep", "package_wing"];

    /// <summary>The doubled-gold pack is owned.</summary>
    public bool _DoubleState;

    public int GetCountShownSpecialPopup
    {
        get => Preferences.GetInt(OfferCountKey);
        set => Preferences.SetInt(OfferCountKey, value);
    }

    /// <summary>Grants a product that the store says is owned; answers its id if anything was new, else the empty text.</summary>
    public string RestoreItem(string productId)
    {
        // The gold and the goods are in two files, which change together or not at all.
        using var change = Journal.Begin();
        switch (productId)
        {
            case "wep_uq_6" or "wep_le_3" or "wep_le_10" when GetItemData(RowOf(productId)):
                SetItemData(RowOf(productId), locked: false);
                return productId;

            case "package_wep" when GetItemData(RowOf(productId)):
                _coin = UtilFuncs.SaturatingAdd(_coin, WeaponPackGold);
                SetItemData(RowOf(productId), locked: false);
                break;

            case "package_wing" when GetCostumeData(RowOf(productId)):
                _coin = UtilFuncs.SaturatingAdd(_coin, WingPackGold);
                SetCostumeData(RowOf(productId), locked: false);
                break;

            case "package_bless" when !_DoubleState:
                _coin = UtilFuncs.SaturatingAdd(_coin, BlessingPackGold);
                SetDoubleState(true);
                _DoubleState = true;
                break;

            default:
                return "";
        }

        Preferences.SetInt(productId, 1);
        return productId;
    }

    /// <summary>Whether the special offer is due; if it is, it counts as shown.</summary>
    public bool GetStateToShownPopup()
    {
        int runs = GetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT);
        int lastRun = Preferences.GetInt(OfferLastRunKey);
        int shown = GetCountShownSpecialPopup;
        Log.Info($"{runs} {lastRun} {shown}");

        if (shown < 0 || shown >= runsBetweenOffers.Length || runs < (shown == 0 ? 0 : lastRun) + runsBetweenOffers[shown])
            return false;

        Preferences.SetInt(OfferLastRunKey, runs);
        GetCountShownSpecialPopup = Math.Min(shown + 1, runsBetweenOffers.Length - 1);
        return true;
    }

    int RowOf(string productId) => _inAppWeaponData[productId].index;
}
