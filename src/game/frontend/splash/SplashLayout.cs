namespace Vexmaw;

/// <summary>The picture that the splash and the loading scene share: the logo, a turning cylinder and a progress label.</summary>
public static class SplashLayout
{
    public static SceneObject Screen(out Image picture, out Label progress) => new("Screen", new Canvas(), new Animator("splash"),
        new SceneObject("Backdrop", new Image("splash/backdrop").As(out picture)).FullScreen(),
        new SceneObject("Logo", new Image("title/logo")).At(0, 142).Sized(702, 243),
        new SceneObject("Cylinder", new Image("splash/cylinder")).At(0, -243).Sized(52, 52),
        new SceneObject("Progress", ProgressLabel().As(out progress)).At(0, -280).Pivoted(0.5f, 1).Sized(620, 72));

    /// <summary>A load can be over in a few frames, and a bright picture shown so briefly would be a flash.</summary>
    public static SceneObject DimScreen(out Label progress)
    {
        var screen = Screen(out var picture, out progress);
        picture.Color = new Color(0.22f, 0.22f, 0.3f);
        screen.Find("Logo")!.Active = false;
        return screen;
    }

    static Label ProgressLabel() => new("LOADING")
    {
        FontSize = 20,
        MinFontSize = 12,
        Spacing = 0.08f,
        VerticalAlign = Align.Start,
        Color = Color.Parse("#f4e7c0"),
        Outline = Color.Black,
    };
}
