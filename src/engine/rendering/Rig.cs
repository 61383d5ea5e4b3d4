namespace Vexmaw.Engine;

/// <summary>A cut-out figure: a child object for each part, in world units. On a canvas, scale it by a hundred.</summary>
public sealed class Rig : Component
{
    readonly RigData data;
    readonly Dictionary<string, SpriteRenderer> parts = [];

    Rig(RigData data) => this.data = data;

    public IReadOnlyCollection<SpriteRenderer> Renderers => parts.Values;
    public IReadOnlyList<string> Skins => data.Skins;

    /// <summary>Setting it dresses every part anew.</summary>
    public string? Skin
    {
        get;
        set
        {
            foreach (var part in parts.Keys)
                Dress(part, value);
            field = value;
        }
    }

    /// <summary>The rectangle around the solid parts of the figure at rest, relative to its origin.</summary>
    public Rect LocalBounds { get; private set; }

    internal int PartCount => parts.Count;

    /// <summary>Builds the figure; it is the returned component's object.</summary>
    public static Rig Create(string name, string? skin = null)
    {
        var rig = new SceneObject(name).Add(new Rig(Assets.Rig(name)));
        rig.Assemble();
        rig.Skin = skin ?? rig.Skins.FirstOrDefault();
        rig.Measure();
        return rig;
    }

    public SpriteRenderer Renderer(string part) =>
        parts.GetValueOrDefault(part) ?? throw new KeyNotFoundException($"The rig \"{data.Name}\" has no part \"{part}\".");

    public SceneObject Part(string part) => Renderer(part).Owner;

    /// <summary>Puts one part into a skin, which need not be that of the others.</summary>
    public void Dress(string part, string? skin)
    {
        if (skin is not null && !data.Skins.Contains(skin))
            throw new KeyNotFoundException($"The rig \"{data.Name}\" has no skin \"{skin}\".");
        Renderer(part).Sprite = Assets.TrySprite(data.SpriteName(part, skin));
    }

    public void SetTint(Color tint)
    {
        foreach (var renderer in parts.Values)
            renderer.Tint = tint;
    }

    static Vector2 PivotOf(RigPart? part) => part is null ? Vector2.Zero : new Vector2(part.X, part.Y) * Canvas.UnitInWorld;

    void Assemble()
    {
        foreach (var part in data.Parts)
        {
            var renderer = new SpriteRenderer { Additive = part.Additive, OrderInRig = parts.Count };
            parts[part.Name] = new SceneObject(part.Name) { HiddenAtRest = part.Hidden }.Add(renderer);
        }
        foreach (var part in data.Parts)
        {
            var offset = PivotOf(part) - PivotOf(data.Parts.Find(other => other.Name == part.Parent));
            (part.Parent is null ? Owner : Part(part.Parent)).Add(Part(part.Name).At(offset.X, offset.Y));
        }
    }

    void Measure()
    {
        foreach (var part in data.Parts.Where(part => !part.Additive && !part.Hidden && parts[part.Name].Sprite is not null))
            LocalBounds = LocalBounds.Union(parts[part.Name].LocalBounds.Transform(Matrix3x2.CreateTranslation(PivotOf(part))));
    }
}
