namespace Vexmaw;

/// <summary>On the parent of the map's points: hands the map a drag or a turn of the wheel that starts on one.</summary>
public sealed class PointDrags(SkipMinimapController map) : PointerArea
{
    protected override bool TakesDrags => true;

    public override void OnBeginDrag() => map.OnBeginDrag();

    public override void OnDrag(Vector2 moved) => map.OnDrag(moved);

    public override void OnEndDrag() => map.OnEndDrag();

    public override void OnScroll(float notches) => map._scrollRect.OnScroll(notches);
}
