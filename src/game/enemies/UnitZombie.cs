namespace Vexmaw;

/// <summary>The pooled monster of the battle scene, which acts out its sequence as it stands.</summary>
public sealed class UnitZombie : CBaseEmemy
{
    public override IEnumerator<Wait> AIUpdate() => base.AIUpdate();
}
