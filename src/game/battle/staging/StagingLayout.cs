/*
 * Builds the scene objects for the boss close-up and the statue once, in the constructor, and
 * hands them out through read-only properties. The backdrop, the banner and the statue start
 * hidden, so other code has to show them. The pendant, the banner and the statue each carry an
 * animator and a relay that points at the boss, which is how their clips' events reach it.
 * Everything hangs under Root.
 */
namespace Vexmaw;

/// <summary>The set pieces around the bosses: the close-up's backdrop and name banner, the pendant and the statue.</summary>
public sealed class StagingLayout
{
    /// <summary>
    /// The stone figure and the living one stand at this same height and spot, so that one can take
    /// the other's place.
    /// </summary>
    const float PlinthHeight = 0.72f;
    /// <summary>
    /// A bar's centre lies half of the canvas height less this from the middle, so its outer edge
    /// meets the canvas edge: on a canvas 720 high, 338 plus 22 makes 360.
    /// </summary>
    const float LetterboxHeight = 44;

    /// <summary>
    /// The order counts: NameLabel numbers the labels by position, so the first key becomes Name1
    /// and the fifth Name5.
    /// </summary>
    static readonly string[] NameKeys =
    [
        "TEXT_BOSS_NAME_MURMUR", "TEXT_BOSS_NAME_BORMOS", "TEXT_BOSS_NAME_LETHE-LA-TOS", "TEXT_BOSS_NAME_PLUTON",
        "TEXT_BOSS_NAME_BAAL",
    ];

    readonly EnemyBoss boss;

    /// <param name="boss">Who hears the pieces' animation events.</param>
    public StagingLayout(EnemyBoss boss)
    {
        // Must be set before the pieces are built, since Relay reads it while they are being made.
        this.boss = boss;
        BossBackdrop = new SceneObject("Boss backdrop", new Canvas(Layer.Background, order: 100),
            new Image("staging/burst") { Color = Color.Parse("#c9a0f0") }).Hidden();
        BossName = NameBanner(out var nickname);
        Nickname = nickname;
        Pendant = Rig.Create("pendant").Owner.Scaled(110).With(Relay()).Add(new Animator("pendant"));
        Statue = StatueOfElise(out var veil);
        EliseMask = veil;
        // The pendant has no layer of its own, unlike the other pieces, so it is wrapped in a
        // canvas here.
        Root = new SceneObject("Staging", BossBackdrop, Statue.Owner, BossName.Owner,
            new SceneObject("Pendant", new Canvas(Layer.TopUI, order: 50), Pendant.Owner));
    }

    public SceneObject Root { get; }
    public SceneObject BossBackdrop { get; }

    /// <summary>Its object is the boss-name canvas.</summary>
    public Animator BossName { get; }

    /// <summary>
    /// Built without text and inside a hidden object.
    /// </summary>
    public Label Nickname { get; }
    public Animator Pendant { get; }
    public Animator Statue { get; }

    /// <summary>The curse that hangs about the statue.</summary>
    public SceneObject EliseMask { get; }

    static SceneObject NameLabel(string key, int index)
    {
        var label = Theme.Strong(key, 560, 84, 64, Theme.Bone).Named($"Name{index + 1}").Take(out Label text).ShownByClip();
        text.Spacing = 0.06f;
        return label;
    }

    /// <summary>The lower one also hides what little of the hero reaches into the close-up.</summary>
    static SceneObject Letterbox(string name, int side) =>
        new SceneObject(name, Image.Solid(Color.Black)).Sized(Canvas.Width, LetterboxHeight)
            .At(0, side * (Canvas.Height - LetterboxHeight) / 2);

    /// <summary>
    /// Makes a new relay on each call, so that no two pieces share a component.
    /// </summary>
    EnemyBossAnimationEvent Relay() => new() { _bossEnemy = boss };

    /// <summary>
    /// Its animator is set to real time, so the banner does not depend on the pace of game time.
    /// </summary>
    Animator NameBanner(out Label nickname) =>
        new SceneObject("Boss name", new Canvas(Layer.TopUI), Relay(),
            Letterbox("Top", 1),
            Letterbox("Bottom", -1),
            Theme.Picture("staging/plate").Named("Plate").At(-260, -230).With(
                new SceneObject("Nickname", Theme.Strong(null, 560, 36, 26, Theme.Brass).Take(out nickname).Hidden()).At(-60, 44),
                new SceneObject("Name", NameKeys.Select(NameLabel)).At(-60, -18)))
            .Hidden()
            .Add(new Animator("boss_name") { UsesRealTime = true });

    /// <summary>
    /// The shatter particles must be listed before the StatueAnimationEvent, which takes the
    /// variable that their creation fills. The animator is added last because that call yields the
    /// value to return.
    /// </summary>
    Animator StatueOfElise(out SceneObject veil)
    {
        // The window that the monument's mask uses. Being 5 high with its pivot at 0.02, it
        // reaches 0.1 below the statue's origin and 4.9 above it, and what lies outside is cut
        // off.
        var aboveGround = new SceneObject("Above ground").Sized(4, 5).Pivoted(0.5f, 0.02f);
        return new SceneObject("Statue", new Sorting(Layer.Default, -2), Relay(), aboveGround,
            new SceneObject("Monument", new Mask { Window = aboveGround },
                new SceneObject("Plinth", new SpriteRenderer("staging/plinth")),
                Rig.Create("elise", "stone").Owner.Named("Stone").At(-0.1f, PlinthHeight),
                new SceneObject("Living", Rig.Create("elise").Owner.With(new Animator("elise")))
                    .At(-0.1f, PlinthHeight).ShownByClip()),
            new SceneObject("Veil", ParticleSystem.Create("statue_curse", playOnEnable: true).Owner).As(out veil),
            new SceneObject("Shaft", new SpriteRenderer("staging/shaft") { Additive = true }).ShownByClip(),
            ParticleSystem.Create("statue_dust", playOnEnable: true).Owner,
            ParticleSystem.Create("statue_shatter").As(out var shatter).Owner,
            new StatueAnimationEvent { Shatter = shatter })
            .At(4.6f, -1.95f).Hidden()
            .Add(new Animator("statue"));
    }
}
