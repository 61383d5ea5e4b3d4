namespace Vexmaw;

/// <summary>The five minutes that the advert creature stays away after paying, and the gold that it offers.</summary>
public sealed partial class AdsTimer : PersistentSingleton<AdsTimer>
{
    const int CoolDownMinutes = 5;
    const int SecondsPerMinute = 60;
    const float PreloaderPatience = 10f;

    public int Minute;
    public int Second;
    public bool RunTimer;

    /// <summary>How many result panels this process has shown.</summary>
    public int gamePlayCount;

    /// <summary>Whether the title has shown its one interstitial.</summary>
    public bool RunFirstTime;

    Routine? countDown;

    public delegate void OnAdsEnable(bool state);

    public delegate void OnAdsTimerRun(int Minute, int Second);

    public event OnAdsEnable? OnAdsEnableDelegate;
    public event OnAdsTimerRun? OnAdsTimerRunDelegate;

    /// <summary>Whether the offer may be shown. Every write raises the event.</summary>
    public bool AdsEnable
    {
        get;
        set
        {
            field = value;
            OnAdsEnableDelegate?.Invoke(value);
        }
    } = true;

    public void SetTimer() => (Minute, Second) = (CoolDownMinutes, 0);

    public void StartTimer()
    {
        RunTimer = true;
        AdsEnable = false;
        StopRoutine(countDown);
        countDown = StartRoutine(UpdateTimer());

        // A video can end while the window is in the background; the return must not undo its cool-down.
        if (isGamePause)
            StoreCoolDown();
    }

    /// <summary>It grows with the root of what the player has spent on upgrades, the next ones included.</summary>
    public int UserGetCoinAdsReward()
    {
        const int Factor = 12;
        const int RoundTo = 10;
        var data = DataManager.Instance;
        int[] levels = [data.PlayerAtkLv, data.PlayerSpeedLv, data.PlayerDefLv];
        int spent = levels.Sum(level => data._upgradePrice[0]._data.Take(level + 1).Sum());
        return RoundTo * (int)MathF.Ceiling(MathF.Sqrt(spent) * Factor / RoundTo);
    }

    public IEnumerator<Wait> StopPreloader(Action? failedCallback)
    {
        yield return Wait.RealSeconds(PreloaderPatience);
        QuenbySDK.Preloader.HidePreloader();
        failedCallback?.Invoke();
    }

    IEnumerator<Wait> UpdateTimer()
    {
        while (RunTimer)
        {
            yield return Wait.RealSeconds(1);
            if (!AdsEnable)
                Tick();
        }
        yield return Wait.Frame;
    }

    void Tick()
    {
        if (--Second < 0)
        {
            if (--Minute < 0)
            {
                AdsEnable = true;
                RunTimer = false;
            }
            else
            {
                Second = SecondsPerMinute - 1;
            }
        }
        OnAdsTimerRunDelegate?.Invoke(Minute, Second);
    }
}
