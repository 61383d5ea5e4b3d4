namespace Vexmaw;

/// <summary>The picture of a costume: a skin of the hero, in full light or in shade.</summary>
public sealed record CostumeLook(string Skin, Color Tint);

/// <summary>Shows the hero in a costume. The figure is built only once it is seen, which keeps scene loads short.</summary>
public sealed class CostumeImage : Component
{
    Rig? figure;

    public CostumeLook? Look
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    protected override void OnEnable() => Dress();

    void Dress()
    {
        if (Look is null || !IsActiveAndEnabled)
            return;
        if (figure is null)
        {
            figure = Rig.Create("hero");
            Owner.Add(figure.Owner.Scaled(1 / Canvas.UnitInWorld));
        }

        figure.Skin = Look.Skin;
        figure.SetTint(Look.Tint);
    }
}
