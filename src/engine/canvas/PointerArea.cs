namespace Vexmaw.Engine;

/// <summary>
/// Makes its object's rectangle take the pointer from whatever is drawn beneath it. With no handlers it is simply a
/// blocker. A drag or a turn of the wheel that it has no use for goes to the nearest area above it in the tree that has.
/// </summary>
public class PointerArea : Component
{
    public event Action? Pressed;

    /// <summary>Follows every press, even if the area has been hidden, disabled or covered since.</summary>
    public event Action? Released;

    /// <summary>Pressed and released here, with no drag between.</summary>
    public event Action? Clicked;

    /// <summary>When false it still blocks the pointer, but does not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>It is the ellipse inside the rectangle.</summary>
    public bool Round { get; init; }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; private set; }

    protected internal virtual bool TakesDrags => false;

    /// <summary>The pointer in the units of its object.</summary>
    protected Vector2 LocalPointer =>
        Matrix3x2.Invert(Owner.ToScreen, out var toLocal) ? Vector2.Transform(Input.PointerPosition, toLocal) : Vector2.Zero;

    public virtual void OnBeginDrag() { }

    /// <param name="moved">Since the last call, in screen units.</param>
    public virtual void OnDrag(Vector2 moved) { }

    public virtual void OnEndDrag() { }

    /// <param name="notches">Positive away from the player.</param>
    public virtual void OnScroll(float notches) { }

    protected virtual void OnPress() { }

    protected override void OnEnable() => Runtime.Current.Input.Pointer.Areas.Add(this);

    protected override void OnDisable()
    {
        Runtime.Current.Input.Pointer.Areas.Remove(this);
        IsHovered = false;
    }

    internal bool Covers(Vector2 point, in DrawState state)
    {
        if (!state.BlocksPointer || !state.Clip.Contains(point) || !Matrix3x2.Invert(state.ToScreen, out var toLocal))
            return false;
        var area = Owner.Size == Vector2.Zero && Owner.TryGet<Image>() is { } image ? image.Area : Owner.LocalRect;
        var local = Vector2.Transform(point, toLocal);
        return Round ? ((local - area.Center) / area.Size).Length() <= 0.5f : area.Contains(local);
    }

    internal void Press()
    {
        IsPressed = true;
        Guard.Run(this, static self => self.OnPress());
        Guard.Run(Pressed);
    }

    internal void Release(bool click)
    {
        IsPressed = false;
        Guard.Run(Released);
        if (click)
            Guard.Run(Clicked);
    }
}
