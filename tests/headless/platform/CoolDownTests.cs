/*
 * Checks two things that depend on time passing while nobody plays: the five-minute cool-down of
 * AdsTimer before an advert is offered again, and the reminders shown to a player who stays away.
 * Run moves a running game forward, whereas Clock.Advance moves the clock without frames, as when
 * the game is paused or closed. Begin and Leave wrap the two sequences whose order matters. Timer
 * looks up the instance on each use, so it stays right after a Restart.
 */
namespace Vexmaw.Tests;

public sealed class CoolDownTests
{
    static AdsTimer Timer => AdsTimer.Instance;

    [Fact]
    public void TheOfferReturnsOnTheTickAfterFiveMinutesHoweverOftenTheCountIsStarted()
    {
        using var game = Play.Title();
        // With the time scale at zero the count must still run, so it cannot depend on scaled game
        // time.
        Time.Scale = 0;
        Begin();
        Begin();
        game.Run(300.5f);
        // After 300.5 seconds the display has reached 0:00 but the offer is not back yet; that
        // takes the next tick, within the second that follows. The doubled start must not make the
        // count run faster.
        Assert.Equal((0, 0, false), (Timer.Minute, Timer.Second, Timer.AdsEnable));
        game.Run(1);
        Assert.True(Timer.AdsEnable);
    }

    /// <summary>
    /// After 100 of 300 seconds, 3:20 is left. Being away for 70 seconds leaves 2:10, 600 seconds
    /// end the count and raise the event once, and a clock set back an hour changes nothing.
    /// </summary>
    [Theory]
    [InlineData(70, 2, 10, 0)]
    [InlineData(600, 0, 0, 1)]
    [InlineData(-3600, 3, 20, 0)]
    public void TimeAwayCountsAndTheEventIsRaisedOnlyForAChange(int away, int minute, int second, int raised)
    {
        using var game = Play.Title();
        Begin();
        game.Run(100.1f);
        int events = 0;
        Timer.OnAdsEnableDelegate += _ => events++;

        Leave(game, away);
        // A second return with no time passed must neither subtract the absence again nor repeat
        // the event.
        Leave(game, 0);
        Assert.Equal((minute, second, raised == 1, raised), (Timer.Minute, Timer.Second, Timer.AdsEnable, events));

        // A new start counts from the full five minutes whatever was left, so ten seconds later
        // 4:50 remains.
        Begin();
        game.Run(10.1f);
        Assert.Equal((4, 50), (Timer.Minute, Timer.Second));
    }

    [Fact]
    public void TheCoolDownOutlastsTheProcessEvenIfItBeganInTheBackground()
    {
        using var game = Play.Title();
        game.Runtime.SetPaused(true);
        Begin();
        game.Runtime.SetPaused(false);
        game.Run(60.1f);

        game.Restart(() => game.Clock.Advance(TimeSpan.FromMinutes(2)));
        // Of 300 seconds, 60 passed in play and 120 while closed, so about 120 are left. Time.Real
        // adds back what the restarted game has already run, and the range allows for rounding to
        // ticks.
        Assert.InRange(Timer.Minute * 60 + Timer.Second + Time.Real, 119, 121);
        Assert.False(Timer.AdsEnable);

        game.Restart(() => game.Clock.Advance(TimeSpan.FromMinutes(2)));
        Assert.True(Timer.AdsEnable);
    }

    /// <summary>
    /// The last case sets levels of 15 against a price list of four entries, and must still give a
    /// reward.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 380)]
    [InlineData(0, 0, 0, 210)]
    [InlineData(15, 15, 15, 660)]
    public void TheRewardGrowsWithTheUpgrades(int attack, int speed, int defence, int reward)
    {
        using var game = Play.Title();
        var data = DataManager.Instance;
        data._upgradePrice[0]._data = [100, 200, 300, 400];
        (data.PlayerAtkLv, data.PlayerSpeedLv, data.PlayerDefLv) = (attack, speed, defence);
        Assert.Equal(reward, Timer.UserGetCoinAdsReward());
    }

    [Fact]
    public void AReminderShowsWhenItFallsDueUnlessThePlayerCameBack()
    {
        using var game = Play.Title(new() { Language = "ko" });
        string reminder = "VEXMAW\n" + LocalTextData.GetLocalText("TEXT_RETENTION_PUSH_48H", "ko_KR");
        // The player leaves and returns a second later, which has to cancel the reminders: 40 days
        // passing afterwards bring up none.
        Leave(game, 1);
        game.Clock.Advance(TimeSpan.FromDays(40));
        game.Run(1);
        Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith("VEXMAW\n"));

        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(48));
        // The game is still paused here, so the reminder has to appear and vanish again without
        // the player's return.
        game.Until(() => game.VisibleTexts().Contains(reminder), seconds: 10);
        game.Until(() => !game.VisibleTexts().Contains(reminder), seconds: 10);

        // The window stops stepping soon after it is left, so one that fell due meanwhile shows on the return.
        game.Runtime.SetPaused(false);
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(48));
        game.Runtime.SetPaused(false);
        game.Until(() => game.VisibleTexts().Contains(reminder), seconds: 1);
        game.Until(() => !game.VisibleTexts().Contains(reminder), seconds: 10);

        // After a week away the week's reminder shows at once, and the two days' one that fell due before it never.
        string week = "VEXMAW\n" + LocalTextData.GetLocalText("TEXT_RETENTION_PUSH_7D", "ko_KR");
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.Runtime.SetPaused(false);
        game.Until(() => game.VisibleTexts().Contains(week), seconds: 1);
        game.Until(() => !game.VisibleTexts().Contains(week), seconds: 10);
        game.Run(5);
        Assert.DoesNotContain(reminder, game.VisibleTexts());

        // None greets a start: those that fell due while the game was closed were never shown.
        game.Restart(() => game.Clock.Advance(TimeSpan.FromDays(40)));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith("VEXMAW\n"));
    }

    /// <summary>
    /// SetTimer fills in the five minutes and StartTimer counts down from whatever is set, so they
    /// go in this order.
    /// </summary>
    static void Begin()
    {
        Timer.SetTimer();
        Timer.StartTimer();
    }

    /// <summary>
    /// No frame runs between pausing and resuming, so the game learns of the absence from the clock
    /// when it returns. A negative number sets the clock back.
    /// </summary>
    static void Leave(Play game, int seconds)
    {
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Runtime.SetPaused(false);
    }
}
