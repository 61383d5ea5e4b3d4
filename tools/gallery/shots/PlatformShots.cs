/*
 * Drives a running game through its store, leaderboard, saved-game, advert and console screens and
 * adds a named picture of each to the album. Each public method starts its own game from the title
 * and disposes it on return. Within a method the shots share that game, so what one step buys,
 * scores or saves carries into later pictures.
 */
namespace Vexmaw.Gallery;

/// <summary>The screens that stand in for a phone's services, and the advert creature.</summary>
public static class PlatformShots
{
    public static void StandIns(Album album)
    {
        using var game = Play.Title();
        var bridge = TWP.Instance;
        Shoot("store-weapon", () => bridge.BuyProduct("wep_le_10"));
        // Leaves by the buy button instead of Escape, so that package_wing is already bought when
        // store-owned opens it again.
        Shoot("store-pack", () => bridge.BuyProduct("package_wing"), leaveBy: "TEXT_LOCAL_STORE_BUY");
        Shoot("leaderboard-empty", bridge.LeaderboardShowAll);
        Shoot("saved-games-empty", bridge.ShowSavedGamesUI);

        // The empty pictures must be taken before this point, because the scores, an achievement
        // and a save now fill the same screens.
        foreach (int score in (int[])[12, 31, 48, 77, 103, 164, 400])
            bridge.LeaderboardScore("kills", score);
        bridge.AchievementUnlock(AppSettings.Current.AchievementIds[0]);
        CloudSaveManager.Instance.SaveGame(null);
        Shoot("leaderboard", bridge.LeaderboardShowAll);
        Shoot("trophies", bridge.AchievementShow);
        Shoot("saved-games", bridge.ShowSavedGamesUI);
        Shoot("web-view", () =>
        {
            game.Click("Options");
            game.Find<OptionController>().WebViewShow();
        }, leaveBy: "Close page");
        Shoot("store-owned", () => bridge.BuyProduct("package_wing"));
        game.Run(1);
        album.Take("toast");

        void Shoot(string name, Action open, string leaveBy = "Close")
        {
            open();
            game.Run(0.6f);
            album.Take(name);
            if (leaveBy == "Close")
                game.Press(Key.Escape);
            else
                game.Click(leaveBy);
        }
    }

    public static void Adverts(Album album)
    {
        using var game = Play.Title(new() { Arrange = () => AdsTimer.Instance.gamePlayCount = 3 });
        album.Take("interstitial");
        game.Click("Close");
        game.Click("TEXT_MENU_OFFERS");
        for (int tickle = 1; tickle <= 5; tickle++)
        {
            game.Click("Peddler");
            game.Run(0.5f);
            // Five clicks are made but just the first and last are photographed, as offer-1 and
            // offer-5.
            if (tickle is 1 or 5)
                album.Take($"offer-{tickle}");
        }
        game.Click("Close");
        game.Click("Confirm");

        game.LoadBattle();
        game.Press(Key.Escape);
        GameManager.Instance.GameTimeOut();
        game.Run(8);
        album.Take("creature");
        game.Click("AdsButton");
        game.Run(1.2f);
        album.Take("video-hook");
        // The waits add up: this picture falls 3.7 seconds after the AdsButton click and the next
        // one at 5.5.
        game.Run(2.5f);
        album.Take("video-pitch");
        game.Run(1.8f);
        album.Take("creature-leaves");
    }

    public static void DebugAids(Album album)
    {
        var settings = new PlayOptions().Settings with { LogConsole = true, ScreenThumbnail = true };
        using var game = Play.Title(new() { Settings = settings });
        Log.Warning("A warning is yellow.");
        game.Run(2);
        album.Take("console-and-thumbnail");
    }
}
