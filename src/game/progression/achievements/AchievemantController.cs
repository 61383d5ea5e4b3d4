namespace Vexmaw;

/// <summary>The window of achievements and daily tasks; it also tells the badges when a reward is waiting.</summary>
public sealed class AchievemantController : StackedPanel
{
    public required Label _titleText, _normalText, _dailyText, _timeleftText, _clearText;
    public required Image _normalSprite, _dailySprite;
    public required SceneObject _normalAchieve, _dailyAchieve, _dailyAchieveCoolTimeText, _clearAchieve;

    /// <summary>One item for each counter, and then the last boss's.</summary>
    public required List<AchivemantItemInfo> _achieveList;
    public required List<AchivemantItemInfo> _achieveRewardList, _achieveSuccessList;
    public required List<AchivemantItemInfo> _achieveDailyList, _achieveDailyRewardList;

    /// <summary>None in the battle scene.</summary>
    public TitleManager? _titleManager;

    AchievemantManager? subscribedTo;

    /// <summary>A claimed reward still holds its row, and the list has yet to close the gap.</summary>
    bool gapWaits;

    /// <summary>The first row, in the list's order, of those that closing the gap would move.</summary>
    int firstClaimedRow = int.MaxValue;

    public event Action<bool>? OnAchieveShowNotiDelegate;

    public event Action<bool>? OnCheckDailyAchieveDelegate;

    /// <summary>The open tab.</summary>
    public E.ACHIEVETYPE type
    {
        get;
        set
        {
            OnTypeChanged(value);
            field = value;
        }
    }

    /// <summary>Some achievement can be claimed.</summary>
    public bool showNotiState
    {
        get;
        set
        {
            field = value;
            OnAchieveShowNotiDelegate?.Invoke(value);
        }
    }

    /// <summary>Some daily task can be claimed.</summary>
    public bool showNotiAState
    {
        get;
        set
        {
            field = value;
            OnCheckDailyAchieveDelegate?.Invoke(value);
        }
    }

    // Rewards are announced by the toast that every screen shares.
    public Animator _tostPopUp => PopupManager.Instance._toastAnimator;
    public Label _tostText => PopupManager.Instance._toastText;

    static AchievemantManager Manager => AchievemantManager.Instance;

    public void OnAchieveClose()
    {
        MenuSound.Cancel();
        Dismiss();
    }

    public void OnNormalOpen() => ChooseTab(E.ACHIEVETYPE.NORMAL);

    public void OnDailyOpen() => ChooseTab(E.ACHIEVETYPE.DAILY);

    public void CheckAchievement()
    {
        showNotiState = Manager._achieveClear.Count > 0;
        showNotiAState = DailySlot.All.Any(slot => slot.State == DailyState.Claimable);
    }

    public void OnTimeDelegate(int hour, int min) => _timeleftText.Text = Texts.Format("TEXT_ACHIEVE_DAILY_REGEN", hour, min);

    public void SetDailyArchievemant()
    {
        foreach (var (k, task) in Manager._dailyAchieve.Index())
        {
            var state = DailySlot.All[k].State;
            Show(_achieveDailyList[k], state == DailyState.InProgress ? task : null, Manager._dailyValue[k], k);
            Show(_achieveDailyRewardList[k], state == DailyState.Claimable ? task : null, Manager._dailyValue[k], k);
        }

        _clearAchieve.Active = _dailyAchieve.Active && DailySlot.All.All(slot => slot.State == DailyState.Claimed);
    }

    public void SetArchievemantReward()
    {
        (gapWaits, firstClaimedRow) = (false, int.MaxValue);
        ShowCompleted(_achieveRewardList, Manager._achieveClear);
        showNotiState = Manager._achieveClear.Count > 0;
        if (AchievemantManager.LastBossRewardWaits)
            Show(_achieveRewardList[0], AchievemantManager.LastBossRow, 1);
    }

    public void SetArchievemantSuccess() => ShowCompleted(_achieveSuccessList, Manager._achieveSuccess);

    /// <summary>
    /// A claimed reward keeps its row for now: closing the gap at once would slide the next reward under the pointer,
    /// and a second click would take what the player did not aim at. The gap closes, and the rewards that waited past
    /// the list's rows come up, as soon as no row that would move is under the pointer.
    /// </summary>
    public void HoldGap(AchivemantItemInfo claimed)
    {
        gapWaits = true;
        firstClaimedRow = Math.Min(firstClaimedRow, _achieveRewardList.IndexOf(claimed));
    }

    /// <summary>The last boss's reward is taken: the row that it covered comes back into the place where it was.</summary>
    public void Uncover() => ShowCompleted(_achieveRewardList[0], Manager._achieveClear.ElementAtOrDefault(0));

    protected override void OnEnable()
    {
        Push();
        _titleText.Text = _normalText.Text = Texts.Of("TEXT_ACHIEVE_TITLE");
        _dailyText.Text = Texts.Of("TEXT_ACHIEVE_DAILY_TITLE");
        _clearText.Text = Texts.Of("TEXT_ACHIEVE_DAILY_ALL_DONE");
        subscribedTo = Manager;
        subscribedTo.OnTimeChangedDelegate += OnTimeDelegate;
        subscribedTo.OnTimeCompletedDelegate += SetDailyArchievemant;
        OnTimeDelegate(Manager._hour, Manager._min);
        type = E.ACHIEVETYPE.NORMAL;
        StartRoutine(FillLists());
        SetDailyArchievemant();
        _tostPopUp.Rebind();
    }

    protected override void Update()
    {
        if (gapWaits && !Input.PointerHeld && !PointerOnRowsThatWouldMove())
            SetArchievemantReward();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        subscribedTo?.OnTimeChangedDelegate -= OnTimeDelegate;
        subscribedTo?.OnTimeCompletedDelegate -= SetDailyArchievemant;
    }

    static void Show(AchivemantItemInfo item, AchievemantData? row, int count, int slot = 0)
    {
        item.Owner.Active = row is not null;
        if (row is not null)
            item.SetAchieve(row, count, slot);
    }

    static void ShowCompleted(List<AchivemantItemInfo> items, List<AchievemantData> rows)
    {
        foreach (var (i, item) in items.Index())
            ShowCompleted(item, rows.ElementAtOrDefault(i));
    }

    static void ShowCompleted(AchivemantItemInfo item, AchievemantData? row)
    {
        // A boss's counter restarts with every tier, which would show a finished one as "0 / 1".
        var count = row is null ? 0 : Math.Max(row._succesCount, Manager._value.ElementAtOrDefault((int)row._achievetype));
        Show(item, row, count);
    }

    /// <summary>The rows run down the list, and all below the first claimed row's top edge move up into the gap.</summary>
    bool PointerOnRowsThatWouldMove()
    {
        if (!PointerOnList() || firstClaimedRow >= _achieveRewardList.Count)
            return PointerOnList();
        var row = _achieveRewardList[firstClaimedRow].Owner;
        return !Matrix3x2.Invert(row.ToScreen, out var toRow)
            || Vector2.Transform(Input.PointerPosition, toRow).Y <= row.LocalRect.Max.Y;
    }

    bool PointerOnList() => _normalAchieve.ActiveInHierarchy
        && Matrix3x2.Invert(_normalAchieve.ToScreen, out var toLocal)
        && _normalAchieve.LocalRect.Contains(Vector2.Transform(Input.PointerPosition, toLocal));

    void ChooseTab(E.ACHIEVETYPE tab)
    {
        type = tab;
        MenuSound.Confirm();
    }

    void OnTypeChanged(E.ACHIEVETYPE tab)
    {
        if (tab is not (E.ACHIEVETYPE.NORMAL or E.ACHIEVETYPE.DAILY))
            return;
        var sprites = PassiveManager.Instance._sprite;
        var isDaily = tab == E.ACHIEVETYPE.DAILY;
        _normalAchieve.Active = !isDaily;
        _dailyAchieve.Active = _dailyAchieveCoolTimeText.Active = isDaily;
        _clearAchieve.Active = false;
        _normalSprite.Sprite = isDaily ? sprites._tabOffSprite : sprites._tabOnSprite;
        _dailySprite.Sprite = isDaily ? sprites._tabOnSprite : sprites._tabOffSprite;
        if (isDaily)
            SetDailyArchievemant();
    }

    IEnumerator<Wait> FillLists()
    {
        SetArchievemantReward();
        yield return Wait.EndOfFrame;
        for (var counter = 0; counter < AchievemantManager.CounterCount; counter++)
            Show(_achieveList[counter], Manager.GetData(counter), Manager._value[counter]);
        var lastBossLives = Preferences.GetInt(AchievemantManager.LastBossKey) == 0;
        Show(_achieveList[AchievemantManager.CounterCount], lastBossLives ? AchievemantManager.LastBossRow : null, 0);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        showNotiState = Manager._achieveClear.Count > 0;
    }
}
