namespace Vexmaw;

// The hero's jump to the next wave, and its start once he has landed.
public sealed partial class GameManager
{
    public void StartNextWave()
    {
        if (IsRunOver)
            return;
        _uiMgr.DisplayStageName();
        StartRoutine(StartNextSummon());
    }

    IEnumerator<Wait> PlayerJumpAction()
    {
        gameState = E.GAMESTATE.JUMP;
        while (_enemyManager._bossAppear || _enemyManager._pendantAnimationFlag)
            yield return Wait.Frame;
        _testPlayer.PlayerJumpUpAction();
    }

    IEnumerator<Wait> StartNextSummon()
    {
        yield return Wait.Seconds(FirstSummonDelay);

        // The gauge may have filled since the landing.
        if (!IsRunOver)
            _enemyManager.SummonReStart();
    }
}
