namespace Vexmaw;

/// <summary>Keeps a piece of the canvas over a point of the world while the camera moves.</summary>
public sealed class WorldAnchor(Vector2 point) : Component
{
    protected override void LateUpdate() => Owner.Position = new Vector3(point, 0);
}
