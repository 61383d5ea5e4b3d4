namespace Vexmaw;

/// <summary>
/// Keeps a close button out of sight while something in front covers it, such as a panel opened from its own: the
/// player sees one way out, that of the panel on top, and not a second one beside it that he cannot reach.
/// </summary>
public sealed class ShownWhenUncovered(PointerArea button, SceneObject face) : Component
{
    protected override void LateUpdate() =>
        face.Active = Input.AreaAt(Vector2.Transform(Owner.LocalRect.Center, Owner.ToScreen)) == button;
}
