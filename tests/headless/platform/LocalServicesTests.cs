/*
 * Plays through the local replacements for platform services: store, cloud saves, offer board,
 * interstitial, leaderboard, trophies, sharing, web view and debug aids. Most steps go through the
 * buttons a player would use, and the outcome is read from gold, visible texts or files in the
 * game's data folder. WatchedPlugin comes in where an answer must be faked or a call seen. Restart
 * and Clock.Advance show what outlasts the process or returns the next day. Social opens the
 * title's social menu and clicks through the dialogs that follow.
 */
namespace Vexmaw.Tests;

/// <summary>The stand-ins, reached as a player reaches them.</summary>
public sealed class LocalServicesTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void APackIsSoldOnceAndRestoredOnceAfterTheSavesAreLost()
    {
        using var game = Play.Title(new() { Arrange = () => Data.SetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT, 3) });
        game.Click("TEXT_MENU_WEAPON");
        game.Click("Close");
        game.Click("Buy pack 0");
        // Backing out of the purchase dialog must pay nothing, so the gold is still 0 before the
        // real purchase.
        game.Press(Key.Escape);
        Assert.Equal(0, Data._coin);

        game.Click("Buy pack 0");
        game.Click("TEXT_LOCAL_STORE_BUY");
        game.Step();
        Assert.Equal(DataManager.WeaponPackGold, Data._coin);

        // The saves are deleted while the game is closed, but the store's record of the purchase
        // remains. The first start pays the pack's gold again from it, and the second must not:
        // the balance stays at one pack.
        game.Restart(() => Array.ForEach(Directory.GetFiles(game.DataFolder, "*.morvel"), File.Delete));
        game.Restart();
        Assert.Equal(DataManager.WeaponPackGold, Data._coin);
        Assert.False(Data.GetItemData(Data._inAppWeaponData["package_wep"].index));

        // Buying an owned pack leads to a notice with a close button in place of the buy button.
        TWP.Instance.BuyProduct("package_wep");
        game.Run(0.5f);
        Assert.Null(game.FindReachable("TEXT_LOCAL_STORE_BUY"));
        game.Click("TEXT_LOCAL_CLOSE");
        game.Run(0.5f);
        Assert.Contains("You already own this.", game.VisibleTexts());
    }

    [Fact]
    public void ACloudLoadBringsBackTheProgressOfTheSaveCountersIncluded()
    {
        // No doubling video may be offered, as its dialog would stand in the way when the run
        // ends.
        using var game = Play.Title(new() { Arrange = () => Data._gameSettings._adRateGoldDouble = 0 });
        Data._coin = 321;
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 2);
        // These bytes are the reference: after the cloud load the whole state has to match them
        // again.
        byte[] saved = DataClass.ToByteArray(new DataClass());
        Social(game, "TEXT_MENU_CLOUD_SAVE", "Confirm", "Confirm");

        game.LoadBattle();
        game.Press(Key.Escape);
        game.Hold(Key.Z);
        // The run must change the kill counters and the saved state, so that the load has
        // something to undo.
        game.Until(() => GameManager.Instance.GameScore >= 3);
        game.Release(Key.Z);
        game.Until(() => game.FindReachable("Title") is not null, seconds: 300);
        game.Click("Title");
        game.UntilScene(SceneIndex.Title);
        // Had the run changed nothing, the comparison after the load would pass even if the load
        // did nothing.
        Assert.NotEqual(saved, DataClass.ToByteArray(new DataClass()));

        Social(game, "TEXT_MENU_CLOUD_LOAD", "Confirm", "Confirm");
        game.Run(2);
        Assert.Equal(saved, DataClass.ToByteArray(new DataClass()));
        // One more kill on top of the restored 2 must give 3. A counter still holding the later
        // run's kills would give more, and the restart shows that the result was stored.
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 1);
        game.Restart();
        Assert.Equal((321, 3), (Data._coin, Data.GetUserAchieveProgress(E.ACHIEVEMANT.KILLCOUNTTOTAL)));
        Assert.Contains("\"GameOver\"", File.ReadAllText(Path.Combine(game.DataFolder, "platform", "analytics.jsonl")));
    }

    [Fact]
    public void ADamagedSnapshotChangesNothingAndALostOneComesFromTheServersCopy()
    {
        var plugin = new WatchedPlugin();
        using var game = Play.Title(plugin.Options);
        Data._coin = 5;
        CloudSaveManager.Instance.SaveGame(null);
        // The cloud holds 5 and the game 6, so the gold tells whether a load took effect.
        Data._coin = 6;

        plugin.Reply("loadSnapshot", bridge => bridge.OnSnapshotLoadDone("not Base64!"));
        // The logged error comes out of the click as an exception, so Social stops at the first
        // Confirm. Afterwards no popup may be left open and the gold must be unchanged.
        var refusal = Assert.Throws<InvalidOperationException>(() => Social(game, "TEXT_MENU_CLOUD_LOAD", "Confirm"));
        Assert.Contains("Error when reading stream: ", refusal.Message);
        Assert.Empty(PopupManager.Instance._currentActivePopUp);
        Assert.Equal(6, Data._coin);

        plugin.Answers.Clear();
        // With the faked answer cleared, the local file is made unreadable, yet the load must
        // still bring back the 5 from another copy.
        File.WriteAllText(Path.Combine(game.DataFolder, "platform", "snapshots.json"), "{ broken");
        Social(game, "TEXT_MENU_CLOUD_LOAD", "Confirm", "Confirm");
        Assert.Equal(5, Data._coin);
    }

    /// <summary>
    /// The later date wins, and on equal dates the first entry does. If no entry has a usable date,
    /// the name "snapshot" is opened, and text that is no list opens nothing.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":"a","modificationDate":"2020-05-01"},{"name":"b","modificationDate":"2020-05-03"}]""", "b")]
    [InlineData("""[{"name":"a","modificationDate":"2020-05-03"},{"name":"b","modificationDate":"2020-05-03"}]""", "a")]
    [InlineData("""[{"name":"a","modificationDate":"soon"}, 7]""", "snapshot")]
    [InlineData("no list", null)]
    public void TheNewestSnapshotIsOpened(string list, string? opened)
    {
        var plugin = new WatchedPlugin();
        using var game = Play.Title(plugin.Options);
        TWP.Instance.OnSnapshotListComplete(list);
        // When no such call was made, Find returns a default entry whose Arguments is null, which
        // matches the expected null.
        Assert.Equal(opened, plugin.Calls.Find(call => call.Method == "loadSnapshot").Arguments?[0]);
    }

    [Fact]
    public void ASaveWhileSignedOutOnlySignsIn()
    {
        using var game = Play.Title();
        TWP.Instance.SignOut();
        // The save is given up and not postponed until after the sign-in: its callback fails the
        // test if it is ever called.
        CloudSaveManager.Instance.SaveGame(_ => Assert.Fail("Nothing was to be saved."));
        game.Run(1);
        Assert.True(TWP.Instance.IsAuthenticated());
    }

    [Fact]
    public void ABalanceAndGoldNearTheLargestNumberStopThereWhenTheOfferPays()
    {
        // The balance starts 100 below the largest int and the gold 10 below it. Five clicks on
        // the peddler earn 150, so both additions would overflow and have to stop at int.MaxValue.
        // The file must be there before the game starts.
        using var game = Play.Title(new()
        {
            PrepareFolder = folder =>
            {
                Directory.CreateDirectory(Path.Combine(folder, "platform"));
                File.WriteAllText(Path.Combine(folder, "platform", "offerwall.json"), $$"""{ "Balance": {{int.MaxValue - 100}} }""");
            },
            Arrange = () => Data._coin = int.MaxValue - 10,
        });
        game.Click("TEXT_MENU_OFFERS");
        for (int tickle = 0; tickle < 5; tickle++)
            game.Click("Peddler");
        game.Click("Close");
        game.Click("Confirm");
        Assert.Equal((int.MaxValue, 0), (Data._coin, OfferwallManager.Instance._currencyAmount));
    }

    [Fact]
    public void TheOfferPaysOnceADayAndAnEmptyBalanceIsExplainedThreeTimes()
    {
        using var game = Play.Title();
        for (int day = 1; day <= 2; day++)
        {
            game.Click("TEXT_MENU_OFFERS");
            for (int tickle = 0; tickle < 5; tickle++)
                game.Click("Peddler");
            game.Click("Close");
            game.Click("Confirm");
            // One round of five clicks pays 150, so the gold is 150 after the first day and 300
            // after the second, with the balance emptied each time.
            Assert.Equal((150 * day, 0), (Data._coin, OfferwallManager.Instance._currencyAmount));

            for (int visit = 0; visit < 4; visit++)
            {
                game.Click("TEXT_MENU_OFFERS");
                game.Run(0.5f);
                Assert.Null(game.FindReachable("Peddler"));
                game.Press(Key.Escape);
                game.Run(0.5f);
                // The peddler has gone for the day, so these visits find an empty balance. The
                // explanation comes on the first three visits of day one; the fourth, and all of
                // day two, go without.
                Assert.Equal(day == 1 && visit < 3, game.FindReachable("Confirm") is not null);
                if (game.FindReachable("Confirm") is not null)
                    game.Click("Confirm");
            }
            // Moving the clock by a day brings the peddler back for the second round.
            game.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.K)]
    public void TheInterstitialComesOnceAndKeepsTheBackKeyAndTheClicksToItself(Key backKey)
    {
        // A play count of 3 makes the advert come up with the title.
        using var game = Play.Title(new() { Arrange = () => AdsTimer.Instance.gamePlayCount = 3 });
        Assert.True(PlatformServices.Current.Interstitials.IsAdvertOnScreen);
        // On the bare title a click here would begin a run. Still being on the title with its
        // buttons reachable shows that the advert took both the click and the key.
        game.Click(Vector2.Zero);
        game.Press(backKey);
        game.Run(3);
        Assert.Equal(SceneIndex.Title, Scenes.CurrentIndex);
        Assert.NotNull(game.FindReachable("Options"));

        // Coming back to the title must not show the advert a second time.
        Scenes.Load(SceneIndex.Title);
        game.Run(3);
        Assert.False(PlatformServices.Current.Interstitials.IsAdvertOnScreen);
    }

    [Fact]
    public void ScoresAndTrophiesOutlastTheProcessAndASharedPictureCanBeFound()
    {
        using var game = Play.Title();
        // Thirteen scores go in: 101 to 112, with 112 sent twice. The list keeps the ten best, so
        // it shows 112 down to 103 and the repeated score once.
        foreach (int score in Enumerable.Range(101, 12).Append(112))
            TWP.Instance.LeaderboardScore("kills", score);
        TWP.Instance.AchievementUnlock(AppSettings.Current.AchievementIds[0]);
        // Progress added to a trophy already unlocked must neither exceed 100% nor lower it.
        TWP.Instance.AchievementIncrease(AppSettings.Current.AchievementIds[0], 40);
        game.Restart();

        Social(game, "TEXT_MENU_RANKING");
        Assert.Equal(Enumerable.Range(103, 10).Reverse().Select(score => $"{score}"),
            game.VisibleTexts().Where(text => text is ['1', _, _]));
        game.Click("Close");
        Social(game, "TEXT_MENU_TROPHIES");
        Assert.Equal("100%", Assert.Single(game.VisibleTexts(), text => text.EndsWith('%')));
        game.Click("Close");
        Social(game, "TEXT_MENU_SHARE");
        // The second line of the message is the picture's path, and a file has to exist there.
        Assert.True(File.Exists(Assert.Single(game.VisibleTexts(), text => text.EndsWith("shared img.png")).Split('\n')[1]));
    }

    [Fact]
    public void TheWebViewShowsAPagesWordsAndOpensNoOtherFiles()
    {
        using var game = Play.Title();
        const string Page = "<title>A &amp; B</title><script>hidden()</script><h1>A &amp; B</h1><p>One <b>bold</b>\n word.<p>Two";
        var heard = new List<string>();
        var owner = Scenes.Add(new SceneObject("View"));
        var view = PlatformServices.Current.AddWebView(owner);
        view.Init(heard.Add, transparent: false, "agent",
            _ => heard.Add("error"), _ => heard.Add("loaded"), _ => heard.Add("started"));
        view.SetVisibility(true);

        // The same page is written to both folders, so the error for the first cannot come from a
        // missing file. The page in the persistent data folder is the one that loads.
        foreach (string folder in (string[])[Application.DataFolder, Application.PersistentDataPath])
        {
            string path = Path.Combine(folder, "my page.html");
            SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(Page));
            view.LoadURL(new Uri(path).AbsoluteUri);
            game.Step();
        }
        view.EvaluateJS("bridge.send('ua=' + navigator.userAgent)");

        Assert.Equal(["started", "error", "started", "loaded", "ua=agent"], heard);
        // The title is shown with its entity decoded, and the heading that repeats it is dropped.
        // Script text is left out, the line break inside a paragraph becomes a space, and
        // paragraphs are set apart by a blank line.
        Assert.Equal(["A & B", "One bold word.\n\nTwo"], owner.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void TheConsoleCollapsesAndClearsAndTheThumbnailRestsInAPause()
    {
        var settings = new PlayOptions().Settings with { LogConsole = true, ScreenThumbnail = true };
        using var game = Play.Title(new() { Settings = settings });
        game.Click("Clear");
        for (int i = 0; i < 3; i++)
            Log.Info("again");
        game.Step();
        Assert.Equal(3, game.VisibleTexts().Count("again".Equals));
        game.Click("Collapse");
        Assert.Equal(1, game.VisibleTexts().Count("again".Equals));
        Log.Info(new string('~', 500));
        game.Step();
        // A message of 500 characters must be shown whole, even if it is spread over several
        // labels.
        Assert.Equal(500, string.Concat(game.VisibleTexts()).Count('~'.Equals));

        var picture = CaptureManager.Instance._captureTexture;
        Time.Scale = 0;
        game.Run(2);
        // The same texture object after two seconds means no new picture was taken while time
        // stood still. Once time runs again it has to be replaced.
        Assert.Same(picture, CaptureManager.Instance._captureTexture);
        Time.Scale = 1;
        game.Run(2);
        Assert.NotSame(picture, CaptureManager.Instance._captureTexture);
    }

    /// <summary>Clicks an entry of the title's social menu, and then the buttons that follow.</summary>
    static void Social(Play game, string entry, params string[] then)
    {
        game.Run(1);
        // The menu may still be open from an earlier call, and then the entry is clicked directly.
        if (game.FindReachable(entry) is null)
            game.Click("Social");
        foreach (string button in then.Prepend(entry))
        {
            // Menus and dialogs get half a second to open before the next click.
            game.Run(0.5f);
            game.Click(button);
        }
        game.Run(0.5f);
    }
}
