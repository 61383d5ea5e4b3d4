namespace Vexmaw;

// Acting out the sequence, and the stun that interrupts it.
public sealed partial class EnemyBoss
{
    public void EventReadyToNextAttack() => ReadyToNextAttack();

    /// <summary>A second stun neither restarts nor lengthens the first.</summary>
    public void UnitStun(float time)
    {
        EventStun(true);
        PlayerStateChange(E.UNITSTATE.STUN);
        if (_stun)
            return;
        StartRoutine(UnitStunRecovery(time));
        _stun = true;
    }

    public IEnumerator<Wait> UnitStunRecovery(float time)
    {
        yield return Wait.Seconds(time);
        if (_live)
            EndStun();
    }

    protected override void LeaveTheField() => Owner.Active = false;
}
