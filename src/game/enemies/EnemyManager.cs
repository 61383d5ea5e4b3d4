namespace Vexmaw;

/// <summary>Owns a run's ordinary monsters: fills the three lanes from a pool, frees them, and lets the boss in.</summary>
public sealed partial class EnemyManager : Component
{
    public const int LaneCount = 3;

    const float WalkOutTime = 1;

    public readonly List<CBaseEmemy> _enemyDead = [];

    /// <summary>In lane order, nearest the hero first. A dead monster keeps its lane while it fades.</summary>
    public readonly List<CBaseEmemy> _enemyLive = [];

    public readonly List<CBaseEmemy> _enemyWalkOut = [];
    public EnemyBoss _bossEnemy = null!;
    public required DarkGauge _darkGauge;
    public int _summonCount;
    public int _stageInfo;
    public EnemyData? _getEnemyInfo;
    public bool _bossAppear;
    public bool _pendantAnimationFlag;
    public Routine _summonEnemyRutine = null!;

    DataManager _dataManager = null!;

    public bool BossAppearFlag
    {
        get => _bossAppear;
        set => _bossAppear = value;
    }

    public bool PendantAnimationFlag
    {
        get => _pendantAnimationFlag;
        set => _pendantAnimationFlag = value;
    }

    float HpMult => _dataManager._stageData[_stageInfo]._enemyHpMult;

    /// <summary>The wave's ordinary monsters have all been summoned. The last wave has no boss.</summary>
    bool BossIsDue
    {
        get
        {
            var wave = GameManager.Instance._gameWave;
            return wave < _dataManager._stageSplit.Count - 1
                && _summonCount >= _dataManager._stageData[_dataManager._stageWaveCount[wave] - 1]._clearScore;
        }
    }

    public Routine SummonEnemy() => new(Summon());

    public void SummonStart() => StartRoutine(_summonEnemyRutine);

    public void SummonReStart()
    {
        _summonEnemyRutine = SummonEnemy();
        SummonStart();
    }

    /// <summary>Cuts the cool-down short. Once the boss is due the routine has ended, and nobody comes.</summary>
    public void SummonEnemyNoExist()
    {
        StopRoutine(_summonEnemyRutine);
        SummonStart();
    }

    /// <summary>Draws from the stage's weighted pool. The row is shared, and takes the kill drain of this pool.</summary>
    public EnemyData GetEnemyInfo(int stage)
    {
        var pool = _dataManager._stageData[stage]._stagePoolData;
        if (pool.Count == 0)
            throw new InvalidDataException($"The pool of stage {_dataManager._stageData[stage]._name} is empty.");

        var draw = Rng.Value;
        var picked = 0;
        for (var sum = pool[0]._ratio; picked < pool.Count - 1 && MathF.Min(sum, 1) <= draw; sum += pool[picked]._ratio)
            picked++;

        var row = _dataManager._enemyData[pool[picked]._key];
        row._killCP = pool[picked]._killCP;
        return row;
    }

    public float GetEnemyRegenCoolTime() => _dataManager._stageData[GameManager.Instance._gameStage]._enemyRegenCoolTime;

    /// <summary>Frees the lane of a monster that has faded, and closes the queue up.</summary>
    public IEnumerator<Wait> EnemyDead(int area, float waitTime)
    {
        if (_enemyLive.Count > 0)
            Transfer(_enemyLive, area, _enemyDead);

        if (_enemyLive.Count == 0 && !_bossAppear)
        {
            SummonEnemyNoExist();
        }
        else if (area != LaneCount - 1)
        {
            for (var lane = 0; lane < _enemyLive.Count; lane++)
                _enemyLive[lane].EnemyMoveNext(lane);
        }
        yield return Wait.Seconds(waitTime);
    }

    public IEnumerator<Wait> WalkOutJGuard(int area)
    {
        var index = _enemyWalkOut.Count;
        Transfer(_enemyLive, area, _enemyWalkOut);
        yield return Wait.Seconds(WalkOutTime);
        Transfer(_enemyWalkOut, index, _enemyDead);
    }

    public IEnumerator<Wait> WaveClear()
    {
        SummonEnemyNoExist();
        yield return Wait.Frame;
    }

    /// <summary>Monsters leave only by dying, so there is nothing to prepare.</summary>
    public void SetWalkOut(int area, bool jGuard) { }

    protected override void Awake()
    {
        _dataManager = DataManager.Instance;
        _darkGauge.SetGaugeInfo(_dataManager._stageData[0]);
        _summonEnemyRutine = SummonEnemy();
    }

    protected override void Start() => _guardDmgRate = _dataManager._gameSettings._enemyGuardDmgRate;

    static void Transfer(List<CBaseEmemy> from, int index, List<CBaseEmemy> to)
    {
        to.Add(from[index]);
        from.RemoveAt(index);
    }

    IEnumerator<Wait> Summon()
    {
        while (true)
        {
            _stageInfo = GameManager.Instance._gameStage;
            if (_enemyLive.Count < LaneCount)
            {
                _getEnemyInfo = GetEnemyInfo(_stageInfo);
                _enemyDead[0].EnemySummon(_getEnemyInfo, _enemyLive.Count, HpMult);
                Transfer(_enemyDead, 0, _enemyLive);
                _summonCount++;
                if (BossIsDue)
                {
                    StartRoutine(BossAppear(), nameof(BossAppear));
                    yield break;
                }
            }
            yield return Wait.Seconds(GetEnemyRegenCoolTime());
        }
    }

    IEnumerator<Wait> BossAppear()
    {
        while (_enemyLive.Count > 0)
            yield return Wait.Frame;
        if (GameManager.Instance.IsRunOver)
            yield break;

        _bossAppear = true;
        _stageInfo = GameManager.Instance._gameStage;
        _getEnemyInfo = GetEnemyInfo(_stageInfo);
        _bossEnemy.EnemySummon(_getEnemyInfo, _enemyLive.Count, HpMult, isLastBoss: false);
        _summonCount++;
    }
}
