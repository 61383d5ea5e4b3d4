namespace Vexmaw.Engine;

/// <summary>The edge that a partly filled image grows from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// A sprite on a canvas. It fills its object's rectangle, as a nine-slice if it has borders; on an object with no size
/// it has its own size and pivot. It does not stop the pointer: a <see cref="PointerArea"/> does.
/// </summary>
public sealed class Image(Sprite? sprite = null) : Renderer
{
    public Image(string spriteName) : this(Assets.Sprite(spriteName)) { }

    public Sprite? Sprite { get; set; } = sprite;
    public float FillAmount { get; set => field = Mathf.Clamp01(value); } = 1;
    public FillOrigin FillOrigin { get; init; }

    /// <summary>It is made as large as fits the rectangle without being stretched.</summary>
    public bool PreserveAspect { get; init; }

    public Rect Area
    {
        get
        {
            if (Sprite is null || Owner.Size == Vector2.Zero)
                return Sprite?.Bounds() ?? default;
            if (!PreserveAspect)
                return Owner.LocalRect;
            var half = Sprite.Size * MathF.Min(Owner.Size.X / Sprite.Width, Owner.Size.Y / Sprite.Height) / 2;
            return new Rect(Owner.LocalRect.Center - half, Owner.LocalRect.Center + half);
        }
    }

    Rect FilledShare => FillOrigin switch
    {
        FillOrigin.Left => new Rect(Vector2.Zero, new Vector2(FillAmount, 1)),
        FillOrigin.Right => new Rect(new Vector2(1 - FillAmount, 0), Vector2.One),
        FillOrigin.Bottom => new Rect(Vector2.Zero, new Vector2(1, FillAmount)),
        _ => new Rect(new Vector2(0, 1 - FillAmount), Vector2.One),
    };

    /// <summary>One flat colour.</summary>
    public static Image Solid(Color color) => new(Sprite.Solid) { Color = color };

    public void SetNativeSize() => Owner.Size = Sprite?.Size ?? Owner.Size;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        var area = Area;
        var shown = FilledShare.Transform(DrawList.Onto(area));
        if (Sprite.Slice is not [var left, var top, var right, var bottom])
        {
            DrawPiece(list, area, Sprite.Whole, shown);
            return;
        }

        var (low, high) = (new Vector2(left, bottom), new Vector2(right, top));
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + low * squeeze, area.Max - high * squeeze, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / Sprite.Size, Vector2.One - high / Sprite.Size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
            DrawPiece(list, Cell(edges, cell), Cell(cuts, cell), shown);
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int cell) =>
        new(new Vector2(lines[cell % 3].X, lines[cell / 3].Y), new Vector2(lines[cell % 3 + 1].X, lines[cell / 3 + 1].Y));

    void DrawPiece(DrawList list, Rect piece, Rect source, Rect shown)
    {
        var visible = piece.Intersect(shown);
        if (visible.Size.X <= 0 || visible.Size.Y <= 0)
            return;
        var share = new Rect((visible.Min - piece.Min) / piece.Size, (visible.Max - piece.Min) / piece.Size);
        list.Add(Sprite!, visible, share.Transform(DrawList.Onto(source)), Color, Additive);
    }
}
