namespace Vexmaw;

/// <summary>A component of which the first lives on across scenes, while a later one destroys its own object.</summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>
{
    public static T Instance { get; private set; } = null!;

    protected sealed override void Awake()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = (T)this;
        Owner.KeepAcrossScenes();
        OnCreated();
    }

    /// <summary>Runs once, on the one that is kept.</summary>
    protected virtual void OnCreated() { }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }
}
