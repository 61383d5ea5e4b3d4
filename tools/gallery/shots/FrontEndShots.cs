/*
 * Photographs the title, the popups, the stage map and the result screen. Each set prepares a
 * player's progress through Progress, which sets the best score and gold when the game is
 * arranged, then opens screens by clicks, keys or direct calls. Show does the common step of
 * clicking, waiting half a second and taking the picture.
 */
namespace Vexmaw.Gallery;

/// <summary>The screens around a run.</summary>
public static class FrontEndShots
{
    /// <summary>
    /// One game goes through all the menus, so each step starts from the screen that the last one
    /// left; moving one means changing the clicks around it.
    /// </summary>
    public static void Title(Album album)
    {
        using var game = Play.Title(Progress(best: 60, gold: 1250));
        album.Take("title");
        Show(game, album, "record-menu", "Recorder");
        Show(game, album, "social-menu", "Social");
        Show(game, album, "options", "Options");
        Show(game, album, "guide", "TEXT_OPTION_GUIDE");
        // Can only be looked up once the guide is open. Each scroll below adds to the last: 4, 8
        // and 12 notches down.
        var page = game.Find<OptionController>().Owner.Find("WebViewObject")!.Find("Viewport")!;
        foreach (var part in (string[])["moves", "wardens", "last"])
        {
            game.Scroll(Harness.MiddleOf(page), notches: -4);
            game.Run(seconds: 0.5f);
            album.Take($"guide-{part}");
        }
        // The first click closes the guide, which would otherwise cover the button for the
        // credits.
        Show(game, album, "credits", "Close page", Texts.Of("TEXT_OPTION_CREDIT"));
        // The credits roll by themselves; these pictures come about 14.5 and 39.5 seconds after
        // they open.
        game.Run(seconds: 14);
        album.Take("credits-middle");
        game.Run(seconds: 25);
        album.Take("credits-end");
        game.Press(Key.Escape);
        Show(game, album, "map", "Close", "TEXT_MENU_MAP");
    }

    public static void Popups(Album album)
    {
        using var game = Play.Battle(options: Progress(best: 60, gold: 0));
        string[] ofTheShop = ["AngelShop_0", "AngelQuit_0", "OKINAPP_0"];

        // What a player has when these dialogs come: a jump earned, and gold of this run to double.
        Preferences.SetInt(PopupCanSkip.AnnouncedKey, 2);
        GameManager.Instance.CurrentCoin = 84;
        // Goes through the manager's own keys, so a new popup is filmed without a change here.
        // Escape closes each before the next opens.
        foreach (string key in PopupManager.Instance._key.Keys.Except(ofTheShop))
        {
            PopupManager.Instance.ActivePopup(key, null, null, null);
            game.Run(seconds: 0.3f);
            album.Take(key);
            game.Press(Key.Escape);
        }
        // No popup is open any more, so this Escape brings up the pause menu instead.
        game.Press(Key.Escape);
        PopupManager.Instance.ToastGold(380);
        game.Run(seconds: 0.5f);
        album.Take("pause-and-toast");
    }

    public static void Minimap(Album album)
    {
        foreach (var (name, best, gold) in new[] { ("first", 12, 0), ("jump", 130, 900), ("too-dear", 399, 40) })
        {
            using var game = Play.BattleOpening(Progress(best, gold));
            game.Run(seconds: 0.5f);
            album.Take(name);
        }
    }

    public static void Result(Album album)
    {
        // A first run with no record, one far below the record, and one near a high record.
        foreach (var (name, best, score) in new[] { ("first", 0, 17), ("short", 84, 20), ("far", 260, 233) })
        {
            using var game = Play.Battle(options: Progress(best, gold: 480));
            Preferences.SetInt("PlayCountForReview", best == 0 ? 0 : 1);
            Preferences.SetInt(PopupCanSkip.AnnouncedKey, 15);
            // Only "far", with its best of 260, passes 100 and shows the doubled gold; its score
            // of 233 pays 1398 coins.
            DataManager.Instance._DoubleState = best > 100;
            game.ShowResult(score, coin: score * 6, coinAd: best > 100);
            // Early enough to catch the numbers still counting; the second picture comes 5 seconds
            // later, when they have settled.
            game.Run(seconds: 0.3f);
            album.Take(name + "-counting");
            game.Run(seconds: 5);
            album.Take(name);
        }
    }

    static PlayOptions Progress(int best, int gold) =>
        new() { Arrange = () => (DataManager.Instance._highScore, DataManager.Instance._coin) = (best, gold) };

    static void Show(Play game, Album album, string name, params string[] clicks)
    {
        foreach (string button in clicks)
            game.Click(button);
        game.Run(seconds: 0.5f);
        album.Take(name);
    }
}
