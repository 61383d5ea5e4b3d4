namespace Vexmaw.Engine;

/// <summary>
/// Plays a clip set on the objects at and below its own. A state changes inside the call that asks for it, so no trigger
/// is ever left pending; only the pose eases over. Being deactivated resets it.
/// </summary>
public sealed class Animator(string clipSet) : Component
{
    readonly HashSet<string> flags = new(capacity: 4);
    readonly Dictionary<Clip, IReadOnlyList<ClipEvent>> ownEvents = [];
    SceneObject[] targets = [];
    Pose[] poses = [];
    Pose[] blendFrom = [];
    bool bound;
    float blendLeft;
    float time;
    int nextEvent;
    bool settled;

    /// <summary>Counts state changes, so that an event which changes the state ends the old clip's events.</summary>
    int passage;

    public ClipSet Clips
    {
        get;
        set
        {
            foreach (var target in targets)
                target.Pose = Pose.Rest;
            field = value;
            bound = false;
            Rebind();
        }
    } = Assets.Clips(clipSet);

    public float Speed { get; set; } = 1;

    /// <summary>It plays on in a pause and through slow motion, as a menu should.</summary>
    public bool UsesRealTime { get; init; }

    public Clip? Clip { get; private set; } = DefaultOf(Assets.Clips(clipSet));
    public string? State => Clip?.State;

    /// <summary>The length of the current clip at speed 1.</summary>
    public float StateLength => Clip?.Length ?? 0;

    /// <summary>How far into the current clip it is.</summary>
    public float StateTime => time;

    internal override Hooks EnginePasses => Hooks.Animate;

    /// <summary>Starts the trigger's state, anew if it is playing, unless the clips' rules forbid it or there is none.</summary>
    public void SetTrigger(string trigger)
    {
        if (Clip is { IsFinal: true })
            return;
        for (var i = 0; i < Clips.Clips.Count; i++)
        {
            var clip = Clips.Clips[i];
            if ((clip.State == trigger || clip.Triggers.Contains(trigger)) && MayEnter(clip))
            {
                Enter(clip);
                return;
            }
        }
    }

    /// <summary>Plays a state whatever the rules say, from so many seconds in.</summary>
    public void Play(string state, float startTime = 0)
    {
        var clip = Clips.Find(state) ?? throw new KeyNotFoundException($"The clips \"{Clips.Name}\" have no state \"{state}\".");
        Enter(clip, startTime);
    }

    public bool GetBool(string flag) => flags.Contains(flag);

    public void SetBool(string flag, bool value)
    {
        if (value)
            flags.Add(flag);
        else
            flags.Remove(flag);
        if (!value && Clip?.WhileFlag == flag)
            Enter(Clip.Next is { } next ? Clips.Find(next) : DefaultOf(Clips));
    }

    /// <summary>Returns to the default state with every flag cleared.</summary>
    public void Rebind()
    {
        flags.Clear();
        Enter(DefaultOf(Clips));
        blendLeft = 0;
        if (IsActiveAndEnabled)
            ApplyPose();
    }

    /// <summary>Adds an event to a clip, for this animator alone. It fires after those that the clip has at that time.</summary>
    public void AddEvent(Clip clip, ClipEvent added)
    {
        var inside = added with { Time = MathF.Min(added.Time, clip.Length) };
        ownEvents[clip] = [.. EventsOf(clip).Append(inside).OrderBy(each => each.Time)];
    }

    public IReadOnlyList<ClipEvent> EventsOf(Clip clip) => ownEvents.GetValueOrDefault(clip) ?? clip.Events;

    protected override void OnEnable() => ApplyPose();

    protected override void OnDisable()
    {
        if (!Owner.ActiveInHierarchy)
            Rebind();
    }

    internal override void Simulate()
    {
        var elapsed = UsesRealTime ? Time.Step : Time.Scale > 0 ? Time.Delta : 0;
        if (elapsed > 0 && Speed > 0)
            Advance(elapsed * Speed);

        // The blend ignores the speed, so that a hit-stop freezes the new pose and not the old.
        blendLeft -= elapsed;
        if (!settled && IsActiveAndEnabled)
            ApplyPose();
    }

    static Clip? DefaultOf(ClipSet set) => set.DefaultState is { } state ? set.Find(state) : null;

    bool MayEnter(Clip clip) =>
        (clip.OnlyDuring.Count == 0 || clip.OnlyDuring.Contains(State)) && !clip.NotDuring.Contains(State);

    void Enter(Clip? clip, float startTime = 0)
    {
        passage++;
        Clip = clip;
        settled = false;
        time = startTime;
        blendLeft = clip?.BlendTime ?? 0;
        for (var i = 0; i < targets.Length; i++)
            blendFrom[i] = targets[i].Pose;

        nextEvent = 0;
        var events = clip is null ? [] : EventsOf(clip);
        while (nextEvent < events.Count && events[nextEvent].Time < startTime)
            nextEvent++;
    }

    void Advance(float seconds)
    {
        const float Tolerance = 1e-4f;

        if (Clip is not { } clip)
            return;
        time += seconds;
        while (FireEventsUpTo(clip, time + Tolerance) && time + Tolerance >= clip.Length)
        {
            if (!clip.Loops)
            {
                time = clip.Length;
                if (clip.Next is { } next)
                    Enter(Clips.Find(next));
                return;
            }
            time = MathF.Max(0, time - clip.Length);
            nextEvent = 0;
        }
    }

    /// <returns>Whether the clip is still the one playing.</returns>
    bool FireEventsUpTo(Clip clip, float limit)
    {
        var events = EventsOf(clip);
        var entered = passage;
        while (entered == passage && nextEvent < events.Count && events[nextEvent].Time <= limit)
        {
            // A handler reads where a muzzle or a head is, so it has to see this frame's pose.
            ApplyPose();
            ClipEvents.Send(Owner, events[nextEvent++]);
        }
        return entered == passage;
    }

    void ApplyPose()
    {
        Bind();
        if (Clip is null)
            poses.AsSpan().Fill(Pose.Rest);
        else
            Clip.Sample(MathF.Min(time, Clip.Length), poses);

        var blend = blendLeft > 0 ? Ease.Out.At(1 - blendLeft / Clip!.BlendTime) : 1;
        for (var i = 0; i < targets.Length; i++)
            targets[i].Pose = blend < 1 ? Pose.Blend(blendFrom[i], poses[i], blend) : poses[i];
        settled = blend >= 1 && (Clip is null || (!Clip.Loops && time >= Clip.Length));
    }

    internal void Bind()
    {
        if (bound)
            return;
        targets = [.. Clips.Targets.Select(name => name == "." ? Owner : Owner.Find(name)
            ?? throw new KeyNotFoundException($"The clips \"{Clips.Name}\" move \"{name}\", which {Owner} does not have."))];
        foreach (var target in targets)
            target.PoseUnit = target.IsCanvas || target.Parent is { UsesCanvasUnits: true } ? 1 : Canvas.UnitInWorld;
        poses = new Pose[targets.Length];
        blendFrom = new Pose[targets.Length];
        blendLeft = 0;
        bound = true;
    }
}
