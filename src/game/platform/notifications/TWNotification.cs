/*
 * Forwards notification requests to an instance of the library's class, which Awake creates,
 * initializes and keeps in a static field. The other methods are static and reach it through that
 * field; until Awake has run they drop their calls silently, though setting up or cancelling still
 * returns true.
 */
namespace Vexmaw;

/// <summary>The kinds of notification that the maker's library knows. The game schedules none of them.</summary>
public enum LOCALPUSHTYPE
{
    KIND_0,
    KIND_1,
    KIND_2,
    KIND_3,
    KIND_4,
    KIND_5,
    KIND_6,
    KIND_7,
    KIND_8,
}

/// <summary>A bridge to the notification class of the maker's library.</summary>
public sealed class TWNotification : Component
{
    public const string LibraryClass = "com.tarnwick.Library.TWAndroid";

    /// <summary>
    /// Kinds 1 to 8, with 2 and 3 ahead of 1; KIND_0 is not among them.
    /// </summary>
    static readonly int[] CancelOrder = [2, 3, 1, 4, 5, 6, 7, 8];

    static IPluginObject? cls_tw;

    public static bool LocalNotificationSetup(LOCALPUSHTYPE type, string? message, double endTime)
    {
        Log.Info("call LocalNotificationSetup : " + message);
        // The kind goes both first and last. The cast cuts off the fraction of endTime, so 12.9 is
        // sent as 12.
        cls_tw?.Call("LocalNotificationSetup", (int)type, message ?? "", (long)endTime, (int)type);
        return true;
    }

    public static bool LocalNotificationCancel(LOCALPUSHTYPE type)
    {
        cls_tw?.Call("LocalNotificationCancel", (int)type, (int)type);
        return true;
    }

    public static void AllLocalNotificationCancel()
    {
        Log.Info("AllLocalNotificationCancel Called");
        if (PlatformServices.Current.Device.Platform != "Android")
            return;

        foreach (int kind in CancelOrder)
            LocalNotificationCancel((LOCALPUSHTYPE)kind);
    }

    public static void GCMPushSetting(bool isOn) => cls_tw?.Call("SetGCMNotification", isOn);

    public static void ParsePushSetting(bool isOn) { }

    public static bool _AllLocalNotificationCancel() => false;

    protected override void Awake()
    {
        cls_tw = PlatformServices.Current.Plugin.Create(LibraryClass);
        cls_tw.Call("init");
    }
}
