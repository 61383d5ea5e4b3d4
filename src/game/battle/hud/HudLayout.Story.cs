/*
 * Builds the parts that tell the story: the banner, one line for each speaker and the bubble at
 * the hero's head. The banner and the lines pass out the parts that change, and the bubble comes
 * back as a ready TextBoxManager. Build puts them among the readouts and gives them to UIManager.
 */
namespace Vexmaw;

// The stage banner, the dialogue lines and the speech bubble.
public static partial class HudLayout
{
    /// <summary>
    /// In world units, since WorldAnchor ties the bubble to it; the bubble's own offset is added on
    /// top.
    /// </summary>
    static readonly Vector2 HeroHead = new(-3.55f, 0.05f);
    static readonly Color Unseen = Color.White.WithAlpha(0);

    /// <summary>
    /// All four parts start active but with an alpha of 0, so showing the banner means raising
    /// their alpha and not activating it.
    /// </summary>
    static SceneObject StageBanner(out Image backdrop, out Image emblem, out Label name, out Label subLine) =>
        new SceneObject("Banner",
            new SceneObject("Backdrop", new Image("hud/banner") { Color = Unseen }.As(out backdrop)).Scaled(0.8f, 1),
            new SceneObject("Emblem", new Image { Color = Unseen }.As(out emblem)).At(0, 84),
            Theme.Strong(null, 680, 62, size: 46, Unseen).At(0, -6).Take(out name),
            Theme.Text(null, 600, 28, size: 21, Theme.Bone.WithAlpha(0)).At(0, -35).Take(out subLine)).At(0, 140);

    /// <summary>
    /// Hidden as a whole, unlike the banner, so showing a line means activating the returned
    /// object. Hero and boss share one place and differ in name and colour.
    /// </summary>
    static SceneObject DialogueLine(string name, Color color, out Label text) => new SceneObject(name,
        new Animator("hud_line"),
        Theme.Frame("hud/plate", 720, 72),
        Theme.Strong(null, 570, 36, size: 24, color).Take(out text)).At(-20, -246).Hidden();

    /// <summary>It stands behind the hero's head, away from the monsters.</summary>
    static TextBoxManager SpeechBubble() => new SceneObject("Speech",
        new Sorting(Layer.UI, SpeechOrder),
        new WorldAnchor(HeroHead),
        new SceneObject("Bubble",
            new Animator("hud_line"),
            new SceneObject("Picture", new Image("hud/speech").As(out var picture)).Pivoted(0.5f, 0),
            new SceneObject("Line", new Label { FontSize = 20, VerticalAlign = Align.End }.As(out var line))
                .Sized(250, 0).Pivoted(0.5f, 0).At(0, 26)).At(-84, 38).Hidden().As(out var bubble))
        .Add(new TextBoxManager { _textBox = bubble, _textBoxImg = picture, _text = line, _fitter = line });
}
