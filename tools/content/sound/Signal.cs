namespace Vexmaw.ContentTool.Sound;

/// <summary>Measures and small operations on one channel of samples.</summary>
static class Signal
{
    public const int Rate = 44100;

    /// <summary>Pitches, filters and envelopes are worked out once in this many samples.</summary>
    public const int ControlBlock = 32;

    /// <summary>Added to what feeds back, to keep it clear of the tiny numbers on which processors crawl.</summary>
    public const float Floor = 1e-15f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Evenly spread between -1 and 1.</summary>
    public static float Signed(this Random chance) => chance.NextSingle() * 2 - 1;

    /// <summary>Samples a slow function of the time in seconds.</summary>
    public static float[] Control(int count, Func<double, double> valueAt)
    {
        var values = new float[count];
        float from = (float)valueAt(0);
        for (int start = 0; start < count; start += ControlBlock)
        {
            int length = Math.Min(ControlBlock, count - start);
            float to = (float)valueAt((double)(start + length) / Rate);
            float slope = (to - from) / length;
            for (int i = 0; i < length; i++)
                values[start + i] = from + slope * i;
            from = to;
        }
        return values;
    }

    /// <summary>A random line between -1 and 1 that turns <paramref name="turns"/> times.</summary>
    public static Curve Wander(Random chance, double turns) =>
        new([.. Enumerable.Range(0, (int)turns + 2).Select(_ => (double)chance.Signed())]);

    public static void Add(this Span<float> target, ReadOnlySpan<float> source, double gain)
    {
        for (int i = 0; i < source.Length; i++)
            target[i] += source[i] * (float)gain;
    }

    public static void Normalize(this float[] samples)
    {
        float peak = Floor;
        foreach (float sample in samples)
            peak = Math.Abs(sample) > peak ? Math.Abs(sample) : peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] /= peak;
    }
}
