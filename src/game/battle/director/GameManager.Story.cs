/*
 * Carries the story scenes of a run: the hero's words to the statue, the pendant pieces, and the
 * unlocking of the statue with its change of music. UnlockStoneElise takes pausing off the back
 * key and starts a coroutine that fades the battle music out, waits, and fades the ending music
 * in.
 */
namespace Vexmaw;

// The pendant, the statue and the music of the ending. None of it starts after a time-out.
public sealed partial class GameManager
{
    const int KillsPerPendantPiece = 100;
    const float MusicFadeTime = 1;
    const float SilenceBeforeEnding = 4;

    public required Animator _pendantsAnim;
    public required Animator _stoneElise;

    public void SayToEliseStone()
    {
        if (!IsRunOver)
            _uiMgr.DialoguePlayerToEliseStone();
    }

    public void GetPendantName()
    {
        if (IsRunOver)
            return;
        // Scores 1 to 100 give Piece0 and 101 to 200 give Piece1; without the subtraction, a score
        // of exactly 100 would already name the second piece.
        _pendantsAnim.SetTrigger($"Piece{(_gameScore - 1) / KillsPerPendantPiece}");
        FadeInPendantBlackBG();
    }

    public void FadeInPendantBlackBG() => _uiMgr.FadeInPendantBlackBG();

    public void FadeOutPendantBlackBG() => _uiMgr.FadeOutPendantBlackBG();

    public void AppearStoneElise() => _stoneElise.Owner.Active = true;

    public void FadeInWhiteBG() => _uiMgr.FadeInWhiteBG();

    public void UnlockStoneElise()
    {
        if (IsRunOver)
            return;
        DeleteBackKetDelegate();
        _stoneElise.SetTrigger("Unlock");
        // At zero volume the track is not changed at all.
        if (SoundManager.Instance.GetVolBGMSound() > 0)
            StartRoutine(StartEndingBGM());
    }

    IEnumerator<Wait> StartEndingBGM()
    {
        // Read before the fade overwrites it, as it is the level to which the new track must rise.
        var volume = SoundManager.Instance.GetVolBGMSound();
        yield return Wait.For(StartRoutine(FadeMusic(volume, 0)));
        yield return Wait.Seconds(SilenceBeforeEnding);
        SoundManager.Instance.PlayBGMSound("BGM_Ending");
        yield return Wait.For(StartRoutine(FadeMusic(0, volume)));
    }

    static IEnumerator<Wait> FadeMusic(float from, float to)
    {
        for (var start = Time.Now; Time.Now - start < MusicFadeTime;)
        {
            SoundManager.Instance.SetVolBGMSound(Mathf.Lerp(from, to, (Time.Now - start) / MusicFadeTime));
            yield return Wait.Frame;
        }
        // The loop ends without reaching the target, so the exact value is set here.
        SoundManager.Instance.SetVolBGMSound(to);
    }
}
