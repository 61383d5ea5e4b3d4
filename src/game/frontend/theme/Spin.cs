namespace Vexmaw;

/// <summary>Turns its object slowly, in a pause too.</summary>
public sealed class Spin(float degreesPerSecond = 8) : Component
{
    protected override void LateUpdate() => Owner.LocalRotation = Time.Real * degreesPerSecond % 360;
}
