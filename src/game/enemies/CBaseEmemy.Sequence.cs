namespace Vexmaw;

// Acts out the row's sequence of steps, or the lesson's cues.
public partial class CBaseEmemy
{
    const float GuardPromptDelay = 1;
    const float CounterPromptDelay = 0.7f;
    const float ReleaseFromLessonDelay = 2;

    public string _aiSeqKey = "";
    public List<Sequence> _aiSeqData = [];
    public int _aiState;

    /// <summary>The step lasts until its clip sends the ready event.</summary>
    public bool _aiWait;

    /// <summary>It was summoned during the lesson, and does only what the lesson tells it.</summary>
    public bool _isTutorialMob;

    Routine? _aiUpdateRutine;
    float clipSpeed = 1;
    int hitStops;

    /// <summary>Whether the step's clip is stretched to last the step's time.</summary>
    public static bool IsAttackLike(Sequence step) =>
        step._stateName is "Attack" or "Attack2" or "Attack3" or "PreAttack" or "PreAttack2" or "PreAttack3";

    public virtual IEnumerator<Wait> AIUpdate()
    {
        while (_live)
        {
            if (GameManager.Instance.gameState == E.GAMESTATE.OVER)
            {
                EnemyMoveEnd();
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

    public void UnitAttack()
    {
        if (_live)
            PlayerStateChange(E.UNITSTATE.ATTACK);
    }

    /// <summary>Holds its pose for so many seconds. Stops may overlap: it moves again when the last has ended.</summary>
    public void HitStop(float seconds) => StartRoutine(Freeze(seconds));

    public void TutorialPreAttack()
    {
        PlayerStateChange(E.UNITSTATE.PREATTACK);
        After(GuardPromptDelay, GameManager.Instance.TutorialShieldGo);
    }

    public void TutorialAutoPreAttack() => PlayerStateChange(E.UNITSTATE.PREATTACK);

    public void TutorialAutoPreAttackForCounter()
    {
        if (!PlayerStateChange(E.UNITSTATE.PREATTACK))
            return;
        if (!_emTest._isFirstCounter)
            After(CounterPromptDelay, GameManager.Instance.TutorialCounterGo);
        _emTest._isFirstCounter = true;
        GameManager.Instance.TutorialCounterTiming(true);
    }

    public void TutorialAttack() => PlayerStateChange(E.UNITSTATE.ATTACK);

    public void TutorialSeqAdd() => After(ReleaseFromLessonDelay, () =>
    {
        // One that came after the lesson is acting already, and must not get a second mind.
        StopRoutine(_aiUpdateRutine);
        _isTutorialMob = false;
        _aiUpdateRutine = StartRoutine(AIUpdate());
    });

    static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    void After(float seconds, Action action) => StartRoutine(Delayed(seconds, action));

    void SetClipSpeed(float speed)
    {
        clipSpeed = speed;
        _animator.Speed = hitStops > 0 ? 0 : speed;
    }

    IEnumerator<Wait> Freeze(float seconds)
    {
        hitStops++;
        SetClipSpeed(clipSpeed);
        yield return Wait.Seconds(seconds);
        hitStops--;
        SetClipSpeed(clipSpeed);
    }
}
