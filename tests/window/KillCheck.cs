namespace Vexmaw.WindowCheck;

/// <summary>Kills the program while it is saving gold, and starts it again on what is left.</summary>
static class KillCheck
{
    /// <summary>The coins of a kill land over about this long, and each is a write.</summary>
    const int CoinShowerMilliseconds = 160;

    public static async Task NoKillLosesGold(string folder, int kills)
    {
        await File.WriteAllTextAsync(Path.Combine(folder, "preferences.json"), """{ "Tutorial": 1 }""");
        var chance = new Random(Environment.ProcessId);
        var seen = 0;
        for (var round = 0; ; round++)
        {
            using var game = await RunningGame.Launch(folder);

            // Nobody is watching, and a small window is cheap to draw.
            await game.Resize(320, 180);
            await game.Until(sight => sight.Buttons.ContainsKey("Options"));
            var gold = game.Sight.Gold;
            Check.That(gold >= seen, $"after kill {round} the {seen} gold are still there, not {gold}");
            Check.That(Directory.GetFiles(folder, "*.damaged*").Length == 0, $"kill {round} has damaged no file");
            game.CheckLog();
            if (round == kills)
                return;

            await game.Click("Start");
            await game.Until(sight => sight.State is not null && sight.Buttons.ContainsKey("Start"),
                meanwhile: () => Journey.Press(game));
            await game.Keys("key", "Escape");
            await game.Until(sight => sight.State == E.GAMESTATE.PLAY);
            await game.Keys("key", "z");
            await game.Until(sight => sight.Gold > gold, 60);
            await Task.Delay(chance.Next(CoinShowerMilliseconds));
            seen = game.Sight.Gold;
        }
    }
}
