namespace Vexmaw;

/// <summary>Makes its object swell and shrink a little, to draw the eye.</summary>
public sealed class Throb(float amount = 0.08f, float period = 1.1f) : Component
{
    protected override void LateUpdate() => Owner.LocalScale = new Vector2(1 + amount * float.SinPi(2 * Time.Real / period));
}
