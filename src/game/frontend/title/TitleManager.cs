/*
 * Sets up the title in Start, keeps its purses and menu buttons current in Update, and sends the
 * player into a run. A click reaches TitleStartArea, which plays the start animation; its end
 * calls OnGameStart, which loads the Loading scene at once or after the blessing offer. Progress
 * and money live in DataManager. The managers can outlast this object, so what Start subscribes to
 * them OnDestroy must remove.
 */
namespace Vexmaw;

/// <summary>Runs the title: the lobby between runs.</summary>
public sealed partial class TitleManager : Component
{
    const int FrameRate = 60;
    const float FadeInTime = 0.5f;
    const int RunsBeforeInterstitial = 3;
    const float InterstitialDelay = 0.5f;

    public required Label _bestScore;
    public required Label _coinText;
    public required Label _aCoinText;
    public required Image _bgBlack;
    public required TitleStartArea _startArea;

    static DataManager Data => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>Called at the end of the start animation.</summary>
    public void OnGameStart()
    {
        SoundManager.Instance.StopBGMSFXSound();
        if (BlessingOffer.ShouldOffer() && Preferences.GetInt("Tutorial") != 0)
        {
            // The scene must not load under the open offer, hence the return: StartAfterOffer
            // loads it once the offer is settled, whatever the outcome.
            new BlessingOffer(StartAfterOffer).Open(secondConfirmAccepts: true);
            return;
        }
        Log.Info("TitleManager - OnGameStart() -End");
        Scenes.Load(SceneIndex.Loading);
    }

    /// <summary>
    /// The credits depend on this rate too, as CreditManager moves by the frame: 1.2 units at 60
    /// frames make 72 a second.
    /// </summary>
    protected override void Awake() => Application.TargetFrameRate = FrameRate;

    protected override void Start()
    {
        ListenToThePlatform();
        Data._DoubleState = Data.GetDoubleState();
        // The pattern also fails when there is no AdsTimer. With RunFirstTime unset, a count of 2
        // shows no advert and 3 does.
        if (AdsTimer.Instance is { gamePlayCount: >= RunsBeforeInterstitial, RunFirstTime: false })
        {
            StartRoutine(ShowInterstitial());
        }
        PassiveManager.Instance.SetCostumeData(Data.PlayerCostumeID);
        Armoury.Wield(Data._weaponData[Data.PlayerEquipID]);

        _socialImage.Sprite = _socialIcon[1];
        _bestScore.Text = "BEST : " + Texts.Of(Data._highScore);
        TrackingManager.SetUserLevel(Data._highScore);
        SoundManager.Instance.PlayBGMSound("BGM_Title");
        SoundManager.Instance.SetVolBGMSound(true);

        // The handlers are added before CheckCoinUseable and CheckAchievement run below, so
        // whatever those two raise already reaches the badges.
        Data.eventOnCoinChangeValue += CheckNoti;
        _achievemantController.OnAchieveShowNotiDelegate += CheckAchieve;
        _achievemantController.OnCheckDailyAchieveDelegate += CheckDAchieve;
        Popups.DefaultBackKeyDelegate += OnExit;
        Popups._backKeyDefaultState = false;
        Data.CheckCoinUseable();
        _achievemantController.CheckAchievement();

        _bgBlack.Owner.Active = true;
        StartRoutine(UtilFuncs.ImageFadeToAndDisapear(_bgBlack, 0, FadeInTime));
        SignInIfNeeded();
        // Comes after CheckCoinUseable, so this count without packages has the last word in Start.
        CheckCostumeNotice(countPackages: false);
        SoundManager.Instance.PlayBGMSFXSound("SFX_thunder");
    }

    protected override void Update()
    {
        ShowFoldStates();
        if (CheatsEnabled && Input.KeyDown(Key.A))
            AchievemantManager.Instance.CheckBoss();
        // Both purses are read afresh each frame, so a purchase or a cheat shows without any
        // notification.
        _coinText.ShowNumber(Data._coin);
        _aCoinText.ShowNumber(Data._aCoin);
    }

    protected override void OnDestroy()
    {
        // When the game quits, the managers may have gone first.
        Data?.eventOnCoinChangeValue -= CheckNoti;
        Popups?.DefaultBackKeyDelegate -= OnExit;
        _achievemantController.OnAchieveShowNotiDelegate -= CheckAchieve;
        _achievemantController.OnCheckDailyAchieveDelegate -= CheckDAchieve;
    }

    static void StartAfterOffer(BlessingOutcome outcome)
    {
        SoundManager.Instance.PlaySFXSound("SFX_game_start");
        if (outcome == BlessingOutcome.Blessed)
            SoundManager.Instance.PlaySFXSound("SFX_blessed");
        Log.Info(outcome switch
        {
            BlessingOutcome.Blessed => "TitleManager - OnGameStart() - OnFonfirm",
            BlessingOutcome.VideoFailed => "TitleManager - OnGameStart() - faieldAction",
            _ => "TitleManager - OnGameStart() - OnCancel",
        });
        Scenes.Load(SceneIndex.Loading);
    }

    IEnumerator<Wait> ShowInterstitial()
    {
        yield return Wait.Seconds(InterstitialDelay);

        // An advert never follows the player into the run; one who starts that quickly is shown it on his next visit.
        if (_startArea.IsStarting)
            yield break;
        PlatformServices.Current.Interstitials.Show(AdvertLocation.Default);
        // Set only here, after the wait, so that leaving early keeps the test in Start true for
        // the next visit.
        AdsTimer.Instance.RunFirstTime = true;
    }
}
