namespace Vexmaw;

public static partial class Theme
{
    const float MaxHeadingWidth = 520;
    const float SmallestAmountSize = 14;

    /// <summary>
    /// A hidden window that dims the screen, takes every click and eases in when it is shown. The content is placed about
    /// the middle of its frame; the heading is its first label.
    /// </summary>
    public static SceneObject Dialog(string name, string? headingKey, float width, float height, params ISceneNode?[] content) =>
        Modal(name, Image.Solid(Scrim), Window(headingKey, width, height, content));

    /// <summary>A hidden layer that takes every click from what lies beneath it.</summary>
    public static SceneObject Modal(string name, params ISceneNode?[] content) =>
        new SceneObject(name, [new Sorting(Layer.Popup), new PointerArea(), .. content]).FullScreen().Hidden();

    /// <summary>The frame of a dialog, with a heading across its top edge; it eases in whenever it appears.</summary>
    public static SceneObject Window(string? headingKey, float width, float height, params ISceneNode?[] content) =>
        Panel(width, height,
        [
            new CanvasGroup(), new EaseIn(),
            Heading(headingKey, MathF.Min(MaxHeadingWidth, width - 150)).At(0, height / 2 - 16),
            Picture("ui/crest").At(0, 6 - height / 2).Scaled(0.62f),
            .. content,
        ]);

    /// <summary>The ornate frame. Its corners reach about 50 units in.</summary>
    public static SceneObject Panel(float width, float height, params ISceneNode?[] content) =>
        Frame("ui/panel", width, height, content).Named("Panel");

    /// <summary>A raised plate inside a panel.</summary>
    public static SceneObject Card(float width, float height, params ISceneNode?[] content) =>
        Frame("ui/card", width, height, content);

    /// <summary>A sunken field inside a panel.</summary>
    public static SceneObject Well(float width, float height, params ISceneNode?[] content) =>
        Frame("ui/well", width, height, content);

    /// <summary>Any sliced sprite, stretched behind some content.</summary>
    public static SceneObject Frame(string sprite, float width, float height, params ISceneNode?[] content) =>
        new SceneObject(sprite, [new Image(sprite), .. content]).Sized(width, height);

    /// <summary>A title on a ribbon.</summary>
    public static SceneObject Heading(string? key, float width = MaxHeadingWidth) =>
        Frame("ui/ribbon", width, 72, Strong(key, width - 100, 44, HeadingSize).At(0, 5)).Named("Heading");

    public static SceneObject Divider(float width = 400) => Frame("ui/divider", width, 20);

    /// <summary>The hidden mark that says there is something to collect or to buy.</summary>
    public static SceneObject Badge() => Icon("ui/badge", 32).Named("Badge").With(new Throb()).Hidden();

    /// <summary>Pins a hidden badge to the top right corner of a tab.</summary>
    public static SceneObject BadgeOn(Image tab) => tab.Owner.Add(Badge().At(tab.Area.Max.X - 16, tab.Area.Max.Y - 8));

    /// <summary>
    /// An amount beside "icon/gold" or "icon/coin". It stays on one line: a number broken over two reads as two numbers, so
    /// a long one shrinks instead, far enough that ten digits fit a purse of the usual width.
    /// </summary>
    public static SceneObject Purse(string icon, float width = 180)
    {
        var amount = Strong(null, width - 70, 32, align: Align.End).Take(out Label label);
        (label.Wrap, label.MinFontSize) = (false, SmallestAmountSize);
        return Frame("ui/pill", width, 44, amount.At(13, 0), Icon(icon, 46).At(20 - width / 2, 0));
    }

    /// <summary>A key of the keyboard.</summary>
    public static SceneObject KeyCap(string name, float width = 40) =>
        Frame("ui/key", width, 40, Text(null, width, 30, 20, Ink).Saying(name).At(0, 3));

    public static SceneObject Slider(float width)
    {
        var fill = new SceneObject("Fill", new Image("ui/fill") { Color = Soul }.As(out var image)).Sized(width, 10);
        var handle = Picture("ui/knob");
        return new SceneObject("Slider", new Slider { Fill = image, Handle = handle },
            Frame("ui/track", width + 24, 22), fill, handle).Sized(width, 48);
    }

    /// <summary>A window onto a longer, sized object such as a row or a column, with a scroll bar just outside it.</summary>
    public static SceneObject ScrollList(float width, float height, SceneObject content, bool horizontal = false)
    {
        var view = new ScrollView { Content = content, Horizontal = horizontal };
        var bar = new SceneObject("Scroll bar", Image.Solid(Midnight.WithAlpha(0.7f)), Picture("ui/thumb").As(out var thumb))
            .With(new ScrollBar(view, thumb))
            .Sized(ScrollBar.Thickness, horizontal ? width : height);
        return new SceneObject("List",
            new SceneObject("Viewport", view, new Mask(), content).Sized(width, height),
            horizontal ? bar.Rotated(90).At(0, -height / 2 - 10) : bar.At(width / 2 + 10, 0)).Sized(width, height);
    }
}
