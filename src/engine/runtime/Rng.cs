namespace Vexmaw.Engine;

/// <summary>The game's one seeded source of chance.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    static Random rules = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => rules.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    /// <summary>A stream of its own for particles, so that changing an effect does not change how a seed plays.</summary>
    internal static Random Cosmetic { get; private set; } = new(0);

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>The maximum is excluded; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? rules.Next(min, max) : min;

    public static void Reset(int seed) => (rules, Cosmetic) = (new Random(seed), new Random(~seed));
}
