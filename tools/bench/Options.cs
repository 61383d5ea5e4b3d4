using System.Globalization;

namespace Vexmaw.Bench;

/// <summary>What follows the command on the command line.</summary>
sealed class Options(string[] arguments)
{
    /// <summary>A short pass that shows that the command still works, and proves little else.</summary>
    public bool Brief => Has("--brief");

    /// <summary>How many games are played side by side.</summary>
    public int Workers => Number("--workers", Environment.ProcessorCount);

    public bool Has(string name) => arguments.Contains(name);

    public string? Text(string name) => arguments.SkipWhile(argument => argument != name).ElementAtOrDefault(1);

    public int Number(string name, int fallback) =>
        Text(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
