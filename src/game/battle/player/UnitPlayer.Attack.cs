/*
 * Turns the attack buttons into clips, and the clips' events into damage. OnUnitAttack picks a
 * clip and rolls for a critical; later EventAttackActive lights the muzzle, strikes the enemy and
 * adds a landed hit to Skillgauge. Its setter works out the bullets and the display, so the gauge
 * must be changed through the property and not through its field. A skill shot likewise starts its
 * clip first and pays one reload only when SkillAttackActive fires.
 */
namespace Vexmaw;

// The held attack, the gauge that its hits fill, and the skill shot that the gauge pays for.
public sealed partial class UnitPlayer
{
    const int Percent = 100;

    /// <summary>At this many reloads the ring is shown full instead of starting over.</summary>
    const int FullGaugeReloads = 4;

    static readonly Vector2 MuzzleOffset = new(0.15f, 0.1f);

    static readonly E.UNITSTATE[] Attacks =
        [E.UNITSTATE.ATTACK, E.UNITSTATE.ATTACK_2, E.UNITSTATE.ATTACK_3, E.UNITSTATE.ATTACK_4, E.UNITSTATE.ATTACK_5];

    public required ParticleSystem _leftGunEffect;
    public required ParticleSystem _leftCriGunEffect;
    public required ParticleSystem _rightGunEffect;
    public required ParticleSystem _rightCriGunEffect;
    public required ParticleSystem _skillGunEffect;

    public bool _isAttackBtnHold;

    int _skillgauge;
    int _skillBulletCount;
    bool _tutorialSkillCheck;
    bool _isCritical;

    /// <summary>Landed hits stored towards skill shots. It holds one reload more than the bullets that it can count.</summary>
    public int Skillgauge
    {
        get => _skillgauge;
        set
        {
            // The lesson gets the value as given, before it is capped.
            if (InLesson)
                Game.RefreshTutorialSkillBulletCount(value);

            var reload = SkillShotReloadCalc();
            var maxBullets = _currentPlayerStat._maxSkillShotBullet;
            // With a reload of 10 and at most 3 bullets, the gauge stops at 40. A gauge of 25
            // gives 2 bullets and a ring at 5; 30 gives 3 bullets and an empty ring; 40 still
            // gives 3 bullets, but the ring shows a full 10.
            _skillgauge = Math.Min(reload * (maxBullets + 1), value);
            _skillBulletCount = Math.Min(_skillgauge / reload, maxBullets);
            if (_skillBulletCount == 1 && !_tutorialSkillCheck && InLesson)
            {
                _tutorialSkillCheck = true;
                Game.TutorialSkillGo();
            }
            Game.DisplaySkillGauge(_skillBulletCount, _skillgauge / reload == FullGaugeReloads ? reload : _skillgauge % reload);
        }
    }

    public int SkillBulletCount() => _skillBulletCount;

    public void OnUnitAttackB() => _isAttackBtnHold = true;

    public void OnUnitAttackBtnUp() => _isAttackBtnHold = false;

    public void OnUnitAttack()
    {
        if (!MayFight || _isDamaged || !MayChangeTo(E.UNITSTATE.ATTACK))
            return;
        if (InLesson && Game.GetTutorialSeq() is < LessonStep.Attack or > LessonStep.GuardPress)
            return;

        // Dividing by 20 turns a roll of 0 to 99 into an index of 0 to 4; a 57 gives 2, which is
        // ATTACK_3. Keep the number of attacks a divisor of 100: with six, the step would be 16
        // and a 99 would give 6, past the end.
        var attack = Attacks[Rng.Range(0, Percent) / (Percent / Attacks.Length)];
        // A rate of 0.25 becomes 25, which beats the rolls 0 to 24. The critical stays pending
        // until the clip fires and AttackDmg reads it.
        if (CriticalRateCalc() * Percent > Rng.Range(0, Percent))
        {
            _isCritical = true;
            attack = Rng.Range(0, Percent) < Percent / 2 ? E.UNITSTATE.CRITICAL_1 : E.UNITSTATE.CRITICAL_2;
        }
        PlayerStateChange(attack);
    }

    /// <summary>The damage of the shot being fired; it uses up a pending critical.</summary>
    public float AttackDmg()
    {
        var damage = _isCritical ? CriticalAttackCalc() : AttackCalc();
        _isCritical = false;
        return damage;
    }

    public void EventAttackActive(string arm)
    {
        if (InLesson)
            Game.SetTutorialOff(LessonStep.Attack);

        // Read before AttackDmg is called, because that call clears the flag and the enemy must
        // still be told of the critical.
        var critical = _isCritical;
        if (arm == "left")
            FlashMuzzle("_l_", critical ? _leftCriGunEffect : _leftGunEffect);
        else if (arm == "right")
            FlashMuzzle("_r_", critical ? _rightCriGunEffect : _rightGunEffect);

        if (_emTest.PlayerAttackToEnemy((int)AttackDmg(), critical))
            Skillgauge++;
    }

    public void OnSkillAttack()
    {
        if (_skillBulletCount > 0)
            UnitSpecialAttack();
    }

    public void OnUnitAttackA() => OnSkillAttack();

    public void UnitSpecialAttack()
    {
        if (!MayFight)
            return;
        // A skill shot may break off a hit reaction. Rebind resets the animator, so the flags of
        // that reaction are put right here by hand before the new state is asked for.
        if (_isDamaged && !_isNoDamageMode)
        {
            _animator.Rebind();
            _isDamaged = false;
            _canChangeState = true;
        }

        // Only the shot's own clip ends the invulnerability, so a refused shot must not begin it.
        if (PlayerStateChange(E.UNITSTATE.SATTACK_1))
            _isNoDamageMode = true;
    }

    public void EventUnitSpecialAttackActive()
    {
        if (InLesson)
            Game.SetTutorialOff(LessonStep.SkillShot);
        SkillAttackActive();
    }

    public void SkillAttackActive()
    {
        // UnitSpecialAttack starts the clip without looking at the bullets, so this check keeps an
        // empty gauge from firing.
        if (_skillBulletCount <= 0)
            return;
        Reactivate(_skillGunEffect.Owner);
        // With a reload of 10, a full gauge of 40 drops to 30 and still holds 3 bullets: the spare
        // reload pays for the first shot.
        Skillgauge = Math.Max(0, _skillgauge - SkillShotReloadCalc());
        _emTest.PlayerSkillAttackToEnemy((int)SkillAttackCalc(), _currentPlayerStat._skillShotStunTime);
    }

    void FlashMuzzle(string side, ParticleSystem flash)
    {
        foreach (var gun in _normalWeaponMeshRenderer)
        {
            // The side is matched inside the gun's name, as "_l_" is in "gun_l_side", so renaming
            // the rig's gun parts would stop the flashes.
            if (!gun.Owner.Name.Contains(side))
                continue;
            // Follows the gun in the plane but keeps the flash's own depth.
            flash.Owner.Position = new Vector3(gun.Owner.Position.XY() + MuzzleOffset, flash.Owner.Position.Z);
            flash.Play();
        }
    }
}
