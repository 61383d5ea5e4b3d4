namespace Vexmaw.QuenbySDK;

/// <summary>The publisher's busy sign, which shows nothing in this build.</summary>
public static class Preloader
{
    public static void ShowPreloader(string title, string message) { }
    public static void HidePreloader() { }
}

/// <summary>The publisher's reminders, which this build does not schedule.</summary>
public static class LocalNotification
{
    const int NotScheduled = -1;

    public static int ScheduleLocalNotification(string title, string message, int seconds) => NotScheduled;
    public static void CancelLocalNotification(int notificationId) { }
    public static void CancelAllLocalNotifications() { }
}

/// <summary>The publisher's message box, which shows nothing in this build.</summary>
public static class PopupMessage
{
    public static void ShowPopup(string title, string message, string ok) { }
}

/// <summary>The publisher's small helpers.</summary>
public static class Utils
{
    public static string PathsCombine(params string[] paths) => paths.Aggregate("", Path.Combine);
}

/// <summary>Asks an editor to show a flags field as a row of toggles; it means nothing to the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsToggleButtonAttribute : Attribute;
