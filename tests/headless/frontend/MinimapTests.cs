/*
 * Checks the map on which coins buy a start further into a battle, opened before the battle and
 * from the title, and an older panel that sells such starts from a price list. Progress sets the
 * best score, the coins and the price multiplier before play; the tests then click, scroll and
 * drag, and read coins, price and score.
 */
namespace Vexmaw.Tests;

public class MinimapTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void AJumpGoesToAReachedPointThatThePlayerCanPayFor()
    {
        using var game = Play.BattleOpening(Progress(best: 130, gold: 112));
        var map = game.Find<SkipMinimapController>();
        // Points lie 25 apart, so a best of 130 reaches 125, which is chosen at first: 125 x 1.5 =
        // 187.5, shown as 187.
        Assert.Equal("187", map._needsCoin.Text);

        game.Click("Jump");
        Assert.Equal((112, true), (Data._coin, map.Owner.Active));
        Assert.Equal(1, game.Speakers.TimesPlayed("SFX_bt_unable"));

        // Point 6 stands for 150, beyond the best of 130, so the choice and its price stay.
        game.Click(map._skipGradeButtons[6].Owner);
        Assert.Equal("187", map._needsCoin.Text);

        game.Scroll(Vector2.Zero, notches: 5);
        game.Run(seconds: 1);
        game.Click("75");
        game.Click("Jump");
        // 75 x 1.5 = 112.5 is charged as 112, so having exactly the price is enough.
        Assert.Equal(0, Data._coin);
        game.Until(() => GameManager.Instance.GameScore == 75);
    }

    [Fact]
    public void BeforeTheFirstWaypointThereIsOnlyTheStart()
    {
        // One short of the first point at 25.
        using var game = Play.BattleOpening(Progress(best: 24, gold: 999));
        game.Run(seconds: 0.5f);
        Assert.Null(game.FindReachable("Jump"));

        game.Click("Start");
        Assert.Equal((999, E.GAMESTATE.PLAY), (Data._coin, GameManager.Instance.gameState));
    }

    [Fact]
    public void TheTitlesMapShowsTheBestRunHoweverOftenItOpens()
    {
        using var game = Play.Title(Progress(best: 60, gold: 0));
        for (int i = 0; i < 3; i++)
        {
            game.Click("TEXT_MENU_MAP");
            game.Click("Close");
        }
        game.Click("TEXT_MENU_MAP");
        var map = game.Find<SkipMinimapController>();
        var points = map._skipGradeButtons;

        // Still one point per kill after four openings; a line that was added to instead of
        // rebuilt would be longer.
        Assert.Equal(60, map._clearLineRenderer.Points.Count);
        // 60 lies between the points for 50 and 75, at (60 - 50) / 25 = 0.4 of the way.
        Assert.Equal(float.Lerp(points[2].Owner.LocalX, points[3].Owner.LocalX, 0.4f), map._currentScoreCursor.LocalX, 0.01f);

        // A second press handler would take the pressed look for the one to go back to.
        var face = points[3].Owner.Find<Image>()!;
        // The point for 75 is locked at a best of 60, so it is made interactable to take a press.
        points[3].Interactable = true;
        game.Run(seconds: 0.5f);
        game.HoldPointer(points[3].Owner);
        game.Step();
        Assert.Same(map._mapPointUnlockPush, face.Sprite);
        game.HoldPointer(new Vector2(0, 350));
        game.ReleasePointer();
        game.Step(3);
        Assert.Same(map._mapPointLockNormal, face.Sprite);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void ADragThatStartsOnAPointScrollsTheMapAndChoosesNothing(int point)
    {
        using var game = Play.BattleOpening(Progress(best: 75, gold: 999));
        game.Run(seconds: 0.5f);
        var map = game.Find<SkipMinimapController>();
        var (from, offset) = (Harness.MiddleOf(map._skipGradeButtons[point].Owner), map._scrollRect.Offset);

        game.Drag(from, from - new Vector2(100, 0));

        Assert.True(map._scrollRect.Offset >= offset + 99);
        // Still the price of 75; choosing point 2, at 50, would show 75 instead.
        Assert.Equal("112", map._needsCoin.Text);
    }

    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(29, 20, 7)]
    [InlineData(300, 30, 11)]
    public void TheOlderPanelSellsTheStepsThatAreReachedAndPriced(int best, int kills, int price)
    {
        using var game = Play.Title(Progress(best, gold: 11));
        // Each price belongs to a step of 10 kills and is not added to those before: a best of 29
        // reaches 20 and costs 7, not 3 + 7. A best of 300 stops at 30, the last step with a
        // price.
        Data._gameSettings._stageJumpPrice = [3, 7, 11];
        var panel = new SkipController { _readyMoney = new(), _needsCoin = new(), _ok = new() };
        Scenes.Add(new SceneObject("Older skip", panel));
        int skipped = -1;

        panel.Init(_ => skipped = Data.SkipCount);
        panel.EventSkip();

        Assert.Equal((kills, 11 - price, false), (skipped, Data._coin, panel.Owner.Active));
    }

    static PlayOptions Progress(int best, int gold) =>
        new() { Arrange = () => (Data._highScore, Data._coin, Data._gameSettings._stageJumpPriceMult) = (best, gold, 1.5f) };
}
