namespace Vexmaw;

/// <summary>
/// Shows how far a list is scrolled, and scrolls it when pressed or dragged. It runs from its top to its bottom.
/// </summary>
public sealed class ScrollBar(ScrollView view, SceneObject thumb) : PointerArea
{
    public const float Thickness = 10;

    const float MinThumbLength = 40;

    protected override bool TakesDrags => true;

    float Travel => Owner.Size.Y - thumb.Size.Y;

    public override void OnDrag(Vector2 moved) => OnPress();

    public override void OnScroll(float notches) => view.OnScroll(notches);

    protected override void OnPress() => view.Progress = Mathf.Clamp01(0.5f - LocalPointer.Y / Travel);

    // Setting the offset, even to what it is, puts the content in its place.
    protected override void Start() => view.Offset += 0;

    protected override void LateUpdate()
    {
        float length = Owner.Size.Y;
        thumb.Size = new Vector2(Thickness, MathF.Max(MinThumbLength, length * length / (length + view.Range)));
        thumb.LocalY = (0.5f - view.Progress) * Travel;
        thumb.Active = Owner.Get<Image>().Enabled = view.Range > 0;
    }
}
