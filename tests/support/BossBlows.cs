using System.Text.RegularExpressions;

namespace Vexmaw.Testing;

/// <summary>Tells the events with which a boss strikes or lets fly from those that only show or sound something.</summary>
public static partial class BossBlows
{
    public static bool Includes(ClipEvent clipEvent) => Pattern().IsMatch(clipEvent.Name);

    [GeneratedRegex(@"^Event(Boss\dAttack\d?|Boss4Fire\w+|LastBossAttack[1-6]|LastBossAttack7Effect)$")]
    private static partial Regex Pattern();
}
