/*
 * Drives one game per language through its screens and reads every label in the scene at each
 * step. Read adds each text to shown, and to misfits if it does not fit; the ReadThe methods only
 * bring texts onto labels. At the end the misfits must be empty, and each key of the sheet must
 * match something in shown, so a new text needs a step here that displays it. The order matters:
 * the steps at the title come first, then those that load a battle, and the ending last.
 */
using System.Text.RegularExpressions;

namespace Vexmaw.Tests;

/// <summary>Has the game put every text of the sheet on its own label, and sees that it fits there.</summary>
public sealed class TextFitTests
{
    /// <summary>What goes to a share sheet, or on a toast or a page that grows with its text.</summary>
    static readonly Regex Unbounded = new("^TEXT_(SHARE_|RETENTION_PUSH_|SAVING_|LOCAL_(SHARED|PAGE_|STORE_OWNED$|.*_FAILED))");

    /// <summary>
    /// This and misfits fill up over the whole tour. xunit makes a new instance for each language,
    /// so nothing carries over from one to the other.
    /// </summary>
    readonly HashSet<string> shown = [];
    readonly List<string> misfits = [];
    Play game = null!;

    static DataManager Data => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void EveryTextFitsItsLabel(string language)
    {
        var settings = new PlayOptions().Settings with { OlderUpgradeScreen = true };
        using var played = game = Play.Title(new() { Language = language, Settings = settings });
        ReadTheShop();
        ReadTheAchievements();
        ReadTheMenus();
        ReadTheStandIns();
        ReadTheLesson();
        ReadTheStory();
        ReadTheDialogs();
        ReadTheEnding();

        Sources.AssertNone("Too long for its label", misfits);
        // This keeps the tour itself honest: a text that no step displays fails here, rather than
        // going unchecked.
        Sources.AssertNone("On no label that this test reads", DataContainer.localTextDataInfoTableList
            .Select(row => row[LocalTextDataIOManager.BaseLocalTextKey.id])
            .Where(key => !Unbounded.IsMatch(key) && !WasShown(key)));
    }

    bool WasShown(string key)
    {
        // The sheet's text becomes a pattern in which each placeholder stands for any characters:
        // "Wave {0}!" is escaped to "Wave\ \{0}!" and then turned into "Wave\ .+!", which matches
        // "Wave 12!". The pattern is not anchored, so a text also counts when it is part of a
        // longer label.
        var pattern = new Regex(Regex.Replace(Regex.Escape(Texts.Of(key)), @"\\{[^}]*}", ".+"));
        return shown.Any(pattern.IsMatch);
    }

    /// <summary>Reads hidden labels too, which spares opening every panel whose words never change.</summary>
    void Read()
    {
        foreach (var label in Scenes.Root.FindAll<Label>())
        {
            // A label that has not been given its words yet is still empty, so it gets them here
            // from its own key. Otherwise an unopened panel would pass as fitting, and its keys
            // would count as never shown.
            if (label.Text == "" && label.Owner.TryGet<LocalizeText>() is { } waiting)
                label.Text = Texts.Of(waiting._key);
            shown.Add(label.Text);
            // A brace that is left in the text means that a placeholder was never filled in, which
            // counts as a misfit even where the text fits.
            if (!label.Fits || label.Text.Contains('{'))
                misfits.Add($"{label.Owner}: {label.Text}");
        }
    }

    void Read(Action show)
    {
        show();
        game.Step(2);
        Read();
    }

    /// <summary>Reads what it opens, and closes that again.</summary>
    void Visit(Action open)
    {
        // Escape is pressed only if something did open, which shows as a deeper stack of popups or
        // as captured keys. A needless Escape would act on the screen beneath and upset the steps
        // that follow.
        var depth = Popups._currentActivePopUp.Count;
        Read(open);
        if (Popups._currentActivePopUp.Count > depth || Input.KeysCaptured)
            game.Press(Key.Escape);
    }

    void ReadTheShop()
    {
        var shop = game.Find<ShopController>();
        game.Click("TEXT_MENU_WEAPON");
        shop._weaponList.ForEach(slot => Visit(slot.OnWeaponShowInfo));
        game.Click("Costumes tab");
        shop._costumeList.ForEach(slot => Visit(slot.ShowInfo));
        game.Click("Upgrades tab");
        foreach (var cell in shop._statsList.SelectMany(row => row._stats))
            Visit(cell.OnShowInfo);
        Read(() => game.Click("Buy ATK"));

        game.Click("Costumes tab");
        // The purchase is tried with the gold that the game began with, and again with plenty, so
        // that both answers are read.
        Visit(() => game.Click("Buy bandit"));
        (Data._coin, Data._aCoin) = (9_999_999, 9_999);
        Visit(() => game.Click("Buy bandit"));
        game.Click("Weapons tab");
        // Read is used rather than Visit, because the popup must stay open for the clicks on "Buy
        // it" and "Take it".
        Read(() => game.Click("Buy wep_co_1"));
        Read(() => game.Click("Buy it"));
        game.Click("Take it");
        foreach (var pack in (string[])["package_wep", "package_wing", "package_bless"])
        {
            Visit(() => shop.Purchased(pack));
            Visit(() => shop.Restored(pack));
        }
        game.Click("Close");
    }

    void ReadTheAchievements()
    {
        game.Click("TEXT_MENU_ACHIEVE");
        var item = game.Find<AchievemantController>()._achieveList[0];
        // One item of the list is refilled with each row in turn, which spares scrolling to the
        // others.
        foreach (var row in Data._achieveData.Concat(Data._dailyAchieveData))
            Read(() => item.SetAchieve(row, row._succesCount, 0));
        Read(() => game.Click("Daily tab"));
        game.Click("Close");
        Read(() => AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.PLAYCOUNT, 1));
    }

    void ReadTheMenus()
    {
        Read(() => game.Click("TEXT_MENU_MAP"));
        game.Press(Key.Escape);
        Read(() => game.Click("Options"));
        Read(() => game.Click("TEXT_OPTION_GUIDE"));
        game.Click("Close page");
        game.Click("Close");
        foreach (var toast in (string[])["TEXT_GET_GOLD", "TEXT_GET_COIN", "TEXT_PKG_OWNED", "TEXT_PAGE_NOT_OPENED"])
            Read(() => Popups.ActiveTostPopUp(Texts.Format(toast, 999_999)));
    }

    void ReadTheStandIns()
    {
        var bridge = TWP.Instance;
        // The lists are read three ways: before this method enters anything, after a score, the
        // trophies and a save have been entered, and the trophies once more with no ids at all.
        // The ids are cleared last because the unlocking loop needs them.
        Action[] lists = [bridge.LeaderboardShowAll, bridge.AchievementShow, bridge.ShowSavedGamesUI];
        Array.ForEach(lists, Visit);
        bridge.LeaderboardScore(AppSettings.Current.LeaderboardId, 9999);
        foreach (var trophy in AppSettings.Current.AchievementIds.Values)
            bridge.AchievementUnlock(trophy);
        CloudSaveManager.Instance.SaveGame(null);
        Array.ForEach(lists, Visit);
        AppSettings.Current.AchievementIds.Clear();
        Visit(bridge.AchievementShow);

        foreach (var product in Data._inAppWeaponData.Keys)
        {
            // The first request is accepted with the store's button. The second, for the same
            // product, brings up the answer for something already bought.
            Read(() => bridge.BuyProduct(product));
            game.Click("TEXT_LOCAL_STORE_BUY");
            Visit(() => bridge.BuyProduct(product));
        }
        Visit(() => PlatformServices.Current.Interstitials.Show(AdvertLocation.Default));
        Visit(() => AdSwitcherManager.Show(() => { }, () => { }, -1, () => { }));

        game.Click("TEXT_MENU_OFFERS");
        Read();
        for (var tickle = 0; tickle < 5; tickle++)
            Read(() => game.Click("Peddler"));
        game.Click("Close");
        game.Click("Confirm");
        Visit(() => game.Click("TEXT_MENU_OFFERS"));
    }

    void ReadTheLesson()
    {
        Data._replayTutorial = true;
        game.LoadBattle();
        var lesson = new LessonPlayer(game);
        var hud = GameManager.Instance._uiMgr;
        // The lesson's lines come and go as it plays, so the labels are sampled from within the
        // stop condition, on frames divisible by ten. A line that appears and goes between two
        // samples is missed.
        lesson.PlayUntil(() =>
        {
            if (Time.Frame % 10 == 0)
                Read();
            return hud.Shows(UIManager.Cue.Explanation);
        });
        Read(lesson.Finish);
        string[] rebukes = ["TEXT_TUTO_TALK_GUARD2", "TEXT_TUTO_JUSTGUARD_FAIL_FAST", "TEXT_TUTO_JUSTGUARD_FAIL_SLOW"];
        foreach (var rebuke in rebukes)
            Read(() => GameManager.Instance.ShowTutorialDialogue(rebuke, true));
    }

    void ReadTheStory()
    {
        Data._highScore = 9999;
        Read(game.LoadBattle);
        var run = GameManager.Instance;
        var hud = run._uiMgr;
        foreach (var line in Data._talkData.Values.SelectMany(lines => lines))
            Read(() => hud._textBoxMgr.InitTextBox(line));
        Read(hud.DialoguePlayerToEliseStone);
        Read(hud.DialoguePlayerToLastBoss);
        // The loop counts with the run's own wave field, because the calls inside take no wave as
        // an argument. Each round thus shows the name and the talk of the stage that the field
        // points at.
        for (run._gameWave = 0; run._gameWave < Data._stageSplit.Count; run._gameWave++)
        {
            Read(hud.DisplayStageName);
            Read(hud.DialoguePlayer);
            run.IsLastBoss = run.GetStageTheme() == GameManager.LastLook;
            // A stage with the last look has no such boss line to read; the talk before the last
            // boss is read ahead of the loop.
            if (run.GetStageTheme() != GameManager.LastLook)
                Read(hud.DialogueBoss);
            Read(() =>
            {
                run.BossAppearZoomIn(Vector3.Zero);
                game.Run(seconds: 1);
            });
            // The boss's entrance may leave time running at another speed, which would carry over
            // into the next round's steps.
            Time.Scale = 1;
        }
    }

    void ReadTheDialogs()
    {
        // One stat is at its limit and the other a single level below it, so the screens opened
        // later meet both cases.
        Data.PlayerAtkLv = DataManager.MaxStatLevel;
        Data.PlayerDefLv = DataManager.MaxStatLevel - 1;
        game.LoadBattle();
        game.Press(Key.Escape);
        foreach (var key in Popups._key.Keys)
            Visit(() => Popups.ActivePopup(key, null, null, null));

        var older = game.Find<UpgradeController>();
        Read(() => older.Owner.Active = true);
        older._itemList.ForEach(item => Read(item.OnItemViewWeaponData));
        older.Owner.Active = false;
        game.ShowResult(score: 9999, coin: 999_999, coinAd: true);
        Read(() => game.Run(seconds: 6));
    }

    void ReadTheEnding()
    {
        Scenes.Load(SceneIndex.Ending);
        game.UntilScene(SceneIndex.Ending);
        // The ending is read only once its button can be reached, when its earlier parts have
        // played.
        Read(() => game.Until(() => game.FindReachable("TEXT_ENDING_ENDLESS") is not null));
    }
}
