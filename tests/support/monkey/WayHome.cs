namespace Vexmaw.Testing;

/// <summary>An ordinary player who finds the title from wherever the game stands, starts a run and makes a kill.</summary>
public sealed class WayHome(Play game)
{
    const int Tries = 150;
    const float Hesitation = 0.5f;

    static GameManager? Run => GameManager.Instance;

    /// <exception cref="TimeoutException">The player is stuck.</exception>
    public void Walk()
    {
        game.Run(Hesitation);
        if (game.Runtime.QuitRequested)
            game.Relaunch();
        FinishTheLesson();

        Persist("the title", () => Scenes.CurrentIndex == SceneIndex.Title && game.FindReachable("TEXT_MENU_UPGRADE") is not null,
            "Title", "TEXT_ENDING_ENDLESS");
        Persist("a run", () => Run?.gameState is E.GAMESTATE.PLAY or E.GAMESTATE.TUTORIAL, "Start");
        FinishTheLesson();

        game.UntilState(E.GAMESTATE.PLAY);
        var kills = Run!.GameScore;
        game.Hold(Key.Z);
        game.Until(() => Run.GameScore > kills, description: "a kill");
    }

    /// <summary>Clicks one of the buttons if it can, and otherwise tries the back key.</summary>
    void Persist(string goal, Func<bool> isThere, params string[] buttons)
    {
        for (var tried = 0; !isThere(); tried++)
        {
            if (tried == Tries)
                throw new TimeoutException($"No way to {goal}. On screen: {string.Join(" | ", game.VisibleTexts())}");

            // The back key only asks whether to leave the starter packs, and asks again however often it is pressed.
            if (PopupManager.Instance._exitAngelShopPopUp.Owner.Active && game.FindReachable("Confirm") is { } leave)
                game.Click(leave.Owner);
            else if (buttons.Select(game.FindReachable).FirstOrDefault(area => area is not null) is { } button)
                game.Click(button.Owner);
            else
                game.Press(Key.Escape);
            game.Run(Hesitation);
        }
    }

    void FinishTheLesson()
    {
        game.Until(() => Run?.gameState != E.GAMESTATE.TUTORIAL || Run._uiMgr._tutorialSeq >= 0, description: "the lesson");
        if (Run?.gameState == E.GAMESTATE.TUTORIAL)
            new LessonPlayer(game).Finish();
    }
}
