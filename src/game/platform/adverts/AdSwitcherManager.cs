namespace Vexmaw;

/// <summary>Plays one rewarded video at a time, and tells the caller once how it ended.</summary>
public sealed class AdSwitcherManager : PersistentSingleton<AdSwitcherManager>
{
    /// <summary>The real seconds that must lie between two shows, and between start-up and the first.</summary>
    public const float ShowGuard = 10f;

    static Action? completedCallback;
    static Action? failedCallback;
    static Action? skipCallback;
    static float preVolume;
    static float lastShowTime;
    static bool isShowing;

    public static AdSwitcherManager instance => Instance;

    /// <summary>Whether a show now would pass the guard. An offer is made only then, so that it can be kept.</summary>
    public static bool CanShow => GuardLeft == 0;

    /// <summary>The real seconds until a show would pass the guard.</summary>
    public static float GuardLeft => MathF.Max(0, ShowGuard - (Time.Real - lastShowTime));

    /// <summary>The advert network that the last show asked for; there is only one, so it changes nothing.</summary>
    public static int forceSelect { get; private set; }

    public static void Show(Action? completedCallback, Action? failedCallback, int forceSelect = -1, Action? skipCallback = null)
    {
        var bridge = TWP.Instance;
        bridge.RewardedVideoAdLoaded = bridge.RewardedVideoStarted = bridge.RewardedVideoAdOpened = static () => { };
        bridge.Rewarded = static _ => End(AdSwitcherManager.completedCallback);
        bridge.RewardedVideoAdClosed = static () => End(AdSwitcherManager.skipCallback);
        bridge.RewardedVideoAdFailedToLoad = static _ => End(AdSwitcherManager.failedCallback);

        // Every caller goes on only from a callback, so a refusal has to be one too. No video was tried, so a caller
        // that has a way on for a video closed early is sent that way, and not told of a failure.
        if (!CanShow)
        {
            (skipCallback ?? failedCallback)?.Invoke();
            return;
        }

        Log.Info("[AdSwitcherManager] Show Begin");
        preVolume = AudioSource.GlobalVolume;
        lastShowTime = Time.Real;
        isShowing = true;
        AdSwitcherManager.completedCallback = completedCallback;
        AdSwitcherManager.failedCallback = failedCallback;
        AdSwitcherManager.skipCallback = skipCallback;
        AdSwitcherManager.forceSelect = forceSelect;
        bridge.RewardedVideoAd();
    }

    protected override void OnCreated() => (lastShowTime, isShowing) = (0, false);

    static void End(Action? callback)
    {
        if (!isShowing)
            return;

        isShowing = false;
        AudioSource.GlobalVolume = preVolume;
        ScreenCallback.Run(callback);
    }
}
