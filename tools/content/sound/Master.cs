using NWaves.Audio;
using NWaves.Filters.BiQuad;
using NWaves.Signals;
using static Vexmaw.ContentTool.Sound.Signal;

namespace Vexmaw.ContentTool.Sound;

/// <summary>Turns a mix into a finished sound: its room, its loop or its end, and its loudness.</summary>
sealed class Master
{
    /// <summary>Peaks are rounded off from the knee up, and stay under the ceiling to leave room for other sounds.</summary>
    const float Knee = 0.35f;
    const float Ceiling = 0.6f;

    /// <summary>An effect is as loud as its loudest stretch of this many seconds.</summary>
    const double Moment = 0.2;

    const float Silence = 0.0005f;
    const double LastFade = 0.02;
    const double LowestHertz = 28;

    readonly float[][] channels;

    /// <param name="head">The heading of the sound, with its options.</param>
    /// <param name="mix">The dry sound.</param>
    /// <param name="loop">The seconds after which the sound starts again, if it does.</param>
    public Master(Line head, Mix mix, double? loop)
    {
        var (wetness, ringing) = head.Pair("room");
        channels = mix.InRoom(wetness, ringing);
        foreach (float[] channel in channels)
            Filters.Sweep(channel, Pass.High, new Curve(LowestHertz), 0.7);
        if (loop is { } period)
            channels = Array.ConvertAll(channels, channel => Wrap(channel, Samples(period)));

        double loudness = Loudness(loop is null ? Samples(Moment) : channels[0].Length);
        if (loudness is not > Silence)
            throw head.Error("the sound is silent, or a frequency in it is not above zero");
        double gain = Gain(head.Number("level") ?? throw head.Error("'level' is missing")) / loudness;
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < channel.Length; i++)
                channel[i] = Limit(channel[i] * (float)gain);
        }

        if (loop is null)
        {
            int end = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Silence)) + 1;
            channels = Array.ConvertAll(channels, channel => FadeOut(channel[..end]));
        }
    }

    public void Save(string path)
    {
        using var bytes = new MemoryStream();
        new WaveFile([.. channels.Select(channel => new DiscreteSignal(Rate, channel))], bitsPerSample: 16).SaveTo(bytes);
        File.WriteAllBytes(path, bytes.ToArray());
    }

    /// <summary>What rings on past the end is heard over the start, so the loop has no seam.</summary>
    static float[] Wrap(float[] samples, int period)
    {
        var loop = new float[period];
        for (int start = 0; start < samples.Length; start += period)
            loop.Add(samples.AsSpan(start, Math.Min(period, samples.Length - start)), 1);
        return loop;
    }

    static float[] FadeOut(float[] samples)
    {
        int length = Math.Min(Samples(LastFade), samples.Length);
        for (int i = 0; i < length; i++)
            samples[^(i + 1)] *= (float)i / length;
        return samples;
    }

    static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);

    /// <summary>The greatest RMS of any window, weighted as the ear is: less for the bass, more for the treble.</summary>
    double Loudness(int window)
    {
        var power = new float[channels[0].Length];
        foreach (float[] channel in channels)
        {
            var bass = new HighPassFilter(70.0 / Rate, q: 0.5);
            var treble = new HighShelfFilter(1500.0 / Rate, q: 1, gain: 4);
            for (int i = 0; i < power.Length; i++)
            {
                float heard = treble.Process(bass.Process(channel[i]));
                power[i] += heard * heard / channels.Length;
            }
        }

        double sum = 0, most = 0;
        for (int i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= window ? power[i - window] : 0);
            most = Math.Max(most, sum);
        }
        return Math.Sqrt(most / window);
    }
}
