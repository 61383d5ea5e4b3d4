/*
 * Plays the part of an advert network: Cache marks a location as ready, and Show puts a poster on
 * the overlay and reports through the events how it went. Answers to Cache, refusals and closings
 * go through Application.Post, so the caller's own call returns before it hears them.
 */
namespace Vexmaw.LocalServices;

/// <summary>A poster of our own in place of a network's full-screen advert.</summary>
sealed class LocalInterstitials(Overlay overlay) : IInterstitials
{
    const int AlreadyShowing = 8;

    readonly HashSet<AdvertLocation> cached = [];

    public event Func<AdvertLocation, bool>? ShouldDisplay;
    public event Action<AdvertLocation>? DidCache;
    public event Action<AdvertLocation>? DidClose;
    public event Action<AdvertLocation>? DidDismiss;
    public event Action<AdvertLocation, int>? DidFailToLoad;

    public bool IsAdvertOnScreen { get; private set; }

    public bool IsCached(AdvertLocation location) => cached.Contains(location);

    public void Cache(AdvertLocation location) => Application.Post(() =>
    {
        cached.Add(location);
        DidCache?.Invoke(location);
    });

    public void Show(AdvertLocation location)
    {
        if (IsAdvertOnScreen)
        {
            Application.Post(() => DidFailToLoad?.Invoke(location, AlreadyShowing));
            return;
        }
        // Only an explicit false stops the advert: with no subscriber the result is null, and the
        // poster is shown.
        if (ShouldDisplay?.Invoke(location) == false)
            return;

        IsAdvertOnScreen = true;
        var cover = new Cover(() => Application.Post(() =>
        {
            // Cleared before the events, so that a handler may call Show again without being
            // refused.
            IsAdvertOnScreen = false;
            DidDismiss?.Invoke(location);
            DidClose?.Invoke(location);
        }));
        overlay.Show("Interstitial", cover,
            AdvertLayout.Tonic("Poster", cover.Dismiss, Theme.PrimaryButton("TEXT_LOCAL_CLOSE", cover.Dismiss, height: 56)));
    }
}
