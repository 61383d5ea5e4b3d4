namespace Vexmaw;

// The path of every blow that reaches the hero, his reaction to one that hurts, and his death.
public sealed partial class UnitPlayer
{
    const string SkillShotState = "Player_SAttack 1";
    const float HitTimeScale = 0.2f;
    public const float HitRecoveryTime = 0.3f;
    const float HitFlashEnd = 0.2f;
    const float BlinkPace = 0.8f * 0.7f;

    /// <summary>How much of him the blink leaves: dim enough to warn, plain enough to read him in any frame.</summary>
    const float BlinkFade = 0.55f;

    public required SceneObject _damagedEffect;
    public required ParticleSystem _crptParticle;

    bool _unbeatable;
    float _unbeatableTime;

    public void Damaged(float damage)
    {
        if (Game.gameState == E.GAMESTATE.JUMP || !_isLive)
            return;
        if (InLesson)
            Game.TutorialCounterTiming(false);

        _isNoDamageMode |= _animator.State == SkillShotState;
        if (_isNoDamageMode)
        {
            ShrugOffHit();
            return;
        }

        EventSwapToNormalWeapon();
        if (_isGuardMode)
            TakeHitOnGuard(damage);
        else if (!_unbeatable)
            TakeOpenHit(damage);
    }

    /// <summary>Ends the blinking.</summary>
    public void PlayerSetOriginalColor()
    {
        StopRoutine(nameof(UnbeatableEffect));
        ShowParts(true);
        TintParts(Color.White);
    }

    public void TimeOutDead()
    {
        PlayerSetOriginalColor();
        PlayerStateChange(E.UNITSTATE.TIME_OUT_DEAD);
        _isLive = false;
    }

    public void DeadEffect()
    {
        PlayerSetOriginalColor();
        PlaySound("SFX_PlayerDead");
        PlaySound("SFX_CrptSound");
        _crptParticle.Play();
        Game.CameraShakeDead();
    }

    public void EventTimeOutDeadAnimFinish()
    {
        _crptParticle.Stop();
        Game.GameOver();
    }

    void TakeOpenHit(float damage)
    {
        if (Game.GetTutorialSeq() == LessonStep.GuardHold)
            RestartGuardLesson();
        else if (InLesson && Game.GetTutorialSeq() == LessonStep.JustGuards)
            Game.ShowTutorialDialogue("TEXT_TUTO_JUSTGUARD_FAIL_SLOW", true);

        if (_adsShieldCount > 0)
            BreakShield();
        else if (!_isDamaged)
            Reel(damage);
    }

    void Reel(float damage)
    {
        CounterSuccessCount = 0;
        _unbeatable = true;
        Time.Scale = HitTimeScale;
        StartRoutine(UnbeatableTime());
        StartRoutine(SetTimeScaleNormal());
        StartRoutine(DamagedEffect());
        Game.DamagedScreenEffect();

        _isDamaged = true;
        PlayerStateChange(E.UNITSTATE.DAMAGED);
        Suffer(DefenceCalc(damage));
        PlaySound("SFX_PlayerHit");
        PlaySound("SFX_PlayerHit_Voice");
    }

    void Suffer(float damage)
    {
        Game.DisplayDmg((int)damage, true, Owner.Position.XY(), false);
        Game.DecreasePlayerHeart(damage);
    }

    static IEnumerator<Wait> SetTimeScaleNormal()
    {
        var start = Time.Now;
        Game.CameraShake();
        while (true)
        {
            if (Game.gameState != E.GAMESTATE.PAUSED)
            {
                var recovered = (Time.Now - start) / HitRecoveryTime;
                Time.Scale = Mathf.Lerp(HitTimeScale, 1, recovered);
                if (recovered >= 1)
                    yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The flash stands in for the hero until he has begun to fade back in.</summary>
    IEnumerator<Wait> DamagedEffect()
    {
        var start = Time.Now;
        for (var alpha = 0f; alpha < 1; alpha = (Time.Now - start) / HitRecoveryTime)
        {
            _damagedEffect.Active = alpha < HitFlashEnd;
            TintParts(Color.White.WithAlpha(alpha));
            yield return Wait.Frame;
        }
        TintParts(Color.White);

        // Nothing would stop a blinking that began after the invincibility had ended.
        if (_unbeatable && _isLive)
            StartRoutine(UnbeatableEffect(), nameof(UnbeatableEffect));
    }

    IEnumerator<Wait> UnbeatableTime()
    {
        yield return Wait.Seconds(_unbeatableTime);
        _unbeatable = false;
        PlayerSetOriginalColor();
    }

    /// <summary>
    /// Blinks faster and faster, to warn that the invincibility is running out. He fades rather than vanishes, so that
    /// no moment of the fight is without him.
    /// </summary>
    IEnumerator<Wait> UnbeatableEffect()
    {
        for (var blink = 2; ; blink++)
        {
            TintParts(Color.White.WithAlpha(blink % 2 == 0 ? 1 : BlinkFade));
            yield return Wait.Seconds(BlinkPace / blink);
        }
    }

    void ShowParts(bool shown) => ForEachPart(shown, static (part, value) => part.Enabled = value);

    void TintParts(Color tint) => ForEachPart(tint, static (part, value) => part.Tint = value);

    void ForEachPart<T>(T value, Action<SpriteRenderer, T> apply)
    {
        foreach (var part in _playerBodyMeshRenderers)
            apply(part, value);
        foreach (var gun in _normalWeaponMeshRenderer)
            apply(gun, value);
    }
}
