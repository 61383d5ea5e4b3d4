using Vexmaw.QuenbySDK;

namespace Vexmaw;

/// <summary>The platform's share of the start-up scene; each of its objects outlives that scene.</summary>
public static class PlatformObjects
{
    public static SceneObject Create() => new("Platform",
        new SceneObject(TWP.ObjectName, new TWP()),
        new SceneObject("CloudSaveManager", new CloudSaveManager()),
        new SceneObject("AdSwitcherManager", new AdSwitcherManager()),
        new SceneObject("AdsTimer", new AdsTimer()),
        new SceneObject("InterstitialManager", new InterstitialManager { _locations = [AdvertLocation.Default.Name] }),
        new SceneObject("OfferwallManager", new OfferwallManager { offerwallPlacementNames = OfferwallManager.OffersPlacement }),
        new SceneObject("VideoNetworkManager", new VideoNetworkManager()),
        new SceneObject("VideoAdsManager", new VideoAdsManager().As(out var videoAds)),
        new SceneObject("SDKManager", new SDKManager { _videoAdsManager = videoAds }),
        AppSettings.Current.ScreenThumbnail ? Thumbnail() : null,
        AppSettings.Current.LogConsole ? QuenbyLogWindow.Build() : null);

    /// <summary>At the left edge, between the purses above and the hero's speech below.</summary>
    static readonly Vector2 ThumbnailPlace = new(-548, 191);

    /// <summary>Above the screens themselves, and beneath every panel, page and dialog that opens over them.</summary>
    const int ThumbnailOrder = -1;

    static SceneObject Thumbnail() => new("CaptureManager", new Canvas(Layer.TopUI, ThumbnailOrder),
        new SceneObject("Frame", new Image("ui/card")).At(ThumbnailPlace.X, ThumbnailPlace.Y).Sized(176, 106),
        new SceneObject("Picture", new Image().As(out var image)).At(ThumbnailPlace.X, ThumbnailPlace.Y).Sized(160, 90),
        new CaptureManager { _captureImage = image });
}
