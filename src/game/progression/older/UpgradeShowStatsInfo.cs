namespace Vexmaw;

/// <summary>Lists the three passive skills of a dial.</summary>
public sealed class UpgradeShowStatsInfo : PassiveListPopup
{
    public void ShowStatsInfo(IReadOnlyList<string> passives, Vector3 localPosition)
    {
        Open(passives);
        Owner.LocalPosition = localPosition;
    }
}
