namespace Vexmaw;

/// <summary>The picture of a costume: a skin of the hero, in full light or in shade.</summary>
public sealed record CostumeLook(string Skin, Color Tint);

/// <summary>Shows the hero in a costume. The figure is built only once it is seen, which keeps scene loads short.</summary>
public sealed class CostumeImage : Component
{
    SceneObject? figure;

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
            figure = HeroFigure.Create(Look.Skin);
            Owner.Add(figure.Scaled(1 / Canvas.UnitInWorld));
        }

        figure.Get<HeroFigure>().Costume = Look.Skin;
        figure.Get<Rig>().SetTint(Look.Tint);
    }
}
