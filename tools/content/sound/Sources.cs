/*
 * Builds the raw waves that sound layers start from, held in a table keyed by name. Oscillator and
 * Struck are factories that return a Source with its wave shape or modes bound in, while Noise and
 * Grains are Sources themselves. Each one adds to the samples it is given, so several can share a
 * buffer. Draws from the passed Random happen in a fixed order, so the same seed and input give
 * the same wave.
 */
using static Vexmaw.ContentTool.Sound.Signal;

namespace Vexmaw.ContentTool.Sound;

/// <summary>Adds a raw wave to <paramref name="samples"/>, given its frequency at each of them.</summary>
delegate void Source(float[] samples, float[] hertz, double damping, Random chance);

/// <summary>The waves that layers start from.</summary>
static class Sources
{
    /// <summary>
    /// Struck leaves out modes at or above this many hertz: a string at 1000 Hz keeps partials 1 to
    /// 16 and drops the 17th.
    /// </summary>
    const double HighestPartial = 17000;
    /// <summary>
    /// How far along its length the string is plucked, which sets each partial's strength. The
    /// sixth nearly vanishes, as sin(6π · 0.17) / 6 is about -0.01, against 0.51 for the first.
    /// </summary>
    const double PluckPoint = 0.17;

    /// <summary>
    /// The square is one saw minus another half a cycle away, so both of its edges get the saw's
    /// rounding: at phase 0.25 it is -0.5 - 0.5 = -1, at 0.75 it is 1.
    /// </summary>
    public static readonly Dictionary<string, Source> ByName = new()
    {
        ["sine"] = Oscillator((phase, _) => MathF.Sin(MathF.Tau * phase)),
        ["saw"] = Oscillator(Saw),
        ["square"] = Oscillator((phase, step) => Saw(phase, step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step)),
        ["noise"] = Noise,
        ["grains"] = Grains,
        ["string"] = Struck([.. Enumerable.Range(1, 28).Select(n => ((double)n, Math.Sin(n * Math.PI * PluckPoint) / n))]),
        ["bell"] = Struck((0.5, 0.5), (1, 1), (1.003, 0.4), (1.189, 0.6), (1.5, 0.25), (2, 0.9), (2.005, 0.3), (2.51, 0.25),
            (2.67, 0.2), (3.01, 0.4), (4.1, 0.3), (5.4, 0.2), (6.8, 0.1)),
        ["glass"] = Struck((1, 1), (1.002, 0.3), (2.756, 0.35), (5.404, 0.18), (8.933, 0.08)),
        ["metal"] = Struck((1, 1), (1.013, 0.5), (1.47, 0.7), (2.09, 0.8), (2.56, 0.6), (2.59, 0.4), (3.37, 0.55), (4.18, 0.4),
            (5.11, 0.4), (6.43, 0.3), (7.9, 0.2)),
        ["wood"] = Struck((1, 1), (1.83, 0.5), (2.57, 0.45), (4.2, 0.3), (6.3, 0.15)),
        ["skin"] = Struck((1, 1), (1.5, 0.6), (1.98, 0.4), (2.44, 0.25), (2.89, 0.15), (3.36, 0.1)),
    };

    static Source Oscillator(Func<float, float, float> shape) => (samples, hertz, _, chance) =>
    {
        double phase = chance.NextDouble();
        for (int i = 0; i < samples.Length; i++)
        {
            // The share of a cycle that passes in one sample; reading it anew each time lets the
            // pitch glide without a break in phase.
            float step = hertz[i] / Rate;
            samples[i] += shape((float)phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }
    };

    /// <summary>The jump is rounded off over two samples, or its highest partials would fold back out of tune.</summary>
    static float Saw(float phase, float step)
    {
        // Non-zero only within one step after the jump, as the next line is only within one step
        // before it. With a step of 0.1, phase 0.05 gives -0.9 + 0.25 = -0.65 and phase 0.95 gives
        // 0.65.
        float after = Math.Max(0, 1 - phase / step);
        float before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    static void Noise(float[] samples, float[] hertz, double damping, Random chance)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] += chance.Signed();
    }

    /// <summary>Ticks at random moments, mostly small ones; the frequency says how many a second.</summary>
    static void Grains(float[] samples, float[] hertz, double damping, Random chance)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            // Passes with a chance of hertz / Rate at each sample, which averages out to hertz
            // ticks a second; at 0 Hz there are none.
            if (chance.NextSingle() * Rate < hertz[i])
                samples[i] += chance.Signed() * chance.NextSingle();
        }
    }

    /// <summary>A body that rings in its modes, of which the higher die sooner.</summary>
    static Source Struck(params (double Ratio, double Strength)[] modes) => (samples, hertz, damping, chance) =>
    {
        const double Inaudible = 1e-4;

        // Only the first frequency counts, so a struck body does not follow a glide, and the
        // buffer must hold at least one sample.
        foreach (var (ratio, strength) in modes.Where(mode => mode.Ratio * hertz[0] < HighestPartial))
        {
            // The loss in each sample. With damping 2, a mode at ratio 2 falls to e^-2, about
            // 0.14, in a second; modes at ratio 1 or below do not fade here.
            double loss = Math.Exp(-damping * Math.Max(0, ratio - 1) / Rate);
            var turn = Complex.FromPolarCoordinates(loss, Math.Tau * ratio * hertz[0] / Rate);
            // Starts on the real axis, so the imaginary part that is heard begins at zero and the
            // strike has no click. The last factor is -1 or 1.
            Complex mode = strength * (1 + 0.2 * chance.Signed()) * (chance.Next(2) * 2 - 1);
            // The sum is never less than the mode's true size, so a mode is not cut off while it
            // is still above the limit.
            for (int i = 0; i < samples.Length && Math.Abs(mode.Real) + Math.Abs(mode.Imaginary) > Inaudible; i++)
            {
                samples[i] += (float)mode.Imaginary;
                mode *= turn;
            }
        }
    };
}
