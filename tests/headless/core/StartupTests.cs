using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexmaw.Tests;

public class StartupTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("en", "Who's next?")]
    [InlineData("ko", "다음은 누구냐?")]
    public void TheSplashReportsEveryStepAndGoesOnToTheTitle(string language, string line)
    {
        using var game = Play.Launch(new() { Language = language });
        var shown = new List<string>();
        game.UntilScene(SceneIndex.Title, seconds: 5, eachFrame: () => shown.Add(Data.ShowProgress.Text));

        string[] tables =
        [
            "PlayerData", "EnemyData", "StageData", "UpgradeData", "WeaponData", "PassiveSkillData", "TalkData",
            "ArchievemantData", "GameSetting", "CostumeData", "DailyAchievemantData",
        ];
        Assert.Equal([.. tables.Select(name => "LOADING " + name), "Init Sound", "COMPLETE"], shown.Distinct());
        Assert.Equal(1, game.Speakers.TimesPlayed("SFX_IWillKillYou"));
        Assert.Equal(line, LocalTextData.GetLocalText("TEXT_TALK_BATTLE1"));
    }

    [Fact]
    public void ResettingThePreferencesLeavesTheSavesAndEndsTheAdvertCoolDown()
    {
        using var game = Play.Title(new() { Settings = new PlayOptions().Settings with { ResetPreferences = true } });
        Data._coin = 40;
        Preferences.SetInt("LastBoss", 1);
        AdsTimer.Instance.SetTimer();
        AdsTimer.Instance.StartTimer();
        game.Runtime.SetPaused(true);

        game.Restart();
        Assert.Equal((40, 0), (Data._coin, Preferences.GetInt("LastBoss")));
        Assert.True(AdsTimer.Instance.AdsEnable);
        Assert.False(AdsTimer.Instance.RunTimer);
    }

    [Fact]
    public void ABrokenBuiltInTableIsNamedOnTheSplash()
    {
        using var game = Play.Launch();
        Data._passiveSkillDataAsset.Text = """{ "PassiveSkillData": [{ "id": "twin" }, { "id": "twin" }] }""";
        Assert.Throws<InvalidOperationException>(() => game.Run(seconds: 2));
        game.Run(seconds: 6);

        Assert.Equal(SceneIndex.Startup, Scenes.CurrentIndex);
        Assert.Matches("PassiveSkillData.json: .*twin", Data.ShowProgress.Text);
        Assert.True(Data.ShowProgress.Fits);
    }

    [Theory]
    [InlineData("tables/DataStorage/ItemData.tsv", "ItemData")]
    [InlineData("text/LocalText.tsv", "LocalText")]
    public void AMissingBuiltInSheetIsNamedOnTheSplash(string file, string sheet)
    {
        using var game = Play.Launch();
        string path = Assets.PathOf(file);
        try
        {
            Assert.Throws<InvalidOperationException>(() => game.Relaunch(whileClosed: () => File.Move(path, path + ".away")));
            game.TakeErrors();
            game.Run(seconds: 2);
        }
        finally
        {
            File.Move(path + ".away", path);
        }

        Assert.Equal(SceneIndex.Startup, Scenes.CurrentIndex);
        Assert.Contains($"The built-in {sheet} is missing", Data.ShowProgress.Text);
        Assert.True(Data.ShowProgress.Fits);
    }

    [Fact]
    public void GoodDownloadsAreUsedAndEveryOtherFallsBackOnTheBuiltInTable()
    {
        using var server = new TableServer(new()
        {
            ["PlayerData.json"] = (200, """{ "PlayerData": { "damage": 77 }, "PlayerStateData": [{ "name": "Idle" }] }"""),
            ["EnemyData.json"] = (200, """{ "Enemy": [{ "type": "HALF", "aiSeq": "HALF" }, { "hp": "many" }] }"""),
            ["StageLevelData.json"] = (404, Assets.ReadText("tables/StageLevelData.json")),
            ["UpgradeData.json"] = (200, "<html>Sign in to this network</html>"),
            ["SPWeaponData.json"] = (200, "{}"),
            ["TalkData.json"] = (TableServer.Silence, ""),
            ["AchieveData.csv"] = (200, "Not found"),
        });
        var settings = new PlayOptions().Settings with { BuildLocal = false, TableServer = server.Address };
        using var game = Play.Launch(new() { Settings = settings });

        // The time-out is the one thing here that runs on the wall clock.
        game.Until(() => Data.ShowProgress.Text == "COMPLETE", seconds: 300, eachFrame: () => Task.Delay(2).Wait());

        Assert.Equal(77, Data._playerData._attack);
        Assert.DoesNotContain("HALF", Data._enemyData.Keys.Concat(Data._seqKey));
        Assert.All([Data._stageData.Count, Data._upgradeData.Count, Data._weaponData.Count, Data._talkData[0].Count,
            Data._achieveData.Count, Data._costumeData.Count, Data._dailyAchieveData.Count], count => Assert.True(count > 0));
        Assert.Equal(
            ["EnemyData", "StageLevelData", "UpgradeData", "SPWeaponData", "TalkData", "AchieveData"],
            game.LogLines.Where(line => line.StartsWith("Using the built-in ")).Select(line => line.Split(' ', '.')[3]));
        Assert.Equal(10, server.Requests.Count);
        Assert.EndsWith(server.Requests.First(), Data._PlayerDataURL);
        Assert.All(server.Requests, target => Assert.Matches(@"^/Web/Vexmaw/\w+\.(json|csv)\?t=\d", target));
    }

    /// <summary>Serves the built-in tables over HTTP, except those that it is given another answer for.</summary>
    sealed class TableServer : IDisposable
    {
        public const int Silence = 0;

        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly ConcurrentBag<TcpClient> clients = [];

        public TableServer(Dictionary<string, (int Status, string Body)> answers)
        {
            listener.Start();
            Task.Run(() => Serve(answers));
        }

        public string Address => $"http://{listener.LocalEndpoint}";
        public ConcurrentQueue<string> Requests { get; } = [];

        public void Dispose()
        {
            listener.Dispose();
            foreach (var client in clients)
                client.Dispose();
        }

        async Task Serve(Dictionary<string, (int Status, string Body)> answers)
        {
            while (await listener.AcceptTcpClientAsync() is { } client)
            {
                clients.Add(client);
                string target = (await new StreamReader(client.GetStream()).ReadLineAsync())!.Split(' ')[1];
                Requests.Enqueue(target);

                string file = Path.GetFileName(target.Split('?')[0]);
                var (status, body) = answers.GetValueOrDefault(file, (200, Assets.ReadText("tables/" + file)));
                string head = $"HTTP/1.1 {status} \r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n";
                if (status != Silence)
                    await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(head + body));
            }
        }
    }
}
