namespace Vexmaw;

/// <summary>
/// The kit of widgets that every screen is built from: brass on midnight blue. Each method returns a sized object, ready
/// for <c>.At(x, y)</c>; <c>.Take(out Label label)</c> reaches a part of it. Where a text key is null, code sets the text.
/// </summary>
public static partial class Theme
{
    public const float HeadingSize = 30;
    public const float BodySize = 24;
    public const float SmallSize = 18;

    public static readonly Color Bone = Color.Parse("#f4f0d8");
    public static readonly Color Muted = Color.Parse("#a9b6d3");
    public static readonly Color Brass = Color.Parse("#e3b95f");
    public static readonly Color Gold = Color.Parse("#ffe9a8");
    public static readonly Color Soul = Color.Parse("#7fe9ff");
    public static readonly Color Dark = Color.Parse("#c45cff");
    public static readonly Color Danger = Color.Parse("#ff6a6a");
    public static readonly Color Midnight = Color.Parse("#080c18");

    /// <summary>Text on brass and on paper.</summary>
    public static readonly Color Ink = Color.Parse("#2e1a06");

    /// <summary>What lies over a screen while a dialog covers it.</summary>
    public static readonly Color Scrim = Color.Parse("#03050cbe");

    /// <summary>Running text, wrapped and shrunk to its rectangle.</summary>
    public static SceneObject Text(
        string? key, float width, float height, float size = BodySize, Color? color = null, Align align = Align.Center) =>
        Localised(key, new TextF { FontSize = size, Color = color ?? Bone, Align = align }).Sized(width, height);

    /// <summary>Bold text with a dark rim, which can be read over a picture too.</summary>
    public static SceneObject Strong(
        string? key, float width, float height, float size = BodySize, Color? color = null, Align align = Align.Center) =>
        Localised(key,
            new TextF { FontSize = size, Face = FontFace.Bold, Color = color ?? Gold, Align = align, Outline = Midnight })
            .Sized(width, height);

    /// <summary>Gives a widget's label a text that is the same in every language.</summary>
    public static SceneObject Saying(this SceneObject widget, string text)
    {
        widget.Take(out Label label);
        label.Text = text;
        return widget;
    }

    /// <summary>A sprite at its own size.</summary>
    public static SceneObject Picture(string sprite) => new(sprite, new Image(sprite));

    /// <summary>A sprite fitted into a square.</summary>
    public static SceneObject Icon(string sprite, float size) =>
        new SceneObject(sprite, new Image(sprite) { PreserveAspect = true }).Sized(size, size);

    /// <summary>A white sprite such as "ui/bloom" or "ui/rays", drawn as coloured light.</summary>
    public static SceneObject Light(string sprite, float width, float height, Color color) =>
        new SceneObject(sprite, new Image(sprite) { Color = color, Additive = true }).Sized(width, height);

    /// <summary>Lays sized objects out from left to right, centred on the row.</summary>
    public static SceneObject Row(float gap, params SceneObject[] items) => Stack("Row", Vector2.UnitX, gap, items);

    /// <summary>Lays sized objects out from top to bottom, centred on the column.</summary>
    public static SceneObject Column(float gap, params SceneObject[] items) => Stack("Column", -Vector2.UnitY, gap, items);

    static SceneObject Stack(string name, Vector2 direction, float gap, SceneObject[] items)
    {
        var axis = Vector2.Abs(direction);
        float length = items.Sum(item => Vector2.Dot(item.Size, axis) + gap) - gap;
        var stack = new SceneObject(name, items) { Size = axis * MathF.Max(0, length) };
        float pen = -length / 2;
        foreach (var item in items)
        {
            float extent = Vector2.Dot(item.Size, axis);
            item.LocalPosition = new Vector3(direction * (pen + extent / 2) - item.LocalRect.Center, 0);
            stack.Size = Vector2.Max(stack.Size, item.Size);
            pen += extent + gap;
        }
        return stack;
    }

    static SceneObject Localised(string? key, Label label) =>
        new(key ?? "Label", label, key is null ? null : new LocalizeText { _key = key });
}
