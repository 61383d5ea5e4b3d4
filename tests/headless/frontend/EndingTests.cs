/*
 * Loads the ending straight from the title, times its lines until the endless button appears, and
 * follows that button into a battle that waits in READY.
 */
namespace Vexmaw.Tests;

public sealed class EndingTests
{
    [Fact]
    public void TheEndlessButtonComesOnlyAfterEveryLineAndLeadsIntoABattle()
    {
        using var game = Play.Title();
        Scenes.Load(SceneIndex.Ending);
        game.UntilScene(SceneIndex.Ending);
        var ending = game.Find<EndingManager>();
        game.Until(() => ending._endingText[0].Owner.Active);
        var linesBegan = Time.Now;

        game.Until(() => ending._goInfinityButton.Active);
        // Both moments are noticed only after a frame, so the measured time may fall one step
        // short.
        Assert.InRange(Time.Now - linesBegan, 26.3f - Time.Step, 26.5f);
        var places = ending._endingText.Select(line => line.Owner.ScreenPosition).ToList();
        // Pairs each line with the next, which must stand lower in the same column.
        Assert.All(places.Zip(places.Skip(1)),
            pair => Assert.True(MathF.Abs(pair.First.X - pair.Second.X) < 1 && pair.Second.Y < pair.First.Y));

        game.Click(ending._goInfinityButton);
        game.UntilScene(SceneIndex.Battle);
        Assert.Equal(E.GAMESTATE.READY, GameManager.Instance.gameState);
    }
}
