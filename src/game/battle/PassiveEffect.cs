namespace Vexmaw;

/// <summary>The active passive skills, summed by kind.</summary>
public sealed class PassiveEffect
{
    public float _speedUp;
    public float _critUp;
    public float _caDmgUp;
    public float _totalDmgUp;

    /// <summary>A share of the skill shot's length, so a negative value makes it faster.</summary>
    public float _fastSkillMotion;

    /// <summary>The seconds of quickened fire after a just guard.</summary>
    public float _spdUpAfterJguard;

    public int _reloadHitDecrease;
    public float _jguardTimeIncrease;
    public float _totalDefUp;
    public float _totalSkillDmgUp;
    public int _shieldUp;

    public void Add(E.PASSIVETYPE type, float amount)
    {
        switch (type)
        {
            case E.PASSIVETYPE.DAMAGE: _totalDmgUp += amount; break;
            case E.PASSIVETYPE.DEFENCE: _totalDefUp += amount; break;
            case E.PASSIVETYPE.CIRICALRATE: _critUp += amount; break;
            case E.PASSIVETYPE.JUSTGUARD: _jguardTimeIncrease += amount; break;
            case E.PASSIVETYPE.COUNTERDAMAGE or E.PASSIVETYPE.CPDOWN: _caDmgUp += amount; break;
            case E.PASSIVETYPE.RELOAD: _reloadHitDecrease += (int)amount; break;
            case E.PASSIVETYPE.SPEEDAFTERJUST: _spdUpAfterJguard += amount; break;
            case E.PASSIVETYPE.FASTSKILLMOTION: _fastSkillMotion += amount; break;
            case E.PASSIVETYPE.SKILLDMGUP: _totalSkillDmgUp += amount; break;
            case E.PASSIVETYPE.SHIELD: _shieldUp += (int)amount; break;
            case E.PASSIVETYPE.SPEED: _speedUp += amount; break;
        }
    }
}
