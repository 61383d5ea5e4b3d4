namespace Vexmaw.ContentTool.Sound;

/// <summary>A room: diffusers smear the input, and a network of delays that feed each other lets it die away.</summary>
sealed class Reverb(double seconds)
{
    const float Diffusion = 0.65f;
    const float Brightness = 0.6f;

    /// <summary>The room is fed no bass, which would only muddy it: this share of the way to the input is about 180 Hz.</summary>
    const float BassCut = 0.025f;

    // Primes, so that no two echoes keep meeting.
    static readonly int[] DiffuserLengths = [113, 241, 379, 557];
    static readonly int[] DelayLengths = [1009, 1277, 1553, 1801, 2129, 2473, 2897, 3371];

    readonly Delay[] diffusers = Array.ConvertAll(DiffuserLengths, length => new Delay(length));
    readonly Delay[] delays = Array.ConvertAll(DelayLengths, length => new Delay(length));
    readonly float[] losses =
        Array.ConvertAll(DelayLengths, length => (float)Signal.Gain(-60 * length / (seconds * Signal.Rate)));

    public void Add(float[] input, float[] left, float[] right, float wetness)
    {
        var echoes = new float[delays.Length];
        float bass = 0;
        for (int i = 0; i < input.Length; i++)
        {
            bass += (input[i] + Signal.Floor - bass) * BassCut;
            float feed = Diffuse(input[i] - bass + Signal.Floor) * wetness / 2;
            float sum = 0;
            for (int n = 0; n < delays.Length; n++)
            {
                echoes[n] += (delays[n].Oldest * losses[n] - echoes[n]) * Brightness;
                sum += echoes[n];
            }

            // Taking twice the mean from each mixes them all without changing their energy.
            float reflection = 2 * sum / delays.Length;
            for (int n = 0; n < delays.Length; n++)
                delays[n].Push(feed + echoes[n] - reflection);
            left[i] += echoes[0] - echoes[3] + echoes[4] - echoes[7];
            right[i] += echoes[1] - echoes[2] + echoes[5] - echoes[6];
        }
    }

    float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            float stored = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * stored;
            diffuser.Push(stored);
        }
        return sample;
    }

    sealed class Delay(int length)
    {
        readonly float[] ring = new float[length];
        int next;

        public float Oldest => ring[next];

        public void Push(float sample)
        {
            ring[next] = sample;
            next = next + 1 < ring.Length ? next + 1 : 0;
        }
    }
}
