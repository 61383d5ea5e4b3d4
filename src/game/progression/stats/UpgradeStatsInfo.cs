/*
 * Runs one stat's row in the shop, from the purchase to the drawing of its track. OnEnable reads
 * the unlock levels, lays out the cells through SetCurrent and puts the bar in place at once.
 * OnBuy pays, raises the level and starts SetProgress, which moves the bar and only then has
 * SetCurrent redraw the cells. The level itself is kept in DataManager; the row holds just the
 * state of its drawing.
 */
namespace Vexmaw;

/// <summary>The row of one stat: its track of levels, its price and its buy button.</summary>
public sealed class UpgradeStatsInfo : Component
{
    const float space = 25;
    const float space2 = 32.5f;
    const float SkillCellReach = 20;
    const float SkillCellShare = 17;
    const float BarStep = 0.015f;
    const float BarWait = 0.001f;
    const float BarTolerance = 0.1f;

    public required E.STATSTYPE _type;
    public required List<UpgradeStatsItem> _stats;
    public required SceneObject _progres;
    public required Label _showIncText, _showPriceText;
    public required Button _buyButton;
    public required CanvasGroup _buyButtonDeemd;
    public required SceneObject _upgradeMax;

    /// <summary>The levels past which the stat's three passive skills are active.</summary>
    public int first, second, third;
    /// <summary>
    /// The running x of the layout. SetCurrent moves it on before each SetItem, which places the
    /// cell there; after the last cell it holds the length of the row.
    /// </summary>
    public float _xSpace;

    Routine? _rutine;
    /// <summary>
    /// False until the first OnEnable has finished, so that cells filled from the start don't play
    /// their upgrade animation.
    /// </summary>
    bool isUpgrade;

    /// <summary>
    /// Looked up on first use and then kept, so the row must already be inside the shop's tree when
    /// this is first read.
    /// </summary>
    public ShopController _controller => field ??= Owner.FindInParents<ShopController>()!;

    /// <summary>The level. Whatever is written, it rises by one.</summary>
    public int index
    {
        // MAX_STATSTYPE stands for no stat and counts as level 0, without a lookup.
        get => _type < E.STATSTYPE.MAX_STATSTYPE ? DataManager.Instance.GetUpgrade((int)_type) : 0;
        set
        {
            // The assigned value is ignored: at level 4 both index++ and index = 9 store 5.
            DataManager.Instance.SetUpgrade((int)_type, index + 1);
            // The trigger is the enum member's name, so renaming a member also changes what the
            // animator is asked for.
            _controller._playerAni.SetTrigger(_type.ToString());
            AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.UPGRADECOUNT, 1);
            AnalyticsManager.UpgradeStats(_type);
        }
    }

    /// <summary>
    /// The price of the step from the current level to the next. SetPrice and OnBuy both rule out
    /// the top level before they read it.
    /// </summary>
    public int price => DataManager.Instance._upgradePrice[(int)_type]._data[index];

    public Vector2 progress
    {
        get => _progres.Size;
        set => _progres.Size = value;
    }

    bool IsMaxed => index >= DataManager.MaxStatLevel;

    List<Passive> Unlocks => DataManager.Instance._upgradeData[(int)_type]._data._skillUnlock;

    /// <summary>The bar begins under the first cell, so it is as long as the way to the last but one that is filled.</summary>
    UpgradeStatsItem? BarCell => index < 2 ? null : _stats[Math.Min(index, _stats.Count) - 2];

    public void SetStats() => _showIncText.Text = ShopText.Increase(_type);

    public void SetPrice()
    {
        _buyButton.Interactable = !IsMaxed;
        _upgradeMax.Active = IsMaxed;
        if (IsMaxed)
        {
            _buyButtonDeemd.Alpha = 0;
            return;
        }

        _showPriceText.Text = Texts.Of(price);
        _buyButtonDeemd.Alpha = ShopSlot.AlphaFor(DataManager.Instance._coin, price);
    }

    public void OnBuy()
    {
        var data = DataManager.Instance;
        if (IsMaxed)
            return;
        // Taken before the level rises, because price moves on with index.
        var cost = price;
        if (data._coin < cost)
        {
            SoundManager.Instance.PlaySFXSound("SFX_bt_unable");
            PopupManager.Instance.ActiveTostPopUp(Texts.Of("TEXT_NOT_ENOUGH_GOLD"), null);
            return;
        }

        // The change stays open until the method returns, so it spans the payment, the new level
        // and the recalculation.
        using var change = Journal.Begin();
        data._coin -= cost;
        TrackingManager.TrackGoldUse(cost, TrackingManager.GoldUseType.Upgrade);
        index++;
        _controller.CalculateAll();
        SetPrice();
        SoundManager.Instance.PlaySFXSound("SFX_sell");
        StartRoutine(SetProgress());
    }

    public IEnumerator<Wait> SetProgress()
    {
        // The icons are shifted by one against the stats: stat 0 takes entry 1.
        var icon = _controller._sprite._toastNoti[(int)_type + 1];
        // The text is the one already on the row; this routine calls SetStats only after the bar
        // has arrived.
        PopupManager.Instance.ActiveTostPopUp(_showIncText.Text, _showIncText.Color, icon);
        _controller._upgradeParticle[(int)_type].Play();
        DataManager.Instance.CheckCoinUseable();

        // At level 5 the bar heads for cell 3, and 20 further if that cell is a skill. Below level
        // 2 there is no such cell and the target is 0.
        var target = BarCell is { } cell ? cell.Owner.LocalX + (cell._type == E.UPGRADETYPE.SKILL ? SkillCellReach : 0) : 0;
        var t = 0f;
        do
        {
            // Each pass covers a growing share of what is left, not of the whole way: over a
            // distance of 100 the bar stands at 1.5 after one pass and at about 4.5 after two.
            t += BarStep;
            yield return Wait.Seconds(BarWait);
            // The bar of a later purchase may be further on already, and must not be dragged back.
            progress = progress with { X = MathF.Max(progress.X, Mathf.Lerp(progress.X, target, t)) };
        }
        while (progress.X < target - BarTolerance);

        // An earlier redraw may still be waiting for its frame, so it is stopped before the new
        // one takes its place.
        StopRoutine(_rutine);
        _rutine = StartRoutine(SetCurrent(fromEnabling: false));
        SetStats();
    }

    public IEnumerator<Wait> SetCurrent(bool fromEnabling)
    {
        var level = index;
        _xSpace = 0;
        foreach (var (i, cell) in _stats.Index())
        {
            var skill = i == first ? 0 : i == second ? 1 : i == third ? 2 : -1;
            if (skill < 0)
            {
                _xSpace += space;
                cell.SetItem(
                    this, E.UPGRADETYPE.NORMAL, _type, i < level, i, UpgradeStatsItem.NoPassive, isUpgrade, fromEnabling);
                continue;
            }

            // A skill cell sits 45 from a plain cell on either side, where plain cells are 25
            // apart: 12.5 + 32.5 before it, then 20 after it plus the next cell's own 25.
            _xSpace += space / 2 + space2;
            cell.SetItem(this, E.UPGRADETYPE.SKILL, _type, i < level, i, Unlocks[skill]._passive, isUpgrade, fromEnabling);
            _xSpace += space2 - space / 2;
        }

        yield return Wait.Frame;
        _buyButton.Interactable = !IsMaxed;
    }

    /// <summary>
    /// The unlock levels must be known before SetCurrent runs, as it finds the skill cells by them.
    /// The stat needs at least three unlocks, or the indexing throws.
    /// </summary>
    protected override void OnEnable()
    {
        (first, second, third) = (Unlocks[0]._unlockLevel, Unlocks[1]._unlockLevel, Unlocks[2]._unlockLevel);
        // Starts ahead of the bar's placing, which reads the cell positions and _xSpace that the
        // routine sets before its first yield.
        _rutine = StartRoutine(SetCurrent(fromEnabling: true));
        SetStats();
        SetPrice();
        if (BarCell is { } cell)
        {
            // True when the bar's cell is the first or second skill, since that cell is number
            // index - 2. The bar then reaches further by a seventeenth of the row: 20 for a row
            // 340 long.
            var isPastSkill = index == first + 2 || index == second + 2;
            progress = progress with { X = cell.Owner.LocalX + (isPastSkill ? _xSpace / SkillCellShare : 0) };
        }

        isUpgrade = true;
    }
}
