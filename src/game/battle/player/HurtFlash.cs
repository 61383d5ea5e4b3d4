namespace Vexmaw;

/// <summary>The red double of the hero that takes his place for the instant of a hit.</summary>
public sealed class HurtFlash : Component
{
    static readonly Color Red = new(1, 0.12f, 0.1f);

    /// <summary>Not below this object, since they outlive the flash.</summary>
    public required ParticleSystem Sparks { get; init; }

    protected override void OnEnable()
    {
        Owner.Get<Rig>().SetTint(Red);
        Owner.Get<Animator>().Play("Damaged");
        Sparks.Play();
    }
}
