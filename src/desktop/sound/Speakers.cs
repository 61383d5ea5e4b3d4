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

    /// <summary>
    /// A clip longer than a second and a half, such as a piece of music, a boss's roar or the rain, is read from its file
    /// as it plays: held whole, the long ones would keep some 70 MB of which a moment is heard at a time.
    /// </summary>
    const int MostBytesHeld = 256 << 10;

    readonly Dictionary<string, Sound?> sounds = [];

    /// <summary>What streamed voices read into, one at a time, for the sound library to copy.</summary>
    readonly byte[] piece = new byte[StreamedVoice.PieceBytes];

    /// <summary>Streamed voices that have played out, to be let go outside the library's own round of them.</summary>
    readonly List<StreamedVoice> playedOut = [];

    readonly Dictionary<(int SampleRate, AudioChannels Channels), InstancePool> pools = [];
    readonly bool hasDevice = OpenDevice();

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
        if (hasDevice && !sounds.ContainsKey(clip.Name))
            Read(clip);
    }

    public IVoice? Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        foreach (var finished in playedOut)
            finished.LetGo();
        playedOut.Clear();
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
            sound?.Dispose();
        foreach (var pool in pools.Values)
            pool.Dispose();
    }

    static bool OpenDevice()
    {
        try
        {
            AlsaNoise.Quieted(SoundEffect.Initialize);
            return true;
        }
        catch (NoAudioHardwareException)
        {
            // Also on the terminal, where a player who started the game there looks first.
            const string Silent = "There is no sound device, so the game is silent.";
            Log.Warning(Silent);
            Console.Error.WriteLine(Silent);
            return false;
        }
    }

    void Read(AudioClip clip)
    {
        sounds[clip.Name] = null;
        try
        {
            if (new FileInfo(clip.Path).Length > MostBytesHeld)
            {
                var wave = WaveFile.Open(clip.Path);
                var format = (wave.SampleRate, wave.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
                if (!pools.TryGetValue(format, out var pool))
                    pools[format] = pool = new InstancePool(format);
                sounds[clip.Name] = new Sound(() => new StreamedVoice(clip.Name, wave, pool, piece, playedOut), wave);
            }
            else
            {
                var effect = SoundEffect.FromFile(clip.Path);
                sounds[clip.Name] = new Sound(() => new HeldVoice(effect.CreateInstance()), effect);
            }
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException || SafeFile.IsFileError(error))
        {
            Log.Error($"The sound {clip.Name} cannot be read and stays silent: {error.Message}");
        }
    }

    /// <param name="held">What the voices play from, if they share it.</param>
    sealed class Sound(Func<Voice> newVoice, IDisposable? held) : IDisposable
    {
        readonly Voice?[] voices = new Voice[VoicesPerSound];
        int next;

        public long LastStarted { get; set; } = -1;
        public bool IsPlaying => voices[next] is { IsPlaying: true };
        public float Detune => Detunes[next % Detunes.Length];

        public Voice NextVoice()
        {
            next = (next + 1) % voices.Length;
            return voices[next] ??= newVoice();
        }

        public void Dispose()
        {
            foreach (var voice in voices)
                voice?.Dispose();
            held?.Dispose();
        }
    }

    abstract class Voice : IVoice, IDisposable
    {
        public bool IsPlaying => Instance is { State: SoundState.Playing };

        protected abstract SoundEffectInstance? Instance { get; }

        public abstract void Start(bool loop, float volume, float pitch);

        public void Adjust(float volume, float pitch)
        {
            if (Instance is not { } instance)
                return;
            instance.Volume = Mathf.Clamp01(volume) * Headroom;
            instance.Pitch = MathF.Log2(Math.Clamp(pitch, 0.5f, 2));
        }

        public abstract void Stop();

        public abstract void Dispose();
    }

    sealed class HeldVoice(SoundEffectInstance instance) : Voice
    {
        protected override SoundEffectInstance Instance => instance;

        public override void Start(bool loop, float volume, float pitch)
        {
            Stop();
            instance.IsLooped = loop;
            Adjust(volume, pitch);
            instance.Play();
        }

        public override void Stop() => instance.Stop();

        public override void Dispose() => instance.Dispose();
    }

    /// <summary>
    /// The streamed instances of one format that no voice is playing. An instance keeps one of the sound library's 256
    /// sources for life, so a voice holds one only while it plays, and there are only as many as have played at once.
    /// </summary>
    sealed class InstancePool((int SampleRate, AudioChannels Channels) format) : IDisposable
    {
        readonly Stack<DynamicSoundEffectInstance> spare = [];

        public DynamicSoundEffectInstance Take() =>
            spare.TryPop(out var instance) ? instance : new DynamicSoundEffectInstance(format.SampleRate, format.Channels);

        public void Give(DynamicSoundEffectInstance instance)
        {
            instance.Stop();
            spare.Push(instance);
        }

        public void Dispose()
        {
            foreach (var instance in spare)
                instance.Dispose();
            spare.Clear();
        }
    }

    /// <summary>
    /// Keeps a second or so of its clip queued, topped up as the game's frames go by. It reads the file that the clip's
    /// voices share at its own place, and takes an instance from the pool of its format only while it plays.
    /// </summary>
    sealed class StreamedVoice : Voice
    {
        /// <summary>A third of a second of stereo: three of them outlast any stall that the game lets pass.</summary>
        public const int PieceBytes = 64 << 10;

        const int PiecesQueued = 3;

        readonly string name;
        readonly WaveFile wave;
        readonly InstancePool pool;
        readonly byte[] piece;
        readonly List<StreamedVoice> playedOut;
        readonly EventHandler<EventArgs> topUp;
        DynamicSoundEffectInstance? instance;
        long position;
        bool loop;
        bool feeding;
        bool done;

        public StreamedVoice(string name, WaveFile wave, InstancePool pool, byte[] piece, List<StreamedVoice> playedOut)
        {
            (this.name, this.wave, this.pool, this.piece, this.playedOut) = (name, wave, pool, piece, playedOut);
            topUp = (_, _) => TopUp();
        }

        protected override SoundEffectInstance? Instance => instance;

        public override void Start(bool loop, float volume, float pitch)
        {
            Stop();
            instance = pool.Take();
            instance.BufferNeeded += topUp;
            (this.loop, position, feeding) = (loop, 0, true);
            TopUp();
            Adjust(volume, pitch);
            if (!done)
                instance.Play();
        }

        public override void Stop()
        {
            if (instance is not null)
            {
                instance.BufferNeeded -= topUp;
                pool.Give(instance);
                instance = null;
            }
            (feeding, done) = (false, false);
        }

        public override void Dispose() => Stop();

        public void LetGo()
        {
            if (done)
                Stop();
        }

        /// <summary>
        /// Asked by the library as it goes round its instances. A voice that plays out only stops here, and gives its
        /// instance back when the next sound starts, so that the round is never changed beneath the library.
        /// </summary>
        void TopUp()
        {
            if (instance is null || done)
                return;
            try
            {
                while (feeding && instance.PendingBufferCount < PiecesQueued)
                {
                    var length = wave.Read(piece, ref position, loop);
                    if (length > 0)
                        instance.SubmitBuffer(piece, 0, length);
                    else
                        feeding = false;
                }
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Log.Error($"The sound {name} stops short: {error.Message}");
                feeding = false;
            }
            if (!feeding && instance.PendingBufferCount == 0)
            {
                instance.Stop();
                done = true;
                playedOut.Add(this);
            }
        }
    }
}
