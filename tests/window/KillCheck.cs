namespace Vexmaw.WindowCheck;

/// <summary>
/// Kills the program while it earns gold, buys, claims a reward or changes scenes, and starts it again on what is left.
/// A purchase or a claim is killed at a random moment or, through <see cref="StartupHook"/>, between two of the writes
/// that it makes; after the restart the player has all of it or none of it.
/// </summary>
static class KillCheck
{
    /// <summary>The coins of a kill land over about this long, and each is a write.</summary>
    const int CoinShowerMilliseconds = 160;

    /// <summary>A scene change with its writes is over in about this long.</summary>
    const int SceneChangeMilliseconds = 2500;

    /// <summary>The steps of a commit that every purchase and claim has: the journal, two files, the journal's removal.</summary>
    const int CommitSteps = 4;

    const int Rich = 1_000_000;

    enum Round { Earn, Buy, Claim, ChangeScene }

    public static async Task NoKillLosesGold(string folder, int kills)
    {
        await File.WriteAllTextAsync(Path.Combine(folder, "preferences.json"), """{ "Tutorial": 1 }""");
        await MakeRich(folder);
        var chance = new Random(Environment.ProcessId);
        var held = Path.Combine(folder, "held");
        var (seen, exact, heldAt, lastGold, counts) = (0L, false, -1, 0, new int[4]);
        for (var round = 0; ; round++)
        {
            var kind = (Round)(round % 4);
            var holdAt = kind is Round.Buy or Round.Claim && chance.Next(2) == 0 ? chance.Next(CommitSteps) : -1;
            File.Delete(held);
            using var game = await RunningGame.Launch(folder,
                SaveTables.KeySetting, (StartupHook.HoldVariable, $"{holdAt}"), (StartupHook.HeldVariable, held));

            // Nobody is watching, and a small window is cheap to draw.
            await game.Resize(320, 180);
            await game.Until(sight => sight.Buttons.ContainsKey("Options"));
            var sight = game.Sight;
            Check.That(exact ? sight.Worth == seen : sight.Worth >= seen,
                $"after kill {round} the player is worth {(exact ? "" : "at least ")}{seen} gold, not {sight.Worth}");
            Check.That(heldAt < 0 || (heldAt == 0) == (sight.Gold == lastGold),
                $"a kill at step {heldAt} of the commit leaves {(heldAt == 0 ? "none" : "all")} of the change");
            Check.That(Directory.GetFiles(folder, "*.damaged*").Length == 0, $"kill {round} has damaged no file");
            game.CheckLog();
            if (round == kills)
            {
                Console.WriteLine($"      kills while earning {counts[0]}, buying {counts[1]}, claiming {counts[2]}, changing scenes {counts[3]}");
                return;
            }

            (seen, exact, heldAt, lastGold) = (sight.Worth, kind is Round.Buy or Round.Claim, holdAt, sight.Gold);
            counts[(int)kind]++;
            var made = kind switch
            {
                Round.Earn => await Earn(game, chance),
                Round.Buy => await Buy(game),
                Round.Claim => await Claim(game),
                _ => await ChangeScene(game),
            };
            Check.That(made, $"round {round} finds something to {kind}");
            Console.WriteLine($"      kill {round + 1}: {kind} from {sight.Gold} gold, {sight.Owned} weapons, {sight.Claimed} claims"
                + (holdAt >= 0 ? $", at step {holdAt} of the commit" : ", at random"));

            if (holdAt >= 0)
                await game.Until(_ => File.Exists(held), description: $"the game waits at step {holdAt}");
            else if (kind is not Round.Earn)
                await Task.Delay(chance.Next(kind == Round.ChangeScene ? SceneChangeMilliseconds : CoinShowerMilliseconds));
        }
    }

    static async Task<bool> Earn(RunningGame game, Random chance)
    {
        var gold = game.Sight.Gold;
        await game.Click("Start");
        await game.Until(sight => sight.State is not null && sight.Buttons.ContainsKey("Start"),
            meanwhile: () => Journey.Press(game));
        await game.Keys("key", "Escape");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);
        await game.Keys("key", "z");
        await game.Until(sight => sight.Gold > gold, 60);
        await Task.Delay(chance.Next(CoinShowerMilliseconds));
        return true;
    }

    /// <summary>The first weapon in sight that is still for sale, else a level.</summary>
    static async Task<bool> Buy(RunningGame game)
    {
        await Reach(game, "TEXT_MENU_WEAPON");
        await game.Click("TEXT_MENU_WEAPON");
        await Task.Delay(1000);
        if (game.Sight.Buttons.Keys.FirstOrDefault(name => name.StartsWith("Buy wep_")) is { } weapon)
        {
            await game.Click(weapon);
            await game.Click("Buy it");
            return true;
        }

        await Reach(game, "Upgrades tab");
        await game.Click("Upgrades tab");
        if (await Find(game, name => name is "Buy ATK" or "Buy SPD" or "Buy DEF") is not { } level)
            return false;
        await game.Click(level);
        return true;
    }

    static async Task<bool> Claim(RunningGame game)
    {
        await Reach(game, "TEXT_MENU_ACHIEVE");
        await game.Click("TEXT_MENU_ACHIEVE");
        if (await Find(game, name => name == "Claim") is null)
            return false;
        await game.Click("Claim");
        return true;
    }

    static async Task<bool> ChangeScene(RunningGame game)
    {
        await game.Click("Start");
        return true;
    }

    /// <summary>Waves away the offers and notices that a title may open with.</summary>
    internal static Task Reach(RunningGame game, string button) =>
        game.Until(sight => sight.Buttons.ContainsKey(button), meanwhile: () => Journey.Press(game), description: $"the button {button}");

    static async Task<string?> Find(RunningGame game, Func<string, bool> wanted)
    {
        await Task.Delay(1000);
        return game.Sight.Buttons.Keys.FirstOrDefault(wanted);
    }

    /// <summary>Starts the game once for its files, then gives it a fortune in gold and every counter far past its tiers.</summary>
    static async Task MakeRich(string folder)
    {
        using (var game = await RunningGame.Launch(folder, SaveTables.KeySetting))
            await game.Until(sight => sight.Buttons.ContainsKey("Options"));

        await SaveTables.Rewrite(folder, BFManager.SHEETNAME_SAVEDATA, position => position == SaveLayout.GoldRow ? $"{Rich}" : null);
        await SaveTables.Rewrite(folder, BFManager.SHEETNAME_NACHIEVEDATA, position => position <= (int)E.ACHIEVEMANT.ADVIEW ? $"{Rich}" : null);
    }
}
