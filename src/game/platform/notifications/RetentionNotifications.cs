namespace Vexmaw;

/// <summary>The reminders that invite a player back: scheduled on leaving, cancelled on returning.</summary>
static class RetentionNotifications
{
    const int Id = 0;
    const uint OpaqueWhite = 0xFFFFFFFF;

    static readonly (string TextKey, int Days)[] Reminders =
    [
        ("TEXT_RETENTION_PUSH_48H", 2),
        ("TEXT_RETENTION_PUSH_7D", 7),
        ("TEXT_RETENTION_PUSH_15D", 15),
        ("TEXT_RETENTION_PUSH_1M", 30),
    ];

    public static void Schedule()
    {
#if DEBUG
        Schedule(TimeSpan.FromMinutes(1), "DEBUG_BUILD TEST PUSH");
#endif
        foreach (var (textKey, days) in Reminders)
            Schedule(TimeSpan.FromDays(days), LocalTextData.GetLocalText(textKey));
    }

    public static void Cancel() => PlatformServices.Current.Notifications.Cancel(Id);

    static void Schedule(TimeSpan delay, string message) => PlatformServices.Current.Notifications.Schedule(new(
        Id, delay, "VEXMAW", message, OpaqueWhite, Sound: true, Vibration: true, Lights: true,
        BigIcon: "", SoundName: null, Channel: "default", Actions: []));
}
