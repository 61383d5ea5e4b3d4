namespace Vexmaw.Testing;

/// <summary>How one run went.</summary>
public sealed record RunReport
{
    /// <summary>The kills that it began with, after a jump or the ending.</summary>
    public int From { get; init; }

    /// <summary>The hero's damage per second of held attack, before critical hits.</summary>
    public float Firepower { get; init; }

    public int Kills { get; init; }
    public int Gold { get; init; }
    public bool ReachedEnding { get; init; }

    /// <summary>Real time, from the start of play to the time-out or the ending.</summary>
    public float Seconds { get; init; }

    /// <summary>The blows that met his guard or hurt him.</summary>
    public int Blows { get; init; }

    public int JustGuards { get; init; }

    /// <summary>How long each boss that fell had stood, in order.</summary>
    public float[] BossSeconds { get; init; } = [];

    /// <summary>What he bought after it.</summary>
    public int Purchases { get; init; }
}
