/*
 * Runs the result panel from its appearance to the scene that follows. OnEnable hides the in-game
 * buttons and hooks the back key, DisplayResult fills in the gold and the score, and LateUpdate
 * keeps both purses current. The title button, the restart and the offer all end in Leave, which
 * starts a scene load; while that runs, LateUpdate also pays the doublings still owed. The back
 * key handler hangs on the shared PopupManager, so it has to be taken off again on the way out.
 */
namespace Vexmaw;

/// <summary>The panel that sums a run up and leads to the title or into the next run.</summary>
public sealed partial class GameResultManager : Component
{
    public required List<SceneObject> _inGameButton;
    public required Label _userCoinText;
    public required Label _userACoinText;
    public required Image _recorderButtonImage;
    public required SceneObject _tutorialShopNotice;
    public required SceneObject _tutorialWeaponNotice;

    static DataManager Data => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    /// <param name="coinAd">The video that doubles this run's gold was watched.</param>
    public void DisplayResult(int score, int coin, bool coinAd)
    {
        // This must be read before CountResult: it is true while both saved counts are 0, and the
        // 1 that CountResult adds makes it false.
        if (ReviewPrompt.IsFirstResult)
            _tutorialWeaponNotice.Active = _tutorialShopNotice.Active = true;
        ReviewPrompt.CountResult();
        SoundManager.Instance.PlayBGMSoundOnce("BGM_gameover");
        DisplayGold(coin, coinAd);
        DisplayScore(score);
        _recorderButtonImage.Owner.Active = false;
    }

    public void OnToTitle()
    {
        Popups.DefaultBackKeyDelegate -= BackKeyDelegate;
        MenuSound.Confirm();
        Leave(SceneIndex.Title);
    }

    public void BackKeyDelegate(bool state) => OnToTitle();

    public void OnReStart()
    {
        if (Scenes.IsLoading)
            return;
        Log.Info(Texts.Of(Data._gameSettings._adRatebuff));
        // The handler goes before the offer opens, or a press of the back key there could also run
        // OnToTitle; the offer reports BackedOut instead.
        Popups.DefaultBackKeyDelegate -= BackKeyDelegate;
        if (BlessingOffer.ShouldOffer())
            new BlessingOffer(RestartAfterOffer).Open(secondConfirmAccepts: false);
        else
            Restart("GameResultManager - OnRestart()");
    }

    /// <summary>The back key on the offer of the blessing.</summary>
    public void StartGameDelegate()
    {
        Log.Info("StartGameDelegate");
        Leave(SceneIndex.Loading);
    }

    public void OnShared()
    {
        MenuSound.Confirm();
        StartRoutine(ScreenShare.TakeSSAndShare(Texts.Format("TEXT_SHARE_FACEBOOK_IOS", GameManager.Instance.GameScore)));
    }

    public void OnShowLeaderboard() => MenuSound.Confirm();

    public void OnRecorder() => MenuSound.Confirm();

    public void OnShowUpgrade() { }

    public void OnShowWeapon() { }

    protected override void OnEnable()
    {
        AdsTimer.Instance.gamePlayCount++;
        foreach (var button in _inGameButton)
            button.Active = false;
        Popups._backKeyDefaultState = true;
        Popups.DefaultBackKeyDelegate += BackKeyDelegate;
        PresentTheCreature();
        Data.CheckCoinUseable();
    }

    protected override void LateUpdate()
    {
        // Here and not in Leave: the player may leave in the frame before the panel is told what it owes.
        if (Scenes.IsLoading)
            PayOwedDoublings();
        _userCoinText.ShowNumber(Data._coin);
        _userACoinText.ShowNumber(Data._aCoin);
    }

    protected override void OnDestroy()
    {
        // When the game quits, the managers may have gone first.
        AdsTimer.Instance?.OnAdsEnableDelegate -= ShowAdsButton;
        AdsTimer.Instance?.OnAdsTimerRunDelegate -= _coolTime.TimerRun;
        // A way out may have taken the handler off already; removing it again does nothing.
        Popups?.DefaultBackKeyDelegate -= BackKeyDelegate;
    }

    void RestartAfterOffer(BlessingOutcome outcome)
    {
        // Backing out of the offer does not cancel the restart: it loads the same scene as the
        // other outcomes, only without the start sound.
        if (outcome == BlessingOutcome.BackedOut)
        {
            StartGameDelegate();
            return;
        }
        Restart(outcome switch
        {
            BlessingOutcome.Blessed => "GameResultManager - OnRestart() - CompleteAction",
            BlessingOutcome.VideoFailed => "GameResultManager - OnRestart() - FaieldAction",
            _ => "GameResultManager - OnRestart() - OnCancel()",
        });
    }

    static void Restart(string logLine)
    {
        SoundManager.Instance.PlaySFXSound("SFX_game_start");
        Log.Info(logLine);
        Leave(SceneIndex.Loading);
    }

    static void Leave(int scene)
    {
        // The scale is static and not tied to this panel, so it is put back to 1 before the next
        // scene loads.
        Time.Scale = 1;
        Scenes.Load(scene);
    }
}
