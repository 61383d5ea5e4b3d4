using System.Globalization;

namespace Vexmaw;

// Keeping the cool-down while the game is in the background or closed.
public sealed partial class AdsTimer
{
    const string LastPlayTimeKey = "LastPlayTime";
    const string MinutesLeftKey = "CurrentLeftMin";
    const string SecondsLeftKey = "CurrentLeftSec";
    const string NeverPlayed = "NULL";
    const string AlreadyRead = "0";

    // A stored moment is its UTC ticks in the low 62 bits, under the mark of a local time.
    const long LocalTimeMark = long.MinValue;
    const long TicksMask = long.MaxValue >> 1;

    public bool isGamePause;

    protected override void OnCreated()
    {
        RetentionNotifications.Cancel();
        AdsEnable = true;
        if (ApplySleepTime(resuming: false))
            StartTimer();
    }

    /// <summary>Closing the window is a pause too, so the cool-down outlasts the process.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StoreCoolDown();
            isGamePause = true;
            RetentionNotifications.Schedule();
            return;
        }

        RetentionNotifications.Cancel();
        if (isGamePause)
        {
            isGamePause = false;
            ApplySleepTime(resuming: true);
        }
    }

    void StoreCoolDown()
    {
        long moment = Time.Clock.GetUtcNow().UtcTicks | LocalTimeMark;
        Preferences.SetString(LastPlayTimeKey, moment.ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(MinutesLeftKey, Minute);
        Preferences.SetInt(SecondsLeftKey, Second);
    }

    /// <summary>Takes the time away from the stored cool-down; false when none was ever stored.</summary>
    bool ApplySleepTime(bool resuming)
    {
        string stored = Preferences.GetString(LastPlayTimeKey, NeverPlayed);
        if (stored == NeverPlayed)
            return false;

        long storedLeft = (long)Preferences.GetInt(MinutesLeftKey) * SecondsPerMinute + Preferences.GetInt(SecondsLeftKey);
        int left = (int)Math.Clamp(storedLeft - SecondsSince(stored, resuming), 0, CoolDownMinutes * SecondsPerMinute);
        (Minute, Second) = Math.DivRem(left, SecondsPerMinute);
        if (left == 0)
        {
            // The result panel takes any raising as a change, and would send the creature away.
            if (!AdsEnable)
                AdsEnable = true;
            RunTimer = false;
        }

        Preferences.SetString(LastPlayTimeKey, AlreadyRead);
        return true;
    }

    /// <summary>A clock that was set back counts as no time at all.</summary>
    static long SecondsSince(string stored, bool log)
    {
        if (!long.TryParse(stored, CultureInfo.InvariantCulture, out long moment) || moment == 0)
            return 0;

        var then = new DateTimeOffset(Math.Min(moment & TicksMask, DateTime.MaxValue.Ticks), TimeSpan.Zero);
        long elapsed = Math.Max(0, (long)(Time.Clock.GetUtcNow() - then).TotalSeconds);
        if (log)
        {
            Log.Info($"oldDate: {then:u}");
            Log.Info("Difference: " + elapsed);
        }
        return elapsed;
    }
}
