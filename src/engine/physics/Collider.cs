/*
 * Enabled colliders share one list in the runtime, and each tests its box against the others when
 * simulated. It remembers whom it touches, so the event comes once per contact and again only
 * after a parting.
 */
namespace Vexmaw.Engine;

/// <summary>A trigger box. When it begins to touch another, the components on its object get <c>OnTriggerEnter</c>.</summary>
public sealed class Collider : Component
{
    readonly List<Collider> touching = new(capacity: 8);

    public required Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    public string Tag { get; init; } = "";

    public Rect Bounds => new Rect(Offset - Size / 2, Offset + Size / 2).Transform(Owner.ToWorld);

    internal override Hooks EnginePasses => Hooks.Simulate;

    protected override void OnEnable() => Runtime.Current.Colliders.Add(this);

    /// <summary>
    /// Both sides forget the contact, so enabling it again while they overlap counts as a new
    /// touch.
    /// </summary>
    protected override void OnDisable()
    {
        var colliders = Runtime.Current.Colliders;
        colliders.Remove(this);
        touching.Clear();
        foreach (var other in colliders)
            other.touching.Remove(this);
    }

    internal override void Simulate()
    {
        var colliders = Runtime.Current.Colliders;
        var bounds = Bounds;
        // Handlers may disable this collider or change the list, hence the index and the check on
        // every turn.
        for (var i = 0; i < colliders.Count && IsActiveAndEnabled; i++)
        {
            var other = colliders[i];
            if (other == this || !bounds.Overlaps(other.Bounds))
                touching.Remove(other);
            else if (!touching.Contains(other))
                Enter(other);
        }
    }

    void Enter(Collider other)
    {
        // Noted before the handlers run, so that a handler which disables either collider also
        // clears this entry.
        touching.Add(other);
        for (var i = 0; i < Owner.Components.Count; i++)
            Owner.Components[i].RunTriggerEnter(other);
    }
}
