namespace Vexmaw.Engine;

/// <summary>
/// Slides a child that is longer than its own object, by drag and by wheel. The child's size says how long it is; a
/// <see cref="Mask"/> beside this component hides the rest.
/// </summary>
public sealed class ScrollView : PointerArea
{
    const float WheelSpeed = 900;
    const float Friction = 8;
    const float RestSpeed = 4;

    float speed;
    float dragged;
    bool dragging;

    /// <summary>Raised with the new <see cref="Progress"/>.</summary>
    public event Action<float>? Scrolled;

    public required SceneObject Content { get; init; }
    public bool Horizontal { get; init; }

    /// <summary>How far it can scroll.</summary>
    public float Range => MathF.Max(0, Horizontal ? Content.Size.X - Owner.Size.X : Content.Size.Y - Owner.Size.Y);

    /// <summary>How far the content has moved from its top or left end.</summary>
    public float Offset
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, 0, Range);
            if (Horizontal)
                Content.LocalX = Owner.LocalRect.Min.X - Content.LocalRect.Min.X - field;
            else
                Content.LocalY = Owner.LocalRect.Max.Y - Content.LocalRect.Max.Y + field;
            if (field != before)
                Scrolled?.Invoke(Progress);
        }
    }

    /// <summary>From 0 at the top or left end to 1 at the other.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => (speed, Offset) = (0, value * Range);
    }

    protected internal override bool TakesDrags => true;

    public override void OnBeginDrag() => (dragging, speed) = (true, 0);

    public override void OnDrag(Vector2 moved) => dragged += Horizontal ? -moved.X : moved.Y;

    public override void OnEndDrag() => dragging = false;

    public override void OnScroll(float notches) => speed -= notches * WheelSpeed;

    protected override void LateUpdate()
    {
        if (dragging)
        {
            speed = float.Lerp(speed, dragged / Time.Step, 0.5f);
            Offset += dragged;
        }
        else
        {
            speed = MathF.Abs(speed) < RestSpeed ? 0 : speed * (1 - Friction * Time.Step);
            Offset += dragged + speed * Time.Step;
        }
        dragged = 0;
    }
}
