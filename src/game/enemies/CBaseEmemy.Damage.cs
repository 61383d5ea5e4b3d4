namespace Vexmaw;

// Takes shots, counters and stuns.
public partial class CBaseEmemy
{
    const int LessonDamage = 1;
    const int LessonKillingDamage = 1000;
    const float FlashTime = 0.1f;
    const float HitEffectLift = 0.5f;
    const string GuardedWobble = "Mon_Budlebudle";
    const string HurtWobble = "Mon_BudleDamage";

    static readonly Color FlashTint = new(1, 0, 0, 0.8f);

    public required ParticlePlayEmit _hitEffectPlayEmit;
    public required ParticleSystem[] _hitEffect;
    public required ParticleSystem _crihitEffect;
    public required ParticleSystem _counterEffect;
    public required ParticleSystem _skillHitEffect;
    public required Animator _skillHitAnim;
    public required ParticleSystem _guardEffect;
    public required Animator _guardAnim;

    static bool InLesson => GameManager.Instance.gameState == E.GAMESTATE.TUTORIAL;

    public void UnitDamaged(float damage, bool isCritical, bool isGaurd, bool isMustDead)
    {
        if (!_live)
            return;
        if (InLesson)
            damage = isMustDead ? LessonKillingDamage : LessonDamage;

        if (Survives((int)MathF.Max(damage, 1), isCritical))
        {
            Flinch(isGaurd);
            GameManager.Instance.SoulDrain(Owner.Position, DataManager.Instance._playerData._attackCP, killDrain: false);
        }

        if (isGaurd)
            _guardEffect.Play();
        else
            ShowHit(isCritical);
    }

    public void UnitCounterDamaged(float multiple)
    {
        if (!_live)
            return;
        var game = GameManager.Instance;
        _counterEffect.Emit(1);
        if (!Survives(InLesson ? LessonDamage : (int)(game.GetPlayerCounterDamage() * multiple), isCritical: false))
            return;

        Flinch(guarded: false);
        HeroHits.SendCounterOrbs(Owner);
    }

    public void UnitSkillHitEffect()
    {
        _skillHitEffect.Play();
        _skillHitAnim.Owner.Active = true;
        _skillHitAnim.Play("Hit");
    }

    public void UnitStun(float time)
    {
        _stun = true;
        EventStun(true);
        PlayerStateChange(E.UNITSTATE.STUN);
        After(time, () =>
        {
            if (_live)
                EndStun();
        });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HeroHits.CounterMultiple(other) is { } multiple)
            UnitCounterDamaged(multiple);
    }

    /// <summary>Takes the damage, and dies of it if it must.</summary>
    bool Survives(int damage, bool isCritical)
    {
        HeroHits.PlaySound();
        GameManager.Instance.DisplayDmg(damage, playerDamage: false, Owner.Position.XY(), isCritical);
        _hp -= damage;
        _hpSlider.amount = _hp / _maxHP;
        if (_hp <= 0)
            UnitDead();
        return _live;
    }

    void Flinch(bool guarded)
    {
        _guardAnim.Play(guarded ? GuardedWobble : HurtWobble);
        if (!guarded)
            StartRoutine(RedFlash());
        _animator.SetTrigger("Damaged");
    }

    IEnumerator<Wait> RedFlash()
    {
        Tint(_meshRenderer, FlashTint);
        yield return Wait.Seconds(FlashTime);
        Tint(_meshRenderer, Color.White);
    }

    void ShowHit(bool isCritical)
    {
        var (min, max) = body.HitBounds;
        var point = new Vector3(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y) + HitEffectLift, 0);
        HeroHits.ShowEffect(_hitEffectPlayEmit, _hitEffect, _crihitEffect, body.Owner.LocalPosition + point, isCritical);
    }
}
