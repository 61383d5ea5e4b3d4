/*
 * Gives the game one object through which to reach the plug-in, and holds its modes, start-up,
 * device report and event logging. Requests go through Call, which turns an exception into a
 * logged error and a null result, or through Text, which turns that null into an empty string;
 * LogEvent guards its own call. Init sends the device and application ids, the OnInitCallback
 * message then queries the products, and InitCallback runs when OnQueryProduct arrives. A caller
 * must therefore assign InitCallback before it calls Init.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Vexmaw;

/// <summary>
/// The game's only door to the platform plug-in. A caller assigns the callback that it wants and makes its call; the
/// plug-in's message arrives between frames at the method of the same name, which passes it on.
/// </summary>
public sealed partial class TWP : PersistentSingleton<TWP>
{
    public const string ObjectName = "TWP";
    public const string MainActivity = "com.tarnwick.androidplugin.MainActivity";
    public const string PlatformData = "com.tarnwick.android.core.PlatformData";

    const string ProductName = "VEXMAW";
    const string ApplicationIdentifier = "com.tarnwick.vexmaw";

    public static bool serverMode;
    public static bool testMode;

    public readonly string localIP = IPAddress.Loopback.ToString();
    public string applicationId = "";

    public Action? InitCallback;
    public Action<string>? SignalStrengthsChanged;

    public static TWP _Instance => Instance;

    static DeviceInfo Device => PlatformServices.Current.Device;

    /// <summary>
    /// The assignment is evaluated as an argument, before the call, so GetServerMode gives the new
    /// value even when the plug-in call fails.
    /// </summary>
    public void SetServerMode(bool enable) => Call(PlatformData, "setServerMode", serverMode = enable);
    public void SetTestMode(bool enable) => Call(MainActivity, "setTestMode", testMode = enable);
    public bool GetServerMode() => serverMode;
    public bool GetTestMode() => testMode;

    public void Init(string aid)
    {
        Call(MainActivity, "setDeviceUniqueIdentifier", Device.UniqueIdentifier);
        // Stored before the plug-in's init, so that a message set off by it already finds the id
        // that CreateState needs.
        applicationId = aid;
        Call(MainActivity, "init", PlatformServices.Current.Plugin.Activity, aid);
        ReportDeviceInfo();
    }

    /// <summary>The plug-in readies its adverts by itself.</summary>
    public void InitAd() { }

    public void ReportDeviceInfo() => Call(
        PlatformData, "reportDeviceInfo", Device.UniqueIdentifier, ProductName, Device.Platform, ApplicationIdentifier,
        localIP, Device.Name, Device.Type, Device.OperatingSystem);

    public string GetApplicationId() => Text(PlatformData, "getApplicationId");
    public string GetPhoneInfo() => Text(MainActivity, "getPhoneInfo");
    public void ToastShow(string text) => Call(MainActivity, "toastShow", text);

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? param = null)
    {
        // Serializing stands inside the try, so a parameter that cannot be turned into JSON costs
        // a warning and the event, not an exception in the game.
        try
        {
            string json = param is null ? "{}" : JsonSerializer.Serialize(param);
            Log.Info(eventName + " " + json);
            PlatformServices.Current.Plugin.CallStatic(MainActivity, "logEvent", eventName, json);
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
        }
    }

    public void ConnectivityQuery(string name, IReadOnlyDictionary<string, object> dict) =>
        Call(MainActivity, "connectivityQueryAdd", name, JsonSerializer.Serialize(dict));

    /// <summary>The plug-in's code for the device's language, which is not always the standard one.</summary>
    public string getLocale() => Application.Language switch
    {
        "be" => "by",
        "he" => "iw",
        "id" => "in",
        "nb" or "nn" => "no",
        "sr" or "hr" or "bs" => "sh",
        "af" or "ar" or "eu" or "bg" or "ca" or "zh" or "cs" or "da" or "nl" or "et" or "fo" or "fi" or "fr" or "de" or "el"
            or "is" or "it" or "ja" or "ko" or "lv" or "lt" or "no" or "pl" or "pt" or "ro" or "ru" or "sh" or "sk" or "sl"
            or "es" or "sv" or "th" or "tr" or "uk" or "vi" => Application.Language,
        _ => "en",
    };

    public void OnInitCallback() => QueryProduct();
    public void OnQueryProduct() => ScreenCallback.Run(InitCallback);
    public void OnSignalStrengthsChanged(string text) => ScreenCallback.Run(SignalStrengthsChanged, text);

    protected override void Start()
    {
        Owner.Name = ObjectName;
        // Takes the first IPv4 address; a device without one is logged as 0.0.0.0.
        var address = Device.Addresses.FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork);
        Log.Info("TWP localIP " + (address ?? IPAddress.Any));
        Log.Info("TWP deviceUniqueIdentifier " + Device.UniqueIdentifier);
    }

    /// <summary>A call that fails is logged and has no result.</summary>
    static object? Call(string className, string method, params object[] arguments)
    {
        try
        {
            // The try covers the plug-in call itself. Arguments are evaluated by the caller
            // beforehand, so an exception from building them passes through to it.
            return PlatformServices.Current.Plugin.CallStatic(className, method, arguments);
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>
    /// A failed call, a null and a result that is no string look alike to the caller.
    /// </summary>
    static string Text(string className, string method, params object[] arguments) =>
        Call(className, method, arguments) as string ?? "";
}
