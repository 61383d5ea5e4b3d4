namespace Vexmaw;

// What breaks into its sequence: hit-stops, the lesson's cues and the end of the run.
public partial class CBaseEmemy
{
    const float GuardPromptDelay = 1;
    const float CounterPromptDelay = 0.7f;
    const float ReleaseFromLessonDelay = 2;

    /// <summary>It was summoned during the lesson, and does only what the lesson tells it.</summary>
    public bool _isTutorialMob;

    float clipSpeed = 1;
    int hitStops;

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

    protected override void LeaveTheField() => EnemyMoveEnd();

    protected override void SetClipSpeed(float speed)
    {
        clipSpeed = speed;
        _animator.Speed = hitStops > 0 ? 0 : speed;
    }

    static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    void After(float seconds, Action action) => StartRoutine(Delayed(seconds, action));

    IEnumerator<Wait> Freeze(float seconds)
    {
        hitStops++;
        SetClipSpeed(clipSpeed);
        yield return Wait.Seconds(seconds);
        hitStops--;
        SetClipSpeed(clipSpeed);
    }
}
