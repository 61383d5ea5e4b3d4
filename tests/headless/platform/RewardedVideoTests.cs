/*
 * Checks that a rewarded video pays when watched to its end, and not when closed early or failed,
 * at the places that offer one: the blessing on the title and on a restart, the doubled gold and
 * the creature's gold. Offering sets which offers appear, RunEnded brings a game to the result
 * screen, and Watch accepts an offer and plays out one Ending. AdSwitcherManager refuses a show
 * too soon after the start or the last video, so the tests wait for ShowGuard first.
 */
namespace Vexmaw.Tests;

/// <summary>The four places that offer a video, each watched, closed early and failed.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>
    /// Planted in the run just before it ends, so a doubled reward is worth exactly 40 more.
    /// </summary>
    const int RunGold = 40;

    /// <summary>
    /// xUnit creates the class anew for each test case, so recorded calls and faked answers do not
    /// carry over.
    /// </summary>
    readonly WatchedPlugin plugin = new();

    public enum Ending
    {
        Watched,
        ClosedByButton,
        ClosedByBackKey,
        Failed,
    }

    /// <summary>
    /// Every value of the enum becomes a test case, so a new Ending also needs a branch in Watch.
    /// </summary>
    public static TheoryData<Ending> Endings => [.. Enum.GetValues<Ending>()];

    static DataManager Data => DataManager.Instance;

    [Theory, MemberData(nameof(Endings))]
    public void TheTitlesBlessing(Ending ending)
    {
        using var game = Play.Title(Offering(blessing: 100));
        game.Run(AdSwitcherManager.ShowGuard);
        game.Click(Vector2.Zero);
        ExpectOneRunAfter(game, ending);
    }

    [Theory, MemberData(nameof(Endings))]
    public void TheRestartsBlessing(Ending ending)
    {
        using var game = RunEnded(Offering(blessing: 100));
        game.Click("Restart");
        ExpectOneRunAfter(game, ending);
    }

    [Theory, MemberData(nameof(Endings))]
    public void TheDoubledGold(Ending ending)
    {
        using var game = RunEnded(Offering(doubling: 100));
        // Read after the run's own gold was paid in, so any difference later comes from the video.
        int gold = Data._coin;
        Watch(game, "Confirm", ending);
        game.Run(5);

        Assert.NotNull(game.FindReachable("Restart"));
        Assert.Equal(gold + (ending == Ending.Watched ? RunGold : 0), Data._coin);
        Assert.Equal(1, Data.GetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT));
    }

    [Theory, MemberData(nameof(Endings))]
    public void TheCreaturesGold(Ending ending)
    {
        using var game = RunEnded(Offering());
        int gold = Data._coin;
        Watch(game, "AdsButton", ending);
        // Neither a repeated reward message nor a pause and return may pay again, or pay for a
        // video that was closed early.
        TWP.Instance.OnRewarded("a repeated message");
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Run(2);

        bool paid = ending == Ending.Watched;
        Assert.Equal(gold + (paid ? AdsTimer.Instance.UserGetCoinAdsReward() : 0), Data._coin);
        // After a paid video the creature leaves and its cool-down begins. Otherwise the offer
        // stays open for another try.
        Assert.Equal(paid, game.FindReachable("AdsButton") is null);
        Assert.Equal(paid, !AdsTimer.Instance.AdsEnable);
    }

    /// <summary>Right after the doubled gold's video, the creature's could not play yet.</summary>
    [Fact]
    public void TheCreatureOffersItsVideoOnlyOnceItCanPlay()
    {
        using var game = RunEnded(Offering(doubling: 100));
        Watch(game, "Confirm", Ending.Watched);

        // The doubling video has just played, so the creature must stay hidden until the guard
        // time is over. An offer made sooner would fail and bring up the error popup, which is
        // checked on each frame.
        game.Until(() => game.FindReachable("AdsButton") is not null, seconds: AdSwitcherManager.ShowGuard,
            eachFrame: () => Assert.False(PopupManager.Instance._errorPopup.Owner.Active));
        Watch(game, "AdsButton", Ending.Watched);

        Assert.False(PopupManager.Instance._errorPopup.Owner.Active);
        Assert.Equal(2, plugin.Calls.Count(call => call.Method == "rewardedVideoAd"));
        Assert.False(AdsTimer.Instance.AdsEnable);
    }

    [Fact]
    public void TheCreatureComesBackWhenItsCoolDownEnds()
    {
        using var game = RunEnded(Offering(), beforehand: () =>
        {
            // Setting the seconds directly shortens the wait: the count goes on from 20 and not
            // from five minutes.
            AdsTimer.Instance.Second = 20;
            AdsTimer.Instance.StartTimer();
        });
        game.Until(() => game.VisibleTexts().Contains("00:05"));
        Assert.Null(game.FindReachable("AdsButton"));
        game.Run(7);
        Assert.NotNull(game.FindReachable("AdsButton"));
        Assert.Contains($"{AdsTimer.Instance.UserGetCoinAdsReward()}", game.VisibleTexts());
    }

    [Fact]
    public void AShowWithinTenSecondsOfTheLastFailsWithoutDisturbingIt()
    {
        using var game = Play.Title(plugin.Options);
        game.Run(AdSwitcherManager.ShowGuard);
        var heard = new List<string>();
        AdSwitcherManager.Show(() => heard.Add("first paid"), () => heard.Add("first failed"));
        game.Run(1);
        AdSwitcherManager.Show(() => heard.Add("second paid"), () => heard.Add("second failed"));
        game.Run(8.9f);
        AdSwitcherManager.Show(() => heard.Add("third paid"), () => heard.Add("third failed"));
        // The first show starts the guard. The second, 1 second later, and the third, after 9.9
        // seconds, are refused at once, while the first is paid in between. The fourth is refused
        // as well, but has a closed callback, which is called in place of the failed one.
        AdSwitcherManager.Show(() => heard.Add("fourth paid"), () => heard.Add("fourth failed"), -1, () => heard.Add("fourth closed"));

        Assert.Equal(["second failed", "first paid", "third failed", "fourth closed"], heard);
        Assert.Single(plugin.Calls, call => call.Method == "rewardedVideoAd");
    }

    /// <summary>
    /// A rate of 100 makes the offer certain and 0 rules it out, so chance plays no part. The
    /// values are set in Arrange, before the game's screens use them.
    /// </summary>
    PlayOptions Offering(int blessing = 0, int doubling = 0) => plugin.Options with
    {
        Arrange = () => (Data._gameSettings._adRatebuff, Data._gameSettings._adRateGoldDouble) = (blessing, doubling),
    };

    /// <summary>
    /// The guard time is waited out twice: first from the start of the game, then on the result
    /// screen, so that a video can play when this returns. The run is ended by its timeout, and the
    /// caller disposes of the game.
    /// </summary>
    static Play RunEnded(PlayOptions options, Action? beforehand = null)
    {
        var game = Play.Battle(options: options);
        beforehand?.Invoke();
        game.Until(() => Time.Real >= AdSwitcherManager.ShowGuard);
        GameManager.Instance._currentCoin = RunGold;
        GameManager.Instance.GameTimeOut();
        game.Run(AdSwitcherManager.ShowGuard);
        return game;
    }

    void ExpectOneRunAfter(Play game, Ending ending)
    {
        Watch(game, "Confirm", ending);
        game.UntilScene(SceneIndex.Loading);
        Assert.Equal(ending == Ending.Watched, PassiveManager.Instance.AdsBuffFlag);

        game.UntilScene(SceneIndex.Battle);
        var run = GameManager.Instance;
        game.Run(3);
        // The same GameManager three seconds later means that the battle was loaded once and not a
        // second time by a late callback.
        Assert.Same(run, GameManager.Instance);
    }

    void Watch(Play game, string offer, Ending ending)
    {
        // The failure has to be arranged before the click, because the click is what requests the
        // video.
        if (ending == Ending.Failed)
            plugin.Reply("rewardedVideoAd", bridge => bridge.OnRewardedVideoAdFailedToLoad("3"));
        game.Click(offer);
        // At 4.5 seconds the video is still running, so the two closings come too early for a
        // reward. A watched one must release the keys within the next 0.6 seconds.
        game.Run(4.5f);

        switch (ending)
        {
            case Ending.Watched: game.Until(() => !Input.KeysCaptured, seconds: 0.6f); break;
            case Ending.ClosedByButton: game.Click("Close"); break;
            case Ending.ClosedByBackKey: game.Press(Key.Escape); break;
            case Ending.Failed: game.Click("Confirm"); break;
        }
        game.Step();
        // However the video ended, the game's sound must be back at full volume.
        Assert.Equal(1, AudioSource.GlobalVolume);
    }
}
