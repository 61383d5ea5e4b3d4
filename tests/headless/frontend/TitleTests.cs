/*
 * Covers the title screen and what opens from it: fold-out menus, panels, options, guide, credits,
 * cloud copy, restored purchases and outside pages. Most tests start the game with Play.Title,
 * click by object name or by displayed text, and then check the popup stack, the visible texts or
 * the saved data. The back key recurs in many of them, since each press should close one layer and
 * only an empty screen should ask about quitting. The tests of pages read OpenedUrls, the list of
 * addresses handed to the browser, and BrowserOpens decides whether that succeeds.
 */
using System.Text.Json;

namespace Vexmaw.Tests;

public class TitleTests
{
    static DataManager Data => DataManager.Instance;

    static bool AsksToQuit => PopupManager.Instance._exitPopup.Owner.Active;

    /// <summary>
    /// Each row opens something different, two menus one after the other in the second. A single
    /// back press must clear it, and only the next may ask about quitting.
    /// </summary>
    [Theory]
    [InlineData("Social")]
    [InlineData("Social,Recorder")]
    [InlineData("Options")]
    [InlineData("TEXT_MENU_MAP")]
    [InlineData("TEXT_MENU_WEAPON")]
    [InlineData("TEXT_MENU_ACHIEVE")]
    public void TheBackKeyClosesWhatIsOpenBeforeItAsksToQuit(string clicks)
    {
        using var game = Play.Title();
        foreach (string button in clicks.Split(','))
            game.Click(button);

        game.Press(Key.Escape);
        game.Run(seconds: 0.5f);
        Assert.False(AsksToQuit);
        // The share entry being out of reach shows that the menu has folded in again.
        Assert.Null(game.FindReachable("TEXT_MENU_SHARE"));

        game.Press(Key.Escape);
        game.Click("Confirm");
        Assert.True(game.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("the back key")]
    [InlineData("TEXT_OPTION_TUTORIAL")]
    [InlineData("the window")]
    public void EveryWayOutOfTheOptionsStoresTheVolumes(string way)
    {
        // Music starts audible and effects start silent, so the two switches move in opposite
        // directions: 0.3 goes to 0 and 0 goes to 1.
        using var game = Play.Title(new() { Arrange = () => (Data.BGMVolume, Data.SFXVolume) = (0.3f, 0) });
        game.Click("Options");
        game.Click("TEXT_OPTION_MUSIC switch");
        game.Click("TEXT_OPTION_EFFECTS switch");
        // The music falls silent at the click itself, before the options are left.
        Assert.Equal(0, SoundManager.Instance.GetVolBGMSound());

        // Closing the window is played as a restart, so the volumes are then read from what was
        // stored. The remaining ways are clicks, on the object named Close or on a translated
        // text.
        if (way == "the back key")
            game.Press(Key.Escape);
        else if (way == "the window")
            game.Restart();
        else
            game.Click(way == "Close" ? way : Texts.Of(way));
        game.Run(seconds: 0.5f);

        Assert.Equal((0f, 1f), (Data.BGMVolume, Data.SFXVolume));
        Assert.Empty(PopupManager.Instance._currentActivePopUp);
    }

    [Theory]
    [InlineData("TEXT_MENU_WEAPON")]
    [InlineData("TEXT_MENU_ACHIEVE")]
    public void APanelsCloseButtonLeadsBackToTheMenus(string panel)
    {
        using var game = Play.Title();
        game.Click(panel);
        game.Click("Close");
        Assert.Empty(PopupManager.Instance._currentActivePopUp);
        Assert.NotNull(game.FindReachable("Options"));
    }

    [Theory]
    [InlineData("en", "guide.html", "terms.html")]
    [InlineData("ko", "guide.ko.html", "terms.ko.html")]
    public void PagesOpenInThePlayersLanguage(string language, string guide, string terms)
    {
        using var game = Play.Title(new() { Language = language });
        game.Click("Options");
        game.Click(Texts.Of("TEXT_OPTION_EULA"));
        // Only the terms have gone to the browser so far; the guide below is shown inside the game
        // and is followed through the log.
        Assert.EndsWith("/" + terms, Assert.Single(game.OpenedUrls).AbsoluteUri);

        game.Click("TEXT_OPTION_GUIDE");
        // The page loads over several frames, so the test waits for its script to report before
        // reading the log and the text.
        game.Until(() => game.LogLines.Exists(line => line.StartsWith("CallFromJS[ua=Mozilla")));
        Assert.Contains($"CallOnLoaded[file://{Application.PersistentDataPath}/{guide}]", game.LogLines);
        // The page is recognised by one word in either language, and the next check makes sure
        // that the other language's word is absent.
        string page = game.VisibleTexts().First(text => text.Contains("gauge") || text.Contains("게이지"));
        Assert.Equal((language == "en", language == "ko"), (page.Contains("gauge"), page.Contains("게이지")));

        var options = game.Find<OptionController>();
        // A second call while the page is open closes it, so this method works as a toggle.
        options.WebViewShow();
        Assert.False(options.webViewPanel!.Active);
        Assert.DoesNotContain(page, game.VisibleTexts());
    }

    /// <summary>A panel over another shows only its own close button, and the one beneath comes back when it goes.</summary>
    [Theory]
    [InlineData("Options", "TEXT_MENU_TROPHIES")]
    [InlineData("Options", "TEXT_MENU_RANKING")]
    [InlineData("TEXT_MENU_WEAPON,Close", "Buy pack 0")]
    public void OnlyTheTopPanelsCloseButtonIsInSight(string clicks, string opener)
    {
        using var game = Play.Title(new() { Arrange = () => Data.SetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT, 3) });
        foreach (string button in clicks.Split(','))
        {
            game.Click(button);
            game.Run(0.5f);
        }
        // Requires exactly one close button in sight before the next panel opens, and keeps it for
        // comparison.
        var beneath = Assert.Single(ClosesInSight());
        game.Click(opener);
        game.Run(0.5f);
        // The store's sheet is left by its answers, and has no close button of its own.
        var onTop = ClosesInSight();
        Assert.Equal(opener == "Buy pack 0" ? 0 : 1, onTop.Count);
        Assert.DoesNotContain(beneath, onTop);

        game.Press(Key.Escape);
        game.Run(0.5f);
        // The same button must return, not merely some close button.
        Assert.Equal([beneath], ClosesInSight());

        // A close button is seen where some picture of it is drawn on screen.
        List<SceneObject> ClosesInSight() => [.. Scenes.Root.FindAll<Image>()
            .Where(image => image is { IsActiveAndEnabled: true, Sprite.Name: "icon/close" } && DrawState.Of(image.Owner).Alpha > 0)
            .Select(image => image.Owner.FindInParents<Button>()!.Owner).Distinct()];
    }

    [Theory]
    [InlineData("the back key")]
    [InlineData("Close page")]
    public void LeavingTheFieldGuideLeadsBackToTheOptions(string way)
    {
        using var game = Play.Title();
        game.Click("Options");
        var options = game.Find<OptionController>();
        game.Click("TEXT_OPTION_GUIDE");
        game.Until(() => game.LogLines.Exists(line => line.StartsWith("CallOnLoaded[", StringComparison.Ordinal)));
        // The longest text on screen is taken to be the body of the guide, so its absence later
        // shows that the page has gone.
        string page = game.VisibleTexts().MaxBy(text => text.Length)!;

        if (way == "the back key")
            game.Press(Key.Escape);
        else
            game.Click(way);
        game.Run(seconds: 0.5f);
        Assert.DoesNotContain(page, game.VisibleTexts());
        // Leaving the guide takes away one layer only: the options are still the one entry in the
        // stack.
        Assert.Equal([options.Owner], PopupManager.Instance._currentActivePopUp);
        Assert.NotNull(game.FindReachable("TEXT_OPTION_GUIDE"));

        // The next press closes the options without asking about quitting; the question comes with
        // the press after that.
        game.Press(Key.Escape);
        game.Run(seconds: 0.5f);
        Assert.False(options.Owner.Active || AsksToQuit);
        game.Press(Key.Escape);
        Assert.True(AsksToQuit);
    }

    [Fact]
    public void TheCreditsCanBeDraggedAndAClickEndsThem()
    {
        using var game = Play.Title();
        game.Click("Options");
        game.Click("Credits");
        var credits = game.Find<CreditManager>();

        game.Drag(new Vector2(0, -300), new Vector2(0, 300));
        // The drag covers 600 units. The extra 40 leave room for the credits' own scrolling while
        // the drag goes on.
        Assert.InRange(credits.posY - CreditManager.StartY, 600, 640);
        game.Run(seconds: 40);
        // The scroll has to stop exactly at its end, however long the credits are left running.
        Assert.Equal(CreditManager.EndY, credits.contents.LocalY);

        game.Click(Vector2.Zero);
        Assert.False(credits.Owner.Active);
        game.Press(Key.Escape);
        // With the credits gone, one back press reaches the options beneath and empties the stack.
        Assert.Empty(PopupManager.Instance._currentActivePopUp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedCopyComesBackOnANewTitle(bool byBackKey)
    {
        using var game = Play.Title(new() { Arrange = () => Data._highScore = 77 });
        game.Click("Social");
        game.Run(seconds: 0.5f);
        // Asks for the save and then confirms two dialogs in turn.
        foreach (string button in new[] { "TEXT_MENU_CLOUD_SAVE", "Confirm", "Confirm" })
            game.Click(button);
        // Differs from the saved 77, so the best shown at the end can only have come from the
        // copy.
        Data._highScore = 90;
        var before = game.Find<TitleManager>();

        game.Click("TEXT_MENU_CLOUD_LOAD");
        game.Click("Confirm");
        // The loaded copy is announced in a dialog, and either way of closing that dialog must
        // lead to the new title.
        game.Until(() => PopupManager.Instance._errorPopup.Owner.Active);
        if (byBackKey)
            game.Press(Key.Escape);
        else
            game.Click("Confirm");
        game.Run(seconds: 1);

        // The old title object must be destroyed, which shows that the scene was rebuilt and not
        // just relabelled.
        Assert.True(before.Owner.IsDestroyed);
        Assert.Contains("BEST : 77", game.VisibleTexts());
    }

    [Fact]
    public void TheSkillKeyAndTheCheatsWorkInADebugBuildAlone()
    {
        using var game = Play.Title();
        int gold = Data._coin;

        game.Press(Key.A);
        // Called directly, so the check covers the method itself and not only the ways of reaching
        // it.
        game.Find<TitleManager>().MorvelGetCoin();

        // Both comparisons use CheatsEnabled, so the test holds in either kind of build: the
        // effects must be there when it is true and missing when it is false.
        Assert.Equal(TitleManager.CheatsEnabled, Preferences.GetInt("LastBoss") == 1);
        Assert.Equal(TitleManager.CheatsEnabled, Data._coin > gold);
    }

    /// <summary>
    /// In the first row, a number and an empty object stand before a valid purchase and must not
    /// prevent it from being restored. The same purchase outside a list is turned down.
    /// </summary>
    [Theory]
    [InlineData("""[7, {}, {"productId": "package_bless"}]""", true)]
    [InlineData("""{"productId": "package_bless"}""", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void OnlyAListRestoresPurchases(string answer, bool restored)
    {
        using var game = Play.Title();
        Assert.Equal(restored, PurchaseRestore.Apply(answer));
        // The blessing pack shows itself as the double state, so this tells whether the purchase
        // took effect and not only what Apply returned.
        Assert.Equal(restored, Data.GetDoubleState());
    }

    [Theory]
    [InlineData("Recorder", "Social")]
    [InlineData("Social", "Recorder")]
    public void OneMenuFoldsOutAtATime(string first, string second)
    {
        using var game = Play.Title();
        var title = game.Find<TitleManager>();
        game.Click(first);
        game.Click(second);
        game.Run(0.5f);

        Assert.Equal((second == "Social", second == "Recorder"), (title.socialFoldState, title.recorderFoldState));
        // Picks the two animations by the row's second button, so that the same checks serve both
        // orders.
        var (open, shut) = second == "Social" ? (title._socialFold, title._recorderFold) : (title._recorderFold, title._socialFold);
        Assert.Equal("Down", open.State);
        Assert.NotEqual("Down", shut.State);
    }

    /// <summary>
    /// The row without arguments passes an empty array, which is the case of a player who owns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("package_bless", "wep_le_3")]
    public void TheRestoreNoticeNamesWhatCameBack(params string[] owned)
    {
        using var game = Play.Title();
        game.Run(1);
        // Written straight into the platform's data as its list of purchases, so that nothing has
        // to be bought first.
        File.WriteAllText(Path.Combine(game.DataFolder, "platform", "purchases.json"), JsonSerializer.Serialize(owned));
        game.Click("Options");
        game.Click(Texts.Of("TEXT_OPTION_RESTORE"));

        var notice = PopupManager.Instance._errorPopup;
        Assert.True(notice.Owner.Active);
        // A notice that merely repeats its title would tell the player nothing.
        Assert.NotEqual(notice._title.Text, notice._desc.Text);
        Assert.All(owned, product => Assert.Contains(PurchaseRestore.NameOf(product), notice._desc.Text));
        // The "none" text must appear when nothing is owned, and only then.
        Assert.Equal(owned.Length == 0, notice._desc.Text == Texts.Of("TEXT_OPTION_RESTORE_NONE"));
        Assert.Empty(game.Misfits());
    }

    [Theory]
    [InlineData("TEXT_OPTION_FAN_SITE", true)]
    [InlineData("TEXT_OPTION_MORE_GAMES", false)]
    [InlineData("TEXT_OPTION_EULA", false)]
    [InlineData("TEXT_RATE_LIKEIT", false)]
    public void APageThatNoBrowserOpensIsOwnedUpTo(string button, bool browserOpens)
    {
        using var game = Play.Title();
        game.BrowserOpens = browserOpens;
        // The rating prompt is not in the options, so this row calls it up with the count already
        // at 5; the other rows find their button in the options.
        if (button == "TEXT_RATE_LIKEIT")
        {
            Preferences.SetInt("PlayCountForReview", 5);
            ReviewPrompt.AskIfDue(game.Find<TitleManager>());
        }
        else
        {
            game.Click("Options");
        }
        game.Click(Texts.Of(button));
        game.Run(0.5f);

        // The attempt is recorded even when the browser does not open, so the count is one in
        // either case.
        Assert.Single(game.OpenedUrls);
        Assert.Equal(!browserOpens, game.VisibleTexts().Contains(Texts.Of("TEXT_PAGE_NOT_OPENED")));
    }

    [Fact]
    public void OnlyWebAddressesAndOurOwnPagesAreOpened()
    {
        var defaults = new AppSettings();
        // The app's own default pages, which must resolve to local files as well as pass the
        // check.
        string[] ours = [defaults.FanPage, defaults.MoreGamesPage, defaults.TermsPage, defaults.StorePage, defaults.Url];
        string[] safe = ["https://example.com/a b", .. ours];
        string[] refused =
            ["", "file:///etc/passwd", "/bin/sh", "../pages/terms.html", "missing.html", "pages.css", "httpx://a", "ftp://a"];

        // Asked for in "fr", these addresses must still give a result.
        Assert.All(safe, address => Assert.NotNull(Pages.Resolve(address, "fr")));
        Assert.All(refused, address => Assert.Null(Pages.Resolve(address, "ko")));
        // The app's own pages must lead to the Korean file when "ko" is asked for.
        Assert.All(ours, address => Assert.EndsWith(".ko.html", Pages.Resolve(address, "ko")!.LocalPath));
    }
}
