/*
 * Puts the whole HUD together and returns its UIManager. Build first makes the lesson and the
 * panels, which need the controls, then the object tree, whose parts come out as locals. Next it
 * adjusts parts of the finished tree, hangs the black backdrop on the camera and fills a UIManager
 * with all the pieces. Last come the Bind calls, which need that manager. The gauge, the controls
 * and the camera must therefore exist before Build is called.
 */
namespace Vexmaw;

/// <summary>Builds the battle's HUD, with the overlays and panels that it opens.</summary>
public static partial class HudLayout
{
    // Orders within the UI layer; the counters are at 0, and the buttons just above them.
    public const int DropOrder = 5;
    /// <summary>
    /// Above the texts at 3 and the drops at 5, so the backdrop of a lesson covers both.
    /// </summary>
    public const int LessonBackdropOrder = 10;
    /// <summary>
    /// Above the buttons at 2, so that texts are not covered by them, and below the drops at 5,
    /// which fly over everything in the readouts.
    /// </summary>
    const int TextOrder = 3;
    /// <summary>
    /// Beneath the wall at -5 and the counters at 0, so the HUD stays visible while the world
    /// behind it is darkened.
    /// </summary>
    const int PendantBackdropOrder = -10;
    /// <summary>
    /// Between the black backdrop at -10 and the counters at 0: the wall covers the first and
    /// leaves the second readable.
    /// </summary>
    const int WallOrder = -5;

    /// <summary>The bubble belongs to the hero, so whatever hides him hides it too.</summary>
    const int SpeechOrder = PendantBackdropOrder - 1;

    /// <summary>
    /// For each of the two sizes, so 32 flashes in all.
    /// </summary>
    const int SkipFlashes = 16;

    /// <summary>Before the monsters, and behind the hero once he has stepped forward.</summary>
    const float SkipBackdropDepth = -10;

    /// <summary>The HUD's object is the whole of it.</summary>
    public static UIManager Build(DarkGauge gauge, ControlsLayout controls, Camera camera)
    {
        // Lesson and panels come before the tree because it takes in their roots, and both are
        // built upon the finished controls.
        var lesson = new LessonLayout(controls);
        var panels = new PanelsLayout(controls);
        // The root has no canvas of its own. Wall, Readouts and White each bring one with its own
        // layer or order, while Skip is placed in world units, which is why its picture is scaled
        // by Canvas.UnitInWorld. Children that are needed later leave the expression through out
        // variables, so a part that moves within the tree keeps its link to UIManager.
        var root = new SceneObject("Hud",
            new SceneObject("Skip",
                new SceneObject("Backdrop", new Image("hud/rush") { Color = Unseen }.As(out var skipBackdrop))
                    .Scaled(2 * Canvas.UnitInWorld).At(0, 0, SkipBackdropDepth),
                Effect("skip_aura").With(Effect("skip_aura_back").Take(out ParticleSystem skipAuraBack))
                    .At(-3.65f, -2, SkipBackdropDepth - 1).Hidden().Take(out ParticleSystem skipAura),
                Flashes("skip_flash").As(out var largeFlashes),
                Flashes("skip_flash_small").As(out var smallFlashes)),
            new SceneObject("Wall", new Canvas(Layer.UI, WallOrder),
                Theme.Picture("hud/wall").Scaled(2.2f).Hidden().As(out var wall)),
            new SceneObject("Readouts", new Canvas(), new CanvasGroup(),
                Theme.Picture("hud/warning").With(new Animator("hud_warning")).FullScreen().Hidden().As(out var warning),
                new SceneObject("Wound", new Image("hud/wound") { Color = Unseen }.As(out var wound)).FullScreen(),
                gauge.Owner,
                GoldCounter(out var gold, out var goldPulse).As(out var goldCounter),
                KillCounter(out var kills),
                FloatingNumbers().As(out var numbers).Owner,
                StageBanner(out var bannerBackdrop, out var emblem, out var stageName, out var stageSubLine),
                SpeechBubble().As(out var speech).Owner,
                DialogueLine("HeroLine", Theme.Bone, out var heroText).As(out var heroLine),
                DialogueLine("BossLine", Color.Parse("#ffb4a8"), out var bossText).As(out var bossLine),
                controls.Root).As(out var readouts),
            lesson.Root,
            panels.Root,
            new SceneObject("White", new Canvas(Layer.Overlay), Image.Solid(Unseen).As(out var white)).FullScreen().Hidden());

        // The result panel shows the gold itself, in the same corner; the run's would show through its purse.
        panels.Result._inGameButton.Add(goldCounter);

        // Drawn together after the pictures, the texts take a draw call for each font and not two for each label.
        foreach (var label in readouts.FindAll<Label>().Where(label => label != speech._text))
            label.Owner.Add(new Sorting(Layer.UI, TextOrder));

        // Hangs on the camera and not on the HUD's root, so that it goes wherever the camera goes.
        // It is a sprite sorted into the UI layer at -10, and therefore covers the speech bubble
        // at -11 but none of the counters.
        var black = camera.Owner.Add(new SceneObject("Black",
            new Sorting(Layer.UI, PendantBackdropOrder),
            new SpriteRenderer(Sprite.Solid) { Color = Theme.Scrim.WithAlpha(0.9f) },
            new BGStretch(),
            new Animator("hud_fade")).Hidden());

        // The initializer runs before Add, so the manager already holds all its parts when it
        // joins the tree. It does more than copy references: it also adds the DamagedScreenEffect
        // to the wound's object and loads the emblems, one for each look from 0 to LastLook
        // inclusive, so that a look can serve as the index. A new part has to be built above this
        // point before it can be assigned here.
        var hud = root.Add(new UIManager
        {
            _displayCoin = gold,
            _coinAnim = goldPulse,
            _scoreObject = kills,
            _displayDmgMgr = numbers,
            _dsEffect = wound.Owner.Add(new DamagedScreenEffect { _damagedEffect = [wound] }),
            _gaugeWarning = warning,

            _skillGaugeController = controls.SkillRing,
            _bulletCount = controls.LoadedBullets,
            _bulletEffectCount = controls.BulletFlashes,
            _skillDisableBtnImg = controls.SkillOff,
            _skillableBtnImg = controls.SkillOn,
            _skillDisableBulletImg = controls.NoBullet,
            _skillBtnAnim = controls.SkillPulse,
            _attackBtnEffect = controls.AttackWave,
            _attackBtnEffect1 = controls.AttackSparks,
            _attackBtnCircle = controls.AttackRing,
            _attackEffectTutorial = controls.LessonAttackWave,
            _attackBtnCircleTutorial = controls.LessonAttackRing,

            _displayStageNameBG = bannerBackdrop,
            _displayStageNameImg = emblem,
            _displayStageNameName = stageName,
            _displayStageNameSub = stageSubLine,
            _displayStageImgs = [.. Enumerable.Range(0, GameManager.LastLook + 1).Select(Emblem)],
            _dialoguePlayer = heroLine,
            _dialoguePlayerText = heroText,
            _dialogueBoss = bossLine,
            _dialogueBossText = bossText,
            _textBoxMgr = speech,

            _stageChangeWall = wall,
            _skipEffectBG = skipBackdrop,
            _skipPlayerParticle = skipAura,
            _skipPlayerParticleBack = skipAuraBack,
            _skipAttackObj = largeFlashes.Children,
            _skipAttackObjSmall = smallFlashes.Children,
            _blackBG = black,
            _whiteBG = white,

            _upgrade = panels.Shop,
            _upgradeController = panels.OlderUpgrades,
            _achievement = panels.Achievements,
            _resultMgr = panels.Result,
            _pauseMgr = panels.Pause,
            _skipController = panels.Minimap,
            _showNotiAchieve = panels.Lobby.Achievements.Owner,
            _showNoti = panels.Lobby.AchievementBadge,
            _showNotiDAchive = panels.Lobby.DailyBadge,
            _showNotiStats = panels.Lobby.StatsBadge,
            _showNotiWeapon = panels.Lobby.WeaponBadge,
            _showNotiCostume = panels.Lobby.CostumeBadge,
            _showNotiOnAchieve = Theme.BadgeOn(panels.Achievements._normalSprite),
            _showNotiOnDAchieve = Theme.BadgeOn(panels.Achievements._dailySprite),
            _showNotiOnStats = Theme.BadgeOn(panels.Shop._statsShoptabSprite),
            _showNotiOnWeapon = Theme.BadgeOn(panels.Shop._gunShoptabSprite),
            _showNotiOnCostume = Theme.BadgeOn(panels.Shop._costumeShoptabSprite),

            _tutorialBG = lesson.Backdrop,
            _tutorialAttackBtnBlock = controls.AttackBlocker,
            _tutorialShieldBtnBlock = controls.GuardBlocker,
            _tutorialSkillBtnBlock = controls.SkillBlocker,
            _tutorialAttackBtn = controls.Attack.Owner,
            _tutorialSheildBtn = controls.Guard.Owner,
            _tutorialSkillBtn = controls.Skill.Owner,
            _tutorialSkillBulletBtn = controls.Bullets,
            _tutorialArrow = lesson.Cues,
            _tutorialText = lesson.Texts,
            _tutorialSkillBulletCount = lesson.Hits,
            _tutorialSkillBulletCountAnim = lesson.HitsPulse,
            _tutorialDialogueObject = lesson.DialogueAnimator.Owner,
            _tutorialDialogue = lesson.Dialogue,
            _tutorialDialogueAnim = lesson.DialogueAnimator,
            _tutorialOKEffect = lesson.Ok,
            _tutorialShieldTiming = lesson.Ring,
            _tutorialShiledTimingJust = lesson.JustRing,
            _tutorialEndText = lesson.EndText,
            _tutorialEndTextImg = lesson.EndPlate,
        });
        // The three layouts were made before the manager existed, so their links to it are
        // completed only now. Leaving out this call would leave the attack ring unlit and the
        // bullet flashes without their event component.
        controls.Bind(hud);
        lesson.Bind(hud);
        panels.Bind(hud);
        return hud;
    }

    /// <summary>
    /// The look is part of the asset's name, so look 2 loads hud/emblem_2. Raising LastLook
    /// therefore calls for another emblem.
    /// </summary>
    static Sprite Emblem(int look) => Assets.Sprite($"hud/emblem_{look}");

    /// <summary>
    /// Since it plays on enable, an effect that was built hidden starts by being activated. Those
    /// that are to wait for an explicit Play are created directly from ParticleSystem instead.
    /// </summary>
    static SceneObject Effect(string name) => ParticleSystem.Create(name, playOnEnable: true).Owner;

    /// <summary>
    /// One parent carries the sorting for a whole pool of hidden copies. Build passes the parent's
    /// Children to UIManager, so anything else added under it would be taken for a flash.
    /// </summary>
    static SceneObject Flashes(string effect) =>
        new SceneObject(effect, new Sorting(Layer.Effects))
            .With(Enumerable.Range(0, SkipFlashes).Select(_ => Effect(effect).Hidden()));
}
