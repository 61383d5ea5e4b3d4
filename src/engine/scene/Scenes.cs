namespace Vexmaw.Engine;

/// <summary>The current scene and the way to the next.</summary>
public static class Scenes
{
    /// <summary>Raised between two scenes: the old one is destroyed and the new one not yet built.</summary>
    public static event Action? Unloaded
    {
        add => Loader.Unloaded += value;
        remove => Loader.Unloaded -= value;
    }

    public static int CurrentIndex => Loader.Index;
    public static bool IsLoading => Loader.Pending is not null;

    /// <summary>The parent of the current scene and of every object that outlives scenes.</summary>
    public static SceneObject Root => Runtime.Current.Root;

    static SceneLoader Loader => Runtime.Current.SceneLoader;

    /// <summary>Replaces the scene two frames from now. While a load is pending, it only returns that one.</summary>
    public static SceneLoad Load(int index) => Loader.Pending ??= new SceneLoad(index);

    /// <summary>
    /// Builds a scene now, out of sight, so that its next load swaps it in without building it then, and has the display
    /// load ahead what it shows first. Nothing in it wakes before that load, and a load of another scene drops it.
    /// </summary>
    public static void Prepare(int index) => Loader.Prepare(index);

    /// <summary>Puts an object into the current scene, with no parent that could move it.</summary>
    public static SceneObject Add(SceneObject added) => (Loader.Scene ?? Root).Add(added);
}

/// <summary>A scene load under way.</summary>
public sealed class SceneLoad(int index)
{
    public int Index => index;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}

sealed class SceneLoader(SceneObject root, IReadOnlyList<Func<SceneObject>> builders)
{
    const float ReadyToSwap = 0.9f;

    public Action? Unloaded { get; set; }
    public SceneLoad? Pending { get; set; } = new(0) { Progress = ReadyToSwap };
    public SceneObject? Scene { get; private set; }
    public int Index { get; private set; }

    (int Index, SceneObject Scene)? prepared;

    public void Step()
    {
        if (Pending is not { } load)
            return;
        if (load.Progress < ReadyToSwap)
        {
            load.Progress = ReadyToSwap;
            return;
        }

        Unload();
        Guard.Run(Unloaded);
        Pending = null;
        Index = load.Index;
        load.Progress = 1;
        Time.MarkSceneLoad();
        Guard.Run(Build);
    }

    public void Prepare(int index) => Guard.Run(() =>
    {
        var scene = builders[index]();
        prepared = (index, scene);
        var list = new DrawList();
        list.Record(scene);
        var sprites = new List<Sprite>();
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Sprite is { } sprite)
                sprites.Add(sprite);
        }
        Runtime.Current.Host.Display.LoadAhead(sprites);
    });

    public void Unload()
    {
        Scene?.Destroy();
        Scene = null;
    }

    void Build()
    {
        Scene = prepared is var (index, built) && index == Index ? built : builders[Index]();
        prepared = null;
        root.Add(Scene);

        // What is hidden finds its parts now, and not in the frame of play that first shows it.
        foreach (var animator in Scene.FindAll<Animator>())
            animator.Bind();
    }
}
