/*
 * Builds the hero's object tree and hands its parts to UnitPlayer. Create makes the visible figure
 * inside a shudder node, a hidden second figure for the afterimage, a hidden hurt object and an
 * Effects node that holds the particle systems, the bites, the pips and the counter sets. The
 * helpers below make one kind of effect each: some are started by a call to Play, others start
 * when their object is shown. UnitPlayer and the two counter managers find their parts by array
 * position, so the order of the elements here matters.
 */
namespace Vexmaw;

/// <summary>Builds the hero of the battle scene with every effect that plays on him.</summary>
public static class HeroLayout
{
    /// <summary>
    /// UnitPlayer takes the sets in turn, so a counter that follows quickly does not restart a wave
    /// still in flight.
    /// </summary>
    const int CounterSets = 3;
    const int AboveTheBackdrop = 1000;
    const float PipSpacing = 0.36f;

    // Points on the figure, from between its feet.
    static readonly Vector2 Chest = new(0.15f, 1.35f);
    static readonly Vector2 Ward = new(1f, 1.3f);
    static readonly Vector2 Waist = new(0, 1.05f);
    static readonly Vector2 CannonMuzzle = new(1.75f, 1.24f);

    /// <summary>The unit's <c>Owner</c> is the whole hero, standing at his post.</summary>
    public static UnitPlayer Create(EnemyManager enemies)
    {
        // Both figures run on game time, so the slow motion after a hit and a pause hold for them
        // too.
        var figure = HeroFigure.Create(usesRealTime: false);
        var effects = new SceneObject("Effects", new Sorting(Layer.Effects));
        // The out variables catch components in the middle of the tree, because the code below has
        // to wire them up. The shudder has its own animator on a parent node, which lets it shake
        // the figure while the figure's own animator goes on with its clip.
        var hero = new SceneObject("Player",
            HeroFigure.Create(usesRealTime: false).Named("Double").With(new Afterimage().As(out var afterimage)).Hidden(),
            new SceneObject("Shudder", new Animator("hero_shudder").As(out var shudder), figure),
            new SceneObject("Hurt").Hidden().As(out var hurt),
            effects).At(-3.65f, -2);
        // Added after the tree is built, since it needs both the afterimage and the Effects node.
        // UnitPlayer shows this object when a hit hurts, and that sets the flash off.
        hurt.Add(new HurtFlash { Double = afterimage, Sparks = Effect("hero_hurt", Chest) });

        // The four _guardEffect entries pair by index with GuardBurstSizes in UnitPlayer: 20
        // sparks, 1 flash, 1 ring and 25 embers. Reordering one without the other gives an effect
        // the wrong burst. _skillGunEffect is built to play when shown, unlike the muzzle flashes,
        // so UnitPlayer fires it by switching its object and not by calling Play.
        var player = hero.Add(new UnitPlayer
        {
            _animator = figure.Get<Animator>(),
            _guardAnim = shudder,
            _emTest = enemies,

            _leftGunEffect = Effect("hero_muzzle"),
            _rightGunEffect = Effect("hero_muzzle"),
            _leftCriGunEffect = Effect("hero_muzzle_critical"),
            _rightCriGunEffect = Effect("hero_muzzle_critical"),
            _skillGunEffect = effects.Add(PlaysWhenShown("hero_skill_shot", CannonMuzzle)).Get<ParticleSystem>(),
            _skipGunEffect = [Effect("hero_skip_volley", new(1.5f, 1.56f)), Effect("hero_skip_volley", new(1.45f, 1.42f))],

            _guardEffect =
            [
                Effect("hero_guard_sparks", Ward), Effect("hero_guard_flash", Ward),
                Effect("hero_guard_ring", Ward), Effect("hero_guard_embers", Ward),
            ],
            _jguardEffect = Shaded(Effect("hero_just_guard", Ward), "hero_just_guard_shade"),
            _counterSuccessMgr = Streak(effects),
            _csMgr = [.. Enumerable.Range(0, CounterSets).Select(_ => CounterSet(effects))],
            _spdUpBuffEffect = effects.Add(PlaysWhenShown("hero_haste")),

            _adShieldObject = Shield,
            _adShieldEffectLine = effects.Add(Point("Orbit", Waist).With(new SpriteRenderer("herofx/orbit")).Hidden()),
            _adShieldCrashEffect = Effect("hero_shield_break", new(0.6f, 1.15f)),

            _damagedEffect = hurt,
            _fireballDamage = Effect("hero_hit_fireball", Chest),
            _meteoDamaged = Effect("hero_hit_meteor", Waist),
            _windKnifeDamaged = Effect("hero_hit_wind", Chest),
            _deathScytheDamaged = Effect("hero_hit_scythe", Chest),
            _bombDamaged = Effect("hero_hit_bomb", Waist),
            _darkballDamaged = Effect("hero_hit_darkball", Chest),
            _lazerHit = Effect("hero_hit_laser", Chest),
            _batHit = Effect("hero_hit_bat", Chest),
            _wolfAffackAnim = [Bite(effects, 0.35f, 1.2f, 12), Bite(effects, 0.25f, 1.45f, -16), Bite(effects, 0.4f, 1, -4)],

            _ladingEffect = effects.Add(PlaysWhenShown("hero_landing")).Get<ParticleSystem>(),
            _crptParticle = Shaded(Effect("hero_corruption"), "hero_corruption_shade"),
        });
        // It goes on the figure because that object holds the animator whose clips raise the
        // events, and it can only be made once the player exists.
        figure.Add(new PlayerAnimationEvent { _player = player });
        return player;

        ParticleSystem Effect(string name, Vector2 at = default) => AddEffect(effects, name, at);
    }

    /// <summary>
    /// Makes an effect that waits for a call to Play. The position is set through the owner object,
    /// and Get then fetches the particle system back from it.
    /// </summary>
    static ParticleSystem AddEffect(SceneObject parent, string name, Vector2 at) =>
        parent.Add(ParticleSystem.Create(name).Owner.At(at.X, at.Y)).Get<ParticleSystem>();

    /// <summary>Darkens the backdrop while the effect plays, since light alone is lost against the bright fog.</summary>
    static ParticleSystem Shaded(ParticleSystem effect, string shade)
    {
        // The shade hangs below the effect but has a Sorting of its own, which takes it out of the
        // Effects layer and draws it over the backdrop at order 1000.
        effect.Owner.Add(ParticleSystem.Create(shade).Owner.With(new Sorting(Layer.Background, AboveTheBackdrop)));
        return effect;
    }

    /// <summary>
    /// Starts hidden and plays each time it is shown. To replay one that is still showing, hide it
    /// first, as CounterSkillManager does in ShowAt.
    /// </summary>
    static SceneObject PlaysWhenShown(string effect, Vector2 at = default) =>
        ParticleSystem.Create(effect, playOnEnable: true).Owner.At(at.X, at.Y).Hidden();

    static SceneObject Point(string name, Vector2 at) => new SceneObject(name).At(at.X, at.Y);

    /// <summary>The pips lie at his feet, clear of the speech bubble and the damage numbers.</summary>
    static CounterSuccessManager Streak(SceneObject parent)
    {
        var streak = parent.Add(new SceneObject("Streak").At(0, -0.32f));
        // A start of -1 and a count of 3 give -1, 0 and 1, so the pips stand at x = -0.36, 0 and
        // 0.36. The start is fixed, so a different streak length would no longer be centred on
        // him. The query is run twice below and yields the same places for the pips and for their
        // bursts.
        var places = Enumerable.Range(-1, CounterSuccessManager.SuperCounterStreak).Select(i => new Vector2(i * PipSpacing, 0));
        return streak.Add(new CounterSuccessManager
        {
            _counterSuccessCount = [.. places.Select(Pip)],
            _counterActive = [.. places.Select(place => AddEffect(streak, "hero_pip_burst", place))],
        });

        // The picture and its particles share one object, so CounterSuccessManager shows or hides
        // both with one switch.
        ParticleSystem Pip(Vector2 place) =>
            streak.Add(PlaysWhenShown("hero_pip", place).With(new SpriteRenderer("herofx/pip"))).Get<ParticleSystem>();
    }

    static CounterSkillManager CounterSet(SceneObject parent)
    {
        // The waves and their start points are listed plain first, super second, to match
        // PlainWave and SuperWave. MoonWave applies its scale to the picture alone, so both waves
        // have the same collider of 0.8 by 6 and differ in its tag.
        var set = parent.Add(new SceneObject("Counter"));
        return set.Add(new CounterSkillManager
        {
            _attackEffectObj =
            [
                set.Add(MoonWave("CounterSkill", "hero_moon_trail", scale: 0.9f)),
                set.Add(MoonWave("CounterSkill_Upgrade", "hero_moon_trail_super", scale: 1.5f)),
            ],
            _skillStartPos = [set.Add(Point("WaveStart", new(0.8f, 1.2f))), set.Add(Point("SuperWaveStart", new(0.8f, 1.9f)))],
            _guardEffectObj = set.Add(PlaysWhenShown("hero_counter_flash")),
            _guardEffectPos = set.Add(Point("Flash", Ward)),
            _dust1Obj = set.Add(PlaysWhenShown("hero_dust_heel")),
            _dust1Pos = set.Add(Point("Heel", new(-0.5f, 0.1f))),
            _dust2Obj = set.Add(PlaysWhenShown("hero_dust_toe")),
            _dust2Pos = set.Add(Point("Toe", new(0.8f, 0.1f))),
            _dust3Obj = set.Add(PlaysWhenShown("hero_dust_wake")),
            _dust3Pos = set.Add(Point("Wake", new(1.2f, 0.1f))),
        });
    }

    /// <summary>Its collider is far taller than its picture, so that nothing ducks under it or floats over it.</summary>
    static SceneObject MoonWave(string tag, string trail, float scale) => PlaysWhenShown(trail).With(
        new Collider { Size = new Vector2(0.8f, 6), Tag = tag },
        new SceneObject("Moon", new SpriteRenderer("herofx/moon")).Scaled(scale));

    /// <summary>
    /// Create passes this method itself as _adShieldObject, so it builds no shield at that point;
    /// each call makes a new one.
    /// </summary>
    static SceneObject Shield() => Point("Shield", Waist).With(
        new Sorting(Layer.Effects),
        new Animator("hero_shield"),
        new SceneObject("shield", new SpriteRenderer("herofx/shield")));

    /// <summary>
    /// Both jaws use the same picture. The negative height turns the lower one upside down, and
    /// 0.88 makes it a little smaller than the upper.
    /// </summary>
    static Animator Bite(SceneObject parent, float x, float y, float tilt) => parent.Add(new SceneObject("Bite",
        new Animator("hero_bite"),
        new SceneObject("lower", new SpriteRenderer("herofx/fangs")).Scaled(0.88f, -0.88f),
        new SceneObject("upper", new SpriteRenderer("herofx/fangs"))).At(x, y).Rotated(tilt).Hidden()).Get<Animator>();
}
