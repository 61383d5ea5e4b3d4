namespace Vexmaw;

// What one scene leaves for the next; none of it is saved.
public sealed partial class DataManager
{
    public bool _replayTutorial;
    public bool _RecordState;
    public bool _AchievementNotiState;

    int _skipCount;
    int _coinBeforeShowEnding;
    int _killBeforeShowEnding;

    /// <summary>The kills to skip at the start of the next run; reading clears it.</summary>
    public int SkipCount { get => Take(ref _skipCount); set => _skipCount = value; }

    /// <summary>The run's gold, held across the ending; reading clears it.</summary>
    public int CoinBeforeShowEnding { get => Take(ref _coinBeforeShowEnding); set => _coinBeforeShowEnding = value; }

    /// <summary>The run's kills, held across the ending; reading clears it.</summary>
    public int KillBeforeShowEnding { get => Take(ref _killBeforeShowEnding); set => _killBeforeShowEnding = value; }

    static int Take(ref int held)
    {
        int value = held;
        held = 0;
        return value;
    }
}
