namespace Vexmaw;

/// <summary>One stretch of a run, up to its clear score; CP are the points of the dark gauge, which is full at 100.</summary>
public sealed class StageData
{
    public string _name = "";
    public int _clearScore;
    public float _secondCP;
    public float _attackCP;
    public float _enemyHpMult;
    public float _enemyRegenCoolTime;
    public List<StagePoolData> _stagePoolData = [];
}

/// <summary>One entry of a stage's weighted enemy pool.</summary>
public sealed class StagePoolData
{
    public string _key = "";
    public float _ratio;
    public float _killCP;
}

/// <summary>The figures of the stage table that belong to no one stage.</summary>
public sealed class StageBalanceData
{
    public int _initialEnemyRegenCooltime;
    public float _enemyRegenCooltimeDecreaseMult;
    public int _minEnemyRegeonCooltime;
    public float _maxCP;
    public float _hitCP;
    public int _justGuardAttackDamage;
}

/// <summary>The end of a wave: the score at which its boss falls, and the name of the stage that follows.</summary>
public sealed class StageGoldMonster
{
    public int _clearScore;
    public string _stageSplit = "";
}

/// <summary>The sprites of one backdrop, layer by layer.</summary>
public sealed class StageBackground
{
    public Sprite[] _lv1Sprite = [];
    public Sprite[] _lv2Sprite = [];
    public Sprite[] _tileSprite = [];
    public Sprite[] _lv3Sprite = [];
    public Sprite[] _lv4Sprite = [];
    public Sprite[] _lv5Sprite = [];
    public Sprite[] _lv6Sprite = [];
    public Sprite[] _lv7Sprite = [];
    public Sprite[] _sky = [];
}
