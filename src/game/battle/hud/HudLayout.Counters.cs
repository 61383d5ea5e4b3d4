/*
 * Builds the counters of the top row and the pool of floating numbers. Each method returns its
 * object or component and passes the inner parts out, which Build then hands to UIManager;
 * ScoreManager and DisplayDamageManager receive theirs right here. Gauge is called separately, and
 * its finished result is passed into Build.
 */
namespace Vexmaw;

// The row along the top: gold, the dark gauge and kills. And the numbers that float over the fight.
public static partial class HudLayout
{
    const float TopRow = 314;
    const int KillDigits = 5;
    const float DigitScale = 0.58f;
    const int DamageNumbers = 12;
    const int DamageMarks = 6;

    /// <summary>It is built apart from the rest of the HUD, since the monsters need it first.</summary>
    public static DarkGauge Gauge() => new SceneObject("DarkGauge",
        Theme.Picture("hud/gauge"),
        new SceneObject("Fill", new Image("hud/gauge_fill") { FillOrigin = FillOrigin.Right }.As(out var fill)),
        Theme.Picture("hud/gauge_eye").Named("Eye").At(272, 0),
        new SceneObject("Effects",
            Effect("hud_eye_beam").At(272, 0).As(out var beam),
            new SceneObject("Aura", Theme.Picture("hud/aura"), Effect("hud_gauge_aura").Take(out ParticleSystem aura))
                .At(240, 0).As(out var auraObject)))
        .At(-10, TopRow)
        .Add(new DarkGauge { _darkGauge = fill, _uiAura = aura, _uiAuraObject = auraObject, _uiEyeBeam = beam });

    /// <summary>
    /// The label is pivoted and aligned at its left edge, so a longer amount grows away from the
    /// coin. The animator sits on the parent and thus acts on coin and number together.
    /// </summary>
    static SceneObject GoldCounter(out Label gold, out Animator pulse) => new SceneObject("Gold",
        new Animator("hud_pulse").As(out pulse),
        Theme.Picture("hud/coin"),
        Theme.Strong(null, 170, 44, size: 30, align: Align.Start).Pivoted(0, 0.5f).At(27, 0).Take(out gold)).At(-590, TopRow);

    /// <param name="shown">All of it that can be seen.</param>
    static SceneObject KillCounter(out SceneObject shown)
    {
        // Made before the tree because it is used twice: as a child of Number and as the source of
        // the digit images.
        var digits = new SceneObject("Digits", Enumerable.Range(0, KillDigits).Select(_ => Digit()));
        // ScoreManager sits on the outer object, beside this one, so hiding what is shown does not
        // switch the manager off. The offset of the digits is multiplied by DigitScale by hand,
        // 128 * 0.58 = 74.24, to match their reduced size.
        shown = new SceneObject("Shown",
            Theme.Picture("hud/flourish").At(24, -36).Hidden().As(out var flourish),
            ParticleSystem.Create("hud_kill_flash").As(out var flash).Owner,
            ParticleSystem.Create("hud_kill_sparks").As(out var sparks).Owner,
            new SceneObject("Number", new Animator("hud_pulse").As(out var numberPulse),
                digits.At(128 * DigitScale, 0).Scaled(DigitScale)),
            Theme.Strong("TEXT_RESULT_KILLS", 84, 30, size: 21, Theme.Brass, Align.Start)
                .With(new Animator("hud_pulse").As(out var captionPulse)).Pivoted(0, 0.5f).At(33, -15));

        return new SceneObject("Kills", shown, new ScoreManager
        {
            _scoreObject = [flourish],
            _numberImgs = [.. Enumerable.Range(0, 10).Select(digit => Assets.Sprite($"result/digit_{digit}"))],
            _displayImgs = digits.FindAll<Image>(),
            _scoreAnimator = numberPulse,
            _killAnimator = captionPulse,
            _scoreEffect = flash,
            _scoreEffect1 = sparks,
        }).At(518, TopRow);
    }

    /// <summary>
    /// It starts without a sprite; ScoreManager holds both these images and the ten digit sprites,
    /// whose index equals the digit.
    /// </summary>
    static SceneObject Digit() => new("Digit", new Image());

    static DisplayDamageManager FloatingNumbers()
    {
        // The root comes first because Ring attaches each entry to it while the manager is still
        // being put together. The keys of Inks must equal the triggers in DisplayDmg, or the
        // lookup throws.
        var root = new SceneObject("Numbers");
        return root.Add(new DisplayDamageManager
        {
            _displayDmg = Ring(DamageNumbers, null, Theme.Bone),
            _displayMiss = Ring(DamageMarks, "TEXT_HUD_MISS", Theme.Muted),
            _displayBlock = Ring(DamageMarks, "TEXT_HUD_BLOCK", Theme.Soul),
            Inks = new Dictionary<string, Color>
            {
                ["Damage"] = Color.Parse("#fff6d6"),
                ["Critical"] = Color.Parse("#ffb43c"),
                ["Damaged"] = Theme.Danger,
            },
        });

        // ShowNext moves the outer object, while label and animator sit on the inner one, so the
        // clip plays relative to the place of the hit. Numbers pass a null key because DisplayDmg
        // sets their text, and their colour too.
        SceneObject[] Ring(int count, string? key, Color color) => [.. Enumerable.Range(0, count).Select(_ => root.Add(
            new SceneObject("Floating",
                Theme.Strong(key, 0, 0, size: 34, color).With(new Animator("hud_number")).ShownByClip())))];
    }
}
