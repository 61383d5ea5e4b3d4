namespace Vexmaw;

/// <summary>Reminders that the device shows after a delay.</summary>
public interface ILocalNotifications
{
    void Schedule(ScheduledNotification notification);

    void Cancel(int id);
}

/// <summary>One reminder; the background is RGBA with 8 bits each, and no sound name means the device's own sound.</summary>
public sealed record ScheduledNotification(
    int Id, TimeSpan Delay, string Title, string Message, uint Background, bool Sound, bool Vibration, bool Lights,
    string BigIcon, string? SoundName, string Channel, IReadOnlyList<string> Actions);
