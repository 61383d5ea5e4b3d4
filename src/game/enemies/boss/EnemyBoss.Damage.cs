/*
 * Settles what a shot, a skill shot or a counter does to the boss. Each of the three entry methods
 * gives up unless he can be hit, then decides from his defence flags whether the blow is dodged,
 * blocked or absorbed. What is left goes to the hell fire while that is lit, and otherwise to his
 * own health through Survives, and he flinches only if he lives through it.
 */
namespace Vexmaw;

// What the hero's shots, skill shots and counters do to a boss.
public sealed partial class EnemyBoss
{
    const float ShieldSparkDistance = 1.1f;
    const float GhostSparkDistance = 1f;

    static readonly Vector2 HellFireHitOffset = new(-0.2f, 0.5f);

    public required Animator _gaurdAnim;

    /// <summary>Where on the body shots land, from between the feet.</summary>
    public required Rect _bodyBounds;

    /// <summary>A hit during the entrance would cut off the clip whose last event gives the run back to the player.</summary>
    bool CanBeHit => _live && !_notReady;

    Vector2 Place => Owner.Position.XY();

    /// <returns>Whether the shot met anything, a defence included.</returns>
    public bool UnitDamaged(float damage, bool isCritical, bool isGaurd)
    {
        if (!CanBeHit)
            return false;
        PlayHitSound();
        // A stunned boss neither dodges nor blocks shots. The hit sound has already played when a
        // shot misses.
        if (IsMiss && !_stun)
        {
            Game.DisplayMiss(Place);
            return false;
        }

        var blocked = !_stun && (IsSecret || IsIgnore);
        if (blocked)
            ShowBlock();

        // The cast drops the fraction, so 12.9 takes 12. A blocked shot goes on with 0: he still
        // flinches and the orb is still sent.
        var points = blocked ? 0 : (int)damage;
        if (IsHellFireLit)
        {
            WearHellFire(points, isCritical);
            SendHitOrb(_hellFireTrans);
        }
        else if (Survives(points, isCritical, showsNumber: !blocked))
        {
            Flinch(isGaurd);
            SendHitOrb(Owner);
        }

        if (isGaurd)
            _guardEffect.Play();
        else
            ShowWeaponHit(HitPoint(), isCritical);
        return true;
    }

    /// <returns>Whether it struck the body of Murmur or of Bormos.</returns>
    public bool UnitSkillDamaged(float damage, float time)
    {
        if (!CanBeHit)
            return false;

        // The name outranks the stage's theme, and for Baal none of the cases below applies, so he
        // takes skill damage in full.
        var kind = Owner.Name.Contains(LastBossName) ? Baal : Game.GetStageTheme();
        var blocked = (kind == Lethe && IsIgnore) || (kind == Bormos && IsSecret);
        switch (kind)
        {
            case Lethe when blocked:
                KillGhost();
                break;
            case Bormos when blocked:
                EventBoss2ShieldHit();
                break;
            case Murmur when IsMiss:
                Game.DisplayMiss(Place);
                return false;
            case Murmur:
                // Must come before UnitStun, which sets _stun; a repeated hit during a stun shows
                // no new mark.
                if (!_stun)
                    ShowWeakness(_bossHead);
                UnitStun(time);
                break;
        }
        if (blocked)
            Game.DisplayBlock(Place);

        var points = blocked ? 0 : (int)damage;
        if (IsHellFireLit)
        {
            WearHellFire(points, isCritical: false);
            ShowSkillHit(_hellFireTrans);
        }
        else if (Survives(points, showsNumber: !blocked))
        {
            Flinch();
            ShowSkillHit(Owner);
        }
        // The pattern takes in both names before && applies, so a block rules out either.
        return kind is Murmur or Bormos && !blocked;
    }

    public override void UnitCounterDamaged(float multiple)
    {
        if (!CanBeHit)
            return;

        var kind = Game.GetStageTheme();
        var absorbed = (kind == Lethe && IsIgnore) || (kind == Bormos && IsSecret) || (kind == Murmur && IsMiss);
        var points = absorbed ? 0 : (int)(Game.GetPlayerCounterDamage() * multiple);
        if (absorbed && kind == Bormos)
            WearShield();
        PlayHitSound();
        // Ends absorbed counters, and also those that the cast cuts to nothing, such as 0.9; the
        // shield has been worn by then.
        if (points == 0)
            return;

        if (IsHellFireLit)
        {
            WearHellFire(points, isCritical: false);
        }
        else if (Survives(points))
        {
            Flinch();
            SendCounterOrbs();
        }
    }

    void Flinch(bool isGaurd = false)
    {
        _gaurdAnim.Play(isGaurd ? "Boss_Budlebudle" : "Boss_BudleDamage");
        // A guarded shot, or one while IsIgnore holds, moves the body but does not flash it.
        if (!isGaurd && !IsIgnore)
            StartRoutine(DamagedEffect(), nameof(DamagedEffect));
    }

    IEnumerator<Wait> DamagedEffect()
    {
        Flash(HitFlash);
        yield return Wait.Seconds(FlashTime);
        Flash(default);
    }

    void ShowBlock()
    {
        Game.DisplayBlock(Place);
        if (IsSecret)
            EventBoss2ShieldHit();
        // The spark is set to the left of the head, the side where the hero stands: 1 unit away
        // while IsIgnore holds, otherwise 1.1.
        _guardEffect.Owner.Position = _bossHead.Position - Vector3.UnitX * (IsIgnore ? GhostSparkDistance : ShieldSparkDistance);
        _guardEffect.Play();
    }

    void ShowSkillHit(SceneObject struck)
    {
        SendHitOrb(struck);
        UnitSkillHitEffect();
    }

    /// <summary>
    /// Both results are measured from the boss's object, as ShowWeaponHit expects. With the
    /// layout's fire at (-3, -0.08) the first is (-3.2, 0.42); on the body, heights of 0.8 to 2 are
    /// lifted by 0.5 to 1.3 to 2.5.
    /// </summary>
    Vector2 HitPoint() => IsHellFireLit ? _hellFireTrans.LocalPosition.XY() + HellFireHitOffset : RandomHitPoint(_bodyBounds);
}
