namespace Vexmaw;

/// <summary>The red double that stands in for the hero after a hit, until he has faded back in.</summary>
public sealed class Afterimage : Component
{
    static readonly Color Red = new(1, 0.12f, 0.1f);

    float shownAt;

    public void Show()
    {
        Owner.Active = true;
        shownAt = Time.Now;
        Owner.Get<Rig>().SetTint(Red);
        Owner.Get<Animator>().Play("Damaged");
    }

    protected override void Update()
    {
        var progress = (Time.Now - shownAt) / UnitPlayer.HitRecoveryTime;
        Owner.Get<Rig>().SetTint(Red.WithAlpha(1 - Ease.In.At(Mathf.Clamp01(progress))));
        Owner.Active = progress < 1;
    }
}
