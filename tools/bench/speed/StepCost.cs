/*
 * Plays each chosen fight, times the game's steps one by one, and reports budgeted figures, each
 * taken from the fight that does worst by that figure's own measure, so the three may name
 * different fights.
 */
using System.Diagnostics;

namespace Vexmaw.Bench;

/// <summary>Times the game with no drawing. Its saves go to a real folder, in the system's temporary one.</summary>
static class StepCost
{
    public static Figure[] Measure(bool brief)
    {
        var fights = Fight.Chosen(brief).Select(fight => (fight.Name, Steps: TimeSteps(fight, brief ? 10 : 60))).ToArray();
        var median = Worst(steps => steps.Percentile(50));
        var slow = Worst(steps => steps.Percentile(99));
        // The largest mean gives the lowest speed below: with a step of 0.02 s, a mean of 0.1 ms
        // would come to 20 / 0.1 = 200 times.
        var mean = Worst(steps => steps.Average());
        return
        [
            Figure.AtMost($"one step with its saves, median (worst fight: {median.Name})", median.Time, 0.2, "ms").Timing(brief),
            Figure.AtMost($"one step with its saves, 99th percentile (worst fight: {slow.Name})", slow.Time, 2, "ms").Timing(brief),
            Figure.AtLeast($"headless play against real time (worst fight: {mean.Name})", Math.Floor(Time.Step * 1000 / mean.Time), 100, "times")
                .Timing(brief),
        ];

        (double Time, string Name) Worst(Func<List<double>, double> measure) => fights.Max(fight => (measure(fight.Steps), fight.Name));
    }

    static List<double> TimeSteps(Fight fight, float seconds)
    {
        var milliseconds = new List<double>();
        fight.Play(seconds, game =>
        {
            // Only the step lies between the two readings, so what Play does around this callback
            // is not counted.
            var start = Stopwatch.GetTimestamp();
            game.Step();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        return milliseconds;
    }
}
