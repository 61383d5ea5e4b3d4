namespace Vexmaw;

/// <summary>What monsters and bosses share: they act out a sequence of steps from the table, unless they are stunned.</summary>
public abstract class SequenceUnit : CBaseUnit
{
    /// <summary>False from its death until the next summon.</summary>
    public bool _live;

    public bool _stun;
    public SceneObject? _stunObj;
    public string _aiSeqKey = "";
    public List<Sequence> _aiSeqData = [];
    public int _aiState;

    /// <summary>The step lasts until its clip sends the ready event.</summary>
    public bool _aiWait;

    protected Routine? _aiUpdateRutine;

    /// <summary>Whether the step's clip is stretched to last the step's time.</summary>
    public static bool IsAttackLike(Sequence step) =>
        step._stateName is "Attack" or "Attack2" or "Attack3" or "PreAttack" or "PreAttack2" or "PreAttack3";

    public virtual IEnumerator<Wait> AIUpdate()
    {
        while (_live)
        {
            if (GameManager.Instance.gameState == E.GAMESTATE.OVER)
            {
                LeaveTheField();
                yield break;
            }
            if (_stun || _aiSeqData.Count == 0)
            {
                yield return Wait.Frame;
                continue;
            }

            if (_aiState >= _aiSeqData.Count)
                _aiState = 0;
            var step = _aiSeqData[_aiState];
            PlayerStateChange(StringToState(step._stateName));
            if (step._stateTime == 0 || IsAttackLike(step))
            {
                if (step._stateTime != 0)
                    SetClipSpeed(_animator.StateLength / step._stateTime);
                _aiWait = true;
                while (_aiWait)
                    yield return Wait.Frame;
                SetClipSpeed(1);
            }
            else
            {
                yield return Wait.Seconds(step._stateTime + Rng.Range(-step._stateTime_range, step._stateTime_range));
            }
            _aiState++;
        }
    }

    public void ReadyToNextAttack()
    {
        _aiWait = false;
        UnitIdle();
    }

    public void UnitIdle()
    {
        if (_live)
            PlayerStateChange(E.UNITSTATE.IDLE);
    }

    public void EventStun(bool flag) => _stunObj?.Active = flag;

    /// <summary>The run is over.</summary>
    protected abstract void LeaveTheField();

    protected virtual void SetClipSpeed(float speed) => _animator.Speed = speed;

    protected void EndStun()
    {
        _stun = false;
        EventStun(false);
        _animator.SetTrigger("StunRecovery");
        PlayerStateChange(E.UNITSTATE.IDLE);
    }
}
