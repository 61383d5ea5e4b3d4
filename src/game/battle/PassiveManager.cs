/*
 * Gathers the passive skills granted by the saved upgrade levels, the equipped weapon and the worn
 * costume, and sums them into a PassiveEffect. GetPassiveData runs the whole path: SetPassiveData
 * empties and refills the lists from DataManager, then CalculatePassive adds the entries to a new
 * effect. The list of data and the list of keys run in parallel, so one index stands for the same
 * skill in both. The shared materials are separate from this, and tell their listeners when a
 * texture is set.
 */
namespace Vexmaw;

/// <summary>Keeps what the hero brings into battle: the active passive skills, the weapon and the costume.</summary>
public sealed class PassiveManager : PersistentSingleton<PassiveManager>
{
    const int UnlocksPerStat = 3;

    public required UpgradeItemSprite _sprite;

    // The costume is a skin of the hero's rig, and the gun a sprite in his hands.
    public readonly SharedMaterial<string> _characterMaterialFront = new();
    public readonly SharedMaterial<string> _characterMaterialBack = new();
    public readonly SharedMaterial<Sprite> _gunMaterial = new();
    public readonly SharedMaterial<Sprite> _gunInGameMaterial = new();

    public readonly List<PassiveData> _currentActivePassive = [];
    public readonly List<string> _showCurrentActivePassive = [];
    public float _weaponDamage;
    public int _weaponHitEffectNum;

    bool _adsBuffFlag;

    /// <summary>The start blessing was taken for the next run; reading clears it.</summary>
    public bool AdsBuffFlag
    {
        get
        {
            bool taken = _adsBuffFlag;
            _adsBuffFlag = false;
            return taken;
        }
        set => _adsBuffFlag = value;
    }

    /// <summary>Rebuilds the active skills from the saved levels and equipment.</summary>
    public void SetPassiveData()
    {
        var data = DataManager.Instance;
        _currentActivePassive.Clear();
        _showCurrentActivePassive.Clear();

        for (int stat = 0; stat < (int)E.UPGRADE.MAX_UPGRADE; stat++)
        {
            foreach (var step in data._upgradeData[stat]._data._skillUnlock.Take(UnlocksPerStat))
            {
                // The level must exceed the unlock level: a step with unlock level 5 is still
                // closed at upgrade level 5 and opens at 6.
                if (step._unlockLevel < data.GetUpgrade(stat))
                    AddPassive(step._passive);
            }
        }

        var weapon = data._weaponData[data.PlayerEquipID];
        // Nothing filters duplicates, so a skill that both weapon and costume grant is listed
        // twice.
        weapon._passive.ForEach(AddPassive);
        data._costumeData[data.PlayerCostumeID]._passive.ForEach(AddPassive);
        _weaponDamage = weapon._damage;
    }

    public PassiveEffect GetPassiveData()
    {
        // The rebuild drops skills added or deleted by hand since the last one, and replaces a
        // damage set through SetWeaponData.
        SetPassiveData();
        var effect = new PassiveEffect();
        CalculatePassive(_currentActivePassive, effect);
        return effect;
    }

    public void CalculatePassive(List<PassiveData> toCalculatePassive, PassiveEffect savePassive)
    {
        for (int i = 0; i < _currentActivePassive.Count; i++)
            savePassive.Add(_currentActivePassive[i]._type, toCalculatePassive[i]._amount);
    }

    public void AddPassive(string key)
    {
        _currentActivePassive.Add(DataManager.Instance.GetPassiveData(key));
        _showCurrentActivePassive.Add(key);
    }

    public void DeletePassive(string key)
    {
        // Finds the first match only, so a key that was granted twice stays active once.
        int index = _showCurrentActivePassive.IndexOf(key);
        if (index < 0)
            return;

        _currentActivePassive.RemoveAt(index);
        _showCurrentActivePassive.RemoveAt(index);
    }

    public void SetWeaponData(float damage) => _weaponDamage = damage;

    public float GetWeaponAtk() => _weaponDamage;

    public void SetCostumeData(int ID)
    {
        _characterMaterialFront.mainTexture = _sprite._playerFront[ID];
        _characterMaterialBack.mainTexture = _sprite._playerBack[ID];
    }
}
