namespace Vexmaw;

/// <summary>The network that serves full-screen adverts.</summary>
public interface IInterstitials
{
    event Func<AdvertLocation, bool>? ShouldDisplay;
    event Action<AdvertLocation>? DidCache;
    event Action<AdvertLocation>? DidClose;
    event Action<AdvertLocation>? DidDismiss;

    /// <summary>Carries an error number, such as <see cref="AdvertLocation.NoAdvertFound"/>.</summary>
    event Action<AdvertLocation, int>? DidFailToLoad;

    /// <summary>While this holds, the back key is not the game's.</summary>
    bool IsAdvertOnScreen { get; }

    void Cache(AdvertLocation location);

    bool IsCached(AdvertLocation location);

    void Show(AdvertLocation location);
}

/// <summary>A named place in the game at which an interstitial may appear.</summary>
public readonly record struct AdvertLocation(string Name)
{
    public const int NoAdvertFound = 6;

    public static AdvertLocation Default { get; } = new("Default");
}
