/*
 * Walks the whole loop by pointer, with Escape only to close the upgrade panel and to pause: the
 * title's menus, a run, its result, a restart and the title again. Each click goes through
 * ClickAndRead, which waits for the button, checks that every visible label fits, and demands a
 * sound.
 */
namespace Vexmaw.Tests;

public class RoundTripTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void ThePointerLeadsFromTheTitleThroughARunAndRoundAgainWithEveryTextFitting(string language)
    {
        using var game = Play.Title(new() { Language = language, Arrange = WithoutOffers });
        foreach (string button in new[] { "Social", "Recorder", "Options", "Close", "TEXT_MENU_MAP", "Close", "Start" })
            ClickAndRead(button);

        game.UntilScene(SceneIndex.Battle);
        ClickAndRead("Start");
        // Nothing is pressed during the run, so it has to end by itself within this time.
        game.Until(() => game.Find<GameResultManager>().Owner.Active, seconds: 300);
        ClickAndRead("TEXT_MENU_UPGRADE");
        game.Press(Key.Escape);
        ClickAndRead("Restart");
        ClickAndRead("Jump");
        game.UntilState(E.GAMESTATE.PLAY);
        game.Press(Key.Escape);
        ClickAndRead("Title");
        Assert.Equal(SceneIndex.Title, Scenes.CurrentIndex);

        void ClickAndRead(string button)
        {
            game.Until(() => game.FindReachable(button) is not null);
            game.Run(seconds: 0.5f);
            Assert.Empty(game.VisibleLabels().Where(label => !label.Fits).Select(label => label.Text));
            int sounds = game.Speakers.Total;
            game.Click(button);
            Assert.True(game.Speakers.Total > sounds, $"{button} made no sound.");
            game.Run(seconds: 0.2f);
        }
    }

    /// <summary>
    /// Sets both offer chances to zero, so that no random dialog comes between the clicks.
    /// </summary>
    static void WithoutOffers()
    {
        var data = DataManager.Instance;
        data._coin = 9999;
        (data._highScore, data._gameSettings._adRatebuff, data._gameSettings._adRateGoldDouble) = (130, 0, 0);
    }
}
