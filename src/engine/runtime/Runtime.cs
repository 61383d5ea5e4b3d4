using System.Collections.Concurrent;

namespace Vexmaw.Engine;

/// <summary>The frame loop. One exists at a time, and the engine's static classes all speak for it.</summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    internal readonly HookList Updates = new(Hooks.Update, static component => component.RunUpdate());
    internal readonly HookList Animators = new(Hooks.Animate, static component => component.Simulate());
    internal readonly HookList Simulations = new(Hooks.Simulate, static component => component.Simulate());
    internal readonly HookList LateUpdates = new(Hooks.LateUpdate, static component => component.RunLateUpdate());
    internal readonly Queue<Component> Unstarted = new();
    internal readonly ConcurrentQueue<Action> Posted = new();
    internal readonly Scheduler Routines = new();
    internal readonly List<Collider> Colliders = [];
    internal readonly SceneObject Root = SceneObject.CreateRoot();
    internal readonly PreferenceFile Preferences;
    internal readonly SceneLoader SceneLoader;

    /// <param name="scenes">What builds each scene, by index. The first is loaded by the first step.</param>
    public Runtime(Host host, IReadOnlyList<Func<SceneObject>> scenes)
    {
        if (current is not null)
            throw new InvalidOperationException("Another runtime is still alive.");
        current = this;
        Host = host;
        Time.Reset();
        Rng.Reset(host.Seed);
        AudioSource.GlobalVolume = 1;
        FileWriter.ForgetFailures();
        Journal.Replay(host.DataFolder);
        Preferences = new PreferenceFile(Path.Combine(host.DataFolder, Engine.Preferences.FileName));
        SceneLoader = new SceneLoader(Root, scenes);
    }

    internal static Runtime? Existing => current;

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is alive.");

    public Host Host { get; }
    public InputQueue Input { get; } = new();
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; internal set; }

    /// <summary>Advances the game by one frame of <see cref="Time.Step"/>.</summary>
    public void Step()
    {
        Time.Advance();
        SceneLoader.Step();
        StartComponents();
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Guard.Run(action);

        Input.Dispatch();
        StartComponents();
        Updates.Run();
        Routines.Resume(endOfFrame: false);
        StartComponents();
        Animators.Run();
        Simulations.Run();
        LateUpdates.Run();
        Routines.Resume(endOfFrame: true);
        StartComponents();
        Preferences.SaveIfChanged();
        FileWriter.Deliver();
        if (Time.Frame % FileWriter.RetryEveryFrames == 0 && FileWriter.SavingFails)
            FileWriter.RetryFailed(now: false);
    }

    /// <summary>Describes the current frame. Nothing advances.</summary>
    public void Draw(DrawList list) => list.Record(Root);

    /// <summary>The player has left the window or come back to it. Leaving lets go of everything that is held.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        if (paused)
            Input.ReleaseAll();
        foreach (var component in Root.FindAll<Component>().Where(component => component.IsActiveAndEnabled))
            component.RunApplicationPause(paused);
        FileWriter.RetryFailed();
        Preferences.Flush();
    }

    /// <summary>Ends the program as closing its window does: a pause, then every object is destroyed.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        SetPaused(true);
        SceneLoader.Unload();
        Root.Destroy();
        FileWriter.RetryFailed();
        Preferences.Flush();
        current = null;
    }

    void StartComponents()
    {
        while (Unstarted.TryDequeue(out var component))
            component.RunStart();
    }
}
