namespace Vexmaw;

/// <summary>One line of the achievements window, and the paying of its reward.</summary>
public sealed class AchivemantItemInfo : Component
{
    const int Whole = 100;

    public required Label _nameText, _descText, _currentProgress, _rewardText;
    public required Image _rewardSprite, _iconSprite, _progressBar;
    public Image? _achieveRewardLocal;
    public SceneObject? _rewardObject;

    /// <summary>Only an item that can be claimed has one.</summary>
    public Button? _button;

    /// <summary>Takes the button's place once the reward is taken, until the list is drawn again.</summary>
    public SceneObject? _claimedMark;

    public AchievemantData _data = new();
    public int _currentIndex;

    /// <summary>The daily slot that it shows.</summary>
    public int _index;

    public AchievemantController _controller
    {
        get => field ??= Owner.FindInParents<AchievemantController>()!;
        private set;
    }

    public bool isSuccess { get; set; }
    public string _name => Texts.Of(_data._name);
    public string _desc => ShopText.Describe(_data);
    public E.ACHIEVEMANT _achievetype => _data._achievetype;
    public E.REWARDTYPE _rewardType => _data._rewardType;

    static DataManager Data => DataManager.Instance;

    static AchievemantManager Manager => AchievemantManager.Instance;

    bool IsDaily => _rewardType == E.REWARDTYPE.COIN;

    bool IsLastBoss => _achievetype == E.ACHIEVEMANT.KILLCOUNTE;

    bool RewardWaits => IsDaily ? DailySlot.All[_index].State == DailyState.Claimable
        : IsLastBoss ? AchievemantManager.LastBossRewardWaits
        : Manager._achieveClear.Contains(_data);

    /// <param name="progress">From 0 to 1.</param>
    public static void ReportAchievement(string name, float progress)
    {
        var percentage = (int)MathF.Round(Mathf.Clamp01(progress) * Whole);
        if (percentage == Whole)
            TWP.Instance.AchievementUnlock(name);
        else
            TWP.Instance.AchievementIncrease(name, percentage);
    }

    public void SetController(AchievemantController controller) => _controller = controller;

    /// <summary>Does nothing: success follows from the count.</summary>
    public void SetSuccess(bool success) { }

    public void SetAchieve(AchievemantData data, int current, int index)
    {
        (_data, _currentIndex, _index) = (data, current, index);
        var sprites = PassiveManager.Instance._sprite;
        _rewardObject?.Active = true;
        _button?.Owner.Active = true;
        _claimedMark?.Active = false;
        _nameText.Text = _name;
        _descText.Text = _desc;
        _iconSprite.Sprite = Manager._achieveIcon.GetValueOrDefault(_achievetype) ?? _iconSprite.Sprite;
        _rewardSprite.Sprite = IsDaily ? sprites._aCoinPurchase : sprites._coinPurchase;
        _rewardText.Text = Texts.Of(data._reward);
        // Counting goes on past the target, but a finished task is only ever shown as finished.
        int shown = Math.Min(current, data._succesCount);
        _currentProgress.Text = $"{shown} / {data._succesCount}";
        _progressBar.FillAmount = shown / (float)data._succesCount;
        _achieveRewardLocal?.Sprite = Manager._getSprite[Data._languageKey == "en_US" ? 0 : 1];
        isSuccess = current >= data._succesCount;
    }

    public void OnGetReward()
    {
        if (!RewardWaits)
            return;
        SoundManager.Instance.PlaySFXSound("SFX_quest_paper");

        // The reward and the note that it was taken are in two files, which change together or not at all.
        using var change = Journal.Begin();
        if (IsLastBoss)
            Preferences.SetInt(AchievemantManager.LastBossRewardKey, 1);
        SetUserGetReward();
        if (IsDaily)
        {
            DailySlot.All[_index].State = DailyState.Claimed;
            if (DailySlot.All.All(slot => slot.State == DailyState.Claimed))
                _controller.SetDailyArchievemant();
            else
                StayClaimed();
        }
        else
        {
            RecordClaim();
        }

        _controller.CheckAchievement();
    }

    /// <summary>The row stays where the player saw it, marked as claimed, so that nothing slides under the pointer.</summary>
    void StayClaimed()
    {
        _button?.Owner.Active = false;
        _claimedMark?.Active = true;
    }

    void SetUserGetReward()
    {
        var (reward, popups) = (_data._reward, PopupManager.Instance);
        switch (_rewardType)
        {
            case E.REWARDTYPE.GOLD:
                Data._coin = UtilFuncs.SaturatingAdd(Data._coin, reward);
                TrackingManager.TrackGoldGain(reward, TrackingManager.GoldGainType.Achievement);
                popups.ActiveTostPopUp(Texts.Format("TEXT_GET_GOLD", reward), null);
                // On the title, writing the gold tells nobody.
                Data.CheckCoinUseable();
                break;
            case E.REWARDTYPE.COIN:
                Data._aCoin = UtilFuncs.SaturatingAdd(Data._aCoin, reward);
                popups.ActiveTostPopUp(Texts.Format("TEXT_GET_COIN", reward), Color.White, popups._toastaCoin);
                break;
            case E.REWARDTYPE.GUN:
                Data.SetItemData(reward, locked: false);
                break;
            case E.REWARDTYPE.COSTUME:
                Data.SetCostumeData(reward, locked: false);
                break;
        }
    }

    void RecordClaim()
    {
        if (AppSettings.Current.AchievementIds.TryGetValue(_data._index, out var id))
            ReportAchievement(id, Whole);
        Manager._achieveSuccess.Add(_data);
        Manager._achieveClear.Remove(_data);
        Data.SetRewardState(_data._index, true);
        Manager.StartRoutine(Manager.SetClearProcess());
        SoundManager.Instance.PlaySFXSound("SFX_sell");

        // The last boss's row covers another, which comes back into sight at once in the same place.
        if (IsLastBoss && Manager._achieveClear.Count > 0)
        {
            _controller.Uncover();
            return;
        }
        StayClaimed();
        _controller.HoldGap(this);
    }
}
