namespace Vexmaw;

/// <summary>Keeps the particle system beside it moving at full speed through pauses and slow motion.</summary>
public sealed class ParticleAnimation : Component
{
    ParticleSystem particle = null!;
    double lastTime;

    protected override void Awake() => particle = Owner.Get<ParticleSystem>();

    protected override void Start() => lastTime = Time.Real;

    protected override void Update()
    {
        particle.Advance((float)(Time.Real - lastTime));
        lastTime = Time.Real;
    }
}
