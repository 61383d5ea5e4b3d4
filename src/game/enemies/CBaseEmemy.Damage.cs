namespace Vexmaw;

// Takes shots, counters and stuns.
public partial class CBaseEmemy
{
    const int LessonDamage = 1;
    const int LessonKillingDamage = 1000;
    const string GuardedWobble = "Mon_Budlebudle";
    const string HurtWobble = "Mon_BudleDamage";

    public required ParticleSystem _counterEffect;
    public required Animator _guardAnim;

    static bool InLesson => GameManager.Instance.gameState == E.GAMESTATE.TUTORIAL;

    public void UnitDamaged(float damage, bool isCritical, bool isGaurd, bool isMustDead)
    {
        if (!_live)
            return;
        PlayHitSound();
        if (InLesson)
            damage = isMustDead ? LessonKillingDamage : LessonDamage;

        if (Survives((int)MathF.Max(damage, 1), isCritical))
        {
            Flinch(isGaurd);
            SendHitOrb(Owner);
        }

        if (isGaurd)
            _guardEffect.Play();
        else
            ShowWeaponHit(body.Owner.LocalPosition.XY() + RandomHitPoint(body.HitBounds), isCritical);
    }

    public override void UnitCounterDamaged(float multiple)
    {
        if (!_live)
            return;
        PlayHitSound();
        _counterEffect.Emit(1);
        if (!Survives(InLesson ? LessonDamage : (int)(GameManager.Instance.GetPlayerCounterDamage() * multiple)))
            return;

        Flinch(guarded: false);
        SendCounterOrbs();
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

    void Flinch(bool guarded)
    {
        _guardAnim.Play(guarded ? GuardedWobble : HurtWobble);
        if (!guarded)
            StartRoutine(RedFlash());
        _animator.SetTrigger("Damaged");
    }

    IEnumerator<Wait> RedFlash()
    {
        Flash(HitFlash);
        yield return Wait.Seconds(FlashTime);
        Flash(default);
    }
}
