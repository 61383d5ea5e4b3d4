/*
 * Receives the events of the hero's animation clips and forwards them to UnitPlayer, or to
 * GameManager for the skip action and for talk. For the gunshot, the skill shot and the drawing of
 * the skill weapon it also plays the sound, so calling UnitPlayer directly leaves that sound out.
 * HeroLayout puts it on the figure, next to the animator.
 */
namespace Vexmaw;

/// <summary>Sits beside the hero's animator and passes his clips' events on.</summary>
public sealed class PlayerAnimationEvent : Component
{
    public required UnitPlayer _player;

    /// <summary>
    /// The arm is "left" or "right". Another value lights no muzzle, but UnitPlayer still deals the
    /// damage.
    /// </summary>
    public void EventAttackActive(string arm)
    {
        SoundManager.Instance.PlaySFXSound("SFX_GunShot1");
        _player.EventAttackActive(arm);
    }

    public void EventUnitSpecialAttackActive()
    {
        // Counted when the clip reaches its firing event, not when the button is pressed.
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.SKILLSHOT, 1);
        SoundManager.Instance.PlaySFXSound("SFX_SkillShotFire");
        _player.EventUnitSpecialAttackActive();
    }

    public void EventSwapToSkillWeapon()
    {
        SoundManager.Instance.PlaySFXSound("SFX_SkillShotDraw");
        _player.EventSwapToSkillWeapon();
    }

    public void EventSwapToNormalWeapon() => _player.EventSwapToNormalWeapon();

    public void EventCanChangeState() => _player.EventCanChangeState();

    public void EventChangeState(string key) => _player.EventChangeState(key);

    public void EventDeadEffect() => _player.DeadEffect();

    public void EventTimeOutDeadAnimFinish() => _player.EventTimeOutDeadAnimFinish();

    public void EventPlayerJumping() => _player.EventPlayerJumping();

    public void EventPlayerLanding() => _player.EventPlayerLanding();

    public void EventPlayerLandingEffect() => _player.EventShowLandingEffect();

    public void EventSkipGunEffet() => _player.EventSkipGunEffet();

    public void EventSkipActionEnd() => GameManager.Instance.SkipActionEndFlag();

    /// <param name="key">An <see cref="E.TT_TYPE"/>.</param>
    public void PlayerTalk(int key) => GameManager.Instance.PlayerTalk(key);
}
