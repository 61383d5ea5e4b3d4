namespace Vexmaw.Engine;

/// <summary>
/// Pins its object to the middle of the screen, wherever the camera goes, and measures what lies below it in canvas
/// units. For another layer inside a canvas use a plain <see cref="Sorting"/>.
/// </summary>
public sealed class Canvas(Layer layer = Layer.UI, int order = 0) : Sorting(layer, order)
{
    public const float Width = 1280;
    public const float Height = 720;

    /// <summary>A canvas unit in world units, with the camera at rest.</summary>
    public const float UnitInWorld = 0.01f;

    public static readonly Rect Bounds = new(new Vector2(Width, Height) / -2, new Vector2(Width, Height) / 2);

    internal override void AttachTo(SceneObject target)
    {
        target.IsCanvas = true;
        base.AttachTo(target);
    }
}
