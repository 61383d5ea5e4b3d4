namespace Vexmaw;

// A boss's fall: the rewards, the record of it, and clearing the field for the next wave.
public sealed partial class EnemyBoss
{
    /// <summary>Pluton's last fall leaves the score here, so that the kill which ends the story is Baal's.</summary>
    const int ScoreBeforeLastBoss = 399;

    const float FadeTime = 1.5f;
    const float DisappearDelay = 1.5f;

    static readonly string[] TierNames = ["Normal", "Hard", "Expert", "Hell"];

    static readonly E.ACHIEVEMANT[] KillCounters =
        [E.ACHIEVEMANT.KILLCOUNTA, E.ACHIEVEMANT.KILLCOUNTB, E.ACHIEVEMANT.KILLCOUNTC, E.ACHIEVEMANT.KILLCOUNTD];

    public required SceneObject _boss3DeadEffect;
    public required ParticleSystem _boss4DeadEffect;

    public override void UnitDead()
    {
        CheckAchieve();
        var data = DataManager.Instance;
        TrackingManager.TrackStageComplete(Game._gameStage, data._weaponData[data.PlayerEquipID]._id);
        CountKill();

        // At 399 no wave jump stops the dark gauge, and it must not fill in the frame before the death clip's first event.
        if (Game.gameState == E.GAMESTATE.PLAY)
            Game.gameState = E.GAMESTATE.BOSS_DEAD;

        Fall();
        StopRoutine(_hellFireRutine);
        HideHellFire();
        PutAwayAttacks();
    }

    /// <summary>Records a boss's first fall at a tier, provided that he has fallen at every tier before it.</summary>
    public void CheckAchieve()
    {
        var (kind, tier) = (Game.GetStageTheme(), Tier);
        if (kind >= KillCounters.Length || tier >= TierNames.Length)
            return;
        for (var other = 0; other < TierNames.Length; other++)
        {
            if (Preferences.GetInt(KeyOf(other)) != (other < tier ? 1 : 0))
                return;
        }
        Preferences.SetInt(KeyOf(tier), 1);
        AchievemantManager.Instance.CheckArchievemant(KillCounters[kind], 1);

        string KeyOf(int ofTier) => $"Boss{kind + 1}{TierNames[ofTier]}";
    }

    public void EventDeadZoomIn()
    {
        var look = Game.GetStageTheme();
        Log.Info($"soundNameBoss : {look}");
        if (look <= Pluton)
            PlaySound(look < Pluton ? "SFX_boss1_die" : "SFX_boss3_die");
        Game.BossDeadZoomIn(_bossHead.Position);
    }

    public void EventDeadZoomOut() => Game.BossDeadZoomOut(_bossHead.Position);

    public void EventBoss3DeadStart() => _boss3AuraEffect.Active = false;

    public void EventBoss3DeadEffect()
    {
        _boss3DeadEffect.Active = true;
        StartRoutine(DeadAlpha());
    }

    public IEnumerator<Wait> DeadAlpha()
    {
        var start = Time.Now;
        for (var faded = 0f; faded < 1;)
        {
            faded = (Time.Now - start) / FadeTime;
            Tint(FadedTint(faded));
            yield return Wait.Frame;
        }
    }

    public void EventBoss4DeadParticleEnd()
    {
        PlaySound("SFX_golem_woo");
        ShowAura(false);
        _boss4GroundLight.Active = false;
        _boss4DeadEffect.Play();
    }

    public void EventBossDead() => StartRoutine(BossDisappear(), nameof(BossDisappear));

    public IEnumerator<Wait> BossDisappear()
    {
        _emTest.BossAppearFlag = false;
        yield return Wait.Seconds(DisappearDelay);
        var leavesPendantPiece = _monsters[Pluton].Active;
        HideModels();
        if (leavesPendantPiece)
            EventBoss4AppearGroundEnd();
    }

    void CountKill()
    {
        if (Game._gameScore != ScoreBeforeLastBoss)
        {
            Game.IncreaseGameScore(1);
        }
        else if (!_monsters[Pluton].Active && _monsters[Baal].Active)
        {
            AchievemantManager.Instance.CheckBoss();
            Game.IncreaseGameScore(1);
        }
    }
}
