/*
 * Puts a pipe or a link to an endless device where one of the local platform's files belongs, and
 * checks that the game still starts, trades and saves. Coins and progress are arranged first, and
 * the first restart brings in the special file. The second restart shows what was really stored.
 */
namespace Vexmaw.Tests;

/// <summary>What stands in the place of a stand-in's file never holds the game from its title.</summary>
public sealed class StoredFileTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("a pipe", "purchases.json")]
    [InlineData("a link to /dev/zero", "purchases.json")]
    [InlineData("a pipe", "profile.json")]
    [InlineData("a link to /dev/zero", "snapshots.json")]
    [InlineData("a pipe", "analytics.jsonl")]
    [InlineData("a link to /dev/zero", "analytics.jsonl")]
    public void APipeOrADeviceIsSetAsideAndTheStandInGoesOnFromItsDefaults(string kind, string file)
    {
        using var game = Play.Title(new()
        {
            Arrange = () =>
            {
                Data._coin = 500;
                Data.SetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT, 3);
            },
        });
        var path = Path.Combine(game.DataFolder, "platform", file);
        game.Restart(() => SpecialFiles.Make(kind, path));
        foreach (var button in (string[])["TEXT_MENU_WEAPON", "Buy wep_co_1", "Buy it", "Take it", "Close", "Buy pack 0", "TEXT_LOCAL_STORE_BUY"])
            game.Click(button);
        game.Step();
        CloudSaveManager.Instance.SaveGame(null);
        game.Restart();

        // The 500 coins fall by a net 300 and the pack's gold comes on top. Reading them after a
        // restart shows that the trades were kept.
        Assert.Equal(200 + DataManager.WeaponPackGold, Data._coin);
        Assert.Single(game.LogLines, line => line.StartsWith($"{file} is empty, or is no file at all, and is kept as {path}.damaged"));
        Assert.True(new FileInfo(path) is { LinkTarget: null, Length: > 0 }, $"{file} is a file of the stand-in's again.");
    }
}
