namespace Vexmaw.Engine;

/// <summary>A piece of behaviour on a scene object.</summary>
public abstract class Component : ISceneNode
{
    SceneObject? owner;
    bool awake;
    bool started;
    bool wasLive;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    /// <summary>A disabled component gets no per-frame hooks and draws nothing; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && owner is { ActiveInHierarchy: true };

    internal Hooks ListedIn { get; set; }
    internal int RoutineCount { get; set; }
    internal virtual Hooks EnginePasses => Hooks.None;

    /// <summary>Runs the first step now. Nothing runs on an inactive object.</summary>
    /// <param name="name">What <see cref="StopRoutine(string)"/> knows it by.</param>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null) => StartRoutine(new Routine(steps, name));

    /// <summary>Runs its next step now, whatever it waited for, as this component's own. An ended one stays ended.</summary>
    public Routine StartRoutine(Routine routine)
    {
        if (Owner.ActiveInHierarchy)
            Runtime.Current.Routines.Start(routine, this);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of that name on this component.</summary>
    public void StopRoutine(string name) => StopRoutines(name);

    public void StopAllRoutines() => StopRoutines(name: null);

    /// <summary>Once, when its object first becomes active in a scene. Objects wake in tree order.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update and after everything that woke with it is awake. In tree order.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>After the frame's updates, routines and animation.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Another collider has begun to touch one on this object.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The window lost or regained the player. Closing it is a pause too.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal virtual void Simulate() { }

    internal virtual void AttachTo(SceneObject target)
    {
        owner = target;
        Refresh();
    }

    internal void Refresh()
    {
        if (owner is not { ActiveInHierarchy: true })
        {
            StopAllRoutines();
        }
        else if (!awake)
        {
            awake = true;
            Guard.Run(this, static self => self.Awake());
        }

        if (wasLive == IsActiveAndEnabled)
            return;
        wasLive = !wasLive;
        if (wasLive)
            JoinTheFrame();
        Guard.Run(this, wasLive ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void RunStart()
    {
        if (started || !IsActiveAndEnabled)
            return;
        started = true;
        Guard.Run(this, static self => self.Start());
    }

    internal void RunDestroy()
    {
        if (awake)
            Guard.Run(this, static self => self.OnDestroy());
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunTriggerEnter(Collider other) =>
        Guard.Run((this, other), static pair => pair.Item1.OnTriggerEnter(pair.other));

    internal void RunApplicationPause(bool paused) => Guard.Run(paused, OnApplicationPause);

    void StopRoutines(string? name)
    {
        if (RoutineCount > 0)
            Runtime.Current.Routines.Stop(this, name);
    }

    void JoinTheFrame()
    {
        var runtime = Runtime.Current;
        var passes = HookList.OverriddenBy(GetType()) | EnginePasses;
        runtime.Updates.Offer(this, passes);
        runtime.Animators.Offer(this, passes);
        runtime.Simulations.Offer(this, passes);
        runtime.LateUpdates.Offer(this, passes);
        if (!started)
            runtime.Unstarted.Enqueue(this);
    }
}
