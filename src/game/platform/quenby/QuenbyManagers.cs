namespace Vexmaw.QuenbySDK;

/// <summary>The settings of the publisher's video adverts, which this build does not start.</summary>
public sealed class VideoAdsManager : PersistentSingleton<VideoAdsManager>
{
    public const string defaultZoneId = "defaultZone";
    public const string rewardedVideoZoneId = "rewardedVideoZone";

    public string _appId_ios = "";
    public string _appId_aos = "";
    public bool _testMode;

    public static VideoAdsManager instance => Instance;

    public static string GetAppID() => Instance._appId_aos;

    public static void init() { }
}

/// <summary>Holds the publisher's managers together.</summary>
public sealed class SDKManager : PersistentSingleton<SDKManager>
{
    public required VideoAdsManager _videoAdsManager { get; init; }

    public static SDKManager instance => Instance;

    public static void ComponentCheck() { }
}
