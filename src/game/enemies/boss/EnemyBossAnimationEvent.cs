/*
 * Stands between the animation clips and the game: an event calls a method here, and most pass
 * straight to _bossEnemy with any argument unchanged. The state events turn an int into a bool
 * first, while sounds, the name banner and the pendant's backdrop go to their managers directly.
 * The boss relies on the order in which the events come: EventAppearEnd opens the fight,
 * EventBossDead clears the field, and EventCreateLastBoss leads to Baal's summon.
 */
namespace Vexmaw;

/// <summary>Passes on the animation events of the bosses, their name banner, the pendant and the statue.</summary>
public sealed class EnemyBossAnimationEvent : Component
{
    public required EnemyBoss _bossEnemy;

    public void EventAppearStart() => _bossEnemy.EventAppearStart();
    public void EventAppearZoomIn() => _bossEnemy.EventAppearZoomIn();
    public void EventAppearZoomOut() => _bossEnemy.EventAppearZoomOut();
    /// <summary>
    /// Needs a summon before it, because it starts the AI routine that EnemySummon built.
    /// </summary>
    public void EventAppearEnd() => _bossEnemy.EventAppearEnd();
    public void EventReadyToNextAttack() => _bossEnemy.EventReadyToNextAttack();
    /// <summary>
    /// The sound follows the stage theme: 0 to 2 play SFX_boss1_die, 3 plays SFX_boss3_die, and a
    /// higher one plays none.
    /// </summary>
    public void EventDeadZoomIn() => _bossEnemy.EventDeadZoomIn();
    public void EventDeadZoomOut() => _bossEnemy.EventDeadZoomOut();
    /// <summary>
    /// Starts a wait of 1.5 seconds before the models are hidden; if Pluton was showing, the
    /// pendant steps follow.
    /// </summary>
    public void EventBossDead() => _bossEnemy.EventBossDead();
    public void EventBossNameDisplayEnd() => GameManager.Instance.EventBossNameDisplayEnd();

    /// <summary>
    /// The flag comes as an int: 0 clears the state, and any other value, such as 1 or -1, sets it.
    /// </summary>
    public void EventBossStateMiss(int flag) => _bossEnemy.IsMiss = flag != 0;
    public void EventBossStateFly(int flag) => _bossEnemy.IsFly = flag != 0;
    /// <summary>
    /// Writes the same state as SetUpShield and WearShield, but leaves the shield's hits and bar
    /// alone.
    /// </summary>
    public void EventBossStateSecret(int flag) => _bossEnemy.IsSecret = flag != 0;
    public void EventBossStateSpiritGaurd(int flag) => _bossEnemy.IsSpiritGaurd = flag != 0;
    public void EventBossStateHellFireGaurd(int flag) => _bossEnemy.IsHellFireGaurd = flag != 0;

    /// <summary>The ghosts alone decide this state.</summary>
    public void EventBossStateIgnore(int flag) { }

    public void EventBoss1Attack1() => _bossEnemy.EventBoss1Attack();

    public void EventBoss2Attack1Start() => _bossEnemy.EventBoss2Attack1Start();
    public void EventBoss2Attack2Start() => _bossEnemy.EventBoss2Attack2Start();
    public void EventBoss2Attack3Start() => _bossEnemy.EventBoss2Attack3Start();
    public void EventBoss2AttackMagicSquare1Start() => _bossEnemy.EventBoss2AttackMagicSquare1Start();
    public void EventBoss2AttackMagicSquare2Start() => _bossEnemy.EventBoss2AttackMagicSquare2Start();
    public void EventBoss2AttackMagicSquare3Start() => _bossEnemy.EventBoss2AttackMagicSquare3Start();
    public void EventBoss2AttackMagicSquareEnd() => _bossEnemy.EventBoss2AttackMagicSquareEnd();
    public void EventBoss2Attack(int n) => _bossEnemy.EventBoss2Attack(n);
    public void EventBoss2Attack3(int n) => _bossEnemy.EventBoss2Attack3(n);
    public void EventBoss2AttackEnd() => _bossEnemy.EventBoss2AttackEnd();

    public void EventBoss3AppearStart() => _bossEnemy.EventBoss3AppearStart();
    public void EventBoss3AuraStart() => _bossEnemy.EventBoss3AuraStart();
    public void EventBoss3AppearEnd() => _bossEnemy.EventBoss3AppearEnd();
    public void EventBoss3Attack1() => _bossEnemy.EventBoss3Attack1();
    public void EventBoss3Attack(int n) => _bossEnemy.EventBoss3Attack(n);
    public void EventBoss3AttackBomb() => _bossEnemy.EventBoss3AttackBomb();
    public void EventBoss3AttackBomb1End() => _bossEnemy.EventBoss3AttackBomb1End();
    public void EventBoss3AttackBomb2End() => _bossEnemy.EventBoss3AttackBomb2End();
    public void EventBoss3AttackBombEnd() => _bossEnemy.EventBoss3AttackBombEnd();
    public void EventBoss3DeadStart() => _bossEnemy.EventBoss3DeadStart();
    /// <summary>
    /// Starts a fade of 1.5 seconds, which has run half its course after 0.75.
    /// </summary>
    public void EventBoss3DeadEffect() => _bossEnemy.EventBoss3DeadEffect();

    public void EventBoss4AppearGroundStart() => _bossEnemy.EventBoss4AppearGroundStart();
    public void EventBoss4WakeUpHandSound() => _bossEnemy.EventBoss4WakeUpHandSound();
    public void EventBoss4WakeUpHandSound2() => _bossEnemy.EventBoss4WakeUpHandSound2();
    public void EventBoss4WakeUpVoiceSound() => _bossEnemy.EventBoss4WakeUpVoiceSound();
    public void EventBoss4AppearParticleStart() => _bossEnemy.EventBoss4AppearParticleStart();
    /// <summary>
    /// Shows the hell fire and starts the loop that regrows it and notices when it goes out.
    /// </summary>
    public void EventBoss4AppearEnd() => _bossEnemy.EventBoss4AppearEnd();
    public void EventBoss4Attack1() => _bossEnemy.EventBoss4Attack1();
    public void EventBoss4Attack2() => _bossEnemy.EventBoss4Attack2();
    public void EventBoss4Attack3() => _bossEnemy.EventBoss4Attack3();
    public void EventBoss4Attack4() => _bossEnemy.EventBoss4Attack4();
    public void EventBoss4Attack3Effect() => _bossEnemy.EventBoss4Attack3Effect();
    public void EventBoss4Attack4Effect() => _bossEnemy.EventBoss4Attack4Effect();
    public void EventBoss4Fireball(int n) => _bossEnemy.EventBoss4Fireball(n);
    /// <summary>
    /// Calls EventBoss4BezierFireball; the two names differ, so a search for one misses the other.
    /// </summary>
    public void EventBoss4FireBezierball() => _bossEnemy.EventBoss4BezierFireball();
    public void EventBoss4DeadParticleEnd() => _bossEnemy.EventBoss4DeadParticleEnd();
    /// <summary>
    /// The boss's method is also reached without this event: BossDisappear calls it after Pluton's
    /// fall, to turn off the ground effect and start GainPendantParts.
    /// </summary>
    public void EventBoss4AppearGroundEnd() => _bossEnemy.EventBoss4AppearGroundEnd();

    /// <summary>
    /// Baal is summoned about 3 seconds later, after 1 of silence, 2 of omen and a frame's wait,
    /// and not at all if the run is over by then.
    /// </summary>
    public void EventCreateLastBoss() => _bossEnemy.EventCreateLastBoss();
    public void EventLastBossAppearZoomIn() => _bossEnemy.EventLastBossAppearZoomIn();
    public void EventLastBossAppearZoomOut() => _bossEnemy.EventLastBossAppearZoomOut();
    public void EventLastBossAttack1() => _bossEnemy.EventLastBossAttack1();
    public void EventLastBossAttack2() => _bossEnemy.EventLastBossAttack2();
    public void EventLastBossAttack3() => _bossEnemy.EventLastBossAttack3();
    public void EventLastBossAttack4PreMotion() => _bossEnemy.EventLastBossAttack4PreMotion();
    public void EventLastBossAttack4() => _bossEnemy.EventLastBossAttack4();
    public void EventLastBossLazerOff() => _bossEnemy.EventLastBossLazerOff();
    public void EventLastBossAttack5(string groundEffect) => _bossEnemy.EventLastBossAttack5(groundEffect);
    public void EventLastBossAttack6(string groundEffect) => _bossEnemy.EventLastBossAttack6(groundEffect);
    public void EventLastBossAttack7() => _bossEnemy.EventLastBossAttack7();
    public void EventLastBossAttack7Effect() => _bossEnemy.EventLastBossAttack7Effect();
    public void EventLastBossAttack7EffectEnd() => _bossEnemy.EventLastBossAttack7EffectEnd();
    public void EventLastBossDeadEffect() => _bossEnemy.EventLastBossDeadEffect();
    /// <summary>
    /// Whatever raises this event must use the name as spelled here, which differs from that of the
    /// boss's method.
    /// </summary>
    public void EvnetLastBossDead() => _bossEnemy.EventLastBossDead();
    /// <summary>
    /// Does nothing once the run is over; otherwise the screen whitens, and 1.5 seconds later the
    /// story is finished and the ending loads.
    /// </summary>
    public void EventShowEnding() => _bossEnemy.EventShowEnding();

    public void EventPendantSound() => SoundManager.Instance.PlaySFXSound("SFX_purify");
    public void EventPendantCompleteSound() => SoundManager.Instance.PlaySFXSound("SFX_piece_done");
    public void EventElisePurifySound() => SoundManager.Instance.PlaySFXSound("SFX_elise_purify");

    public void EventPendantAnimationEnd()
    {
        // Lowers the flag that SetUpKind raised for MON_BOSS4.
        _bossEnemy.EventPendantAnimationEnd();
        GameManager.Instance.FadeOutPendantBlackBG();
    }

    public void EventAppearStoneElise()
    {
        // The picture changes before the black backdrop starts to fade, so the new one is in place
        // when it clears. The pendant flag is not touched here; EventCreateLastBoss lowers it.
        BackgroundChanger.Instance.ImageChange(GameManager.LastLook);
        GameManager.Instance.FadeOutPendantBlackBG();
        SoundManager.Instance.PlaySFXSound("SFX_earthquake");
        GameManager.Instance.AppearStoneElise();
    }
}
