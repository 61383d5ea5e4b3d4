namespace Vexmaw;

/// <summary>Says how a <see cref="ParticlePlayEmit"/> plays one system of an effect.</summary>
public sealed class ParticleEmssionInfo : Component
{
    public required ParticleSystem _particle;

    /// <summary>Particles emitted at once; with none, the system trickles at its own rate for its own duration.</summary>
    public int burst;

    /// <summary>The system is moved to where the effect is played.</summary>
    public bool _root;
}
