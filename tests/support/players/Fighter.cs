namespace Vexmaw.Testing;

/// <summary>
/// A scripted player in battle. He plays with the keys, on a picture that is a reaction time old, and with a seeded error.
/// Call <see cref="Act"/> before every frame; outside a fight it does nothing.
/// </summary>
public sealed class Fighter
{
    /// <summary>He aims at the middle of the just guard's window.</summary>
    const float GuardLead = 0.11f;

    /// <summary>How long after a blow he lets go of the guard.</summary>
    const float FollowThrough = 0.08f;

    /// <summary>Blows closer together than this are one blow to him.</summary>
    const float SameBlow = 0.12f;

    /// <summary>He fires a skill shot only if no blow will land as he recovers from it.</summary>
    const float SkillShotTime = 1;

    readonly Harness game;
    readonly PlayerProfile profile;
    readonly Random random;
    readonly Lookout lookout = new();

    /// <summary>A ring of the latest pictures, of which he acts on the oldest.</summary>
    readonly Glance[] glances;
    int frame;

    float answeredUntil;
    float error;
    bool overlooks;
    bool guarding;
    float releaseAt;

    public Fighter(Harness game, PlayerProfile profile, int seed = 1)
    {
        (this.game, this.profile, random) = (game, profile, new Random(seed));
        glances = [.. Enumerable.Range(0, 1 + (int)(profile.ReactionTime * Time.FramesPerSecond)).Select(_ => new Glance())];
        AimAnew();
    }

    static bool InFight => GameManager.Instance is { gameState: E.GAMESTATE.PLAY };

    /// <summary>Plays for so many seconds of real time at most, until the condition holds.</summary>
    public void FightUntil(
        Func<bool> condition, float seconds = 3600,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        game.Until(condition, seconds, Act, description);
        SetGuard(false);
    }

    public void Act()
    {
        if (!InFight)
        {
            SetGuard(false);
            return;
        }

        if (!Play.Hero._isAttackBtnHold)
            Tap(Key.Z);
        if (!profile.Defends)
            return;

        var now = glances[frame++ % glances.Length];
        lookout.Look(now.Landings);
        now.SkillShotWouldTell = Play.Hero.SkillBulletCount() > 0 && HasTargetForSkillShot();

        var seen = glances[frame % glances.Length];
        var landing = NextLanding(seen.Landings);
        Guard(landing);
        var isSafe = !guarding && landing > Time.Now + SkillShotTime;
        if (seen.SkillShotWouldTell && isSafe && Chance(Time.Step / profile.SkillShotDelay))
            Tap(Key.A);
    }

    /// <summary>A shield and the wind swallow a skill shot, and anyone can see that they are up.</summary>
    static bool HasTargetForSkillShot() => Play.Enemies.BossAppearFlag
        ? Play.Enemies._bossEnemy is { _live: true, IsMiss: false, IsSecret: false }
        : Play.Enemies.FirstLiving is not null;

    float NextLanding(List<float> landings)
    {
        var next = float.PositiveInfinity;
        foreach (var landing in landings)
        {
            if (landing > answeredUntil && landing > Time.Now - SameBlow)
                next = MathF.Min(next, landing);
        }
        return next;
    }

    void Guard(float landing)
    {
        if (guarding && Time.Now >= releaseAt)
        {
            SetGuard(false);
            return;
        }

        // A key pressed now reaches the game in the next frame.
        if (Time.Now + Time.Step < landing - GuardLead + error || guarding)
            return;
        if (!overlooks)
            SetGuard(true);
        releaseAt = MathF.Max(landing, Time.Now) + FollowThrough;
        answeredUntil = landing + SameBlow;
        AimAnew();
    }

    void AimAnew()
    {
        var normal = MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());

        // However late he is, the blow itself startles him into pressing.
        error = MathF.Min(normal * profile.TimingError, GuardLead + FollowThrough);
        overlooks = Chance(profile.LapseChance);
    }

    bool Chance(float share) => random.NextSingle() < share;

    void SetGuard(bool up)
    {
        if (up != guarding)
            game.Runtime.Input.SetKey(Key.D, guarding = up);
    }

    void Tap(Key key)
    {
        if (Input.KeyHeld(key))
            return;
        game.Hold(key);
        game.Release(key);
    }

    sealed class Glance
    {
        public readonly List<float> Landings = new(Lookout.MostBlowsInSight);
        public bool SkillShotWouldTell;
    }
}
