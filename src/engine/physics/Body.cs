namespace Vexmaw.Engine;

/// <summary>Lets its object fall and bounce on a level floor, in world units. It is at rest whenever it is enabled.</summary>
public sealed class Body : Component
{
    /// <summary>How long a push acts on the body, whose mass is 1.</summary>
    const float PushTime = 0.02f;

    public Vector2 Velocity { get; set; }
    public float Gravity { get; init; } = 9.81f;
    public float Floor { get; set; } = float.NegativeInfinity;

    /// <summary>The share of its vertical speed that it keeps in a bounce.</summary>
    public float Bounce { get; init; } = 0.5f;

    /// <summary>The share of its horizontal speed that it keeps in a bounce.</summary>
    public float Slide { get; init; } = 0.7f;

    internal override Hooks EnginePasses => Hooks.Simulate;

    public void Push(Vector2 force) => Velocity += force * PushTime;

    protected override void OnDisable() => Velocity = Vector2.Zero;

    internal override void Simulate()
    {
        Velocity -= new Vector2(0, Gravity * Time.Delta);
        var position = Owner.Position + new Vector3(Velocity * Time.Delta, 0);
        if (position.Y < Floor && Velocity.Y < 0)
        {
            position.Y = Floor;
            Velocity *= new Vector2(Slide, -Bounce);
        }
        Owner.Position = position;
    }
}
