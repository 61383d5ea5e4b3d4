/*
 * Builds the three round fight buttons with their blockers, the bullet rows and the skill ring,
 * and keeps the parts that others need in readonly fields. The constructor makes the whole tree
 * and connects the buttons to the player, who already exists. Bind connects what needs the
 * UIManager, so it has to run after the HUD is made from these fields, and only once, since a
 * second call would add every handler again. At run time the buttons drive everything by their
 * events: Pressed and Released act on the player, and LookChanged lights the rings.
 */
namespace Vexmaw;

/// <summary>The guard, attack and skill buttons with their keys, and the loaded bullets.</summary>
public sealed class ControlsLayout
{
    /// <summary>
    /// A button and its blocker are both built from the same place, so changing one of these moves
    /// the two together. Guard and attack mirror each other across the middle.
    /// </summary>
    public static readonly Vector2 GuardPlace = new(-534, -272);
    public static readonly Vector2 AttackPlace = new(534, -272);
    public static readonly Vector2 SkillPlace = new(392, -266);

    const float ButtonSize = 136;
    const float SkillButtonSize = 124;
    const int BulletSlots = 3;
    const float BulletSpacing = 24;
    const float BulletScale = 0.7f;

    // A blocker lies under its button in the same layer, and covers it from the layer above.
    const int BlockerOrder = 1;
    const int ButtonOrder = 2;

    public readonly SceneObject Root;
    public readonly BattleButton Guard, Attack, Skill;

    /// <summary>Lies over the guard button and under its key: what points at the button must leave the key readable.</summary>
    public readonly SceneObject GuardMarks;
    public readonly Sorting GuardBlocker, AttackBlocker, SkillBlocker;
    public readonly SceneObject AttackRing, LessonAttackRing, Bursts;
    public readonly ParticleSystem AttackWave, AttackSparks, LessonAttackWave;
    public readonly Image SkillOff, SkillOn, NoBullet;
    public readonly Animator SkillPulse;
    public readonly SkillGaugeController SkillRing;
    public readonly SceneObject Bullets;
    /// <summary>
    /// The same index means the same place in both arrays, and index 0 is the rightmost slot.
    /// </summary>
    public readonly SceneObject[] LoadedBullets, BulletFlashes;

    public ControlsLayout(UnitPlayer player)
    {
        // Both arrays are made before Root, which takes them in as children. Slots gives every row
        // the same places, so an empty, a loaded and a flashing bullet lie on top of one another
        // in each slot.
        LoadedBullets = Slots(_ => Theme.Picture("hud/bullet").Hidden());
        BulletFlashes = Slots(i => new SceneObject($"{i}",
            new Animator("hud_bullet"),
            Theme.Picture("hud/bullet").Named("Bullet"),
            Theme.Picture("hud/orb").Named("Glow")).Hidden());

        // The ring stands off to the left by as much as its segments are placed to the right.
        var ring = new SceneObject("Ring",
            Theme.Picture("hud/skill_off").At(6, 0).Take(out SkillOff),
            Theme.Picture("hud/bullet_empty").At(6, 0).Scaled(0.9f).Take(out NoBullet),
            Theme.Picture("hud/skill_on").With(new Animator("hud_ready").As(out SkillPulse)).At(6, 0).Take(out SkillOn),
            Theme.Picture("hud/bullet").At(6, 0).Hidden().Take(out Image charge)).At(-6, 0);
        // The controller gets Segment as a method and not as a finished object, so it can build as
        // many segments as it needs. The ring must be complete here, since it becomes part of the
        // skill button's face below.
        SkillRing = ring.Add(new SkillGaugeController { SegmentTemplate = Segment, _skillBulletCharge = charge });

        // The fields and locals named by out are filled while this expression runs, so all the
        // wiring has to follow it.
        Root = new SceneObject("Controls",
            Blocker(GuardPlace, ButtonSize).Take(out GuardBlocker),
            Blocker(AttackPlace, ButtonSize).Take(out AttackBlocker),
            Blocker(SkillPlace, SkillButtonSize).Take(out SkillBlocker),
            Button("Guard", Key.D, "hud/key_d", UIManager.ETUTOBLOCK_SHIELD, GuardPlace, ButtonSize, out GuardMarks,
                Theme.Picture("hud/guard"),
                Theme.Picture("hud/pressed").Hidden().As(out var guardRing)).Take(out Guard),
            new SceneObject("Bullets", new Sorting(Layer.UI, ButtonOrder))
                .With(Slots(_ => Theme.Picture("hud/bullet_empty"))).With(LoadedBullets).With(BulletFlashes)
                .At(SkillPlace.X - 80, SkillPlace.Y - 36).As(out Bullets),
            Button("Skill", Key.A, "hud/key_a", UIManager.ETUTOBLOCK_SKILL, SkillPlace, SkillButtonSize, out _,
                Theme.Picture("hud/skill_bed"), ring).Take(out Skill),
            Button("Attack", Key.Z, "hud/key_z", UIManager.ETUTOBLOCK_ATTACK, AttackPlace, ButtonSize, out _,
                Theme.Picture("hud/attack"),
                Theme.Picture("hud/pressed").Hidden().As(out AttackRing),
                Theme.Picture("hud/pressed").Hidden().As(out LessonAttackRing),
                new SceneObject("Bursts",
                    ParticleSystem.Create("hud_press_wave").As(out AttackWave).Owner,
                    ParticleSystem.Create("hud_press_sparks").As(out AttackSparks).Owner,
                    ParticleSystem.Create("hud_press_wave").As(out LessonAttackWave).Owner).As(out Bursts)).Take(out Attack));

        // Guard and attack answer both press and release, while the skill answers the press alone.
        player._guardButton = Guard;
        Guard.Pressed += player.OnUnitGuard;
        Guard.Released += player.OnUnitGuardRelease;
        // LookChanged counts key and pointer as one: if D is held during a click, the ring stays
        // lit until both are up. It also stays dark while the lesson blocks the button.
        Guard.LookChanged += isDown => guardRing.Active = isDown;
        Attack.Pressed += player.OnUnitAttackB;
        Attack.Released += player.OnUnitAttackBtnUp;
        Skill.Pressed += player.OnSkillAttack;
    }

    /// <summary>Wires what needs the HUD, which in turn is made from these parts.</summary>
    public void Bind(UIManager hud)
    {
        // The component joins the object that carries the flash's animator, and could not be added
        // in the constructor because it needs the HUD.
        foreach (var flash in BulletFlashes)
            flash.Add(new SkillOnEffectEvent { _UIMgr = hud });
        // The HUD shows the attack ring, whereas the guard's ring is switched directly in the
        // constructor.
        Attack.LookChanged += isDown =>
        {
            if (isDown)
                hud.OnAttackBtnOn();
            else
                hud.OnAttackBtnOff();
        };
    }

    /// <summary>
    /// Only the Face child is handed to BattleButton for scaling, so the marks and the key cap keep
    /// their size while the button is pressed. The cap's offset cancels the button's own height,
    /// which puts all caps in one row at -334: the guard at -272 gets -62, and the skill at -266
    /// gets -68.
    /// </summary>
    static SceneObject Button(
        string name, Key key, string keyCap, int lessonBit, Vector2 place, float size, out SceneObject marks,
        params SceneObject[] face) =>
        new SceneObject(name,
            new Sorting(Layer.UI, ButtonOrder),
            new SceneObject("Face", face).As(out var pressable),
            marks = new SceneObject("Marks"),
            Theme.Picture(keyCap).At(0, -334 - place.Y),
            new BattleButton { Key = key, LessonBit = lessonBit, Face = pressable, Round = true })
            .At(place.X, place.Y).Sized(size, size);

    /// <summary>Every button is covered until the run or the lesson frees it.</summary>
    static SceneObject Blocker(Vector2 place, float size) =>
        new SceneObject("Blocker", new Sorting(Layer.TopUI, BlockerOrder), new PointerArea { Round = true })
            .At(place.X, place.Y).Sized(size, size);

    /// <summary>
    /// Slots run from right to left: 0, 1 and 2 stand at 0, -24 and -48.
    /// </summary>
    static SceneObject[] Slots(Func<int, SceneObject> build) =>
        [.. Enumerable.Range(0, BulletSlots).Select(i => build(i).At(-i * BulletSpacing, 0).Scaled(BulletScale))];

    /// <summary>
    /// Each call makes a new segment, with the lit picture hidden over the unlit one.
    /// </summary>
    static SkillGauge Segment() => new SceneObject("Segment",
        Theme.Picture("hud/segment_off").Take(out Image off),
        Theme.Picture("hud/segment_on").Hidden().Take(out Image on)).Add(new SkillGauge { _offImg = off, _onImg = on });
}
