/*
 * Runs the older upgrade screen: it switches between the two pages, marks the equipped weapon and
 * works out the hero's totals. On opening, OnEnable reads the dials' levels, then fills the slots,
 * then selects the equipped one, and each step needs the one before. Dials and slots call back
 * here after a purchase, through CalculateAll and RefreshSlots. The saved state lives in
 * DataManager, while _currentItem and the totals are only what is on show.
 */
namespace Vexmaw;

/// <summary>The older upgrade screen: three dials on one page and the weapons on the other.</summary>
public sealed class UpgradeController : StackedPanel
{
    public required List<UpgradeItemInfo> _itemList;

    /// <summary>Attack, speed, defence.</summary>
    public required List<UpgradeStats> _statsList;

    /// <summary>Attack, defence, speed, critical.</summary>
    public required List<Label> _showStatList;
    public required UpgradeShowWeaponInfo _showWeaponInfo;
    public required UpgradeShowStatsInfo _showStatsInfo;
    public required SceneObject _gunShop, _stats;
    public required Image _statsShoptabSprite, _gunShoptabSprite;
    public required Image _showInfoSkillOne, _showInfoSkillTwo, _showInfoSprite;
    public required Label _showInfoName, _showInfoDmg;

    /// <summary>
    /// Null until the first Select, which OnEnable makes.
    /// </summary>
    public UpgradeItemInfo? _currentItem;
    public float _totalAtk, _totalDef, _totalSpd, _totalCrt;

    /// <summary>Attack and defence, each split into what the hero has himself and what his gear adds.</summary>
    public float _AtkB, _AtkC, _DefB, _DefC;

    public UpgradeItemSprite _sprite => PassiveManager.Instance._sprite;

    public E.SHOP upgrade
    {
        get;
        set
        {
            OpenShop(value);
            field = value;
        }
    }

    static string ATK => ShopText.StatName(E.STATSTYPE.ATK);
    static string DEF => ShopText.StatName(E.STATSTYPE.DEF);
    static string SPD => ShopText.StatName(E.STATSTYPE.SPD);
    static string CRT => Texts.Of("TEXT_STAT_CRT");

    public void OpenShop(E.SHOP whatShop)
    {
        if (whatShop is not (E.SHOP.STATS or E.SHOP.GUN))
            return;
        // The page comes first, because the tab sprites below are chosen by which page is active.
        ShowPage(whatShop);
        _statsShoptabSprite.Sprite = _stats.Active ? _sprite._tabOnSprite : _sprite._tabOffSprite;
        _gunShoptabSprite.Sprite = _gunShop.Active ? _sprite._tabOnSprite : _sprite._tabOffSprite;
    }

    public void OnClose()
    {
        MenuSound.Cancel();
        Dismiss();
    }

    public void OnOpenStatShop() => ShowPage(E.SHOP.STATS);

    public void OnOpenGunShop() => ShowPage(E.SHOP.GUN);

    public void OnStatsView()
    {
        // Pressing the tab of the page already open does nothing.
        if (!_stats.Active)
            OpenShop(E.SHOP.STATS);
    }

    public void OnGunShopView()
    {
        if (!_gunShop.Active)
            OpenShop(E.SHOP.GUN);
    }

    /// <summary>Makes a slot the equipped one, in the header and in the hero's hands.</summary>
    public void Select(UpgradeItemInfo item)
    {
        // The old mark goes before the new one is set. When the same slot is selected again, as on
        // reopening, the other order would leave it unmarked.
        _currentItem?._itemSelected.Owner.Active = false;
        _currentItem = item;
        item._itemSelected.Owner.Active = true;
        Armoury.Wield(item.Weapon);
        _showInfoName.Text = item._itemName;
        _showInfoDmg.Text = ShopText.Damage(item._itemDamage);
        _showInfoSprite.Sprite = item._itemImage.Sprite;
        _sprite.ShowPassives([_showInfoSkillOne, _showInfoSkillTwo], item._itemPassive);
        CalculateAll();
    }

    /// <summary>
    /// With a hero's attack of 10, a dial worth 5, a weapon of 20 and a bonus of 0.2, _AtkB is 15,
    /// the total is (15 + 20) × 1.2 = 42 and _AtkC is the remaining 27. Defence has no weapon part,
    /// speed takes no passive bonus and the critical chance has no dial.
    /// </summary>
    public void CalculateAll()
    {
        var bonus = PassiveManager.Instance.GetPassiveData();
        var hero = DataManager.Instance._playerData;
        _AtkB = hero._attack + _statsList[(int)E.STATSTYPE.ATK]._showCurrentUpgradeStat;
        _totalAtk = (_AtkB + PassiveManager.Instance._weaponDamage) * (1 + bonus._totalDmgUp);
        _AtkC = _totalAtk - _AtkB;
        _DefB = hero._defence + _statsList[(int)E.STATSTYPE.DEF]._showCurrentUpgradeStat;
        _totalDef = _DefB * (1 + bonus._totalDefUp);
        _DefC = _totalDef - _DefB;
        _totalSpd = hero._attackRate + _statsList[(int)E.STATSTYPE.SPD]._showCurrentUpgradeStat;
        _totalCrt = hero._critRate + bonus._critUp;

        _showStatList[0].Text = Split(ATK, _totalAtk, _AtkB, _AtkC);
        _showStatList[1].Text = Split(DEF, _totalDef, _DefB, _DefC);
        _showStatList[2].Text = $"{SPD} {ShopText.PerSecond(_totalSpd)}";
        _showStatList[3].Text = $"{CRT} {ShopText.Chance(_totalCrt)}";
    }

    /// <summary>Marks anew which weapons the gold covers.</summary>
    public void RefreshSlots()
    {
        var data = DataManager.Instance;
        // The equipped weapon counts as owned whatever its saved lock says. The row indexes the
        // weapon table as well, so there may not be more slots than weapons.
        foreach (var (row, item) in _itemList.Index())
            item.SetItem(data._weaponData[row], row != data.PlayerEquipID && data.GetItemData(row), row);
    }

    // At every opening, since the shop may have sold something in between.
    protected override void OnEnable()
    {
        Push();
        // Select ends in CalculateAll, which uses the dials' levels, so they are read here and not
        // left to each dial's own OnEnable.
        foreach (var dial in _statsList)
            dial.ReadLevel();
        RefreshSlots();
        // The saved ID serves as the index of the slot. The slots must be filled by now, since
        // Select copies name, damage and picture from them.
        Select(_itemList[DataManager.Instance.PlayerEquipID]);
    }

    /// <summary>
    /// Total first, then in brackets the hero's own part and, in red, the gear's. The gear's part
    /// is a difference of floats, and rounding to three places removes the noise this leaves.
    /// </summary>
    static string Split(string name, float total, float own, float added) =>
        $"{name} {ShopText.Number(total)} <color=silver><size=20>({ShopText.Number(own)} + "
        + $"<color=red>{ShopText.Number(MathF.Round(added, 3))}</color>)</size></color>";

    /// <summary>
    /// Any other page would hide both, so OpenShop turns those away before it gets here.
    /// </summary>
    void ShowPage(E.SHOP page) => (_stats.Active, _gunShop.Active) = (page == E.SHOP.STATS, page == E.SHOP.GUN);
}
