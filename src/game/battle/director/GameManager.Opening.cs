/*
 * Takes a run from the loading of the scene to the first summon. Start sends the hero down in a
 * coroutine, and ReadyToStart then opens either the lesson or the minimap. The minimap's answer
 * leads to GameStart at once, or by way of SkipDirect, which counts the skipped kills behind a
 * volley of effects. When gold and kills are held over from an ending, ContinueAfterEnding counts
 * them in before the hero drops, and the minimap is not needed. The coroutines share _shotEffect,
 * and the SKIP state keeps counted kills from setting off wave jumps.
 */
namespace Vexmaw;

// How a run begins: the drop-in, then the lesson, the minimap with its fast-forward, or the endless continuation.
public sealed partial class GameManager
{
    public const string TutorialDoneKey = "Tutorial";

    const float FirstSummonDelay = 1.5f;
    const float SkipDepth = -14;
    const float SkipWindUp = 1.1f;
    const int SkipBatches = 13;
    const float SkipBatchTime = 0.1f;
    const float SkipWindDown = 1;
    const float ShortestVolleyGap = 0.01f;
    const float LongestVolleyGap = 0.03f;

    /// <summary>The opening landing is over, so any later one begins a wave.</summary>
    public bool _gameReady;

    /// <summary>
    /// Set once the lesson has subscribed the pause handler, so that a later GameStart does not add
    /// it again. Subscribed twice, one press of the back key would pause and resume at once.
    /// </summary>
    bool _isTutorialBackkey;
    /// <summary>
    /// Keeps both volleys and the wait in SkipDirect going until SkipActionEndFlag clears it.
    /// </summary>
    bool _shotEffect;
    bool _shieldsRaised;

    public void ReadyToStart()
    {
        _gameReady = true;
        if (Preferences.GetInt(TutorialDoneKey) != 0 && !Data._replayTutorial)
        {
            _uiMgr.TutorialBtnBlockDisable();
            PopupManager.Instance._backKeyDefaultState = false;
            // The back key on the minimap counts as a start with nothing skipped. Each way out of
            // the minimap takes this handler off again, or a later press would start the run a
            // second time.
            PopupManager.Instance.DefaultBackKeyDelegate += SkipBackKeyDelegate;
            _uiMgr.ActiveSkip(OnMinimapAnswer);
            return;
        }

        if (!Data._replayTutorial)
            TrackingManager.TrackTutorialStart();
        // Cleared only after both tests above have read it, so one request gives one lesson, and a
        // replay is not tracked as a first start.
        Data._replayTutorial = false;
        _uiMgr.SkipEffectBGOffDirect();
        gameState = E.GAMESTATE.TUTORIAL;
        BeforeTutorial();
        ListenToBackKey();
        _isTutorialBackkey = true;
    }

    public void GameStart()
    {
        _uiMgr.DisplayStageName();
        StartRoutine(StartSummonWaitForSeconds(FirstSummonDelay));
        // Assigned through _gameState for the entry action of PLAY, which resets the time scale
        // and raises the shields; gameState would only store the value.
        _gameState = E.GAMESTATE.PLAY;
        ListenToBackKey();
    }

    public void SkipBackKeyDelegate(bool backKeyState)
    {
        PopupManager.Instance.DefaultBackKeyDelegate -= SkipBackKeyDelegate;
        _uiMgr._skipController.Owner.Active = false;
        _uiMgr.SkipEffectBGOffDirect();
        GameStart();
    }

    public void SkipActionEndFlag() => _shotEffect = false;

    protected override void Start()
    {
        PopupManager.Instance._currentActivePopUp.Clear();
        var (heldGold, heldKills) = (Data.CoinBeforeShowEnding, Data.KillBeforeShowEnding);
        var isEndless = heldGold != 0 && heldKills != 0;
        if (isEndless)
            ContinueAfterEnding(heldGold, heldKills);
        else
            gameState = E.GAMESTATE.READY;

        BackgroundChanger.Instance.ImageChange(BackgroundChanger.CurrentLook);
        _testPlayer.Owner.Active = false;
        StartCameraShake();
        StartRoutine(isEndless ? WaitPlayerLandingForEndless() : WaitPlayerLanding());
    }

    void ContinueAfterEnding(int gold, int kills)
    {
        SoundManager.Instance.PlayBGMSound("BGM_Battle");
        // Must come before SkipKills: in this state AdvanceWave counts a wave without starting a
        // jump or holding the run for the ending.
        gameState = E.GAMESTATE.SKIP;
        // The same sum goes into _storyCoin, which CountRun subtracts: with 500 brought along and
        // 620 at the end, 120 is counted as earned.
        CurrentCoin = _storyCoin = gold;
        _uiMgr.DisplayCoin();
        SkipKills(kills);
        _uiMgr.TutorialBtnBlockDisable();
        ListenToBackKey();
    }

    /// <summary>
    /// The shields go up as play first begins, however the run opened: from the minimap, at the end of a lesson or at
    /// the landing of the endless continuation. What the player has bought or watched for belongs to every run.
    /// </summary>
    void RaiseShields()
    {
        // PLAY is entered again after a boss's entrance and on resuming from a pause, so only the
        // first entry may pass.
        if (_shieldsRaised)
            return;
        _shieldsRaised = true;
        _testPlayer.DisplayAdsBuff();
    }

    void ListenToBackKey()
    {
        if (!_isTutorialBackkey)
            PopupManager.Instance.DefaultBackKeyDelegate += InGameBackKeyDelegate;
    }

    IEnumerator<Wait> WaitPlayerLanding() => DropIn(straightIntoPlay: false);

    IEnumerator<Wait> WaitPlayerLandingForEndless() => DropIn(straightIntoPlay: true);

    IEnumerator<Wait> DropIn(bool straightIntoPlay)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        _testPlayer.Owner.Active = true;
        _gameReady = straightIntoPlay;
        _testPlayer.PlayerJumpDownAction();
    }

    IEnumerator<Wait> StartSummonWaitForSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _enemyManager.SummonStart();
    }

    void OnMinimapAnswer(object? _)
    {
        var kills = Data.SkipCount;
        PopupManager.Instance.DefaultBackKeyDelegate -= SkipBackKeyDelegate;
        PopupManager.Instance._backKeyDefaultState = false;
        if (kills == 0)
        {
            _uiMgr.SkipEffectBGOffDirect();
            GameStart();
            return;
        }

        SetPlayerDepth(SkipDepth);
        _uiMgr.SkipEffectBGActive(true);
        SoundManager.Instance.PlaySFXSound("SFX_skip_pre");
        _testPlayer.PlayerSkipAction();
        StartRoutine(SkipDirect(kills));
    }

    IEnumerator<Wait> SkipDirect(int killCount)
    {
        gameState = E.GAMESTATE.SKIP;
        StartRoutine(CameraZoomIn());
        yield return Wait.Seconds(SkipWindUp);

        // Set before the volleys start, since they stop as soon as they find it false.
        _shotEffect = true;
        StartRoutine(BigShot());
        StartRoutine(SmallShot());
        SoundManager.Instance.PlaySFXSound("SFX_skip_after");
        for (var batch = 0; batch < SkipBatches; batch++)
        {
            // Whole-number division: 100 kills give 7 a batch, 91 after 13 batches, and the line
            // after the loop adds the other 9. Fewer than 13 kills give empty batches and all come
            // at the end. That remainder is measured against _gameScore, so the score must be zero
            // when the skip begins.
            SkipKills(killCount / SkipBatches);
            yield return Wait.Seconds(SkipBatchTime);
        }
        SkipKills(killCount - _gameScore);

        while (_shotEffect)
            yield return Wait.Frame;
        // Longer than the longest gap between flashes, 0.1 s against 0.03 s, so both volleys have
        // time to see the cleared flag and stop before the effect is hidden.
        yield return Wait.Seconds(SkipBatchTime);
        BackgroundChanger.Instance.ImageChange(BackgroundChanger.CurrentLook);
        _uiMgr.SkipEffectBGActive(false);
        StartRoutine(CameraZoomOut());
        yield return Wait.Seconds(SkipWindDown);

        SetPlayerDepth(0);
        GameStart();
    }

    /// <summary>Counts kills that were never fought, and announces the score once.</summary>
    void SkipKills(int count)
    {
        // One kill at a time, because CheckGameStage climbs at most one stage a call and a larger
        // step could leave the stage behind the score. The field is raised directly, since the
        // GameScore property would notify listeners at each kill.
        for (var i = 0; i < count; i++)
        {
            _gameScore++;
            CheckGameStage();
            _enemyManager._summonCount++;
        }
        OnScoreChanged?.Invoke(_gameScore);
    }

    IEnumerator<Wait> BigShot() => Volley(_uiMgr.SkipAttackEffect);

    IEnumerator<Wait> SmallShot() => Volley(_uiMgr.SkipAttackEffectSmall);

    IEnumerator<Wait> Volley(Action flash)
    {
        while (_shotEffect)
        {
            flash();
            yield return Wait.Seconds(Rng.Range(ShortestVolleyGap, LongestVolleyGap));
        }
    }

    void SetPlayerDepth(float depth) => _playerObject.LocalPosition = _playerObject.LocalPosition with { Z = depth };
}
