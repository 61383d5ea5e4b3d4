/*
 * Handles the map's points: their buttons, labels and faces, and the scrolling between them.
 * ButtonInit has to run first, because Mark and the press handlers index _skipGradeTexts, which it
 * fills in step with _skipGradeButtons. A click goes through OnClickStage to RefreshCost, which
 * reprices the jump and repaints the road, while pointer down and up only swap a point's face for
 * the length of the press.
 */
namespace Vexmaw;

public sealed partial class SkipMinimapController
{
    static readonly Color ColorTextButtonOn = new(0.7490196f, 0.4509804f, 0.03137255f);
    static readonly Color ColorTextButtonClear = new(0.4117647f, 0.24705882f, 0.15294118f);
    static readonly Color ColorTextButtonLock = new(0.6627451f, 0.45882353f, 0.27450982f);

    public required ScrollView _scrollRect;
    public required SceneObject _miniMapObject;
    public required SceneObject _gradationLeft;
    public required SceneObject _gradationRight;

    /// <summary>Point k stands for k times <see cref="KillsPerPoint"/> kills.</summary>
    public required Button[] _skipGradeButtons;
    public required Sprite _mapPointLockNormal;
    public required Sprite _mapPointStartSelected;
    public required Sprite _mapPointUnlockNormal;
    public required Sprite _mapPointUnlockPush;
    public required Sprite _mapPointOnNormal;
    public required Sprite _mapPointOnSelected;

    /// <summary>
    /// Entry k is the label of button k. Its count also tells ButtonInit which points are already
    /// wired.
    /// </summary>
    readonly List<Label> _skipGradeTexts = [];
    (Sprite? Sprite, Color Color) beforePress;

    public enum TriggerType
    {
        PointerDown,
        PointerUp,
    }

    int LastPoint => _skipGradeButtons.Length - 1;

    /// <summary>Labels and wires the points, the first time that the map opens.</summary>
    public void ButtonInit()
    {
        // Starting from the label count makes a second call do nothing, so reopening the map does
        // not subscribe the handlers twice.
        for (int i = _skipGradeTexts.Count; i <= LastPoint; i++)
        {
            var point = _skipGradeButtons[i];
            point.Owner.Named(Texts.Of(i * KillsPerPoint)).Take(out Label label);
            _skipGradeTexts.Add(label);
            // The start gets a place in the list, to keep the indices equal, but no handlers and
            // no number.
            if (i == 0)
                continue;

            // Declared inside the loop so that each lambda keeps its own value; capturing i would
            // give them all its final one.
            int order = i - 1;
            label.Text = point.Owner.Name;
            Mark(i, _mapPointLockNormal, ColorTextButtonLock);
            point.Clicked += () => OnClickStage(order);
            AddEventTrigger(point, TriggerType.PointerDown, OnPointDownStage, order);
            AddEventTrigger(point, TriggerType.PointerUp, OnPointUpStage, order);
        }
    }

    public static void AddEventTrigger(PointerArea trigger, TriggerType type, Action<int> action, int order)
    {
        if (type == TriggerType.PointerDown)
            trigger.Pressed += () => action(order);
        else
            trigger.Released += () => action(order);
    }

    // These three count from the first point after the start.
    public void OnClickStage(int order) => RefreshCost(order + 1);

    public void OnPointDownStage(int order)
    {
        if (!_skipGradeButtons[order + 1].Interactable)
            return;
        // The face is remembered because a pressed point may be merely reached, on the chosen
        // road, or its end.
        beforePress = (FaceOf(order + 1).Sprite, _skipGradeTexts[order + 1].Color);
        Mark(order + 1, _mapPointUnlockPush, ColorTextButtonClear);
    }

    public void OnPointUpStage(int order)
    {
        if (_skipGradeButtons[order + 1].Interactable)
            Mark(order + 1, beforePress.Sprite, beforePress.Color);
    }

    public void OnBeginDrag() => _scrollRect.OnBeginDrag();

    public void OnDrag(Vector2 moved) => _scrollRect.OnDrag(moved);

    public void OnEndDrag() => _scrollRect.OnEndDrag();

    public void OnValueChanged(Vector2 position)
    {
        // Between 0 and 1 both shades show; an overshoot below 0 hides the left one, and one above
        // 1 the right.
        _gradationLeft.Active = position.X >= 0;
        _gradationRight.Active = position.X <= 1;
    }

    /// <summary>Brings the point before the given one to where the start lies at rest.</summary>
    void ScrollTo(int point) => _scrollRect.Offset = PlaceOf(Math.Max(0, point - 1)).X - PlaceOf(0).X;

    /// <summary>
    /// The limit is inclusive: 3 leaves points 0 to 3 open, and -1 shuts the start as well.
    /// </summary>
    void AllowPointsUpTo(int last)
    {
        for (int i = 0; i <= LastPoint; i++)
            _skipGradeButtons[i].Interactable = i <= last;
    }

    void Mark(int point, Sprite? sprite, Color color)
    {
        FaceOf(point).Sprite = sprite;
        _skipGradeTexts[point].Color = color;
    }

    /// <summary>
    /// Each point's object must carry an Image, or marking it fails on null.
    /// </summary>
    Image FaceOf(int point) => _skipGradeButtons[point].Owner.Find<Image>()!;

    Vector2 PlaceOf(int point) => _skipGradeButtons[point].Owner.LocalPosition.XY();
}
