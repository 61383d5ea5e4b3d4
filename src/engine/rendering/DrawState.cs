namespace Vexmaw.Engine;

/// <summary>What an object inherits from those above it when it is drawn or pointed at.</summary>
public struct DrawState
{
    public Matrix3x2 ToScreen;
    public Rect Clip;
    public float Alpha;
    internal Layer Layer;
    internal int Order;
    internal float Depth;
    internal bool Interactable;
    internal bool BlocksPointer;

    internal static DrawState Initial => new()
    {
        ToScreen = Camera.WorldToScreen,
        Clip = Canvas.Bounds,
        Alpha = 1,
        Layer = Layer.Default,
        Interactable = true,
        BlocksPointer = true,
    };

    /// <summary>Greater is in front; the tree's order settles a tie.</summary>
    internal readonly (int Layer, int Order, float Nearness) Rank => ((int)Layer, Order, -Depth);

    public static DrawState Of(SceneObject target)
    {
        var state = target.Parent is null ? Initial : Of(target.Parent);
        state.Enter(target);
        return state;
    }

    internal void Enter(SceneObject target)
    {
        ToScreen = target.IsCanvas ? target.ToParent : target.ToParent * ToScreen;
        Depth += target.LocalPosition.Z;
        var shown = target.Pose.IsShown(target.HiddenAtRest);
        Alpha *= shown ? Mathf.Clamp01(target.Pose.Alpha) : 0;
        BlocksPointer &= shown;
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is DrawModifier { Enabled: true } modifier)
                modifier.Modify(ref this);
        }
    }
}

/// <summary>A component that changes how its object and everything below it is drawn.</summary>
public abstract class DrawModifier : Component
{
    internal abstract void Modify(ref DrawState state);
}
