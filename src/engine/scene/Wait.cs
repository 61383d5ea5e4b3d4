namespace Vexmaw.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Routine? Awaited;

    Wait(WaitKind kind, float duration = 0, Routine? awaited = null) => (Kind, Duration, Awaited) = (kind, duration, awaited);

    /// <summary>Until the next frame, whatever the time scale.</summary>
    public static Wait Frame => new(WaitKind.RealTime);

    /// <summary>Until the late updates are over: this frame's, or the next one's if they already are.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Until another routine has ended or been stopped; no wait at all if it already has.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, awaited: routine);
}

enum WaitKind
{
    RealTime,
    GameTime,
    EndOfFrame,
    Routine,
}
