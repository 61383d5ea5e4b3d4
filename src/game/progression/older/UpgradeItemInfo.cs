/*
 * Shows one weapon on the older upgrade screen, either for sale or owned, and handles buying,
 * equipping and describing it. UpgradeController fills it through SetItem and does so again after
 * each purchase, so what it shows follows the save. A purchase here only unlocks the weapon;
 * equipping is a separate press that ends in the controller's Select.
 */
namespace Vexmaw;

/// <summary>The slot of one weapon on the older upgrade screen.</summary>
public sealed class UpgradeItemInfo : Component
{
    public required Image _itemBG, _itemSelected, _itemImage;

    /// <summary>Shown while it cannot be bought.</summary>
    public required Image _itemCanBuy;
    public required Label _itemNameText, _itemPriceText, _itemDmgText, _itemUnNameText, _itemUnDmgText;
    public required SceneObject _showButton, _showInfo;

    public string _itemName = "";
    public int _itemDamage, _itemPrice, _id;
    public bool _islocked = true;

    /// <summary>
    /// Looked up at first use and then kept, so the slot must be below the controller by then.
    /// </summary>
    public UpgradeController _upgradeController => field ??= Owner.FindInParents<UpgradeController>()!;

    public WeaponData Weapon { get; private set; } = new();

    public string _itemDesc => Texts.Of(Weapon._desc);

    public List<string> _itemPassive => Weapon._passive;

    /// <summary>The weapons of the store and the packs have no price in gold, which does not make them free.</summary>
    bool IsSoldForGold => Weapon._type is not (E.UNLOCKTYPE.IAP or E.UNLOCKTYPE.PACKAGE);

    bool CanBuy => IsSoldForGold && DataManager.Instance._coin >= _itemPrice;

    public void SetItem(WeaponData data, bool isLocked, int ID)
    {
        (Weapon, _id) = (data, ID);
        // Weapon has to be set before this call, which reads the weapon's type to decide on the
        // price. The cast drops fractions: a damage of 12.7 shows as 12, while equipping passes on
        // the full value.
        SetItem(Texts.Of(data._name), (int)data._damage, data._unlockGoldPrice, isLocked);
        // Replaces the bare number that the call above has just written.
        _itemDmgText.Text = _itemUnDmgText.Text = ShopText.Damage(_itemDamage);
        _itemImage.Sprite = _upgradeController._sprite.GetGunSprite(data._assetName);
    }

    public void SetItem(string name, int damage, int price, bool isLocked)
    {
        var sprites = _upgradeController._sprite;
        (_itemName, _itemDamage, _itemPrice, _islocked) = (name, damage, price, isLocked);
        Owner.Name = _itemNameText.Text = _itemUnNameText.Text = name;
        _itemDmgText.Text = _itemUnDmgText.Text = Texts.Of(damage);
        _itemPriceText.Text = IsSoldForGold ? Texts.Of(price) : "—";
        _itemSelected.Sprite = sprites._selectSprite;
        _itemBG.Sprite = isLocked ? sprites._weaponLockBG : sprites._weaponUnlockBG;
        _showButton.Active = isLocked;
        _showInfo.Active = !isLocked;
        // Depends on the gold of this moment, so it is right only until the gold changes;
        // RefreshSlots then fills the slots again.
        _itemCanBuy.Owner.Active = isLocked && !CanBuy;
    }

    public void OnItemBuyItem()
    {
        // The buy button stays on show when the gold falls short, so the press itself has to be
        // checked.
        if (!_islocked || !CanBuy)
            return;
        using var change = Journal.Begin();
        DataManager.Instance._coin -= _itemPrice;
        DataManager.Instance.SetItemData(_id, locked: false);
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.GUNUNLOCK, 1);
        // Comes after both writes, since it reads lock and gold back: this slot turns to owned,
        // and others may now be too dear.
        _upgradeController.RefreshSlots();
    }

    public void OnItemSelectToEquip()
    {
        var old = _upgradeController._currentItem;
        if (_islocked || old == this)
            return;
        // Needs the old slot, so it runs before Select replaces _currentItem. Without an old one,
        // an empty list is taken off.
        Armoury.SwapPassives(old?._itemPassive ?? [], _itemPassive);
        PassiveManager.Instance.SetWeaponData(Weapon._damage);
        // Saved before the totals, which are summed from the save.
        DataManager.Instance.PlayerEquipID = _id;
        _upgradeController.Select(this);
    }

    public void OnItemViewWeaponData() => _upgradeController._showWeaponInfo.ShowWeaponInfo(this);
}
