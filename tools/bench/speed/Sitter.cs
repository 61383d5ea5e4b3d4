/*
 * Drives the program through its title and a series of battles, then prints one line of JSON and
 * quits. Start launches Sit, a routine whose steps run as nested routines: EnterBattle loads a
 * battle and times it, and Battle lets a gunner play. Draw runs alongside and shares two things
 * with them: the flag that UntilShown waits for and the longest gap between frames. An error in
 * the log makes the program quit early.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Vexmaw.Bench;

/// <summary>Plays the real program from inside and prints a report. It is a renderer only to learn when a frame is drawn.</summary>
sealed class Sitter : Renderer
{
    public const string SecondsVariable = "BENCH_BATTLE_SECONDS";

    /// <summary>A few kills before the boss of each look at the highest tier, and the endless wave.</summary>
    static readonly int[] Visits = [322, 347, 372, 397, 401];

    /// <summary>
    /// The variable has to be set: without it the parse throws while the object is being built.
    /// </summary>
    readonly float battleSeconds = float.Parse(Environment.GetEnvironmentVariable(SecondsVariable)!, CultureInfo.InvariantCulture);
    readonly List<double> loadSeconds = [];
    readonly HashSet<int> looks = [];
    bool drawn;
    long drawnAt;
    double longestFrame;

    protected override void Start()
    {
        Log.Written += GiveUpOnAnError;
        StartRoutine(Sit());
    }

    protected override void Draw(DrawList list)
    {
        longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(drawnAt).TotalMilliseconds);
        (drawn, drawnAt) = (true, Stopwatch.GetTimestamp());
    }

    static void GiveUpOnAnError(string message, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception))
            return;
        Console.Error.WriteLine($"{message}\n{stackTrace}");
        Application.Quit();
    }

    IEnumerator<Wait> Sit()
    {
        yield return Run(UntilShown(SceneIndex.Title));
        var titleShownAt = Stopwatch.GetTimestamp();
        Gunner.Equip();
        yield return Wait.RealSeconds(2);

        yield return Run(EnterBattle(kills: 0));
        var collectionsBefore = GC.CollectionCount(GC.MaxGeneration);
        // Forgets the loading, and the very first gap, which Draw measured from a timestamp of 0.
        longestFrame = 0;
        yield return Run(Battle(battleSeconds));
        // Read before the visits, so that their loading does not count as a long frame or a
        // collection.
        var (collections, longest) = (GC.CollectionCount(GC.MaxGeneration) - collectionsBefore, longestFrame);

        foreach (var kills in Visits)
        {
            yield return Run(EnterBattle(kills));
            // With 60 s for the main battle, each visit lasts 4 s.
            yield return Run(Battle(battleSeconds / 15));
        }

        using var process = Process.GetCurrentProcess();
        Console.WriteLine(JsonSerializer.Serialize(new Report(titleShownAt, loadSeconds, collections, longest, looks.Count, process.PeakWorkingSet64)));
        Application.Quit();
    }

    IEnumerator<Wait> EnterBattle(int kills)
    {
        (DataManager.Instance.CoinBeforeShowEnding, DataManager.Instance.KillBeforeShowEnding) = (kills, kills);
        Time.Scale = 1;
        Scenes.Load(SceneIndex.Loading);
        var start = 0L;
        while (Scenes.CurrentIndex != SceneIndex.Loading)
        {
            // Stamped again on each frame until the loading scene is current, so the measured time
            // starts at the last frame before the switch.
            start = Stopwatch.GetTimestamp();
            yield return Wait.Frame;
        }
        yield return Run(UntilShown(SceneIndex.Battle));
        loadSeconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);

        while (!GameManager.Instance._gameReady)
            yield return Wait.Frame;
        if (kills == 0)
            GameManager.Instance.SkipBackKeyDelegate(backKeyState: true);
    }

    IEnumerator<Wait> Battle(float seconds)
    {
        var gunner = new Gunner();
        for (var end = Time.Real + seconds; Time.Real < end;)
        {
            // Time runs on even if another scene has taken over; the gunner then rests.
            if (Scenes.CurrentIndex == SceneIndex.Battle)
            {
                gunner.Act();
                looks.Add(GameManager.Instance.GetStageTheme());
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Ends in the step after the scene's first frame has been presented.</summary>
    IEnumerator<Wait> UntilShown(int scene)
    {
        while (Scenes.CurrentIndex != scene)
            yield return Wait.Frame;
        // Cleared only once the scene is current, so a frame drawn of the scene before it cannot
        // end the wait.
        for (drawn = false; !drawn;)
            yield return Wait.Frame;
    }

    Wait Run(IEnumerator<Wait> steps) => Wait.For(StartRoutine(steps));

    /// <param name="TitleShownAt">A stopwatch's timestamp, which means the same in every process.</param>
    public sealed record Report(
        long TitleShownAt, List<double> LoadSeconds, int FullCollections, double LongestFrame, int LooksSeen, long PeakBytes);
}
