namespace Vexmaw.Testing;

/// <summary>Throws at what must never be, even though the game logs no error for it.</summary>
sealed class Watchdog
{
    const int FramesBetweenReadings = 45;

    readonly Dictionary<string, float> lasted = [];

    public void Look(Play game)
    {
        if (DataManager.Instance is { _coin: < 0 } or { _aCoin: < 0 } || GameManager.Instance is { CurrentCoin: < 0 })
            throw new InvalidOperationException("The gold or the coins are negative.");

        var run = GameManager.Instance;
        var (state, isPaused) = (run?.gameState, run is { _testPaused: true });
        var stack = PopupManager.Instance._currentActivePopUp;
        var waitsForThePlayer = isPaused || run?._uiMgr._skipController.Owner.Active == true || stack.Count > 0 || Input.KeysCaptured;

        Limit("a staging", seconds: 45, !waitsForThePlayer && state is E.GAMESTATE.READY or E.GAMESTATE.SKIP
            or E.GAMESTATE.BOSS_APPEAR or E.GAMESTATE.BOSS_DEAD or E.GAMESTATE.JUMP or E.GAMESTATE.TIMEOUT);
        Limit("an empty field", seconds: 20, state == E.GAMESTATE.PLAY && Play.Enemies._enemyLive.Count == 0 && !game.Boss._live);
        Limit("slow motion", seconds: 15, Time.Scale != 1 && !isPaused && state != E.GAMESTATE.TUTORIAL);
        Limit("a run's end with no result", seconds: 5, state == E.GAMESTATE.OVER && !waitsForThePlayer && !run!._uiMgr.IsGameResultActive());
        Limit("a pause in which time runs", seconds: 0.1f, isPaused && Time.Scale != 0);
        Limit("a hidden panel on the stack", seconds: 0.1f, stack.Exists(panel => !panel.ActiveInHierarchy));
        Limit("the loading scene", seconds: 5, Scenes.CurrentIndex == SceneIndex.Loading);

        // The console quotes the text sheet, placeholders and all.
        if (Time.Frame % FramesBetweenReadings == 0 && !AppSettings.Current.LogConsole && game.Misfits().FirstOrDefault() is { } misfit)
            throw new InvalidOperationException(misfit);
    }

    void Limit(string what, float seconds, bool holds)
    {
        lasted[what] = holds ? lasted.GetValueOrDefault(what) + Time.Step : 0;
        if (lasted[what] > seconds)
            throw new TimeoutException($"For more than {seconds} s: {what}.");
    }
}
