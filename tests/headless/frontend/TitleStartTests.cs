namespace Vexmaw.Tests;

/// <summary>From the click on the title to the landing in the battle.</summary>
public class TitleStartTests
{
    /// <summary>The start animation calls for the run a little after this.</summary>
    const float EarlyInTheStartAnimation = 0.3f;

    static PopupManager Popups => PopupManager.Instance;

    static bool AsksToQuit => Popups._exitPopup.Owner.Active;

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void TheBackKeyIsIgnoredOnceTheStartHasBegun(int blessingChance)
    {
        using var game = Play.Title(new() { Arrange = () => DataManager.Instance._gameSettings._adRatebuff = blessingChance });
        game.Run(AdSwitcherManager.ShowGuard);
        game.Click("Start");
        game.Run(EarlyInTheStartAnimation);
        game.Press(Key.Escape);

        game.Until(() => Popups._buffPopup.Owner.Active || Scenes.CurrentIndex == SceneIndex.Loading,
            eachFrame: () => Assert.False(AsksToQuit));
        Assert.False(AsksToQuit);
        if (blessingChance > 0)
            Assert.Equal([Popups._buffPopup.Owner], Popups._currentActivePopUp);
    }

    [Fact]
    public void AnAdvertNeverFollowsThePlayerIntoTheRun()
    {
        using var game = Play.Launch();
        AdsTimer.Instance.gamePlayCount = 3;
        game.UntilScene(SceneIndex.Title);
        game.Click("Start");

        game.UntilScene(SceneIndex.Battle, eachFrame: () => Assert.False(PlatformServices.Current.Interstitials.IsAdvertOnScreen));
        game.Until(() => GameManager.Instance._gameReady);
        game.Run(1);
        Assert.False(PlatformServices.Current.Interstitials.IsAdvertOnScreen);
        Assert.NotNull(game.FindReachable(Texts.Of("TEXT_START")));

        // The advert that he started too quickly to see waits for his next visit to the title.
        Scenes.Load(SceneIndex.Title);
        game.UntilScene(SceneIndex.Title);
        game.Run(1);
        Assert.True(PlatformServices.Current.Interstitials.IsAdvertOnScreen);
    }
}
