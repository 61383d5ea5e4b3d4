/*
 * Runs the checks whose names are among the arguments, or the whole table when none matches, one
 * after another and each in a new temporary folder. A CheckFailed is counted and the run goes on,
 * while an exception of another type ends it. The exit code is 0 only when no check failed.
 */
using System.Diagnostics;
using System.Globalization;
using Vexmaw.WindowCheck;

// Usage, under an X server of 1920 by 1080: [<check>...] [--kills N] [--failures N [--from M]]
var kills = Option("--kills", 4);
var (failures, firstFailure) = (Option("--failures", 3), Option("--from", 0));
(string Name, Func<string, Task> Run)[] checks =
[
    ("start", StartChecks.BadStartsEndWithOneLine),
    ("pipes", StartChecks.APipeInAFilesPlaceKeepsNoOneFromTheTitle),
    ("input", StartChecks.EveryInstantPressArrives),
    ("korean", StartChecks.KoreanSystemGetsKorean),
    ("stall", WindowChecks.AStallIsNotCaughtUp),
    ("close", WindowChecks.MinimisingPausesAndClosingEndsCleanly),
    ("signals", WindowChecks.ASignalEndsCleanly),
    ("second", WindowChecks.ASecondCopyOnTheFolderStaysOut),
    ("journey", Journey.FromAFreshStartToQuitting),
    ("kills", folder => KillCheck.NoKillLosesGold(folder, kills)),
    ("disk", folder => DiskCheck.NoFailedWriteLosesAnything(folder, failures, firstFailure)),
];

// Options and their numbers match no check name and drop out here, so "--kills 9" alone still runs
// the whole table.
var chosen = checks.Where(check => args.Contains(check.Name)).ToArray();
var (passed, failed) = (0, 0);
foreach (var (name, run) in chosen.Length > 0 ? chosen : checks)
{
    var folder = Directory.CreateTempSubdirectory("vexmaw-");
    var watch = Stopwatch.StartNew();
    try
    {
        await run(folder.FullName);
        passed++;
        Console.WriteLine($"ok    {name} ({watch.Elapsed.TotalSeconds:0} s)");
    }
    catch (CheckFailed failure)
    {
        failed++;
        Console.WriteLine($"FAIL  {name}: {failure.Message}");
    }
    folder.Delete(recursive: true);
}

Console.WriteLine($"window: {passed} passed, {failed} failed");
return failed == 0 ? 0 : 1;

// The number is the argument after the name: "--kills 9" gives 9. A name with no integer after it
// throws.
int Option(string name, int fallback) =>
    Array.IndexOf(args, name) is var at and >= 0 ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
