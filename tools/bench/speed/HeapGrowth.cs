/*
 * Compares the heap after five runs in one game with the heap after all of them, so that what
 * every run leaves behind shows as growth.
 */
namespace Vexmaw.Bench;

/// <summary>Plays run after run, each to its result panel, and looks for what they leave behind.</summary>
static class HeapGrowth
{
    const int EarlyRuns = 5;
    const float RunSeconds = 40;
    const double Megabyte = 1e6;

    public static Figure[] Measure(bool brief)
    {
        var runs = brief ? 10 : 50;
        using var game = Play.Title(new() { Arrange = Gunner.Equip });
        var early = HeapAfter(game, EarlyRuns);
        // Goes on in the same game: 5 runs and 45 more make the 50 of a full pass.
        var late = HeapAfter(game, runs - EarlyRuns);
        var name = FormattableString.Invariant($"heap after {runs} runs ({late / Megabyte:0.00} MB) against {EarlyRuns} ({early / Megabyte:0.00} MB)");
        return [Figure.Between(name, Math.Round(100.0 * (late - early) / early, 1), -5, 5, "%")];
    }

    static long HeapAfter(Play game, int runs)
    {
        for (var run = 0; run < runs; run++)
            PlayARun(game);

        // The harness keeps every line of the log; the game does not.
        game.LogLines.Clear();
        // Clearing a list keeps its array, which would count as growth.
        game.LogLines.TrimExcess();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static void PlayARun(Play game)
    {
        const float ResultSeconds = 10;
        var menus = new Menus(game);
        new Career(game, PlayerProfile.Expert).StartRun();
        var end = Time.Real + RunSeconds;
        // The delegate is made once, so one gunner serves the whole run and his count of frames
        // carries on from step to step.
        game.Until(() => Time.Real > end && GameManager.Instance.gameState == E.GAMESTATE.PLAY, 2 * RunSeconds, new Gunner().Act);
        game.FillDarkGauge();
        menus.Wait(ResultSeconds);
        menus.Click("Title");
        game.UntilScene(SceneIndex.Title);
        menus.Wait(seconds: 3);
    }
}
