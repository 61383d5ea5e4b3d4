/*
 * Assembles the scene objects in code and wires them into the components that use them. Build
 * makes the manager, fills its pool through Enemy and adds the boss. Enemy gives each pooled
 * monster all the bodies in the Bodies table, hidden, because a summon may ask for a different one
 * each time. The per-body arrays follow the order of that table, so one index picks a body
 * together with its bar, shadow and marks.
 */
namespace Vexmaw;

/// <summary>The monsters' side of the battle scene: their manager, its pool and the boss.</summary>
public static class EnemyLayout
{
    /// <summary>Enough that a monster has been parked before the pool hands it out again.</summary>
    const int PoolSize = 12;

    // How many of the bodies, counted from the first, have these.
    const int BodiesWithNotices = 4;
    /// <summary>
    /// This also limits the stun marks and shadows, so the last body, the ghoul, gets neither, and
    /// its default DazedHead and zero ShadowScale are never read.
    /// </summary>
    const int BodiesWithSpines = 5;

    const float ChestHeight = 1.15f;

    /// <summary>
    /// Order matters: the counts above take bodies from the front, so a new body without notices or
    /// a spine has to come after those that have them.
    /// </summary>
    static readonly BodyPlan[] Bodies =
    [
        new(GameManager._monster1, BarHeight: 2.72f, DazedHead: new(-0.45f, 2.25f), ShadowScale: 1.1f,
            GuardPoint: new(-0.85f, 1.25f), HitBounds: new(new(-0.35f, 0.6f), new(0.1f, 1.25f))),
        new(GameManager._monster2, BarHeight: 2.1f, DazedHead: new(-0.75f, 1.2f), ShadowScale: 1.35f,
            GuardPoint: new(-1.15f, 0.9f), HitBounds: new(new(-0.85f, 0.2f), new(-0.1f, 0.6f))),
        new(GameManager._monster3, BarHeight: 2.95f, DazedHead: new(-0.45f, 2.4f), ShadowScale: 0.8f,
            GuardPoint: new(-1, 1.3f), HitBounds: new(new(-0.25f, 0.5f), new(0.15f, 1.25f))),
        new(GameManager._monster4, BarHeight: 2.95f, DazedHead: new(-0.65f, 2.35f), ShadowScale: 1.4f,
            GuardPoint: new(-1.3f, 1.15f), HitBounds: new(new(-0.55f, 0.55f), new(0.1f, 1.3f))),
        new("mimic", BarHeight: 2.05f, DazedHead: new(-0.1f, 1.8f), ShadowScale: 0.95f,
            GuardPoint: new(-0.85f, 0.9f), HitBounds: new(new(-0.5f, 0.15f), new(0.1f, 0.85f))),
        new("ghoul", BarHeight: 2.3f, DazedHead: default, ShadowScale: 0,
            GuardPoint: new(-1.1f, 1), HitBounds: new(new(-0.6f, 0.55f), new(0.05f, 1.1f))),
    ];

    /// <summary>Builds it all; it is the returned manager's object.</summary>
    public static EnemyManager Build(DarkGauge darkGauge)
    {
        // The lanes are measured from here, which puts them on the ground at world x -1.3, 0.7 and 2.7.
        var lanes = new SceneObject("Lanes").At(11.2f, -2.5f);
        var manager = new SceneObject("Enemies", lanes).Add(new EnemyManager { _darkGauge = darkGauge });
        for (var i = 0; i < PoolSize; i++)
            manager._enemyDead.Add(Enemy(manager, lanes.Add(new SceneObject("Enemy").At(0, CBaseEmemy._lastArea.Y))));

        // The boss hangs from the manager's object and not from the lanes, so the lanes' offset
        // does not shift it.
        manager._bossEnemy = BossLayout.Build(manager);
        manager.Owner.Add(manager._bossEnemy.Owner);
        return manager;
    }

    static UnitZombie Enemy(EnemyManager manager, SceneObject root)
    {
        var figure = new SceneObject("Figure");
        // Three movements are kept on separate objects so that they add up and do not overwrite
        // each other: the root walks the lanes, Wobble is moved by the guard animation, and each
        // rig under Figure is shifted by its EnemyBody. What hangs from the root, such as bars and
        // shadows, follows only the walk.
        var wobble = root.Add(new SceneObject("Wobble", figure));
        var rigs = Array.ConvertAll(Bodies, plan => Model(plan, root, figure));
        // The rigs are looked up by name, so reordering the table does not break this, but a
        // missing name gives index -1 and throws. The charge and launch effects hang from this
        // weapon part and move with it.
        var orb = rigs[Array.FindIndex(Bodies, plan => plan.Rig == GameManager._monster3)].Part(GameManager._monster3_weapon);
        var tanker = rigs[Array.FindIndex(Bodies, plan => plan.Rig == GameManager._monster4)];
        // One crown aura is made for each skin, and the effect names count from 1, not 0: with
        // five skins they run from fx_head_aura_1 to fx_head_aura_5.
        for (var look = 1; look <= tanker.Skins.Count; look++)
            tanker.Part("crown").Add(ParticleSystem.Create($"fx_head_aura_{look}").Owner);

        // The collider starts disabled, and EnemyMoveTo enables it on arrival. The first body's
        // animator is only a starting value that satisfies the required member.
        var enemy = root.Add(new UnitZombie
        {
            _emTest = manager,
            _animator = rigs[0].Owner.Get<Animator>(),
            _collider = root.Add(new Collider { Size = new(1, 2), Offset = new(0, 1), Enabled = false }),
            _monsters = [.. rigs.Select(rig => rig.Owner)],
            _spines = [.. rigs.Take(BodiesWithSpines).Select(rig => rig.Part("spine"))],
            _hpbars = PerBody(Bodies.Length, plan => HpBarLayout.Build().Owner.At(-0.1f, plan.BarHeight)),
            _stuns = PerBody(BodiesWithSpines, plan => HitEffectLayout.StunMark().At(plan.DazedHead.X, plan.DazedHead.Y)),
            _shadows = PerBody(BodiesWithSpines, Shadow),
            _preAttackNoticeParticles = PerBody(BodiesWithNotices, plan => Notice("combat/warning", plan)),
            _attackNoticeParticles = PerBody(BodiesWithNotices, plan => Notice("combat/alarm", plan)),
            _cloudEffect = root.Add(Cloud()),
            _preattackFireballEffect = orb.Add(HitEffectLayout.Effect("enemy_charge", playOnEnable: true).Owner.Hidden()),
            _fireballStart = Hang(orb, HitEffectLayout.Effect("enemy_fireball_launch")),
            _swordTrail = Hang(root, HitEffectLayout.Effect("enemy_sword_trail")),
            _hitEffectPlayEmit = root.Add(new ParticlePlayEmit()),
            _hitEffect = Array.ConvertAll(HitEffectLayout.WeaponHits(), effect => Hang(root, effect)),
            _crihitEffect = Hang(root, HitEffectLayout.Critical()),
            _counterEffect = Hang(root, HitEffectLayout.Counter(), ChestHeight),
            _skillHitEffect = Hang(root, HitEffectLayout.Skill(), ChestHeight),
            _skillHitAnim = Hang(root, HitEffectLayout.SkillMark(), ChestHeight),
            _guardEffect = Hang(wobble, Ward()),
            _guardAnim = wobble.Add(new Animator("enemy_wobble")),
            _enemyDeadEffect = Hang(root, HitEffectLayout.Death()),
            SlainEffect = Hang(root, HitEffectLayout.Effect("enemy_slain"), ChestHeight),
        });
        // The relays come last because each needs the finished monster, while the monster itself
        // needs the rigs to be built.
        foreach (var rig in rigs)
            rig.Owner.Add(new EnemyAnimationEvent { _baseEnemy = enemy });
        return enemy;

        // Element i belongs to body i, and a body at or beyond the count has no element at all, so
        // an index must be checked against the array's length before use.
        SceneObject[] PerBody(int count, Func<BodyPlan, SceneObject> build) =>
            [.. Bodies.Take(count).Select(plan => root.Add(build(plan)))];
    }

    /// <summary>
    /// The walker is passed in because EnemyBody measures the distance to the front lane from the
    /// root's position, while it moves only this rig.
    /// </summary>
    static Rig Model(BodyPlan plan, SceneObject walker, SceneObject figure)
    {
        var rig = Rig.Create(plan.Rig);
        figure.Add(rig.Owner.Hidden().With(
            new Animator(plan.Rig),
            new EnemyBody
            {
                Walker = walker,
                Reach = rig.Part("reach"),
                HitBounds = plan.HitBounds,
                GuardPoint = plan.GuardPoint,
            }));
        return rig;
    }

    /// <summary>
    /// Returns the component and not its object, so that an effect can be placed and assigned
    /// within one initializer. The height is measured from the parent, at x 0.
    /// </summary>
    static T Hang<T>(SceneObject parent, T effect, float height = 0) where T : Component
    {
        parent.Add(effect.Owner.At(0, height));
        return effect;
    }

    /// <summary>
    /// The ward picture is a child of the spark effect, so both hang from Wobble and sway with the
    /// figure.
    /// </summary>
    static ParticleSystem Ward()
    {
        var sparks = HitEffectLayout.Guarded();
        sparks.Owner.Add(new SceneObject("Ward", new SpriteRenderer("combat/ward")).At(0.55f, 0).ShownByClip());
        return sparks;
    }

    /// <summary>
    /// Only the width follows the body; the height is 0.8 for all. The sorting order of -1 puts it
    /// beneath what is drawn at 0 on the same layer.
    /// </summary>
    static SceneObject Shadow(BodyPlan plan) => new SceneObject("Shadow",
        new Sorting(Layer.Default, -1),
        new SpriteRenderer("fx/shadow") { Color = Color.Parse("#03050a99") }).Scaled(plan.ShadowScale, 0.8f).Hidden();

    /// <summary>
    /// Sits 0.45 above the body's health bar, at the same x: for the first body that is 2.72 + 0.45
    /// = 3.17.
    /// </summary>
    static SceneObject Notice(string sprite, BodyPlan plan) => new SceneObject("Notice",
        new Sorting(Layer.Effects, 1),
        new Animator("attack_notice"),
        new SpriteRenderer(sprite)).At(-0.1f, plan.BarHeight + 0.45f).Hidden();

    /// <summary>The meteor starts two units left of the cloud's object, so that is where the cloud is drawn.</summary>
    static SceneObject Cloud() => new SceneObject("Cloud",
        new Sorting(Layer.Effects, 1),
        new SceneObject("Storm",
            new Animator("meteor_cloud"),
            ParticleSystem.Create("enemy_cloud", playOnEnable: true).Owner,
            new SceneObject("Picture", new SpriteRenderer("combat/cloud"))).At(-2, 0)).At(2.4f, 4.15f).Hidden();

    /// <summary>The measures of one body, from the point between its feet.</summary>
    sealed record BodyPlan(string Rig, float BarHeight, Vector2 DazedHead, float ShadowScale, Vector2 GuardPoint, Rect HitBounds);
}
