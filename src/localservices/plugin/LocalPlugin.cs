/*
 * Stands behind the game's plug-in interface, where calls arrive as a class name, a method name
 * and loose arguments. CallStatic answers queries directly and passes commands to
 * TellPlatformData, TellActivity or the account, which hand them to the store, leaderboards,
 * achievements, saved games and others. Commands return null, and what they lead to is often
 * reported through Messages. A few values the game sets are held here only to be handed back to
 * later queries.
 */
using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>Takes the plug-in's calls by name and hands each to the stand-in in charge.</summary>
sealed class LocalPlugin(string folder, LocalProfile profile, string server, Overlay overlay) : IPlugin
{
    readonly LocalAccount account = new(profile);
    readonly LocalStore store = new(folder, overlay);
    readonly LocalLeaderboards leaderboards = new(folder, overlay);
    readonly LocalAchievements achievements = new(folder, overlay);
    readonly LocalSavedGames savedGames = new(folder, overlay);
    /// <summary>
    /// The platform's Analytics service appends to the same file through an instance of its own.
    /// That works because Send holds the file open only while it writes one line.
    /// </summary>
    readonly LocalAnalytics analytics = new(folder);
    string applicationId = "";
    /// <summary>
    /// An empty JSON array, so getPhoneInfo returns valid JSON even before reportDeviceInfo was
    /// called.
    /// </summary>
    string deviceReport = "[]";
    long userId;

    public object Activity => this;

    /// <summary>
    /// Only the notification class can be created; another name throws at once and does not yield
    /// an object that does nothing.
    /// </summary>
    public IPluginObject Create(string className) => className == TWNotification.LibraryClass
        ? new SilentLibrary()
        : throw new TypeLoadException($"The plug-in has no {className}.");

    /// <summary>
    /// Arms are tried from the top, so queries come before commands. The Tell methods run inside
    /// the when guards: they do the work and return true to choose the null arm. For "buy" with one
    /// string no query matches, TellActivity makes the offer, and the result is null. A call that
    /// nobody accepts throws, so a misspelt name or a wrong argument type shows up at once. A new
    /// command must return false only if it has done nothing, or the next handler is tried as well.
    /// </summary>
    public object? CallStatic(string className, string method, params object[] arguments) => (className, method, arguments) switch
    {
        (TWP.PlatformData, "getUrl", []) => server,
        (TWP.PlatformData, "getApplicationId", []) => applicationId,
        (TWP.PlatformData, "getPlayer", []) => account.Player,
        (TWP.PlatformData, "getUserId", []) => userId,
        (TWP.MainActivity, "getPhoneInfo", []) => deviceReport,
        (TWP.MainActivity, "isAuthenticated", []) => account.IsSignedIn,
        (TWP.MainActivity, "getPlayerId", []) => profile.PlayerId,
        (TWP.MainActivity, "currentPlatform", []) => account.Platform.ToString(),
        (TWP.MainActivity, "currentAuthToken", []) => account.IsSignedIn ? account.Token : "",
        (TWP.MainActivity, "getProduct", [string product]) => store.Describe(product),
        (TWP.MainActivity, "restore", []) => store.OwnedList(),
        (TWP.MainActivity, "snapshotName", []) => savedGames.LastName,
        (TWP.PlatformData, _, _) when TellPlatformData(method, arguments) => null,
        (TWP.MainActivity, _, _) when TellActivity(method, arguments) || account.Tell(method, arguments) => null,
        _ => throw new MissingMethodException(className, method),
    };

    bool TellPlatformData(string method, object[] arguments)
    {
        switch (method, arguments)
        {
            case ("setServerMode", [bool]): break;
            // Takes a boxed long only; an int does not match the pattern, and the call would end
            // in MissingMethodException.
            case ("setUserId", [long id]): userId = id; break;
            // The eight values are stored as one JSON array in the order given, which getPhoneInfo
            // returns unchanged.
            case ("reportDeviceInfo", { Length: 8 }): deviceReport = JsonSerializer.Serialize(arguments); break;
            default: return false;
        }
        return true;
    }

    bool TellActivity(string method, object[] arguments)
    {
        switch (method, arguments)
        {
            // There is no test mode to enter, no other device to be told from and no purchase left unfinished.
            case ("setTestMode", [bool]) or ("setDeviceUniqueIdentifier", [string]) or ("transaction", []): break;
            // The first argument may be anything, null included, since it is not used; the second
            // has to be a string.
            case ("init", [_, string id]): Initialise(id); break;
            case ("toastShow", [string text]): overlay.Toast(text); break;
            // The JSON is kept as a plain string under "json", so it is escaped within the event's
            // line and never parsed, and malformed text cannot break the file.
            case ("logEvent" or "connectivityQueryAdd", [string name, string json]): analytics.Send(name, ("json", json)); break;
            case ("addProduct", [string product]): store.Add(product); break;
            case ("queryProduct", []): Messages.Send("OnQueryProduct"); break;
            case ("buy", [string product]): store.Offer(product); break;
            case ("rewardedVideoAd", []): RewardedVideo.Play(overlay); break;
            case ("leaderboardScore", [string board, int score]): leaderboards.Submit(board, score); break;
            case ("leaderboardShow", [string board]): leaderboards.Show(board); break;
            // With null the boards are not filtered, so the scores of all of them appear in one
            // list, highest first.
            case ("leaderboardShowAll", []): leaderboards.Show(only: null); break;
            case ("achievementUnlock", [string name]): achievements.Unlock(name); break;
            case ("achievementIncrease", [string name, int percent]): achievements.Advance(name, percent); break;
            case ("achievementShow", []): achievements.Show(); break;
            case ("listSnapshot", []): savedGames.List(); break;
            case ("loadSnapshot", [string name]): savedGames.Load(name); break;
            case ("saveSnapshot", [string name, string data]): savedGames.Save(name, data); break;
            case ("showSavedGamesUI", []): savedGames.Show(); break;
            default: return false;
        }
        return true;
    }

    void Initialise(string id)
    {
        // Stored before the message goes out, so a listener that asks for getApplicationId gets
        // the new id.
        applicationId = id;
        Messages.Send("OnInitCallback");
    }

    /// <summary>The maker's notification class: a desktop has no push service for it to talk to.</summary>
    sealed class SilentLibrary : IPluginObject
    {
        /// <summary>
        /// Accepts whatever it is told and does nothing, so the game's notification code runs
        /// without a special case for the desktop.
        /// </summary>
        public void Call(string method, params object[] arguments) { }
    }
}
