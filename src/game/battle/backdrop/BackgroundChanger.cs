/*
 * Switches the whole backdrop to one look and scrolls the sky. ImageChange uses the look as an
 * index into the sky sprites, the far pictures and the places, so these must share one order.
 * Update works independently of it, moving the parent of the cloud bands.
 */
namespace Vexmaw;

/// <summary>Shows the place of the current wave, and keeps its clouds drifting.</summary>
public sealed class BackgroundChanger : Component
{
    /// <summary>Asks <see cref="ImageChange"/> for the look of the wave that the run is in.</summary>
    public const int CurrentLook = -1;

    /// <summary>The sky must repeat after this many world units.</summary>
    public const float SkyPeriod = 31.09f;

    const int RainyLook = 2;

    public required IReadOnlyList<Sprite> _useSkyImgs;
    public required IReadOnlyList<Sprite> _useBackgroundImgs;
    public required IReadOnlyList<SpriteRenderer> _sky;
    public required SpriteRenderer _skyBackground;
    public required IReadOnlyList<SceneObject> _bgEffect;
    public required SceneObject _frontSky;
    public required SceneObject _skyObj;
    public float _speed = 0.8f;

    float travelled;

    public static BackgroundChanger Instance { get; private set; } = null!;

    public void ImageChange(int stage)
    {
        var look = stage == CurrentLook ? GameManager.Instance.GetStageTheme() : stage;
        if (look == RainyLook)
            SoundManager.Instance.PlayBGMSFXSound("SFX_rain");
        else
            SoundManager.Instance.StopBGMSFXSound();

        _frontSky.Active = look == GameManager.LastLook;
        foreach (var piece in _sky)
            piece.Sprite = _useSkyImgs[look];
        for (var i = 0; i < _bgEffect.Count; i++)
            _bgEffect[i].Active = i == look;
        _skyBackground.Sprite = _useBackgroundImgs[look];
    }

    protected override void Awake()
    {
        // The first instance stays. A later one destroys the whole object it sits on, along with
        // any other components there.
        if (Instance is null)
            Instance = this;
        else
            Owner.Destroy();
    }

    protected override void Update()
    {
        var step = _speed * Time.Delta;
        travelled += step;
        _skyObj.LocalX -= step;
        if (travelled < SkyPeriod)
            return;
        // Adding back the distance actually covered, not the period, returns the sky exactly to
        // its starting point, so no error builds up. At speed 0.8 this happens about every 39
        // seconds.
        _skyObj.LocalX += travelled;
        travelled = 0;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the reference to the instance still in use.
        if (Instance == this)
            Instance = null!;
    }
}
