/*
 * Tests what wears down each boss's defence and what bounces off it, by starting a fight at a
 * chosen wave and calling the boss's damage methods directly. Plain, skill and counter hits are
 * set against health, stun and the defence's own count, with most expected figures read from
 * Settings at the index of the tier. Waves go round in fours, so wave 13 is the boss of wave 1 at
 * tier 3. AssertReturnsAfter starts its clock when called, so it has to follow closely on the hit
 * that broke the defence.
 */
namespace Vexmaw.Tests;

public class BossDefenceTests
{
    static GameSettings Settings => DataManager.Instance._gameSettings;

    [Fact]
    public void NothingTouchesMurmurWhileHeIsInTheWind()
    {
        using var game = Play.BossFight(wave: 0);
        var boss = game.Boss;
        game.Survive(() => boss.IsMiss);
        Assert.False(boss.UnitDamaged(10, false, false));
        Assert.False(boss.UnitSkillDamaged(10, time: 1));
        boss.UnitCounterDamaged(1);
        // The skill hit asked for a stun of one second as well, so both health and stun must be
        // unchanged.
        Assert.Equal((boss._maxHP, false), (boss._hp, boss._stun));

        game.Survive(() => !boss.IsMiss);
        // Damage is cut down to a whole number: 10.9 takes 10 points.
        Assert.True(boss.UnitDamaged(10.9f, false, false));
        Assert.Equal(boss._maxHP - 10, boss._hp);
    }

    [Fact]
    public void MurmurActsAgainAfterAStunInMidAttackAndASecondStunDoesNotLengthenIt()
    {
        using var game = Play.BossFight(wave: 12);
        var boss = game.Boss;
        game.Survive(() => boss._state == E.UNITSTATE.ATTACK_2);
        Assert.True(boss.UnitSkillDamaged(1, time: 1));
        game.Survive(0.8f);
        boss.UnitSkillDamaged(1, time: 1);
        Assert.Equal("Stun", boss._animator.State);
        // The stun of 1 s began 0.8 s before the second hit, so it must be over at 1.05 s. Had the
        // second hit started it afresh, it would last until 1.8 s.
        game.Survive(0.25f);
        Assert.False(boss._stun);
        game.Survive(() => game.Speakers.TimesPlayed("SFX_windball") > 0, seconds: 5);
    }

    [Fact]
    public void AStunTimerLeavesADeadBossAlone()
    {
        using var game = Play.BossFight(wave: 0);
        // The killing hit also asks for a stun of 0.2 s, and the wait of 0.6 s lets that timer run
        // out on a boss who is already dead.
        game.Boss.UnitSkillDamaged(MathF.Ceiling(game.Boss._maxHP), time: 0.2f);
        game.Survive(0.6f);
        Assert.Equal(E.UNITSTATE.DEAD, game.Boss._state);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(13, 3)]
    public void OnlyCountersBreakTheShieldOfBormosAndItComesBack(int wave, int tier)
    {
        using var game = Play.BossFight(wave);
        var boss = game.Boss;
        // One round for each point of the shield: the plain and the skill hit must leave the count
        // as it was, and only the counter then takes a point.
        for (var left = Settings._secretHp[tier]; left > 0; left--)
        {
            Assert.True(boss.UnitDamaged(10, false, false));
            Assert.False(boss.UnitSkillDamaged(10, time: 1));
            Assert.Equal((true, left), (boss.IsSecret, boss._secretHP));
            boss.UnitCounterDamaged(1);
        }
        Assert.Equal((false, boss._maxHP), (boss.IsSecret, boss._hp));
        Assert.True(boss.UnitSkillDamaged(10, time: 1));
        // With the shield gone a skill hit costs him health, but still does not stun him.
        Assert.Equal((false, boss._maxHP - 10), (boss._stun, boss._hp));

        AssertReturnsAfter(game, Settings._secretReviveSec[tier], () => boss.IsSecret);
        Assert.Equal(Settings._secretHp[tier], boss._secretHP);
    }

    [Fact]
    public void AJustGuardAgainstAFireballWearsTheShield()
    {
        using var game = Play.BossFight(wave: 1);
        // The guard has to meet the fireball, so the key waits until the missile is close.
        game.Survive(() => Scenes.Root.Find<FireballAttack>() is { Owner.Position.X: < -2.8f });
        game.Press(Key.D);
        game.Survive(1);
        Assert.Equal(Settings._secretHp[0] - 1, game.Boss._secretHP);
    }

    [Fact]
    public void OnlySkillShotsKillTheGhostsAndTheyComeBack()
    {
        using var game = Play.BossFight(wave: 2);
        var boss = game.Boss;
        for (var left = 3; left > 0; left--)
        {
            boss.UnitDamaged(10, false, false);
            boss.UnitCounterDamaged(1);
            Assert.Equal(left, boss._boss3Ghosts.Count(ghost => ghost.ActiveInHierarchy));
            // The bar shows the share of ghosts left: with two of three it stands at 2/3.
            Assert.Equal(left / 3f, boss._boss3GhostHPSlider.amount);
            boss.UnitSkillDamaged(10, time: 1);
        }
        Assert.Equal(boss._maxHP, boss._hp);
        boss.UnitSkillDamaged(10, time: 1);
        Assert.Equal(boss._maxHP - 10, boss._hp);

        AssertReturnsAfter(game, Settings._ghostReviveSec[0], () => boss.IsIgnore);
        Assert.All(boss._boss3Ghosts, ghost => Assert.True(ghost.ActiveInHierarchy));
    }

    [Fact]
    public void TheHellFireTakesEveryHitUntilItIsOutAndIsLitAgain()
    {
        using var game = Play.BossFight(wave: 3);
        var boss = game.Boss;
        boss.UnitSkillDamaged(10, time: 1);
        boss.UnitCounterDamaged(1);
        // The counter's damage is cut to a whole number before it is taken off, hence the cast.
        Assert.Equal(boss._hellFireHPMax - 10 - (int)GameManager.Instance.GetPlayerCounterDamage(), boss._hellFireHp);

        // The 50 points beyond what the fire has left must be lost with it; the boss is expected
        // at full health afterwards.
        boss.UnitDamaged(boss._hellFireHp + 50, false, false);
        game.Step();
        Assert.Equal((boss._maxHP, false, true), (boss._hp, boss._hellFire.Active, boss._hellFireOff.Active));
        boss.UnitDamaged(10, false, false);
        Assert.Equal(boss._maxHP - 10, boss._hp);

        AssertReturnsAfter(game, Settings._hellfireReviveSec[0], () => boss._hellFire.Active);
        Assert.Equal(boss._hellFireHPMax, boss._hellFireHp);
    }

    [Fact]
    public void AHellFireThatGainsLessThanAPointAFrameStillGrows()
    {
        using var game = Play.BossFight(wave: 3, new() { Arrange = () => Settings._hellfireHPSecRegen[0] = 10 });
        game.Boss._hellFireHp = 1;
        game.Survive(3);
        // Three seconds at 10 points a second on top of the first point make 31, give or take one.
        // If each frame's gain were cut to a whole number, the fire would stay at 1.
        Assert.InRange(game.Boss._hellFireHp, 30, 32);
    }

    [Fact]
    public void AHellFireStaysOutOnceItsMasterIsDead()
    {
        using var game = Play.BossFight(wave: 3, new() { Arrange = () => Settings._hellfireReviveSec[0] = 1 });
        var boss = game.Boss;
        boss.UnitDamaged(boss._hellFireHp, false, false);
        game.Step();
        boss.UnitDamaged(boss._hp + 1, false, false);
        // Longer than the revival time of 1 s set above, so the moment of relighting has passed.
        game.Survive(1.5f);
        Assert.False(boss._live || boss._hellFire.Active || boss._hellFireOff.Active);
    }

    static void AssertReturnsAfter(Play game, float seconds, Func<bool> isBack)
    {
        var broken = Time.Now;
        game.Survive(isBack);
        Assert.InRange(Time.Now - broken, seconds - 0.05f, seconds + 0.05f);
    }
}
