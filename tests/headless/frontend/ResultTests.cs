/*
 * Follows the end of a run: the result panel's count, best mark and gold, and what it sets off,
 * such as waypoint notices, the rating prompt and the creature's paid video. Tests reach the panel
 * mostly through ShowResult, let simulated time pass, and then read the panel, the popups and the
 * DataManager. Saved values carry over between rounds within one game, so several tests depend on
 * the order of their scores or calls. Two tests restart the game to see what reached the disk.
 */
using System.Globalization;

namespace Vexmaw.Tests;

public class ResultTests
{
    /// <summary>
    /// Seconds by which the count must have ended; tests run this long before they read its final
    /// state.
    /// </summary>
    const float LongestCount = 6;

    static DataManager Data => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// The bonus is what doubling adds to the 100 coins, which are not themselves expected in the
    /// balance. One doubling adds 100; both together make 100 x 2 x 2 = 400, which is 300 more.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 100)]
    [InlineData(false, true, 100)]
    [InlineData(true, true, 300)]
    public void DoubledGoldIsPaidOnceWheneverThePlayerLeaves(bool blessing, bool video, int bonus)
    {
        using var game = Play.Title();
        // The player leaves at once, partway through, or after the bonus has been paid. In the
        // last case the balance is checked before leaving too, which shows that leaving does not
        // pay again.
        foreach (float stay in new[] { 0, 1.2f, 3 })
        {
            game.LoadBattle();
            game.Press(Key.Escape);
            (Data._DoubleState, Data._coin) = (blessing, 0);
            game.ShowResult(score: 3, coin: 100, coinAd: video);
            game.Run(stay);
            if (stay == 3)
                Assert.Equal(bonus, Data._coin);

            game.Press(Key.Escape);
            game.UntilScene(SceneIndex.Title);
            Assert.Equal(bonus, Data._coin);
        }
    }

    [Fact]
    public void ClosingTheWindowPaysTheDoubledGoldToo()
    {
        using var game = Play.Battle(options: new() { Arrange = () => Data._coin = 0 });
        game.ShowResult(score: 3, coin: 100, coinAd: true);
        // Restarts with no time run after the result, so the gold has to come through the closing
        // itself.
        game.Restart();
        Assert.Equal(100, Data._coin);
    }

    /// <summary>
    /// The first two rows equal the old best and must not be marked as new. The rows 100 and 101
    /// stand on either side of the limit for the road.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 20)]
    [InlineData(20, 100)]
    [InlineData(100, 101)]
    [InlineData(300, 120)]
    [InlineData(150, 1234)]
    public void TheCountEndsOnTheScoreAndMarksOnlyANewBest(int best, int score)
    {
        using var game = Play.Battle(options: new() { Arrange = () => Data._highScore = best });
        var result = game.ShowResult(score);
        game.Run(LongestCount);

        var digits = result._scoreText;
        // The slots are stored from the units upwards, so they are reversed to read as a number:
        // 1234 sits in them as 4, 3, 2, 1. Each digit is then recovered from the place of its
        // sprite in _numberImgs.
        var shown = digits._displayImgs.Where(slot => slot.Owner.Active).Reverse();
        Assert.Equal(Texts.Of(score), string.Concat(shown.Select(slot => Array.IndexOf(digits._numberImgs, slot.Sprite))));
        Assert.Equal(Math.Max(best, score), Data._highScore);
        Assert.Equal(score > best, result._bestMarkImg.Active);
        // Exactly 100 does not bring in the road; 101 does.
        Assert.Equal(score > 100, result._miniRoad[0].Active);
        Assert.Equal("DeadCRPT", result._playerAnim.State);
    }

    /// <summary>The road scrolls under the figure as the kills go up, and the best sign rides on the road.</summary>
    [Theory]
    [InlineData(60, 240)]
    [InlineData(150, 357)]
    [InlineData(260, 400)]
    public void TheRoadPastAHundredKillsScrollsSteadilyWithTheCount(int best, int score)
    {
        using var game = Play.Battle(options: new() { Arrange = () => Data._highScore = best });
        var result = game.ShowResult(score);
        var (road, sign, label) = (result._miniRoadMoveFirst, result._bestSign, result._playerScoreText);
        // These hold the frame before, so that each step is judged by its change and not by its
        // absolute position.
        var (figure, lastKills, lastRoad, lastSign, signWasShown) = (result._playerObj, 0, road.LocalX, sign.LocalX, sign.Active);
        bool walking = true;
        for (int frame = 0; frame < LongestCount * Time.FramesPerSecond; frame++)
        {
            game.Step();
            int kills = int.Parse(label.Text, CultureInfo.InvariantCulture);
            Assert.True(kills >= lastKills, $"The count went back from {lastKills} to {kills}.");

            // A lap of the road is one piece of road further on, which looks the same.
            float moved = Unlapped(road.LocalX - lastRoad);
            // The road is held to the count only once the figure stands at its resting place, 0.
            // The flag is set at the end of a frame, so the frame in which the figure arrives is
            // still exempt.
            if (!walking)
                Assert.Equal(-(kills - lastKills) * GameResultManager.UnitsPerKill, moved, 0.01f);
            // The sign's movement means something only between two frames that both show it; on
            // the frame where it appears there is no earlier place to compare.
            if (signWasShown && sign.Active)
                Assert.Equal(moved, sign.LocalX - lastSign, 0.01f);
            (lastKills, lastRoad, lastSign, signWasShown) = (kills, road.LocalX, sign.LocalX, sign.Active);
            walking = figure.LocalX != 0;
        }
        Assert.Equal(score, lastKills);
        Assert.True(sign.Active);
        // Each row's score is above its best, so the sign must end to the left of the figure.
        Assert.True(sign.LocalX < 0, "The figure has passed the best, and the sign is behind it.");

        // Takes whole laps out of a jump. If the road leaps forward by one period less 3 units,
        // the rounding gives one lap and leaves -3, the true scroll to the left.
        static float Unlapped(float moved) =>
            moved - GameResultManager.RoadPeriod * MathF.Round(moved / GameResultManager.RoadPeriod);
    }

    [Fact]
    public void OnlyThePanelsGoldShowsOverTheEndedRun()
    {
        // The chance of the gold doubling offer is set to zero, so it cannot interfere with the
        // labels on show.
        using var game = Play.AtKills(30, () => Data._gameSettings._adRateGoldDouble = 0);
        game.FillDarkGauge();
        game.Until(GameManager.Instance.IsGameResultActive);
        game.Run(1);

        var shown = game.VisibleLabels().ToList();
        var result = game.Find<GameResultManager>();
        Assert.Contains(result._userCoinText, shown);
        Assert.DoesNotContain(GameManager.Instance._uiMgr._displayCoin, shown);
    }

    /// <summary>
    /// The scores are played in one game and in this order. 24 falls short of the waypoint at 25,
    /// 49 brings nothing new after it, and 50 reaches the next.
    /// </summary>
    [Fact]
    public void EachNewWaypointIsAnnouncedOnce()
    {
        using var game = Play.Title();
        foreach (var (score, announced) in new[] { (24, false), (25, true), (49, false), (50, true) })
        {
            game.LoadBattle();
            game.Press(Key.Escape);
            game.ShowResult(score);
            game.Run(LongestCount);
            Assert.Equal(announced, Popups._canSkipPopup.Owner.Active);
        }
        Assert.Contains("50", Popups._canSkipPopup._desc.Text);
    }

    [Fact]
    public void TheRatingIsAskedForSparingly()
    {
        using var game = Play.Title();
        // A stored date that cannot be parsed must not stop the prompt from coming up.
        Preferences.SetString("reviewRemindDate", "no date");
        // Results add up across these calls: 4 are too few, and 1 more makes the 5 that are
        // needed.
        Assert.False(AsksAfter(results: 4));
        Assert.True(AsksAfter(results: 1));

        game.Click("Confirm1");
        Assert.StartsWith("2030-03-14T12:00", Preferences.GetString("reviewRemindDate"));
        // After the answer "later", five more results are not enough by themselves. Once the clock
        // has moved on a day the prompt is due with no further result, since the count is already
        // high enough.
        Assert.False(AsksAfter(results: 5));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(AsksAfter(results: 0));

        game.Click("Confirm");
        Assert.Single(game.OpenedUrls);
        // Once the page has been opened, further results no longer bring the prompt back.
        Assert.False(AsksAfter(results: 5));

        bool AsksAfter(int results) => AsksForARatingAfter(game, results);
    }

    /// <summary>Where no browser takes the store's page, the player is told only that, and is asked again later.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARatingCountsOnlyWhenABrowserOpenedThePage(bool browserOpens)
    {
        using var game = Play.Title();
        game.BrowserOpens = browserOpens;
        Assert.True(AsksForARatingAfter(game, results: 5));
        game.Click(Texts.Of("TEXT_RATE_LIKEIT"));
        game.Run(1);

        var shown = game.VisibleTexts();
        Assert.Single(game.OpenedUrls);
        // Exactly one of the two notices may show: the thanks if the browser opened, the failure
        // if it did not.
        Assert.Equal((browserOpens, !browserOpens),
            (shown.Contains(Texts.Of("TEXT_RATE_THANKS_TITLE")), shown.Contains(Texts.Of("TEXT_PAGE_NOT_OPENED"))));
        if (browserOpens)
            game.Click("Confirm");
        Assert.Equal(!browserOpens, AsksForARatingAfter(game, results: 5));
    }

    /// <summary>
    /// Counts results directly instead of playing runs, then asks from the title. It returns
    /// whether the prompt is open, so a prompt left from an earlier call would also read as true;
    /// answer it before calling again.
    /// </summary>
    static bool AsksForARatingAfter(Play game, int results)
    {
        for (int i = 0; i < results; i++)
            ReviewPrompt.CountResult();
        ReviewPrompt.AskIfDue(game.Find<TitleManager>());
        return Popups._reviewPopup.Owner.Active;
    }

    [Fact]
    public void TheCreaturePaysOncePerPanel()
    {
        using var game = Play.Battle();
        var result = game.ShowResult(score: 1);
        // Waits out the guard time before the button is clicked.
        game.Run(AdSwitcherManager.ShowGuard);
        // Worked out before the click, while the balance does not yet hold the reward.
        int expected = Data._coin + AdsTimer.Instance.UserGetCoinAdsReward();

        game.Click("AdsButton");
        game.Until(() => !AdsTimer.Instance.AdsEnable);
        // Long enough for the adverts to be enabled again. The button must stay hidden even so,
        // because this panel has already paid.
        game.Run(seconds: 310);

        Assert.Equal(expected, Data._coin);
        Assert.True(AdsTimer.Instance.AdsEnable);
        Assert.False(result._adsButton.Active);
    }

    [Fact]
    public void AKillWhileTheCreaturePaysLeavesItsGoldAndTheDaysVideoTogether()
    {
        var video = E.ACHIEVEMANT.ADVIEW;
        using var game = Play.Battle(options: new()
        {
            Arrange = () =>
            {
                // Puts the task for watching a video into the first daily slot with no progress,
                // in the saved slot and in the manager's live copy alike, so that one video
                // changes both the gold and the task.
                var manager = AchievemantManager.Instance;
                int row = Data._dailyAchieveData.FindIndex(task => task._achievetype == video);
                (DailySlot.All[0].Row, DailySlot.All[0].Value, DailySlot.All[0].State) = (row, 0, DailyState.InProgress);
                (manager._dailyAchieve[0], manager._dailyValue[0]) = (Data._dailyAchieveData[row], 0);
            },
        });
        game.ShowResult(score: 1);
        game.Run(AdSwitcherManager.ShowGuard);
        // Gold and task progress in one string, so a state with only one of them paid matches
        // neither the old holdings nor the new.
        static string Holdings() => $"{Data._coin} {DailySlot.All[0].Value}{DailySlot.All[0].State}";
        var before = Holdings();

        var disks = new List<Dictionary<string, byte[]>>();
        // Copies the data folder before each step of the journal. Each copy is what the disk would
        // hold if the game were killed at that moment.
        Journal.BeforeStep = _ => disks.Add(SaveJournalTests.Copy(game.DataFolder));
        try
        {
            game.Click("AdsButton");
            game.Until(() => !AdsTimer.Instance.AdsEnable);
        }
        finally
        {
            // The hook is static, so it is cleared even on failure; otherwise later saves would go
            // on calling it.
            Journal.BeforeStep = null;
        }
        var after = Holdings();
        Assert.NotEqual(before, after);
        // The message reckons a commit as its files plus two steps, so four copies stand for two
        // files written together.
        Assert.True(disks.Count >= 4, $"the creature's pay commits {Math.Max(0, disks.Count - 2)} files together");

        foreach (var (disk, step) in disks.Select((disk, step) => (disk, step)))
        {
            game.Restart(whileClosed: () => SaveJournalTests.Lay(game.DataFolder, disk));
            // Only the copy from before the first step may give the old holdings. From the next
            // copy onwards, a restart must arrive at the full payment.
            Assert.Equal(step == 0 ? before : after, Holdings());
        }
    }

    [Fact]
    public void ThePausePanelResumesOrLeavesWithTimeRunning()
    {
        using var game = Play.Battle();
        game.Press(Key.Escape);
        game.Click("Resume");
        Assert.Equal(E.GAMESTATE.PLAY, GameManager.Instance.gameState);

        game.Press(Key.Escape);
        game.Click("Title");
        game.UntilScene(SceneIndex.Title);
        // The battle is left while paused, so the time scale must be back at 1 or the title would
        // stand still.
        Assert.Equal(1, Time.Scale);
    }
}
