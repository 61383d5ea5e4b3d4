/*
 * Builds the scene objects of the achievement screens in code and hands their parts to the
 * components that run them. Manager makes the start-up object, whose banner labels, medal and
 * animator AchievemantManager later fills and triggers in ShowBanner. Build makes the window: it
 * creates the rows first, places them in two scrolling pages, then gives the same row objects to
 * the controller in separate lists. Rows start hidden and without data;
 * AchivemantItemInfo.SetAchieve fills one in. Nothing here reads progress or pays rewards.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

/// <summary>The achievements window, and the banner that announces a finished one in any scene.</summary>
public static class AchievementLayout
{
    /// <summary>
    /// Width of a row as well as of the list, so the offsets in Item are measured from the centre
    /// of a card 900 wide, from -450 to 450.
    /// </summary>
    const float ListWidth = 900;
    /// <summary>
    /// Shows exactly five rows: five of 92 and the four gaps of 8 between them make 460 + 32 = 492.
    /// A change to the row height or to the gap in Page needs a new value here.
    /// </summary>
    const float ListHeight = 492;
    const float ItemHeight = 92;

    /// <summary>More rewards than this wait their turn.</summary>
    const int CompletedItems = 8;

    /// <summary>
    /// Manager turns these names into sprites once. A kind without an entry gives the banner no
    /// picture, while a row keeps the sprite it already has.
    /// </summary>
    static readonly Dictionary<E.ACHIEVEMANT, string> Medals = new()
    {
        [E.ACHIEVEMANT.PLAYCOUNT] = "medal/runs",
        [E.ACHIEVEMANT.KILLCOUNTTOTAL] = "medal/kills",
        [E.ACHIEVEMANT.GOLDEARN] = "medal/purse",
        [E.ACHIEVEMANT.UPGRADECOUNT] = "medal/upgrades",
        [E.ACHIEVEMANT.GUNUNLOCK] = "medal/guns",
        [E.ACHIEVEMANT.SKILLSHOT] = "medal/skill_shots",
        [E.ACHIEVEMANT.GUARD] = "medal/guards",
        [E.ACHIEVEMANT.JUSTGUARD] = "medal/just_guards",
        [E.ACHIEVEMANT.KILLCOUNTA] = "medal/warden_1",
        [E.ACHIEVEMANT.KILLCOUNTB] = "medal/warden_2",
        [E.ACHIEVEMANT.KILLCOUNTC] = "medal/warden_3",
        [E.ACHIEVEMANT.KILLCOUNTD] = "medal/warden_4",
        [E.ACHIEVEMANT.ADVIEW] = "medal/videos",
        [E.ACHIEVEMANT.CREDIT] = "medal/credits",
        [E.ACHIEVEMANT.SUPERGUARD] = "medal/super_counters",
        [E.ACHIEVEMANT.KILLCOUNTE] = "medal/last_boss",
    };

    /// <summary>The manager with its banner, for the start-up scene.</summary>
    public static SceneObject Manager() => new("AchievemantManager",
        new SceneObject("Screen", new Canvas(Layer.Overlay),
            new Animator("achievement_banner") { UsesRealTime = true }.As(out var animator),
            Card(310, 66,
                Light("ui/rays", 140, 140, Gold.WithAlpha(0.6f)).Named("Rays").At(-130, 2),
                ShopWidgets.Blank("Medal", 80, 80, out var medal).At(-130, 0),
                Text(null, 230, 24, 17, Soul).At(28, 15).Take(out Label heading),
                Strong(null, 230, 32, 23).At(28, -11).Take(out Label name)).Named("Banner").At(-458, 180).ShownByClip()),
        new AchievemantManager
        {
            _popUpAnimator = animator,
            _achieveCompleteText = heading,
            _achieveCompleteName = name,
            _achieveCompleteIcon = medal,
            _achieveIcon = Medals.ToDictionary(pair => pair.Key, pair => Assets.Sprite(pair.Value)),
            _getSprite = [Assets.Sprite("pack/claim_en"), Assets.Sprite("pack/claim_ko")],
        });

    /// <summary>The window is the returned component's object. It starts hidden, and belongs on a canvas.</summary>
    public static AchievemantController Build()
    {
        // The tab and close handlers below capture this variable before the controller exists.
        // They read it only when pressed, by which time the return statement has set it.
        AchievemantController window = null!;
        var rewards = Items(CompletedItems, claimable: true);
        // AchievemantManager works on at most one tier per counter, so CounterCount rows hold all
        // of those, and one row is left over.
        var tiers = Items(AchievemantManager.CounterCount + 1, claimable: false);
        var claimed = Items(CompletedItems, claimable: false);
        // Each daily slot has a row in both lists, so all five tasks fit whether they are all
        // claimable or all still in progress.
        var dailyRewards = Items(DailySlot.Count, claimable: true);
        var tasks = Items(DailySlot.Count, claimable: false);

        var root = Dialog("Achievements", null, 1040, 672,
            Row(4,
                Tab(null, () => window.OnNormalOpen(), 220).Named("Achievements tab")
                    .Take(out Image normalTab).Take(out Label normalText),
                Tab(null, () => window.OnDailyOpen(), 220).Named("Daily tab")
                    .Take(out Image dailyTab).Take(out Label dailyText)).At(-240, 242),
            new SceneObject("Countdown",
                Text(null, 340, 30, 20, Soul, Align.End).Take(out Label timeLeft),
                Icon("icon/clock", 30).At(194, 0)).At(250, 240).As(out var countdown),
            Well(ListWidth + 44, ListHeight + 20,
                Page([.. rewards, .. tiers, .. claimed]).As(out var normalPage),
                Page([.. dailyRewards, .. tasks]).As(out var dailyPage),
                new SceneObject("All done",
                    Light("ui/rays", 360, 360, Gold.WithAlpha(0.35f)).At(0, 60),
                    Icon("icon/trophy", 130).At(0, 60),
                    Strong(null, 700, 90, 27).At(0, -110).Take(out Label allDoneText)).As(out var allDone)).At(0, -41),
            CloseButton(() => window.OnAchieveClose()).At(486, 306)).Take(out Label title);

        // Assigning window here completes the handlers above. The lists passed on hold the very
        // rows already placed in the pages, so filling a row through a list changes what the page
        // shows.
        return window = root.Add(new AchievemantController
        {
            _titleText = title,
            _normalText = normalText,
            _dailyText = dailyText,
            _timeleftText = timeLeft,
            _clearText = allDoneText,
            _normalSprite = normalTab,
            _dailySprite = dailyTab,
            _normalAchieve = normalPage,
            _dailyAchieve = dailyPage,
            _dailyAchieveCoolTimeText = countdown,
            _clearAchieve = allDone,
            _achieveList = tiers,
            _achieveRewardList = rewards,
            _achieveSuccessList = claimed,
            _achieveDailyList = tasks,
            _achieveDailyRewardList = dailyRewards,
        });
    }

    /// <summary>
    /// The order of the list is the order of the rows in the column: Build puts rewards that can be
    /// claimed first, then open tiers, then claimed ones.
    /// </summary>
    static SceneObject Page(List<AchivemantItemInfo> items)
    {
        // The pivot is the middle of the top edge, so the column is anchored at its top rather
        // than its centre.
        var column = new SceneObject("Items", [new ListColumn(gap: 8), .. items.Select(item => item.Owner)]);
        return ScrollList(ListWidth, ListHeight, column.Pivoted(0.5f, 1).Sized(ListWidth, ListHeight)).At(-8, 0);
    }

    /// <summary>
    /// Calls Item anew for each place, so no two rows share labels, images or handlers.
    /// </summary>
    static List<AchivemantItemInfo> Items(int count, bool claimable) =>
        [.. Enumerable.Range(0, count).Select(_ => Item(claimable))];

    /// <summary>
    /// Makes one of two kinds of row. A claimable one has a glow, a button and a claimed mark, and
    /// so gets a shorter progress bar and a reward placed further left; the other uses that room
    /// for a wider bar.
    /// </summary>
    static AchivemantItemInfo Item(bool claimable)
    {
        // Captured by the claim button's handler and set in the return statement, as window is in
        // Build.
        AchivemantItemInfo item = null!;
        var lettering = claimable ? new Image() : null;
        // Centred at 356 and 164 wide, it runs from 274 to 438, inside the card's right edge at
        // 450 and clear of the reward centred at 204.
        var claim = !claimable ? null : Pressable(
            "Claim", () => item.OnGetReward(), "ui/button_primary", "ui/button_glow", 164, 58,
            new SceneObject("Lettering", lettering)).At(356, 0);
        // Shares the button's position because AchivemantItemInfo.StayClaimed hides the one and
        // shows the other; SetAchieve swaps them back when the row is filled again.
        var claimed = !claimable ? null : Strong("TEXT_ACHIEVE_CLAIMED", 164, 40, 22, Muted).At(356, 0).Hidden();

        // The bar is 24 narrower than its track in both kinds, 116 in 140 or 260 in 284, which
        // leaves 12 at each end. Keep that difference when changing either width.
        var root = Card(ListWidth, ItemHeight,
            claimable ? Light("ui/band", ListWidth - 12, ItemHeight - 10, Soul.WithAlpha(0.16f)) : null,
            ShopWidgets.Blank("Medal", 80, 80, out var medal).At(-396, -1),
            Strong(null, 330, 32, 23, claimable ? Gold : Bone, Align.Start).At(-178, 17).Take(out Label name),
            Text(null, 330, 28, SmallSize, Muted, Align.Start).At(-178, -16).Take(out Label desc),
            new SceneObject("Progress",
                Text(null, 200, 24, SmallSize).At(0, 15).Take(out Label progress),
                Frame("ui/track", claimable ? 140 : 284, 22).At(0, -13),
                new SceneObject("Bar", new Image("ui/fill") { Color = claimable ? Gold : Soul }.As(out var bar))
                    .Sized(claimable ? 116 : 260, 10).At(0, -13)).At(claimable ? 62 : 144, 0),
            new SceneObject("Reward",
                ShopWidgets.Blank("Currency", 38, 38, out var currency).At(-44, 0),
                Strong(null, 86, 32, 24, align: Align.Start).At(22, 0).Take(out Label amount))
                .At(claimable ? 204 : 364, 0).As(out var reward),
            claim,
            claimed).Hidden();

        // Lettering, button and claimed mark stay null on a row that cannot be claimed, and
        // AchivemantItemInfo reaches them through null-conditional access.
        return item = root.Add(new AchivemantItemInfo
        {
            _nameText = name,
            _descText = desc,
            _currentProgress = progress,
            _rewardText = amount,
            _rewardSprite = currency,
            _iconSprite = medal,
            _progressBar = bar,
            _achieveRewardLocal = lettering,
            _rewardObject = reward,
            _button = claim?.Get<Button>(),
            _claimedMark = claimed,

        });
    }
}
