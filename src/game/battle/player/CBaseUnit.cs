namespace Vexmaw;

/// <summary>What the hero, the monsters and the bosses share: a state, and the clip that each state starts.</summary>
public class CBaseUnit : Component
{
    protected const string IdleKey = "Idle";
    protected const string GuardKey = "Guard";
    protected const string GuardFlag = GuardKey + "_Bool";

    /// <summary>The animator keys, in the order of <see cref="E.UNITSTATE"/>.</summary>
    static readonly string[] StateKeys =
    [
        IdleKey, "Attack1", "Attack2", "Attack3", GuardKey, "CounterAttack", "Damaged", "Dead", "DeadCRPT",
        "SAttack1", "SAttack2", "SAttack3", "PreAttack", "PreAttack2", "PreAttack3", "Stun", "Attack4", "Attack5",
        "Critical1", "Critical2", "JumpUp", "JumpDown", "SkipAction", "Attack6", "Attack7",
    ];

    public required Animator _animator;
    public IReadOnlyList<Clip> _animation = [];
    public E.DIRECTION _direction;
    public E.UNITSTATE _state;
    public float _hp;
    public float _attack;
    public float _justGuardTime = 0.5f;

    /// <summary>When the guard went up, on the scene's clock.</summary>
    public float _guardTime;

    public bool _isLive = true;

    /// <summary>The state may be left whatever the ranks say.</summary>
    public bool _canChangeState;

    public bool _isGuardMode;

    /// <summary>This raising of the guard has already had its counter.</summary>
    public bool _isActivedCounterAttack;

    public bool _isCounterAttack;
    public bool _isDamaged;
    public bool _isNoDamageMode;

    public static string? StateToKey(E.UNITSTATE state) => (uint)state < StateKeys.Length ? StateKeys[(int)state] : null;

    /// <summary>Reads a state as the tables spell it; anything unknown is idle.</summary>
    public static E.UNITSTATE StringToState(string? state) =>
        state == "Attack" ? E.UNITSTATE.ATTACK : (E.UNITSTATE)Math.Max(0, Array.IndexOf(StateKeys, state));

    /// <returns>1 when <paramref name="toState"/> has the higher rank, -1 when it has the lower, 0 for a tie.</returns>
    public static int CheckStateRank(E.UNITSTATE fromState, E.UNITSTATE toState) =>
        Math.Sign(RankOf(toState) - RankOf(fromState));

    /// <returns>False when the unit is dead.</returns>
    public virtual bool PlayerStateChange(E.UNITSTATE state)
    {
        if (!_isLive)
            return false;

        if (state == E.UNITSTATE.GUARD && _isGuardMode)
        {
            if (_animator.State != GuardKey)
                _animator.Play(GuardKey);
            return true;
        }

        // A guard that turns into a counter stays up until the counter is over.
        if (_state == E.UNITSTATE.COUNT_ATTACK || (_state == E.UNITSTATE.GUARD && state != E.UNITSTATE.COUNT_ATTACK))
            _isGuardMode = false;

        if (state == E.UNITSTATE.GUARD)
        {
            _isGuardMode = true;
            _animator.SetBool(GuardFlag, true);
        }
        else
        {
            _animator.SetTrigger(IdleKey);
        }
        if (StateToKey(state) is { } key)
            _animator.SetTrigger(key);

        _state = state;
        _canChangeState = false;
        return true;
    }

    static int RankOf(E.UNITSTATE state) => DataManager.Instance._playerData._dicStateData[StateKeys[(int)state]]._rank;
}
