using System.Globalization;
using Vexmaw.WindowCheck;

/// <summary>The .NET runtime calls this inside the game's process, before the game's own Main.</summary>
static class StartupHook
{
    /// <summary>
    /// The step of a commit of several save files at which the game waits, when it is set: to be killed, or until the
    /// check has done something to the disk.
    /// </summary>
    public const string HoldVariable = "WINDOW_CHECK_HOLD_AT_STEP";

    /// <summary>The file that the game writes once it waits there, and whose removal lets it go on.</summary>
    public const string HeldVariable = "WINDOW_CHECK_HELD";

    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(5);

    static bool hasHeld;

    public static void Initialize()
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(HoldVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var holdAt) && holdAt >= 0)
            Journal.BeforeStep = step => Hold(step, holdAt);
        WatchFromInside();
    }

    /// <summary>
    /// Only the first commit of play that comes so far, so that the check knows which one it meets: a journal made
    /// good at the start takes the same steps, before the first frame, and is not held.
    /// </summary>
    static void Hold(int step, int holdAt)
    {
        if (step != holdAt || hasHeld || Time.Frame == 0)
            return;
        hasHeld = true;
        var held = Environment.GetEnvironmentVariable(HeldVariable)!;
        File.WriteAllText(held, $"{step}");
        while (File.Exists(held))
            Task.Delay(Glance).Wait();
    }

    static void WatchFromInside() => Task.Run(async () =>
    {
        while (Time.Frame == 0)
            await Task.Delay(5);
        Application.Post(() => Scenes.Root.Add(new SceneObject(nameof(Probe), new Probe())));
    });
}
