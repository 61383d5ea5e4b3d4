namespace Vexmaw;

/// <summary>Turns a missile's picture, which is drawn flying left: towards its target, or round and round.</summary>
public sealed class MissilePicture : Component
{
    const float TooNearToAim = 0.05f;

    public required SceneObject Target { get; init; }

    /// <summary>Degrees a second; without any it points at the target.</summary>
    public float Spin { get; init; }

    protected override void LateUpdate()
    {
        var tail = (Owner.Position - Target.Position).XY();
        if (Spin != 0)
            Owner.LocalRotation += Spin * Time.Delta;
        else if (tail.Length() > TooNearToAim)
            Owner.LocalRotation = float.RadiansToDegrees(MathF.Atan2(tail.Y, tail.X));
    }
}
