namespace Vexmaw.Engine;

/// <summary>One emitter of an effect at work. Playing, stopping and clearing reach the systems below it too.</summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Room is made beforehand for so many passes at once, so that a fight need not allocate any.</summary>
    const int Headroom = 4;

    readonly Sprite sprite;
    Particle[] particles;
    float clock;
    float owed;
    bool burstDue;
    bool onCanvas;

    public ParticleSystem(Emitter emitter)
    {
        Emitter = emitter;
        Additive = emitter.Additive;
        sprite = Assets.Sprite(emitter.Sprite);
        particles = new Particle[Headroom * (1 + emitter.Burst + (int)(emitter.Rate * emitter.Life.Y))];
    }

    public Emitter Emitter { get; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Only <see cref="Advance"/> moves it, not the game's clock.</summary>
    public bool Paused { get; set; }

    public bool IsEmitting { get; private set; }
    public int ParticleCount { get; private set; }

    internal override Hooks EnginePasses => Hooks.Simulate;

    /// <summary>On a canvas particles always follow their object, or the camera would shake them off it.</summary>
    bool IsLocal => Emitter.Local || onCanvas;

    /// <summary>Builds an effect of content/effects; it is the returned system's object.</summary>
    /// <param name="playOnEnable">It plays whenever its object becomes active.</param>
    public static ParticleSystem Create(string effect, bool playOnEnable = false)
    {
        var emitters = Assets.Effect(effect);
        var first = new SceneObject(effect).Add(new ParticleSystem(emitters[0]) { PlayOnEnable = playOnEnable });
        foreach (var emitter in emitters.Skip(1))
            first.Owner.Add(new SceneObject(emitter.Sprite, new ParticleSystem(emitter)));
        return first;
    }

    /// <summary>Begins a pass. Particles that are alive stay, and a loop that is running is left alone.</summary>
    public void Play() => Broadcast(Owner, 0, static (system, _) => system.Begin());

    /// <summary>Emits no more; what is alive lives on.</summary>
    public void Stop() => Broadcast(Owner, 0, static (system, _) => system.IsEmitting = false);

    public void Clear() => Broadcast(Owner, 0, static (system, _) => system.ParticleCount = 0);

    /// <summary>Moves it on by so many seconds, and from then on takes it off the game's clock.</summary>
    public void Advance(float seconds) => Broadcast(Owner, seconds, static (system, elapsed) =>
    {
        system.Paused = true;
        system.Step(elapsed);
    });

    /// <summary>Emits from this system alone, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !IsActiveAndEnabled)
            return;
        if (ParticleCount + count > particles.Length)
            Array.Resize(ref particles, Headroom * (ParticleCount + count));

        var placement = IsLocal ? Matrix3x2.Identity : Owner.ToWorld;
        for (var i = 0; i < count; i++)
            particles[ParticleCount++] = Particle.Born(Emitter, placement);
    }

    protected override void OnEnable()
    {
        onCanvas = Owner.UsesCanvasUnits;
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => (IsEmitting, ParticleCount) = (false, 0);

    protected internal override void Draw(DrawList list)
    {
        var toScreen = IsLocal
            ? Matrix3x2.CreateScale(onCanvas ? 1 / Canvas.UnitInWorld : 1) * list.ToScreen
            : Camera.WorldToScreen;
        var shape = DrawList.Onto(sprite.Bounds(1 / sprite.Width)) * Matrix3x2.CreateScale(Emitter.Stretch, 1);
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            var placed = shape * particle.Placement(Emitter) * toScreen;
            list.Add(sprite, placed, Sprite.Whole, Color * particle.Color(Emitter), Additive);
        }
    }

    internal override void Simulate()
    {
        if (!Paused && (IsEmitting || ParticleCount > 0))
            Step(Time.Delta);
    }

    static void Broadcast(SceneObject target, float argument, Action<ParticleSystem, float> action)
    {
        if (target.TryGet<ParticleSystem>() is { } system)
            action(system, argument);
        for (var i = 0; i < target.Children.Count; i++)
            Broadcast(target.Children[i], argument, action);
    }

    void Begin()
    {
        if (!IsActiveAndEnabled || (IsEmitting && Emitter.Loop))
            return;
        onCanvas = Owner.UsesCanvasUnits;
        (IsEmitting, burstDue, clock, owed) = (true, true, -Emitter.Delay, 0);

        const float PrewarmStep = 0.05f;
        for (var warmed = 0f; Emitter.Prewarm && warmed < Emitter.Life.Y; warmed += PrewarmStep)
            Step(PrewarmStep);
    }

    void Step(float seconds)
    {
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            if (particle.Live(Emitter, seconds))
                particles[alive++] = particle;
        }
        ParticleCount = alive;

        if (IsEmitting && (clock += seconds) >= 0)
            EmitDue(seconds);
    }

    void EmitDue(float seconds)
    {
        owed += Emitter.Rate * seconds + (burstDue ? Emitter.Burst : 0);
        Emit((int)owed);
        owed %= 1;

        burstDue = clock >= Emitter.Duration;
        if (burstDue)
            (IsEmitting, clock) = (Emitter.Loop, clock - Emitter.Duration);
    }
}
