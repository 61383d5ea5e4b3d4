namespace Vexmaw;

// Passes the lesson's cues to the monster in front.
public sealed partial class EnemyManager
{
    /// <summary>The notice before the first counter has been shown. It is kept here, since the monster in front may change.</summary>
    public bool _isFirstCounter;

    CBaseEmemy? Front => _enemyLive.Count > 0 ? _enemyLive[0] : null;

    public void TutorialPreAttack() => Front?.TutorialPreAttack();

    public void TutorialAutoPreAttack() => Front?.TutorialAutoPreAttack();

    public void TutorialAutoPreAttackForCounter() => Front?.TutorialAutoPreAttackForCounter();

    public void TutorialAttack() => Front?.TutorialAttack();

    public void TutorialSeqAdd() => Front?.TutorialSeqAdd();
}
