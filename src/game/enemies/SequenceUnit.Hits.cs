namespace Vexmaw;

// What a hit of the hero's does alike to a monster and to a boss, and what either leaves when it falls.
public abstract partial class SequenceUnit
{
    protected const float FlashTime = 0.1f;

    const float HitEffectLift = 0.5f;
    const int CounterOrbs = 6;
    const int KillOrbs = 3;
    const float KillOrbShare = 0.33f;
    const float FadedAlpha = 0.5f;

    /// <summary>The look whose backdrop and trim are red themselves.</summary>
    const int RedLook = 4;

    /// <summary>A hot red, that lights a dark figure.</summary>
    static readonly Color RedFlash = new(1, 0.32f, 0.26f, 0.62f);

    /// <summary>On red, red would not show: there a hit flashes nearly white.</summary>
    static readonly Color PaleFlash = new(1, 0.74f, 0.66f, 0.68f);

    public required Collider _collider;
    public required ParticlePlayEmit _hitEffectPlayEmit;
    public required ParticleSystem[] _hitEffect;
    public required ParticleSystem _crihitEffect;
    public required ParticleSystem _skillHitEffect;
    public required Animator _skillHitAnim;
    public required ParticleSystem _guardEffect;

    public EnemyHP _hpSlider = null!;

    /// <summary>The solid parts of the figure on show, which take its tint.</summary>
    protected readonly List<SpriteRenderer> _meshRenderer = [];

    public abstract void UnitCounterDamaged(float multiple);

    public abstract void UnitDead();

    public void UnitSkillHitEffect()
    {
        _skillHitEffect.Play();
        _skillHitAnim.Owner.Active = true;
        _skillHitAnim.Play("Hit");
    }

    protected static void PlayHitSound() => SoundManager.Instance.PlaySFXSound(Rng.Range(0, 100) switch
    {
        <= 32 => "SFX_BulletBodyStrike1",
        <= 65 => "SFX_BulletBodyStrike2",
        _ => "SFX_BulletBodyStrike3",
    });

    protected static void SendHitOrb(SceneObject from) =>
        GameManager.Instance.SoulDrain(from.Position, DataManager.Instance._playerData._attackCP, killDrain: false);

    protected static Vector2 RandomHitPoint(Rect bounds) =>
        new(Rng.Range(bounds.Min.X, bounds.Max.X), Rng.Range(bounds.Min.Y, bounds.Max.Y) + HitEffectLift);

    protected static Color FadedTint(float progress) => Color.Lerp(Color.White, Color.Black.WithAlpha(FadedAlpha), progress);

    protected static void Tint(List<SpriteRenderer> renderers, Color tint)
    {
        foreach (var renderer in renderers)
            renderer.Tint = tint;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "CounterSkill")
            UnitCounterDamaged(1);
        else if (other.Tag == "CounterSkill_Upgrade")
            UnitCounterDamaged(GameManager.Instance.GetPlayerSuperCounter());
    }

    protected void Tint(Color tint) => Tint(_meshRenderer, tint);

    protected static Color HitFlash => GameManager.Instance.GetStageTheme() == RedLook ? PaleFlash : RedFlash;

    /// <summary>Flashes the figure on show, or with a clear colour ends the flash.</summary>
    protected void Flash(Color flash)
    {
        foreach (var renderer in _meshRenderer)
            renderer.Flash = flash;
    }

    /// <summary>Takes the damage, and dies of it if it must.</summary>
    protected bool Survives(int damage, bool isCritical = false, bool showsNumber = true)
    {
        _hp -= damage;
        _hpSlider.amount = _hp / _maxHP;
        if (showsNumber)
            GameManager.Instance.DisplayDmg(damage, playerDamage: false, Owner.Position.XY(), isCritical);
        if (_hp <= 0)
            UnitDead();
        return _live;
    }

    protected void SendCounterOrbs()
    {
        var (game, data) = (GameManager.Instance, DataManager.Instance);
        var drain = data._stageData[game._gameStage]._attackCP * (data._playerData._counterAttackCPMult / CounterOrbs);
        for (var i = 0; i < CounterOrbs; i++)
            game.SoulDrain(Owner.Position, drain, killDrain: true);
    }

    /// <summary>Plays the equipped weapon's hit effect; the plainest has a flash of its own for a critical hit.</summary>
    /// <param name="point">Measured from the unit's own object.</param>
    protected void ShowWeaponHit(Vector2 point, bool isCritical)
    {
        var number = PassiveManager.Instance._weaponHitEffectNum;
        if (number < 0 || number >= _hitEffect.Length)
            number = 0;
        var effect = _hitEffect[number].Owner;
        if (isCritical && number == 0)
        {
            _crihitEffect.Owner.LocalPosition = new Vector3(point, _crihitEffect.Owner.LocalPosition.Z);
            _crihitEffect.Emit(1);
            return;
        }

        if (!effect.Active)
        {
            effect.Active = true;
            _hitEffectPlayEmit._particles = [.. effect.FindAll<ParticleEmssionInfo>()];
        }
        _hitEffectPlayEmit.PlayEmit(new Vector3(point, effect.LocalPosition.Z));
    }

    /// <summary>Starts the death clip, drops the gold and the souls, and acts no more.</summary>
    protected void Fall()
    {
        _collider.Enabled = false;
        EndStun();
        PlayerStateChange(E.UNITSTATE.DEAD);

        // The attack that it died in may have been hurried or stretched, and a death is timed for its own pace.
        SetClipSpeed(1);

        var game = GameManager.Instance;
        game.CoinDrain(Owner.Position, Rng.Range(_minGold, _maxGold));
        for (var i = 0; i < KillOrbs; i++)
            game.SoulDrain(Owner.Position, _killCP * KillOrbShare, killDrain: true);

        _live = false;
        Owner.Name = "Dead";
        _hpSlider.Owner.Active = false;
        StopRoutine(_aiUpdateRutine);
    }
}
