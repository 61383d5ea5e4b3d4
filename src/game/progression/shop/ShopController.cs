/*
 * Runs the shop panel from opening to closing. OnEnable puts it on the panel stack, ties the back
 * key to the offer, fills the weapon and costume slots from the player's data and then adds up the
 * totals. Tabs go through the upgrade property, which shows a page and remembers it, so that the
 * shop can be reopened on the same one. Slots and data rows share one numbering: slot n shows row
 * n, and the equipped ids serve as indices into the slot lists.
 */
namespace Vexmaw;

/// <summary>The shop: stat upgrades, weapons and costumes on three pages, beside the hero and his totals.</summary>
public sealed partial class ShopController : StackedPanel
{
    /// <summary>From one weapon's slot to the next.</summary>
    public const float SlotPitch = 200;

    public required List<WeaponItem> _weaponList;
    public required List<UpgradeStatsInfo> _statsList;
    public required List<CostumeItem> _costumeList;

    public required SceneObject _stats, _gunShop, _costume;
    public required Image _statsShoptabSprite, _gunShoptabSprite, _costumeShoptabSprite;
    public required Label _upgradeStatsText, _upgradeWeaponText, _upgradeCostumeText;
    public required SceneObject _arrowLeft, _arrowRight;
    public required ScrollView _verticalScrollRect;

    public required BuyWeaponInfo _showBuyInfo;
    public required RemindBuyPopUp _remindPopUp;
    public required Animator _playerAni;
    public required List<ParticleSystem> _upgradeParticle;

    public UpgradeItemSprite _sprite => PassiveManager.Instance._sprite;

    /// <summary>The open tab.</summary>
    public E.SHOP upgrade
    {
        get;
        // OpenShop alone shows a page without remembering it. A value that it does not know is
        // still stored here, while the pages stay as they are.
        set
        {
            OpenShop(value);
            field = value;
        }
    }

    static DataManager Data => DataManager.Instance;

    public void OpenShop(E.SHOP whatShop)
    {
        if (whatShop is not (E.SHOP.STATS or E.SHOP.GUN or E.SHOP.COSTUME))
            return;
        _stats.Active = whatShop == E.SHOP.STATS;
        _gunShop.Active = whatShop == E.SHOP.GUN;
        _costume.Active = whatShop == E.SHOP.COSTUME;
        _statsShoptabSprite.Sprite = _stats.Active ? _sprite._tabOnSprite : _sprite._tabOffSprite;
        _gunShoptabSprite.Sprite = _gunShop.Active ? _sprite._tabOnSprite : _sprite._tabOffSprite;
        _costumeShoptabSprite.Sprite = _costume.Active ? _sprite._tabOnCostumeSprite : _sprite._tabOffCostumeSprite;
        // The arrows are only turned off here; showing them again is left to OnValueChanged.
        if (whatShop == E.SHOP.STATS)
            _arrowLeft.Active = _arrowRight.Active = false;
    }

    public void OnOpenStats() => ChooseTab(E.SHOP.STATS);

    public void OnOpenGunShop() => ChooseTab(E.SHOP.GUN);

    public void OnOpenCostumeShop() => ChooseTab(E.SHOP.COSTUME);

    /// <param name="position">How far the weapon list has scrolled; its x leaves 0..1 at the ends.</param>
    public void OnValueChanged(Vector2 position)
    {
        // With the overshoot of ScrollReporter, the start reads -0.01 and hides the left arrow,
        // 0.5 shows both, and the end reads 1.01 and hides the right one.
        _arrowLeft.Active = position.X >= 0;
        _arrowRight.Active = position.X <= 1;
    }

    public void CloseShop()
    {
        // Pop must come before ShowAngelShop, which returns at once while the shop is still on the
        // stack.
        Pop();
        ShowAngelShop();
        MenuSound.Cancel();
        _gunShop.Active = false;
        _stats.Active = false;
        Owner.Active = false;
    }

    /// <summary>Marks anew what the player can afford.</summary>
    public void SetWeaponDeem()
    {
        // True from GetItemData means not yet owned; the equipped weapon counts as unlocked
        // whatever the data says.
        foreach (var (row, slot) in _weaponList.Index())
            slot.SetLock(slot != currentWeapon && Data.GetItemData(row));
        foreach (var (row, slot) in _costumeList.Index())
            slot.SetLock(Data.GetCostumeData(row));
        foreach (var stat in _statsList)
            stat.SetPrice();
    }

    protected override void OnEnable()
    {
        Push();
        // Listen removes the handler before adding it, so opening the shop again does not make one
        // key press run it twice.
        Listen(ShowAngelShop);
        _upgradeStatsText.Text = Texts.Of("TEXT_UPGRADE");
        _upgradeWeaponText.Text = Texts.Of("TEXT_WEAPON");
        _upgradeCostumeText.Text = Texts.Of("TEXT_COSTUME");
        NameTotals();
        FillWeapons();
        FillCostumes();
        // Comes after FillWeapons because the attack total reads the weapon set there.
        CalculateAll();
    }

    void ChooseTab(E.SHOP tab)
    {
        MenuSound.Confirm();
        upgrade = tab;
    }

    void FillWeapons()
    {
        var equipped = Data.PlayerEquipID;
        currentWeapon = null;
        foreach (var (row, slot) in _weaponList.Index())
        {
            slot.SetItem(this, Data._weaponData[row], row != equipped && Data.GetItemData(row), row);
            slot._selectedSprite.Active = row == equipped;
        }

        // Scrolls to the equipped slot: row 3 gives 200 * 3 = 600.
        _verticalScrollRect.Offset = SlotPitch * equipped;
        // Set only after the loop, since the setter reads the slot's name, damage and data and
        // must have the last word on its equip button.
        currentWeapon = _weaponList[equipped];
    }

    void FillCostumes()
    {
        var equipped = Data.PlayerCostumeID;
        currentCostume = null;
        foreach (var (row, slot) in _costumeList.Index())
        {
            slot.SetItem(this, Data._costumeData[row], Data.GetCostumeData(row), row);
            slot._selectedSprite.Active = row == equipped;
        }

        currentCostume = _costumeList[equipped];
    }
}
