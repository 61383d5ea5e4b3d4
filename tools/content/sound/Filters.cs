using static Vexmaw.ContentTool.Sound.Signal;

namespace Vexmaw.ContentTool.Sound;

enum Pass { Low, Band, High }

/// <summary>Filters whose frequency moves while they work.</summary>
static class Filters
{
    static readonly Dictionary<string, double[]> Vowels = new()
    {
        ["a"] = [730, 1150, 2500, 3400],
        ["e"] = [530, 1840, 2480, 3500],
        ["i"] = [340, 2150, 2800, 3600],
        ["o"] = [480, 820, 2500, 3300],
        ["u"] = [310, 700, 2300, 3200],
        ["uh"] = [600, 1200, 2400, 3300],
        ["l"] = [380, 950, 2700, 3400],
        ["r"] = [450, 1250, 1650, 3200],
    };

    /// <summary>Neighbours are of opposite sign, so that they do not cancel in the valley between them.</summary>
    static readonly (double Strength, double Sharpness)[] Formants = [(1, 6), (-0.9, 9), (0.6, 13), (-0.35, 14)];

    /// <summary>A state-variable filter, which stays stable however fast it is swept.</summary>
    public static void Sweep(float[] samples, Pass pass, Curve hertz, double sharpness)
    {
        double damping = 1 / sharpness;
        double bandState = 0, lowState = 0, tuning = 0, scale = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % ControlBlock == 0)
            {
                tuning = Math.Tan(Math.PI * Math.Min(hertz.Geometric((double)i / samples.Length) / Rate, 0.45));
                scale = 1 / (1 + tuning * (tuning + damping));
            }
            double high = (samples[i] + Floor - (tuning + damping) * bandState - lowState) * scale;
            double band = tuning * high + bandState;
            double low = tuning * band + lowState;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            samples[i] = (float)(pass == Pass.Low ? low : pass == Pass.Band ? band * damping : high);
        }
    }

    /// <summary>The paths of the formants through the vowels that a line says, in a throat of its size.</summary>
    public static Curve[]? Throat(Line line)
    {
        if (line.Option("say")?.Split('>') is not { } said)
            return null;
        double size = line.Number("size") ?? 1;
        var vowels = Array.ConvertAll(said, name => Vowels.GetValueOrDefault(name) ?? throw line.Error($"'{name}' is no vowel"));
        return [.. Formants.Select((_, formant) => new Curve([.. vowels.Select(vowel => vowel[formant] / size)]))];
    }

    public static void Speak(float[] samples, Curve[] throat)
    {
        float[] source = [.. samples];
        var band = new float[samples.Length];
        Array.Clear(samples);
        foreach (var (path, formant) in throat.Zip(Formants))
        {
            source.CopyTo(band, 0);
            Sweep(band, Pass.Band, path, formant.Sharpness);
            samples.Add(band, formant.Strength);
        }
    }
}
