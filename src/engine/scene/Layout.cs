namespace Vexmaw.Engine;

/// <summary>Lets a scene be written as one expression that looks like the tree it builds.</summary>
public static class Layout
{
    public static SceneObject At(this SceneObject target, float x, float y, float z = 0)
    {
        target.LocalPosition = new Vector3(x, y, z);
        return target;
    }

    public static SceneObject Sized(this SceneObject target, float width, float height)
    {
        target.Size = new Vector2(width, height);
        return target;
    }

    public static SceneObject FullScreen(this SceneObject target) => target.Sized(Canvas.Width, Canvas.Height);

    public static SceneObject Pivoted(this SceneObject target, float x, float y)
    {
        target.Pivot = new Vector2(x, y);
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float scale) => target.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject target, float x, float y)
    {
        target.LocalScale = new Vector2(x, y);
        return target;
    }

    public static SceneObject Rotated(this SceneObject target, float degrees)
    {
        target.LocalRotation = degrees;
        return target;
    }

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    /// <summary>Starts it inactive.</summary>
    public static SceneObject Hidden(this SceneObject target)
    {
        target.Active = false;
        return target;
    }

    /// <summary>Leaves it to a clip to show it.</summary>
    public static SceneObject ShownByClip(this SceneObject target)
    {
        target.HiddenAtRest = true;
        return target;
    }

    public static SceneObject With(this SceneObject target, params IEnumerable<ISceneNode> nodes)
    {
        foreach (var node in nodes)
            target.Add(node);
        return target;
    }

    /// <summary>Names a node in passing, for the wiring that follows the tree.</summary>
    public static T As<T>(this T node, out T name) where T : ISceneNode => name = node;

    /// <summary>Names one of the object's components in passing.</summary>
    public static SceneObject Take<T>(this SceneObject target, out T component) where T : Component
    {
        component = target.Find<T>() ?? target.Get<T>();
        return target;
    }
}
