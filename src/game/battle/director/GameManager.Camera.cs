/*
 * Moves the battle camera between framings and hands shake requests to the CameraShake component.
 * A move is a coroutine that places the camera once a frame until its time is up, so it does
 * nothing until StartRoutine runs it. A shake is only a pair of numbers left in shared fields,
 * where a new request overwrites the one before.
 */
namespace Vexmaw;

// Close-ups and shakes.
public sealed partial class GameManager
{
    const float CloseUpSize = 1.5f;
    const float HeroZoomTime = 0.7f;
    const float HeroZoomDepth = -10;

    static readonly Shot WideShot = new(Vector2.Zero, Camera.RestSize);
    static readonly Shot HeroCloseUp = new(new Vector2(-3.1f, -0.5f), CloseUpSize);

    public required Camera _camera;
    public required CameraShake _cameraShakeMgr;

    public IEnumerator<Wait> CameraZoomIn() => MoveCamera(WideShot, HeroCloseUp, HeroZoomTime, HeroZoomDepth);

    public IEnumerator<Wait> CameraZoomOut() => MoveCamera(HeroCloseUp, WideShot, HeroZoomTime, HeroZoomDepth);

    /// <summary>A shake too small to see, which leaves the camera at rest.</summary>
    public void StartCameraShake() => Shake(seconds: 0.000001f, radius: 0.0000001f);

    public void CameraShake() => Shake(seconds: 0.3f, radius: 0.1f);

    public void CounterEffect() => CameraShake();

    public void Boss4AttackCameraShake() => Shake(seconds: 0.1f, radius: 0.2f);

    /// <summary>
    /// Writes its own pair of fields, so a boss shake and an ordinary one do not overwrite each
    /// other's numbers.
    /// </summary>
    public void CameraBossShake() => (_cameraShakeMgr.bossShake, _cameraShakeMgr.bossShakeAmount) = (0.2f, 0.2f);

    public void CameraShakeDead() => StartRoutine(CameraDeadZoomIn());

    public void CameraPosSetOrigin() => _cameraShakeMgr._gameOver = true;

    IEnumerator<Wait> CameraDeadZoomIn()
    {
        yield return Wait.Frame;
        _cameraShakeMgr.deadZoomInShake = true;
        Shake(seconds: 1, radius: 0.2f);
    }

    void Shake(float seconds, float radius) => (_cameraShakeMgr.shake, _cameraShakeMgr.shakeAmount) = (seconds, radius);

    IEnumerator<Wait> MoveCamera(Shot from, Shot to, float duration, float depth)
    {
        var start = Time.Now;
        while (true)
        {
            // Runs from 0 to 1: 0.35 s into a move of 0.7 s it is 0.5, halfway between the two
            // shots. The duration must be above zero, as it divides. The end test follows the
            // placing, so the final step is applied before the routine stops.
            var progress = (Time.Now - start) / duration;
            _camera.Owner.LocalPosition = new Vector3(Mathf.Lerp(from.Center, to.Center, progress), depth);
            _camera.Size = Mathf.Lerp(from.Size, to.Size, progress);
            if (progress >= 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>What the camera frames: a point, and half the height of the view.</summary>
    readonly record struct Shot(Vector2 Center, float Size);
}
