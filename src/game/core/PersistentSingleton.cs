namespace Vexmaw;

/// <summary>A component of which the first lives on across scenes, while a later one destroys its own object.</summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>
{
    static T? _instance;

    public static T Instance => _instance!;

    protected sealed override void Awake()
    {
        if (_instance is not null)
        {
            Owner.Destroy();
            return;
        }

        _instance = (T)this;
        Owner.KeepAcrossScenes();
        OnCreated();
    }

    /// <summary>Runs once, on the one that is kept.</summary>
    protected virtual void OnCreated() { }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
