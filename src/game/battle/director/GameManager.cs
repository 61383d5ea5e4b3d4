namespace Vexmaw;

/// <summary>Directs one run of the battle scene: its state, its score and gold, and its way through stages and waves.</summary>
public sealed partial class GameManager : Component
{
    public const int LastLook = 4;

    /// <summary>The score at which the last boss has fallen and the ending plays.</summary>
    const int EndingScore = 400;

    public required UIManager _uiMgr;
    public required EnemyManager _enemyManager;
    public required SceneObject _playerObject;
    public required UnitPlayer _testPlayer;
    public required DarkGauge _darkGauge;

    public int _gameScore;
    public int _gameStage;
    public int _gameWave;
    public int _currentCoin;

    public delegate void ScoreDelegate(int score);

    public delegate void CoinDelegate();

    public static event ScoreDelegate? OnScoreChanged;
    public static event CoinDelegate? OnCoinChanged;

    public static GameManager Instance { get; private set; } = null!;

    public int GameScore
    {
        get => _gameScore;
        set
        {
            _gameScore = value;
            CheckGameStage();
            OnScoreChanged?.Invoke(_gameScore);
        }
    }

    /// <summary>The gold collected in this run.</summary>
    public int CurrentCoin
    {
        get => _currentCoin;
        set
        {
            _currentCoin = value;
            OnCoinChanged?.Invoke();
        }
    }

    static DataManager Data => DataManager.Instance;

    public void IncreaseGameScore(int score) => GameScore += score;

    /// <summary>Pays gold into the run and into the save, so that it is kept whatever becomes of the run.</summary>
    public void IncreaseGameCoin(int coin)
    {
        CurrentCoin = UtilFuncs.SaturatingAdd(CurrentCoin, coin);
        Data._coin = UtilFuncs.SaturatingAdd(Data._coin, coin);
    }

    /// <summary>Moves on by one stage if the score has cleared this one. A run stays on the table's last row.</summary>
    public void CheckGameStage()
    {
        if (_gameScore < Data._stageData[_gameStage]._clearScore || _gameStage == Data._stageData.Count - 1)
            return;
        var stage = Data._stageData[++_gameStage];
        _darkGauge.SetGaugeInfo(stage);

        if (_gameWave >= Data._stageSplit.Count)
            return;
        foreach (var split in Data._stageSplit)
        {
            if (split._stageSplit == stage._name)
                AdvanceWave();
        }
    }

    /// <summary>The wave's look, which picks the backdrop, the monsters' skins, the boss and the banner.</summary>
    public int GetStageTheme() => _gameWave > 0 && _gameWave == Data._stageSplit.Count - 1 ? LastLook : _gameWave % LastLook;

    /// <summary>Keeps the run's gold and kills across the ending, for the endless continuation.</summary>
    public void HoldForEndless() => (Data.CoinBeforeShowEnding, Data.KillBeforeShowEnding) = (_currentCoin, _gameScore);

    public void Restart()
    {
        Scenes.Load(SceneIndex.Loading);
        Log.Info("GameManager - Restart()");
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        SoundManager.Instance.PlayBGMSound("BGM_Battle");
        SoundManager.Instance.SetVolBGMSound(true);
        DataIOManager.LoadBaseAll();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }

    void AdvanceWave()
    {
        _gameWave++;
        if (StateBehindPause == E.GAMESTATE.SKIP || IsRunOver)
            return;
        if (_gameScore == EndingScore)
            HoldForEndless();
        else
            StartRoutine(PlayerJumpAction());
    }
}
