/*
 * Plays boss fights through their blows, falls and entrances, and sets time-outs against them at
 * awkward moments. Play supplies a game at the wanted point, the tests advance it by frames or
 * until a condition holds, and then read GameManager and the boss. The dark gauge steers the run:
 * filling it with Overflow brings the time-out, and emptying it keeps the hero alive.
 * ActOutTheSequence counts the blows through that gauge, and AssertEndsInOver drives a run to its
 * end and watches that it stays there.
 */
namespace Vexmaw.Tests;

public class BossFightTests
{
    const float Overflow = 1000;

    static GameManager Run => GameManager.Instance;

    /// <summary>
    /// LastBossWave is the count here, so the range stops one short of it and leaves out the last
    /// boss's own wave.
    /// </summary>
    public static TheoryData<int> Waves => [.. Enumerable.Range(0, Play.LastBossWave)];

    [Theory]
    [MemberData(nameof(Waves))]
    public void EveryBlowOfABossArrivesAndTheRunGoesOnWhenHeFalls(int wave)
    {
        using var game = Play.BossFight(wave);
        var boss = game.Boss;
        // The first four models follow the wave's remainder by four, so wave 6 shows model 2;
        // model 4 belongs to the last boss.
        Assert.Equal([boss._monsters[wave % 4]], boss._monsters.Where(model => model.Active));
        ActOutTheSequence(game);

        var score = Run.GameScore;
        boss.UnitDead();
        game.Survive(() => Run.gameState == E.GAMESTATE.PLAY);
        var lastBossIsNext = wave == Play.LastBossWave - 1;
        // Falling just before the last boss, a boss adds nothing to the score and model 4 takes
        // the field at once. Otherwise the score rises by one and no boss model stays active.
        Assert.Equal(lastBossIsNext ? score : score + 1, Run.GameScore);
        Assert.Equal(lastBossIsNext ? [boss._monsters[4]] : [], boss._monsters.Where(model => model.Active));
        game.Survive(() => lastBossIsNext || Run._enemyManager._enemyLive.Count > 0, seconds: 5);
    }

    [Fact]
    public void BaalCannotBeStunnedAndHisFallInMidBeamLeadsToTheEnding()
    {
        using var game = Play.BossFight(Play.LastBossWave);
        var boss = game.Boss;
        ActOutTheSequence(game);
        // The beam must be burning when he falls, or the check that his death puts it out would
        // prove nothing.
        game.Survive(() => boss._bosslazerLong.Active);
        Run._enemyManager.PlayerSkillAttackToEnemy(10, time: 1);
        Assert.Equal((false, boss._maxHP - 10), (boss._stun, boss._hp));

        boss.UnitDamaged(boss._hp, false, false);
        Assert.Equal((400, false), (Run.GameScore, boss._bosslazerLong.Active));
        game.UntilScene(SceneIndex.Ending);
        Assert.Equal(400, DataManager.Instance.KillBeforeShowEnding);
    }

    [Fact]
    public void ABossTakesNoHitDuringHisEntrance()
    {
        using var game = Play.BossEntrance(wave: 0);
        game.Until(() => !game.Boss._notReady, eachFrame: () =>
        {
            // So large a hit would show at once in his health if any of it came through.
            Assert.False(Run._enemyManager.PlayerSkillAttackToEnemy(100_000, time: 1));
            Assert.False(Run._enemyManager.PlayerAttackToEnemy(100_000, isCritical: false));
            Run._enemyManager.PlayerCounterTest();
        });
        Assert.Equal((E.GAMESTATE.PLAY, game.Boss._maxHP), (Run.gameState, game.Boss._hp));
    }

    [Fact]
    public void AKillIsRecordedOnceForEachTierAndOnlyInOrder()
    {
        using var game = Play.BossFight(wave: 1);
        string[] keys = ["Boss2Normal", "Boss2Hard", "Boss2Expert", "Boss2Hell"];
        var tiers = DataManager.Instance._achieveData.FindAll(tier => tier._achievetype == E.ACHIEVEMANT.KILLCOUNTB);
        // Each pair is a wave and the number of tiers recorded after it. Wave 5 is the second tier
        // and counts for nothing until wave 1 has been recorded; wave 9 must likewise wait for
        // wave 5. Repeating a wave leaves the number as it was.
        foreach (var (wave, recorded) in new[] { (5, 0), (1, 1), (1, 1), (9, 1), (5, 2), (9, 3), (1, 3), (13, 4), (13, 4) })
        {
            Run._gameWave = wave;
            game.Boss.CheckAchieve();
            Assert.Equal(keys.Take(recorded), keys.Where(key => Preferences.GetInt(key) == 1));
            Assert.Equal(recorded, tiers.Count(tier => DataManager.Instance.GetAchieveSuccess(tier._index)));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(15)]
    public void ATimeOutAroundAnEntranceEndsTheRunForGood(int wave)
    {
        // The last monster takes half a second to fade, and the boss comes a frame or two later.
        foreach (var frames in (int[])[0, 15, 28, 29, 30, 31, 32, 33, 34, 120, 400])
        {
            using var game = Play.BeforeBoss(wave);
            Run._enemyManager.PlayerSkillTest();
            game.Step(frames);
            AssertEndsInOver(game);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(Play.LastBossWave)]
    public void ABossWhoFallsAfterTheTimeOutDoesNotReviveTheRun(int wave)
    {
        foreach (var frames in (int[])[0, 1, 20, 60])
        {
            using var game = Play.BossFight(wave);
            // The time-out comes first and the boss dies some frames into it, which must not bring
            // play back.
            game.Until(() => Run.IsRunOver, eachFrame: () => Run._darkGauge._currentCP = Overflow);
            game.Step(frames);
            game.Boss.UnitDead();
            AssertEndsInOver(game);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(15)]
    public void AGaugeThatFillsAsABossFallsEndsTheRunWhenPlayResumes(int wave)
    {
        using var game = Play.BossFight(wave);
        game.Boss.UnitDead();
        // The boss is already dead when the gauge begins to fill, the reverse of the order in the
        // test above.
        AssertEndsInOver(game);

        // The gauge fills as the hero lands, before the next wave's first monster is due.
        Assert.Empty(Run._enemyManager._enemyLive);
    }

    [Fact]
    public void AGaugeThatFillsAsBaalFallsDoesNotTakeTheEndingAway()
    {
        using var game = Play.BossFight(Play.LastBossWave);
        game.Boss.UnitDead();
        Run._darkGauge._currentCP = Overflow;
        game.UntilScene(SceneIndex.Ending, eachFrame: () => Assert.False(Run.IsRunOver));
    }

    /// <summary>Stands behind the guard for one round of the sequence, and counts the blows that fill the dark gauge.</summary>
    static void ActOutTheSequence(Play game)
    {
        // Missiles may still be in the air when the last step ends; this is how long they are
        // given to land.
        const float LongestFlight = 1.1f;
        const float LeastDamage = 0.5f;

        var (boss, thrown, felt) = (game.Boss, 0, 0);
        game.Hold(Key.D);
        foreach (var _ in DataManager.Instance.GetEnemySeqData(boss._aiSeqKey).Where(step => step._stateName != "Idle"))
        {
            Endure(() => boss._state != E.UNITSTATE.IDLE);
            // The clip has to be read now, between the two waits, while the boss is out of his
            // idle state and still plays it.
            thrown += boss._animator.Clip!.Events.Count(BossBlows.Includes);
            Endure(() => boss._state == E.UNITSTATE.IDLE);
        }
        var landed = Time.Now + LongestFlight;
        Endure(() => Time.Now >= landed);
        Assert.Equal(thrown, felt);

        void Endure(Func<bool> until) => game.Until(until, seconds: 8, eachFrame: () =>
        {
            // A frame adds one at most, and the gauge is emptied right after, so three blows must
            // show in three separate frames. Rises up to LeastDamage are not taken for blows.
            felt += Run._darkGauge._currentCP > LeastDamage ? 1 : 0;
            Run._darkGauge._currentCP = 0;
        });
    }

    static void AssertEndsInOver(Play game)
    {
        game.Until(() => Run.IsRunOver, eachFrame: () => Run._darkGauge._currentCP = Overflow);
        game.UntilState(E.GAMESTATE.OVER, eachFrame: () => Assert.Equal(E.GAMESTATE.TIMEOUT, Run.gameState));
        // The end must hold for 25 seconds of frames, so that a late wave, scene change or slowed
        // clock would still be caught.
        for (var frame = 0; frame < 25 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            Assert.Equal((SceneIndex.Battle, E.GAMESTATE.OVER, 1f), (Scenes.CurrentIndex, Run.gameState, Time.Scale));
        }
        Assert.Equal(0, DataManager.Instance.KillBeforeShowEnding);
        Assert.DoesNotContain(game.Boss._monsters, model => model.ActiveInHierarchy);
    }
}
