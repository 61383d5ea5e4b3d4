/*
 * Turns a measurement into a printable row with a verdict, which each factory reaches on the raw
 * numbers before they are rounded to text.
 */
namespace Vexmaw.Bench;

/// <summary>One measurement, beside what it is allowed to be.</summary>
sealed record Figure(string Name, string Value, string Budget, bool Ok)
{
    /// <summary>
    /// The limit itself passes. As three decimals are printed, 1.5004 against 1.5 shows the same
    /// number twice and still misses.
    /// </summary>
    public static Figure AtMost(string name, double value, double most, string unit = "") =>
        new(name, Amount(value, unit), $"at most {Amount(most, unit)}", value <= most);

    public static Figure AtLeast(string name, double value, double least, string unit = "") =>
        new(name, Amount(value, unit), $"at least {Amount(least, unit)}", value >= least);

    public static Figure Between(string name, double value, double least, double most, string unit = "") =>
        new(name, Amount(value, unit), $"{Amount(least, "")} to {Amount(most, unit)}", value >= least && value <= most);

    /// <summary>A figure that is only there to be known.</summary>
    public static Figure Note(string name, double value, string unit = "") => new(name, Amount(value, unit), "", Ok: true);

    public override string ToString() => $"{(Ok ? "" : "MISS"),-5}{Name,-72}{Value,14}   {Budget}".TrimEnd();

    /// <summary>
    /// The trim removes the space that is left over when there is no unit.
    /// </summary>
    static string Amount(double value, string unit) => FormattableString.Invariant($"{value:0.###} {unit}").TrimEnd();
}
