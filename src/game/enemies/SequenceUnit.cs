namespace Vexmaw;

/// <summary>What monsters and bosses share: they act out a sequence of steps from the table, unless they are stunned.</summary>
public abstract partial class SequenceUnit : CBaseUnit
{
    public required EnemyManager _emTest;

    /// <summary>False from its death until the next summon.</summary>
    public bool _live;

    public float _maxHP;
    public float _killCP;
    public int _minGold;
    public int _maxGold;
    public string _color = "";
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

    /// <summary>Comes to life with the row's figures, at the first step of its sequence.</summary>
    protected void TakeStats(EnemyData row, float mult)
    {
        _live = true;
        _maxHP = _hp = row._hp * mult;
        _attack = row._attack;
        _direction = row._direction;
        (_killCP, _minGold, _maxGold) = (row._killCP, row._minGold, row._maxGold);
        _aiSeqKey = row._aiSeq;
        _aiSeqData = DataManager.Instance.GetEnemySeqData(_aiSeqKey);
        _aiState = 0;
        _aiWait = false;
        _state = E.UNITSTATE.IDLE;
        SetClipSpeed(1);
        _animator.Rebind();
    }

    protected void EndStun()
    {
        _stun = false;
        EventStun(false);
        _animator.SetTrigger("StunRecovery");
        PlayerStateChange(E.UNITSTATE.IDLE);
    }
}
