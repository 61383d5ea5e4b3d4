namespace Vexmaw;

// What its clips' events do: blows, spells and the notices that announce them.
public partial class CBaseEmemy
{
    // Seconds of flight per unit of distance.
    const float SlowMissile = 0.2f;
    const float FastMissile = 0.1f;

    static readonly Vector3 MeteorFromCloud = new(-2, 0, 0);
    static readonly Vector2 HighTrail = new(-1.1f, 0.5f);
    static readonly Vector2 LowTrail = new(-1.2f, 0);

    public required SceneObject _cloudEffect;
    public required SceneObject _preattackFireballEffect;
    public required ParticleSystem _fireballStart;
    public required ParticleSystem _swordTrail;

    static bool PlayerNeedsNotices => GameManager.Instance.GameScore < DataManager.Instance._gameSettings._counterHelperDuration;

    public void AttackActive() => GameManager.Instance.TestEnemyAttack(_attack);

    public void EventPreAttackNotice()
    {
        if (PlayerNeedsNotices)
            _preAttackNoticeParticle?.Active = true;
    }

    public void EventAttackNotie()
    {
        // Whatever the score: it may have passed the limit during the wind-up.
        _preAttackNoticeParticle?.Active = false;
        if (PlayerNeedsNotices)
            _attackNoticeParticle?.Active = true;
    }

    public void EventAttackNoticeDisable(float time) => After(time, () => _attackNoticeParticle?.Active = false);

    public void MonsterSkill1()
    {
        if (ThrowFireball(SlowMissile))
            _fireballStart.Play();
    }

    public void MonsterSkill2()
    {
        var meteor = GameManager.Instance._mobSkillMeteo.Instantiate(_cloudEffect.Position + MeteorFromCloud);
        meteor._isMeteo = true;
        meteor._attack = _attack;
        meteor.Gogo(SlowMissile);
    }

    public void MonsterSkill3() => ThrowFireball(FastMissile);

    public void MonsterSkillMeteoStart()
    {
        _cloudEffect.Active = true;
        SoundManager.Instance.PlaySFXSound("SFX_cloud");
    }

    public void MonsterSkillMeteoEnd() => _cloudEffect.Active = false;

    public void EventMonsterPreAttack() => _preattackFireballEffect.Active = true;

    public void EventMonsterEndPreAttack() => _preattackFireballEffect.Active = false;

    public void EventSwordAttack() => Swing(HighTrail);

    public void EventSwordAttack2() => Swing(LowTrail);

    public void EventWolfMonsterPreAttack() => SoundManager.Instance.PlaySFXSound("SFX_dogbite_pre");

    public void EventWolfAttack()
    {
        SoundManager.Instance.PlaySFXSound("SFX_dogbite");
        GameManager.Instance.PlayerWolfDamaged();
    }

    void HideSpells()
    {
        MonsterSkillMeteoEnd();
        EventMonsterEndPreAttack();
    }

    bool ThrowFireball(float pace)
    {
        if (_weaponMesh.Find(static part => part.Owner.Name == WeaponPart) is not { } weapon)
            return false;
        var fireball = GameManager.Instance._mobSkillFireball.Instantiate(weapon.Owner.Position);
        fireball._attack = _attack;
        fireball.Gogo(pace);
        return true;
    }

    void Swing(Vector2 trailFromSpine)
    {
        SoundManager.Instance.PlaySFXSound("SFX_bash1");
        PlayAtSpine(_swordTrail, trailFromSpine);
    }

    void PlayAtSpine(ParticleSystem effect, Vector2 offset = default)
    {
        if (_spine is null)
            return;
        effect.Owner.Position = new Vector3(_spine.Position.XY() + offset, 0);
        effect.Owner.Active = true;
        effect.Play();
    }
}
