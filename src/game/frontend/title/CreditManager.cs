/*
 * Moves the contents up a step each frame from StartY until they rest at EndY. Dragging adds the
 * pointer's travel to the same posY that Update steps, and Update then hands it to the contents.
 * OnEnable puts both back to StartY, so each showing begins anew.
 */
namespace Vexmaw;

/// <summary>Rolls the credits, which can be dragged, and which a click closes.</summary>
public sealed class CreditManager : PointerArea
{
    public const float StartY = -1485;
    /// <summary>
    /// From -1485 to 1225 is 2710 units, or about 2259 frames at 1.2 each.
    /// </summary>
    public const float EndY = 1225;

    const float LowestY = -1950;
    const float SnapBackY = -1945;

    public required SceneObject contents;
    public TitleManager? _titleMgr;

    /// <summary>In units a frame.</summary>
    public float speed = 1.2f;
    public float posY = StartY;

    float mouseDownPosY;
    bool beginDrag;

    protected override bool TakesDrags => true;

    public void MouseDown()
    {
        beginDrag = true;
        mouseDownPosY = Input.PointerPosition.Y;
    }

    public void MouseUp() => beginDrag = false;

    public void MouseDrag()
    {
        posY = MathF.Min(posY + Input.PointerPosition.Y - mouseDownPosY, EndY);
        // Moves the mark along, so that each call adds only the travel since the last: going from
        // 100 to 130 and then 150 adds 30 and 20.
        mouseDownPosY = Input.PointerPosition.Y;
    }

    public void MouseTouch()
    {
        // Closes nothing while beginDrag is set, so MouseUp must have run before the click
        // arrives.
        if (!beginDrag)
            _titleMgr?.EventCreditOff();
    }

    public override void OnDrag(Vector2 moved) => MouseDrag();

    protected override void Awake()
    {
        Pressed += MouseDown;
        Released += MouseUp;
        Clicked += MouseTouch;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        contents.LocalY = posY = StartY;
    }

    protected override void Update()
    {
        posY = MathF.Min(posY + speed, EndY);
        if (posY < LowestY)
            posY = SnapBackY;
        contents.LocalY = posY;
    }
}
