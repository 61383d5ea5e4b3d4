namespace Vexmaw;

/// <summary>Keeps the gunslinger's rig dressed in the equipped costume and weapon.</summary>
public sealed class HeroFigure : Component
{
    public const string LeftGun = "gun_l_side";
    public const string RightGun = "gun_r_side";
    public const string SkillGun = "gun_large_01";
    public const string Shadow = "shadow";

    const string RigName = "hero";

    /// <summary>The guns are drawn large for the shop's shelves.</summary>
    const float GunScale = 0.8f;

    readonly Rig rig;
    readonly PassiveManager wardrobe = PassiveManager.Instance;

    HeroFigure(Rig rig) => this.rig = rig;

    /// <summary>A skin to wear in place of the equipped one, as on a portrait.</summary>
    public string? Costume
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    /// <summary>An idle hero 2.3 world units tall, standing on his origin. On a canvas, scale him by a hundred.</summary>
    /// <param name="costume">A skin to wear in place of the equipped one.</param>
    /// <param name="usesRealTime">He breathes on through a pause.</param>
    public static SceneObject Create(string? costume = null, bool usesRealTime = true)
    {
        var rig = Rig.Create(RigName);
        rig.Part(LeftGun).Scaled(GunScale);
        rig.Part(RightGun).Scaled(GunScale);
        rig.Part(SkillGun).Hidden();
        return rig.Owner.With(
            new Animator(RigName) { UsesRealTime = usesRealTime },
            new ClothSway(rig) { UsesRealTime = usesRealTime },
            new HeroFigure(rig) { Costume = costume });
    }

    protected override void Awake()
    {
        wardrobe._characterMaterialFront.Changed += Dress;
        wardrobe._gunInGameMaterial.Changed += Dress;
    }

    protected override void OnEnable() => Dress();

    protected override void OnDestroy()
    {
        wardrobe._characterMaterialFront.Changed -= Dress;
        wardrobe._gunInGameMaterial.Changed -= Dress;
    }

    /// <summary>Until the title has filled the materials, the saved equipment says what he wears.</summary>
    void Dress()
    {
        var data = DataManager.Instance;
        rig.Skin = Costume ?? wardrobe._characterMaterialFront.mainTexture ?? data._costumeData[data.PlayerCostumeID]._id;
        rig.Renderer(LeftGun).Sprite = rig.Renderer(RightGun).Sprite =
            wardrobe._gunInGameMaterial.mainTexture ?? Assets.Sprite("weapons/" + data._weaponData[data.PlayerEquipID]._id);
    }
}
