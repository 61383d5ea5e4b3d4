namespace Vexmaw;

/// <summary>The hero's base statistics.</summary>
public sealed class PlayerData : ICloneable
{
    public Dictionary<string, PlayerStateData> _dicStateData = [];
    public E.DIRECTION _direction;
    public float _hp;
    public float _justGuardTime;
    public float _attack;
    public float _defence;
    public float _attackRate;
    public float _critRate;
    public float _critDmgMult;
    public float _counterAttackDmgMult;
    public float _superCcounterAttackDmgMult;
    public float _attackCP;
    public float _counterAttackCPMult;
    public float _skillShotDmgMult;
    public float _skillShotStunTime;
    public int _skillShotReloadCount;
    public int _maxSkillShotBullet;
    public int _testatklv;
    public int _testspdlv;
    public int _testdeflv;

    /// <summary>A copy for one run: it shares the state map and carries the saved upgrade levels.</summary>
    public PlayerData Clone()
    {
        var copy = (PlayerData)MemberwiseClone();
        copy._testatklv = DataManager.Instance.PlayerAtkLv;
        copy._testspdlv = DataManager.Instance.PlayerSpeedLv;
        copy._testdeflv = DataManager.Instance.PlayerDefLv;
        return copy;
    }

    object ICloneable.Clone() => Clone();
}

/// <summary>One of the hero's states: what it may interrupt, and how soon it may be left.</summary>
public sealed class PlayerStateData
{
    public string _name = "";
    public string _animName = "";
    public int _rank;
    public float _stateOverTime;
    public float _stateChangeTime;
}

/// <summary>A level for each of the three stats.</summary>
public sealed class PlayerUpgradeData
{
    public int _atkLv;
    public int _speedLv;
    public int _defLv;
}

/// <summary>A value for each of the three stats.</summary>
public sealed class PlayerUpgradeTable
{
    public int _atk;
    public float _speed;
    public int _def;
}
