/*
 * Builds the boss's whole scene object in code: five rigged figures, their bars, the props of
 * their attacks and their effects, all under one root that also carries the EnemyBoss component.
 * Build first makes the pieces that hang on others, then the root, whose tree hands out the
 * remaining pieces through out variables, then the component that takes them as its fields, and
 * last the links from the figures back to that component. Figures, models, bars, stun marks and
 * heads share one order, so an index means the same boss in each of those arrays. The small
 * helpers below Build each make one kind of piece and differ mainly in whether it starts hidden
 * and what sets it going.
 */
namespace Vexmaw;

/// <summary>The boss object of the battle scene. Places are measured from the point between his feet.</summary>
public static class BossLayout
{
    /// <summary>
    /// Comes on top of the scale of the bar it hangs from, which Build stretches to 2.2 by 1.6.
    /// </summary>
    const float DefenceBarScale = 0.8f;
    /// <summary>
    /// Measured in the stretched space of the parent bar, so the drop is 0.13 × 1.6, about 0.21, in
    /// the root's units.
    /// </summary>
    const float DefenceBarDrop = -0.13f;
    const float ChestHeight = 2.2f;

    // Where the hero stands, seen from the boss.
    const float HeroX = -4.6f;
    /// <summary>
    /// The skill hit on the boss himself is placed at this height too, so a change moves that as
    /// well as the bombs and bats around the hero.
    /// </summary>
    const float HeroChest = 1.35f;

    /// <summary>
    /// Each place serves a ghost and the death effect of the same index, and its height also sets
    /// that ghost's pace.
    /// </summary>
    static readonly Vector2[] GhostPlaces = [new(-2.5f, 1.3f), new(-1.75f, 0.75f), new(-2.85f, 2.55f)];

    /// <summary>Builds it all; it is the returned boss's object.</summary>
    public static EnemyBoss Build(EnemyManager manager)
    {
        var (murmur, bormos, lethe) = (Animated("murmur"), Animated("bormos"), Animated("lethe"));
        var (pluton, baal) = (Animated("pluton"), Animated("baal"));
        // The order is a contract: below, bars[1] must belong to Bormos and bars[2] to Lethe, and
        // the models, stun marks and heads are listed the same way.
        Rig[] figures = [murmur, bormos, lethe, pluton, baal];
        var bars = Array.ConvertAll(figures, _ => HpBarLayout.Build().Owner.Scaled(2.2f, 1.6f));
        var shieldBar = DefenceBar(bars[1]);
        var ghostBar = DefenceBar(bars[2]);
        var ghosts = Array.ConvertAll(GhostPlaces, Ghost);
        // These hang from the root and not from the ghost group, so hiding the group does not cut
        // a death effect short. The group has no offset of its own, so the same coordinates meet
        // the ghosts.
        var ghostDeaths = Array.ConvertAll(GhostPlaces, place => Effect("boss_ghost_death").At(place.X, place.Y));
        var weaponHits = HitEffectLayout.WeaponHits();

        murmur.Part("torso").Add(Emitting("boss_feathers").At(0.6f, 1.2f));
        // Murmur alone gets a mark; the other four entries of _stuns are null, which EventStun
        // passes over.
        var stunMark = murmur.Part("headPoint").Add(HitEffectLayout.StunMark().At(0, 0.55f).Scaled(1.5f));
        var casting = bormos.Part("staff").Add(CastingRing().At(-0.42f, 1.64f));
        var wraithAura = lethe.Part("hip").Add(Emitting("boss_wraith_aura").Hidden());
        var mist = lethe.Part("shadow").Add(Mist().At(0.2f, 0.3f));
        pluton.Part("torso").Add(Emitting("boss_golem_aura").Named("FX_Boss4_Aura").At(0, 1.2f).Hidden());
        // One laser rig serves both beams. Here it is shrunk and hung on the eye, below it is near
        // full size on the torso, and each follows the part that carries it.
        var eyeRay = baal.Part("eye").Add(Overlay("boss_laser").Rotated(11).Scaled(0.22f, 0.16f));
        var mawBeam = baal.Part("torso").Add(Overlay("boss_laser").At(-0.3f, 0.64f).Rotated(20).Scaled(1, 1.3f));

        // The shield hangs beside Bormos's rig within his model, so it is hidden along with him.
        // Pluton is wrapped in a mask window 20 wide and 10 high that stands on its lower edge at
        // -0.16: he shows only between -0.16 and 9.84, and what is lower stays in the ground.
        SceneObject[] models =
        [
            new("Murmur", murmur.Owner),
            new("Bormos", bormos.Owner, Animated("boss_shield").Owner.At(-0.1f, 2.15f).Take(out Animator shield)),
            new("Lethe", lethe.Owner),
            new("Pluton", AboveTheRoad(pluton.Owner)),
            new("Baal", baal.Owner),
        ];

        // The root stands at (1, -2) and its children are measured from there, so a hero at -4.6
        // is at -3.6 in the space around it. The models sit under Flinch, so one flinch animator
        // serves whichever is on show, while bars, ghosts and effects stay outside it. The tree
        // must be built before the component, whose fields take its out variables.
        var root = new SceneObject("Boss",
            new SceneObject("GroundLight", new SpriteRenderer("boss_props/cracks")).Hidden().As(out var groundLight),
            Animated("boss_portal").Owner.At(0, 2.4f).Hidden().Take(out Animator portal),
            new SceneObject("HellFire",
                new SceneObject("Lit", Animated("boss_hellfire").Owner, Pit(), Emitting("boss_hellfire_embers").At(0, 1.2f))
                    .Scaled(0.8f).Hidden().As(out var litFire),
                new SceneObject("Out", Emitting("boss_hellfire_smoke").At(0, 0.4f), Pit())
                    .Scaled(0.8f).Hidden().As(out var deadFire),
                HpBarLayout.Build(1.3f).Owner.At(0, 2.35f).Take(out EnemyHP fireBar)).At(-3, -0.08f).As(out var hellFire),
            new SceneObject("Flinch",
                new Animator("boss_body").As(out var flinch),
                new SceneObject("body", models.Select(model => model.Hidden()))),
            new SceneObject("Ghosts", ghosts).Hidden().As(out var ghostGroup),
            Overlay("boss_squares").As(out var squares),
            Overlay("boss_bombs").At(HeroX, HeroChest).As(out var bombs),
            Overlay("boss_bats").At(HeroX, HeroChest).As(out var bats),
            Effect("boss_bomb_blast").At(HeroX, HeroChest).Take(out ParticleSystem bombBlast),
            Effect("boss_crystal_run").At(HeroX, 0).Take(out ParticleSystem crystalRun),
            Effect("boss_crystal_burst").At(HeroX + 0.4f, 0).Take(out ParticleSystem crystalBurst),
            Effect("boss_ground_burst").At(-1.7f, 0).Take(out ParticleSystem leftBurst),
            Effect("boss_ground_burst").At(0.8f, 0).Take(out ParticleSystem rightBurst),
            Effect("boss_golem_death").At(0, ChestHeight).Take(out ParticleSystem golemDeath),
            Effect("boss_weakness").Take(out ParticleSystem weakness),
            EffectWhileShown("boss_ground_quake").At(0.3f, 0).As(out var quake),
            EffectWhileShown("boss_wraith_death").At(0, ChestHeight).As(out var wraithDeath),
            EffectWhileShown("boss_omen").As(out var omen),
            EffectWhileShown("boss_demon_death").At(0, ChestHeight).As(out var demonDeath),
            HitEffectLayout.Critical().Owner.Take(out ParticleSystem critical),
            HitEffectLayout.Guarded().Owner.Take(out ParticleSystem blockSpark),
            HitEffectLayout.Skill().Owner.At(-0.3f, HeroChest).Take(out ParticleSystem skillHit),
            HitEffectLayout.SkillMark().Owner.At(-0.3f, HeroChest).Take(out Animator skillMark))
            .With([.. bars, .. ghostDeaths, .. weaponHits.Select(hit => hit.Owner)])
            .At(1, -2);

        // The collider starts disabled, so triggers reach the boss only once it is switched on.
        // The animator is Murmur's to begin with, matching index 0 of the arrays.
        var boss = root.Add(new EnemyBoss
        {
            _emTest = manager,
            _animator = murmur.Owner.Get<Animator>(),
            _monsters = models,
            _hpbars = bars,
            _stuns = [stunMark, null, null, null, null],
            _bossHeads = Array.ConvertAll(figures, figure => figure.Part("headPoint")),
            _collider = root.Add(new Collider { Size = new(2.4f, 4), Offset = new(0, 2), Enabled = false }),
            _bodyBounds = new Rect(new(-0.7f, 0.8f), new(0.2f, 2)),
            _hitEffect = weaponHits,
            _hitEffectPlayEmit = root.Add(new ParticlePlayEmit()),
            _crihitEffect = critical,
            _skillHitEffect = skillHit,
            _skillHitAnim = skillMark,
            _guardEffect = blockSpark,
            _gaurdAnim = flinch,
            _weaknessEffect = weakness,

            _boss2ShieldHPSlider = shieldBar,
            _boss2ShieldHPImg = Filling(shieldBar),
            _boss2ShieldAnim = shield,
            _boss2AttackAnim = casting.Get<Animator>(),
            _boss2MagicSquareAnim = squares.Get<Animator>(),
            _boss2MagicSquare = Parts(squares, "square0", "square1", "square2"),

            _boss3Root = lethe.Owner,
            _boss3Portal = portal.Owner,
            _boss3PortalAnim = portal,
            _boss3Mask = mist,
            _boss3AuraEffect = wraithAura,
            _boss3Ghost = ghostGroup,
            _boss3Ghosts = ghosts,
            _boss3GhostsDeadEffect = Array.ConvertAll(ghostDeaths, death => death.Get<ParticleSystem>()),
            _boss3GhostHPSlider = ghostBar,
            _boss3GhostHPImg = Filling(ghostBar),
            _boss3Bomb = bombs,
            _boss3Bombs = Parts(bombs, "bomb1", "bomb2"),
            _boss3BombAnim = bombs.Get<Animator>(),
            _bombDamageEffect = bombBlast,
            _boss3DeadEffect = wraithDeath,

            _hellFireTrans = hellFire,
            _hellFire = litFire,
            _hellFireOff = deadFire,
            _hellFireHPSlider = fireBar,
            _hellFireHPImg = Filling(fireBar),
            _bossLeftHand = pluton.Part("farHand"),
            _bossRightHand = pluton.Part("hand"),
            _boss4GroundEffect = quake,
            _boss4GroundLight = groundLight,
            _boss4LeftHandsStartEffect = leftBurst,
            _boss4RightHandsStartEffect = rightBurst,
            _boss4Attack3Effect = crystalRun,
            _boss4Attack4Effect = crystalBurst,
            _boss4DeadEffect = golemDeath,

            _bosslazerShort = eyeRay,
            _bosslazerLong = mawBeam,
            _batAttack = bats.Get<Animator>(),
            _lastBossAppearEffect = omen,
            _lastBossDeadEffect = demonDeath,
        });
        // Every figure has its own animator but there is one boss, so each gets a link to him;
        // this has to wait until the component exists.
        foreach (var figure in figures)
            figure.Owner.Add(new EnemyBossAnimationEvent { _bossEnemy = boss });
        return boss;
    }

    /// <summary>A rig with the clip set of the same name.</summary>
    static Rig Animated(string name)
    {
        // The name must exist both as a rig and as a clip set. The animator goes on the rig's own
        // object, where Build and Overlay's callers look for it.
        var rig = Rig.Create(name);
        rig.Owner.Add(new Animator(name));
        return rig;
    }

    /// <summary>The hidden prop of an attack, drawn over the figures.</summary>
    static SceneObject Overlay(string rig) => Animated(rig).Owner.With(new Sorting(Layer.Effects)).Hidden();

    /// <summary>
    /// The result keeps the order of the names, so "square0" becomes index 0, the number that the
    /// attack events pass. The object must carry a Rig itself.
    /// </summary>
    static SceneObject[] Parts(SceneObject rig, params string[] names) => Array.ConvertAll(names, rig.Get<Rig>().Part);

    /// <summary>
    /// Stays silent until its Play is called, unlike the next one, which starts by being shown.
    /// </summary>
    static SceneObject Effect(string name) => HitEffectLayout.Effect(name).Owner;

    /// <summary>
    /// Hidden at first, since it plays on being enabled: setting Active is all that its user has to
    /// do.
    /// </summary>
    static SceneObject EffectWhileShown(string name) => HitEffectLayout.Effect(name, playOnEnable: true).Owner.Hidden();

    /// <summary>A steady effect that is drawn along with what it hangs from.</summary>
    static SceneObject Emitting(string name) => ParticleSystem.Create(name, playOnEnable: true).Owner;

    static SceneObject Mist() => new("Mist", new SpriteRenderer("boss_props/mist") { Additive = true });

    /// <summary>
    /// Makes a new object on each call, because the lit and the dead fire each need a pit of their
    /// own under a separate parent.
    /// </summary>
    static SceneObject Pit() => new("Pit", new SpriteRenderer("boss_props/pit"));

    /// <summary>Each keeps its own pace, so that they do not bob in step.</summary>
    static SceneObject Ghost(Vector2 place)
    {
        var ghost = Animated("boss_ghost").Owner.At(place.X, place.Y);
        // The higher the place, the faster the clip: 0.75 gives 0.85, 1.3 gives 0.96 and 2.55
        // gives 1.21.
        ghost.Get<Animator>().Speed = 0.7f + 0.2f * place.Y;
        return ghost;
    }

    /// <summary>
    /// The animator is on the returned object, not on the ring, because Build fetches it from there
    /// for _boss2AttackAnim.
    /// </summary>
    static SceneObject CastingRing() => new("Casting",
        new Animator("boss_casting"),
        new SceneObject("ring", new SpriteRenderer("fx/ring") { Additive = true, Color = Color.Parse("#ffb43c") }));

    /// <summary>Cuts off what is still in the ground.</summary>
    static SceneObject AboveTheRoad(SceneObject figure) =>
        new SceneObject("AboveTheRoad", new Mask { Window = new SceneObject("Air").As(out var air) }, figure)
            .With(air.At(0, -0.16f).Sized(20, 10).Pivoted(0.5f, 0));

    /// <summary>It hangs under the boss's own bar, and so comes, goes and moves with it.</summary>
    static EnemyHP DefenceBar(SceneObject hpBar) =>
        hpBar.Add(HpBarLayout.Build(DefenceBarScale).Owner.At(0, DefenceBarDrop)).Get<EnemyHP>();

    /// <summary>
    /// The boss needs the renderer of the filling besides the bar itself; it is on the object
    /// behind the bar's _hp.
    /// </summary>
    static SpriteRenderer Filling(EnemyHP bar) => bar._hp.Get<SpriteRenderer>();
}
