namespace Vexmaw.Engine;

/// <summary>Where text sits along one axis of its rectangle. Start is left or top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>
/// Text on a canvas, with <c>color</c> and <c>size</c> tags. It wraps to its object's width and shrinks to fit its
/// rectangle; a width or height of zero sets no limit, and the text is then aligned about the object's position.
/// </summary>
public class Label(string text = "") : Renderer
{
    const float OutlineShare = 0.055f;
    const int OutlineCopies = 8;

    readonly TextBlock block = new(text);
    (string Text, TextStyle Style, Vector2 Room, float MinSize) laidOut;

    public string Text
    {
        get;
        set
        {
            field = value;
            block.MakeRoomFor(value);
        }
    } = text;

    /// <summary>The em size, in canvas units.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>How small it may get in order to fit; three quarters of <see cref="FontSize"/> unless given.</summary>
    public float? MinFontSize { get; set; }

    public FontFace Face { get; set; }
    public Align Align { get; set; } = Align.Center;
    public Align VerticalAlign { get; set; } = Align.Center;
    public bool Wrap { get; set; } = true;

    /// <summary>Added after every character, in ems.</summary>
    public float Spacing { get; set; }

    /// <summary>From one line to the next, in ems.</summary>
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>A rim that keeps it legible over a picture; none while this is clear.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>The size of the text as it is laid out now.</summary>
    public Vector2 PreferredSize => Block.Size;

    /// <summary>False when even the smallest size spills out of the rectangle.</summary>
    public bool Fits => Block.FitsIn(Owner.Size);

    TextBlock Block
    {
        get
        {
            var style = new TextStyle(Face, FontSize, Spacing, LineHeight, Wrap);
            var wanted = (Text, style, Owner.Size, MinFontSize ?? FontSize * 0.75f);
            if (wanted != laidOut)
                block.Fit(Text, style, Owner.Size, wanted.Item4);
            laidOut = wanted;
            return block;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var laid = Block;
        var area = Owner.LocalRect;
        var top = area.Max.Y - (area.Size.Y - laid.Size.Y) * Share(VerticalAlign);

        // The copies pile up, so each is fainter than the text while that fades.
        var rim = Outline.WithAlpha(Outline.A * Alpha * Alpha * Alpha);
        for (var pass = rim.A > 0 ? 0 : OutlineCopies; pass <= OutlineCopies; pass++)
        {
            var isRim = pass < OutlineCopies;
            var (sin, cos) = isRim ? float.SinCosPi(2f * pass / OutlineCopies) : (0, 0);
            foreach (var glyph in laid.Glyphs)
            {
                var left = area.Min.X + (area.Size.X - glyph.LineWidth) * Share(Align);
                var pen = new Vector2(left + glyph.X, top - glyph.Baseline);
                var color = isRim ? rim : glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * Alpha) : Color;
                if (!char.IsWhiteSpace(glyph.Character))
                    list.Add(glyph.Character, Face, pen + new Vector2(cos, sin) * glyph.Size * OutlineShare, glyph.Size, color);
            }
        }
    }

    static float Share(Align align) => (int)align / 2f;
}
