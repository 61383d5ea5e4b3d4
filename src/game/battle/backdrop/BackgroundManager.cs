namespace Vexmaw;

/// <summary>Dresses the backdrop's props once, in the look that the scene starts with.</summary>
public sealed class BackgroundManager : Component
{
    public const int TileLayer = 2;

    /// <summary>Its sprites are only ever drawn by lot.</summary>
    const int NamelessLayer = 5;

    const float RestTime = 0.5f;

    /// <summary>By look.</summary>
    public required IReadOnlyList<StageBackground> _images;
    public required IReadOnlyList<BGController> _bgLayers;

    public static BackgroundManager Instance { get; private set; } = null!;

    public void SettingBackground()
    {
        foreach (var layer in _bgLayers)
            layer.InitObject();
    }

    /// <param name="name">The sprite's name within its sheet.</param>
    public Sprite? GetStageSprite(int layerLv, string name)
    {
        var sprites = layerLv == NamelessLayer ? [] : SpritesOf(layerLv);
        return Array.Find(sprites, sprite => Path.GetFileName(sprite.Name) == name)
            ?? (layerLv == TileLayer ? sprites.FirstOrDefault() : null);
    }

    public Sprite? GetStageSprite(int layerLv) =>
        SpritesOf(layerLv) is { Length: > 0 } sprites ? sprites[Rng.Range(0, sprites.Length)] : null;

    // The hero holds his ground, so neither a stage, a kill nor a step moves the props.
    public void NextStage() => StartRoutine(Rest());

    public void KillEnemy() => StartRoutine(Rest());

    public void MoveBG(float posX) { }

    protected override void Awake()
    {
        if (Instance is null)
            Instance = this;
        else
            Owner.Destroy();
    }

    protected override void Start() => SettingBackground();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }

    static IEnumerator<Wait> Rest()
    {
        yield return Wait.Seconds(RestTime);
    }

    Sprite[] SpritesOf(int layerLv)
    {
        var look = _images[GameManager.Instance.GetStageTheme()];
        return layerLv switch
        {
            0 => look._lv1Sprite,
            1 => look._lv2Sprite,
            TileLayer => look._tileSprite,
            3 => look._lv3Sprite,
            4 => look._lv4Sprite,
            NamelessLayer => look._lv5Sprite,
            6 => look._lv6Sprite,
            7 => look._lv7Sprite,
            8 => look._sky,
            _ => [],
        };
    }
}
