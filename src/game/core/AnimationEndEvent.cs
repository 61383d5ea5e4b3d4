namespace Vexmaw;

/// <summary>Lets the last event of a one-shot animation take its own object away.</summary>
public sealed class AnimationEndEvent : Component
{
    public void AnimationEndDestroy() => Owner.Destroy();

    public void AnimationEndActiveFalse() => Owner.Active = false;
}
