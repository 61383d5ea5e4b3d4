/*
 * Starts a battle as a newcomer, lets a LessonPlayer play the lesson up to a chosen moment,
 * disturbs it there, and checks that the lesson holds its step or can still be finished.
 * LessonPlayer.PlayUntil stops at a condition and Finish plays the rest, so a test can act on the
 * game between the two. Tests that play to the end share AssertFinishedCleanly. Director and Hud
 * read the singletons of the running game, so they are only meaningful while the Play from
 * Newcomer is alive.
 */
using static Vexmaw.UIManager;

namespace Vexmaw.Tests;

public sealed class LessonTests
{
    static GameManager Director => GameManager.Instance;
    static UIManager Hud => Director._uiMgr;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [InlineData(Hands.Mouse)]
    [InlineData(Hands.Keys)]
    public void TheLessonIsPlayedOnceAndLeadsIntoARun(Hands hands)
    {
        using var game = Newcomer();
        new LessonPlayer(game, hands).Finish();
        AssertFinishedCleanly(game);
        // The run proper has begun once the dark gauge rises and the first live enemy is no longer
        // a lesson mob.
        game.Until(() => Director._darkGauge._currentCP > 0 && !Play.Enemies._enemyLive[0]._isTutorialMob);

        // A second battle must open with the skip offer and no lesson step, which shows that the
        // finished lesson was remembered.
        game.LoadBattle();
        Assert.True(Hud._skipController.Owner.Active);
        Assert.Equal(LessonStep.None, Hud._tutorialSeq);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NoMashingOrPausingStrandsIt(int seed)
    {
        using var game = Newcomer(seed);
        var chance = new Random(seed);
        Func<bool>[] moments =
        [
            () => true,
            () => Hud.Shows(Cue.Skill),
            () => Hud.Shows(Cue.Guard),
            () => Hud._tutorialSeq == LessonStep.JustGuards,
            () => Hud._tutorialCounterCount > 0,
        ];
        foreach (var moment in moments)
        {
            // Mashing can carry the lesson past the awaited moment, so the wait also ends two
            // steps on. The cap at JustGuards keeps that limit reachable; once there, the next
            // mashing starts at once.
            var passed = Math.Min(Hud._tutorialSeq + 2, LessonStep.JustGuards);
            new LessonPlayer(game).PlayUntil(() => moment() || Hud._tutorialSeq >= passed);
            Mash(game, chance, frames: chance.Next(60, 900));
        }

        // The mashing may have completed the lesson by itself, and then there is nothing left to
        // finish.
        if (Director.gameState == E.GAMESTATE.TUTORIAL)
            new LessonPlayer(game, seed % 2 == 0 ? Hands.Mouse : Hands.Keys).Finish();
        AssertFinishedCleanly(game);
    }

    [Theory]
    [InlineData(LessonStep.GuardHold)]
    [InlineData(LessonStep.JustGuards)]
    public void ADrillSurvivesAPauseInAnyFrame(int step)
    {
        using var game = Newcomer();
        var pupil = new LessonPlayer(game);
        pupil.PlayUntil(() => Hud._tutorialSeq == step && (step == LessonStep.GuardHold || Hud._tutorialCounterCount > 0));
        // Four seconds of frames are each paused and resumed, so a pause falls on every stage of
        // the drill that fits in that time.
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            // The posted call pauses during the step, and the direct call after it resumes;
            // OnGamePause toggles.
            Application.Post(Director.OnGamePause);
            game.Step();
            Director.OnGamePause();
        }
        pupil.Finish();
        AssertFinishedCleanly(game);
    }

    [Fact]
    public void OnlyTheCurrentStepCanBeEnded()
    {
        using var game = Newcomer();
        new LessonPlayer(game).PlayUntil(() => Hud._tutorialSeq == LessonStep.SkillShot);
        foreach (var step in (int[])[LessonStep.Attack, LessonStep.GuardPress, LessonStep.GuardHold])
            Director.SetTutorialOff(step);
        // Ending a step other than the current one must neither move the lesson on nor show the OK
        // effect.
        Assert.Equal((LessonStep.SkillShot, false), (Hud._tutorialSeq, Hud._tutorialOKEffect.Active));
    }

    [Fact]
    public void ACoveredButtonsKeyDoesNothing()
    {
        using var game = Newcomer();
        new LessonPlayer(game).PlayUntil(() => Director.GetSkillLoadedCount() == 1);
        game.Press(Key.A);
        game.Run(2);

        Assert.Equal(LessonStep.SkillShot, Hud._tutorialSeq);
        // The count still being 1 shows that the key did not spend the loaded shot.
        Assert.Equal(1, Director.GetSkillLoadedCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTimingRingLeavesTheGuardKeyReadable(bool closed)
    {
        using var game = Newcomer();
        var ring = Hud._tutorialShieldTiming;
        new LessonPlayer(game).PlayUntil(() => ring.Owner.Active && (closed ? Hud.Shows(Cue.Now) : ring.Color.A > 0.5f));
        var key = Hud._tutorialSheildBtn.Children.Single(part => part.Name == "hud/key_d").Get<Image>().Sprite;

        var list = new DrawList();
        game.Runtime.Draw(list);
        var drawn = list.Commands.ToArray();
        // Commands are painted in list order, so only those after the key's sprite can cover it.
        // Fully transparent ones are ignored.
        var at = Array.FindIndex(drawn, command => command.Sprite == key);
        var place = Area(drawn[at]);
        Assert.DoesNotContain(drawn[(at + 1)..], command => command.Color.A > 0 && Area(command).Overlaps(place));

        // Maps the unit square through the command's transform to get the rectangle it fills on
        // screen.
        static Rect Area(DrawCommand command) => new Rect(Vector2.Zero, Vector2.One).Transform(command.ToScreen);
    }

    [Fact]
    public void LoweringTheGuardStartsTheCountAgain()
    {
        using var game = Newcomer();
        new LessonPlayer(game).PlayUntil(() => Director._nTutorialGuardCount == 2);
        game.Release(Key.D);
        game.Run(5);

        // The count falls from 2 to 0, but the lesson stays on the same step and asks for the
        // guard again.
        Assert.Equal((LessonStep.GuardHold, 0), (Hud._tutorialSeq, Director._nTutorialGuardCount));
        Assert.Contains(LocalTextData.GetLocalText("TEXT_TUTO_TALK_GUARD2"), game.VisibleTexts());
    }

    [Theory]
    [InlineData(Hands.Keys)]
    [InlineData(Hands.Mouse)]
    public void AGuardHeldAsTheLineAsksCountsWhenTheDrillBegins(Hands hands)
    {
        using var game = Newcomer();
        var asked = LocalTextData.GetLocalText("TEXT_TUTO_TALK_GUARD1");
        new LessonPlayer(game).PlayUntil(() => game.VisibleTexts().Contains(asked));
        // The line is already on screen but the drill's cue is not, so the guard goes up before
        // the drill begins and is not pressed again.
        Assert.False(Hud.Shows(Cue.Guard));
        if (hands == Hands.Keys)
            game.Hold(Key.D);
        else
            game.HoldPointer(Hud._tutorialSheildBtn);

        game.Until(() => Hud._tutorialSeq == LessonStep.JustGuards, seconds: 20);
        Assert.Equal(0, game.Speakers.TimesPlayed("SFX_PlayerHit"));
    }

    [Fact]
    public void ItGoesOnWhenEveryCounterKills()
    {
        using var game = Newcomer();
        var pupil = new LessonPlayer(game);
        // After each counter but the last, the live enemies are left with 1 hp so that the next
        // counter kills, and the drill must still find something to go on with.
        for (var counted = 1; counted < GameManager.GuardsToLearn; counted++)
        {
            pupil.PlayUntil(() => Hud._tutorialCounterCount == counted);
            Play.Enemies._enemyLive.ForEach(enemy => enemy._hp = 1);
        }
        pupil.Finish();
        AssertFinishedCleanly(game);
    }

    static Play Newcomer(int seed = 1) => Play.Battle(seed, new() { Newcomer = true });

    /// <summary>
    /// Sends random input for a number of frames, or until the lesson gives way to play, and hands
    /// back a game with nothing held and no pause.
    /// </summary>
    static void Mash(Play game, Random chance, int frames)
    {
        Key[] keys = [Key.Z, Key.D, Key.A];
        SceneObject[] buttons = [Hud._tutorialAttackBtn, Hud._tutorialSheildBtn, Hud._tutorialSkillBtn];
        for (var frame = 0; frame < frames && Director.gameState != E.GAMESTATE.PLAY; frame++)
        {
            var which = chance.Next(keys.Length);
            // Of 30 equal rolls 7 do something, so about 23 frames in 30 pass without new input.
            // The index picked above means the same action in both arrays: Z goes with the attack
            // button, D with guard, A with skill.
            Action? act = chance.Next(30) switch
            {
                0 or 1 => () => game.Hold(keys[which]),
                2 or 3 => () => game.Release(keys[which]),
                4 => () => game.HoldPointer(buttons[which]),
                5 => game.ReleasePointer,
                6 => () => game.Press(Key.Escape),
                _ => null,
            };
            act?.Invoke();
            game.Step();
        }

        Array.ForEach(keys, game.Release);
        game.ReleasePointer();
        game.Step(10);
        // An odd number of Escape presses leaves the game paused, and the next LessonPlayer would
        // then wait on a stopped game.
        if (Director._testPaused)
            game.Press(Key.Escape);
    }

    static void AssertFinishedCleanly(Play game)
    {
        Assert.Equal((E.GAMESTATE.PLAY, 1), (Director.gameState, Preferences.GetInt("Tutorial")));
        // Two more seconds pass before the checks, so that a cue or cover that turns up late is
        // caught too.
        game.Run(2);
        Assert.True(Time.Scale > 0);
        Assert.DoesNotContain(Enum.GetValues<Cue>(), Hud.Shows);
        Assert.False(Hud._tutorialBG.Active || Hud._tutorialShieldTiming.Owner.Active || Hud._attackBtnCircleTutorial.Active);
        Assert.All(["Attack", "Guard", "Skill"], button => Assert.NotNull(game.FindReachable(button)));
    }
}
