namespace Vexmaw;

/// <summary>A soul orb, which curves from a struck monster to the dark gauge and drains it.</summary>
public sealed class ObjectDrain : Component
{
    const int CurveSteps = 90;
    const int StepsPerFrame = 3;
    const int PointsLeftToGlide = 10;
    const float ShortestGlide = 0.1f;
    const float LongestGlide = 0.25f;

    /// <summary>Where, measured from its start, the point lies that bends its flight.</summary>
    static readonly Rect BendArea = new(new(-1, -2), new(2.5f, 2));

    readonly List<Vector2> _moveList = [];
    int _nextPoint;

    public required SceneObject _endObject;

    /// <summary>A kill's orb drains an amount of its own; a hit's drains the stage's rate.</summary>
    public bool _killdrain;
    public float _decreaseGauge;

    public void Gogo()
    {
        var start = Owner.Position.XY();
        var control = start + new Vector2(Rng.Range(BendArea.Min.X, BendArea.Max.X), Rng.Range(BendArea.Min.Y, BendArea.Max.Y));
        UtilFuncs.calcBezier(start, _endObject.Position.XY(), control, control, CurveSteps, out var curve);
        _moveList.Clear();
        _nextPoint = 0;
        for (var i = 0; i < CurveSteps; i += StepsPerFrame)
            _moveList.Add(curve[i]);

        StopAllRoutines();
        Owner.Active = true;
        StartRoutine(DrainMove());
    }

    IEnumerator<Wait> DrainMove()
    {
        while (_moveList.Count - _nextPoint >= PointsLeftToGlide)
        {
            if (GameManager.Instance.gameState != E.GAMESTATE.PAUSED)
                Owner.Position = new Vector3(_moveList[_nextPoint++], 0);
            yield return Wait.Frame;
        }
        var glideTime = Rng.Range(ShortestGlide, LongestGlide);
        StartRoutine(UtilFuncs.ObjectMoveTo(Owner, _moveList[^1], glideTime, _ => StartRoutine(DrainDestroy())));
    }

    IEnumerator<Wait> DrainDestroy()
    {
        var gauge = GameManager.Instance._darkGauge;
        if (_killdrain)
            gauge.DecreaseGauge(_decreaseGauge);
        else
            gauge.PlayerAttack();
        yield return Wait.Frame;
        Owner.Active = false;
    }
}
