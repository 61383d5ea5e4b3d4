namespace Vexmaw;

// Passes the lesson's cues to the monster in front.
public sealed partial class EnemyManager
{
    /// <summary>The first counter's prompt has been shown. It is kept here, since the monster in front may change.</summary>
    public bool _isFirstCounter;

    public void TutorialPreAttack() => Cue(static enemy => enemy.TutorialPreAttack());

    public void TutorialAutoPreAttack() => Cue(static enemy => enemy.TutorialAutoPreAttack());

    public void TutorialAutoPreAttackForCounter() => Cue(static enemy => enemy.TutorialAutoPreAttackForCounter());

    public void TutorialAttack() => Cue(static enemy => enemy.TutorialAttack());

    public void TutorialSeqAdd() => Cue(static enemy => enemy.TutorialSeqAdd());

    void Cue(Action<CBaseEmemy> action) => StartRoutine(CueWhenSomebodyLives(action));

    /// <summary>A cue that nobody took would leave the lesson waiting for ever.</summary>
    IEnumerator<Wait> CueWhenSomebodyLives(Action<CBaseEmemy> action)
    {
        while (FirstLiving is null)
            yield return Wait.Frame;
        action(FirstLiving);
    }
}
