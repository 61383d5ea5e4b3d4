/*
 * Pays out the gold of the result screen: the doublings of the run's gold and the reward for the
 * creature's video. DisplayGold notes how many doublings are owed and starts the badge's
 * animation, IncreaseCoinDouble pays them one at a time, and PayOwedDoublings settles what is
 * left. PresentTheCreature decides whether the video is offered now, after a short wait or after
 * the cool-down, and ShowAdsButton follows later changes of the timer.
 */
namespace Vexmaw;

public sealed partial class GameResultManager
{
    public required Label _coinText;
    public required Animator _coinState;
    public required SceneObject _adsButton;
    public required AdsCoolTime _coolTime;
    public required Animator _adsMonster;
    public required AdsMonster _adsMonsterScript;

    bool _userGotCoinFromAd;
    /// <summary>
    /// The sum on the label, which is also what the next doubling adds.
    /// </summary>
    int _LastCoin;

    /// <summary>How many times the badge's animation has yet to double the gold.</summary>
    int owedDoublings;

    /// <summary>
    /// With 50 gold and two doublings owed, the first call adds 50 and shows 100, the second adds
    /// 100 and shows 200. The player's gold must be raised before _LastCoin is doubled, or too much
    /// is paid.
    /// </summary>
    public void IncreaseCoinDouble()
    {
        if (owedDoublings == 0)
            return;
        owedDoublings--;
        Data._coin = UtilFuncs.SaturatingAdd(Data._coin, _LastCoin);
        TrackingManager.TrackGoldGain(_LastCoin, TrackingManager.GoldGainType.Ad_double);
        _LastCoin = UtilFuncs.SaturatingAdd(_LastCoin, _LastCoin);
        _coinText.ShowNumber(_LastCoin);
    }

    /// <summary>The advert's cool-down has begun or ended.</summary>
    public void ShowAdsButton(bool state)
    {
        // A visible button means that the offer is ending, whatever the state says.
        if (_adsButton.Active)
        {
            AdsTimer.Instance.OnAdsTimerRunDelegate -= _coolTime.TimerRun;
            _adsMonster.Play("Bye");
            return;
        }
        _coolTime.Owner.Active = false;
        // Once the video is paid for, the creature does not return until PresentTheCreature runs
        // again.
        if (_userGotCoinFromAd)
            return;
        _adsButton.Active = state;
        _adsMonster.Play("Start");
    }

    public void OnShowAds() =>
        AdSwitcherManager.Show(PayForTheVideo, () => Popups.ActivePopup("Error_0", null, null, null), -1, null);

    public int UserGetCoinAdsReward()
    {
        SoundManager.Instance.PlaySFXSound("SFX_sell");
        return AdsTimer.Instance.UserGetCoinAdsReward();
    }

    /// <summary>Closing the window is a way of leaving too.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            PayOwedDoublings();
    }

    /// <summary>
    /// Two separate doublings multiply: with both in force, 50 becomes 200. With none, the badge is
    /// left as it is.
    /// </summary>
    void DisplayGold(int coin, bool coinAd)
    {
        _LastCoin = coin;
        _coinText.ShowNumber(coin);
        (owedDoublings, string? trigger) = (Data._DoubleState, coinAd) switch
        {
            (true, false) => (1, "CoinDouble"),
            (false, true) => (1, "CoinAdDouble"),
            (true, true) => (2, "CoinDoubleAd"),
            _ => (0, null),
        };
        if (trigger is null)
            return;
        _coinState.Owner.Active = true;
        _coinState.SetTrigger(trigger);
    }

    /// <summary>
    /// Pays at once what the animation has not reached yet. A later call from the animation finds
    /// nothing owed and returns, so no doubling is paid twice.
    /// </summary>
    void PayOwedDoublings()
    {
        while (owedDoublings > 0)
            IncreaseCoinDouble();
    }

    /// <summary>
    /// Meant to run once for a screen, since each call subscribes ShowAdsButton again.
    /// </summary>
    void PresentTheCreature()
    {
        var timer = AdsTimer.Instance;
        _userGotCoinFromAd = false;
        timer.OnAdsEnableDelegate += ShowAdsButton;
        bool offered = timer.AdsEnable && AdSwitcherManager.CanShow;
        _adsButton.Active = offered;
        _coolTime.Owner.Active = !timer.AdsEnable;
        if (offered)
        {
            _adsMonster.Play("Idle");
            _adsMonsterScript.DisplayRewardText();
        }
        else if (timer.AdsEnable)
        {
            StartRoutine(ComeWhenAVideoCanPlay());
        }
        else
        {
            // Shows the remaining time at once, without waiting for the timer's next report.
            _coolTime.TimerRun(timer.Minute, timer.Second);
            timer.OnAdsTimerRunDelegate += _coolTime.TimerRun;
        }
    }

    /// <summary>Just after another video, the creature's could not be played yet, so it offers nothing until then.</summary>
    IEnumerator<Wait> ComeWhenAVideoCanPlay()
    {
        yield return Wait.RealSeconds(AdSwitcherManager.GuardLeft);
        // The timer is read again, as it may have changed during the wait.
        ShowAdsButton(AdsTimer.Instance.AdsEnable);
    }

    void PayForTheVideo()
    {
        // A second report of the same video pays nothing.
        if (_userGotCoinFromAd)
            return;
        _userGotCoinFromAd = true;

        // The gold and the day's count of videos are in two files, which change together or not at all.
        using var change = Journal.Begin();
        // The journal's change stays open until the method returns, so everything from here to the
        // end belongs to it.
        int reward = UserGetCoinAdsReward();
        Data._coin = UtilFuncs.SaturatingAdd(Data._coin, reward);
        TrackingManager.TrackGoldGain(reward, TrackingManager.GoldGainType.Ad_vexmaw);
        SoundManager.Instance.PlaySFXSound("SFX_sell");
        AchievemantManager.Instance.CheckDailyAchieve(E.ACHIEVEMANT.ADVIEW, 1);
        Popups.ToastGold(UserGetCoinAdsReward(), atTheTop: true);
        AdsTimer.Instance.SetTimer();
        AdsTimer.Instance.StartTimer();
    }
}
