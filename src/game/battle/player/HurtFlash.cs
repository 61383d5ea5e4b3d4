namespace Vexmaw;

/// <summary>Sets off what a hit leaves on the hero. Neither piece is below this object, since both outlive the flash.</summary>
public sealed class HurtFlash : Component
{
    public required Afterimage Double { get; init; }
    public required ParticleSystem Sparks { get; init; }

    protected override void OnEnable()
    {
        Double.Show();
        Sparks.Play();
    }
}
