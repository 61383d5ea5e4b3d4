namespace Vexmaw.Engine;

/// <summary>A component that can be seen.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>It is drawn as light.</summary>
    public bool Additive { get; set; }

    /// <summary>A rig's parts are drawn in the rig's order and not in the order in which they hang from each other.</summary>
    internal int OrderInRig { get; init; } = -1;

    /// <summary>Adds what it shows to the list, in its object's own units.</summary>
    protected internal abstract void Draw(DrawList list);
}
