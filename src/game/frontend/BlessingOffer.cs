namespace Vexmaw;

/// <summary>How the offer of a blessing ended.</summary>
public enum BlessingOutcome
{
    Blessed,
    Declined,
    BackedOut,
    VideoFailed,
}

/// <summary>One offer of the start blessing for a video. However it ends, the run is started, and only once.</summary>
public sealed class BlessingOffer(Action<BlessingOutcome> startRun)
{
    /// <summary>What the back key means for the dialog that is open.</summary>
    BlessingOutcome onBackKey = BlessingOutcome.BackedOut;
    bool ended;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>By chance, and only when a video could be played now: an offer that cannot be kept is not made.</summary>
    public static bool ShouldOffer() =>
        Rng.Range(0, 100) < DataManager.Instance._gameSettings._adRatebuff && AdSwitcherManager.CanShow;

    public void Open(bool secondConfirmAccepts)
    {
        Popups.ActivePopup("Buff_0", Accept, secondConfirmAccepts ? Accept : Decline, Decline);
        Popups.ExistBackKeyDelegate += OnBackKey;
    }

    void Accept(object? _)
    {
        Popups.ExistBackKeyDelegate -= OnBackKey;
        Popups.SetActiveFalse(isBackKey: false);
        AdSwitcherManager.Show(() => End(BlessingOutcome.Blessed), ReportFailure, -1, () => End(BlessingOutcome.Declined));
    }

    void Decline(object? _) => End(BlessingOutcome.Declined);

    void ReportFailure()
    {
        onBackKey = BlessingOutcome.VideoFailed;
        Popups.ActivePopup("Error_0", Dismiss, Dismiss, Dismiss);
        Popups.ExistBackKeyDelegate += OnBackKey;

        void Dismiss(object? _) => End(BlessingOutcome.VideoFailed);
    }

    void OnBackKey() => End(onBackKey);

    void End(BlessingOutcome outcome)
    {
        if (ended)
            return;
        ended = true;
        Popups.ExistBackKeyDelegate -= OnBackKey;
        if (outcome == BlessingOutcome.Blessed)
        {
            PassiveManager.Instance.AdsBuffFlag = true;
            AchievemantManager.Instance.CheckDailyAchieve(E.ACHIEVEMANT.ADVIEW, 1);
        }
        startRun(outcome);
    }
}
