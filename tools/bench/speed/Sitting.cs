using System.Diagnostics;
using System.Text.Json;

namespace Vexmaw.Bench;

/// <summary>Starts the real program and has it played from inside, in real time, through all five looks.</summary>
static class Sitting
{
    /// <summary>A tenth of a second for each of twelve tables, two seconds to settle, and one for the splash's fade.</summary>
    const double FixedWaits = 12 * 0.1 + 2 + 1;

    public static Figure[] Measure(bool brief)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), $$"""{ "{{GameManager.TutorialDoneKey}}": 1 }""");
        var battleSeconds = brief ? 10 : 300;
        var start = new ProcessStartInfo("dotnet", [typeof(Desktop.GameWindow).Assembly.Location])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["VEXMAW_DataFolder"] = folder.Path,
                ["DOTNET_STARTUP_HOOKS"] = typeof(Sitter).Assembly.Location,
                [Sitter.SecondsVariable] = $"{battleSeconds}",

                // A sound device that plays nothing, so that the sounds are loaded and mixed on any machine.
                ["ALSOFT_DRIVERS"] = "null",
            },
        };
        var launched = Stopwatch.GetTimestamp();
        using var game = Process.Start(start)!;
        var seen = JsonSerializer.Deserialize<Sitter.Report>(game.StandardOutput.ReadToEnd())!;
        game.WaitForExit();

        var toTitle = Stopwatch.GetElapsedTime(launched, seen.TitleShownAt).TotalSeconds;
        return
        [
            Figure.AtMost("from launch to the title", toTitle, 1.25 * FixedWaits, "s").Timing(brief),
            Figure.AtMost("from the loading scene to the battle, first run", seen.LoadSeconds[0], 0.5, "s").Timing(brief),
            Figure.AtMost("from the loading scene to the battle, slowest later run", seen.LoadSeconds.Skip(1).Max(), 0.5, "s").Timing(brief),
            Figure.AtMost($"full garbage collections in {battleSeconds} s of battle", seen.FullCollections, 0),
            Figure.Note("  the longest time from one frame to the next in it", seen.LongestFrame, "ms"),
            Figure.AtMost($"resident memory at its peak, {seen.LooksSeen} looks seen", Math.Ceiling(seen.PeakBytes / 1e6), 450, "MB"),
        ];
    }
}
