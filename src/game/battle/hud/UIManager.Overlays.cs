/*
 * Drives the overlays by switching objects on and off and running fades and moves as routines.
 * ShowWave sweeps a wall in, changes the background while the wall is at the centre, and sweeps it
 * out. The skip methods fade a backdrop and flash objects taken in turn from two lists, each with
 * its own cursor. The remaining methods switch or fade the full-screen backdrops.
 */
namespace Vexmaw;

// What covers the fight: the wall between two waves, the fast-forward, and the pendant's and the ending's backdrops.
public sealed partial class UIManager
{
    const float WallOffScreen = 1750;
    const float WallInTime = 0.3f;
    const float WallOutTime = 0.15f;
    const float SkipFadeTime = 1;
    const float WhiteFadeTime = 0.5f;

    /// <summary>
    /// Flashes land at x from -4.5 to 0 and y from -2 to 0.5.
    /// </summary>
    static readonly Rect SkipFlashArea = new(new(-4.5f, -2), new(0, 0.5f));

    public required SceneObject _stageChangeWall;
    public required Image _skipEffectBG;
    public required ParticleSystem _skipPlayerParticle;
    public required ParticleSystem _skipPlayerParticleBack;
    public required IReadOnlyList<SceneObject> _skipAttackObj;
    public required IReadOnlyList<SceneObject> _skipAttackObjSmall;
    public required SceneObject _blackBG;
    public required Image _whiteBG;
    public required SceneObject _scoreObject;

    int _skipattackeffectOrder;
    int _skipattackeffectOrder1;

    /// <summary>Sweeps the wall across the screen and changes the backdrop behind it.</summary>
    public void ShowWave()
    {
        // The move takes its start from the world position, and then runs through those numbers in canvas units.
        _stageChangeWall.Position = new Vector3(WallOffScreen, 0, 0);
        _stageChangeWall.Active = true;
        // The second sweep starts from the first one's arrival callback, so the image changes only
        // once the wall has reached x 0, and the wall is switched off only after it has left.
        SweepWall(0, WallInTime, _ =>
        {
            BackgroundChanger.Instance.ImageChange(BackgroundChanger.CurrentLook);
            SweepWall(-WallOffScreen, WallOutTime, _ => _stageChangeWall.Active = false);
        });
    }

    public void SkipEffectBGActive(bool flag)
    {
        if (flag)
            _skipEffectBG.Owner.Active = true;
        else
            StartRoutine(SkipEffectBGOff());
        // SkipEffectBGOff waits the same SkipFadeTime as this fade. A shorter wait there would cut
        // the fade-out off.
        StartRoutine(UtilFuncs.ImageFadeTo(_skipEffectBG, flag ? 1 : 0, SkipFadeTime));
        _skipPlayerParticle.Owner.Active = flag;
    }

    public void SkipEffectBGOffDirect() => _skipEffectBG.Owner.Active = false;

    public void SkipAttackEffect() => FlashNext(_skipAttackObj, ref _skipattackeffectOrder);

    public void SkipAttackEffectSmall() => FlashNext(_skipAttackObjSmall, ref _skipattackeffectOrder1);

    /// <summary>
    /// The score is hidden for as long as the black backdrop is up; FadeOutPendantBlackBG brings it
    /// back.
    /// </summary>
    public void FadeInPendantBlackBG() => (_blackBG.Active, _scoreObject.Active) = (true, false);

    public void FadeOutPendantBlackBG() => (_blackBG.Active, _scoreObject.Active) = (false, true);

    public void FadeInWhiteBG()
    {
        _whiteBG.Owner.Active = true;
        StartRoutine(UtilFuncs.ImageFadeTo(_whiteBG, 1, WhiteFadeTime));
    }

    static void FlashNext(IReadOnlyList<SceneObject> ring, ref int cursor)
    {
        var flash = ring[cursor];
        // Switching off before the move gives a flash that is still on a fresh activation at its
        // new place.
        flash.Active = false;
        var (min, max) = SkipFlashArea;
        flash.Position = flash.Position with { X = Rng.Range(min.X, max.X), Y = Rng.Range(min.Y, max.Y) };
        flash.Active = true;
        // Wraps round: with three objects the cursor runs 0, 1, 2, 0. An empty list would already
        // have failed at the indexing above.
        cursor = (cursor + 1) % ring.Count;
    }

    void SweepWall(float toX, float seconds, CallbackDelegate arrived) =>
        StartRoutine(UtilFuncs.ObjectMoveToLocal(_stageChangeWall, new Vector2(toX, 0), seconds, arrived));

    IEnumerator<Wait> SkipEffectBGOff()
    {
        yield return Wait.Seconds(SkipFadeTime);
        SkipEffectBGOffDirect();
    }
}
