using System.Diagnostics;

namespace Vexmaw.WindowCheck;

/// <summary>What the desktop may do to a running game: freeze it, minimise it and close it.</summary>
static class WindowChecks
{
    public static async Task AStallIsNotCaughtUp(string folder)
    {
        const int Leeway = 20;

        using var game = await RunningGame.Launch(folder);
        await game.Until(sight => sight.Buttons.ContainsKey("Options"));
        await game.Signal("STOP");
        await Task.Delay(TimeSpan.FromSeconds(3));
        var stalledAt = game.Sight.Frame;

        var sinceTheStall = Stopwatch.StartNew();
        await game.Signal("CONT");
        await game.Until(sight => sight.Frame > stalledAt + Time.FramesPerSecond);
        var (stepped, due) = (game.Sight.Frame - stalledAt, sinceTheStall.Elapsed.TotalSeconds * Time.FramesPerSecond);
        Check.That(stepped <= due + Leeway, $"about {due:0} frames follow the stall, not {stepped}");
    }

    public static async Task MinimisingPausesAndClosingEndsCleanly(string folder)
    {
        await File.WriteAllTextAsync(Path.Combine(folder, "preferences.json"), """{ "Tutorial": 1 }""");
        using var game = await RunningGame.Launch(folder);
        await game.Click("Start");
        // The title may first offer its blessing, which is declined.
        await game.Until(sight => sight.State is not null && sight.Buttons.ContainsKey("Start"), 60, () => Journey.Press(game));
        await game.Keys("key", "Escape");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);

        await game.Minimise(true);
        await game.Until(sight => sight.State == E.GAMESTATE.PAUSED);
        await game.Minimise(false);
        await game.Look("restored");
        await game.Click("Resume");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);

        game.CloseWindow();
        Check.That(game.Process.WaitForExit(TimeSpan.FromSeconds(20)), "closing the window ends the program");
        Check.That(game.Process.ExitCode == 0, $"it ends with code 0, not {game.Process.ExitCode}");
        Check.That(game.LogText.Contains("Vexmaw has closed."), "the game has been taken down in order");
        game.CheckLog();
    }
}
