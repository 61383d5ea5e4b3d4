/*
 * Shows a costume in the shop and carries its purchase through to being owned and worn. SetItem
 * fills the slot; OnWeaponBuy checks the funds and opens the confirmation, which calls CostumeBuy.
 * Payment in coins unlocks at once, while a store purchase unlocks from its success callback. Both
 * end in UnLockThisItem.
 */
namespace Vexmaw;

/// <summary>The slot of one costume.</summary>
public sealed class CostumeItem : ShopSlot
{
    public required CostumeImage _costumeSprite;
    public required Image _costumeBG;
    public required Label _costumeName, _costumePrice;

    public CostumeData _data = new();

    public override List<string> _passive => _data._passive;

    protected override ShopSlot? Current => _controller.currentCostume;

    protected override bool ComesInPack => _data._type == E.COSTUMETYPE.PACKAGE;

    /// <summary>
    /// The data must be set before Fill, which reads _passive and sets itemUnlock; that setter runs
    /// DrawLock, which needs both _data and _id.
    /// </summary>
    public void SetItem(ShopController controller, CostumeData data, bool isLocked, int ID)
    {
        _data = data;
        _costumePrice.Text = Texts.Of(data._unlockPrice);
        _costumeName.Text = Texts.Of(data._name);
        _costumeName.Color = Armoury.RarityColor(data);
        Fill(controller, isLocked, ID);
    }

    public override void OnWeaponBuy()
    {
        if (MayAskToBuy(Data._aCoin, _data._unlockPrice, "TEXT_NOT_ENOUGH_COIN", PopupManager.Instance._toastaCoin))
            _controller._remindPopUp.ShowPopUp(this);
    }

    /// <summary>
    /// A costume of any other type, such as one from a pack, is left untouched here.
    /// </summary>
    public void CostumeBuy()
    {
        if (_data._type == E.COSTUMETYPE.IAP)
        {
            BuyFromStore(_data._unlockIAPCode, TrackBuySuccess);
        }
        else if (_data._type == E.COSTUMETYPE.COIN)
        {
            using var change = Journal.Begin();
            // Relies on OnWeaponBuy having compared funds and price before the confirmation
            // opened.
            Data._aCoin -= _data._unlockPrice;
            TrackingManager.TrackBuyCostume(_data._id);
            SoundManager.Instance.PlaySFXSound("SFX_success");
            UnLockThisItem();
            Data.CheckCoinUseable();
        }
    }

    public override void UnLockThisItem()
    {
        using var change = Journal.Begin();
        // Comes first because the setter redraws the slot in its unlocked look, which
        // ShowBuyWeaponInfo then copies.
        itemUnlock = false;
        Data.SetCostumeData(_id, locked: false);
        _controller._showBuyInfo.Owner.Active = true;
        _controller._showBuyInfo.ShowBuyWeaponInfo(this);
        OnItemSelectToEquip();
    }

    public void ShowInfo()
    {
        SoundManager.Instance.PlaySFXSound("SFX_quest_paper");
        _info.Owner.Active = true;
        _info.ShowInfo(_costumeSprite.Look, _costumeName.Text, _data._desc, _passive, _infoTransform.Position);
    }

    /// <summary>
    /// The setter has just reset the alpha to 1, so only a coin price beyond the funds dims the
    /// slot: 30 coins against a price of 50 gives 0.6.
    /// </summary>
    protected override void DrawLock()
    {
        _costumeBG.Sprite = itemUnlock ? Sprites._costuneLockBG : Sprites._costuneUnlockBG;
        _costumeSprite.Look = itemUnlock ? Sprites._costumeLock[_id] : Sprites._costumeUnlock[_id];
        if (!itemUnlock)
            return;
        ShowPayment(_data._type == E.COSTUMETYPE.IAP ? Sprites._inAppPurchase : Sprites._aCoinPurchase);
        if (_data._type == E.COSTUMETYPE.COIN)
            _deemd.Alpha = AlphaFor(Data._aCoin, _data._unlockPrice);
    }

    /// <summary>
    /// OnItemSelectToEquip calls this after it has read the old slot from Current and swapped the
    /// passives; setting currentCostume earlier would lose the old one.
    /// </summary>
    protected override void Equip()
    {
        _controller.currentCostume = this;
        PassiveManager.Instance.SetCostumeData(_id);
        Data.PlayerCostumeID = _id;
    }

    IEnumerator<Wait> TrackBuySuccess()
    {
        TrackingManager.TrackBuyCostume(_data._id);
        UnLockThisItem();
        yield break;
    }
}
