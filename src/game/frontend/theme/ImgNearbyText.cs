namespace Vexmaw;

/// <summary>Keeps a picture just left of a text whose length changes. The picture is a child of the label.</summary>
public sealed class ImgNearbyText : Component
{
    public required Label text;

    SceneObject rect = null!;
    SceneObject objRect = null!;

    protected override void Start() => (rect, objRect) = (text.Owner, Owner);

    protected override void LateUpdate()
    {
        if (text.VerticalAlign != Align.Center)
            return;
        float shareToTheLeft = text.Align switch
        {
            Align.Center => 0.5f,
            Align.End => 1,
            _ => 0,
        };

        // A label of no size is as wide as its text.
        float width = rect.Size.X > 0 ? rect.Size.X : text.PreferredSize.X;
        objRect.LocalX = -shareToTheLeft * width - objRect.Size.X;
    }
}
