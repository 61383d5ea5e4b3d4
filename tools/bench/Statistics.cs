namespace Vexmaw.Bench;

/// <summary>Sums up a series of measurements.</summary>
static class Statistics
{
    public static double Median<T>(this IEnumerable<T> items, Func<T, double> measure) => items.Select(measure).Percentile(50);

    /// <summary>Interpolates between the two nearest ranks.</summary>
    public static double Percentile(this IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToArray();
        var rank = (sorted.Length - 1) * percent / 100;
        return double.Lerp(sorted[(int)Math.Floor(rank)], sorted[(int)Math.Ceiling(rank)], rank % 1);
    }
}
