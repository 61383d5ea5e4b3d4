/*
 * Counts points in _currentCP and ends the run when they fill the bar at 100. The public methods
 * only change the number; GaugeUpdate, stepping once a frame, adds the stage's rise, limits the
 * result and draws it. Outside PLAY the count stands still and the aura is hidden.
 */
namespace Vexmaw;

/// <summary>The run's clock and the hero's life at once: time and wounds fill it, and souls drain it.</summary>
public sealed class DarkGauge : Component
{
    const float FillPerCP = 0.01f;
    const float WarningFill = 0.7f;
    const float BossRelief = 0.15f;

    public required Image _darkGauge;
    public required ParticleSystem _uiAura;
    public required SceneObject _uiAuraObject;
    public required SceneObject _uiEyeBeam;

    /// <summary>From 0 to 100, though drains and wounds may overshoot until the next frame of play.</summary>
    public float _currentCP;
    /// <summary>
    /// Points per second, with secondCPDecrease already taken off.
    /// </summary>
    public float _secondCP;
    /// <summary>
    /// Points that the orb of an ordinary hit drains.
    /// </summary>
    public float _attackCP;

    /// <summary>The share taken off every stage's rise.</summary>
    public float secondCPDecrease;

    /// <summary>
    /// False before Start and again once the bar is full; it both ends the routine and keeps
    /// OnEnable from starting one.
    /// </summary>
    bool _isPlay;

    // In canvas units, so that the aura keeps to the bar wherever the camera is.
    float _auraStartPos;
    float _gaugeWidth;

    static E.GAMESTATE State => GameManager.Instance.gameState;

    public void SetGaugeInfo(StageData stageData)
    {
        // A rise of 2 with a decrease of 0.25 becomes 1.5. The decrease is read only here, so a
        // change to it counts from the next call.
        _secondCP = stageData._secondCP * (1 - secondCPDecrease);
        _attackCP = stageData._attackCP;
    }

    public void PlayerDamaged(float damage)
    {
        if (State == E.GAMESTATE.PLAY && !Mathf.Approximately(damage, 0))
            _currentCP += damage;
    }

    public void PlayerAttack()
    {
        // A hit's orb may also land during a jump, so it drains then too, whereas wounds count in
        // PLAY alone.
        if (State is E.GAMESTATE.PLAY or E.GAMESTATE.JUMP)
            _currentCP -= _attackCP;
    }

    public void DecreaseGauge(float num) => _currentCP -= num;

    public void DecreaseGaugeBeforeBoss() => _currentCP -= BossRelief;

    protected override void Start()
    {
        SetGaugeInfo(DataManager.Instance._stageData[0]);
        _isPlay = true;
        StartRoutine(GaugeUpdate());
        _darkGauge.FillAmount = 0;
        ShowAura(false);
        _auraStartPos = _uiAuraObject.LocalX;
        _gaugeWidth = _darkGauge.Area.Size.X;
    }

    protected override void OnEnable()
    {
        // Takes up the routine that OnDisable stopped. The first enabling comes before Start,
        // which starts the routine itself.
        if (_isPlay)
            StartRoutine(GaugeUpdate());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait> GaugeUpdate()
    {
        while (_isPlay)
        {
            if (State == E.GAMESTATE.PLAY)
                Rise();
            else
                ShowAura(false);
            yield return Wait.Frame;
        }
    }

    void Rise()
    {
        // The floor keeps a drain from being saved up: 3 points less 10 give -7, and the next
        // frame sets 0.
        _currentCP = MathF.Max(_currentCP + _secondCP * Time.Delta, 0);
        _darkGauge.FillAmount = _currentCP * FillPerCP;
        var fill = _darkGauge.FillAmount;
        ShowAura(fill < 1);
        if (fill < 1)
        {
            // The bar fills from the right, so its edge, and the aura with it, moves left by the
            // filled width.
            _uiAuraObject.LocalX = _auraStartPos - _gaugeWidth * fill;
            GameManager.Instance.GaugeWarning(fill >= WarningFill);
            return;
        }
        // Ends the loop, so that the time-out is reported once.
        _isPlay = false;
        GameManager.Instance.GameTimeOut();
    }

    void ShowAura(bool shown)
    {
        // Rise asks every frame, and only a change may reach Play or Stop.
        if (_uiAuraObject.Active == shown)
            return;
        _uiAuraObject.Active = shown;
        _uiEyeBeam.Active = shown;
        if (shown)
            _uiAura.Play();
        else
            _uiAura.Stop();
    }
}
