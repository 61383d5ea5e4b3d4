namespace Vexmaw;

// Raising and lowering the guard, and what a blow does to it.
public sealed partial class UnitPlayer
{
    const float MinGuardTime = 0.5f;
    const float LessonGrace = 0.05f;

    /// <summary>Keeps rounding from deciding a blow that lands on the window's last frame.</summary>
    const float ClockTolerance = 1e-3f;

    static readonly int[] GuardBurstSizes = [20, 1, 1, 25];

    public required ParticleSystem[] _guardEffect;
    public required Animator _guardAnim;

    /// <summary>The guard button is held, which is not the same as the guard being up.</summary>
    public bool _isShieldClick;

    bool _isGuardReleaseWhileSkillShot;
    float _guardDmgRate;

    public void OnUnitGuard()
    {
        if (!MayFight || (InLesson && !TakeLessonGuardPress()))
            return;

        _isGuardReleaseWhileSkillShot = false;
        if (!_isShieldClick && (!_isNoDamageMode || _canChangeState))
        {
            StopRoutine(nameof(GuardRelease));
            EventGuardOn();
        }
        else if (_isNoDamageMode)
        {
            // A skill shot is not cut short: the guard is noted and shows after it.
            _isGuardMode = true;
            _animator.SetBool(GuardFlag, true);
        }
        _isShieldClick = true;
    }

    public void OnUnitGuardRelease()
    {
        if (Game.GetTutorialSeq() == LessonStep.GuardHold)
            RestartGuardLesson();

        if (_isNoDamageMode)
            _isGuardReleaseWhileSkillShot = true;
        else
            _isShieldClick = false;

        var held = Time.SinceSceneLoad - _guardTime;
        if (held >= MinGuardTime || _isCounterAttack)
            LowerGuard();
        else
            StartRoutine(GuardRelease(MinGuardTime - held), nameof(GuardRelease));
    }

    public void EventGuardOn()
    {
        if (_isDamaged)
        {
            _isGuardMode = true;
            return;
        }

        if (!_isGuardMode)
            _guardTime = Time.SinceSceneLoad;
        PlayerStateChange(E.UNITSTATE.GUARD);
        _isNoDamageMode = false;

        // A guard noted during a hit reaction has not set the flag, and only the flag's fall ends the guard's clip.
        if (_isGuardMode)
            _animator.SetBool(GuardFlag, true);
    }

    public void EventGuardOff()
    {
        _animator.SetBool(GuardFlag, false);
        _isGuardMode = false;
        _isActivedCounterAttack = false;
        _isCounterAttack = false;
        _state = E.UNITSTATE.IDLE;
    }

    /// <returns>Whether the lesson is ready for a guard.</returns>
    static bool TakeLessonGuardPress()
    {
        if (Game._isGuardBlock || !(Game.GetTutorialShieldBtn() || Game.GetTutorialSeq() >= LessonStep.GuardHold))
            return false;

        Game.SetTutorialOff(LessonStep.GuardPress);
        if (Game.GetTutorialSeq() == LessonStep.JustGuards)
            Game.TutorialEnemyAttackForCounter();
        return true;
    }

    static void RestartGuardLesson()
    {
        Game.TutroialGuardReset();
        Game.ShowTutorialDialogue("TEXT_TUTO_TALK_GUARD2", true);
    }

    IEnumerator<Wait> GuardRelease(float delay)
    {
        yield return Wait.Seconds(delay);
        LowerGuard();
    }

    void LowerGuard()
    {
        SoundManager.Instance.StopGuardSound();
        EventGuardOff();
    }

    void TakeHitOnGuard(float damage)
    {
        var window = JustGuardTimeCalc() + (InLesson ? LessonGrace : 0) + ClockTolerance;
        var just = !_isActivedCounterAttack && (Time.SinceSceneLoad <= _guardTime + window || Game._bTutorialMustCounter);
        if (just)
            Game._bTutorialMustCounter = false;

        if (InLesson && Game.GetTutorialSeq() == LessonStep.GuardHold)
        {
            Game.TutorialGuardCountUp();
        }
        else if (just)
        {
            JustGuard();
            return;
        }
        else if (InLesson && Game.GetTutorialSeq() == LessonStep.JustGuards)
        {
            Game.ShowTutorialDialogue("TEXT_TUTO_JUSTGUARD_FAIL_FAST", true);
        }
        PlainGuard(damage);
    }

    void PlainGuard(float damage)
    {
        _animator.SetBool(GuardFlag, true);
        _animator.Play(GuardKey);
        if (_isDamaged)
        {
            // The guard has replaced the hit reaction, whose end event will now never come.
            _isDamaged = false;
            _state = E.UNITSTATE.GUARD;
        }

        Suffer(DefenceCalc(damage) * _guardDmgRate);
        Shudder();
        PlaySound("SFX_GuardSuccess1");
        EmitGuardBurst();
    }

    void Shudder() => _guardAnim.Play("Player_Budlebudle");

    void EmitGuardBurst()
    {
        for (var i = 0; i < GuardBurstSizes.Length; i++)
            _guardEffect[i].Emit(GuardBurstSizes[i]);
    }
}
