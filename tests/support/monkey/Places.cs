/*
 * Samples where the game stands and adds up the frames per place in Frames, whose keys can be held
 * against All. Count looks only when Time.Frame is a multiple of 20: it notes the scene, then the
 * state, look and living boss if there is a run, and last the panels, from the popup stack and
 * from a walk through the scene tree. Both sides build their keys with the same small helpers,
 * such as "scene Title", so a change of wording there keeps them matched.
 */
namespace Vexmaw.Testing;

/// <summary>Counts the frames spent in each scene, state and panel, to show that the monkey gets everywhere.</summary>
public sealed class Places
{
    const int FramesBetweenLooks = 20;

    /// <summary>
    /// Scenes.CurrentIndex picks from this list, so its order must be that of the scene indexes.
    /// </summary>
    static readonly string[] SceneNames = ["Startup", "Title", "Loading", "Battle", "Ending"];
    /// <summary>
    /// These must equal the names of the bosses' clip sets, from which Count makes its keys.
    /// </summary>
    static readonly string[] Bosses = ["murmur", "bormos", "lethe", "pluton", "baal"];

    /// <summary>Panels that are known by the name of their object.</summary>
    static readonly HashSet<string> Named =
    [
        "Shop", "Info sheet", "Skill note", "Confirm purchase", "Purchase", "Starter packs", "AngelQuit", "PackGiven",
        "Review", "CanSkip", "Exit", "Error", "Blessing", "Gold",
    ];

    static readonly HashSet<string> StandIns =
        ["Store", "Interstitial", "Rewarded video", "Offerwall", "Leaderboard", "Platform achievements", "Saved games"];

    static readonly HashSet<Type> Typed =
    [
        typeof(OptionController), typeof(CreditManager), typeof(AchievemantController), typeof(SkipMinimapController),
        typeof(GamePauseManager), typeof(GameResultManager), typeof(AdsMonster), typeof(UpgradeController),
    ];

    /// <summary>Where a long run must have been.</summary>
    public static IEnumerable<string> All =>
    [
        .. SceneNames.Select(Scene),
        .. Enum.GetValues<E.GAMESTATE>().Except([E.GAMESTATE.MENU, E.GAMESTATE.MAX_GAMESTATE]).Select(State),
        .. Enumerable.Range(0, GameManager.LastLook + 1).Select(Look),
        .. Bosses.Select(Boss),
        .. Named.Concat(StandIns).Concat(Typed.Select(type => type.Name)).Select(Panel),
    ];

    public static string SceneName => SceneNames[Scenes.CurrentIndex];

    public Dictionary<string, int> Frames { get; } = [];

    public void Count()
    {
        if (Time.Frame % FramesBetweenLooks != 0)
            return;
        Add(Scene(SceneName));
        if (GameManager.Instance is { } run)
        {
            Add(State(run.gameState));
            Add(Look(run.GetStageTheme()));
            if (run._enemyManager._bossEnemy is { _live: true } boss)
                Add(Boss(boss._animator.Clips.Name));
        }
        foreach (var panel in PopupManager.Instance._currentActivePopUp.Where(panel => Named.Contains(panel.Name)))
            Add(Panel(panel.Name));
        CountPanels(Scenes.Root);
    }

    static string Scene(string name) => $"scene {name}";

    static string State(E.GAMESTATE state) => $"state {state}";

    static string Look(int look) => $"look {look}";

    static string Boss(string name) => $"boss {name}";

    static string Panel(string name) => $"panel {name}";

    void CountPanels(SceneObject shown)
    {
        if (shown.Parent?.Name == "LocalServices" && StandIns.Contains(shown.Name))
            Add(Panel(shown.Name));
        // Only the exact type matches; a class derived from a listed one is not counted.
        foreach (var type in shown.Components.Select(component => component.GetType()).Where(Typed.Contains))
            Add(Panel(type.Name));
        // An inactive child is skipped with everything below it.
        foreach (var child in shown.Children.Where(child => child.Active))
            CountPanels(child);
    }

    /// <summary>
    /// One look stands for 20 frames: a place met at frames 40 and 60 gets 40. A stay that falls
    /// between two looks leaves no trace.
    /// </summary>
    void Add(string place) => Frames[place] = Frames.GetValueOrDefault(place) + FramesBetweenLooks;
}
