using Microsoft.Xna.Framework.Audio;

namespace Vexmaw.Desktop;

/// <summary>Plays the baked sounds. With no sound device it stays silent.</summary>
public sealed class Speakers : ISpeakers, IDisposable
{
    /// <summary>A sound that is asked for more often than this can overlap takes over its oldest voice.</summary>
    const int VoicesPerSound = 8;

    /// <summary>Leaves room for a shot, its hit, a wound and a blast to peak together over the music.</summary>
    const float Headroom = 0.6f;

    /// <summary>Octaves by which an effect is detuned when it overlaps itself, so that the shots of a burst differ.</summary>
    static readonly float[] Detunes = [0, 0.03f, -0.02f, 0.015f, -0.035f, 0.04f, -0.01f, -0.03f];

    /// <summary>A larger file is a piece of music, which is read when it begins and let go when the next one does.</summary>
    const int MostBytesKept = 8 << 20;

    readonly Dictionary<string, Sound?> sounds = [];
    readonly bool hasDevice = OpenDevice();
    string? music;

    public bool Muted
    {
        get;
        set
        {
            if (hasDevice && field != value)
                SoundEffect.MasterVolume = value ? 0 : 1;
            field = value;
        }
    }

    public void Load(AudioClip clip)
    {
        if (hasDevice && !sounds.ContainsKey(clip.Name) && !IsMusic(clip))
            Read(clip);
    }

    public IVoice? Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (hasDevice && !sounds.ContainsKey(clip.Name))
            Read(clip);

        // Twice in one frame would be the same wave at twice the height.
        if (sounds.GetValueOrDefault(clip.Name) is not { } sound || (!loop && sound.LastStarted == Time.Frame))
            return null;
        sound.LastStarted = Time.Frame;
        var overlaps = !loop && sound.IsPlaying;
        var voice = sound.NextVoice();
        voice.Start(loop, volume, overlaps ? pitch * MathF.Pow(2, sound.Detune) : pitch);
        return voice;
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values)
            sound?.Effect.Dispose();
    }

    static bool IsMusic(AudioClip clip) => new FileInfo(clip.Path) is { Exists: true, Length: > MostBytesKept };

    static bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("There is no sound device, so the game is silent.");
            return false;
        }
    }

    void Read(AudioClip clip)
    {
        sounds[clip.Name] = null;
        if (IsMusic(clip))
        {
            if (music is not null && sounds.Remove(music, out var last))
                last?.Effect.Dispose();
            music = clip.Name;
        }
        try
        {
            sounds[clip.Name] = new Sound(SoundEffect.FromFile(clip.Path));
        }
        catch (Exception error) when (error is ArgumentException || SafeFile.IsFileError(error))
        {
            Log.Error($"The sound {clip.Name} cannot be read and stays silent: {error.Message}");
        }
    }

    sealed class Sound(SoundEffect effect)
    {
        readonly Voice?[] voices = new Voice[VoicesPerSound];
        int next;

        public SoundEffect Effect => effect;
        public long LastStarted { get; set; } = -1;
        public bool IsPlaying => voices[next] is { IsPlaying: true };
        public float Detune => Detunes[next % Detunes.Length];

        public Voice NextVoice()
        {
            next = (next + 1) % voices.Length;
            return voices[next] ??= new Voice(effect.CreateInstance());
        }
    }

    sealed class Voice(SoundEffectInstance instance) : IVoice
    {
        public bool IsPlaying => instance.State == SoundState.Playing;

        public void Start(bool loop, float volume, float pitch)
        {
            Stop();
            instance.IsLooped = loop;
            Adjust(volume, pitch);
            instance.Play();
        }

        public void Adjust(float volume, float pitch)
        {
            instance.Volume = Mathf.Clamp01(volume) * Headroom;
            instance.Pitch = MathF.Log2(Math.Clamp(pitch, 0.5f, 2));
        }

        public void Stop() => instance.Stop();
    }
}
