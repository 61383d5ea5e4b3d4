/*
 * Turns presses, drags and wheel notches into one clamped share, which LateUpdate copies to the
 * optional fill and handle.
 */
namespace Vexmaw.Engine;

/// <summary>A value from 0 to 1, chosen along the width of its object.</summary>
public sealed class Slider : PointerArea
{
    const float WheelStep = 0.05f;

    /// <summary>Raised whoever changes it.</summary>
    public event Action<float>? ValueChanged;

    public Image? Fill { get; init; }
    public SceneObject? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            // Compared after clamping, so pushing past an end raises nothing: at 1, setting 1.3
            // returns here.
            if (field == Mathf.Clamp01(value))
                return;
            field = Mathf.Clamp01(value);
            ValueChanged?.Invoke(field);
        }
    }

    protected internal override bool TakesDrags => true;

    /// <summary>
    /// Rereads the pointer's position instead of summing movements, so no error builds up.
    /// </summary>
    public override void OnDrag(Vector2 moved) => OnPress();

    public override void OnScroll(float notches) => Value += notches * WheelStep;

    /// <summary>
    /// With a left edge at -100 and width 200, a pointer at 10 gives 0.55.
    /// </summary>
    protected override void OnPress() => Value = (LocalPointer.X - Owner.LocalRect.Min.X) / Owner.Size.X;

    protected override void LateUpdate()
    {
        Fill?.FillAmount = Value;
        Handle?.LocalX = Owner.LocalRect.Min.X + Owner.Size.X * Value;
    }
}
