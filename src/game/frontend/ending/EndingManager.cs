/*
 * Runs the ending as two separate chains of routines. Start fades the white cover and, after a
 * short delay, zooms the camera in on the animated figure. EventEndingEnd prepares the text and
 * starts Ending, which plays the pictures, the lines, the darkening and the final texts one after
 * another. GoInfinityMode then loads the next scene; its button is switched on only when that
 * chain is done.
 */
namespace Vexmaw;

/// <summary>Plays the ending, and then offers the endless continuation. It sits beside Elise's animator.</summary>
public sealed class EndingManager : Component
{
    const float CoverFadeTime = 1.5f;
    const float ZoomDelay = 0.5f;
    const float ZoomTime = 2;
    const float CloseUpSize = 2.2f;
    const float CloseUpHeight = -0.5f;
    const float CameraDepth = -10;

    const float PictureDelay = 0.5f;
    const float WhiteHold = 1.5f;
    const float PictureHold = 2;
    const float LineFadeTime = 0.5f;
    const float LineMoveTime = 1;
    const float LineHold = 2.5f;
    const float LastLineHold = 4;
    const float SecondPictureFadeTime = 1;
    const float SecondPictureHold = 3;
    const float DarkAlpha = 0.8f;
    const float DarkHold = 0.3f;
    const float FinHold = 1.5f;
    const float InvitationHold = 1;

    /// <summary>How far left each line slides as it appears.</summary>
    public const float LineSlide = 75;

    /// <summary>
    /// Vertical space between the bottom of one line and the next.
    /// </summary>
    public const float LineGap = 25;

    public required Camera _camera;
    public required Animator _elise;
    public required Image _whiteBG;
    public required Image _whiteBG2;
    public required Image _endingImage;
    public required Label[] _endingText;
    public required Image _endingImage2;
    public required Image _endingBlack;
    public required Image _endingFin;
    public required Label _endingInfinityHelp;
    public required SceneObject _goInfinityButton;

    public void EventEndingEnd()
    {
        _endingInfinityHelp.Text = LocalTextData.GetLocalText("TEXT_STAGE_INFINITY_START");
        // The text keys count from 1, the array from 0: the first label takes
        // TEXT_DIALOGUE_ENDING_1.
        foreach (var (index, line) in _endingText.Index())
        {
            line.Text = LocalTextData.GetLocalText($"TEXT_DIALOGUE_ENDING_{index + 1}");
            // Transparent before it is activated, so no line shows until EndingTalk fades it in.
            line.Color = Color.White.WithAlpha(0);
            line.Owner.Active = true;
        }
        StartRoutine(Ending());
    }

    public void GoInfinityMode() => Scenes.Load(SceneIndex.Loading);

    protected override void Start()
    {
        StartRoutine(UtilFuncs.ImageFadeTo(_whiteBG, 0, CoverFadeTime));
        StartRoutine(EliseAnimationStart());
    }

    IEnumerator<Wait> EliseAnimationStart()
    {
        _elise.SetTrigger("Play");
        yield return Wait.Seconds(ZoomDelay);
        StartRoutine(CameraZoomIn());
    }

    IEnumerator<Wait> CameraZoomIn()
    {
        float start = Time.Now;
        // The step is computed inside the body, so the pass that reaches 1 is still applied and
        // the zoom does not stop short. It follows the clock and not the frame count: after one
        // second of the two, t is 0.5 and the height -0.25.
        for (float t = 0; t < 1;)
        {
            t = (Time.Now - start) / ZoomTime;
            _camera.Owner.At(_camera.Owner.LocalX, Mathf.Lerp(0, CloseUpHeight, t), CameraDepth);
            _camera.Size = Mathf.Lerp(Camera.RestSize, CloseUpSize, t);
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> Ending()
    {
        // Each Wait.For holds the chain until that step has ended, including its closing pause.
        // Without it the steps would overlap.
        yield return Wait.Seconds(PictureDelay);
        yield return Wait.For(StartRoutine(FadeInEndingImage(time: 1)));
        yield return Wait.For(StartRoutine(EndingTalk()));
        yield return Wait.For(StartRoutine(FadeOutBG(time: 1)));
        yield return Wait.For(StartRoutine(FadeInFin(time: 2)));
        yield return Wait.For(StartRoutine(FadeInText(time: 1)));
        _goInfinityButton.Active = true;
    }

    IEnumerator<Wait> FadeInEndingImage(float time)
    {
        StartRoutine(UtilFuncs.ImageFadeTo(_whiteBG2, 1, time));
        // The hold outlasts the one-second fade, so the picture starts to appear half a second
        // after the white is full. The whole step takes 1.5 + 1 + 2 = 4.5 seconds.
        yield return Wait.Seconds(WhiteHold);
        StartRoutine(UtilFuncs.ImageFadeTo(_endingImage, 1, time));
        yield return Wait.Seconds(time + PictureHold);
    }

    IEnumerator<Wait> EndingTalk()
    {
        foreach (var (index, line) in _endingText.Index())
        {
            StartRoutine(UtilFuncs.TextFadeTo(line, 1, LineFadeTime));
            // The first line has none above it, so it slides in from an offset; each later one
            // moves to its place below its predecessor.
            StartRoutine(index == 0
                ? UtilFuncs.RectMoveFromLocal(line.Owner, new Vector2(-LineSlide, 0), LineMoveTime)
                : UtilFuncs.RectMoveToLocal(line.Owner, PlaceUnder(_endingText[index - 1]), LineMoveTime));
            // Both holds are longer than the fade and the slide, so a line is at rest before the
            // next begins. Three lines would take 2.5 + 2.5 + 4 = 9 seconds.
            yield return Wait.Seconds(index < _endingText.Length - 1 ? LineHold : LastLineHold);
        }
        StartRoutine(UtilFuncs.ImageFadeTo(_endingImage2, 1, SecondPictureFadeTime));
        yield return Wait.Seconds(SecondPictureHold);

        static Vector2 PlaceUnder(Label parent) => new(0, -(parent.Owner.Size.Y + LineGap));
    }

    IEnumerator<Wait> FadeOutBG(float time)
    {
        StartRoutine(UtilFuncs.ImageFadeTo(_endingBlack, DarkAlpha, time));
        // The fade runs on its own, so its time is added to the hold; the two steps below do the
        // same.
        yield return Wait.Seconds(time + DarkHold);
    }

    IEnumerator<Wait> FadeInFin(float time)
    {
        StartRoutine(UtilFuncs.ImageFadeTo(_endingFin, 1, time));
        yield return Wait.Seconds(time + FinHold);
    }

    IEnumerator<Wait> FadeInText(float time)
    {
        StartRoutine(UtilFuncs.TextFadeTo(_endingInfinityHelp, 1, time));
        yield return Wait.Seconds(time + InvitationHold);
    }
}
