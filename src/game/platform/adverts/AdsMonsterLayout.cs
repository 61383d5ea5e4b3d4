namespace Vexmaw;

/// <summary>The advert creature with its price tag: a button of 220 by 250 canvas units, about its middle.</summary>
public static class AdsMonsterLayout
{
    const float FigureScale = 82;

    static readonly Color Gold = Color.Parse("#fbe9b0");

    /// <summary>The object to place is that of the result's <see cref="AdsMonster._button"/>.</summary>
    public static AdsMonster Build(Action onClick)
    {
        var figure = Peddler();
        var button = new SceneObject("AdsButton", new Button(onClick).As(out var offer),
            ParticleSystem.Create("peddler_arrival", playOnEnable: true).As(out var arrival).Owner.At(0, 20).Hidden(),
            figure.Owner.At(0, -68).Scaled(FigureScale),
            ParticleSystem.Create("peddler_glints", playOnEnable: true).As(out var glints).Owner.At(0, 40),
            new SceneObject("Reward", new Image("ui/pill"),
                new SceneObject("Gold", new Image("icon/gold")).At(-50, 0).Sized(34, 34),
                new SceneObject("Amount", new Label { FontSize = 26, Face = FontFace.Bold, Color = Gold }.As(out var amount))
                    .At(16, 0).Sized(96, 36)).At(0, -104).Sized(150, 44).As(out var reward));
        button.Sized(220, 250);

        return figure.Owner.Add(new AdsMonster
        {
            _ani = figure,
            _ani2 = figure.Owner.Find("eye")!.Get<Animator>(),
            _Eyeparticle = glints,
            _Startparticle = arrival,
            _button = offer,
            _adsReward = reward,
            _adsRewardText = amount,
        });
    }

    /// <summary>The bare figure, in world units, with an eye that moves by itself.</summary>
    public static Animator Peddler()
    {
        var rig = Rig.Create("peddler");
        rig.Part("eye").Add(new Animator("peddler_eye") { UsesRealTime = true });
        return rig.Owner.Add(new Animator("peddler") { UsesRealTime = true });
    }
}
