/*
 * Plays battles through pointer and keys, then checks that the gold on the result label is what
 * gets saved, and that a seed reproduces a run. Both tests go through PlayToTheEnd, whose phases
 * must keep their order: guard up a streak, fire a skill shot, attack until the boss appears,
 * pause and resume, then wait for the time-out. While it waits, its callbacks add Moments to a
 * list, and comparing two such lists shows whether two runs were alike.
 */
using System.Globalization;
using static Vexmaw.Testing.Play;

namespace Vexmaw.Tests;

/// <summary>A run on the real scene and tables, played with the pointer and the keys alone.</summary>
public sealed class WholeRunTests
{
    const float GuardLead = 0.1f;

    static GameManager Run => GameManager.Instance;

    [Fact]
    public void ARunCanBePlayedToItsEndAndItsGoldIsSaved()
    {
        using var game = Battle(seed: 7);
        var goldBefore = DataManager.Instance._coin;
        PlayToTheEnd(game);

        var shown = int.Parse(Run._uiMgr._displayCoin.Text, CultureInfo.InvariantCulture);
        Assert.True(shown > 0);
        game.Restart();
        Assert.Equal(goldBefore + shown, DataManager.Instance._coin);
    }

    [Fact]
    public void TheSameSeedAndInputsGiveTheSameRun()
    {
        var first = Record(seed: 7);
        Assert.Equal(first, Record(seed: 7));
        Assert.NotEqual(first, Record(seed: 8));

        static List<Moment> Record(int seed)
        {
            using var game = Battle(seed);
            return PlayToTheEnd(game);
        }
    }

    static List<Moment> PlayToTheEnd(Play game)
    {
        List<Moment> moments = [];
        game.Until(() => Hero.CounterSuccessCount == CounterSuccessManager.SuperCounterStreak, eachFrame: Defend);
        game.Until(() => Hero.CounterSuccessCount == 0, seconds: 1, Defend);

        game.HoldPointer(game.FindReachable("Attack")!.Owner);
        game.Until(() => Hero.SkillBulletCount() > 0 && !Hero._isGuardMode, eachFrame: Defend);
        game.Press(Key.A);
        game.Until(() => game.Speakers.TimesPlayed("SFX_SkillShotFire") == 1, seconds: 2);
        game.UntilState(E.GAMESTATE.BOSS_APPEAR, seconds: 180, Defend);
        Assert.Equal(Enemies._summonCount - 1, Run.GameScore); // Only the boss is left of all that were summoned.

        game.ReleasePointer();
        // Defend last ran before the state changed and may have left D down, so it is let go here.
        game.Release(Key.D);
        game.UntilState(E.GAMESTATE.PLAY);
        game.Press(Key.Escape);
        var paused = Moment.Now;
        game.Run(5);
        // Moment is a record struct, so this compares state, score, gold and gauge at once.
        Assert.Equal(paused, Moment.Now);
        game.Click("Resume");

        game.UntilState(E.GAMESTATE.TIMEOUT, seconds: 300, Note);
        game.UntilState(E.GAMESTATE.OVER, seconds: 5, Note);
        return moments;

        void Note() => moments.Add(Moment.Now);

        void Defend()
        {
            Note();
            // Until calls this before each step, so the key is set for the coming frame, and goes
            // up again once no blow is due within GuardLead.
            game.Runtime.Input.SetKey(Key.D, down: BlowIsComing(GuardLead));
        }
    }

    readonly record struct Moment(E.UNITSTATE Hero, int Score, int Gold, float Darkness)
    {
        public static Moment Now => new(Play.Hero._state, Run.GameScore, Run.CurrentCoin, Run._darkGauge._currentCP);
    }
}
