namespace Vexmaw;

// Buttons play no sound: that is up to their handlers.
public static partial class Theme
{
    public const float ButtonWidth = 240;
    public const float ButtonHeight = 64;

    const float ButtonTextShare = 0.36f;
    const float IconGap = 6;

    /// <summary>The brass button of the action that a screen recommends.</summary>
    public static SceneObject PrimaryButton(
        string? key, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        Pressable(key ?? "Button", onClick, "ui/button_primary", "ui/button_glow", width, height,
            Legend(key, icon, Ink, width, height));

    public static SceneObject Button(
        string? key, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        Pressable(key ?? "Button", onClick, "ui/button", "ui/button_glow", width, height, Legend(key, icon, Bone, width, height));

    /// <summary>A medallion with an icon, and a caption under it if a key is given.</summary>
    public static SceneObject RoundButton(string icon, Action? onClick, float size = 72, string? captionKey = null) =>
        Pressable(captionKey ?? icon, onClick, "ui/round", "ui/round_glow", size, size,
            Icon(icon, size * 0.56f).Named("Icon"),
            captionKey is null ? null : Strong(captionKey, size + 52, 24, SmallSize - 1, Bone).At(0, -size / 2 - 9));

    /// <summary>The icon of a button that has one.</summary>
    public static Image IconOf(SceneObject button) => button.Find("Icon")!.Get<Image>();

    /// <summary>It shows only while nothing covers it, so that only the top panel's close is seen.</summary>
    public static SceneObject CloseButton(Action onClick)
    {
        var close = RoundButton("icon/close", onClick, 64).Named("Close");
        return close.With(new ShownWhenUncovered(close.Get<Button>(), close.Find("Face")!));
    }

    /// <summary>A tab, whose first image is to show "ui/tab" or "ui/tab_on".</summary>
    public static SceneObject Tab(string? key, Action? onClick, float width = 200, float height = 56) =>
        Pressable(key ?? "Tab", onClick, "ui/tab", "ui/bloom", width, height, Legend(key, null, Bone, width, height));

    /// <summary>A framed cell of a list that can be clicked.</summary>
    public static SceneObject SlotButton(string name, Action? onClick, float width, float height, params ISceneNode?[] content) =>
        Pressable(name, onClick, "ui/slot", "ui/bloom", width, height, content);

    /// <summary>Anything that lights up under the pointer, sinks when pressed and pales when disabled.</summary>
    public static SceneObject Pressable(
        string name, Action? onClick, string face, string glow, float width, float height, params ISceneNode?[] content)
    {
        var light = Light(glow, width, height, Gold.WithAlpha(0)).Take(out Image shine);
        var body = new SceneObject("Face", [new Image(face), new CanvasGroup().As(out var group), light, .. content])
            .Sized(width, height);
        return new SceneObject(name, new Button(onClick).As(out var button), new ButtonFeedback(button, group, shine), body)
            .Sized(width, height);
    }

    static ISceneNode?[] Legend(string? key, string? icon, Color color, float width, float height)
    {
        float margin = height * 0.42f;
        float iconSize = icon is null ? 0 : height * 0.56f;
        float inset = icon is null ? 0 : iconSize + IconGap;
        var label = new TextF { FontSize = height * ButtonTextShare, Face = FontFace.Bold, Color = color, Wrap = false };
        return
        [
            Localised(key, label).Sized(width - 2 * margin - inset, height).At(inset / 2, 0),
            icon is null ? null : Icon(icon, iconSize).Named("Icon").At(margin + (iconSize - width) / 2, 0),
        ];
    }
}
