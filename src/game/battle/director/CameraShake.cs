namespace Vexmaw;

/// <summary>Shakes the battle camera and brings it back to rest, in the way that suits the run's state.</summary>
public sealed class CameraShake : Component
{
    public required SceneObject camTransform;

    /// <summary>Seconds of shaking left.</summary>
    public float shake;
    public float shakeAmount = 0.7f;

    /// <summary>Seconds of shaking left during a boss's entrance.</summary>
    public float bossShake;
    public float bossShakeAmount = 0.7f;

    public float decreaseFactor = 1;
    public bool deadZoomInShake;
    public bool _gameOver;

    Vector3 originalPos;
    float originSize = Camera.RestSize;
    Vector3 zoominOriginalPos;
    bool _isBossShakeEnd = true;

    protected override void OnEnable()
    {
        _gameOver = false;
        originalPos = camTransform.LocalPosition;
        originSize = camTransform.Get<Camera>().Size;
        zoominOriginalPos = new Vector3(-2.6f, -0.5f, -10);
    }

    // Late, so that it has the last word over the zooms.
    protected override void LateUpdate()
    {
        switch (GameManager.Instance.gameState)
        {
            case E.GAMESTATE.READY or E.GAMESTATE.PLAY:
                ShakeAround(originalPos, ref shake, shakeAmount);
                break;
            case E.GAMESTATE.TIMEOUT when deadZoomInShake:
                ShakeAround(zoominOriginalPos, ref shake, shakeAmount);
                break;
            case E.GAMESTATE.BOSS_APPEAR:
                ShakeForBoss();
                break;
            case E.GAMESTATE.BOSS_DEAD:
                camTransform.LocalPosition = GameManager.Instance.GetBossHead() with { Z = camTransform.LocalPosition.Z };
                break;
            case var _ when _gameOver:
                camTransform.LocalPosition = originalPos;
                camTransform.Get<Camera>().Size = originSize;
                break;
        }
    }

    /// <summary>Puts the camera back only once, and then leaves it to the close-up.</summary>
    void ShakeForBoss()
    {
        shake = 0;
        var isShaking = bossShake > 0;
        if (isShaking || _isBossShakeEnd)
            ShakeAround(originalPos, ref bossShake, bossShakeAmount);
        _isBossShakeEnd = isShaking;
    }

    void ShakeAround(Vector3 center, ref float secondsLeft, float radius)
    {
        camTransform.LocalPosition = secondsLeft > 0 ? center + Rng.InsideUnitSphere * radius : center;
        secondsLeft = MathF.Max(0, secondsLeft - Time.Delta * decreaseFactor);
    }
}
