namespace Vexmaw;

/// <summary>Everything that the game needs from the device and the services on it, beyond the engine.</summary>
public sealed record PlatformServices
{
    public static PlatformServices Current { get; set; } = null!;

    public required DeviceInfo Device { get; init; }
    public required IPlugin Plugin { get; init; }

    /// <summary>Reaches the address that the plug-in names for the platform server, and gives up on a silent one.</summary>
    public required HttpClient Http { get; init; }

    public required ILocalNotifications Notifications { get; init; }
    public required IInterstitials Interstitials { get; init; }
    public required IOfferwall Offerwall { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IShareSheet ShareSheet { get; init; }

    /// <summary>Puts a web view on the given object of the scene.</summary>
    public required Func<SceneObject, IWebView> AddWebView { get; init; }

    /// <summary>None where the screen feels no pressure.</summary>
    public ITouchPressure? TouchPressure { get; init; }
}
