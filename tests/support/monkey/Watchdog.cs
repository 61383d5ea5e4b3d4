/*
 * Checks the state of the game at each call of Look and throws at the first breach. Negative money
 * throws at once, while the other conditions go through Limit, which lets them hold for a set time
 * without a break. Look checks the screens first, then the run if there is one, then the fight if
 * its state is PLAY, and now and then the texts. Look must be called once per frame, since its own
 * counter tells Limit whether two sightings are adjacent.
 */
namespace Vexmaw.Testing;

/// <summary>Throws at what must never be, or never last, even though the game logs no error for it.</summary>
sealed class Watchdog(Play game)
{
    const int FramesBetweenReadings = 45;

    /// <summary>For each thing that must not last, the frame in which it was last seen and how long it has gone on.</summary>
    readonly Dictionary<string, (long Frame, float Seconds)> lasted = [];

    long frame;

    static List<SceneObject> Stack => PopupManager.Instance._currentActivePopUp;

    public void Look()
    {
        frame++;
        // With no instance the pattern does not match, so a missing manager or run passes.
        if (DataManager.Instance is { _coin: < 0 } or { _aCoin: < 0 } || GameManager.Instance is { CurrentCoin: < 0 })
            throw new InvalidOperationException("The gold or the coins are negative.");

        LookAtTheScreens();
        if (GameManager.Instance is { } run)
            LookAtTheRun(run);
        if (GameManager.Instance is { gameState: E.GAMESTATE.PLAY } fight)
            LookAtTheFight(fight);

        // The console quotes the text sheet, placeholders and all.
        var readsTheTexts = frame % FramesBetweenReadings == 0 && !AppSettings.Current.LogConsole;
        if (readsTheTexts && game.Misfits().FirstOrDefault() is { } misfit)
            throw new InvalidOperationException(misfit);
    }

    void LookAtTheScreens()
    {
        Limit("a hidden panel on the stack", seconds: 0.1f, Stack.Exists(panel => !panel.ActiveInHierarchy));
        // With a limit of 0, the first sighting throws as soon as the step is above zero. The
        // count test spares Distinct on a stack that cannot hold a duplicate.
        Limit("a panel twice on the stack", seconds: 0, Stack.Count > 1 && Stack.Distinct().Count() < Stack.Count);
        Limit("a dimmed screen with no dialog", seconds: 0.1f, PopupManager.Instance._bg.Owner.Active && !Stack.Exists(IsADialog));
        Limit("a dialog that the back key does not know", seconds: 0.1f,
            PopupManager.Instance.Owner.Children.Any(form => form.Active && IsADialog(form) && !Stack.Contains(form)));
        Limit("silence", seconds: 1, AudioSource.GlobalVolume == 0 && !Input.KeysCaptured);
        Limit("the loading scene", seconds: 5, Scenes.CurrentIndex == SceneIndex.Loading);
        Limit("slowed time outside a run", seconds: 0.1f, GameManager.Instance is null && Time.Scale != 1);
    }

    void LookAtTheRun(GameManager run)
    {
        var (state, hud) = (run.gameState, run._uiMgr);
        // While the player has something to answer, a staging or a run's end may last as long as
        // he likes. Such a frame also starts their time afresh.
        var waitsForThePlayer = run._testPaused || hud._skipController.Owner.Active || Stack.Count > 0 || Input.KeysCaptured;
        // Any state but these three counts as a staging, so a newly added state falls under the 45
        // seconds too.
        var isStaging = state is not (E.GAMESTATE.PLAY or E.GAMESTATE.TUTORIAL or E.GAMESTATE.OVER);
        Limit("a staging", seconds: 45, isStaging && !waitsForThePlayer);
        Limit("slow motion", seconds: 10, Time.Scale != 1 && !run._testPaused && state != E.GAMESTATE.TUTORIAL);
        Limit("a run's end with no result", seconds: 5,
            state == E.GAMESTATE.OVER && !waitsForThePlayer && !hud.IsGameResultActive());
        Limit("a pause in which time runs", seconds: 0.1f, run._testPaused && Time.Scale != 0);
        // The inequality catches both cases: a pause without its panel and a panel without a
        // pause.
        Limit("a pause and its panel apart", seconds: 0.1f, run._testPaused != hud._pauseMgr.Owner.Active && !Scenes.IsLoading);
    }

    void LookAtTheFight(GameManager run)
    {
        var (hero, monsters, boss) = (Play.Hero, Play.Enemies._enemyLive, game.Boss);
        Limit("an empty field", seconds: 20, monsters.Count == 0 && !boss._live);
        Limit("a fight under a panel", seconds: 0.1f,
            Stack.Count > 0 || Input.KeysCaptured || run._uiMgr._skipController.Owner.Active);
        Limit("a fight with no HUD", seconds: 1, run._uiObject.Alpha < 1 || run._uiBtnEnable.Any(button => !button.Interactable));
        Limit("a fight in close-up", seconds: 1, run._camera.Size != Camera.RestSize);
        Limit("a frozen hero", seconds: 3, IsFrozen(hero._animator));
        Limit("a hero who cannot be hurt", seconds: 10, hero.IsNoDamageMode());
        Limit("a guard that nobody holds", seconds: 3, hero._isGuardMode && !Input.KeyHeld(Key.D) && !Input.PointerHeld);
        Limit("a frozen monster", seconds: 8, monsters.Exists(monster => monster._live && IsFrozen(monster._animator)));
        Limit("a frozen boss", seconds: 8, boss._live && IsFrozen(boss._animator));
    }

    static bool IsADialog(SceneObject panel) => panel.TryGet<PopupForm>() is not null;

    /// <summary>
    /// A clip that does not loop counts as frozen once it has played out: at a length of 0.5, from
    /// a state time of 0.5 on. The callers' limits leave time for the next clip to start.
    /// </summary>
    static bool IsFrozen(Animator animator) =>
        animator.Speed == 0 || (animator.Clip is { Loops: false } && animator.StateTime >= animator.StateLength);

    /// <summary>
    /// The text is both the key of the record and the message, so two checks must not share one.
    /// </summary>
    void Limit(string what, float seconds, bool holds)
    {
        if (!holds)
            return;
        var (seen, soFar) = lasted.GetValueOrDefault(what);
        // Time adds up only if the last sighting was in the frame before; after any gap, or a
        // frame in which the check was not reached, it starts again at one step. With steps of
        // 0.25 s and a limit of 1, four frames in a row make 1 and pass, and the fifth throws.
        lasted[what] = (frame, seen == frame - 1 ? soFar + Time.Step : Time.Step);
        if (lasted[what].Seconds > seconds)
            throw new TimeoutException($"For more than {seconds} s: {what}.");
    }
}
