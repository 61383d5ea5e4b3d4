/*
 * Takes a boss from his first appearance to the open fight, one step per clip event, with the
 * camera moves left to Game. EnemySummon must have run first, since the steps use the head, bar
 * and routines it sets. EventAppearEnd opens the fight: it clears _notReady, turns on the collider
 * and the bar, and starts the AI. Pluton's fire is started apart from this, by
 * EventBoss4AppearEnd.
 */
namespace Vexmaw;

// The steps of the entrances, in the order in which their clips call them.
public sealed partial class EnemyBoss
{
    const float MaskWidthInPortal = 9.15f;
    const float MaskWidthInFight = 15f;

    public required SceneObject _boss3Portal;
    public required Animator _boss3PortalAnim;
    public required SceneObject _boss3AuraEffect;

    /// <summary>The mist that veils the end of the wraith's shroud; it spreads once the portal has closed.</summary>
    public required SceneObject _boss3Mask;

    public required SceneObject _boss4GroundEffect;
    public required SceneObject _boss4GroundLight;
    public required ParticleSystem _boss4LeftHandsStartEffect;
    public required ParticleSystem _boss4RightHandsStartEffect;
    public required SceneObject _lastBossAppearEffect;

    readonly List<ParticleSystem> _boss4AuraEffect = [];

    public void EventAppearStart() => Game.BossAppearStart();

    public void EventAppearZoomIn()
    {
        // Stage themes count from 0 and the sounds from 1, so theme 2 plays SFX_boss3.
        PlaySound($"SFX_boss{Game.GetStageTheme() + 1}");
        Game.BossAppearZoomIn(_bossHead.Position);
    }

    public void EventAppearZoomOut() => Game.BossAppearZoomOut(_bossHead.Position);

    public void EventLastBossAppearZoomIn()
    {
        // Ends the omen that LastBossAppearEffectStart turned on before the summon.
        _lastBossAppearEffect.Active = false;
        Game.LastBossAppearZoomIn(_bossHead.Position);
    }

    public void EventLastBossAppearZoomOut() => Game.LastBossAppearZoomOut(_bossHead.Position);

    public void EventAppearEnd()
    {
        // Cleared before DisplayHpBar starts, as its loop runs only while this is false.
        _notReady = false;
        _collider.Enabled = true;
        _hpSlider.Owner.Active = true;

        // Placed now, or it would show for a frame where the head was before the entrance.
        PlaceBar(BarShift);
        // EnemySummon built this routine but left it unstarted, so that the AI does not run during
        // the entrance.
        StartRoutine(_aiUpdateRutine!);
        StartRoutine(DisplayHpBar());
        if (_monsters[Baal].Active)
            Game.LastBossAppearEnd();
        else
            Game.BossAppearEnd();
        PlayerStateChange(E.UNITSTATE.IDLE);
    }

    public void EventBoss3AppearStart()
    {
        PlaySound("SFX_cloud");
        _boss3Mask.LocalScale = _boss3Mask.LocalScale with { X = MaskWidthInPortal };
        _boss3Portal.Active = true;
        _boss3PortalAnim.Play("Portal");
    }

    public void EventBoss3AuraStart() => _boss3AuraEffect.Active = true;

    public void EventBoss3AppearEnd()
    {
        _boss3Portal.Active = false;
        // SetUpGhosts already set the count at the summon, so IsIgnore is true before the ghosts
        // are seen.
        _boss3Ghost.Active = true;
        Tint(GuardedByGhosts);
        _boss3Mask.LocalScale = _boss3Mask.LocalScale with { X = MaskWidthInFight };
    }

    public void EventBoss4AppearGroundStart()
    {
        PlaySound("SFX_explosion_001");
        _boss4GroundLight.Active = true;
        _boss4GroundEffect.Active = true;
        Game.CameraBossShake();
    }

    public void EventBoss4WakeUpHandSound() => BreakGround(_boss4LeftHandsStartEffect);

    public void EventBoss4WakeUpHandSound2() => BreakGround(_boss4RightHandsStartEffect);

    public void EventBoss4WakeUpVoiceSound() => PlaySound("SFX_golem_woo");

    public void EventBoss4AppearParticleStart() => ShowAura(true);

    public void EventBoss4AppearEnd()
    {
        _hellFire.Active = true;
        _hellFireHPSlider.Owner.Active = true;
        // SetUpHellFire built this at the summon with full points; it starts only here, once the
        // fire shows.
        StartRoutine(_hellFireRutine!);
    }

    static void BreakGround(ParticleSystem rubble)
    {
        Game.CameraBossShake();
        PlaySound("SFX_groundshake");
        rubble.Play();
    }

    void CollectAura(SceneObject model)
    {
        // The list outlives a summon, so it is filled once; otherwise each return of Pluton would
        // add the same auras again.
        if (_boss4AuraEffect.Count == 0)
            _boss4AuraEffect.AddRange(model.FindAll<ParticleSystem>().Where(aura => aura.Owner.Name.Contains("FX_Boss4_Aura")));
    }

    void ShowAura(bool shown)
    {
        foreach (var aura in _boss4AuraEffect)
            aura.Owner.Active = shown;
    }
}
