namespace Vexmaw;

/// <summary>What shows on a monster or a boss when the hero hits it. Each builder's object is for the caller to place.</summary>
public static class HitEffectLayout
{
    static readonly string[] WeaponEffects = ["hit_sparks", "hit_fire", "hit_frost", "hit_void"];

    /// <summary>One hidden effect per weapon hit-effect number, ready for a <see cref="ParticlePlayEmit"/>.</summary>
    public static ParticleSystem[] WeaponHits() => Array.ConvertAll(WeaponEffects, WeaponHit);

    public static ParticleSystem Critical() => Effect("hit_critical");

    public static ParticleSystem Counter() => Effect("hit_counter");

    public static ParticleSystem Skill() => Effect("hit_skill");

    public static ParticleSystem Guarded() => Effect("hit_guarded");

    /// <summary>It is drawn behind the figures, so that it never hides the next monster's wind-up.</summary>
    public static ParticleSystem Death() =>
        ParticleSystem.Create("enemy_death").Owner.With(new Sorting(Layer.Default, -1)).Get<ParticleSystem>();

    /// <summary>The hidden mark that a skill shot leaves; its state is "Hit".</summary>
    public static Animator SkillMark() => new SceneObject("SkillMark",
            new Sorting(Layer.Effects),
            new SceneObject("Pierce", new SpriteRenderer("combat/pierce")).ShownByClip())
        .Hidden().Add(new Animator("skill_hit"));

    /// <summary>Hidden stars that circle a stunned head.</summary>
    public static SceneObject StunMark() => new SceneObject("StunMark",
        new Sorting(Layer.Effects),
        new Animator("stun_mark"),
        new SceneObject("Orbit", new SpriteRenderer("combat/orbit")),
        new SceneObject("Star1", new SpriteRenderer("combat/daze")),
        new SceneObject("Star2", new SpriteRenderer("combat/daze")),
        new SceneObject("Star3", new SpriteRenderer("combat/daze"))).Hidden();

    /// <summary>An effect of content/effects, drawn over the figures.</summary>
    public static ParticleSystem Effect(string name, bool playOnEnable = false)
    {
        var effect = ParticleSystem.Create(name, playOnEnable);
        effect.Owner.Add(new Sorting(Layer.Effects));
        return effect;
    }

    static ParticleSystem WeaponHit(string name)
    {
        var effect = Effect(name);
        foreach (var system in effect.Owner.Hidden().FindAll<ParticleSystem>())
        {
            var isRoot = system == effect;
            system.Owner.Add(new ParticleEmssionInfo { _particle = system, burst = system.Emitter.Burst, _root = isRoot });
        }
        return effect;
    }
}
