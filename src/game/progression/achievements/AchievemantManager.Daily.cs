using System.Globalization;

namespace Vexmaw;

// The five daily tasks, and the countdown to the next five.
public sealed partial class AchievemantManager
{
    const string DrawTimeKey = "DailyAchieve";
    const int SecondsPerMinute = 60;
    const int SecondsPerHour = 3600;
    const int SecondsPerDay = 86400;

    public readonly List<AchievemantData> _dailyAchieve = [];
    public readonly int[] _dailyValue = new int[DailySlot.Count];

    /// <summary>Seconds until the next draw.</summary>
    public int leftTime;

    readonly Routine timerRutine;
    DateTimeOffset? drawnAt;

    /// <summary>Raised every second with the hours and minutes that are left.</summary>
    public event Action<int, int>? OnTimeChangedDelegate;

    /// <summary>Raised when the countdown has drawn a new set.</summary>
    public event Action? OnTimeCompletedDelegate;

    public int _hour => leftTime / SecondsPerHour;

    public int _min => leftTime % SecondsPerHour / SecondsPerMinute;

    /// <summary>Seconds since the draw, up to a day; a whole day if there was none.</summary>
    int _runTime => drawnAt is { } time
        ? (int)Math.Min(SecondsPerDay, Math.Abs((Time.Clock.GetUtcNow() - time).TotalSeconds))
        : SecondsPerDay;

    public void CheckDailyAchieve(E.ACHIEVEMANT type, int value)
    {
        for (var k = 0; k < _dailyAchieve.Count; k++)
        {
            var (task, slot) = (_dailyAchieve[k], DailySlot.All[k]);
            if (task._achievetype != type)
                continue;
            slot.Value = _dailyValue[k] = UtilFuncs.SaturatingAdd(_dailyValue[k], value);
            if (_dailyValue[k] < task._succesCount || slot.State != DailyState.InProgress)
                continue;
            slot.State = DailyState.Claimable;
            ShowBanner(task);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && ReadDrawTime())
            leftTime = SecondsPerDay - _runTime;
    }

    void OpenDailySet()
    {
        if (GetDailyState() && DailySlot.All.All(slot => slot.Row >= 0 && slot.Row < Data._dailyAchieveData.Count))
            SetDailyachieve();
        else
            SetRandomDailyAchieve();
    }

    /// <summary>Whether the stored set runs on; if not, a new day begins now.</summary>
    bool GetDailyState()
    {
        if (ReadDrawTime() && _runTime < SecondsPerDay)
            return true;
        BeginDay();
        return false;
    }

    bool ReadDrawTime()
    {
        if (!DateTimeOffset.TryParse(Preferences.GetString(DrawTimeKey), CultureInfo.InvariantCulture, out var time))
            return false;
        drawnAt = time;
        return true;
    }

    // With its offset, the text names the same moment in any locale and after any change of the clocks.
    void BeginDay()
    {
        drawnAt = Time.Clock.GetLocalNow();
        Preferences.SetString(DrawTimeKey, drawnAt.Value.ToString("O", CultureInfo.InvariantCulture));
    }

    void SetRandomDailyAchieve()
    {
        var rows = Enumerable.Range(0, Data._dailyAchieveData.Count).ToList();
        foreach (var slot in DailySlot.All)
        {
            var pick = Rng.Range(0, rows.Count);
            (slot.Row, slot.Value, slot.State) = (rows[pick], 0, DailyState.InProgress);
            rows.RemoveAt(pick);
        }

        SetDailyachieve();
    }

    void SetDailyachieve()
    {
        leftTime = SecondsPerDay - _runTime;
        _dailyAchieve.Clear();
        foreach (var (k, slot) in DailySlot.All.Index())
        {
            _dailyAchieve.Add(Data._dailyAchieveData[slot.Row]);
            _dailyValue[k] = slot.Value;
        }
    }

    IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            // The calendar has the last word: no frames are counted while the machine sleeps.
            leftTime = Math.Max(0, Math.Min(leftTime - 1, SecondsPerDay - _runTime));
            OnTimeChangedDelegate?.Invoke(_hour, _min);
            if (leftTime == 0)
                ResetDailyAchieve();
        }
    }

    void ResetDailyAchieve()
    {
        BeginDay();
        SetRandomDailyAchieve();
        OnTimeCompletedDelegate?.Invoke();
    }
}
