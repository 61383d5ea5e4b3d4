/*
 * Loads the game's clips into two dictionaries, one for effects and one for music, and plays them
 * by name through three sources. Init has to run to its end first, because a play call looks its
 * clip up directly and throws on a name that was not filed. Awake publishes the instance, and
 * Start copies the saved volumes from DataManager to the sources. Volumes set here go to the
 * sources alone and are not saved.
 */
namespace Vexmaw;

/// <summary>Plays effects, music and ambience by clip name.</summary>
public sealed class SoundManager : Component
{
    const float PitchStep = 0.02f;

    static SoundManager? _Instance;

    public required AudioSource _SFX_Source;
    public required AudioSource _BGM_Source;
    public required AudioSource _BGMSFX_Source;

    public string _soundData = Assets.ReadText("sounds/SoundList.json");
    public Dictionary<string, AudioClip> _SFX_Sound = [];
    public Dictionary<string, AudioClip> _BGM_Sound = [];
    public bool _SFXState;
    public bool _BGMState;
    public bool _isPlayingDuckDown;
    /// <summary>
    /// Multiplies the saved effect volume. A new value is not heard until Start or
    /// SetVolSFXSound(true) applies it.
    /// </summary>
    public float _sfxVolumeBalance = 1;

    public static SoundManager Instance => _Instance!;

    /// <summary>Loads every clip of the sound list.</summary>
    public IEnumerator<Wait> Init()
    {
        (_SFX_Sound, _BGM_Sound) = ([], []);
        var list = JsonFields.Parse(_soundData);
        foreach (string name in list["Data"].Texts)
        {
            var load = SoundLoad(list["BundleAssetName"].Text, name);
            // Steps the inner routine by hand, so that its waits reach whoever runs Init. An
            // effect yields none, so a run of effects loads without a pause.
            while (load.MoveNext())
                yield return load.Current;
        }
    }

    /// <summary>Loads one clip from the folder that the bundle names, and files it by the first part of its name.</summary>
    public IEnumerator<Wait> SoundLoad(string assetBundleName, string assetName)
    {
        var clip = new AudioClip(assetName, Assets.PathOf($"{assetBundleName}/{assetName}.wav"));
        // "SFX_IWillKillYou" splits into "SFX" and the rest, so it is an effect; any other first
        // part makes the clip music. A name listed twice throws at the Add below.
        bool isEffect = assetName.Split('_')[0] == "SFX";
        clip.Load();
        (isEffect ? _SFX_Sound : _BGM_Sound).Add(assetName, clip);

        // Only music is large enough to be worth a frame of its own.
        if (!isEffect)
            yield return Wait.Frame;
    }

    public void PlaySFXSound(string id) => _SFX_Source.PlayOneShot(_SFX_Sound[id]);

    public void PlayBGMSound(string id) => Play(_BGM_Source, _BGM_Sound[id], loop: true);

    public void PlayBGMSoundOnce(string id) => Play(_BGM_Source, _BGM_Sound[id], loop: false);

    /// <summary>
    /// Loops a clip from the effects on a source of its own, so that it can be stopped without
    /// stopping the music.
    /// </summary>
    public void PlayBGMSFXSound(string id) => Play(_BGMSFX_Source, _SFX_Sound[id], loop: true);

    public void StopBGMSFXSound() => _BGMSFX_Source.Stop();

    public void StopBGMSound() => _BGM_Source.Stop();

    public void SetVolBGMSound(bool enable)
    {
        _BGMState = enable;
        SetVolBGMSound(enable ? DataManager.Instance.BGMVolume : 0);
    }

    public void SetVolBGMSound(float value) => _BGM_Source.Volume = value;

    public float GetVolBGMSound() => _BGM_Source.Volume;

    /// <summary>
    /// Turning effects off leaves the saved volume alone, which is how turning them on again finds
    /// it.
    /// </summary>
    public void SetVolSFXSound(bool enable)
    {
        _SFXState = enable;
        SetVolSFXSound(enable ? SavedEffectVolume : 0);
    }

    public void SetVolSFXSound(float value) => _SFX_Source.Volume = _BGMSFX_Source.Volume = value;

    /// <summary>
    /// The steps add up: five calls raise the pitch by 0.1.
    /// </summary>
    public void IncreasePitchBGM() => _BGM_Source.Pitch += PitchStep;

    /// <summary>A held guard makes no sound of its own.</summary>
    public void PlayGuardSound() { }

    public void StopGuardSound() { }

    protected override void Awake()
    {
        _Instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void Start()
    {
        SetVolBGMSound(DataManager.Instance.BGMVolume);
        SetVolSFXSound(SavedEffectVolume);
    }

    /// <summary>
    /// Worked out at each use: a saved volume of 0.5 with a balance of 0.8 gives 0.4.
    /// </summary>
    float SavedEffectVolume => DataManager.Instance.SFXVolume * _sfxVolumeBalance;

    static void Play(AudioSource source, AudioClip clip, bool loop)
    {
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }
}
