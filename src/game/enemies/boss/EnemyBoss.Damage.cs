namespace Vexmaw;

// What the hero's shots, skill shots and counters do to a boss.
public sealed partial class EnemyBoss
{
    const float FlashTime = 0.1f;
    const float ShieldSparkDistance = 1.1f;
    const float GhostSparkDistance = 1f;

    static readonly Color Flash = new(1, 0, 0, 0.8f);
    static readonly Vector2 BodyHitLift = new(0, 0.5f);
    static readonly Vector2 HellFireHitOffset = new(-0.2f, 0.5f);

    public required ParticleSystem[] _hitEffect;
    public required ParticlePlayEmit _hitEffectPlayEmit;
    public required ParticleSystem _crihitEffect;
    public required ParticleSystem _skillHitEffect;
    public required Animator _skillHitAnim;
    public required ParticleSystem _guardEffect;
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
        HeroHits.PlaySound();
        if (IsMiss && !_stun)
        {
            Game.DisplayMiss(Place);
            return false;
        }

        var blocked = !_stun && (IsSecret || IsIgnore);
        if (blocked)
            ShowBlock();

        var points = blocked ? 0 : (int)damage;
        if (IsHellFireLit)
        {
            WearHellFire(points, isCritical);
            SendHitOrb(_hellFireTrans);
        }
        else if (Survives(points, showsNumber: !blocked, isCritical))
        {
            Flinch(isGaurd);
            SendHitOrb(Owner);
        }

        if (isGaurd)
            _guardEffect.Play();
        else
            ShowWeaponHit(isCritical);
        return true;
    }

    /// <returns>Whether it struck the body of Murmur or of Bormos.</returns>
    public bool UnitSkillDamaged(float damage, float time)
    {
        if (!CanBeHit)
            return false;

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
        return kind is Murmur or Bormos && !blocked;
    }

    public void UnitCounterDamaged(float multiple)
    {
        if (!CanBeHit)
            return;

        var kind = Game.GetStageTheme();
        var absorbed = (kind == Lethe && IsIgnore) || (kind == Bormos && IsSecret) || (kind == Murmur && IsMiss);
        var points = absorbed ? 0 : (int)(Game.GetPlayerCounterDamage() * multiple);
        if (absorbed && kind == Bormos)
            WearShield();
        HeroHits.PlaySound();
        if (points == 0)
            return;

        if (IsHellFireLit)
        {
            WearHellFire(points, isCritical: false);
        }
        else if (Survives(points))
        {
            Flinch();
            HeroHits.SendCounterOrbs(Owner);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HeroHits.CounterMultiple(other) is { } multiple)
            UnitCounterDamaged(multiple);
    }

    bool Survives(int points, bool showsNumber = true, bool isCritical = false)
    {
        _hp -= points;
        _hpSlider.amount = _hp / _maxHP;
        if (showsNumber)
            Game.DisplayDmg(points, false, Place, isCritical);
        if (_hp <= 0)
            UnitDead();
        return _live;
    }

    void Flinch(bool isGaurd = false)
    {
        _gaurdAnim.Play(isGaurd ? "Boss_Budlebudle" : "Boss_BudleDamage");
        if (!isGaurd && !IsIgnore)
            StartRoutine(DamagedEffect());
    }

    IEnumerator<Wait> DamagedEffect()
    {
        Tint(Flash);
        yield return Wait.Seconds(FlashTime);

        // The ghosts may have come back meanwhile.
        Tint(IsIgnore ? GuardedByGhosts : Color.White);
    }

    void ShowBlock()
    {
        Game.DisplayBlock(Place);
        if (IsSecret)
            EventBoss2ShieldHit();
        _guardEffect.Owner.Position = _bossHead.Position - Vector3.UnitX * (IsIgnore ? GhostSparkDistance : ShieldSparkDistance);
        _guardEffect.Play();
    }

    void ShowSkillHit(SceneObject struck)
    {
        SendHitOrb(struck);
        _skillHitEffect.Play();
        _skillHitAnim.Owner.Active = true;
        _skillHitAnim.Play("Hit");
    }

    void ShowWeaponHit(bool isCritical)
    {
        var (min, max) = _bodyBounds;
        var point = IsHellFireLit
            ? _hellFireTrans.LocalPosition.XY() + HellFireHitOffset
            : new Vector2(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y)) + BodyHitLift;
        HeroHits.ShowEffect(_hitEffectPlayEmit, _hitEffect, _crihitEffect, new Vector3(point, 0), isCritical);
    }

    static void SendHitOrb(SceneObject from) =>
        Game.SoulDrain(from.Position, DataManager.Instance._playerData._attackCP, false);
}
