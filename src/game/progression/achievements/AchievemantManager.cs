namespace Vexmaw;

/// <summary>Counts what the player does, and turns the counts into achievement tiers and daily tasks.</summary>
public sealed partial class AchievemantManager : PersistentSingleton<AchievemantManager>
{
    /// <summary>The counters that have tiers; the kinds after them count for daily tasks only.</summary>
    public const int CounterCount = (int)E.ACHIEVEMANT.ADVIEW + 1;
    public const string LastBossKey = "LastBoss";
    public const string LastBossRewardKey = "LastBossReward";

    const int NoTierLeft = -1;

    public required Animator _popUpAnimator;
    public required Label _achieveCompleteText, _achieveCompleteName;
    public required Image _achieveCompleteIcon;
    public required Dictionary<E.ACHIEVEMANT, Sprite> _achieveIcon;

    /// <summary>The lettering of the claim button: English, then Korean.</summary>
    public required List<Sprite> _getSprite;

    /// <summary>By counter, the tiers still to be reached.</summary>
    public readonly List<Queue<AchievemantData>> _achieve = [];

    /// <summary>By counter, the tier that is being worked on.</summary>
    public readonly AchievemantData?[] _clear = new AchievemantData?[CounterCount];

    /// <summary>The tiers whose reward is waiting, and those whose reward is taken.</summary>
    public readonly List<AchievemantData> _achieveClear = [], _achieveSuccess = [];
    public readonly int[] _value = new int[CounterCount];
    public readonly int[] _achieveProgress = new int[CounterCount];

    public AchievemantManager() => timerRutine = new Routine(CountDown());

    /// <summary>Nothing raises it.</summary>
    public event Action? OnAchieveSuccessDelegate { add { } remove { } }

    /// <summary>The table's last row, which no counter drives.</summary>
    public static AchievemantData LastBossRow => Data._achieveData[^1];

    public static bool LastBossRewardWaits => Preferences.GetInt(LastBossKey) == 1 && Preferences.GetInt(LastBossRewardKey) == 0;

    static DataManager Data => DataManager.Instance;

    public IEnumerator<Wait> SetAchievemantManager()
    {
        ReadCounters();
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Steps through its parts itself rather than starting them apart: a routine of its own would only log a failure,
    /// and the start-up would go on to say it is complete.
    /// </summary>
    public IEnumerator<Wait> SetAchievemantData()
    {
        foreach (var wait in StepsOf(SetSorting()))
            yield return wait;
        foreach (var wait in StepsOf(SetClearProcess()))
            yield return wait;

        static IEnumerable<Wait> StepsOf(IEnumerator<Wait> part)
        {
            while (part.MoveNext())
                yield return part.Current;
        }
    }

    public IEnumerator<Wait> SetClearProcess()
    {
        yield return Wait.EndOfFrame;
        FindCurrentTiers();
        yield return Wait.Frame;
    }

    /// <summary>Reads everything anew, once a cloud load has replaced the save.</summary>
    public IEnumerator<Wait> ResetAchieve()
    {
        OpenDailySet();
        ReadCounters();
        SortRows(log: false);
        FindCurrentTiers();
        yield return Wait.Frame;
    }

    /// <summary>Completes at most one tier, however many the amount passes.</summary>
    public void CheckArchievemant(E.ACHIEVEMANT type, int value)
    {
        var counter = (int)type;
        SetCounter(counter, UtilFuncs.SaturatingAdd(_value[counter], value));
        CheckDailyAchieve(type, value);
        if (_clear[counter] is not { } tier || _achieve[counter].Count == 0 || _value[counter] < tier._succesCount)
            return;

        if (tier._rewardType == E.REWARDTYPE.GOLD)
            TrackingManager.TrackAchievement(tier._name);
        _achieve[counter].Dequeue();
        Data.SetAchieveSuccess(tier._index, true);
        _achieveClear.Add(tier);
        if (type is >= E.ACHIEVEMANT.KILLCOUNTA and <= E.ACHIEVEMANT.KILLCOUNTD)
            SetCounter(counter, 0);
        FindCurrentTiers();
        ShowBanner(tier);
    }

    public void CheckBoss()
    {
        if (Preferences.GetInt(LastBossKey) != 0)
            return;
        ShowBanner(LastBossRow);
        Preferences.SetInt(LastBossKey, 1);
    }

    public AchievemantData? GetData(int index) => _achieve[index].TryPeek(out var tier) ? tier : null;

    public int GetProgress(int toIndex) => toIndex == 0 ? 0 : _achieve[toIndex - 1].Count;

    public int GetProgress(E.ACHIEVEMANT index) => GetProgress((int)index);

    public int GetStart(int toIndex) => Enumerable.Range(1, toIndex).Sum(GetProgress);

    IEnumerator<Wait> SetSorting()
    {
        SortRows(log: true);
        yield return Wait.EndOfFrame;
        OpenDailySet();
        StartRoutine(timerRutine);
        yield return Wait.Frame;
    }

    void ReadCounters()
    {
        _achieve.Clear();
        for (var counter = 0; counter < CounterCount; counter++)
        {
            _achieve.Add([]);
            _value[counter] = Data.GetUserAchieveProgress(counter);
        }
    }

    void SortRows(bool log)
    {
        _achieveClear.Clear();
        _achieveSuccess.Clear();
        foreach (var (id, row) in Data._achieveData.SkipLast(1).Index())
        {
            if (Data.GetAchieveSuccess(id))
            {
                (Data.GetRewardState(id) ? _achieveSuccess : _achieveClear).Add(row);
                continue;
            }

            _achieve[(int)row._achievetype].Enqueue(row);
            if (log)
                Log.Info($"{id} {row._achievetype}");
        }
    }

    void FindCurrentTiers()
    {
        for (var counter = 0; counter < CounterCount; counter++)
        {
            _clear[counter] = GetData(counter);
            _achieveProgress[counter] = _clear[counter] is null ? NoTierLeft : 0;
        }
    }

    void SetCounter(int counter, int count)
    {
        _value[counter] = count;
        Data.SetUserAchieveProgress(counter, count);
    }

    void ShowBanner(AchievemantData row)
    {
        _achieveCompleteText.Text = Texts.Of("TEXT_ACHIEVE_DONE");
        _achieveCompleteName.Text = Texts.Of(row._name);
        _achieveCompleteIcon.Sprite = _achieveIcon.GetValueOrDefault(row._achievetype);
        _popUpAnimator.SetTrigger("PlayPopUp");
    }
}
