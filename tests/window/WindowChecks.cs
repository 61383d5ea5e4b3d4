/*
 * Checks a running game against a frozen process, a minimised window, a close request, signals and
 * a second copy on its folder. Fighting brings a game to a fight that earns gold, EndsCleanly
 * demands an orderly exit, and StillHasGold launches the game again to see that the gold was
 * saved. EndsCleanly has to come before StillHasGold, because a copy started on a folder in use is
 * turned away.
 */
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
        // Read while the process is stopped, this is the last frame reported. Probe reports every
        // fourth frame, so the true one may be slightly ahead, which the leeway covers.
        var stalledAt = game.Sight.Frame;

        // The watch starts before the game is let go, so the time it gives is not too short. A
        // game that made up for the stall would step some three seconds' worth of frames too many,
        // far beyond the leeway.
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
        // The focus has ended the pause of the whole program, but the fight stays paused until the
        // player resumes it.
        await game.Click("Resume");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);

        game.CloseWindow();
        EndsCleanly(game, "closing the window");
    }

    /// <summary>A logout, a service manager or Ctrl+C in the terminal ends a run as the close box does.</summary>
    public static async Task ASignalEndsCleanly(string folder)
    {
        await File.WriteAllTextAsync(Path.Combine(folder, "preferences.json"), """{ "Tutorial": 1 }""");
        // The rounds share one folder, so each fight begins with the saves that the round before
        // left.
        foreach (var signal in (string[])["TERM", "INT", "HUP"])
        {
            using var game = await Fighting(folder);
            var gold = game.Sight.Gold;

            // The gold earned in this fight is in no spare yet: taking the game down in order writes it there.
            var spare = new FileInfo(Path.Combine(folder, "QNSaveData.morvel.spare"));
            // From the second round on the spare may exist already, so only its time shows that
            // this ending wrote it. The second allowed below makes room for coarse file times.
            var signalled = TimeProvider.System.GetUtcNow().UtcDateTime;
            await game.Signal(signal);
            EndsCleanly(game, $"SIG{signal}");
            // A FileInfo keeps what it has once read, so it is refreshed before it is judged.
            spare.Refresh();
            Check.That(spare.Exists && spare.LastWriteTimeUtc >= signalled.AddSeconds(-1), $"SIG{signal} brings the spares up to date");
            await StillHasGold(folder, gold, $"SIG{signal}");
        }
    }

    /// <summary>A second copy on a folder in use says so and goes, and the first plays and saves on.</summary>
    public static async Task ASecondCopyOnTheFolderStaysOut(string folder)
    {
        await File.WriteAllTextAsync(Path.Combine(folder, "preferences.json"), """{ "Tutorial": 1 }""");
        using var game = await Fighting(folder);
        var log = game.LogText;
        await StartChecks.EndsWithOneLine(RunningGame.Start(folder), "already running on the data folder", "a second copy");
        // The first game may have added lines meanwhile, so its earlier log has to be the
        // beginning of the present one, not the whole.
        Check.That(game.LogText.StartsWith(log, StringComparison.Ordinal), "the second copy leaves the first one's log alone");

        var gold = game.Sight.Gold;
        // More gold after the refusal shows that the first game plays on; the new amount is then
        // what has to survive.
        await game.Until(sight => sight.Gold > gold, 60);
        gold = game.Sight.Gold;
        await game.Signal("TERM");
        EndsCleanly(game, "SIGTERM after a second copy was refused");
        await StillHasGold(folder, gold, "a second copy");
    }

    /// <summary>A run that has begun to earn, with the gun firing on.</summary>
    static async Task<RunningGame> Fighting(string folder)
    {
        // The caller disposes of the game that comes back; one that fails on the way to the fight
        // is disposed of here.
        var game = await RunningGame.Launch(folder);
        try
        {
            await game.Click("Start");
            await game.Until(sight => sight.State is not null && sight.Buttons.ContainsKey("Start"), 60, () => Journey.Press(game));
            await game.Keys("key", "Escape");
            await game.Until(sight => sight.State == E.GAMESTATE.PLAY);
            await game.Keys("key", "z");
            var gold = game.Sight.Gold;
            await game.Until(sight => sight.Gold > gold, 60);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    static async Task StillHasGold(string folder, int gold, string after)
    {
        using var again = await RunningGame.Launch(folder);
        await again.Until(sight => sight.Buttons.ContainsKey("Options"));
        // The gun fires on between the reading of the gold and the end of the game, so more than
        // the amount read is right too.
        Check.That(again.Sight.Gold >= gold, $"after {after} the {gold} gold are still there, not {again.Sight.Gold}");
    }

    static void EndsCleanly(RunningGame game, string how)
    {
        // The order matters: ExitCode throws while the process runs, and the closing line is sure
        // to be in the log only after the end.
        Check.That(game.Process.WaitForExit(TimeSpan.FromSeconds(20)), $"{how} ends the program");
        Check.That(game.Process.ExitCode == 0, $"{how} ends it with code 0, not {game.Process.ExitCode}");
        Check.That(game.LogText.Contains("Vexmaw has closed."), $"{how} takes the game down in order");
        game.CheckLog();
    }
}
