/*
 * Sells, grants and confirms the starter packs. ChoosePack puts the shop back beneath the offer,
 * sets the store callbacks and starts the purchase; success runs Grant, which hands over the
 * goods, equips a weapon or costume, and ends in the dialog of ConfirmPack. The enumerator methods
 * reach the same Grant without starting a purchase here.
 */
namespace Vexmaw;

// Buying and granting the three starter packs.
public sealed partial class ShopController
{
    const string WeaponPack = "package_wep";
    const string WingPack = "package_wing";
    const string BlessingPack = "package_bless";

    static readonly string[] Packs = [WeaponPack, WingPack, BlessingPack];

    public void Purchased(string SKU) => ConfirmPack(SKU, "TEXT_PKG_ITEM_GIVEN_DESC");

    public void Restored(string SKU)
    {
        ConfirmPack(SKU, "TEXT_OPTION_RESTORE_DSEC");
        Popups._angelShopConfirmPopup._title.Text = Texts.Of("TEXT_OPTION_RESTORE");
    }

    public IEnumerator<Wait> packageWepSuccess() => GrantInOneStep(WeaponPack);

    public IEnumerator<Wait> packageWingBuySuccess() => GrantInOneStep(WingPack);

    public IEnumerator<Wait> packageBlessSuccess() => GrantInOneStep(BlessingPack);

    /// <summary>
    /// The row counts in the weapon table for the weapon pack, but in the costume table for the
    /// wing pack.
    /// </summary>
    static int RowOf(string pack) => Data._inAppWeaponData[pack].index;

    /// <summary>
    /// A stored non-zero mark settles it. Otherwise the goods decide: true from GetItemData or
    /// GetCostumeData means still locked, hence the negation.
    /// </summary>
    static bool Owns(string pack) => Preferences.GetInt(pack) != 0 || pack switch
    {
        WeaponPack => !Data.GetItemData(RowOf(pack)),
        WingPack => !Data.GetCostumeData(RowOf(pack)),
        _ => Data._DoubleState,
    };

    void ChoosePack(int index)
    {
        var pack = Packs[index];
        if (OfferIsCovered)
            return;
        if (Owns(pack))
        {
            SoundManager.Instance.PlaySFXSound("SFX_bt_unable");
            Popups.ActiveTostPopUp(Texts.Of("TEXT_PKG_OWNED"), Color.White, _sprite._inAppPurchase);
            return;
        }

        MenuSound.Confirm();
        // The back key must not raise the question about leaving while the purchase is under way;
        // OnPackCancelled arms it again.
        StopListening(ActiveExitAngelShop);
        Log.Info($"CallbackDelegate OnConfirm {index}");
        ReopenUnderOffer();
        if (pack != BlessingPack)
            Log.Info(pack == WeaponPack ? "WEP" : "WING");
        TWP.Instance.BuyProductCancel = OnPackCancelled;
        TWP.Instance.BuyProductSuccess = _ => OnPackBought(pack);
        TWP.Instance.BuyProduct(pack);
    }

    /// <summary>The stack is drawn in its order, so on top of it the shop would hide the offer.</summary>
    void ReopenUnderOffer()
    {
        if (!OfferIsOpen)
            return;
        Owner.Active = true;
        OpenShop(upgrade);
        // Enabling the shop pushes it on top, so it is taken off and put in at the offer's own
        // index: [A, offer] becomes [A, shop, offer].
        Pop();
        var stack = Popups._currentActivePopUp;
        stack.Insert(stack.IndexOf(Popups._angelShopPopUp.Owner), Owner);
    }

    void OnPackCancelled()
    {
        // While a dialog covers the offer, closing that dialog arms the key through
        // SetAciveDoubleFalse instead.
        if (!OfferIsCovered)
            AskBeforeLeaving();
    }

    void OnPackBought(string pack)
    {
        Grant(pack);
        if (pack == BlessingPack)
            ReopenUnderOffer();
    }

    /// <summary>
    /// An iterator, so nothing is granted until the caller takes the first step.
    /// </summary>
    IEnumerator<Wait> GrantInOneStep(string pack)
    {
        Grant(pack);
        yield break;
    }

    void Grant(string pack)
    {
        // A restore hands over the same gold and goods, and only once.
        using var change = Journal.Begin();
        Data.RestoreItem(pack);
        if (pack == WeaponPack)
        {
            Data.PlayerEquipID = RowOf(pack);
            Armoury.Wield(Data._weaponData[RowOf(pack)]);
        }
        else if (pack == WingPack)
        {
            Data.PlayerCostumeID = RowOf(pack);
            PassiveManager.Instance.SetCostumeData(RowOf(pack));
        }

        Data.CheckCoinUseable();
        Purchased(pack);
    }

    void ConfirmPack(string pack, string headingKey)
    {
        ActiveFonfirmShop();
        // An unknown pack still opens the dialog and marks the offer as sold out, but leaves the
        // description empty.
        var itemKey = pack switch
        {
            WeaponPack => "TEXT_PKG_ITEM_GIVEN_ITEM1",
            WingPack => "TEXT_PKG_ITEM_GIVEN_ITEM2",
            BlessingPack => "TEXT_PKG_ITEM_GIVEN_ITEM3",
            _ => null,
        };
        Popups._angelShopPopUp.SetSoldOut();
        Popups._angelShopConfirmPopup._desc.Text = itemKey is null ? "" : $"{Texts.Of(headingKey)}\n{Texts.Of(itemKey)}";
    }
}
