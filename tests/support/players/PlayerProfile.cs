namespace Vexmaw.Testing;

/// <summary>How well a scripted player plays. Times are in seconds.</summary>
public sealed record PlayerProfile
{
    public static PlayerProfile OnlyAttacks { get; } = new() { Defends = false };

    /// <summary>Meets about 6 blows in 10 with a just guard.</summary>
    public static PlayerProfile Ordinary { get; } =
        new() { ReactionTime = 0.25f, TimingError = 0.11f, LapseChance = 0.1f, SkillShotDelay = 1.2f };

    /// <summary>Meets about 19 blows in 20 with a just guard.</summary>
    public static PlayerProfile Expert { get; } =
        new() { ReactionTime = 0.18f, TimingError = 0.025f, LapseChance = 0.03f, SkillShotDelay = 0.3f };

    /// <summary>Whether he uses the guard and the skill shot at all.</summary>
    public bool Defends { get; init; } = true;

    /// <summary>How old the picture is that he acts on.</summary>
    public float ReactionTime { get; init; }

    /// <summary>The standard deviation of the moment at which he raises the guard.</summary>
    public float TimingError { get; init; }

    /// <summary>The share of blows that he overlooks.</summary>
    public float LapseChance { get; init; }

    /// <summary>How long a loaded skill shot waits, on average, until he thinks of it.</summary>
    public float SkillShotDelay { get; init; }
}
