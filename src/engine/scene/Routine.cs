namespace Vexmaw.Engine;

/// <summary>A timed sequence that can be stopped and later taken up where it left off.</summary>
public sealed class Routine
{
    /// <summary>Keeps a wait of a whole number of frames from taking one more through rounding.</summary>
    const double Tolerance = 1e-5;

    readonly IEnumerator<Wait> steps;
    Wait wait;
    double dueAt;
    long yieldedInFrame;
    bool yieldedAtEndOfFrame;
    bool stepping;
    Routine? waiter;

    public Routine(IEnumerator<Wait> steps, string? name = null)
    {
        (this.steps, Name) = (steps, name);
        BeginCount++;
    }

    /// <summary>For the benchmark: a frame that neither makes nor starts one has little reason to allocate.</summary>
    public static long BeginCount { get; internal set; }

    public bool IsRunning => Host is not null;
    public bool HasEnded { get; private set; }

    internal string? Name { get; }
    internal bool IsListed { get; set; }

    internal Component? Host
    {
        get;
        set
        {
            field?.RoutineCount -= 1;
            field = value;
            field?.RoutineCount += 1;
        }
    }

    internal void Stop() => Host = null;

    internal bool IsDue(bool endOfFrame) => wait.Kind switch
    {
        WaitKind.EndOfFrame => endOfFrame && (yieldedInFrame < Time.Frame || !yieldedAtEndOfFrame),
        _ when endOfFrame || yieldedInFrame == Time.Frame => false,
        WaitKind.GameTime => Time.PreciseNow >= dueAt,
        WaitKind.RealTime => Time.PreciseReal >= dueAt,
        _ => !wait.Awaited!.IsRunning,
    };

    internal void Step()
    {
        // A routine that restarts itself is already taking the step that the restart asks for.
        if (stepping)
            return;
        stepping = true;
        do
            HasEnded = !TryMoveNext();
        while (!HasEnded && IsRunning && steps.Current.Awaited is { IsRunning: false });
        stepping = false;

        if (HasEnded)
            End();
        else
            BeginWait(steps.Current);
    }

    bool TryMoveNext()
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    void BeginWait(Wait next)
    {
        wait = next;
        yieldedInFrame = Time.Frame;
        yieldedAtEndOfFrame = Runtime.Current.Routines.AtEndOfFrame;
        dueAt = (next.Kind == WaitKind.GameTime ? Time.PreciseNow : Time.PreciseReal) + next.Duration - Tolerance;
        next.Awaited?.waiter = this;
    }

    void End()
    {
        Stop();
        if (waiter is { IsRunning: true } && waiter.wait.Awaited == this)
            waiter.Step();
    }
}
