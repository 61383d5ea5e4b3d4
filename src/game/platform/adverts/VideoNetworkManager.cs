/*
 * Holds the identifiers of the app and its advert zones, and looks zones up by name. Both
 * platforms' ids are stored, but the lookups and appId return the AOS ones.
 */
namespace Vexmaw;

/// <summary>The settings of a further video-advert network, which this build does not call.</summary>
public sealed class VideoNetworkManager : PersistentSingleton<VideoNetworkManager>
{
    public string _appVersion = "";
    public string _store = "";
    public string _appId_iOS = "";
    public string _appId_AOS = "";
    public List<ZoneId> _zoneIds = [];

    public sealed record ZoneId(string zoneName, string zoneId_iOS, string zoneId_AOS);

    public static VideoNetworkManager instance => Instance;

    /// <summary>Only the scene sets the id; a write is ignored.</summary>
    public string appId
    {
        get => _appId_AOS;
        set { }
    }

    /// <summary>
    /// The first zone with the name wins, and an unknown name gives an empty string instead of
    /// null.
    /// </summary>
    public static string GetZoneIdFromName(string zoneName) =>
        Instance._zoneIds.Find(zone => zone.zoneName == zoneName)?.zoneId_AOS ?? "";

    public string[] GetZoneIds() => [.. _zoneIds.Select(zone => zone.zoneId_AOS)];

    /// <summary>
    /// No show is tried here; the passes only space out the failure callback. With 3 passes and a
    /// delay of 2, it runs after 4 seconds and a last wait of 2 follows. With 0 passes it does not
    /// run.
    /// </summary>
    public IEnumerator<Wait> CoRetryShow(string zoneId, int retryCount, float delay, Action? failedCallback)
    {
        for (int pass = 1; pass <= retryCount; pass++)
        {
            if (pass == retryCount)
                failedCallback?.Invoke();
            yield return Wait.Seconds(delay);
        }
    }

    public void VideoStartedDelegate() => QuenbySDK.Preloader.HidePreloader();
}
