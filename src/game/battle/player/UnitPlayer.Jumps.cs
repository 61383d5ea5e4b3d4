namespace Vexmaw;

// Getting from place to place: the drop-in, the jump between waves and the volley of the stage skip.
public sealed partial class UnitPlayer
{
    const float JumpWindUp = 1f;
    const float TakeOffSoundDelay = 0.3f;
    const float TimeOutOfSight = 0.35f;

    public required ParticleSystem[] _skipGunEffect;
    public required ParticleSystem _ladingEffect;

    public void PlayerJumpUpAction()
    {
        _isAttackBtnHold = false;
        _counterSuccessMgr.Owner.Active = false;
        StartRoutine(ReadyToJump());
    }

    public void EventPlayerJumping()
    {
        Game.ShowWave();
        StartRoutine(WaitShowWave());
    }

    public void PlayerJumpDownAction()
    {
        PlaySound("SFX_whik");
        PlayerStateChange(E.UNITSTATE.JUMPDOWN);
    }

    public void EventShowLandingEffect()
    {
        Reactivate(_ladingEffect.Owner);
        PlaySound("SFX_groundshake");
    }

    public void EventPlayerLanding()
    {
        _counterSuccessMgr.Owner.Active = true;

        // He is on his feet: what the hands ask for now must not wait for the last frames of the landing.
        _canChangeState = true;
        if (Game._gameReady)
        {
            Game.StartNextWave();
            Game._gameState = E.GAMESTATE.PLAY;
            RaiseGuardHeldThroughTheJump();
        }
        else
        {
            Game.ReadyToStart();
        }
    }

    /// <summary>
    /// The guard fell with the take-off, and the air took no press. What the hands hold on landing rises now, as a new
    /// raising with a just guard of its own.
    /// </summary>
    void RaiseGuardHeldThroughTheJump()
    {
        _isShieldClick = false;
        _isActivedCounterAttack = false;
        TakeHeldGuard();
    }

    public void PlayerSkipAction() => PlayerStateChange(E.UNITSTATE.SKIPACTION);

    public void EventSkipGunEffet()
    {
        foreach (var volley in _skipGunEffect)
            volley.Play();
    }

    IEnumerator<Wait> ReadyToJump()
    {
        yield return Wait.Seconds(JumpWindUp);
        PlayerStateChange(E.UNITSTATE.JUMPUP);
        yield return Wait.Seconds(TakeOffSoundDelay);
        PlaySound("SFX_thud");
        PlaySound("SFX_whik");
    }

    IEnumerator<Wait> WaitShowWave()
    {
        yield return Wait.Seconds(TimeOutOfSight);
        PlayerJumpDownAction();
    }
}
