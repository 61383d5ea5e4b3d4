using System.Text.RegularExpressions;

namespace Vexmaw.WindowCheck;

/// <summary>
/// Lets a write fail at a step of a change that spans several files, in one of three ways, then gives the disk room
/// again. Either the game is ended at once, by a kill or by closing it, or it plays on and earns, until the writes that
/// failed are retried, and is then ended. After it starts again the player has the whole change or, for a kill
/// that came before any retry, none of it, and nothing earned after it is lost, doubled or taken back.
/// </summary>
static partial class DiskCheck
{
    /// <summary>Whether the game plays on and earns once the disk has room, before it is ended.</summary>
    enum Afterwards { EndedAtOnce, PlaysOn }

    /// <summary>
    /// The steps of a commit, journal and its removal included, in the order in which they are tried; a kind may have
    /// fewer. Before the first, -1, the disk already fails when the change is made, also one that writes a single file.
    /// </summary>
    static readonly int[] Steps = [-1, 1, 0, 2, 3, 4, 5, 6];

    /// <summary>The store answers a purchase within this long.</summary>
    const int StoreAnswers = 3000;

    static readonly int Ways = Enum.GetValues<Failure>().Length;
    static readonly int Kinds = Enum.GetValues<Kind>().Length;

    /// <summary>Every kind with every way once, each ended at once and after playing on.</summary>
    static int RoundsPerStep => Ways * Kinds * 2;

    /// <summary>One round of the list, which mixes the ways and the kinds from the start.</summary>
    sealed record Round(int Number, Kind Kind, int Step, Failure Failure, Afterwards Afterwards, bool Killed)
    {
        public static Round At(int number)
        {
            var cycle = Ways * Kinds;
            return new Round(number, (Kind)(number % Kinds), Steps[number / RoundsPerStep % Steps.Length], (Failure)(number % Ways),
                (Afterwards)((number + number / cycle) % 2), number / 2 % 2 == 0);
        }

        public override string ToString() =>
            $"round {Number}: {Kind} {(Step < 0 ? "before its commit" : $"at step {Step}")}, {Failure}, {(Afterwards == Afterwards.PlaysOn ? "plays on, then " : "")}{(Killed ? "killed" : "closed")}";
    }

    public static async Task NoFailedWriteLosesAnything(string folder, int rounds, int first)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        (saves, restoreless) = await MakeSaves(data);
        var skipped = Enum.GetValues<Failure>().Where(failure => !FailingDisk.CanFail(failure, data)).ToHashSet();
        foreach (var failure in skipped)
            Console.WriteLine($"      {failure} cannot be made here for an administrator, and is left out");

        var stepsOf = new Dictionary<Kind, int>();
        var (tried, beyond, none) = (new int[Kinds, Ways], 0, 0);
        for (var number = first; number < first + rounds; number++)
        {
            var round = Round.At(number);
            if (skipped.Contains(round.Failure) || (stepsOf.TryGetValue(round.Kind, out var steps) && round.Step >= steps))
                continue;
            await Lay(data, saves, round.Kind);
            switch (await Play(data, round))
            {
                case null:
                    stepsOf[round.Kind] = round.Step;
                    beyond++;
                    Console.WriteLine($"      {round}: the change has no step {round.Step}");
                    break;
                case var whole:
                    tried[(int)round.Kind, (int)round.Failure]++;
                    none += whole.Value ? 0 : 1;
                    break;
            }
        }

        foreach (var kind in Enum.GetValues<Kind>())
            Console.WriteLine($"      {kind}: " + string.Join(", ", Enum.GetValues<Failure>().Select(failure => $"{tried[(int)kind, (int)failure]} {failure}")));
        Console.WriteLine($"      {tried.Cast<int>().Sum()} rounds, of which {none} left none of the change; {beyond} found no such step");
        Check.That(setAside.Count == 0, $"no start sets a file aside after a failed write, as these did:\n      {string.Join("\n      ", setAside)}");
    }

    /// <summary>Whether the player has the whole change after the restart, or null if the change has no such step.</summary>
    static async Task<bool?> Play(string folder, Round round)
    {
        var held = Path.Combine(Path.GetDirectoryName(folder)!, "held");
        File.Delete(held);
        string before, made, last;
        using (var game = await RunningGame.Launch(folder,
            SaveTables.KeySetting, (StartupHook.HoldVariable, $"{round.Step}"), (StartupHook.HeldVariable, held)))
        {
            // Nobody is watching, and a small window is cheap to draw.
            await game.Resize(640, 360);
            var early = round.Step < 0 ? FailingDisk.Jam(folder, round.Failure, game.Process.Id) : null;
            try
            {
                before = round.Kind == Kind.Restore ? restoreless : await Title(game);
                await Make(game, round.Kind);
                await Task.Delay(round.Kind == Kind.Pack ? StoreAnswers : 0);
                await game.Until(sight => File.Exists(held) || Changed(sight, before) || Refused(sight, round), 60,
                    description: $"{round}: the change is made");
                if (early is null && !File.Exists(held))
                    return null;

                early ??= FailingDisk.Jam(folder, round.Failure, game.Process.Id);
                File.Delete(held);
                await game.Until(sight => Changed(sight, before) || Refused(sight, round), description: $"{round}: the change is made on a failing disk");
                made = game.Sight.Holdings;
            }
            finally
            {
                early?.Dispose();
            }

            last = made;
            if (round.Afterwards == Afterwards.PlaysOn)
                last = await Earn(game, round);
            if (round.Killed)
                game.Process.Kill();
            else
                await Quit(game);
        }

        using (var again = await RunningGame.Launch(folder, SaveTables.KeySetting))
        {
            var after = await Title(again);
            var mayBeNone = round is { Afterwards: Afterwards.EndedAtOnce, Killed: true, Kind: not (Kind.Pack or Kind.Restore) };

            // A pack whose change a kill cut off is handed over again by the store at the start, which equips nothing.
            var handedOver = round is { Afterwards: Afterwards.EndedAtOnce, Killed: true, Kind: Kind.Pack } && Owned(after) == Owned(last);
            Check.That(after == last || handedOver || (mayBeNone && after == before),
                $"after {round} the player has {(mayBeNone ? "all or none" : "all")} of the change and what he earned since:\n"
                + $"      before: {before}\n      made:   {made}\n      last:   {last}\n      after:  {after}\n"
                + $"      (again: disk --failures 1 --from {round.Number})");
            var damaged = Directory.GetFileSystemEntries(folder, "*.damaged*", SearchOption.AllDirectories);
            if (damaged.Length > 0)
                setAside.Add($"{round}: {string.Join(", ", damaged.Select(Path.GetFileName))}: "
                    + string.Join(' ', again.LogText.Split('\n').Where(line => line.Contains("set aside"))));
            again.CheckLog();
            Console.WriteLine($"      {round}: {(after == before ? "none" : "all")} of the change");
            return after != before;
        }
    }

    /// <summary>The holdings less what is equipped.</summary>
    static string Owned(string holdings) => Regex.Replace(holdings, @"(weapon|costume) \d+ of ", "");

    /// <summary>Every change is made at the title, where the saves are read; a cloud load builds the title anew.</summary>
    static bool Changed(Sight sight, string before) => sight.Scene == SceneIndex.Title && sight.Holdings != before;

    /// <summary>The store sells nothing that it cannot note, so a pack bought on a failing disk is not given either.</summary>
    static bool Refused(Sight sight, Round round) =>
        round is { Kind: Kind.Pack, Step: < 0 } && sight.Buttons.ContainsKey("Starter packs");

    /// <summary>The title once its offers are waved away and the store's purchases restored.</summary>
    static async Task<string> Title(RunningGame game)
    {
        await KillCheck.Reach(game, "Options");
        await Task.Delay(1000);
        return game.Sight.Holdings;
    }

    /// <summary>Plays a fight until gold comes in and every file is saved again, and pauses it, so that no more comes.</summary>
    static async Task<string> Earn(RunningGame game, Round round)
    {
        await BackToTitle(game, round);
        var gold = game.Sight.Gold;
        await game.Click("Start");
        await game.Until(sight => sight.State is not null && sight.Buttons.ContainsKey("Start"), 60, () => Journey.Press(game));
        await game.Keys("key", "Escape");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);
        await game.Keys("key", "z");
        await game.Until(sight => sight.Gold > gold, 60);
        await game.Until(sight => !sight.Unsaved, 30, description: $"{round}: once the disk has room, every file is saved again");
        await game.Keys("key", "Escape");
        await game.Until(sight => sight.State == E.GAMESTATE.PAUSED);

        // The last coin's write is on its way.
        await Task.Delay(1000);
        return game.Sight.Holdings;
    }

    /// <summary>The saves that each round starts from, and what they hold before the title restores the purchases.</summary>
    static Dictionary<string, byte[]> saves = [];
    static string restoreless = "";

    /// <summary>The rounds after which the game set a file aside as damaged, although it was whole on the disk.</summary>
    static readonly List<string> setAside = [];
}
