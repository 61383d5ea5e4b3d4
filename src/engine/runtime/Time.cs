namespace Vexmaw.Engine;

/// <summary>The game's clocks, in seconds. All but <see cref="Clock"/> count frames, so a run replays exactly.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float Step = 1f / FramesPerSecond;

    static double sceneLoadedAt;

    /// <summary>How fast game time runs: 0 in a pause, less than 1 in slow motion. A scene change leaves it as it is.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    public static long Frame { get; private set; }
    public static float Now => (float)PreciseNow;
    public static float SinceSceneLoad => (float)(PreciseNow - sceneLoadedAt);

    /// <summary>The time since start-up, whatever the <see cref="Scale"/>.</summary>
    public static float Real => (float)PreciseReal;

    /// <summary>The date and the time of day.</summary>
    public static TimeProvider Clock => Runtime.Current.Host.Clock;

    internal static double PreciseNow { get; private set; }
    internal static double PreciseReal => Frame / (double)FramesPerSecond;

    internal static void Reset() => (Scale, Delta, Frame, PreciseNow, sceneLoadedAt) = (1, 0, 0, 0, 0);

    internal static void MarkSceneLoad() => sceneLoadedAt = PreciseNow;

    internal static void Advance()
    {
        Frame++;
        Delta = Step * Scale;
        PreciseNow += Scale / (double)FramesPerSecond;
    }
}
