using static Vexmaw.ContentTool.Sound.Signal;

namespace Vexmaw.ContentTool.Sound;

/// <summary>What a patch is asked to play.</summary>
readonly record struct Note(double Hertz, double Seconds);

/// <summary>One source, shaped by its pitch, filters and envelope.</summary>
sealed class Layer(Line line, Source source)
{
    public const string Options =
        "hz len bend vib jitter unison damp breath say size drive lp bp hp q attack decay release env trem";

    /// <summary>What a layer loses in the time of its <c>decay</c>.</summary>
    const double DecayDecibels = -40;

    const double JitterTurnsPerSecond = 45;
    const double VibratoOnset = 0.4;

    readonly Curve? hertz = line.Curve("hz");
    readonly Curve? bend = line.Curve("bend");
    readonly Curve? shape = line.Curve("env");
    readonly Curve[]? throat = Filters.Throat(line);
    readonly double? length = line.Number("len");

    /// <summary>The layer at a peak of 1, so that the gains of a recipe mean the same whatever its filters take away.</summary>
    public float[] Render(Note note, double transposition, Random chance)
    {
        double release = line.Number("release") ?? length * 0.2 ?? 0.05;
        double seconds = length ?? note.Seconds + release;
        if (Samples(seconds) < 1)
            throw line.Error("the layer has no length");

        var samples = new float[Samples(seconds)];
        var (voices, cents) = line.Option("unison") is null ? (1, 0) : line.Pair("unison");
        for (int voice = 0; voice < voices; voice++)
        {
            double detune = voices > 1 ? Pitch.Ratio((2 * voice / (voices - 1) - 1) * cents / 100) : 1;
            var melody = Melody(note, transposition * detune, seconds, chance);
            source(samples, Control(samples.Length, melody), line.Number("damp") ?? 2, chance);
        }
        Colour(samples, chance);

        float[] envelope = Control(samples.Length, Envelope(seconds, release));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= envelope[i];
        samples.Normalize();
        return samples;
    }

    Func<double, double> Melody(Note note, double ratio, double seconds, Random chance)
    {
        var (rate, depth) = line.Pair("vib");
        rate *= 1 + 0.1 * chance.Signed();
        double jitter = line.Number("jitter") ?? 0;
        var wander = Wander(chance, seconds * JitterTurnsPerSecond);
        return time =>
        {
            double progress = time / seconds;
            double vibrato = depth * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * rate * time);
            double semitones = vibrato + jitter * wander.Linear(progress) + (bend?.Linear(progress) ?? 0);
            return (hertz?.Geometric(progress) ?? note.Hertz) * ratio * Pitch.Ratio(semitones);
        };
    }

    void Colour(float[] samples, Random chance)
    {
        if (line.Number("breath") is { } breath)
        {
            // Air comes in puffs with the wave, which makes it part of the voice rather than a hiss beside it.
            for (int i = 0; i < samples.Length; i++)
                samples[i] += (float)breath * chance.Signed() * Math.Abs(1 + samples[i]);
        }
        if (throat is not null)
            Filters.Speak(samples, throat);
        Filter("bp", Pass.Band, line.Number("q") ?? 1.5);
        if (line.Number("drive") is { } drive)
        {
            samples.Normalize();
            for (int i = 0; i < samples.Length; i++)
                samples[i] = MathF.Tanh(samples[i] * (float)drive);
        }
        Filter("lp", Pass.Low, 0.8);
        Filter("hp", Pass.High, 0.7);

        void Filter(string key, Pass pass, double sharpness)
        {
            if (line.Curve(key) is { } frequency)
                Filters.Sweep(samples, pass, frequency, sharpness);
        }
    }

    Func<double, double> Envelope(double seconds, double release)
    {
        double attack = line.Number("attack") ?? 0.001;
        double decay = line.Number("decay") ?? (shape is null ? length : null) ?? double.PositiveInfinity;
        var (rate, depth) = line.Pair("trem");
        return time => Fade(time / attack) * Fade((seconds - time) / release)
            * Gain(DecayDecibels * Math.Max(0, time - attack) / decay)
            * (shape?.Linear(time / seconds) ?? 1)
            * (1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * rate * time)));
    }

    /// <summary>Fades in and out of this shape add up to even power, so a bed of noise can overlap its own start.</summary>
    static double Fade(double share) => share >= 1 ? 1 : share > 0 ? Math.Sin(share * Math.PI / 2) : 0;
}
