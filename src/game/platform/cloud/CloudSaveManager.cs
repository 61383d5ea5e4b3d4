/*
 * Saves by encoding a new DataClass as Base64 and sending it both to the plug-in's snapshot and in
 * a POST to the server. Loads by listing the snapshots and loading the newest, and turns to the
 * server when that one comes back empty; both routes end in HandOver, which decodes the text and
 * runs the caller's callback. Start assigns the TWP callbacks through which the plug-in answers.
 * Between request and answer the bundle and the callbacks wait in fields, so a later request
 * replaces those of an earlier one.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmaw;

/// <summary>Copies the player's progress to a saved-game snapshot and to the platform server, and fetches it back.</summary>
public sealed class CloudSaveManager : PersistentSingleton<CloudSaveManager>
{
    const string SnapshotName = "snapshot";

    static DataClass? m_currentSaveBundle;
    static Action<DataClass?>? OnSaveLoaded;

    Action<DataClass>? saveGameCallback;

    public DataClass? CurrentSave => m_currentSaveBundle;

    static TWP Bridge => TWP.Instance;
    static string DeviceId => PlatformServices.Current.Device.UniqueIdentifier;

    /// <summary>A player who is not signed in is signed in instead, and has to ask again.</summary>
    public void SaveGame(Action<DataClass>? callback)
    {
        if (!RequireSignIn())
            return;

        Log.Info("SaveGame");
        // CurrentSave changes before the outcome is known, and a failed save does not put the
        // former bundle back.
        m_currentSaveBundle = new DataClass();
        saveGameCallback = callback;
        string data = Convert.ToBase64String(DataClass.ToByteArray(m_currentSaveBundle));
        Bridge.SaveSnapshot(SnapshotName, data);
        // Runs alongside the snapshot save. The caller's callback depends on the snapshot alone,
        // while the server's outcome is merely logged.
        StartRoutine(PostToServer(data));
    }

    /// <summary>Hands over the newest snapshot, or none when it is not a sound bundle. Applying it is up to the caller.</summary>
    public void LoadSavedGame(Action<DataClass?>? onSaveLoadedCallback)
    {
        if (!RequireSignIn())
            return;

        OnSaveLoaded = onSaveLoadedCallback;
        Bridge.ListSnapshot();
    }

    /// <summary>
    /// Static fields outlive an instance, so a new one starts by dropping the bundle and callback
    /// left by the last.
    /// </summary>
    protected override void OnCreated() => (m_currentSaveBundle, OnSaveLoaded) = (null, null);

    protected override void Start()
    {
        Bridge.SnapshotLoadDone = SnapshotLoadDone;
        Bridge.SnapshotSaveComplete = SnapshotSaveComplete;
        Bridge.SnapshotSaveFailed = SnapshotSaveFailed;
        Bridge.SnapshotSaveError = SnapshotSaveError;
        Bridge.SnapshotLoadFailed = SnapshotLoadFailed;
        Bridge.SnapshotLoadError = SnapshotLoadError;
        Bridge.SnapshotListComplete = SnapshotListComplete;
        Bridge.SnapshotListFailed = SnapshotListFailed;
        Bridge.SnapshotListError = SnapshotListError;
    }

    /// <summary>
    /// Signing in is only started here, so the result is false even if it later succeeds, and the
    /// caller's callback is neither stored nor run.
    /// </summary>
    bool RequireSignIn()
    {
        if (Bridge.IsAuthenticated())
            return true;

        StartRoutine(SignIn());
        return false;
    }

    static IEnumerator<Wait> SignIn()
    {
        Log.Info("SignIn");
        Bridge.SignIn();
        yield break;
    }

    static IEnumerator<Wait> PostToServer(string data)
    {
        var body = new JsonObject
        {
            ["aid"] = AppSettings.Current.ApplicationId,
            ["pid"] = Bridge.GetPlayerId(),
            ["duid"] = DeviceId,
            ["name"] = SnapshotName,
            ["data"] = data,
            ["description"] = Time.Clock.GetLocalNow().ToString("D", CultureInfo.CurrentCulture),
        };
        var request = ServerRequest.PostJson(Bridge.GetUrl() + "/player/snapshot", body.ToJsonString());
        while (!request.IsDone)
            yield return Wait.Frame;

        if (request.Error is { } error)
            Log.Warning("www.error " + error);
        else
            Log.Info("www.ok");
    }

    void SnapshotSaveComplete()
    {
        Log.Info("SnapshotSaveComplete");
        // The bundle can be null, since OnCreated clears it and a load of unsound data leaves
        // none; the callback is then not run.
        if (m_currentSaveBundle is not null)
            ScreenCallback.Run(saveGameCallback, m_currentSaveBundle);
    }

    static void SnapshotListComplete(string list)
    {
        Log.Info("SnapshotListComplete " + list);
        // Text that is no JSON array ends the load here, without running the caller's callback.
        if (ParseArray(list) is not { } snapshots)
            return;

        // These starting values are the fallback: an empty list, or one without a usable date
        // after the start of 1970, loads the snapshot called "snapshot".
        var newest = DateTime.UnixEpoch;
        string newestName = SnapshotName;
        foreach (var snapshot in snapshots.OfType<JsonObject>())
        {
            string name = snapshot["name"]?.ToString() ?? "";
            string? modified = snapshot["modificationDate"]?.ToString();
            Log.Info($"{name} {modified} {snapshot["deviceName"]}");
            // A missing or unreadable date fails to parse and is passed over. With entries of
            // 10:00, 12:00 and 12:00 on one day the second wins, as an equal date does not replace
            // it.
            if (DateTime.TryParse(modified, CultureInfo.CurrentCulture, out var date) && date > newest)
                (newest, newestName) = (date, name);
        }
        Bridge.LoadSnapshot(newestName);
    }

    static JsonArray? ParseArray(string json)
    {
        // Malformed JSON gives null through the catch, and sound JSON of another kind, such as {},
        // through the cast.
        try
        {
            return JsonNode.Parse(json) as JsonArray;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void SnapshotLoadDone(string data)
    {
        // An empty snapshot is not an error: the server's copy is fetched in its place.
        if (data.Length == 0)
        {
            StartRoutine(FetchFromServer());
            return;
        }

        Log.Info("SnapshotLoadDone " + data);
        HandOver(data);
    }

    static IEnumerator<Wait> FetchFromServer()
    {
        string address = Bridge.GetUrl() + "/player/appdata" + ServerRequest.Query(
            ("aid", AppSettings.Current.ApplicationId),
            ("pid", Bridge.GetPlayerId().ToString(CultureInfo.InvariantCulture)),
            ("duid", DeviceId));
        Log.Info(address);
        var request = ServerRequest.Get(address);
        while (!request.IsDone)
            yield return Wait.Frame;

        if (request.Error is { } error)
        {
            ReportFailedLoad(error);
            yield break;
        }

        // C# allows no yield return in a try block that has a catch, so the waiting loop stands
        // before it. A reply that throws while being handed over is reported like a failed
        // request.
        try
        {
            Log.Info(request.Text);
            HandOver(request.Text);
        }
        catch (Exception failure)
        {
            ReportFailedLoad(failure.Message);
        }
    }

    static void ReportFailedLoad(string error)
    {
        // OnSaveLoaded is not run on this path, so the toast is what the player sees of the
        // failure.
        Bridge.ToastShow("saved games load fail.\nData Migration is required.");
        Log.Warning(error);
    }

    static void HandOver(string data)
    {
        // Set before the callback runs, so CurrentSave already agrees with what the callback
        // receives, null included.
        m_currentSaveBundle = DataClass.FromByteArray(Decode(data));
        ScreenCallback.Run(OnSaveLoaded, m_currentSaveBundle);
    }

    static byte[] Decode(string data)
    {
        try
        {
            // "AQID" becomes the bytes 1, 2, 3. Text that is not Base64, such as "{}", falls to
            // the catch and is passed on as its UTF-8 bytes, 123 and 125, for DataClass to judge.
            return Convert.FromBase64String(data);
        }
        catch (FormatException failure)
        {
            Log.Warning("SnapshotLoadDone exception " + failure.Message);
            return Encoding.UTF8.GetBytes(data);
        }
    }

    static void SnapshotSaveFailed(string error) => Log.Warning("SnapshotFailed " + error);
    static void SnapshotSaveError(string error) => Log.Warning("SnapshotError " + error);
    static void SnapshotLoadFailed(string error) => Log.Warning("SnapshotFailed " + error);
    static void SnapshotLoadError(string error) => Log.Warning("SnapshotError " + error);
    static void SnapshotListFailed(string error) => Log.Warning("SnapshotListFailed " + error);
    static void SnapshotListError(string error) => Log.Warning("SnapshotListError " + error);
}
