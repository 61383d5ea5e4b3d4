/*
 * Fills one weapon's slot in the shop and carries out buying, unlocking and equipping it. The
 * properties read through _data, so SetItem stores the row before it writes a label. OnWeaponBuy
 * only opens the confirming popup; the payment itself is made in WeaponBuy. Both ways of paying
 * end in UnLockThisItem, the gold one directly and the store one through BuyWeaponSuccess, and a
 * weapon just unlocked goes on to OnItemSelectToEquip.
 */
namespace Vexmaw;

/// <summary>The slot of one weapon.</summary>
public sealed class WeaponItem : ShopSlot
{
    public required Image _weaponBG, _weaponSprite;
    public required Button _buyButton;
    public required Label _weaponName, _weaponDmg, _weaponPrice;

    public WeaponData _data = new();

    public string _name => Texts.Of(_data._name);
    public string _desc => _data._desc;
    public float _damage => _data._damage;
    public E.UNLOCKTYPE _type => _data._type;
    public int _unlockGoldPrice => _data._unlockGoldPrice;
    public string _unlockIAPCode => _data._unlockIAPCode;
    public string _unlockid => _data._unlockid;
    public override List<string> _passive => _data._passive;

    protected override ShopSlot? Current => _controller.currentWeapon;

    protected override bool ComesInPack => _type == E.UNLOCKTYPE.PACKAGE;

    public void SetItem(ShopController controller, WeaponData data, bool isLocked, int ID)
    {
        _data = data;
        _weaponName.Text = _name;
        _weaponSprite.Sprite = Sprites.GetGunSprite(data._assetName);
        _weaponDmg.Text = ShopText.Damage(_damage);
        _weaponPrice.Text = _type == E.UNLOCKTYPE.IAP ? _unlockid : Texts.Of(_unlockGoldPrice);
        Fill(controller, isLocked, ID);
    }

    public override void OnWeaponBuy()
    {
        if (MayAskToBuy(Data._coin, _unlockGoldPrice, "TEXT_NOT_ENOUGH_GOLD", Sprites._toastNoti[0]))
            _controller._remindPopUp.ShowPopUp(this);
    }

    /// <summary>
    /// Expects the price to have been held against the coins already, as OnWeaponBuy does through
    /// MayAskToBuy. A type other than IAP or GOLD does nothing here.
    /// </summary>
    public void WeaponBuy()
    {
        Log.Info("WeaponBuy() " + _unlockIAPCode);
        if (_type == E.UNLOCKTYPE.IAP)
        {
            BuyFromStore(_unlockIAPCode, BuyWeaponSuccess);
        }
        else if (_type == E.UNLOCKTYPE.GOLD)
        {
            // The gold and the weapon are in two files, which change together or not at all.
            using var change = Journal.Begin();
            Data._coin -= _unlockGoldPrice;
            TrackingManager.TrackGoldUse(_unlockGoldPrice, TrackingManager.GoldUseType.Buy_weapon);
            TrackingManager.TrackBuyWeapon(_data._id);
            UnLockThisItem();
            Data.CheckCoinUseable();
        }
    }

    public override void UnLockThisItem()
    {
        // WeaponBuy arrives with its own change still open, so this one is nested in it.
        // BuyWeaponSuccess opens none, which is why the method begins its own.
        using var change = Journal.Begin();
        SoundManager.Instance.PlaySFXSound("SFX_success");
        AnalyticsManager.WeaponBuy(_data._name);
        itemUnlock = false;
        Data.SetItemData(_id, locked: false);
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.GUNUNLOCK, 1);
        _controller._showBuyInfo.Owner.Active = true;
        _controller._showBuyInfo.ShowBuyWeaponInfo(this);
        OnItemSelectToEquip();
    }

    public void OnWeaponShowInfo()
    {
        SoundManager.Instance.PlaySFXSound("SFX_quest_paper");
        OpenInfo(_infoTransform.Position, isCurrentWeapon: false);
    }

    /// <summary>
    /// With isCurrentWeapon true the sheet goes to its fixed place under the header, and the
    /// position does not move it.
    /// </summary>
    public void OnWeaponShowInfo(Vector3 position) => OpenInfo(position, isCurrentWeapon: true);

    protected override void DrawLock()
    {
        // itemUnlock is true while the weapon is still locked, and UnLockThisItem sets it to
        // false.
        _weaponBG.Sprite = itemUnlock ? Sprites._weaponLockBG : Sprites._weaponUnlockBG;
        if (itemUnlock && _type == E.UNLOCKTYPE.IAP)
        {
            ShowPayment(Sprites._inAppPurchase);
        }
        else if (itemUnlock && _type == E.UNLOCKTYPE.GOLD)
        {
            ShowPayment(Sprites._coinPurchase);
            _deemd.Alpha = AlphaFor(Data._coin, _unlockGoldPrice);
        }
    }

    protected override void Equip()
    {
        _controller.currentWeapon = this;
        PassiveManager.Instance.SetWeaponData(_damage);
        Data.PlayerEquipID = _id;
        _controller._playerAni.SetTrigger("Equip");
    }

    /// <summary>
    /// Handed to BuyFromStore as a routine. It never waits, and no gold is taken or tracked on this
    /// path.
    /// </summary>
    IEnumerator<Wait> BuyWeaponSuccess()
    {
        TrackingManager.TrackBuyWeapon(_data._id);
        UnLockThisItem();
        yield break;
    }

    void OpenInfo(Vector3 position, bool isCurrentWeapon)
    {
        _info.Owner.Active = true;
        _info.ShowInfo(_weaponSprite.Sprite, _name, _desc, _damage, _passive, position, isCurrentWeapon);
    }
}
