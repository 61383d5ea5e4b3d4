/*
 * Works out the hero's fighting numbers on demand from fields that LoadStats fills, so every
 * formula needs LoadStats to have run. Upgraded adds the bought levels to a base stat, and
 * AttackCalc is the root of the critical, counter and skill damage. Nothing is cached, so a change
 * to a level or to the buff shows in the next call.
 */
namespace Vexmaw;

// The formulas that turn base stats, upgrade levels, the weapon and the passive skills into this run's numbers.
public sealed partial class UnitPlayer
{
    /// <summary>Defence is a percentage.</summary>
    const float DamagePerDefence = -0.01f;

    public PlayerData _currentPlayerStat = new();
    public PassiveEffect _passiveEffect = new();
    public int _atkLv;
    public int _spdLv;
    public int _defLv;
    public float _weaponAtk;
    public float _adsBuff = 1;

    /// <summary>
    /// Weapon 10, upgraded attack 20, a damage passive of 0.5 and a buff of 1 give 45.
    /// </summary>
    public float AttackCalc() => _adsBuff
        * ((_weaponAtk + Upgraded(_currentPlayerStat._attack, E.UPGRADE.DAMAGE, _atkLv)) * (_passiveEffect._totalDmgUp + 1));

    public float CriticalAttackCalc() => AttackCalc() * _currentPlayerStat._critDmgMult;

    public float CriticalRateCalc() => _currentPlayerStat._critRate + _passiveEffect._critUp;

    /// <summary>
    /// The counter multiplier is a bonus on top of 1, while the critical one is the whole factor:
    /// 0.5 here means one and a half times the attack.
    /// </summary>
    public float CounterAttackCalc() => AttackCalc() * (_currentPlayerStat._counterAttackDmgMult + 1 + _passiveEffect._caDmgUp);

    public float SuperCounterAttackMult() => _currentPlayerStat._superCcounterAttackDmgMult;

    public float SkillAttackCalc() =>
        AttackCalc() * _currentPlayerStat._skillShotDmgMult * (_passiveEffect._totalSkillDmgUp + 1);

    /// <summary>
    /// AddClipEvents divides a shot clip's length by this, so a rate of 2 puts the change point
    /// halfway through the clip.
    /// </summary>
    public float AttackSpeedPerSecCalc() =>
        Upgraded(_currentPlayerStat._attackRate, E.UPGRADE.SPEED, _spdLv) * (_passiveEffect._speedUp + 1);

    public float AttackSpeedAfterJustGuardCalc() => AttackSpeedPerSecCalc() / (_passiveEffect._spdUpAfterJguard + 1);

    /// <summary>The landed hits that load one skill bullet; at least one, since the gauge divides by it.</summary>
    public int SkillShotReloadCalc() => Math.Max(1, _currentPlayerStat._skillShotReloadCount - _passiveEffect._reloadHitDecrease);

    public float JustGuardTimeCalc() => _currentPlayerStat._justGuardTime + _passiveEffect._jguardTimeIncrease;

    public float DefenceCalc(float damage)
    {
        // Only the part of the buff above 1 counts, and it is added to the passive bonus: a buff
        // of 1.2 adds 0.2.
        var bonus = _passiveEffect._totalDefUp + 1 + (_adsBuff - 1);
        var defence = Upgraded(_currentPlayerStat._defence, E.UPGRADE.DEFENCE, _defLv) * bonus;
        // Defence 30 turns 100 damage into 70; from 100 upwards the floor holds it at 0, so a blow
        // cannot become negative.
        return MathF.Max(damage * (1 + defence * DamagePerDefence), 0);
    }

    static float Upgraded(float stat, E.UPGRADE kind, int level) =>
        stat + DataManager.Instance._upgradeData[(int)kind]._data._increaseAmount * level;

    void LoadStats()
    {
        _currentPlayerStat = DataManager.Instance._playerData.Clone();
        _atkLv = _currentPlayerStat._testatklv;
        _spdLv = _currentPlayerStat._testspdlv;
        _defLv = _currentPlayerStat._testdeflv;
        _passiveEffect = PassiveManager.Instance.GetPassiveData();
        _weaponAtk = PassiveManager.Instance._weaponDamage;
    }
}
