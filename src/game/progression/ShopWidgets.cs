using static Vexmaw.Theme;

namespace Vexmaw;

/// <summary>The pieces that the layouts of the shop, the packs and the older upgrade screen share.</summary>
public static class ShopWidgets
{
    /// <summary>Every gun's sprite has this shape.</summary>
    const float GunAspect = 54f / 106;

    /// <summary>A place for a sprite that code chooses.</summary>
    public static SceneObject Blank(string name, float width, float height, out Image image) =>
        new SceneObject(name, new Image { PreserveAspect = true }.As(out image)).Sized(width, height);

    public static SceneObject Gun(float width, out Image image) => Blank("Gun", width, width * GunAspect, out image);

    /// <summary>A place for the hero in some costume, standing on the object's position.</summary>
    public static SceneObject Costume(float scale, out CostumeImage image) =>
        new SceneObject("Costume", new CostumeImage().As(out image)).Scaled(scale);

    public static SceneObject PassiveIcons(float size, out List<Image> icons)
    {
        var row = Row(4, Blank("Passive", size, size, out var first), Blank("Passive", size, size, out var second));
        icons = [first, second];
        return row;
    }

    /// <summary>A button with a price beside the icon of its currency, which may be given its native size.</summary>
    public static SceneObject PriceButton(
        string name, Action onClick, float width, float height, out Label price, out Image currency)
    {
        var iconX = height * 0.78f - width / 2;
        return Pressable(name, onClick, "shop/price_button", "ui/button_glow", width, height,
            new SceneObject("Currency", Picture("icon/gold").Take(out currency)).Scaled(height / 108).At(iconX, 1),
            Strong(null, width - height * 1.4f, height * 0.6f, height * 0.4f, Bone).At(height * 0.3f, 0).Take(out price));
    }

    public static SceneObject PassiveEntry(float width, float height, out PassiveLine line)
    {
        var textWidth = width - 86;
        var root = Well(width, height,
            Blank("Icon", 56, 56, out var icon).At(38 - width / 2, 0),
            Strong(null, textWidth, 26, 20, align: Align.Start).At(33, 22).Take(out Label name),
            Text(null, textWidth, 44, 17, align: Align.Start).At(33, -13).Take(out Label desc));
        line = new PassiveLine(root, icon, name, desc);
        return root;
    }

    /// <summary>Shades the whole screen behind the note that it belongs to; a click anywhere closes the note.</summary>
    public static SceneObject ClickAway(Action close) => new SceneObject("Away",
        new SceneObject("Click away", Image.Solid(Midnight.WithAlpha(0.55f)), new Button(MenuSound.Cancel + close))
            .Sized(3 * Canvas.Width, 3 * Canvas.Height)).At(0, 0, z: 1);
}
