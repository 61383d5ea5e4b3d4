namespace Vexmaw;

/// <summary>Keeps a picture just left of a text whose length changes. The picture is a child of the label.</summary>
public sealed class ImgNearbyText : Component
{
    public required Label text;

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
        Owner.LocalX = -shareToTheLeft * text.PreferredSize.X - Owner.Size.X;
    }
}
