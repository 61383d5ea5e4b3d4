/*
 * Replaces the clock, sound, screen and data folder that a game would take from the machine, so
 * that tests run without devices and can inspect what happened. The harness hands these to the
 * runtime through its Host and advances the clock by one frame length before each step.
 */
namespace Vexmaw.Testing;

/// <summary>A calendar that moves only when it is told to.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>
    /// A fixed start at noon UTC, so no result depends on the day or time zone of the machine.
    /// </summary>
    DateTimeOffset now = new(2030, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}

/// <summary>Remembers what would have been heard.</summary>
public sealed class RecordingSpeakers : ISpeakers
{
    readonly Dictionary<string, int> counts = new(capacity: 256);
    readonly Dictionary<string, Loop> loops = [];

    public IEnumerable<string> Names => counts.Keys;

    /// <summary>The loops that are playing, with their volumes.</summary>
    public Dictionary<string, float> Loops =>
        loops.Where(loop => loop.Value.IsPlaying).ToDictionary(loop => loop.Key, loop => loop.Value.Volume);

    public int Total => counts.Values.Sum();

    public int TimesPlayed(string name) => counts.GetValueOrDefault(name);

    public void Load(AudioClip clip) { }

    public IVoice? Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        counts[clip.Name] = TimesPlayed(clip.Name) + 1;
        // A loop started again under the same name replaces the earlier one here, so Loops reports
        // the latest. Plain sounds are counted but give no voice.
        return loop ? loops[clip.Name] = new Loop { Volume = volume } : null;
    }

    sealed class Loop : IVoice
    {
        public float Volume { get; set; }
        public bool IsPlaying { get; private set; } = true;

        public void Adjust(float volume, float pitch) => Volume = volume;

        public void Stop() => IsPlaying = false;
    }
}

/// <summary>A screen that shows nothing.</summary>
public sealed class BlankDisplay : IDisplay
{
    public (int Width, int Height) Size { get; set; } = (1280, 720);

    public Picture Capture() => new(Size.Width, Size.Height, new byte[Size.Width * Size.Height * 4]);
}

/// <summary>A new folder that is deleted afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vexmaw-").FullName;

    /// <summary>
    /// A second call would throw, as the folder is gone by then; Harness guards against that with
    /// its own flag.
    /// </summary>
    public void Dispose() => Directory.Delete(Path, recursive: true);
}
