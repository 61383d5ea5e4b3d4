namespace Vexmaw;

// The road from Pluton's pendant pieces, past the last boss, to the ending. A run that has timed out does not take it.
public sealed partial class EnemyBoss
{
    const float PendantWait = 1.5f;
    const float SilenceBeforeOmen = 1f;
    const float OmenTime = 2f;
    const float WhiteOutTime = 1.5f;

    public required SceneObject _lastBossDeadEffect;

    public void EventBoss4AppearGroundEnd()
    {
        _boss4GroundEffect.Active = false;
        StartRoutine(GainPendantParts(), nameof(GainPendantParts));
    }

    public IEnumerator<Wait> GainPendantParts()
    {
        Game.GetPendantName();
        yield return Wait.Seconds(PendantWait);
    }

    public void EventPendantAnimationEnd() => _emTest.PendantAnimationFlag = false;

    public void EventCreateLastBoss()
    {
        _emTest.PendantAnimationFlag = false;
        Game.SayToEliseStone();
        StartRoutine(LastBossAppearEffectStart(), nameof(LastBossAppearEffectStart));
    }

    public IEnumerator<Wait> LastBossAppearEffectStart()
    {
        yield return Wait.Seconds(SilenceBeforeOmen);
        _lastBossAppearEffect.Active = true;
        yield return Wait.Seconds(OmenTime);
        HideModels();
        StartRoutine(CreateLastBoss(), nameof(CreateLastBoss));
    }

    public IEnumerator<Wait> CreateLastBoss()
    {
        yield return Wait.Frame;
        if (Game.IsRunOver)
            yield break;

        // He is in no stage's pool, so his kill is worth that of the boss before him.
        var data = DataManager.Instance;
        var row = data._enemyData[Settings._finalBossID];
        row._killCP = data._stageData[^2]._stagePoolData[^1]._killCP;
        EnemySummon(row, area: 0, mult: 1, isLastBoss: true);
    }

    public void EventLastBossDeadEffect() => _lastBossDeadEffect.Active = true;

    public void EventLastBossDead()
    {
        _lastBossDeadEffect.Get<ParticleSystem>().Stop();
        _emTest.BossAppearFlag = false;
        HideModels();
        Game.UnlockStoneElise();
    }

    public void EventShowEnding()
    {
        if (Game.IsRunOver)
            return;
        Game.FadeInWhiteBG();
        StartRoutine(WaitAndShow(), nameof(WaitAndShow));
    }

    public IEnumerator<Wait> WaitAndShow()
    {
        yield return Wait.Seconds(WhiteOutTime);

        // Baal's own gold has come in since his fall.
        Game.FinishStory();
        Scenes.Load(SceneIndex.Ending);
    }
}
