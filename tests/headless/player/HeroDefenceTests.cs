/*
 * Checks how the hero takes blows: the just-guard window, the counter streak, shields,
 * invincibility, and guards that overlap hit stops, skill shots and wave jumps. GuardBlow raises
 * the guard and lands a blow a chosen number of frames later, while Hero.Damaged and
 * TestEnemyAttack strike without touching the guard. Results are read mainly from three places:
 * the streak in CounterSuccessCount, the dark gauge, and the hero's state. Many tests end by using
 * the guard or attack once more, since a leftover flag shows only on the next try.
 */
using static Vexmaw.Testing.Play;

namespace Vexmaw.Tests;

/// <summary>The guard, the counters and what a blow does to the hero.</summary>
public sealed class HeroDefenceTests
{
    /// <summary>The next kill ends the first wave.</summary>
    const int KillsBeforeTheFirstJump = 24;

    /// <summary>
    /// Stays at 0 through just guards and shielded blows, and rises when a blow gets through or
    /// meets a late guard.
    /// </summary>
    static float Darkness => GameManager.Instance._darkGauge._currentCP;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheWindowIncludesItsLastFrame(int framesLate, bool just)
    {
        using var game = Facing(Guardian);
        // The window is turned from seconds into whole frames. A window of 0.2 s at 60 frames a
        // second would be 12 frames: a blow on frame 12 still counts, one on frame 13 does not.
        game.GuardBlow((int)MathF.Round(Hero.JustGuardTimeCalc() * Time.FramesPerSecond) + framesLate);
        Assert.Equal((just ? 1 : 0, just), (Hero.CounterSuccessCount, Darkness == 0));
    }

    [Fact]
    public void TheThirdJustGuardInARowIsASuperCounter()
    {
        using var game = Facing(Guardian);
        var enemy = Enemies._enemyLive[0];
        var pips = Hero._counterSuccessMgr._counterSuccessCount;
        // The first two counters do plain damage and light one and two pips. The third is
        // multiplied and puts both streak and pips back to 0.
        foreach (var (multiple, lit) in new[] { (1, 1), (1, 2), (Hero.SuperCounterAttackMult(), 0) })
        {
            // Health is refilled each time, so the check below measures one counter alone.
            enemy._hp = enemy._maxHP = 1000;
            game.GuardBlow();
            game.LowerGuard();
            Assert.Equal(1000 - Hero.CounterAttackCalc() * multiple, enemy._hp, 1f);
            Assert.Equal((lit, lit), (Hero.CounterSuccessCount, pips.Count(pip => pip.Owner.Active)));
        }
    }

    [Fact]
    public void AGuardHasOneJustGuardHoweverLongItIsHeld()
    {
        using var game = Facing(Guardian);
        game.GuardBlow();
        game.Until(() => Hero._state == E.UNITSTATE.COUNT_ATTACK);
        game.Until(() => Hero._state == E.UNITSTATE.GUARD);
        // The counter is over but the guard was never lowered, so this blow is only guarded: the
        // streak stays at 1 and the gauge rises.
        Hero.Damaged(10);
        Assert.Equal(1, Hero.CounterSuccessCount);
        Assert.True(Darkness > 0);
    }

    [Fact]
    public void ATappedGuardStaysUpHalfASecond()
    {
        using var game = Facing(Guardian);
        game.Press(Key.D);
        game.Run(0.4f);
        Assert.Equal("Guard", Hero._animator.State);
        // The two readings, at 0.4 s and 0.55 s, bracket the half second.
        game.Run(0.15f);
        Assert.Equal(("Idle", false), (Hero._animator.State, Hero._isGuardMode));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void AGuardDroppedInTheHitStopCanJustGuardWhenRaisedAnew(int framesDown)
    {
        using var game = Facing(Guardian);
        // A window of a full second lets both blows count, so only the dropping and raising of the
        // guard is under test.
        Hero._currentPlayerStat._justGuardTime = 1;
        game.GuardBlow(framesLater: 35);
        game.Release(Key.D);
        game.Step(framesDown);
        game.GuardBlow(framesLater: 10);
        Assert.Equal(2, Hero.CounterSuccessCount);
    }

    [Fact]
    public void ATappedGuardThatFellWithItsCounterCanJustGuardWhenRaisedAnew()
    {
        using var game = Facing(Guardian);
        // This attack is what cuts the counter short later on.
        game.Press(Key.Z);
        game.GuardBlow(framesLater: 0);
        game.Release(Key.D);
        game.Until(() => !Hero._isGuardMode);
        Assert.NotEqual(E.UNITSTATE.IDLE, Hero._state); // An attack has cut the counter short, before the release was due.

        game.GuardBlow();
        Assert.Equal(2, Hero.CounterSuccessCount);
    }

    [Fact]
    public void HeMovesAgainAfterOverlappingHitStops()
    {
        using var game = Facing(Guardian);
        Hero._currentPlayerStat._justGuardTime = 1;
        game.GuardBlow(framesLater: 35);
        // The guard is dropped and raised by hand so that the second just guard falls inside the
        // first hit stop, while the animator's speed is still 0. If the second stop took that 0
        // for the speed to restore, he would stay frozen.
        Hero.EventGuardOff();
        Hero._isGuardMode = true;
        game.Step(2);
        Hero.Damaged(10);
        Assert.Equal((2, 0), (Hero.CounterSuccessCount, Hero._animator.Speed));
        game.Run(0.3f);
        Assert.Equal(1, Hero._animator.Speed);
    }

    [Fact]
    public void AGuardedBlowInTheHitReactionLeavesHimAbleToShoot()
    {
        using var game = Facing(Guardian);
        Hero.Damaged(10);
        game.GuardBlow();
        // The guarded blow has to end the hit reaction, or the attack below would be refused.
        Assert.False(Hero.IsDamaged());
        game.LowerGuard();
        game.Press(Key.Z);
        Assert.NotEqual(E.UNITSTATE.IDLE, Hero._state);
    }

    [Fact]
    public void ShieldsKeepTheStreakAndAnOpenHitEndsIt()
    {
        using var game = Facing(Guardian);
        PassiveManager.Instance.AdsBuffFlag = true;
        Hero.DisplayAdsBuff();
        game.GuardBlow();
        game.LowerGuard();
        for (var i = 0; i < DataManager.Instance._gameSettings._adsShieldCount; i++)
            Hero.Damaged(10);
        Assert.Equal((1, 0, false), (Hero.CounterSuccessCount, Darkness, Hero._adShieldEffectLine.Active));

        Hero.Damaged(10);
        var afterOneHit = Darkness;
        // This blow falls in the invincible time after the last one, so it adds nothing to the
        // gauge.
        Hero.Damaged(10);
        Assert.Equal((0, afterOneHit, 0.2f), (Hero.CounterSuccessCount, Darkness, Time.Scale));

        game.Press(Key.Escape);
        // He pauses during the slow motion, whose end must not set the clock going behind the
        // pause. Only the second Escape brings the scale back, and then to 1 rather than 0.2.
        game.Run(1);
        Assert.Equal(0, Time.Scale);
        game.Press(Key.Escape);
        game.Run(3);
        Assert.Equal(1, Time.Scale);
        Assert.All(Hero._animator.Owner.Get<Rig>().Renderers, part => Assert.True(part.Enabled && part.Tint == Color.White));
    }

    [Fact]
    public void TheInvincibilityBlinksWithoutHidingHim()
    {
        using var game = Facing(Guardian);
        var body = Hero._animator.Owner.Get<Rig>().Renderers.Where(part => part.Owner.Name != HeroFigure.Shadow).ToList();
        // Taken before the blow, so the watch ends no later than the invincibility does.
        var invincibleUntil = Time.Now + DataManager.Instance._gameSettings._playerHitInvincibleTime;
        Hero.Damaged(10);
        game.Until(() => body.TrueForAll(part => part.Tint.A == 1));

        var faintest = 1f;
        game.Until(() => Time.Now > invincibleUntil, eachFrame: () =>
        {
            // Half there at the least: dim enough to warn, plain enough to read.
            Assert.All(body, part => Assert.True(part.Enabled && part.Tint.A >= 0.5f));
            faintest = Math.Min(faintest, body.Min(part => part.Tint.A));
        });
        // Without this, a body that never blinked would pass the checks in the loop.
        Assert.True(faintest < 1);
        Assert.All(body, part => Assert.True(part.Enabled && part.Tint == Color.White));
    }

    [Theory]
    [InlineData(true, "Guard")]
    [InlineData(false, "Idle")]
    public void AGuardPressedInASkillShotWaitsForIt(bool held, string afterwards)
    {
        using var game = Facing(Guardian);
        LoadSkillBullet();
        game.Press(Key.A);
        game.Hold(Key.D);
        if (!held)
            game.Release(Key.D);
        // Long enough for the shot to finish: a key still held then raises the guard, while a tap
        // made during the shot is forgotten.
        game.Run(1.5f);
        Assert.Equal((afterwards, 0, false), (Hero._animator.State, Hero.SkillBulletCount(), Hero.IsNoDamageMode()));
    }

    [Fact]
    public void AGuardHeldThroughASkillShotRisesWithAJustGuardOfItsOwn()
    {
        using var game = Facing(Guardian);
        game.Run(3);
        LoadSkillBullet();
        game.Press(Key.A);
        game.Hold(Key.D);
        game.Until(() => !Hero.IsNoDamageMode());
        // The key went down back in the shot, yet a blow two frames after it must still be a just
        // guard, so the window has to run from the guard's rise and not from the press.
        game.Step(2);
        GameManager.Instance.TestEnemyAttack(10);
        Assert.Equal((E.UNITSTATE.GUARD, 1, 0), (Hero._state, Hero.CounterSuccessCount, Darkness));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoMashingLeavesHimStuck(int seed)
    {
        using var game = Facing(Guardian);
        Enemies._enemyLive[0]._hp = Enemies._enemyLive[0]._maxHP = 1e9f;
        // A fixed seed repeats the same deeds and pauses, so a failing round can be played again.
        var chance = new Random(seed);
        Action[] deeds =
        [
            () => game.Hold(Key.D), () => game.Release(Key.D), () => game.Press(Key.A), LoadSkillBullet,
            Hero.OnUnitAttackB, Hero.OnUnitAttackBtnUp, () => Hero.Damaged(0),
        ];
        for (var round = 0; round < 300; round++)
        {
            for (var deed = 0; deed < 12; deed++)
            {
                deeds[chance.Next(deeds.Length)]();
                // The upper bound is exclusive, so 1 to 13 frames pass between deeds.
                game.Step(chance.Next(1, 14));
            }
            // Both buttons are let go and four seconds pass, after which no flag, clip or slow
            // motion may remain.
            game.Release(Key.D);
            Hero.OnUnitAttackBtnUp();
            game.Run(4);
            Assert.Equal((E.UNITSTATE.IDLE, "Idle", 1), (Hero._state, Hero._animator.State, Time.Scale));
            Assert.False(Hero._isGuardMode || Hero._isShieldClick || Hero._isDamaged || Hero._isNoDamageMode);

            // The sound is counted instead of the streak, which goes back to 0 on a third success
            // and so need not rise by one.
            var justGuards = game.Speakers.TimesPlayed("SFX_JustGuard");
            game.GuardBlow();
            Assert.Equal(justGuards + 1, game.Speakers.TimesPlayed("SFX_JustGuard"));
        }
    }

    [Theory]
    [InlineData(Hands.Keys, false)]
    [InlineData(Hands.Mouse, false)]
    [InlineData(Hands.Keys, true)]
    public void AGuardHeldThroughAWaveJumpStandsAfterTheLanding(Hands hands, bool pressedInTheAir)
    {
        using var game = AtKills(KillsBeforeTheFirstJump);
        game.Until(() => Hero._state == E.UNITSTATE.IDLE);
        var guard = GameManager.Instance._uiMgr._tutorialSheildBtn;
        void HoldGuard()
        {
            if (hands == Hands.Keys)
                game.Hold(Key.D);
            else
                game.HoldPointer(guard);
        }

        if (!pressedInTheAir)
            HoldGuard();
        // A guard held from the ground makes its sound in these two frames, before the count is
        // taken. The one extra sound after the jump is then the landing's, whether the guard was
        // held before or pressed in the air.
        game.Step(2);
        var guardSounds = game.Speakers.TimesPlayed("SFX_GuardOn");
        GameManager.Instance.IncreaseGameScore(1);
        game.Until(() => Hero._state == E.UNITSTATE.JUMPUP);
        if (pressedInTheAir)
            HoldGuard();
        game.UntilState(E.GAMESTATE.PLAY);
        Assert.Equal(guardSounds + 1, game.Speakers.TimesPlayed("SFX_GuardOn")); // It sounds only as it rises on landing.
        game.Step(2);
        Assert.Equal((true, true, E.UNITSTATE.GUARD), (Hero._isShieldClick, Hero._isGuardMode, Hero._state));

        GameManager.Instance.TestEnemyAttack(10);
        Assert.False(Hero.IsDamaged());

        // Key and pointer are both released, as either may be holding the guard.
        game.Release(Key.D);
        game.ReleasePointer();
        game.LowerGuard();
        guardSounds = game.Speakers.TimesPlayed("SFX_GuardOn");
        game.Press(Key.Z);
        game.Run(3);
        // An attack after the release must not bring the guard back up, which a leftover hold
        // would do.
        Assert.Equal(guardSounds, game.Speakers.TimesPlayed("SFX_GuardOn"));
        Assert.False(Hero._animator.GetBool("Guard_Bool"));
    }
}
