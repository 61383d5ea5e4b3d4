/*
 * Stages a boss's entrance and death with the camera, the speed of the game, the HUD and a banner.
 * An entrance goes from BossAppearStart through a zoom in, which slows time and shows the name,
 * and a zoom out, which restores the speed, to BossAppearEnd, which brings back the HUD and PLAY.
 * A death needs only BossDeadZoomIn, whose routine leads into the zoom out and leaves the state at
 * JUMP. The steps undo one another's changes, so an entrance has to be called in that order.
 */
namespace Vexmaw;

// The close-ups of a boss's entrance and death, and his name banner. None of it starts after a time-out.
public sealed partial class GameManager
{
    const float LastBossCloseUpSize = 2.2f;
    const float EntranceZoomTime = 0.15f;
    const float EntranceOffset = 1;
    const float DeathZoomTime = 0.01f;
    const float DeathCloseUpTime = 0.4f;
    const float BossZoomDepth = -2000;
    const float CloseUpTimeScale = 0.2f;
    const int FoggyLook = 1;

    static readonly string[] BossBanners = ["Boss1", "Boss2", "Boss3", "Boss4", "Boss5"];
    /// <summary>
    /// One entry fewer than the banners. Look 4 has no nickname here, so unless the last boss is
    /// announced the label keeps the text it had.
    /// </summary>
    static readonly string[] BossNicknames =
        ["TEXT_BOSS_NICK_MURMUR", "TEXT_BOSS_NICK_BORMOS", "TEXT_BOSS_NICK_LETHE-LA-TOS", "TEXT_BOSS_NICK_PLUTON"];

    public required SceneObject _bossCanvas;
    public required SceneObject _bossBg;
    public required Animator _bossNameAnim;
    public required Label _bossNameDes;
    public required SceneObject[] _boss2EFrogffect;
    public required CanvasGroup _uiObject;
    public required SceneObject[] _uiEffectObject;
    public required Button[] _uiBtnEnable;

    bool _isLastBoss;

    /// <summary>Whether the boss being summoned is the last. Reading it clears it.</summary>
    public bool IsLastBoss
    {
        get
        {
            var wasSet = _isLastBoss;
            _isLastBoss = false;
            return wasSet;
        }
        set => _isLastBoss = value;
    }

    public void BossAppearStart()
    {
        if (IsRunOver)
            return;
        gameState = E.GAMESTATE.BOSS_APPEAR;
        _darkGauge.DecreaseGaugeBeforeBoss();
        UIOff();
        _uiMgr.OnAttackBtnOff();
    }

    public void BossAppearZoomIn(Vector3 pos) => Stage(CameraBossZoomIn(pos, isAppear: true));

    public void LastBossAppearZoomIn(Vector3 pos) => Stage(CameraLastBossZoomIn(pos, isAppear: true));

    public void BossAppearZoomOut(Vector3 pos) => Stage(CameraBossZoomOut(pos, isAppear: true));

    public void LastBossAppearZoomOut(Vector3 pos) => Stage(CameraLastBossZoomOut(pos, isAppear: true));

    public void BossAppearEnd()
    {
        if (TryBeginBossFight())
            _uiMgr.DialogueBoss();
    }

    public void LastBossAppearEnd()
    {
        if (!TryBeginBossFight())
            return;
        _uiMgr.DialoguePlayerToLastBoss();
        // PlayerJumpAction waits for as long as this is set, which holds back the jump to the next
        // wave.
        _enemyManager._bossAppear = true;
    }

    public void EventBossNameDisplayEnd()
    {
        _bossNameDes.Owner.Active = false;
        _bossCanvas.Active = false;
    }

    public void BossDeadZoomIn(Vector3 pos)
    {
        // Needs no test of its own, because the setter refuses this state once the run is over.
        gameState = E.GAMESTATE.BOSS_DEAD;
        Stage(CameraBossZoomIn(pos, isAppear: false));
    }

    /// <summary>Has nothing to do: the death close-up zooms out by itself.</summary>
    public void BossDeadZoomOut(Vector3 pos) { }

    public Vector3 GetBossHead() => _enemyManager._bossEnemy._bossHead.Position;

    public void UIOff() => ShowHud(false);

    public void UIOn() => ShowHud(true);

    void Stage(IEnumerator<Wait> steps)
    {
        if (!IsRunOver)
            StartRoutine(steps);
    }

    bool TryBeginBossFight()
    {
        if (IsRunOver)
            return false;
        UIOn();
        _gameState = E.GAMESTATE.PLAY;
        return true;
    }

    IEnumerator<Wait> CameraBossZoomIn(Vector3 pos, bool isAppear, float size = CloseUpSize)
    {
        if (isAppear)
            ShowFog(false);
        else
            UIOff();

        // An entrance at (3, 1) is framed around (2, 1), a death around the position itself. The
        // move starts from the wide shot, wherever the camera happens to be.
        var zoom = MoveCamera(WideShot, BossCloseUp(pos, isAppear, size), BossZoomTime(isAppear), BossZoomDepth);
        yield return Wait.For(StartRoutine(zoom));
        // Goes through SetTimeScale, so that if the game is paused by now it stays stopped and
        // takes up the slow speed on resuming.
        SetTimeScale(CloseUpTimeScale);
        if (isAppear)
        {
            ShowBossName();
            yield break;
        }

        yield return Wait.Seconds(DeathCloseUpTime);
        // Started directly and not through Stage, so that a time-out during the close-up still
        // gets the zoom out, which sets the speed back to 1. The head's position is read again
        // here, so the boss must still exist at this point.
        StartRoutine(CameraBossZoomOut(GetBossHead(), isAppear: false));
    }

    IEnumerator<Wait> CameraBossZoomOut(Vector3 pos, bool isAppear, float size = CloseUpSize)
    {
        SetTimeScale(1);
        if (isAppear)
            _bossBg.Active = false;

        // Begins from a close-up worked out from pos, so a position or size unlike that of the
        // zoom in makes the camera jump.
        var zoom = MoveCamera(BossCloseUp(pos, isAppear, size), WideShot, BossZoomTime(isAppear), BossZoomDepth);
        yield return Wait.For(StartRoutine(zoom));
        if (isAppear)
        {
            ShowFog(true);
            yield break;
        }

        UIOn();
        gameState = E.GAMESTATE.JUMP;
    }

    IEnumerator<Wait> CameraLastBossZoomIn(Vector3 pos, bool isAppear) => CameraBossZoomIn(pos, isAppear, LastBossCloseUpSize);

    IEnumerator<Wait> CameraLastBossZoomOut(Vector3 pos, bool isAppear) => CameraBossZoomOut(pos, isAppear, LastBossCloseUpSize);

    /// <summary>An entrance keeps the boss right of the middle, to leave room for its name.</summary>
    static Shot BossCloseUp(Vector3 pos, bool isAppear, float size) =>
        new(new Vector2(isAppear ? pos.X - EntranceOffset : pos.X, pos.Y), size);

    static float BossZoomTime(bool isAppear) => isAppear ? EntranceZoomTime : DeathZoomTime;

    void ShowBossName()
    {
        // Read once into a local, since reading IsLastBoss clears it and a second read would give
        // false.
        var (isLast, look) = (IsLastBoss, GetStageTheme());
        _bossBg.Active = true;
        _bossCanvas.Active = true;
        _bossNameAnim.SetTrigger(isLast ? "LastBoss" : BossBanners[look]);
        _bossNameDes.Owner.Active = true;
        if (isLast || look < BossNicknames.Length)
            _bossNameDes.Text = LocalTextData.GetLocalText(isLast ? "TEXT_BOSS_NICK_BAAL" : BossNicknames[look]);
    }

    void ShowFog(bool shown)
    {
        if (GetStageTheme() != FoggyLook)
            return;
        foreach (var fog in _boss2EFrogffect)
            fog.Active = shown;
    }

    /// <summary>
    /// Nothing is remembered of the state before: showing the HUD turns on each listed effect and
    /// button, even one that was off when the HUD was hidden.
    /// </summary>
    void ShowHud(bool shown)
    {
        _uiObject.Alpha = shown ? 1 : 0;
        foreach (var effect in _uiEffectObject)
            effect.Active = shown;
        foreach (var button in _uiBtnEnable)
            button.Interactable = shown;
    }
}
