namespace Vexmaw.Engine;

/// <summary>A sprite in the world, at a hundred canvas units to the world unit, with its pivot on its object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    /// <summary>How far a fully saturated tint covers the picture.</summary>
    const float WashStrength = 0.36f;

    /// <summary>How much of its own colour a picture keeps under a fully saturated tint, so that its drawing shows.</summary>
    const float KeptShare = 0.5f;

    public SpriteRenderer(string spriteName) : this(Assets.Sprite(spriteName)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies like the colour; a saturated one also washes over it, so that red shows on a dark figure.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Laid over the picture within its outline, by as much as its alpha, in place of the tint's wash: a hit's flash.</summary>
    public Color Flash { get; set; }

    /// <summary>The sprite's rectangle around its object, in world units.</summary>
    public Rect LocalBounds => Sprite?.Bounds(Canvas.UnitInWorld) ?? default;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        var saturation = MathF.Max(Tint.R, MathF.Max(Tint.G, Tint.B)) - MathF.Min(Tint.R, MathF.Min(Tint.G, Tint.B));
        var wash = Additive ? default : Flash.A > 0 ? Flash : Tint.WithAlpha(saturation * WashStrength);
        var filter = Color.Lerp(Tint, Color.White.WithAlpha(Tint.A), saturation * KeptShare);
        list.Add(Sprite, LocalBounds, Sprite.Whole, Color * filter, Additive, wash);
    }
}
