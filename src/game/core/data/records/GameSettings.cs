namespace Vexmaw;

/// <summary>The rates, timings and chances that belong to no other table.</summary>
public sealed class GameSettings
{
    // The stage skip.
    public int _stageJumpMax;
    public List<int> _stageJumpPrice = [];
    public float _stageJumpPriceMult;

    // The fight.
    public float _stopMotionTime;
    public float _playerGuardDmgRate;
    public float _enemyGuardDmgRate;
    public float _playerHitInvincibleTime;
    public float _enemyWaitAfterPlayerHit;
    public float _justGuardStopMotionTime;
    public int _goldMonsterAppearRate;
    public int _counterHelperDuration;
    public float _energybeamDmgMult;

    // Rewarded videos; the rates are percentages.
    public float _adCoolTimeSec_result;
    public int _adRatebuff;
    public int _adRateGoldDouble;
    public int _adsShieldCount;

    // The bosses' defences, one value for each tier.
    public List<int> _secretHp = [];
    public List<int> _secretReviveSec = [];
    public List<int> _ghostReviveSec = [];
    public List<int> _hellfireHP = [];
    public List<int> _hellfireHPSecRegen = [];
    public List<int> _hellfireReviveSec = [];

    public string _finalBossID = "";
}
