/*
 * Shares random play out over seeds, each in a worker process, and sums the reports into figures
 * on places reached and faults found.
 */
namespace Vexmaw.Bench;

/// <summary><c>monkey [--frames 5000000] [--from 1]</c> plays at random, and <c>monkey --seed N</c> replays.</summary>
static class MonkeyCommand
{
    const int DefaultFrames = 5_000_000;

    public static IEnumerable<Figure> Run(Options options)
    {
        var frames = options.Number("--frames", options.Brief ? Monkey.FramesPerSeed : DefaultFrames);
        // Rounds up to whole seeds, so a single frame beyond a multiple of the seed length costs
        // one seed more.
        var seeds = Enumerable.Range(options.Number("--from", 1), (frames + Monkey.FramesPerSeed - 1) / Monkey.FramesPerSeed);
        MonkeyReport[] reports = options.Has("--seed")
            ? [Play(options.Number("--seed", 0))]
            : Workers.Map(Play, seeds, options.Workers);

        var places = reports.SelectMany(report => report.Places).ToLookup(place => place.Key, place => place.Value);
        // A shorter pass lowers the floor to 0, so it still lists each place but cannot miss one.
        var mustGetEverywhere = reports.Length * Monkey.FramesPerSeed >= DefaultFrames;
        foreach (var place in Places.All)
            yield return Figure.AtLeast(place, places[place].Sum(), mustGetEverywhere ? 1 : 0, "frames");

        yield return Figure.Note("seeds", reports.Length);
        yield return Figure.Note("frames of random play", reports.Sum(report => (double)report.Frames));
        yield return Figure.AtMost("seeds that found a fault", reports.Count(report => report.Fault is not null), 0);
    }

    /// <summary>
    /// Faults go to the error stream, because a worker's standard output carries its result.
    /// </summary>
    static MonkeyReport Play(int seed)
    {
        var report = Monkey.Run(seed);
        if (report.Fault is not null)
            Console.Error.WriteLine(report.Fault);
        return report;
    }
}
