/*
 * Plays whole careers with three scripted kinds of player and holds the results against budgets.
 * Measure hands a player method to Workers.Map, which runs it once per seed in a process of its
 * own and returns the careers in the order of the seeds. The Judge methods then turn the careers,
 * each an array of runs in playing order, into figures. These are yielded lazily, so those of one
 * kind of player are out before the next kind plays.
 */
namespace Vexmaw.Bench;

/// <summary>Whether the game is fair: how scripted players of three kinds fare, as medians over many seeds.</summary>
static class Balance
{
    const int FirstBossKills = 25;
    const int SecondBossKills = 50;
    const int EarlyRuns = 5;
    /// <summary>
    /// Both the cap on a career and the upper limit for reaching the ending: a career of 80 runs
    /// without it counts as 81, and so lies outside the range.
    /// </summary>
    const int MostRuns = 80;
    const float MostEndlessMinutes = 15;

    public static IEnumerable<Figure> Measure(Options options)
    {
        var seeds = Enumerable.Range(options.Number("--from", 1), options.Number("--seeds", options.Brief ? 3 : 20)).ToArray();
        var only = options.Text("--only");
        if (only is null or "attacker")
        {
            foreach (var figure in JudgeAttackers(Play(PlayAttacker, runs: 1)))
                yield return figure;
        }
        if (only is null or "ordinary")
        {
            // A brief career stops at 5 runs, where RunsUntil can give 6 at most. The range of 30
            // to 80 in JudgeCareers would be out of reach, so those figures are left out.
            var careers = Play(PlayOrdinary, runs: options.Brief ? EarlyRuns : MostRuns);
            foreach (var figure in JudgeBeginnings(careers).Concat(options.Brief ? [] : JudgeCareers(careers)))
                yield return figure;
        }
        if (only is "expert" || (only is null && !options.Brief))
        {
            foreach (var figure in JudgeExperts(Play(PlayExpert, runs: 1)))
                yield return figure;
        }

        RunReport[][] Play(Func<Job, RunReport[]> player, int runs)
        {
            var careers = Workers.Map(player, seeds.Select(seed => new Job(seed, runs)), options.Workers);
            if (options.Has("--verbose"))
                Print(seeds, careers);
            return careers;
        }
    }

    /// <summary>
    /// Workers finds a player method again by its name in the other process, so it has to stay
    /// static and must not get an overload.
    /// </summary>
    static RunReport[] PlayAttacker(Job job) => PlayFromFreshSave(job, PlayerProfile.OnlyAttacks);

    static RunReport[] PlayOrdinary(Job job) => PlayFromFreshSave(job, PlayerProfile.Ordinary);

    static RunReport[] PlayFromFreshSave(Job job, PlayerProfile profile)
    {
        using var game = Play.Title(new() { Seed = job.Seed, Newcomer = true });
        var career = new Career(game, profile, job.Seed);
        // Stops after the run that reaches the ending, so a career may be shorter than asked, and
        // the ending can only be in its last run.
        while (career.Runs.Count < job.Runs && career.Runs is not [.., { ReachedEnding: true }])
            career.PlayRun();
        return [.. career.Runs];
    }

    static RunReport[] PlayExpert(Job job)
    {
        using var game = Play.Title(new() { Seed = job.Seed, Arrange = Shopper.GrantEverything });
        var career = new Career(game, PlayerProfile.Expert, job.Seed);
        var story = career.PlayRun();
        if (!story.ReachedEnding)
            return [story];
        career.ContinueAfterEnding();
        // Allows 16 minutes, one more than the budget, so that an expert who outlasts the 15 shows
        // up as a miss instead of being cut off at the limit.
        return [story, career.Fight(seconds: (MostEndlessMinutes + 1) * 60)];
    }

    static IEnumerable<Figure> JudgeAttackers(RunReport[][] careers) =>
    [
        Figure.Between("only attacks: time-out after", careers.Median(runs => runs[0].Seconds), 30, 120, "s"),
        Figure.AtMost("only attacks: kills", careers.Median(runs => runs[0].Kills), SecondBossKills - 1),
    ];

    static IEnumerable<Figure> JudgeBeginnings(RunReport[][] careers) =>
    [
        Figure.AtMost("ordinary: runs to beat the first boss",
            careers.Median(runs => RunsUntil(runs, run => run.Kills >= FirstBossKills)), 3),
        Figure.AtLeast($"ordinary: of the first {EarlyRuns} runs, those followed by a purchase",
            careers.Median(runs => runs.Take(EarlyRuns).Count(run => run.Purchases > 0)), EarlyRuns),
    ];

    static IEnumerable<Figure> JudgeCareers(RunReport[][] careers) =>
    [
        Figure.Between("ordinary: just guards", careers.Median(JustGuardShare), 55, 65, "%"),
        Figure.Between("ordinary: runs to the ending",
            careers.Median(runs => RunsUntil(runs, run => run.ReachedEnding)), 30, MostRuns),
        Figure.AtMost("ordinary: most runs in a row without a new best", careers.Median(LongestDrought), 9),
        Figure.Note("ordinary: the same, on the worst seed", careers.Max(LongestDrought)),
        Figure.Note("ordinary: runs followed by a purchase",
            careers.Median(runs => Percent(runs.Count(run => run.Purchases > 0), runs.Length)), "%"),
        Figure.Note("ordinary: a boss that falls has stood for",
            careers.SelectMany(runs => runs).SelectMany(run => run.BossSeconds).Median(seconds => seconds), "s"),
        Figure.Note("ordinary: time in battle", careers.Median(runs => runs.Sum(run => run.Seconds) / 3600), "h"),
    ];

    /// <summary>An expert's career is the story and, if he got through it, the endless continuation.</summary>
    static IEnumerable<Figure> JudgeExperts(RunReport[][] careers) =>
    [
        Figure.Between("expert: just guards, up to the ending", careers.Median(runs => JustGuardShare(runs[..1])), 93, 97, "%"),
        Figure.Note("expert: just guards, after it", careers.Median(runs => JustGuardShare(runs[1..])), "%"),
        Figure.AtLeast("expert: seeds that reach the ending in one run",
            careers.Count(runs => runs[0].ReachedEnding), careers.Length / 2 + 1),
        Figure.AtMost("expert: the endless continuation lasts", careers.Median(EndlessMinutes), MostEndlessMinutes, "min"),
        Figure.Note("expert: the same, on the best seed", careers.Max(EndlessMinutes), "min"),
    ];

    /// <summary>
    /// Leaves out the story run. An expert who never got past it has nothing left to add up and
    /// counts as 0 minutes.
    /// </summary>
    static double EndlessMinutes(RunReport[] runs) => runs.Skip(1).Sum(run => run.Seconds) / 60;

    /// <summary>
    /// Weighs runs by their blows: 1 of 10 and 90 of 90 make 91 %, where the mean of the two shares
    /// would be 55 %.
    /// </summary>
    static double JustGuardShare(RunReport[] runs) => Percent(runs.Sum(run => run.JustGuards), runs.Sum(run => run.Blows));

    /// <summary>
    /// The floor of 1 turns a share of nothing into 0 instead of NaN.
    /// </summary>
    static double Percent(int part, int whole) => 100.0 * part / Math.Max(1, whole);

    /// <summary>One more than were played, if it never happened.</summary>
    static int RunsUntil(RunReport[] runs, Func<RunReport, bool> happened) => runs.TakeWhile(run => !happened(run)).Count() + 1;

    /// <summary>
    /// Kills of 10, 8, 10 and 12 give droughts of 0, 1, 2 and 0, so 2 is returned: equalling the
    /// best does not end a drought.
    /// </summary>
    static double LongestDrought(RunReport[] runs)
    {
        var (best, drought, longest) = (0, 0, 0);
        foreach (var run in runs)
        {
            drought = run.Kills > best ? 0 : drought + 1;
            (best, longest) = (Math.Max(best, run.Kills), Math.Max(longest, drought));
        }
        return longest;
    }

    static void Print(int[] seeds, RunReport[][] careers)
    {
        foreach (var (seed, runs) in seeds.Zip(careers))
        {
            foreach (var (index, run) in runs.Index())
            {
                var bosses = string.Join(' ', run.BossSeconds.Select(seconds => (int)seconds));
                Console.WriteLine($"seed {seed} run {index + 1}: {run.From} to {run.Kills} in {run.Seconds:0} s, "
                    + $"{run.Gold} gold, {run.Purchases} bought, firepower {run.Firepower:0}, "
                    + $"{run.JustGuards} of {run.Blows} just, bosses {bosses}");
            }
        }
    }

    sealed record Job(int Seed, int Runs);
}
