/*
 * Builds the ending scene: the dawn with its two figures, and over it a canvas of full-screen
 * pictures, the lines of text and the button to go on. Apart from the white cover, the pictures
 * start transparent and the lines and the button hidden. EndingManager receives them all and is
 * added last, once every widget it refers to exists.
 */
namespace Vexmaw;

/// <summary>Sunrise over the maw, and the pictures and lines that close the story.</summary>
public static class EndingScene
{
    /// <summary>
    /// The height at which both the hero and Elise are placed, so they move together when it
    /// changes.
    /// </summary>
    const float Ground = -2;
    const int LineCount = 4;
    const float LineHeight = 72;

    /// <summary>
    /// White with no alpha, so that raising the alpha alone brings a picture up in its own colours.
    /// </summary>
    static readonly Color Unseen = Color.White.WithAlpha(0);

    public static SceneObject Build()
    {
        // The button's lambda reads this when it is clicked; it is set only after the tree has
        // been built.
        EndingManager manager = null!;
        // Only the first line is put on the canvas below. The others are already its descendants
        // and come along with it.
        var lines = Lines();
        var scene = new SceneObject("Ending",
            new SceneObject("Camera", new Camera().As(out var camera)).At(0, 0, -10),
            new SceneObject("Dawn", new SpriteRenderer("dawn"), new Sorting(Layer.Background)),
            HeroFigure.Create().At(-0.62f, Ground).Take(out Animator hero),
            Rig.Create("elise").Owner.At(2.1f, Ground).With(new Animator("elise").As(out var elise), Shadow()),
            ParticleSystem.Create("ending_petals", playOnEnable: true).Owner,
            new SceneObject("Screen", new Canvas(),
                Cover("White backdrop", Image.Solid(Unseen).As(out var whiteBackdrop)),
                Cover("Reunion", new Image("reunion") { Color = Unseen }.As(out var reunion)),
                lines[0].Owner.At(-300 + EndingManager.LineSlide, 150),
                Cover("Home", new Image("home") { Color = Unseen }.As(out var home)),
                Cover("Dusk", Image.Solid(Theme.Midnight.WithAlpha(0)).As(out var dusk)),
                new SceneObject("Fin", new Image("fin") { Color = Unseen }.As(out var fin)).At(0, 110),
                Theme.Text(null, 900, 90, 27, Theme.Bone.WithAlpha(0)).Take(out Label invitation).At(0, -95),
                Theme.PrimaryButton("TEXT_ENDING_ENDLESS", MenuSound.Before(() => manager.GoInfinityMode()), 380, 72)
                    .With(new CanvasGroup(), new EaseIn()).At(0, -215).Hidden().As(out var button),
                Cover("White cover", Image.Solid(Color.White).As(out var whiteCover))));

        hero.Clips = Assets.Clips("hero_ending");
        // The manager sits on Elise's object, next to her animator, and not on the scene's root.
        // Its _whiteBG is the opaque cover, and _whiteBG2 the transparent backdrop.
        manager = elise.Owner.Add(new EndingManager
        {
            _camera = camera,
            _elise = elise,
            _whiteBG = whiteCover,
            _whiteBG2 = whiteBackdrop,
            _endingImage = reunion,
            _endingText = lines,
            _endingImage2 = home,
            _endingBlack = dusk,
            _endingFin = fin,
            _endingInfinityHelp = invitation,
            _goInfinityButton = button,
        });
        return scene;
    }

    /// <summary>
    /// Sorted one below the default order, so that it lies beneath the figure, and flattened to 1.2
    /// by 0.7.
    /// </summary>
    static SceneObject Shadow() => new SceneObject("Shadow",
        new Sorting(Layer.Default, -1),
        new SpriteRenderer("fx/shadow") { Color = Color.Parse("#03050a99") }).At(0.2f, 0).Scaled(1.2f, 0.7f);

    static SceneObject Cover(string name, Image image) => new SceneObject(name, image).FullScreen();

    /// <summary>Each line hangs from the one above it, a little to the right of where it will come to rest.</summary>
    static Label[] Lines()
    {
        var lines = new Label[LineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Theme.Text(null, 540, LineHeight, 27, align: Align.Start).Take(out lines[i]).Hidden();
            if (i > 0)
                lines[i - 1].Owner.Add(line.At(EndingManager.LineSlide, -LineHeight - EndingManager.LineGap));
        }
        return lines;
    }
}
