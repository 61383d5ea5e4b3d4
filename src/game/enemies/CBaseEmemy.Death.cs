/*
 * UnitDead scores the kill at once and starts FadeAndWalkOut, which fades the body for half a
 * second, has the manager free the lane, waits a further second and then parks the object.
 * UnitMustDead empties a living monster's health and bar first, then takes the same path. The
 * killUncounted flag lets each death count once towards the achievement, whether the routine
 * reaches its end or the next summon cuts it off.
 */
namespace Vexmaw;

// Dies, pays out, fades and returns to the pool.
public partial class CBaseEmemy
{
    const float FadeTime = 0.5f;
    const float WalkOutTime = 1;

    public required ParticleSystem _enemyDeadEffect;

    /// <summary>Answers the killing shot at once; the body dissolves only when it has fallen.</summary>
    public required ParticleSystem SlainEffect;

    bool killUncounted;

    public void UnitMustDead()
    {
        if (!_live)
            return;
        _hp = 0;
        _hpSlider.amount = 0;
        UnitDead();
    }

    public override void UnitDead()
    {
        HideSpells();
        SlainEffect.Play();
        _preAttackNoticeParticle?.Active = false;
        GameManager.Instance.IncreaseGameScore(1);
        Fall();
        killUncounted = true;
        StartRoutine(FadeAndWalkOut());
        StopRoutine(nameof(EnemyMoveTo));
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

        // The lane is read only now, because EnemyMoveNext may have changed _area during the fade.
        // The manager puts the monster back in its pool before the wait, not after it.
        yield return Wait.For(StartRoutine(_emTest.EnemyDead(_area, WalkOutTime)));
        ParkAndCountKill();
    }

    void ShowFade(float progress)
    {
        var tint = FadedTint(progress);
        Tint(tint);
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
