/*
 * Checks the offer that can come up between Start or Restart and the loading scene, where watching
 * a video earns a buff. The tests play the game through Play with the offer's rate set to 100.
 * WaysOut gives each way through the popup as words parted by spaces, which the first test turns
 * into clicks, the back key or plain waiting, and Starts counts the runs begun from the game's
 * log.
 */
namespace Vexmaw.Tests;

public class BlessingTests
{
    const string BackKey = "back";
    const string WatchToTheEnd = "watch";

    public static TheoryData<bool, bool, string> WaysOut()
    {
        var cases = new TheoryData<bool, bool, string>();
        foreach (bool onTitle in new[] { true, false })
        {
            foreach (string steps in new[] { "Cancel", BackKey, $"Confirm {WatchToTheEnd}", $"Confirm {BackKey}" })
                cases.Add(onTitle, false, steps);
            // A failed video brings no buff and leaves the player to act again, so each case has a
            // second step after Confirm.
            foreach (string steps in new[] { "Confirm Confirm", $"Confirm {BackKey}" })
                cases.Add(onTitle, true, steps);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void EveryWayOutOfTheOfferStartsOneRun(bool onTitle, bool videoFails, string steps)
    {
        var plugin = new WatchedPlugin();
        if (videoFails)
            plugin.Reply("rewardedVideoAd", bridge => bridge.OnRewardedVideoAdFailedToLoad("3"));
        var options = AlwaysOffered() with { Platform = plugin.Install };
        using var game = onTitle ? Play.Title(options) : Play.Battle(options: options);
        if (!onTitle)
            game.ShowResult(score: 0);
        // No video may play until this time has passed, and without a video there is no offer.
        game.Run(AdSwitcherManager.ShowGuard);
        game.Click(onTitle ? "Start" : "Restart");
        game.Until(() => PopupManager.Instance._buffPopup.Owner.Active);

        foreach (string step in steps.Split(' '))
        {
            game.Run(seconds: 0.5f);
            // Checked before each step, so a run started too early by the step before is caught.
            Assert.Equal(0, Starts(game));
            if (step == BackKey)
                game.Press(Key.Escape);
            else if (step != WatchToTheEnd)
                game.Click(step);
        }

        game.UntilScene(SceneIndex.Loading);
        Assert.Equal(1, Starts(game));
        // Only a video watched to its end gives the buff; cancelling, going back or a failed video
        // does not.
        Assert.Equal(steps.Contains(WatchToTheEnd), PassiveManager.Instance.AdsBuffFlag);
    }

    /// <summary>The title is up some seconds after launch, and no video may play in the first ten.</summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(AdSwitcherManager.ShowGuard + 1, true)]
    public void ItIsOfferedOnlyWhenItsVideoCanPlay(float secondsAfterLaunch, bool offered)
    {
        using var game = Play.Launch();
        game.Until(() => DataManager.Instance.ShowProgress.Text == "COMPLETE");
        DataManager.Instance._gameSettings._adRatebuff = 100;
        game.UntilScene(SceneIndex.Title);
        game.Until(() => Time.Real >= secondsAfterLaunch);
        game.Click("Start");

        bool wasOffered = false;
        game.UntilScene(SceneIndex.Loading, seconds: 15, eachFrame: () =>
        {
            Assert.False(PopupManager.Instance._errorPopup.Owner.Active);
            // The popup can be active before its button can be reached, so this is tried each
            // frame.
            if (PopupManager.Instance._buffPopup.Owner.Active && game.FindReachable("Confirm") is { } accept)
            {
                wasOffered = true;
                game.Click(accept.Owner);
            }
        });
        Assert.Equal((offered, offered), (wasOffered, PassiveManager.Instance.AdsBuffFlag));
    }

    [Fact]
    public void ANewcomerIsNotOfferedIt()
    {
        using var game = Play.Title(AlwaysOffered() with { Newcomer = true });
        game.Click(new Vector2(-100, 0));
        // Nothing here answers an offer, so the loading scene is reached only if none is made.
        game.UntilScene(SceneIndex.Loading);
    }

    static PlayOptions AlwaysOffered() => new() { Arrange = () => DataManager.Instance._gameSettings._adRatebuff = 100 };

    /// <summary>
    /// A line counts once even if it holds several of the markers.
    /// </summary>
    static int Starts(Play game) =>
        game.LogLines.Count(line => line.Contains("OnGameStart()") || line.Contains("OnRestart()")
            || line.Contains("StartGameDelegate"));
}
