/*
 * Asks the network at start to cache an interstitial for each configured location, and shows one
 * on request. ShowInterstitial shows a cached one at once and otherwise leaves the showing to a
 * DidCache handler. The handlers are attached anew for each request, and each detaches itself when
 * it runs.
 */
namespace Vexmaw;

/// <summary>Has an interstitial ready for each of the game's locations.</summary>
public sealed class InterstitialManager : PersistentSingleton<InterstitialManager>
{
    const string ShowLog = "[InterstitialManager - ShowInterstitial] ";

    public required IReadOnlyList<string> _locations { get; init; }

    public static InterstitialManager instance => Instance;

    static IInterstitials Network => PlatformServices.Current.Interstitials;

    /// <summary>Shows one now, or as soon as it is cached.</summary>
    public static void ShowInterstitial(string locationName)
    {
        // These are attached before the show is asked for, so that an answer given during the call
        // is heard too.
        Network.ShouldDisplay += OnShouldDisplay;
        Network.DidDismiss += OnDidDismiss;
        Network.DidFailToLoad += OnDidFailToLoad;

        var location = new AdvertLocation(locationName);
        bool isCached = Network.IsCached(location);
        Log.Info($"[InterstitialManager - hasInterstitial] {isCached}");
        if (isCached)
            Network.Show(location);
        else
            Network.DidCache += OnDidCache;

        // It captures the requested location and detaches itself before showing, so one request
        // leads to at most one show from here.
        void OnDidCache(AdvertLocation cached)
        {
            Network.DidCache -= OnDidCache;
            Network.Show(location);
        }
    }

    protected override void Start() => StartRoutine(CacheAll());

    /// <summary>
    /// This only fills the cache; nothing is shown until ShowInterstitial is called.
    /// </summary>
    IEnumerator<Wait> CacheAll()
    {
        yield return Wait.Seconds(0);
        foreach (string name in _locations)
            Network.Cache(new AdvertLocation(name));
    }

    /// <summary>
    /// The answer is true for any location, so nothing here holds a display back.
    /// </summary>
    static bool OnShouldDisplay(AdvertLocation location)
    {
        Log.Info(ShowLog + "onShouldDisplayInterstitial");
        Network.ShouldDisplay -= OnShouldDisplay;
        return true;
    }

    static void OnDidDismiss(AdvertLocation location)
    {
        Log.Info(ShowLog + "onDidDismissInterstitial");
        Network.DidDismiss -= OnDidDismiss;
    }

    static void OnDidFailToLoad(AdvertLocation location, int error)
    {
        Log.Info(ShowLog + $"onDidFailToLoadInterstitial (ErrorNumber {error})");
        Network.DidFailToLoad -= OnDidFailToLoad;
    }
}
