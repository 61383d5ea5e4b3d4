namespace Vexmaw.Testing;

// Pure chance would never leave the first wave, so the monkey keeps to one mood for a while.
public sealed partial class Monkey
{
    const float GuardLead = 0.1f;

    /// <summary>It sees its runs through, where another ends them early and spends its time in the menus.</summary>
    readonly bool isFighter;

    static bool InAFight => GameManager.Instance is { _gameReady: true, IsRunOver: false, _testPaused: false }
        && !GameManager.Instance._uiMgr._skipController.Owner.Active;

    void FollowAMood()
    {
        if (InAFight && !OneIn(isFighter ? 20 : 4))
            Fight(charmed: isFighter && !OneIn(12));
        else if (isFighter && game.FindReachable("Jump") is { } jump && !OneIn(4))
            Click(Harness.MiddleOf(jump.Owner), "the jump to the last waypoint");
        else if (OneIn(3))
            Repeat(Frenzy);
        else
            Repeat(Browse);
    }

    void Repeat(Action act)
    {
        for (var end = frames + dice.Next(20, isFighter ? 120 : 400); frames < end;)
            act();
    }

    /// <summary>Acts that fall within a frame or two of each other.</summary>
    void Frenzy()
    {
        DoAnything();
        Pass(AnyOf(0, 0, 1, 1, 2, 3, 8));
    }

    void Browse()
    {
        if (OneIn(6))
            DoAnything();
        else
            ClickAButton();
        Pass(OneIn(40) ? dice.Next(400) : dice.Next(2, 30));
    }

    /// <param name="charmed">The dark gauge is held empty, which is what gets a monkey as far as the ending.</param>
    void Fight(bool charmed)
    {
        Note(charmed ? "fights, charmed" : "fights");
        LetGo();
        if (GameManager.Instance.gameState == E.GAMESTATE.TUTORIAL && !OneIn(3))
        {
            var lesson = new LessonPlayer(game, AnyOf(Hands.Keys, Hands.Mouse));
            for (var end = frames + dice.Next(3000); frames < end && GameManager.Instance?.gameState == E.GAMESTATE.TUTORIAL;)
            {
                lesson.FollowTheOverlay();
                Pass(1);
            }
            return;
        }

        for (var end = frames + dice.Next(100, isFighter ? 3000 : 600); frames < end && InAFight;)
        {
            if (charmed)
                GameManager.Instance._darkGauge._currentCP = 0;
            FightForAFrame();
        }
        if (OneIn(4))
        {
            Note("rests its hands");
            LetGo();
            Pass(dice.Next(300));
        }
        if (GameManager.Instance?.gameState == E.GAMESTATE.PLAY && OneIn(isFighter ? 20 : 2))
        {
            Note("lets the dark gauge fill");
            GameManager.Instance._darkGauge._currentCP = 1000;
        }
    }

    void FightForAFrame()
    {
        // Whatever changes hands between two states is where a stray pause or click does most harm.
        var isStaging = GameManager.Instance.gameState != E.GAMESTATE.PLAY;
        if (OneIn(isStaging ? 60 : 300))
            Interrupt();
        else if (!Input.KeyHeld(Key.D) && (OneIn(60) || (frames % 4 == 0 && Play.BlowIsComing(GuardLead))))
            game.Hold(Key.D);
        else if (Input.KeyHeld(Key.D) && OneIn(10))
            game.Release(Key.D);
        else if (OneIn(20))
            Tap(AnyOf(Key.A, Key.Z));
        else if (!Input.KeyHeld(Key.Z))
            game.Hold(Key.Z);
        Pass(1);
    }

    void Interrupt()
    {
        AnyOf<Action>(GoBack, LeaveTheWindow, ClickAnywhere)();
        Pass(dice.Next(1, 10));
        if (GameManager.Instance is { _testPaused: true } && !OneIn(20))
            GoBack();
        Pass(2);
    }
}
