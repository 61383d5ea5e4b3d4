namespace Vexmaw;

// Which state may interrupt which, and the two events by which a clip hands control back.
public sealed partial class UnitPlayer
{
    /// <returns>False when the present state may not be left yet.</returns>
    public override bool PlayerStateChange(E.UNITSTATE state)
    {
        if (!MayChangeTo(state))
            return false;
        if (!base.PlayerStateChange(state))
            return true;

        // Whatever replaces the hit reaction also takes away the end event that would have cleared this.
        _isDamaged &= state == E.UNITSTATE.DAMAGED;

        // A tapped guard can fall with its counter before its release is due, and the next press cancels that release.
        _isActivedCounterAttack &= _isGuardMode || _isShieldClick;

        if (state is E.UNITSTATE.SATTACK_1 or E.UNITSTATE.SATTACK_2 or E.UNITSTATE.SATTACK_3)
        {
            SetAnimatorSpeed(1 / (1 + _passiveEffect._fastSkillMotion));
        }
        else
        {
            if (state != E.UNITSTATE.COUNT_ATTACK)
                SetAnimatorSpeed(_spdUpBuff && IsShot(state) ? AttackSpeedAfterJustGuardCalc() : 1);
            EventSwapToNormalWeapon();
        }

        // A guard that has fallen with its state (a jump takes him out of it) takes its flag along, or every later
        // change would sound as if the guard rose.
        if (!_isGuardMode)
            _animator.SetBool(GuardFlag, false);
        if (_animator.GetBool(GuardFlag))
            PlaySound("SFX_GuardOn");
        return true;
    }

    /// <summary>The clip has reached its change point: from here on anything may interrupt it.</summary>
    public void EventCanChangeState()
    {
        if (!_isGuardMode)
            _isCounterAttack = false;

        if (_isNoDamageMode && _isShieldClick)
        {
            ResolveGuardPressedDuringSkillShot();
            return;
        }
        _isNoDamageMode = false;
        _canChangeState = true;
    }

    /// <summary>The clip has ended: back to the guard if that is up, else to idle.</summary>
    /// <param name="key">The state of the clip that ended.</param>
    public void EventChangeState(string key)
    {
        if (_isGuardMode)
        {
            ReturnToGuard();
            return;
        }
        _isCounterAttack = false;
        _isShieldClick = false;
        _isDamaged = false;
        _isNoDamageMode = false;
        PlayerStateChange(E.UNITSTATE.IDLE);
    }

    static bool IsShot(E.UNITSTATE state) => Attacks.Contains(state) || state is E.UNITSTATE.CRITICAL_1 or E.UNITSTATE.CRITICAL_2;

    bool MayChangeTo(E.UNITSTATE state) =>
        !(state == E.UNITSTATE.IDLE && _state == E.UNITSTATE.IDLE) && (_canChangeState || CheckStateRank(_state, state) > 0);

    void ResolveGuardPressedDuringSkillShot()
    {
        _isShieldClick = false;
        if (!_isGuardReleaseWhileSkillShot)
        {
            // The guard was only noted during the shot. It rises now, with a just-guard window of its own, unless the run
            // refuses the press; then it stays noted, and rises at the clip's end.
            var noted = _isGuardMode;
            _isGuardMode = false;
            _isNoDamageMode = false;
            OnUnitGuard();
            if (!_isShieldClick)
                _isGuardMode = noted;
        }
        _isGuardReleaseWhileSkillShot = false;
    }

    void ReturnToGuard()
    {
        if (_isCounterAttack)
        {
            _isCounterAttack = false;
            if (_animator.State == GuardKey)
                return;
            _isGuardMode = false;
        }
        else if (_isDamaged)
        {
            _isDamaged = false;
            _isGuardMode = false;
            _state = E.UNITSTATE.IDLE;
        }
        else if (_isNoDamageMode)
        {
            _canChangeState = true;
            _isNoDamageMode = false;
        }
        EventGuardOn();
    }

    /// <summary>The events go on this run's animator and not on the shared clips, so each run has its own attack rate.</summary>
    void AddClipEvents()
    {
        _animation = _animator.Clips.Clips;
        foreach (var clip in _animation)
        {
            var key = clip.Name.Split('_')[1];
            var changeTime = _currentPlayerStat._dicStateData[key]._stateChangeTime;
            if (IsShot(StringToState(key)))
                changeTime = clip.Length / AttackSpeedPerSecCalc();

            if (key is "Dead" or "GuardOn" or GuardKey or "GuardOff" or "JumpDown")
                continue;
            if (key is not ("Damaged" or "JumpUp" or "SkipAction"))
                _animator.AddEvent(clip, new ClipEvent(MathF.Min(changeTime, clip.Length), nameof(EventCanChangeState)));
            _animator.AddEvent(clip, new ClipEvent(clip.Length, nameof(EventChangeState), key));
        }
    }
}
