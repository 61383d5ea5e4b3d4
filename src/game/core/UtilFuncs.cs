namespace Vexmaw;

/// <summary>Small shared helpers: curves, digits, the keys of the tables and the tweens.</summary>
public static partial class UtilFuncs
{
    /// <summary>
    /// Adds gold, coins or counts. A sum past the largest number stops there: wrapping round would turn a rich player's
    /// gold negative, on screen and in the save.
    /// </summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Samples a cubic Bezier curve from its start up to, but without, its end.</summary>
    public static void calcBezier(
        Vector2 startPosition, Vector2 endPosition, Vector2 control1, Vector2 control2, float steps, out List<Vector2> result)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        var linear = 3 * (control1 - startPosition);
        var square = 3 * (startPosition - 2 * control1 + control2);
        var cubic = endPosition - startPosition + 3 * (control1 - control2);

        result = new List<Vector2>((int)steps + 1);
        for (float t = 0; t < 1; t += 1 / steps)
            result.Add(startPosition + t * (linear + t * (square + t * cubic)));
    }

    /// <summary>The velocity with which a thrown body arrives at a point after the given time.</summary>
    public static Vector2 CalculateInverseTrajectoryVelocity(
        Vector2 initialPosition, Vector2 terminalPosition, Vector2 gravity, float arrivalTime)
    {
        float time = MathF.Max(arrivalTime, Time.Step);
        return (terminalPosition - initialPosition) / time - 0.5f * gravity * time;
    }

    /// <summary>The decimal digits of a number, least significant first; none for 0 or less.</summary>
    public static void GetIntArray(int num, out List<int> result)
    {
        result = [];
        for (; num > 0; num /= 10)
            result.Add(num % 10);
    }

    public static E.PASSIVETYPE GetPassiveType(string? key) => key switch
    {
        "total_def_up" => E.PASSIVETYPE.DEFENCE,
        "critRate_add" => E.PASSIVETYPE.CIRICALRATE,
        "jguard_time_add" => E.PASSIVETYPE.JUSTGUARD,
        "ca_dmg_up" => E.PASSIVETYPE.COUNTERDAMAGE,
        "reload_hit_minus" => E.PASSIVETYPE.RELOAD,
        "spd_up_after_jguard" => E.PASSIVETYPE.SPEEDAFTERJUST,
        "fast_skill_motion" => E.PASSIVETYPE.FASTSKILLMOTION,
        "second_cp_down" => E.PASSIVETYPE.CPDOWN,
        "skill_dmg_up" => E.PASSIVETYPE.SKILLDMGUP,
        "shield" => E.PASSIVETYPE.SHIELD,
        "total_spd_up" => E.PASSIVETYPE.SPEED,
        "total_dmg_up" or _ => E.PASSIVETYPE.DAMAGE,
    };

    /// <summary>A counter goes by its own name in the tables, but for SUPERGUARD, which they call "SUPERCOUNTER".</summary>
    public static E.ACHIEVEMANT GetAchieveType(string? key) => key switch
    {
        "SUPERCOUNTER" => E.ACHIEVEMANT.SUPERGUARD,
        "SUPERGUARD" => E.ACHIEVEMANT.MAX_ACHIVEMANT,
        _ => MemberNamed(key, E.ACHIEVEMANT.MAX_ACHIVEMANT),
    };

    public static E.REWARDTYPE GetRewardType(string? key) => MemberNamed(key, E.REWARDTYPE.MAX_REWARDTYPE);

    // Enum.TryParse alone would also take numbers and lists of names.
    static T MemberNamed<T>(string? name, T fallback) where T : struct, Enum =>
        name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : fallback;
}
