/*
 * Runs the game against a jammed disk, a folder that cannot be created, and a folder shared with a
 * second process. WriteEverything changes and saves many kinds of data at once, and Contents takes
 * a picture of the files to compare. The tests then look at the files, the log, the screen and the
 * state after a restart. For the shared folder, this assembly is also started as a program,
 * through Main.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vexmaw.Tests;

/// <summary>The whole game on a data folder that it cannot write to, or does not have to itself.</summary>
public sealed class DataFolderTests
{
    const int SavedGold = 500;

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void OnAFullDiskTheGamePlaysOnSaysSoAndLeavesEveryFileAsItWas()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = SavedGold });
        WriteEverything(game, score: 1, product: "package_wep");
        Dictionary<string, string> before = [];
        JammedDisk disk = null!;
        // The picture is taken and the disk jammed during the restart, between the two sessions,
        // so it holds just what the first one saved.
        game.Restart(() => (before, disk) = (Contents(game.DataFolder), new JammedDisk(game.DataFolder)));
        // Taken after the restart, this is the gold that was read from the disk. The last
        // assertion expects it again, and not the larger sum earned while nothing could be saved.
        var gold = Data._coin;

        WriteEverything(game, score: 2, product: "package_wing");
        new WayHome(game).Walk();
        Assert.True(Data._coin > gold);
        Assert.True(Data.GetCostumeData(Data._inAppWeaponData["package_wing"].index), "A sale that cannot be kept is refused.");
        // The search for "annot" finds both "Cannot" and "cannot", wherever the word stands in the
        // line.
        foreach (var file in (string[])["QNSaveData.morvel", "preferences", "purchases.json", "scores.json", "snapshots.json"])
            Assert.Contains(game.LogLines, line => line.Contains("annot") && line.Contains(file));

        game.Restart(() =>
        {
            // The files are compared while the disk is still jammed, since a write could change
            // them once it is free. The paths are the keys and the bytes the values, so an added,
            // missing or altered file fails.
            Assert.Equal(before, Contents(game.DataFolder));
            disk.Dispose();
        });
        Assert.Equal(gold, Data._coin);
    }

    /// <summary>Gold earned on a full disk is not kept: the player hears so once, in the fight, and hears when it is over.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheScreenSaysWhileProgressCannotBeSaved(string language)
    {
        using var game = Play.Title(new() { Language = language });
        string fails = LocalTextData.GetLocalText("TEXT_SAVING_FAILED"), works = LocalTextData.GetLocalText("TEXT_SAVING_WORKS_AGAIN");
        game.LoadBattle();
        game.Press(Key.Escape);
        game.Hold(Key.Z);
        game.Until(() => GameManager.Instance.GameScore >= 1);
        Assert.DoesNotContain(fails, game.VisibleTexts());

        var disk = new JammedDisk(game.DataFolder);
        var (shown, wasVisible) = (0, false);
        var kills = GameManager.Instance.GameScore;
        // Appearances are counted, not frames: only a change from hidden to visible adds one.
        // Hidden, visible, visible, hidden, visible would give 2 and fail. The three further kills
        // leave time for a wrong repeat to show itself.
        game.Until(() => GameManager.Instance.GameScore >= kills + 3, eachFrame: () =>
        {
            bool visible = game.VisibleTexts().Contains(fails);
            shown += visible && !wasVisible ? 1 : 0;
            wasVisible = visible;
        });
        Assert.Equal(1, shown);
        Assert.DoesNotContain(works, game.VisibleTexts());

        // What the disk refused is written again without waiting for the next coin, and only then is saving said to work.
        disk.Dispose();
        game.Release(Key.Z);
        game.Until(() => game.VisibleTexts().Contains(works), seconds: 10);
        Assert.False(FileWriter.SavingFails);
    }

    /// <summary>A purchase writes its tables together, past the writer that counts the failures of the coins' saves.</summary>
    [Fact]
    public void APurchaseThatCannotBeSavedIsSaidOnScreenToo()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = SavedGold });
        string fails = LocalTextData.GetLocalText("TEXT_SAVING_FAILED");
        game.Run(1);
        using (new JammedDisk(game.DataFolder))
        {
            foreach (var button in (string[])["TEXT_MENU_WEAPON", "Buy wep_co_1", "Buy it", "Take it"])
                game.Click(button);
            // The wait is inside the using block, so the disk stays jammed until the message has
            // been seen.
            game.Until(() => game.VisibleTexts().Contains(fails), seconds: 5);
        }
    }

    [Fact]
    public void WithNoDataFolderAtAllTheGamePlaysOn()
    {
        using var folder = new TemporaryFolder();
        // A folder cannot be made beneath a path that is a file, so this fails without any change
        // to permissions.
        var obstacle = Path.Combine(folder.Path, "a file");
        File.WriteAllText(obstacle, "");
        using var game = Play.Title(new() { DataFolder = Path.Combine(obstacle, "data"), Newcomer = true });
        WriteEverything(game, score: 1, product: "package_wep");
        game.Click("Options");
        game.Click("TEXT_OPTION_GUIDE");
        new WayHome(game).Walk();
        Assert.Contains(game.LogLines, line => line.StartsWith("Cannot write QNSaveData.morvel"));
    }

    [Fact]
    public async Task ASecondCopyOnTheSameFolderCorruptsNothing()
    {
        using var folder = new TemporaryFolder();
        string[] arguments = [typeof(DataFolderTests).Assembly.Location, folder.Path];
        using var second = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        using var game = Play.Title(new() { DataFolder = folder.Path });
        // The second copy writes its line once it has reached the title, so waiting for it makes
        // sure that the rounds of both overlap.
        await second.StandardOutput.ReadLineAsync();

        // The rounds last for as long as the other process does. Loading after each write makes
        // this copy also read files that the other may be replacing at that moment.
        for (var round = 1; !second.HasExited; round++)
        {
            WriteEverything(game, round);
            BFManager.LoadAllData();
        }

        // An unhandled exception in the second copy would end it with another exit code.
        Assert.Equal(0, second.ExitCode);
        game.Restart();
        Assert.True(Data._coin > 0);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("damaged") || line.Contains("set aside"));
        Assert.DoesNotContain(Contents(folder.Path).Keys, file => file.Contains(".damaged") || file.EndsWith(".tmp"));
        // Both copies append to this file, and each line must still parse on its own: two entries
        // run together or cut short would fail.
        Assert.All(File.ReadLines(Path.Combine(folder.Path, "platform", "analytics.jsonl")),
            line => JsonDocument.Parse(line).Dispose());
    }

    /// <summary>The second copy. A process holds one game, so the test above starts this assembly as a program.</summary>
    static void Main(string[] arguments)
    {
        // The rounds must go on long enough to overlap with those of the test, which stops when
        // this process ends.
        const int Rounds = 150;

        using var game = Play.Title(new() { DataFolder = arguments[0] });
        Console.WriteLine("At the title.");
        for (var round = 1; round <= Rounds; round++)
            WriteEverything(game, round);
    }

    /// <summary>
    /// Each call makes real changes, so that there is something new to write: the coins rise by
    /// one, and the lock flips with the parity of the score, open at 1 and locked at 2. Callers
    /// therefore pass a different score each time they repeat it in one game.
    /// </summary>
    static void WriteEverything(Play game, int score, string? product = null)
    {
        Data._coin++;
        Data._aCoin++;
        Data.SetItemData(1, locked: score % 2 == 0);
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 1);
        Preferences.SetInt("PlayCountForReview", score);
        TWP.Instance.LeaderboardScore(AppSettings.Current.LeaderboardId, score);
        foreach (var weapon in Data._weaponData)
            AnalyticsManager.GameOver(Data._stageData[0]._name, score, weapon._name, score);
        CloudSaveManager.Instance.SaveGame(null);
        // The game gets a few frames to act on the changes before the caller goes on or the store
        // is opened.
        game.Step(5);
        if (product is null)
            return;
        TWP.Instance.BuyProduct(product);
        game.Click("TEXT_LOCAL_STORE_BUY");
        game.Step(5);
    }

    /// <summary>The analytics are left out: they are only ever appended to.</summary>
    static Dictionary<string, string> Contents(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        .Where(file => !file.EndsWith(".jsonl"))
        .ToDictionary(file => file, file => Convert.ToBase64String(File.ReadAllBytes(file)));
}
