/*
 * Builds the lesson's overlay in the constructor and hands its parts out through readonly fields.
 * The backdrop, dialogue, OK seal and cues start hidden under Root, while the two timing rings
 * hang from the guard button's marks instead. Bind comes afterwards, once there is a UIManager,
 * and connects the attack arrow and the last tap to it. From then on the HUD shows and hides a cue
 * by its place in Cues.
 */
namespace Vexmaw;

/// <summary>The lesson's overlay: it points at the buttons, names their keys and keeps count.</summary>
public sealed class LessonLayout
{
    /// <summary>Above the buttons that are lifted into the same layer.</summary>
    const int Order = 5;

    public readonly SceneObject Root, Backdrop, Ok, EndPlate;

    /// <summary>In the order of <see cref="UIManager.Cue"/>.</summary>
    public readonly SceneObject[] Cues;
    /// <summary>
    /// The Count cue takes entries 0 and 1 and Explanation() takes 2 and 3. Both run in the
    /// constructor, so no entry is null once it returns.
    /// </summary>
    public readonly Label[] Texts = new Label[4];
    public readonly Label Dialogue, Hits, EndText;
    public readonly Animator DialogueAnimator, HitsPulse;
    public readonly Image Ring, JustRing;

    /// <summary>
    /// Made before the constructor's body runs, because Explanation() adds it to its object there
    /// and Bind subscribes to it later.
    /// </summary>
    readonly Button lastTap = new();

    public LessonLayout(ControlsLayout controls)
    {
        var (guard, skill) = (ControlsLayout.GuardPlace, ControlsLayout.SkillPlace);
        // UIManager casts a Cue to an index, so an entry added or moved here needs the same change
        // in the enum. Count, for example, is 4 and has to stay fifth.
        Cues =
        [
            Arrow(ControlsLayout.AttackPlace, "hud_press_arrow", "TEXT_TUTO_CUE_ATTACK", "hud/key_z"),
            Arrow(guard, "hud_arrow", "TEXT_TUTO_CUE_GUARD", "hud/key_d"),
            Theme.Frame("hud/plate", 290, 62, Theme.Strong(null, 190, 38, size: 28, Theme.Soul).Take(out Hits))
                .With(new Animator("hud_pulse").As(out HitsPulse)).At(skill.X - 240, skill.Y),
            Arrow(skill, "hud_arrow", "TEXT_TUTO_CUE_SKILL", "hud/key_a"),
            new SceneObject("Count",
                Theme.Frame("hud/plate", 520, 70, Theme.Strong(null, 340, 44, size: 32, Theme.Soul).Take(out Texts[0]))
                    .At(230, 140),
                Theme.Strong(null, 320, 32, size: 22, Theme.Soul, Align.Start).At(guard.X + 280, guard.Y - 40)
                    .Take(out Texts[1])),
            Theme.Strong("TEXT_TUTO_NOW", 200, 60, size: 46, Theme.Soul)
                .With(new Animator("hud_ready")).At(guard.X, guard.Y + 116),
            new SceneObject("End", new Animator("hud_line"),
                // Its ends fade out, so it has to reach well beyond the text that it is sized to.
                Theme.Frame("hud/plate", 0, 110).Scaled(1.5f, 1).As(out EndPlate),
                Theme.Strong(null, 1000, 56, size: 38).Take(out EndText)).At(0, 170),
            Explanation(),
        ];

        // The canvas is in TopUI but the backdrop sorts itself into the UI layer, so a button that
        // Spotlight raises to TopUI stands clear of the dimming.
        Root = new SceneObject("Lesson", new Canvas(Layer.TopUI, Order),
            new SceneObject("Backdrop",
                new Sorting(Layer.UI, HudLayout.LessonBackdropOrder),
                Image.Solid(Theme.Scrim.WithAlpha(0.5f)),
                new Animator("hud_fade"))
                .FullScreen().Hidden().As(out Backdrop),
            new SceneObject("Dialogue",
                new Animator("hud_lesson_line").As(out DialogueAnimator),
                Theme.Frame("hud/plate", 1180, 112),
                Theme.Strong(null, 820, 72, size: 27, Theme.Bone).Take(out Dialogue)).At(0, 222).Hidden(),
            new SceneObject("Ok",
                new Animator("hud_ok"),
                ParticleSystem.Create("lesson_ok", playOnEnable: true).Owner,
                Theme.Picture("hud/ok").Named("Seal")).At(0, 10).Hidden().As(out Ok))
            .With(Cues.Select(cue => cue.Hidden()));

        // The timing rings close on the guard button, under its key, which the player is about to press.
        controls.GuardMarks.With(
            Theme.Picture("hud/timing").Hidden().Take(out Ring),
            Theme.Picture("hud/pressed").Scaled(1.15f).Hidden().Take(out JustRing));
    }

    /// <summary>Wires what needs the HUD, which in turn is made from these parts.</summary>
    public void Bind(UIManager hud)
    {
        Cues[(int)UIManager.Cue.Attack].Add(new TutorialArrowEvent { _uiMgr = hud });
        // Bind is to be called once: a second call would subscribe the tap twice and run the
        // lesson's ending twice.
        lastTap.Clicked += hud.EventTutorialSuperCounterExplain;
    }

    static SceneObject Arrow(Vector2 button, string clips, string captionKey, string keyCap) => new SceneObject("Cue",
        new Animator(clips),
        Theme.Picture("hud/arrow").Named("Arrow").Scaled(0.8f).At(0, 72),
        Theme.Card(176, 62,
            Theme.Strong(captionKey, 104, 40, size: 24).At(-22, 0),
            Theme.Picture(keyCap).Scaled(1.2f).At(52, 0)).At(0, 196)).At(button.X, button.Y);

    /// <summary>
    /// The button and the dark image fill the screen, so the last tap need not hit the window. The
    /// time scale is 0 while this is shown, so the motes carry a ParticleAnimation, which advances
    /// them by real time.
    /// </summary>
    SceneObject Explanation() => new SceneObject("Explanation",
        lastTap,
        Image.Solid(Theme.Scrim),
        ParticleSystem.Create("depths_motes", playOnEnable: true).Owner.With(new ParticleAnimation()),
        Theme.Window("TEXT_TUTO_SUPERGUARD_TITLE", 760, 400,
            Theme.Light("ui/bloom", 420, 200, Theme.Soul.WithAlpha(0.4f)).At(0, 74),
            Theme.Row(14, Theme.Icon("hud/guard", 92), Theme.Icon("hud/guard", 92), Theme.Icon("hud/guard", 92),
                Theme.Icon("hud/arrow", 56).Rotated(90), Theme.Icon("herofx/moon", 120)).At(0, 74),
            Theme.Text(null, 620, 110, size: 26).At(0, -48).Take(out Texts[2]),
            Theme.Strong(null, 560, 36, size: 22, Theme.Soul).With(new Throb()).At(0, -140).Take(out Texts[3]))
            .At(0, -46)).FullScreen();
}
