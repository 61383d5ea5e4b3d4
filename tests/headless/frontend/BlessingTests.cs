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
            foreach (string steps in new[] { "Confirm Confirm", $"Confirm {BackKey}" })
                cases.Add(onTitle, true, steps);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void EveryWayOutOfTheOfferStartsOneRun(bool onTitle, bool videoFails, string steps)
    {
        using var game = onTitle ? Play.Title(AlwaysOffered()) : Play.Battle(options: AlwaysOffered());
        if (!onTitle)
            game.ShowResult(score: 0);
        game.Run(AdSwitcherManager.ShowGuard);
        if (videoFails)
        {
            // A second video so soon after another is refused.
            AdSwitcherManager.Show(null, null);
            game.Run(seconds: 0.5f);
            game.Press(Key.Escape);
        }
        game.Click(onTitle ? "Start" : "Restart");
        game.Until(() => PopupManager.Instance._buffPopup.Owner.Active);

        foreach (string step in steps.Split(' '))
        {
            game.Run(seconds: 0.5f);
            Assert.Equal(0, Starts(game));
            if (step == BackKey)
                game.Press(Key.Escape);
            else if (step != WatchToTheEnd)
                game.Click(step);
        }

        game.UntilScene(SceneIndex.Loading);
        Assert.Equal(1, Starts(game));
        Assert.Equal(steps.Contains(WatchToTheEnd), PassiveManager.Instance.AdsBuffFlag);
    }

    [Fact]
    public void ANewcomerIsNotOfferedIt()
    {
        using var game = Play.Title(AlwaysOffered() with { Newcomer = true });
        game.Click(new Vector2(-100, 0));
        game.UntilScene(SceneIndex.Loading);
    }

    static PlayOptions AlwaysOffered() => new() { Arrange = () => DataManager.Instance._gameSettings._adRatebuff = 100 };

    static int Starts(Play game) =>
        game.LogLines.Count(line => line.Contains("OnGameStart()") || line.Contains("OnRestart()")
            || line.Contains("StartGameDelegate"));
}
