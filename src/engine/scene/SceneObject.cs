namespace Vexmaw.Engine;

/// <summary>What a scene object can hold: a component or a child.</summary>
public interface ISceneNode;

/// <summary>A node of a scene. A tree of them is built on its own and comes to life when it is added to a live one.</summary>
public sealed partial class SceneObject : ISceneNode
{
    /// <summary>Components whose hooks are due. It is used as a stack, since a hook may show or hide something else.</summary>
    static readonly List<Component> Changed = [];

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool isRoot;

    /// <param name="contents">Components and children; a null is left out. Later children are drawn over earlier ones.</param>
    public SceneObject(string name, params IEnumerable<ISceneNode?> contents)
    {
        Name = name;
        foreach (var node in contents)
        {
            if (node is not null)
                Add(node);
        }
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it is in a live scene with itself and all its parents <see cref="Active"/>.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>An inactive object and its children are not drawn and get no hooks, and their routines stop.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal static SceneObject CreateRoot() => new("Root") { isRoot = true, Active = true };

    /// <summary>Adds a component, or a child that keeps its local placement and leaves its old parent.</summary>
    public T Add<T>(T node) where T : ISceneNode
    {
        if (node is SceneObject child)
        {
            child.Parent?.children.Remove(child);
            child.Parent = this;
            child.MoveWorld();
            children.Add(child);
            child.Refresh();
        }
        else if (node is Component component)
        {
            components.Add(component);
            component.AttachTo(this);
        }
        return node;
    }

    /// <summary>Takes it out of its scene, so that it survives scene loads.</summary>
    public void KeepAcrossScenes() => Scenes.Root.Add(this);

    /// <summary>Ends it and its children at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        for (int i = 0, count = components.Count; i < count; i++)
            components[i].RunDestroy();
        while (children.Count > 0)
        {
            var child = children[^1];
            children.RemoveAt(children.Count - 1);
            child.Destroy();
        }
        Parent?.children.Remove(this);
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The first such component at or below this object.</summary>
    public T? Find<T>(bool activeOnly = false) where T : class
    {
        var found = TryGet<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = activeOnly && !children[i].Active ? null : children[i].Find<T>(activeOnly);
        return found;
    }

    /// <summary>The nearest such component at or above this object.</summary>
    public T? FindInParents<T>() where T : class => TryGet<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Every such component at or below this object, active or not, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The first object of that name below this one.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    public override string ToString() => Parent is null or { isRoot: true } ? Name : $"{Parent}/{Name}";

    void Collect<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
            child.Collect(found);
    }

    /// <summary>Marks the whole subtree before any hook runs, so that a hook never sees it half changed.</summary>
    void Refresh()
    {
        var first = Changed.Count;
        MarkActivity();
        for (int i = first, end = Changed.Count; i < end; i++)
            Changed[i].Refresh();
        Changed.RemoveRange(first, Changed.Count - first);
    }

    void MarkActivity()
    {
        var active = Active && !IsDestroyed && (isRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        Changed.AddRange(components);
        foreach (var child in children)
            child.MarkActivity();
    }
}
