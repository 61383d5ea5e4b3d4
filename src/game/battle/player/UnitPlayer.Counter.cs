/*
 * Runs what follows a blow caught in time. TakeHitOnGuard calls JustGuard, which raises the streak
 * and starts JustGuardDelay; after the hit-stop that routine launches a wave, clears the streak if
 * it was a super counter, and calls Counter for the clip and the haste. ShrugOffHit uses the same
 * hit-stop for a blow taken during a skill shot. Both share _hitStopsRunning, so each BeginHitStop
 * needs its EndHitStop.
 */
namespace Vexmaw;

// The just guard: its hit-stop, the counter that follows, and the super counter that ends a streak.
public sealed partial class UnitPlayer
{
    public required CounterSuccessManager _counterSuccessMgr;
    public required CounterSkillManager[] _csMgr;
    public required ParticleSystem _jguardEffect;
    public required SceneObject _spdUpBuffEffect;

    int _counterSuccessCount;
    int _csPoolOrder;
    bool _spdUpBuff;
    bool _skillshotdelaying;
    float _justGuardStopMotionTime;
    int _hitStopsRunning;
    float _speedAfterHitStop;

    /// <summary>Just guards in a row.</summary>
    public int CounterSuccessCount
    {
        get => _counterSuccessCount;
        set
        {
            _counterSuccessCount = value;
            _counterSuccessMgr.CountChanged(value);
        }
    }

    /// <summary>Leaves the guard's one just guard alone: the guard may have been raised anew during the hit-stop.</summary>
    public void Counter()
    {
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.JUSTGUARD, 1);
        _canChangeState = true;
        PlayerStateChange(E.UNITSTATE.COUNT_ATTACK);
        _isCounterAttack = true;
        _spdUpBuff = true;
        // Without this stop, the routine of an earlier counter would end the new haste too soon.
        StopRoutine(nameof(JustGuardBuff));
        StartRoutine(JustGuardBuff(), nameof(JustGuardBuff));
        PlaySound("SFX_GuardSuccess1");
    }

    void JustGuard()
    {
        if (InLesson)
            Game.AddTutorialCounterCount();
        // Marks this guard's just guard as used: TakeHitOnGuard then treats further blows as plain
        // ones until EventGuardOff clears the flag.
        _isActivedCounterAttack = true;
        CounterSuccessCount++;
        Game.CounterEffect();
        StartRoutine(JustGuardDelay());
        _jguardEffect.Play();
        PlaySound("SFX_JustGuard");
    }

    IEnumerator<Wait> JustGuardDelay()
    {
        BeginHitStop();
        yield return Wait.Seconds(_justGuardStopMotionTime);

        var effects = _csMgr[_csPoolOrder];
        // Three sets are used in the order 0, 1, 2, 0.
        _csPoolOrder = (_csPoolOrder + 1) % _csMgr.Length;
        // The streak was raised before the wait, so the third just guard in a row finds 3 here and
        // sends the super wave. A hit that hurts during the wait sets it to 0 and makes the wave a
        // plain one.
        if (_counterSuccessCount >= CounterSuccessManager.SuperCounterStreak)
        {
            AchievemantManager.Instance.CheckDailyAchieve(E.ACHIEVEMANT.SUPERGUARD, 1);
            effects.SkillActive(CounterSkillManager.SuperWave);
            CounterSuccessCount = 0;
        }
        else
        {
            effects.SkillActive(CounterSkillManager.PlainWave);
        }

        // The counter's state is set while the animator still stands, and only then is the
        // hit-stop released.
        Counter();
        EndHitStop();
    }

    IEnumerator<Wait> JustGuardBuff()
    {
        _spdUpBuffEffect.Active = true;
        yield return Wait.Seconds(_passiveEffect._spdUpAfterJguard);
        _spdUpBuff = false;
        _spdUpBuffEffect.Active = false;
    }

    void ShrugOffHit()
    {
        // Further blows during the short stop are ignored, so they neither lengthen it nor add
        // sparks.
        if (_skillshotdelaying)
            return;
        _skillshotdelaying = true;
        StartRoutine(SkillshotDelay());
        EmitGuardBurst();
    }

    IEnumerator<Wait> SkillshotDelay()
    {
        BeginHitStop();
        yield return Wait.Seconds(_justGuardStopMotionTime);
        EndHitStop();
        _skillshotdelaying = false;
    }

    /// <summary>Hit-stops can overlap, and only the first of them sees the speed to go back to.</summary>
    void BeginHitStop()
    {
        // If the first stop saves a speed of 1, a second that begins during it would find 0;
        // saving that would leave him frozen afterwards.
        if (_hitStopsRunning++ == 0)
            _speedAfterHitStop = _animator.Speed;
        _animator.Speed = 0;
        _emTest.JustGuardDelay();
    }

    void EndHitStop()
    {
        // The speed comes back only when the last overlapping stop ends.
        if (--_hitStopsRunning == 0)
            _animator.Speed = _speedAfterHitStop;
    }

    /// <summary>
    /// Also replaces the remembered speed, so that a hit-stop now running does not bring the old
    /// one back.
    /// </summary>
    void SetAnimatorSpeed(float speed) => _animator.Speed = _speedAfterHitStop = speed;
}
