/*
 * Input events reach this code one by one, and hover is settled once after the last of a frame. A
 * press remembers two areas: the one under the pointer, which may be clicked, and the one that
 * would take a drag, which can belong to an ancestor. Moving far enough turns the press into a
 * drag, and a release that ends a drag does not click.
 */
namespace Vexmaw.Engine;

/// <summary>Turns the pointer's moves and presses into hovers, clicks and drags of the areas under it.</summary>
sealed class PointerRouter
{
    const float DragThreshold = 10;

    PointerArea? hovered;
    PointerArea? pressed;
    PointerArea? dragTarget;
    Vector2 pressedAt;
    bool dragging;

    public List<PointerArea> Areas { get; } = [];

    /// <summary>Off the screen until the pointer first moves.</summary>
    public Vector2 Position { get; private set; } = new(Canvas.Width);

    public bool IsHeld { get; private set; }

    /// <summary>The frontmost area at a point, whether it would answer or only block.</summary>
    public PointerArea? AreaAt(Vector2 point)
    {
        if (!Canvas.Bounds.Contains(point))
            return null;
        (PointerArea? Area, DrawState State) front = default;
        foreach (var area in Areas)
        {
            var state = DrawState.Of(area.Owner);
            if (!area.Covers(point, state))
                continue;
            // The first area to cover the point wins outright; later ones must rank higher, or tie
            // and come later in the tree.
            var order = front.Area is null ? 1 : state.Rank.CompareTo(front.State.Rank);
            if (order > 0 || (order == 0 && ComesAfter(area.Owner, front.Area!.Owner)))
                front = (area, state);
        }
        return front.Area;
    }

    public void RefreshHover()
    {
        hovered?.IsHovered = false;
        // A drag keeps the hover on its target, even when the pointer has left it.
        hovered = dragging ? dragTarget : Answering(AreaAt(Position));
        hovered?.IsHovered = true;
    }

    public void Press()
    {
        // A press that was never released ends here without a click, so its drag target still gets
        // its OnEndDrag.
        Release(mayClick: false);
        var area = AreaAt(Position);
        (IsHeld, pressedAt, pressed, dragTarget) = (true, Position, Answering(area), DragTaker(area));
        pressed?.Press();
    }

    public void MoveTo(Vector2 position)
    {
        var moved = position - Position;
        Position = position;
        if (dragTarget is not { IsActiveAndEnabled: true })
            return;
        // The first drag step makes up for the distance held back by the threshold: pressed at x 0
        // and moved to 6, then 12, the target gets 12, not 6.
        if (!dragging && Vector2.Distance(position, pressedAt) > DragThreshold)
        {
            (dragging, moved) = (true, position - pressedAt);
            Guard.Run(dragTarget, static target => target.OnBeginDrag());
        }
        if (dragging)
            Guard.Run((dragTarget, moved), static drag => drag.dragTarget.OnDrag(drag.moved));
    }

    public void Release(bool mayClick)
    {
        // The fields are cleared before any callback runs, so a handler already finds the pointer
        // up.
        var (released, dragged) = (pressed, dragging ? dragTarget : null);
        (IsHeld, pressed, dragTarget, dragging) = (false, null, null, false);
        if (dragged is { Owner.IsDestroyed: false })
            Guard.Run(dragged, static target => target.OnEndDrag());
        // It clicks only if the pressed area is still the frontmost one here and still answers.
        if (released is { Owner.IsDestroyed: false })
            released.Release(click: mayClick && dragged is null && Answering(AreaAt(Position)) == released);
    }

    public void Scroll(float notches) =>
        Guard.Run((target: DragTaker(AreaAt(Position)), notches), static turn => turn.target?.OnScroll(turn.notches));

    static PointerArea? Answering(PointerArea? area) =>
        area is { Interactable: true } && DrawState.Of(area.Owner).Interactable ? area : null;

    static PointerArea? DragTaker(PointerArea? area)
    {
        // Areas that take no drags are climbed past even if they are not interactable; only the
        // one finally reached must answer.
        while (area is { TakesDrags: false })
            area = area.Owner.Parent?.FindInParents<PointerArea>();
        return Answering(area);
    }

    /// <summary>Whether the first is drawn after the second, going by the tree alone.</summary>
    static bool ComesAfter(SceneObject first, SceneObject second)
    {
        // At most one of the two loops runs: depths 4 and 2 lift the first by two, and depths 2
        // and 4 lift the second.
        var deeper = DepthOf(first) - DepthOf(second);
        for (var i = 0; i < deeper; i++)
            first = first.Parent!;
        for (var i = 0; i > deeper; i--)
            second = second.Parent!;
        // One contains the other, and the deeper one is drawn later.
        if (first == second)
            return deeper > 0;
        while (first.Parent != second.Parent)
            (first, second) = (first.Parent!, second.Parent!);
        return first.SiblingIndex > second.SiblingIndex;
    }

    static int DepthOf(SceneObject target) => target.Parent is null ? 0 : 1 + DepthOf(target.Parent);
}
