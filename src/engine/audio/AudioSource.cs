namespace Vexmaw.Engine;

/// <summary>A baked sound.</summary>
public sealed record AudioClip(string Name, string Path)
{
    /// <summary>Reads it now, so that its first play does not have to.</summary>
    public void Load() => Runtime.Current.Host.Speakers.Load(this);
}

/// <summary>The machine's sound output.</summary>
public interface ISpeakers
{
    void Load(AudioClip clip);

    /// <summary>Starts a clip; null when nothing can be heard.</summary>
    IVoice? Play(AudioClip clip, bool loop, float volume, float pitch);
}

/// <summary>One sounding clip.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    void Adjust(float volume, float pitch);

    void Stop();
}

/// <summary>A channel that plays one clip, looping or not, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    readonly List<IVoice> voices = [];
    IVoice? clipVoice;
    (float Volume, float Pitch)? applied;

    public static float GlobalVolume { get; set; } = 1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set => field = Mathf.Clamp01(value); } = 1;

    /// <summary>The playing speed; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool IsPlaying => clipVoice is { IsPlaying: true };

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        clipVoice?.Stop();
        clipVoice = Clip is null ? null : Begin(Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Begin(clip, loop: false);

    public void Stop()
    {
        foreach (var voice in voices)
            voice.Stop();
        voices.Clear();
    }

    protected override void LateUpdate()
    {
        var wanted = (Volume: Volume * GlobalVolume, Pitch);
        if (wanted == applied)
            return;
        applied = wanted;
        foreach (var voice in voices)
            voice.Adjust(wanted.Volume, wanted.Pitch);
    }

    protected override void OnDisable() => Stop();

    IVoice? Begin(AudioClip clip, bool loop)
    {
        voices.RemoveAll(static voice => !voice.IsPlaying);
        var started = Runtime.Current.Host.Speakers.Play(clip, loop, Volume * GlobalVolume, Pitch);

        // The new voice has the settings of this moment, which may be undone before the frame ends.
        applied = null;
        if (started is not null)
            voices.Add(started);
        return started;
    }
}
