/*
 * Runs one endless routine that waits 1.5 seconds, starts a separate capture routine and waits
 * again, and each capture replaces the stored picture and the sprite made from it.
 */
namespace Vexmaw;

/// <summary>Keeps a live thumbnail of the screen.</summary>
public sealed class CaptureManager : PersistentSingleton<CaptureManager>
{
    const float Interval = 1.5f;

    public Picture? _captureTexture;
    public Sprite? _captureSprite;

    public required Image _captureImage { get; init; }

    public static CaptureManager instance => Instance;

    public void CaptureScreenShot() => StartRoutine(Capture());

    protected override void Start() => StartRoutine(CaptureForEver());

    IEnumerator<Wait> CaptureForEver()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            CaptureScreenShot();
        }
    }

    IEnumerator<Wait> Capture()
    {
        // Waiting for the end of the frame lets the picture hold everything that the frame draws.
        yield return Wait.EndOfFrame;
        _captureTexture = Application.CaptureScreen();
        _captureSprite = _captureTexture.ToSprite();
        _captureImage.Sprite = _captureSprite;
    }
}
