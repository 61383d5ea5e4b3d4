/*
 * Checks how achievement counts turn into waiting rewards, how those are claimed, and when the
 * daily tasks renew. Most tests feed counts to the AchievemantManager or set a DailySlot directly,
 * then open the window from the title and claim or read what it shows. Completed tiers wait in
 * _achieveClear until they are claimed, while daily tasks keep their state in DailySlot. A restart
 * in the middle of a test makes the later assertions depend on what was saved.
 */
using System.Globalization;

namespace Vexmaw.Tests;

/// <summary>Counting, claiming, and the daily tasks' clock.</summary>
public sealed class AchievementTests
{
    static DataManager Data => DataManager.Instance;

    static AchievemantManager Manager => AchievemantManager.Instance;

    [Fact]
    public void ACountCompletesOneTierAtATimeAndABossCounterRestarts()
    {
        using var game = Play.Title();
        // A million is enough for more than one tier, yet one call completes one tier. The call
        // with 0 below adds nothing to the count and lets the next tier complete.
        Manager.CheckArchievemant(E.ACHIEVEMANT.GOLDEARN, 1_000_000);
        Assert.Single(Manager._achieveClear);
        Manager.CheckArchievemant(E.ACHIEVEMANT.GOLDEARN, 0);
        Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTB, 1);
        Manager.CheckArchievemant(E.ACHIEVEMANT.GUARD, 4);

        game.Restart();
        Assert.Equal(
            [E.ACHIEVEMANT.GOLDEARN, E.ACHIEVEMANT.GOLDEARN, E.ACHIEVEMANT.KILLCOUNTB],
            Manager._achieveClear.Select(row => row._achievetype));
        // The boss counter is back at 0 after its tier, while the guard count of 4 is kept across
        // the restart.
        Assert.Equal((0, 4), (Manager._value[(int)E.ACHIEVEMANT.KILLCOUNTB],
            Manager._value[(int)E.ACHIEVEMANT.GUARD]));
    }

    [Fact]
    public void EveryKindOfRewardPaysOnceHoweverOftenItIsClaimed()
    {
        using var game = Play.Title(new() { Arrange = () => (Data._coin, Data._aCoin) = (0, 0) });
        // Both are fetched before anything completes, because GetData moves on to the next tier
        // once this one is done.
        var (tier, task) = (Manager.GetData((int)E.ACHIEVEMANT.UPGRADECOUNT)!, Manager._dailyAchieve[0]);
        Manager.CheckArchievemant(tier._achievetype, tier._succesCount);
        Manager.CheckBoss();
        DailySlot.All[0].State = DailyState.Claimable;
        game.Click("TEXT_MENU_ACHIEVE");
        var window = game.Find<AchievemantController>();
        // Five claims meet two gold rewards, the tier's and the boss row's, and one daily reward.
        // The surplus calls go straight to the handlers, past any button that is hidden by then,
        // and must pay nothing.
        for (var click = 0; click < 5; click++)
        {
            window._achieveRewardList[0].OnGetReward();
            window._achieveDailyRewardList[0].OnGetReward();
        }

        Assert.False(window.showNotiState || window.showNotiAState);
        game.Restart();
        game.Click("TEXT_MENU_ACHIEVE");
        game.Run(0.5f);
        Assert.Null(game.FindReachable("Claim"));
        Assert.Equal((tier._reward + AchievemantManager.LastBossRow._reward, task._reward), (Data._coin, Data._aCoin));
    }

    [Fact]
    public void NoCountIsShownPastItsTarget()
    {
        using var game = Play.Title();
        Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 130);
        Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTA, 1);
        var task = Manager._dailyAchieve[0];
        Manager.CheckDailyAchieve(task._achievetype, task._succesCount * 3);
        game.Click("TEXT_MENU_ACHIEVE");
        game.Run(0.5f);
        // ProgressShown is evaluated lazily, so the list is filled here, before the click on the
        // other tab changes which rows are active.
        var shown = ProgressShown().ToList();
        game.Click("Daily tab");
        shown.AddRange(ProgressShown());

        // At least one row must have reached its target, or the range check below would prove
        // little.
        Assert.Contains(shown, progress => progress.Count == progress.Target);
        Assert.All(shown, progress => Assert.InRange(progress.Count, 0, progress.Target));

        // A text such as "5 / 20" becomes (5, 20). Rows that are not active are left out, so each
        // call covers the tab that is open.
        IEnumerable<(int Count, int Target)> ProgressShown() =>
            from item in game.Find<AchievemantController>().Owner.FindAll<AchivemantItemInfo>()
            where item.IsActiveAndEnabled
            let parts = item._currentProgress.Text.Split(" / ")
            select (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheAchievementsButtonCarriesOneBadgeForWhateverWaits(bool achievement, bool daily)
    {
        using var game = Play.Title();
        if (achievement)
            Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTA, 1);
        if (daily)
            DailySlot.All[0].State = DailyState.Claimable;
        // The rewards are set up before the restart, so the badge has to come from saved state.
        game.Restart();
        game.Run(0.5f);

        var button = game.FindReachable("TEXT_MENU_ACHIEVE")!.Owner;
        var badges = button.FindAll<Image>().Where(image => image.Owner.Name == "Badge" && image.IsActiveAndEnabled);
        // With both kinds waiting the answer is still 1, not 2.
        Assert.Equal(achievement || daily ? 1 : 0, badges.Count());
    }

    /// <summary>The player claims one reward after another where he saw their buttons, top to bottom.</summary>
    [Theory]
    [InlineData("Achievements tab")]
    [InlineData("Daily tab")]
    public void EachClaimButtonStaysWhereThePlayerSawIt(string tab)
    {
        using var game = Play.Title();
        bool daily = tab == "Daily tab";
        if (daily)
        {
            foreach (var slot in DailySlot.All.Take(3))
                slot.State = DailyState.Claimable;
        }
        else
        {
            // Three rewards wait on this tab too: 300 kills complete one tier, the call with 0 the
            // next, and KILLCOUNTA adds the third.
            Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 300);
            Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 0);
            Manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTA, 1);
        }
        game.Click("TEXT_MENU_ACHIEVE");
        game.Click(tab);
        game.Run(0.5f);

        // This query is not stored as a list, so it looks at the scene anew whenever it is
        // enumerated: once for the spots below, and again at the end to see that no button is
        // left.
        var buttons = game.ReachableAreas().Where(area => area.Owner.Name == "Claim").Select(area => Harness.MiddleOf(area.Owner));
        // The spots are fixed before the first click, top to bottom, as larger Y is higher. A
        // button that slid away from its spot would be missed.
        var spots = buttons.OrderByDescending(spot => spot.Y).ToList();
        Assert.Equal(3, spots.Count);
        int coins = Data._aCoin, gold = Data._coin;
        foreach (var spot in spots)
        {
            game.Click(spot);
            game.Run(0.3f);
            game.Click(spot);
            game.Run(0.3f);
        }

        Assert.Empty(buttons);
        Assert.Equal(0, daily ? DailySlot.All.Count(slot => slot.State == DailyState.Claimable) : Manager._achieveClear.Count);
        Assert.True(daily ? Data._aCoin > coins : Data._coin > gold);
    }

    /// <summary>
    /// Ten rewards wait, more than the list has rows. The player takes them all without closing the window: he goes
    /// down the rows that he sees, clicking each twice as an eager player does, and the second click never takes
    /// another reward; then he moves off the list or rests on it, and the rest come up where he can take them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryWaitingRewardCanBeClaimedInOneSittingAndNoRowMovesBetweenTwoClicks(bool pointerLeavesTheList)
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = 0 });
        foreach (var counter in (E.ACHIEVEMANT[])[E.ACHIEVEMANT.GOLDEARN, E.ACHIEVEMANT.KILLCOUNTTOTAL])
        {
            Manager.CheckArchievemant(counter, 10_000_000);
            // Each call with 0 completes one more tier, until GetData returns null because the
            // counter has none left. The loop ends only while ten million covers the highest
            // target of both counters.
            while (Manager.GetData((int)counter) is not null)
                Manager.CheckArchievemant(counter, 0);
        }
        // Summed before claiming, since claimed rows leave _achieveClear.
        int rewards = Manager._achieveClear.Sum(row => row._reward);
        Assert.Equal(10, Manager._achieveClear.Count);
        game.Click("TEXT_MENU_ACHIEVE");
        game.Run(0.5f);
        var list = Harness.MiddleOf(game.Find<AchievemantController>()._normalAchieve);

        Assert.Equal(5, ClaimEveryRowInSight());

        // While it rests on the rows that would move, none moves; once it is off them, the gap closes at once.
        game.Run(3);
        // After three seconds with the pointer still resting on the list, the other five rewards
        // must not have come up yet.
        Assert.Empty(ClaimButtons());
        // The two cases move the pointer 360 units above the list's middle, or to a point just
        // over the first row.
        game.Runtime.Input.MovePointer(pointerLeavesTheList ? list with { Y = list.Y + 360 } : FirstRowTop());
        game.Run(0.1f);
        Assert.Equal(5, ClaimEveryRowInSight());

        Assert.Empty(Manager._achieveClear);
        Assert.Equal(rewards, Data._coin);

        IEnumerable<SceneObject> ClaimButtons() =>
            game.ReachableAreas().Where(area => area.Owner.Name == "Claim").Select(area => area.Owner);

        // Just above the first row, on the list, where no row moves when the gap closes.
        Vector2 FirstRowTop()
        {
            var first = game.Find<AchievemantController>()._achieveRewardList[0].Owner;
            // The point is taken 2 units above the row's top edge in the row's own coordinates,
            // and then transformed to the screen.
            return Vector2.Transform(new Vector2(first.LocalRect.Center.X, first.LocalRect.Max.Y + 2), first.ToScreen);
        }

        int ClaimEveryRowInSight()
        {
            // The rows are listed before the first click, so the loop goes by what was in sight at
            // the start, even as buttons vanish.
            var rows = ClaimButtons().OrderByDescending(button => Harness.MiddleOf(button).Y)
                .Select(button => (Spot: Harness.MiddleOf(button), Item: button.FindInParents<AchivemantItemInfo>()!)).ToList();
            foreach (var (spot, item) in rows)
            {
                // Taken before the two clicks and compared after them: with ten waiting, nine must
                // remain, not eight, and the item must still show the same row in the same place.
                var (row, place, waiting) = (item._data, Harness.MiddleOf(item.Owner), Manager._achieveClear.Count);
                game.Click(spot);
                game.Run(0.3f);
                game.Click(spot);
                game.Run(0.3f);
                Assert.Equal(waiting - 1, Manager._achieveClear.Count);
                Assert.Equal((row, place), (item._data, Harness.MiddleOf(item.Owner)));
            }
            return rows.Count;
        }
    }

    [Theory]
    [InlineData(E.REWARDTYPE.GUN)]
    [InlineData(E.REWARDTYPE.COSTUME)]
    public void AnItemRewardUnlocksTheRowThatItNames(E.REWARDTYPE kind)
    {
        using var game = Play.Title();
        var tier = Manager.GetData((int)E.ACHIEVEMANT.PLAYCOUNT)!;
        (tier._rewardType, tier._reward) = (kind, 3);
        Manager.CheckArchievemant(tier._achievetype, tier._succesCount);
        game.Click("TEXT_MENU_ACHIEVE");
        game.Click("Claim");
        // True means still locked. For GUN the expected pair is (false, true): weapon 3 is open
        // and costume 3 is not.
        Assert.Equal((kind != E.REWARDTYPE.GUN, kind != E.REWARDTYPE.COSTUME), (Data.GetItemData(3), Data.GetCostumeData(3)));
    }

    [Fact]
    public void AResetCountsOnFromWhatWasLoaded()
    {
        using var game = Play.Title();
        var first = Manager.GetData((int)E.ACHIEVEMANT.KILLCOUNTTOTAL)!;
        // Sets up a tier that is 5 past its target, completed and already paid.
        Data.SetUserAchieveProgress(first._achievetype, first._succesCount + 5);
        Data.SetAchieveSuccess(first._index, true);
        Data.SetRewardState(first._index, true);

        Manager.StartRoutine(Manager.ResetAchieve());
        Manager.CheckArchievemant(first._achievetype, 1);
        // The 5 extra from before the reset plus the 1 counted after it make 6. A reset that began
        // from zero would give 1, and one that forgot the paid state would offer the tier again.
        Assert.Equal(first._succesCount + 6, Data.GetUserAchieveProgress(first._achievetype));
        Assert.Empty(Manager._achieveClear);
    }

    [Theory]
    [InlineData(23.9, false, false)]
    [InlineData(23.9, true, false)]
    [InlineData(24, false, true)]
    [InlineData(24, true, true)]
    public void DailyTasksRollOverAfterADayRunningOrClosed(double hours, bool closed, bool rollsOver)
    {
        using var game = Play.Title();
        Manager.CheckDailyAchieve(Manager._dailyAchieve[0]._achievetype, 9999);
        if (closed)
            game.Restart(whileClosed: () => game.Clock.Advance(TimeSpan.FromHours(hours)));
        else
            game.Clock.Advance(TimeSpan.FromHours(hours));
        // At 23.9 hours six minutes are left, so these 1.1 seconds cannot carry the clock past the
        // day.
        game.Run(1.1f);

        // Without a rollover the count stays at 9999 with 0 full hours left. After one, the hours
        // left may read 23 or more, and Min brings them down to 23.
        Assert.Equal(rollsOver ? (0, DailyState.InProgress, 23) : (9999, DailyState.Claimable, 0),
            (Manager._dailyValue[0], DailySlot.All[0].State, Math.Min(23, Manager._hour)));
        // No task may be drawn into two slots.
        Assert.Equal(DailySlot.Count, Manager._dailyAchieve.Distinct().Count());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(999)]
    public void AStoredTaskOutsideTheTableDrawsANewSet(int row)
    {
        using var game = Play.Title();
        (DailySlot.All[2].Row, DailySlot.All[0].Value) = (row, 7);
        game.Restart();
        Assert.Equal((DailySlot.Count, 0), (Manager._dailyAchieve.Distinct().Count(), Manager._dailyValue[0]));
    }
}
