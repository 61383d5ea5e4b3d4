namespace Vexmaw;

/// <summary>Bursts the stone when the statue's clip sets Elise free.</summary>
public sealed class StatueAnimationEvent : Component
{
    public required ParticleSystem Shatter { get; init; }

    public void EventShatter() => Shatter.Play();
}
