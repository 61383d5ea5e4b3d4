using System.Globalization;
using Vexmaw.WindowCheck;

/// <summary>The .NET runtime calls this inside the game's process, before the game's own Main.</summary>
static class StartupHook
{
    /// <summary>The step of a commit of several save files at which the game waits to be killed, when it is set.</summary>
    public const string HoldVariable = "WINDOW_CHECK_HOLD_AT_STEP";

    /// <summary>The file that the game writes once it waits there.</summary>
    public const string HeldVariable = "WINDOW_CHECK_HELD";

    public static void Initialize()
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(HoldVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var holdAt) && holdAt >= 0)
            Journal.BeforeStep = step => WaitToBeKilled(step, holdAt);
        WatchFromInside();
    }

    static void WaitToBeKilled(int step, int holdAt)
    {
        if (step != holdAt)
            return;
        File.WriteAllText(Environment.GetEnvironmentVariable(HeldVariable)!, $"{step}");
        new ManualResetEventSlim().Wait();
    }

    static void WatchFromInside() => Task.Run(async () =>
    {
        while (Time.Frame == 0)
            await Task.Delay(5);
        Application.Post(() => Scenes.Root.Add(new SceneObject(nameof(Probe), new Probe())));
    });
}
