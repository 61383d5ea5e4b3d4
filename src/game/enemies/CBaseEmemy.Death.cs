namespace Vexmaw;

// Dies, pays out, fades and returns to the pool.
public partial class CBaseEmemy
{
    const int KillOrbs = 3;
    const float KillOrbShare = 0.33f;
    const float FadeTime = 0.5f;
    const float FadedAlpha = 0.5f;
    const float WalkOutTime = 1;

    public required ParticleSystem _enemyDeadEffect;

    bool killUncounted;

    public void UnitMustDead()
    {
        if (!_live)
            return;
        _hp = 0;
        _hpSlider.amount = 0;
        UnitDead();
    }

    public void UnitDead()
    {
        var game = GameManager.Instance;
        HideSpells();
        _preAttackNoticeParticle?.Active = false;
        game.IncreaseGameScore(1);
        _collider.Enabled = false;
        EndStun();
        PlayerStateChange(E.UNITSTATE.DEAD);
        SetClipSpeed(1);

        game.CoinDrain(Owner.Position, Rng.Range(_minGold, _maxGold));
        for (var i = 0; i < KillOrbs; i++)
            game.SoulDrain(Owner.Position, _killCP * KillOrbShare, killDrain: true);

        _live = false;
        killUncounted = true;
        Owner.Name = "Dead";
        _hpSlider.Owner.Active = false;
        StartRoutine(FadeAndWalkOut());
        StopRoutine(nameof(EnemyMoveTo));
        StopRoutine(_aiUpdateRutine);
    }

    public void EventDeadEffect() => PlayAtSpine(_enemyDeadEffect);

    IEnumerator<Wait> FadeAndWalkOut()
    {
        var start = Time.Now;
        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.Frame;
            progress = Mathf.Clamp01((Time.Now - start) / FadeTime);
            ShowFade(progress);
        }

        yield return Wait.For(StartRoutine(_emTest.EnemyDead(_area, WalkOutTime)));
        ParkAndCountKill();
    }

    void ShowFade(float progress)
    {
        var tint = Color.Lerp(Color.White, Color.Black.WithAlpha(FadedAlpha), progress);
        Tint(_meshRenderer, tint);
        Tint(_weaponRender, tint);
        _shadow?.Get<SpriteRenderer>().Tint = Color.White.WithAlpha(1 - progress);
    }

    void ParkAndCountKill()
    {
        Owner.Position = ParkingPlace;
        if (killUncounted)
            AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 1);
        killUncounted = false;
    }
}
