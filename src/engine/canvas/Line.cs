namespace Vexmaw.Engine;

/// <summary>A ribbon through points of its object, with a sprite stretched over each step.</summary>
public sealed class Line : Renderer
{
    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 4;
    public Sprite Sprite { get; init; } = Sprite.Solid;

    /// <summary>How much of each step is drawn: less than 1 makes dashes, a little more closes the bends.</summary>
    public float Coverage { get; init; } = 1;

    protected internal override void Draw(DrawList list)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var along = (Points[i] - Points[i - 1]) * Coverage;
            if (along == Vector2.Zero)
                continue;
            var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * Width;
            var corner = (Points[i] + Points[i - 1] - along - across) / 2;
            var step = new Matrix3x2(along.X, along.Y, across.X, across.Y, corner.X, corner.Y);
            list.Add(Sprite, step * list.ToScreen, Sprite.Whole, Color, Additive);
        }
    }
}
