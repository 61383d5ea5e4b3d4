/*
 * Plays the battle scene to check how EnemyManager fills, shortens and cues its queue. Facing
 * starts with the named monsters already lined up, while Battle lets the normal summoning run.
 * Tests then strike through the manager and advance the game by time or until a condition holds.
 * Queue order matters throughout, since index 0 of _enemyLive is the front lane.
 */
using static Vexmaw.Testing.Play;

namespace Vexmaw.Tests;

/// <summary>The queue of monsters, the boss's cue and the lesson's.</summary>
public sealed class EnemyManagerTests
{
    const string Wolf = "MON_SWIFTER_1";
    const string Witch = "MON_WITCH_1";

    [Fact]
    public void ShotsPassTheFallenAndTheQueueClosesUp()
    {
        using var game = Facing(Guardian, Wolf, Witch);
        var witch = Enemies._enemyLive[2];
        Enemies.SummonEnemyNoExist();
        // Each shot kills. The second must skip the fallen monster that still stands in the queue,
        // or the score would stay at 1.
        for (var i = 0; i < 2; i++)
            Assert.True(Enemies.PlayerAttackToEnemy(1000, isCritical: false));
        Assert.Equal((2, 3), (GameManager.Instance.GameScore, Enemies._summonCount));

        game.Run(0.8f);
        // Once the two bodies are gone the witch has walked from the third lane to the front, at x
        // = -1.3.
        Assert.Same(witch, Assert.Single(Enemies._enemyLive));
        Assert.Equal(-1.3f, witch.Owner.Position.X, 0.01f);

        witch.UnitMustDead();
        Assert.False(Enemies.PlayerAttackToEnemy(1, isCritical: false));
        game.Run(0.55f);
        Assert.True(Assert.Single(Enemies._enemyLive)._live, "An empty field does not wait for the cool-down.");
    }

    /// <summary>
    /// In the first case the last entry gets 0.5 in spite of its ratio of 0.1. In the second, 0.7
    /// leaves just 0.3 for an entry that asks for 0.9, and nothing for the last.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 0.2f, 0.3f)]
    [InlineData(0.7f, 0.9f, 0.7f, 0.3f)]
    public void APoolsLastEntryTakesWhatTheOthersLeave(float first, float second, float firstShare, float secondShare)
    {
        const int Draws = 4000;
        using var game = Facing(Guardian);
        DataManager.Instance._stageData[0]._stagePoolData =
        [
            new() { _key = Guardian, _ratio = first },
            new() { _key = Wolf, _ratio = second },
            new() { _key = Witch, _ratio = 0.1f },
        ];
        // Over 4000 draws a share strays by about 0.007 as a standard deviation, so a tolerance of
        // 0.03 is roughly four of them.
        var picks = Enumerable.Range(0, Draws).Select(_ => Enemies.GetEnemyInfo(0)._name).ToList();
        Assert.Equal(firstShare, picks.Count(name => name == Guardian) / (float)Draws, 0.03f);
        Assert.Equal(secondShare, picks.Count(name => name == Wolf) / (float)Draws, 0.03f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBossEntersAnEmptyFieldUnlessTheRunHasTimedOut(bool timedOut)
    {
        using var game = Battle();
        // Each monster is killed as it arrives until the 24th, which is left alive: one kill short
        // of the boss's 25. The next three seconds show that neither another monster nor the boss
        // comes while it stands.
        game.Until(() => Enemies._summonCount == 24, eachFrame: () => Enemies.FirstLiving?.UnitMustDead());
        game.Run(3);
        Assert.Equal((24, false), (Enemies._summonCount, Enemies._bossAppear));

        Enemies.PlayerSkillAttackToEnemy(10_000, time: 0);
        if (timedOut)
            GameManager.Instance.GameTimeOut();
        game.Run(1);
        // The field is empty in both cases, so only _bossAppear tells whether the boss was called.
        Assert.Empty(Enemies._enemyLive);
        Assert.Equal(!timedOut, Enemies._bossAppear);
    }

    [Fact]
    public void ALessonsCueWaitsForALivingMonster()
    {
        using var game = Battle(options: new() { Newcomer = true });
        game.Until(() => Enemies.FirstLiving is not null);
        Enemies.PlayerSkillTest();
        // The cue is given right after the skill shot, without waiting for a target. If it were
        // lost, the next monster to live would not be winding up two seconds later.
        GameManager.Instance.TutorialEnemyAutoPreAttack();
        game.Until(() => Enemies.FirstLiving is not null);
        game.Run(2);
        Assert.Equal("PreAttack", Enemies.FirstLiving!._animator.State);
    }

    [Fact]
    public void OnlyTheFirstMonsterToDrillTheCounterRaisesItsPrompt()
    {
        using var game = Facing(Guardian, Wolf);
        var backdrop = GameManager.Instance._uiMgr._tutorialBG;
        foreach (var (lane, enemy) in Enemies._enemyLive.Index())
        {
            // Lowered before each turn, so that the prompt raised by the first monster can't pass
            // for one raised by the second.
            backdrop.Active = false;
            enemy.TutorialAutoPreAttackForCounter();
            game.Run(1);
            Assert.Equal(lane == 0, backdrop.Active);
        }
    }

    [Fact]
    public void EveryRowActsOutItsSequenceAgainAndAgainUnderFire()
    {
        using var game = Battle(options: new() { Arrange = () => DataManager.Instance._stageData[0]._secondCP = 0 });
        game.Until(() => Enemies._enemyLive.Count > 0);
        var enemy = Enemies._enemyLive[0];
        // With summoning stopped, one monster object plays every row in turn, summoned afresh each
        // time.
        Enemies.StopRoutine(Enemies._summonEnemyRutine);

        // Nothing hurts a hero who is not alive, so the run lasts.
        GameManager.Instance._testPlayer._isLive = false;
        // Boss stages have a single pool entry and are left out by the count.
        foreach (var row in DataManager.Instance._stageData.Where(stage => stage._stagePoolData.Count > 1)
            .SelectMany(stage => stage._stagePoolData, (_, entry) => DataManager.Instance._enemyData[entry._key]).Distinct())
        {
            enemy.EnemySummon(row, area: 0, mult: 1000);
            // Reaching the last step and then step 0 again proves that interruptions can't leave
            // the sequence stuck.
            game.Until(() => enemy._aiState == enemy._aiSeqData.Count - 1, seconds: 20, Harass, $"{row._name} ends its sequence");
            game.Until(() => enemy._aiState == 0, seconds: 5, Harass, $"{row._name} starts again");
        }

        // Mixes light shots, stunning skill hits and hit stops at different intervals, so that
        // they strike at changing points of a sequence. All three meet every 910 frames.
        static void Harass()
        {
            if (Time.Frame % 10 == 0)
                Enemies.PlayerAttackToEnemy(1, isCritical: false);
            if (Time.Frame % 130 == 0)
                Enemies.PlayerSkillAttackToEnemy(1, time: 1);
            if (Time.Frame % 70 == 0)
                Enemies.JustGuardDelay();
        }
    }
}
