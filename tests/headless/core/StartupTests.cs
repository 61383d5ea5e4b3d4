/*
 * Runs the game's start-up, from the splash through the loading of tables to the title or a
 * battle, with good, broken, missing and downloaded tables. The download tests start a small HTTP
 * server, TableServer, which answers with the built-in tables except where a test supplies its own
 * answer. Downloading then launches the game against that server and steps it until the splash
 * says COMPLETE. The rule under test is that a downloaded set is used as a whole or not at all,
 * and that the log gives the reason for falling back.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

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
        // The text is noted on each frame, and Distinct later leaves one entry per step. A step
        // that is never on screen for a frame would therefore be missing, and one out of order
        // would fail the comparison.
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

        // The coins live in the saves and must survive the restart, while the preference falls
        // back to 0 and the advert timer is neither running nor holding adverts back.
        game.Restart();
        Assert.Equal((40, 0), (Data._coin, Preferences.GetInt("LastBoss")));
        Assert.True(AdsTimer.Instance.AdsEnable);
        Assert.False(AdsTimer.Instance.RunTimer);
    }

    [Theory]
    [InlineData("PassiveSkillData.json", """{ "PassiveSkillData": [{ "id": "twin" }, { "id": "twin" }] }""", "PassiveSkillData.json: .*twin")]
    [InlineData("AchieveData.csv", "index\n0,A,B,NOPE,1,GOLD,5\n1,A,B,KILLCOUNTE,1,GOLD,5", "Index was out of range")]
    public void ABrokenBuiltInTableIsNamedOnTheSplash(string file, string text, string shown)
    {
        // Launching does not read these tables yet, so their text can still be swapped before the
        // first frames run.
        using var game = Play.Launch();
        (file == Data._achieveDataAsset.FileName ? Data._achieveDataAsset : Data._passiveSkillDataAsset).Text = text;
        Assert.Throws<InvalidOperationException>(() => game.Run(seconds: 2));
        game.TakeErrors();
        // Together with the two seconds above this is longer than the five in which a sound start
        // reaches the title, so still being on the splash means that the game has stopped there.
        game.Run(seconds: 6);

        Assert.Equal(SceneIndex.Startup, Scenes.CurrentIndex);
        Assert.Matches(shown, Data.ShowProgress.Text);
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
            // The sheet is moved away only while the game is closed, so the relaunch itself meets
            // the gap and throws.
            Assert.Throws<InvalidOperationException>(() => game.Relaunch(whileClosed: () => File.Move(path, path + ".away")));
            game.TakeErrors();
            game.Run(seconds: 2);
        }
        finally
        {
            // Other tests read the same asset folder, so the sheet must return even when an
            // assertion fails.
            File.Move(path + ".away", path);
        }

        Assert.Equal(SceneIndex.Startup, Scenes.CurrentIndex);
        Assert.Contains($"The built-in {sheet} is missing", Data.ShowProgress.Text);
        Assert.True(Data.ShowProgress.Fits);
    }

    const string NewWeapon = "wep_co_9";
    const string NewMonster = "MON_GUARDIAN_9";
    const float ServedDamage = 77;

    /// <summary>
    /// The first value picks the case in the switch below, and the second is a pattern for the
    /// logged reason. Rows in the reasons count from 0, like the indexes used for the edits.
    /// </summary>
    [Theory]
    [InlineData("a stage names a monster whose table is missing", @"^EnemyData\.json did not come")]
    [InlineData("one stage", @"^the downloaded StageLevelData\.json, row \d+: a run needs")]
    [InlineData("30 achievements after the last", @"^the downloaded AchieveData\.csv, row 47: no counter reaches it")]
    [InlineData("a stray quote", @"AchieveData\.csv")]
    [InlineData("1e400", @"^the downloaded PlayerData\.json: 1e400 is too large")]
    [InlineData("3.5e38", @"^the downloaded StageLevelData\.json: 3\.5E\+38 is too large")]
    [InlineData("a negative price", @"^the downloaded SPWeaponData\.json, row 1: wep_co_1's price")]
    [InlineData("a weapon with an unknown passive skill", @"^the downloaded SPWeaponData\.json, row 2: no passive skill nope")]
    [InlineData("an enemy with no sequence", @"^the downloaded EnemySequenceData\.json, row 0: no steps for the sequence NOPE")]
    [InlineData("a weapon id longer than a save's cell", @"^the downloaded SPWeaponData\.json, row 3: the id is empty or too long")]
    [InlineData("a gold drop of a billion", @"^the downloaded EnemyData\.json, row 0: \w+'s gold drop")]
    [InlineData("a gold drop whose least is above its most", @"^the downloaded EnemyData\.json, row 2: \w+'s gold drop")]
    [InlineData("an upgrade price of a billion", @"^the downloaded UpgradeData\.json, row 1: the prices")]
    [InlineData("a reward of a billion coins", @"^the downloaded AchieveData\.csv, row 4: the reward")]
    [InlineData("an achievement counting to two billion", @"^the downloaded AchieveData\.csv, row 7: the count or the reward")]
    public void ABrokenDownloadedSetIsNotUsedAtAll(string fault, string reason)
    {
        // The player table is valid but carries its own damage in every case. If the game kept the
        // good tables and dropped only the bad one, that damage would show. Tables without an
        // entry here are served as built in.
        var answers = new Dictionary<string, (int, string)> { ["PlayerData.json"] = (200, ServedPlayer()) };
        switch (fault)
        {
            // Each table alone could pass here; the fault is that the stage refers to a monster
            // while the table of monsters answers 404.
            case "a stage names a monster whose table is missing":
                answers["StageLevelData.json"] = (200, Edited("StageLevelData.json",
                    root => root["StageLevelData"]![0]!["enemyPoolData"]![0]!["type"] = "MON_NEW"));
                answers["EnemyData.json"] = (404, "");
                break;
            case "one stage":
                answers["StageLevelData.json"] = (200, Edited("StageLevelData.json", root =>
                {
                    var stages = root["StageLevelData"]!.AsArray();
                    while (stages.Count > 1)
                        stages.RemoveAt(1);
                }));
                break;
            // The new rows are numbered 48 to 77 and come after row 47, which was the last until
            // then. The game expects the last boss's achievement in the final row, so the reason
            // names row 47.
            case "30 achievements after the last":
                var achievements = Assets.ReadText("tables/AchieveData.csv").TrimEnd('\n');
                answers["AchieveData.csv"] = (200, achievements + string.Concat(Enumerable.Range(48, 30).Select(index =>
                    $"\n{index},TEXT_ACHIEVE_PLAYCOUNT_2_NAME,TEXT_ACHIEVE_PLAYCOUNT_DESC,PLAYCOUNT,{index},GOLD,10")));
                break;
            case "a stray quote":
                answers["AchieveData.csv"] = (200, Assets.ReadText("tables/AchieveData.csv")
                    .Replace(",TEXT_ACHIEVE_PLAYCOUNT_2_NAME", ",\"TEXT_ACHIEVE_PLAYCOUNT_2_NAME"));
                break;
            // Edited as text, because a double cannot hold 1e400. The pattern has no space after
            // the colon, as ToJsonString writes compact JSON.
            case "1e400":
                answers["PlayerData.json"] = (200, ServedPlayer().Replace("\"attackRate\":3", "\"attackRate\":1e400"));
                break;
            // This fits a double but not a float, whose largest value is about 3.4e38.
            case "3.5e38":
                answers["StageLevelData.json"] = (200, Edited("StageLevelData.json", root => root["StageLevelData"]![3]!["enemyHpMult"] = 3.5e38));
                break;
            case "a negative price":
                answers["SPWeaponData.json"] = (200, Edited("SPWeaponData.json", root => root["SPWeaponData"]![1]!["unlockPrice"] = -500));
                break;
            case "a weapon with an unknown passive skill":
                answers["SPWeaponData.json"] = (200, Edited("SPWeaponData.json",
                    root => root["SPWeaponData"]![2]!["passive"] = new JsonArray("nope")));
                break;
            // 65 characters, which must count as too long.
            case "a weapon id longer than a save's cell":
                answers["SPWeaponData.json"] = (200, Edited("SPWeaponData.json", root => root["SPWeaponData"]![3]!["id"] = new string('w', 65)));
                break;
            case "a gold drop of a billion":
                answers["EnemyData.json"] = (200, Edited("EnemyData.json", root => root["Enemy"]![0]!["goldDrop"] = new JsonArray(1e9, 1e9)));
                break;
            case "a gold drop whose least is above its most":
                answers["EnemyData.json"] = (200, Edited("EnemyData.json", root => root["Enemy"]![2]!["goldDrop"] = new JsonArray(50, 5)));
                break;
            case "an upgrade price of a billion":
                answers["UpgradeData.json"] = (200, Edited("UpgradeData.json", root => root["UpgradePrice"]![1]![3] = 1_000_000_000));
                break;
            case "a reward of a billion coins":
                answers["AchieveData.csv"] = (200, Assets.ReadText("tables/AchieveData.csv").Replace("PLAYCOUNT,60,GOLD,2500", "PLAYCOUNT,60,COIN,1000000000"));
                break;
            // Two billion still fits a 32-bit integer, so parsing succeeds and only a check of the
            // range can turn it down.
            case "an achievement counting to two billion":
                answers["AchieveData.csv"] = (200, Assets.ReadText("tables/AchieveData.csv").Replace("750,GOLD,700", "2000000000,GOLD,700"));
                break;
            // The enemy table is the one edited, yet the reason names the sequence table, where
            // the steps for NOPE are looked up.
            case "an enemy with no sequence":
                answers["EnemyData.json"] = (200, Edited("EnemyData.json", root => root["Enemy"]![0]!["aiSeq"] = "NOPE"));
                break;
        }
        // Declared before the game, so that it is disposed after it and outlives any download
        // under way.
        using var server = new TableServer(answers);
        using var game = Downloading(server);

        string logged = Assert.Single(game.LogLines, line => line.StartsWith("Using the built-in "));
        // The fixed beginning is cut off so that the ^ in the patterns matches at the start of the
        // reason itself.
        Assert.Matches(reason, logged["Using the built-in tables, since ".Length..]);
        // The player table was served without a fault, so the built-in damage here shows that it
        // was dropped with the rest.
        Assert.Equal(BuiltIn("PlayerData.json")["PlayerData"]!["damage"]!.GetValue<float>(), Data._playerData._attack);
        // The achievement table's first line is its header, hence the - 1.
        Assert.Equal(
            (BuiltIn("StageLevelData.json")["StageLevelData"]!.AsArray().Count, BuiltIn("EnemyData.json")["Enemy"]!.AsArray().Count,
                BuiltIn("SPWeaponData.json")["SPWeaponData"]!.AsArray().Count, Assets.ReadText("tables/AchieveData.csv").Trim().Split('\n').Length - 1),
            (Data._stageData.Count, Data._enemyData.Count, Data._weaponData.Count, Data._achieveData.Count));
        Assert.DoesNotContain("MON_NEW", Data._stageData.SelectMany(stage => stage._stagePoolData).Select(entry => entry._key));
        // The set fallen back on must also be playable: holding the attack button has to bring the
        // score to 2.
        game.LoadBattle();
        game.Press(Key.Escape);
        game.HoldPointer(GameManager.Instance._uiMgr._tutorialAttackBtn);
        game.Until(() => GameManager.Instance.GameScore >= 2);
    }

    [Fact]
    public void AValidSetThatAddsAWeaponAnAchievementAndAMonsterIsPlayedWithAll()
    {
        using var server = new TableServer(new()
        {
            ["PlayerData.json"] = (200, ServedPlayer()),
            ["SPWeaponData.json"] = (200, Edited("SPWeaponData.json", root =>
            {
                // A JSON node can have only one parent, so the row is cloned before it is added to
                // the same array.
                var weapon = root["SPWeaponData"]![1]!.DeepClone();
                (weapon["id"], weapon["unlockPrice"]) = (NewWeapon, 10);
                root["SPWeaponData"]!.AsArray().Add(weapon);
            })),
            ["EnemyData.json"] = (200, Edited("EnemyData.json", root =>
            {
                var monster = root["Enemy"]![0]!.DeepClone();
                monster["type"] = NewMonster;
                root["Enemy"]!.AsArray().Add(monster);
            })),
            ["StageLevelData.json"] = (200, Edited("StageLevelData.json", root =>
                root["StageLevelData"]![0]!["enemyPoolData"] = new JsonArray(new JsonObject { ["type"] = NewMonster, ["ratio"] = 1, ["killCP"] = 3 }))),
            ["AchieveData.csv"] = (200, WithAchievementBeforeTheLast()),
        });
        using var game = Downloading(server);

        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("Using the built-in "));
        Assert.Equal(ServedDamage, Data._playerData._attack);
        Assert.Equal(10, server.Requests.Count);
        Assert.EndsWith(server.Requests.First(), Data._PlayerDataURL);
        Assert.All(server.Requests, target => Assert.Matches(@"^/Web/Vexmaw/\w+\.(json|csv)\?t=\d", target));

        int weapon = Data._weaponData.FindIndex(row => row._id == NewWeapon);
        // The new row was put before the last one, so it is second from the end.
        var achievement = Data._achieveData[^2];
        // The save has never seen these rows: the weapon, last in its table, starts locked and the
        // achievement starts unreached.
        Assert.Equal((Data._weaponData.Count - 1, true, false), (weapon, Data.GetItemData(weapon), Data.GetAchieveSuccess(achievement._index)));
        Assert.Equal(E.ACHIEVEMANT.KILLCOUNTE, AchievemantManager.LastBossRow._achievetype);

        game.UntilScene(SceneIndex.Title);
        game.Run(seconds: 2);
        Data._coin = 1000;
        game.Click("TEXT_MENU_WEAPON");
        // The new weapon is at the end of the list and has to be scrolled into reach before it can
        // be clicked.
        game.Until(() => game.FindReachable("Buy " + NewWeapon) is not null, eachFrame: () => game.Scroll(new Vector2(200, 0), -2));
        game.Run(1);
        foreach (var button in (string[])["Buy " + NewWeapon, "Buy it", "Take it", "Close"])
            game.Click(button);
        // Bought for 10 out of 1000 coins, unlocked and equipped.
        Assert.Equal((false, weapon, 990), (Data.GetItemData(weapon), Data.PlayerEquipID, Data._coin));

        game.LoadBattle();
        game.Press(Key.Escape);
        game.Until(() => GameManager.Instance._enemyManager.FirstLiving?.Owner.Name == NewMonster);
        game.HoldPointer(GameManager.Instance._uiMgr._tutorialAttackBtn);
        game.Until(() => GameManager.Instance.GameScore >= 2);
        Assert.Contains(achievement, AchievemantManager.Instance._achieve[(int)achievement._achievetype]);

        // The save now refers to a weapon that only the downloaded tables contain. Starting again
        // with the same server must keep it both unlocked and equipped.
        game.Relaunch();
        game.Until(() => Data.ShowProgress.Text == "COMPLETE", seconds: 300, eachFrame: () => Task.Delay(2).Wait());
        Assert.Equal((false, weapon), (Data.GetItemData(weapon), Data.PlayerEquipID));
    }

    [Fact]
    public void AServerThatNeverAnswersHoldsTheSplashForOneTableOnly()
    {
        using var server = new TableServer(new()
        {
            ["PlayerData.json"] = (200, ServedPlayer()),
            ["EnemyData.json"] = (TableServer.Silence, ""),
        });
        // Filled only once the second request, for the enemy table, has arrived. The splash must
        // by then name that table and no longer the player's.
        var shownWhileWaiting = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = Downloading(server, eachFrame: () =>
        {
            if (server.Requests.Count == 2)
                shownWhileWaiting.Add(Data.ShowProgress.Text);
        });

        // The download's time-out runs on the wall clock, so the bound is loose: the server answers no table after this.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 20);
        // After the time-out no further table is asked for; otherwise each one would add its own
        // wait.
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal("LOADING EnemyData", shownWhileWaiting[0]);
        Assert.DoesNotContain("LOADING PlayerData", shownWhileWaiting);
        Assert.Single(game.LogLines, line => line.StartsWith("Using the built-in tables, since EnemyData.json did not come"));
        Assert.NotEqual(ServedDamage, Data._playerData._attack);
    }

    /// <summary>The program with the tables of the server, as far as the end of the start-up.</summary>
    static Play Downloading(TableServer server, Action? eachFrame = null)
    {
        // With BuildLocal off, the game fetches its tables from the address given in TableServer.
        var settings = new PlayOptions().Settings with { BuildLocal = false, TableServer = server.Address };
        var game = Play.Launch(new() { Settings = settings });

        // The downloads run on the wall clock; the frames wait a little for them.
        game.Until(() => Data.ShowProgress.Text == "COMPLETE", seconds: 300, eachFrame: () =>
        {
            eachFrame?.Invoke();
            Task.Delay(2).Wait();
        });
        return game;
    }

    /// <summary>
    /// Parses the file afresh on each call, so an edit to one result cannot show up in another.
    /// </summary>
    static JsonNode BuiltIn(string file) => JsonNode.Parse(Assets.ReadText("tables/" + file))!;

    static string Edited(string file, Action<JsonNode> edit)
    {
        var root = BuiltIn(file);
        edit(root);
        return root.ToJsonString();
    }

    /// <summary>The player table with a damage of its own, so that any use of a served set shows.</summary>
    static string ServedPlayer() => Edited("PlayerData.json", root => root["PlayerData"]!["damage"] = ServedDamage);

    /// <summary>A new tier of kills, put before the last boss's row, which stays last.</summary>
    static string WithAchievementBeforeTheLast()
    {
        // With the header and rows 0 to 47 there are 49 lines, so last is 47. The new row takes
        // that number and is inserted before the final line, which is then renumbered 48 by
        // replacing the text before its first comma.
        var lines = Assets.ReadText("tables/AchieveData.csv").Trim().Split('\n').ToList();
        int last = lines.Count - 2;
        lines.Insert(lines.Count - 1, $"{last},TEXT_ACHIEVE_PLAYCOUNT_2_NAME,TEXT_ACHIEVE_PLAYCOUNT_DESC,KILLCOUNTTOTAL,100000,GOLD,10");
        lines[^1] = $"{last + 1}{lines[^1][lines[^1].IndexOf(',')..]}";
        return string.Join('\n', lines);
    }

    /// <summary>Serves the built-in tables over HTTP, except those that it is given another answer for.</summary>
    sealed class TableServer : IDisposable
    {
        /// <summary>
        /// Used in place of a status: the request is read and recorded, but nothing is sent and the
        /// connection stays open, so the client has to give up by itself.
        /// </summary>
        public const int Silence = 0;

        /// <summary>
        /// Port 0 lets the system choose a free port, which Address can report only after Start.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Keeps each connection until Dispose, since an early close would tell the client that a
        /// silent answer had ended.
        /// </summary>
        readonly ConcurrentBag<TcpClient> clients = [];

        public TableServer(Dictionary<string, (int Status, string Body)> answers)
        {
            listener.Start();
            Task.Run(() => Serve(answers));
        }

        public string Address => $"http://{listener.LocalEndpoint}";
        /// <summary>
        /// In order of arrival. The test reads it while the server's task is still adding to it,
        /// hence the concurrent queue.
        /// </summary>
        public ConcurrentQueue<string> Requests { get; } = [];

        public void Dispose()
        {
            listener.Dispose();
            foreach (var client in clients)
                client.Dispose();
        }

        /// <summary>
        /// Takes one request from each connection, one connection after another. Disposing the
        /// listener makes the pending accept throw, which ends the loop.
        /// </summary>
        async Task Serve(Dictionary<string, (int Status, string Body)> answers)
        {
            while (await listener.AcceptTcpClientAsync() is { } client)
            {
                clients.Add(client);
                // A request line reads like "GET /path?t=1 HTTP/1.1", so the second word is the
                // target. The headers after it are not looked at.
                string target = (await new StreamReader(client.GetStream()).ReadLineAsync())!.Split(' ')[1];
                Requests.Enqueue(target);

                string file = Path.GetFileName(target.Split('?')[0]);
                var (status, body) = answers.GetValueOrDefault(file, (200, Assets.ReadText("tables/" + file)));
                // The length is counted in UTF-8 bytes, since a character may take more than one.
                // The client needs it to find the end of the body, as the connection is not closed
                // after the answer.
                string head = $"HTTP/1.1 {status} \r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n";
                if (status != Silence)
                    await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(head + body));
            }
        }
    }
}
