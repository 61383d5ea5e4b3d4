namespace Vexmaw.Tests;

/// <summary>What stands in the place of a stand-in's file never holds the game from its title.</summary>
public sealed class StoredFileTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(OddFiles.Pipe, "purchases.json")]
    [InlineData(OddFiles.Device, "purchases.json")]
    [InlineData(OddFiles.Pipe, "profile.json")]
    [InlineData(OddFiles.Device, "snapshots.json")]
    [InlineData(OddFiles.Pipe, "analytics.jsonl")]
    [InlineData(OddFiles.Device, "analytics.jsonl")]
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
        game.Restart(() => OddFiles.Put(kind, path));
        foreach (var button in (string[])["TEXT_MENU_WEAPON", "Buy wep_co_1", "Buy it", "Take it", "Close", "Buy pack 0", "Buy"])
            game.Click(button);
        game.Step();
        CloudSaveManager.Instance.SaveGame(null);
        game.Restart();

        Assert.Equal(200 + DataManager.WeaponPackGold, Data._coin);
        Assert.Single(game.LogLines, line => line.StartsWith($"{file} is empty, or is no file at all, and is kept as {path}.damaged"));
        Assert.True(new FileInfo(path) is { LinkTarget: null, Length: > 0 }, $"{file} is a file of the stand-in's again.");
    }
}
