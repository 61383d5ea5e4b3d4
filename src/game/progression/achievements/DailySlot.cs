namespace Vexmaw;

/// <summary>How far a daily task has come.</summary>
public enum DailyState
{
    InProgress,
    Claimable,
    Claimed,
}

/// <summary>The stored preferences of one of the day's five tasks.</summary>
public sealed class DailySlot
{
    public const int Count = 5;

    readonly string rowKey, valueKey, stateKey;

    DailySlot(int slot) => (rowKey, valueKey, stateKey) = ($"Daily{slot}", $"Daily{slot}Value", $"Daily{slot}Reward");

    public static IReadOnlyList<DailySlot> All { get; } = [.. Enumerable.Range(0, Count).Select(slot => new DailySlot(slot))];

    /// <summary>Its row in the table of daily tasks.</summary>
    public int Row
    {
        get => Preferences.GetInt(rowKey);
        set => Preferences.SetInt(rowKey, value);
    }

    public int Value
    {
        get => Preferences.GetInt(valueKey);
        set => Preferences.SetInt(valueKey, value);
    }

    public DailyState State
    {
        get => (DailyState)Preferences.GetInt(stateKey);
        set => Preferences.SetInt(stateKey, (int)value);
    }
}
