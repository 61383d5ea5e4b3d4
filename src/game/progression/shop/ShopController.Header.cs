/*
 * Shows the equipped weapon and costume beside the hero and works out his four totals. Assigning
 * currentWeapon or currentCostume redraws the matching part of the panel, but neither setter
 * touches the totals, so CalculateAll has to follow. It combines the hero's own values, the bought
 * upgrades, the weapon's damage and the passive bonuses, and keeps the results in the _total
 * fields as well as in the labels.
 */
namespace Vexmaw;

// What the hero has on, and what it all adds up to.
public sealed partial class ShopController
{
    public required Image _gunSprite;
    public required Label _gunName, _gunDesc;
    public required List<Image> _gunPassive, _costumePassive;
    public required SceneObject _costumeOnOff;
    public required SceneObject weaponPosition;
    public required Label _atkText, _defText, _spdText, _criText;
    public required Label _userAtkText, _userDefText, _userSpdText, _userCriText;

    public float _totalAtk, _totalDef, _totalSpd, _totalCrt;

    /// <summary>The slot of the equipped weapon; none before the first opening.</summary>
    public WeaponItem? currentWeapon
    {
        get;
        set
        {
            field = value;
            // Null only clears the slot: the labels and pictures keep what they showed until a
            // real slot is assigned.
            if (value is null)
                return;
            _gunName.Text = value._name;
            _gunDesc.Text = ShopText.Damage(value._damage);
            _gunSprite.Sprite = _sprite.GetGunSprite(value._data._assetName);
            Armoury.Wield(value._data);
            _sprite.ShowPassives(_gunPassive, value._passive);
            // The equip button lies in the same place as the equipped mark, so it has to go once
            // the weapon is worn.
            value._unlockInfo.Active = false;
        }
    }

    /// <summary>The slot of the equipped costume; none before the first opening.</summary>
    public CostumeItem? currentCostume
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;
            _costumeOnOff.Active = value._data._type != E.COSTUMETYPE.FREE;
            _sprite.ShowPassives(_costumePassive, value._passive);
            value._unlockInfo.Active = false;
        }
    }

    public void OnShowCurrentWeapon()
    {
        SoundManager.Instance.PlaySFXSound("SFX_quest_paper");
        currentWeapon?.OnWeaponShowInfo(weaponPosition.Position);
    }

    public void CalculateAll()
    {
        var bonus = PassiveManager.Instance.GetPassiveData();
        var hero = Data._playerData;
        // Flat gains are summed before the percentage applies: 10 of the hero's own, 6 from
        // upgrades and 4 from the weapon, with a bonus of 0.5, give 20 * 1.5 = 30. No weapon
        // counts as 0.
        _totalAtk = (hero._attack + Gain(E.STATSTYPE.ATK) + (currentWeapon?._damage ?? 0)) * (1 + bonus._totalDmgUp);
        _totalDef = (hero._defence + Gain(E.STATSTYPE.DEF)) * (1 + bonus._totalDefUp);
        _totalSpd = (hero._attackRate + Gain(E.STATSTYPE.SPD)) * (1 + bonus._speedUp);
        _totalCrt = hero._critRate + bonus._critUp;

        _userAtkText.Text = ShopText.Number(_totalAtk);
        _userDefText.Text = ShopText.Percent(_totalDef);
        _userSpdText.Text = ShopText.PerSecond(_totalSpd);
        _userCriText.Text = ShopText.Chance(_totalCrt);
    }

    /// <summary>
    /// Grows evenly with the level: an increase of 2 at level 3 gives 6, and level 0 gives nothing.
    /// </summary>
    static float Gain(E.STATSTYPE stat) => Data._upgradeData[(int)stat]._data._increaseAmount * Data.GetUpgrade((int)stat);

    void NameTotals()
    {
        _atkText.Text = ShopText.StatName(E.STATSTYPE.ATK);
        _defText.Text = ShopText.StatName(E.STATSTYPE.DEF);
        _spdText.Text = ShopText.StatName(E.STATSTYPE.SPD);
        _criText.Text = Texts.Of("TEXT_STAT_CRT");
    }
}
