namespace Vexmaw;

// Acting out the sequence, and the stun that interrupts it.
public sealed partial class EnemyBoss
{
    public bool _stun;
    public string _aiSeqKey = "";

    List<Sequence> _aiSeqData = [];
    int _aiState;
    bool _aiWait;
    Routine? _aiUpdateRutine;
    SceneObject? _stunObj;

    public IEnumerator<Wait> AIUpdate()
    {
        while (_live)
        {
            if (Game.gameState == E.GAMESTATE.OVER)
            {
                Owner.Active = false;
                yield break;
            }
            if (_stun)
            {
                yield return Wait.Frame;
                continue;
            }

            if (_aiState >= _aiSeqData.Count)
                _aiState = 0;
            var step = _aiSeqData[_aiState];
            PlayerStateChange(StringToState(step._stateName));
            if (step._stateTime == 0 || CBaseEmemy.IsAttackLike(step))
            {
                if (step._stateTime != 0)
                    _animator.Speed = _animator.StateLength / step._stateTime;
                _aiWait = true;
                while (_aiWait)
                    yield return Wait.Frame;
                _animator.Speed = 1;
            }
            else
            {
                yield return Wait.Seconds(step._stateTime + Rng.Range(-step._stateTime_range, step._stateTime_range));
            }
            _aiState++;
        }
    }

    public void EventReadyToNextAttack()
    {
        _aiWait = false;
        UnitIdle();
    }

    public void UnitIdle()
    {
        if (_live)
            PlayerStateChange(E.UNITSTATE.IDLE);
    }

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

    public void EventStun(bool flag) => _stunObj?.Active = flag;

    void EndStun()
    {
        _stun = false;
        EventStun(false);
        _animator.SetTrigger("StunRecovery");
        PlayerStateChange(E.UNITSTATE.IDLE);
    }
}
