namespace Vexmaw.Engine;

/// <summary>Cuts its object and everything below it to an upright rectangle.</summary>
public sealed class Mask : DrawModifier
{
    /// <summary>The object whose rectangle shows; its own unless given.</summary>
    public SceneObject? Window { get; init; }

    internal override void Modify(ref DrawState state) => state.Clip = state.Clip.Intersect(
        Window?.LocalRect.Transform(Window.ToScreen) ?? Owner.LocalRect.Transform(state.ToScreen));
}
