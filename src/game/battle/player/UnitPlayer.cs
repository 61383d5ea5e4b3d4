/*
 * Prepares the hero for battle and switches the guns he is seen holding. Start sorts the rig's
 * renderers first, because the weapon swap works on those groups, and loads the stats before the
 * clip events and the skill gauge that are calculated from them. Later, state changes other than
 * to the skill attacks bring the normal guns back through the same swap.
 */
namespace Vexmaw;

/// <summary>The gunslinger in battle. His clips drive him: their events say when he strikes and when he may act again.</summary>
public sealed partial class UnitPlayer : CBaseUnit
{
    public required EnemyManager _emTest;

    readonly List<SpriteRenderer> _playerBodyMeshRenderers = [];
    readonly List<SpriteRenderer> _normalWeaponMeshRenderer = [];
    SpriteRenderer? _skillWeaponMeshRenderer;

    static GameManager Game => GameManager.Instance;
    static bool InLesson => Game.gameState == E.GAMESTATE.TUTORIAL;
    static bool MayFight => Game.gameState is E.GAMESTATE.PLAY or E.GAMESTATE.TUTORIAL;

    public bool IsDamaged() => _isDamaged;

    public bool IsNoDamageMode() => _isNoDamageMode;

    public void EventSwapToNormalWeapon() => HoldSkillWeapon(false);

    public void EventSwapToSkillWeapon() => HoldSkillWeapon(true);

    protected override void Start()
    {
        CollectParts();
        EventSwapToNormalWeapon();
        _crptParticle.Stop();
        // Has to come before AddClipEvents, which reads the change times and the attack rate, and
        // before the gauge takes its reload count.
        LoadStats();
        AddClipEvents();

        Game.InitSkillGauge(SkillShotReloadCalc());
        Skillgauge = 0;

        var settings = DataManager.Instance._gameSettings;
        _unbeatableTime = settings._playerHitInvincibleTime;
        _guardDmgRate = settings._playerGuardDmgRate;
        _justGuardStopMotionTime = settings._justGuardStopMotionTime;
    }

    static void PlaySound(string name) => SoundManager.Instance.PlaySFXSound(name);

    /// <summary>
    /// Setting an active object to active changes nothing, so it is switched off first to make it
    /// start anew.
    /// </summary>
    static void Reactivate(SceneObject effect)
    {
        effect.Active = false;
        effect.Active = true;
    }

    /// <summary>
    /// Sorts by object name. The shadow goes into no group, and a rig without a skill gun leaves
    /// that field null, which HoldSkillWeapon allows for.
    /// </summary>
    void CollectParts()
    {
        foreach (var part in _animator.Owner.Get<Rig>().Renderers)
        {
            if (part.Owner.Name == HeroFigure.SkillGun)
                _skillWeaponMeshRenderer = part;
            else if (part.Owner.Name is HeroFigure.LeftGun or HeroFigure.RightGun)
                _normalWeaponMeshRenderer.Add(part);
            else if (part.Owner.Name != HeroFigure.Shadow)
                _playerBodyMeshRenderers.Add(part);
        }
    }

    void HoldSkillWeapon(bool held)
    {
        _skillWeaponMeshRenderer?.Owner.Active = held;
        foreach (var gun in _normalWeaponMeshRenderer)
            gun.Owner.Active = !held;
    }
}
