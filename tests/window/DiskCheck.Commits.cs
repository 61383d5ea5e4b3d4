using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmaw.WindowCheck;

// How a player makes each kind of change that spans several files, and the saves that leave him one of each to make.
static partial class DiskCheck
{
    /// <summary>The kinds of change that go through the journal.</summary>
    public enum Kind { Weapon, Costume, Level, Claim, DailyTask, Pack, Restore, CloudLoad }

    const int Rich = 1_000_000;
    const int CostumeCoins = 10_000;

    /// <summary>The achievements whose rewards wait to be claimed.</summary>
    const int Achieved = 8;

    /// <summary>What the store has sold him on another device, which the title hands over at its start.</summary>
    static readonly string[] SoldElsewhere = ["package_wing", "package_bless", "wep_le_3"];

    static Task Make(RunningGame game, Kind kind) => kind switch
    {
        Kind.Weapon => Press(game, "TEXT_MENU_WEAPON", "Buy wep_co_1", "Buy it"),
        Kind.Costume => Press(game, "TEXT_MENU_COSTUME", "Buy bandit", "Buy it"),
        Kind.Level => Press(game, "TEXT_MENU_UPGRADE", "Buy ATK"),
        Kind.Claim => Press(game, "TEXT_MENU_ACHIEVE", "Claim"),
        Kind.DailyTask => Press(game, "TEXT_MENU_ACHIEVE", "Daily tab", "Claim"),

        // Closing the shop brings the offer of the starter packs; the store's own sheet asks once more.
        Kind.Pack => Press(game, "TEXT_MENU_WEAPON", "Close", "Buy pack 0", "TEXT_LOCAL_STORE_BUY"),
        Kind.CloudLoad => Press(game, "Social", "TEXT_MENU_CLOUD_LOAD", "Confirm"),

        // The title restores the purchases as it starts.
        _ => Task.CompletedTask,
    };

    static async Task Press(RunningGame game, string first, params string[] then)
    {
        await KillCheck.Reach(game, first);
        await game.Click(first);
        foreach (var button in then)
            await game.Click(button);
    }

    /// <summary>
    /// Saves that are rich in gold, coins and rewards to claim, whose copy on the saved-games shelf is the poorer start,
    /// as the files of the data folder, and what the title shows of them.
    /// </summary>
    internal static async Task<(Dictionary<string, byte[]> Files, string Holdings)> MakeSaves(string folder)
    {
        await SaveTables.SetPreferences(folder, ("Tutorial", 1));
        using (var game = await RunningGame.Launch(folder, SaveTables.KeySetting))
        {
            await Press(game, "Social", "TEXT_MENU_CLOUD_SAVE", "Confirm");
            await game.Until(sight => sight.Texts.Contains("Progress Saved"));
            await game.Click("Confirm");
            await Quit(game);
        }

        await SaveTables.Rewrite(folder, BFManager.SHEETNAME_SAVEDATA, position => position == SaveLayout.GoldRow ? $"{Rich}" : null);
        await SaveTables.Rewrite(folder, BFManager.SHEETNAME_COSTUMEDATA, position => position == SaveLayout.CoinsRow ? $"{CostumeCoins}" : null);
        await SaveTables.Rewrite(folder, BFManager.SHEETNAME_NACHIEVEDATA, position => position switch
        {
            <= (int)E.ACHIEVEMANT.ADVIEW => $"{Rich}",
            >= SaveLayout.FirstAchievementRow and < SaveLayout.FirstAchievementRow + Achieved => SaveLayout.On,
            _ => null,
        });
        await SaveTables.SetPreferences(folder, [.. Enumerable.Range(0, DailySlot.Count).SelectMany(slot =>
            new (string, JsonNode)[] { ($"Daily{slot}Value", Rich), ($"Daily{slot}Reward", (int)DailyState.Claimable) })]);

        // Started once more, so that every file is as the game itself writes it.
        string holdings;
        using (var game = await RunningGame.Launch(folder, SaveTables.KeySetting))
        {
            holdings = await Title(game);
            await Quit(game);
        }
        return (Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith("log."))
            .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes), holdings);
    }

    /// <summary>The data folder holds these files and nothing else.</summary>
    static async Task Lay(string folder, Dictionary<string, byte[]> files, Kind kind)
    {
        foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos())
        {
            if (entry is DirectoryInfo directory)
                directory.Delete(recursive: true);
            else
                entry.Delete();
        }
        foreach (var (name, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
            await File.WriteAllBytesAsync(Path.Combine(folder, name), bytes);
        }
        if (kind == Kind.Restore)
            await File.WriteAllTextAsync(Path.Combine(folder, "platform", "purchases.json"), JsonSerializer.Serialize(SoldElsewhere));
    }

    /// <summary>Closes what a change left open, the shop's offer of the packs included, until the title is in reach.</summary>
    static Task BackToTitle(RunningGame game, Round round) => game.Until(sight => sight.Buttons.ContainsKey("Start"), 60, async () =>
    {
        var buttons = game.Sight.Buttons;
        if (((string[])["Take it", "Confirm", "Decline", "Close", "Cancel"]).FirstOrDefault(buttons.ContainsKey) is { } button)
            await game.Click(new Vector2(buttons[button]));
        await Task.Delay(600);
    }, $"{round}: the title is in reach");

    static async Task Quit(RunningGame game)
    {
        game.CloseWindow();
        await game.Process.WaitForExitAsync();
        Check.That(game.Process.ExitCode == 0, $"closing the window ends the game with code 0, not {game.Process.ExitCode}");
    }
}
