namespace Vexmaw;

/// <summary>Stacks the shown children of its object from the top down, closing the gaps as they come and go.</summary>
public sealed class ListColumn(float gap, float padding = 0) : Component
{
    /// <summary>Its object grows and shrinks with the stack.</summary>
    public bool SetsHeight { get; init; } = true;

    protected override void LateUpdate()
    {
        var children = Owner.Children;
        if (SetsHeight)
        {
            var height = 2 * padding - gap;
            for (var i = 0; i < children.Count; i++)
                height += IsStacked(children[i]) ? children[i].Size.Y + gap : 0;
            Owner.Sized(Owner.Size.X, height);
        }

        var top = Owner.LocalRect.Max.Y - padding;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsStacked(children[i]))
                continue;
            children[i].At(Owner.LocalRect.Center.X, top - children[i].Size.Y / 2);
            top -= children[i].Size.Y + gap;
        }
    }

    static bool IsStacked(SceneObject child) => child.Active && child.Size.Y > 0;
}
