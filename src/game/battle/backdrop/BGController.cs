namespace Vexmaw;

/// <summary>One layer of props in the backdrop.</summary>
public sealed class BGController : Component
{
    const float OffScreenMargin = 0.5f;

    /// <summary>Which of a look's sprite arrays dresses it.</summary>
    public required int _layerLv;
    public float _moveSpeed;
    public float _testLastGapMin;
    public float _testLastGapMax;

    List<BGObject> _placedObjects = [];
    float _testLastPos;

    public void InitObject()
    {
        foreach (var prop in _placedObjects)
            prop.InitObject(BackgroundManager.Instance.GetStageSprite(_layerLv, prop.Owner.Name));
    }

    /// <summary>Scrolls the props to the left, and brings those that have gone round to the far end.</summary>
    public void MoveObjects(float pos)
    {
        foreach (var prop in _placedObjects)
        {
            prop.Owner.LocalX -= _moveSpeed * pos;
            if (prop.Owner.LocalX < -(prop._imgSize.X + OffScreenMargin))
                prop.Owner.LocalX += Rng.Range(_testLastGapMin, _testLastGapMax) + _testLastPos;
        }
    }

    protected override void Start()
    {
        _placedObjects = Owner.FindAll<BGObject>();
        _testLastPos = _placedObjects.Select(prop => prop.Owner.LocalX).DefaultIfEmpty().Max();
    }
}
