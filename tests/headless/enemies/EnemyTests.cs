/*
 * Puts single monsters through attacks, guards, stuns and deaths in a running battle. Direct
 * replaces a monster's sequence with the given acts, so a test knows what comes next and when;
 * Run, Until and Press then move the game on. Results are read from sounds played, positions,
 * health and animator state. Lanes lie 2 units apart from x = -1.3, which puts the third at 2.7.
 */
using static Vexmaw.Testing.Play;

namespace Vexmaw.Tests;

/// <summary>Single monsters in the real battle scene: their attacks, wounds and deaths.</summary>
public sealed class EnemyTests
{
    /// <summary>
    /// Looked up at each use, so it follows the queue when the front monster changes. It throws
    /// while the queue is empty.
    /// </summary>
    static CBaseEmemy Front => Enemies._enemyLive[0];
    static int KillsCounted => DataManager.Instance.GetUserAchieveProgress(E.ACHIEVEMANT.KILLCOUNTTOTAL);

    /// <summary>
    /// After the row and the part that strikes come the attack suffixes: "" stands for PreAttack
    /// and Attack, "2" for PreAttack2 and Attack2.
    /// </summary>
    [Theory]
    [InlineData(Guardian, "Weapon", "", "2", "3")]
    [InlineData("MON_SWIFTER_1", "jaw", "", "2")]
    [InlineData("MON_TANKER_1", "Shield", "", "2", "3")]
    [InlineData("MON_GOLD_1", "hip", "", "2")]
    [InlineData("MON_GHOUL_1", "handNear", "", "2")]
    public void ABlowFromTheLastLaneHurtsInTheFrameInWhichItArrives(string row, string part, params string[] attacks)
    {
        using var game = Facing(row, row, row);
        var enemy = Enemies._enemyLive[2];
        var striking = enemy._animator.Owner.Get<Rig>().Renderer(part);
        foreach (var attack in attacks)
        {
            // Taken before each attack, because the sound count keeps growing through the loop.
            var hits = game.Speakers.TimesPlayed("SFX_PlayerHit");
            Direct(enemy, Act("PreAttack" + attack, 0.5f), Act("Attack" + attack));
            game.Until(() => game.Speakers.TimesPlayed("SFX_PlayerHit") > hits, seconds: 1);
            // Checked in the very frame of the hit: the left edge of the striking part, in world
            // space, must have reached the hero's side. A hit that is timed too early or late for
            // the motion fails.
            Assert.InRange(striking.LocalBounds.Transform(striking.Owner.ToWorld).Min.X, -4.3f, -2.1f);

            game.Run(3);
            // The lunge must bring the body back to its place in the third lane.
            Assert.Equal(2.7f, enemy._animator.Owner.Position.X, 0.01f);
        }
    }

    [Theory]
    [InlineData("", "SFX_fireball_fire", 0.2f)]
    [InlineData("2", "SFX_meteor_drop", 0.2f)]
    [InlineData("3", "SFX_fireball_fire", 0.1f)]
    public void AMissileFliesByItsDistanceAndOutlivesItsWitch(string attack, string sound, float pace)
    {
        using var game = Facing(Guardian, Guardian, "MON_WITCH_1");
        Direct(Enemies._enemyLive[2], Act("PreAttack" + attack, 0.5f), Act("Attack" + attack));
        game.Until(() => game.Speakers.TimesPlayed(sound) == 1);
        var missile = game.Find<FireballAttack>();
        // Flight time is distance times pace: 5 units at 0.2 s each take 1 s. It is worked out in
        // the frame of the launch sound, before the witch is killed, and her death must not change
        // it.
        var due = Time.Now + (missile.Owner.Position.X - missile._endPos.X) * pace;
        Enemies._enemyLive[2].UnitMustDead();

        game.Until(() => game.Speakers.TimesPlayed("SFX_PlayerHit") == 1, seconds: 2);
        Assert.Equal(due, Time.Now, 0.04f);
        game.Step();
        Assert.True(missile.Owner.IsDestroyed);
    }

    [Fact]
    public void ACurvingBallWaitsOutAPause()
    {
        using var game = Facing(Guardian);
        var ball = GameManager.Instance._mobSkillDarkballBezier.Instantiate(new(1, 1, 0));
        ball.Gogo(0);
        Assert.Equal(45, ball._moveList.Count);

        game.Press(Key.Escape);
        // Read once the pause has begun, so that moves made before it don't count.
        var left = ball._moveList.Count;
        game.Run(2);
        Assert.Equal(left, ball._moveList.Count);

        game.Press(Key.Escape);
        game.Until(() => ball.Owner.IsDestroyed, seconds: 2);
        // The ball hits once and goes with 9 of its 45 moves left, so 36 were used.
        Assert.Equal((9, 1), (ball._moveList.Count, game.Speakers.TimesPlayed("SFX_PlayerHit")));
    }

    [Fact]
    public void OverlappingHitStopsEndWithTheLastAndKeepAStretchedWindUp()
    {
        using var game = Facing(Guardian);
        Direct(Front, Act("PreAttack", 1.6f));
        // The stops begin at 0.1 s and 0.2 s. At 0.35 s the second still holds, and at 0.45 s it
        // is over. The speed then returns to 0.5, the pace of the stretched wind-up, and not to 1.
        game.Run(0.1f);
        Enemies.JustGuardDelay();
        game.Run(0.1f);
        Enemies.JustGuardDelay();
        game.Run(0.15f);
        Assert.Equal(0, Front._animator.Speed);
        game.Run(0.1f);
        Assert.Equal(0.5f, Front._animator.Speed, 0.001f);
    }

    [Fact]
    public void AGuardSoftensShotsAndASkillShotBreaksIt()
    {
        using var game = Facing("MON_TANKER_1");
        Direct(Front, Act("Guard", 0.5f), Act("PreAttack", 1));
        game.Run(0.2f);
        Enemies.PlayerAttackToEnemy(1, isCritical: false);
        Assert.False(Enemies.PlayerSkillAttackToEnemy(100, time: 2));
        // The light shot still takes its full point, while the skill shot's 100 is scaled by the
        // guard rate and cut to a whole number.
        Assert.Equal(1 + (int)(100 * DataManager.Instance._gameSettings._enemyGuardDmgRate), Front._maxHP - Front._hp);

        // The stun of 2 s is still on after 1.9 s and over after 2.1 s. The sequence then goes on
        // with the step after the guard.
        game.Run(1.9f);
        Assert.Equal(("Stun", true), (Front._animator.State, Front._stunObj!.Active));
        game.Run(0.2f);
        Assert.Equal(("PreAttack", false), (Front._animator.State, Front._stunObj.Active));
    }

    [Fact]
    public void AGuardRaisedAtTheAttackNoticeCountersTheWholeQueue()
    {
        using var game = Facing(Guardian, "MON_SWIFTER_1", "MON_GHOUL_1");
        Direct(Front, Act("PreAttack", 0.8f), Act("Attack"));
        game.Until(() => Front._attackNoticeParticle!.Active);
        game.Run(0.1f);
        // The guard is raised 0.1 s after the notice shows. All three monsters lose the counter
        // damage, though only the front one attacks.
        game.Press(Key.D);
        game.Run(2);
        var counter = (int)GameManager.Instance.GetPlayerCounterDamage();
        Assert.All(Enemies._enemyLive, enemy => Assert.Equal(enemy._maxHP - counter, enemy._hp));
    }

    [Fact]
    public void TheGenericBodyFlashesAndShowsHitsToo()
    {
        using var game = Facing("MON_GHOUL_1");
        var torso = Front._animator.Owner.Get<Rig>().Renderer("torso");
        Enemies.PlayerAttackToEnemy(5, isCritical: false);
        Assert.Equal((true, 1), (torso.Flash.A > 0, Front._hitEffect[0].ParticleCount));
        // The flash is over within 0.15 s, and the tint must be back to plain white.
        game.Run(0.15f);
        Assert.Equal((0, Color.White), (torso.Flash.A, torso.Tint));
    }

    [Fact]
    public void ASummonStartsCleanAndTheEarlierKillStillCounts()
    {
        using var game = Facing(Guardian);
        var enemy = Front;
        // With the dead list emptied, the monster killed here is the one to be summoned again, as
        // Assert.Same confirms. It is flipped and stunned first, to give the summon something to
        // clear.
        Enemies._enemyDead.Clear();
        enemy.Owner.Scaled(-1, 1);
        enemy.UnitStun(1.5f);
        enemy.UnitMustDead();

        game.Run(1.1f);
        Assert.Same(enemy, Front);
        Assert.Equal(1, KillsCounted);
        // The first stun would have run out 1.5 s after it began. At 2.1 s the new one must still
        // hold, so the old timer can't have survived the summon.
        enemy.UnitStun(5);
        game.Run(1);
        Assert.Equal((true, 1, 1), (enemy._stun, enemy.Owner.LocalScale.X, KillsCounted));
        Assert.Equal(-1.3f, enemy.Owner.Position.X, 0.01f);
    }

    [Fact]
    public void AMonsterWithoutStepsJustStands()
    {
        using var game = Facing(Guardian);
        // With no steps there is nothing to index, so EnemyMove has to cope with an empty list.
        Front._aiSeqData = [];
        Front.EnemyMove();
        game.Run(1);
        Assert.Equal("Idle", Front._animator.State);
    }
}
