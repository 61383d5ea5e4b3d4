namespace Vexmaw.Bench;

/// <summary>The command "speed": what a frame, a start and a long sitting cost. <c>--only</c> names one part.</summary>
static class Speed
{
    public static IEnumerable<Figure> Measure(Options options)
    {
        (string Name, bool NeedsDisplay, Func<bool, Figure[]> Measure)[] parts =
        [
            ("steps", false, StepCost.Measure),
            ("presses", false, PressDelay.Measure),
            ("heap", false, HeapGrowth.Measure),
            ("frames", true, FrameCost.Measure),
            ("sitting", true, Sitting.Measure),
        ];
        foreach (var part in parts.Where(part => (options.Text("--only") ?? part.Name) == part.Name))
        {
            // Each part has a process of its own, so that none finds the code warmed or the heap used by another.
            var figures = part.NeedsDisplay && !Desktop.GameWindow.CanOpen
                ? [new Figure($"the window's figures ({part.Name}): there is no display", "NOT MEASURED", "", Ok: true)]
                : Workers.Map(part.Measure, [options.Brief], workers: 1)[0];
            foreach (var figure in figures)
                yield return figure;
        }
    }

    /// <summary>A brief run is too short, and its machine too unknown, for a time to pass or fail.</summary>
    public static Figure Timing(this Figure figure, bool brief) =>
        brief ? figure with { Budget = $"{figure.Budget} (not judged)", Ok = true } : figure;
}
