/*
 * Builds the battle scene by making its parts in the order in which they depend on each other and
 * then wiring them into one GameManager. The gauge comes first, as the enemies, the HUD and the
 * drops all take something from it. The hero needs the enemies, and the controls need the hero.
 */
namespace Vexmaw;

/// <summary>The battle: the place, the hero, the monsters and the HUD, and the director that runs them.</summary>
public static class BattleScene
{
    const float CameraDepth = -10;

    public static SceneObject Build()
    {
        var cameraRig = new SceneObject("Camera", new Camera().As(out var camera), new CameraSize()).At(0, 0, CameraDepth);
        var shake = cameraRig.Add(new CameraShake { camTransform = cameraRig });
        var gauge = HudLayout.Gauge();
        var enemies = EnemyLayout.Build(gauge);
        var staging = new StagingLayout(enemies._bossEnemy);
        var player = HeroLayout.Create(enemies);
        var controls = new ControlsLayout(player);
        var hud = HudLayout.Build(gauge, controls, camera);
        // The coins' target: the drops are built with it, and the director gets the same object as
        // _coinGoal.
        var goldCounter = hud._coinAnim.Owner;
        var drops = DropLayout.Build(gauge.Owner.Find("Eye")!, goldCounter);
        var backdrop = BackdropLayout.Build(out var fog);

        // FindInParents climbs from the gauge to a CanvasGroup, so the gauge must already hang
        // beneath one by now, which is why this follows HudLayout.Build. The souls and coins are
        // collected by type from the finished drops.
        var director = new GameManager
        {
            _camera = camera,
            _cameraShakeMgr = shake,
            _enemyManager = enemies,
            _playerObject = player.Owner,
            _testPlayer = player,

            _uiMgr = hud,
            _darkGauge = gauge,
            _uiObject = gauge.Owner.FindInParents<CanvasGroup>()!,
            _uiEffectObject = [gauge._uiAuraObject.Parent!, controls.Bursts],
            _uiBtnEnable = [controls.Guard, controls.Attack, controls.Skill],

            _coinGoal = goldCounter,
            _soulDrainObjs = drops.FindAll<ObjectDrain>(),
            _coinDrainObjs = drops.FindAll<CoinDrain>(),

            _bossCanvas = staging.BossName.Owner,
            _bossBg = staging.BossBackdrop,
            _bossNameAnim = staging.BossName,
            _bossNameDes = staging.Nickname,
            _boss2EFrogffect = fog,
            _pendantsAnim = staging.Pendant,
            _stoneElise = staging.Statue,
            _eliseMask = staging.EliseMask,
        };

        // The director comes last, because it starts by telling all the others what to show.
        return new SceneObject("Battle",
            cameraRig, backdrop, staging.Root, enemies.Owner, player.Owner, hud.Owner, drops,
            new SceneObject("Director", director));
    }
}
