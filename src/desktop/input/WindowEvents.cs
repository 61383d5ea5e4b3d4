namespace Vexmaw.Desktop;

/// <summary>Passes every key, click and change of focus on to the engine: polling would miss a tap between two frames.</summary>
sealed unsafe class WindowEvents : IDisposable
{
    const byte LeftButton = 1;
    const int ScanCodeOfA = 4;
    const int LastLatinKeyCode = 0x24f;

    readonly Runtime runtime;
    readonly Func<Vector2, Vector2> toCanvas;
    readonly Sdl.EventWatch watch;
    readonly Queue<Sdl.Event> pending = new();
    bool hasFocus = true;

    public WindowEvents(Runtime runtime, Func<Vector2, Vector2> toCanvas)
    {
        this.runtime = runtime;
        this.toCanvas = toCanvas;
        watch = Watch;
        Sdl.AddEventWatch(watch, 0);

        // An input method, the Korean one for instance, would otherwise swallow the battle keys.
        Sdl.StopTextInput();
    }

    /// <summary>Call it between frames. The watch itself may run in the middle of one, while a browser is being opened.</summary>
    public void Deliver()
    {
        while (pending.TryDequeue(out var happened))
            Handle(happened, runtime.Input);
    }

    public void Dispose() => Sdl.DeleteEventWatch(watch, 0);

    /// <summary>A letter is the one printed on the key; on a keyboard with no Latin letters, the one in that place.</summary>
    static Key? KeyOf(in Sdl.Event happened) => happened.KeyCode switch
    {
        >= 'a' and <= 'z' => Key.A + (happened.KeyCode - 'a'),
        '\e' => Key.Escape,
        ' ' => Key.Space,
        '\r' => Key.Enter,
        > LastLatinKeyCode when happened.ScanCode - ScanCodeOfA is >= 0 and <= (int)Key.Z =>
            (Key)(happened.ScanCode - ScanCodeOfA),
        _ => null,
    };

    int Watch(nint userData, Sdl.Event* happened)
    {
        // Other kinds, those of sound devices for instance, may come from other threads.
        if (Enum.IsDefined(happened->Type))
            pending.Enqueue(*happened);
        return 0;
    }

    void Handle(in Sdl.Event happened, InputQueue input)
    {
        switch (happened.Type)
        {
            case Sdl.EventType.Window when Enum.IsDefined(happened.WindowChange):
                Follow(happened.WindowChange);
                break;
            case Sdl.EventType.KeyDown or Sdl.EventType.KeyUp when KeyOf(happened) is { } key:
                input.SetKey(key, happened.Type == Sdl.EventType.KeyDown);
                break;
            case Sdl.EventType.MouseMotion when !runtime.IsPaused:
                input.MovePointer(toCanvas(new Vector2(happened.MouseX, happened.MouseY)));
                break;
            case Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp when happened.MouseButton == LeftButton:
                input.MovePointer(toCanvas(new Vector2(happened.MouseX, happened.MouseY)));
                input.SetPointerButton(happened.Type == Sdl.EventType.MouseButtonDown);
                break;
            case Sdl.EventType.MouseWheel when !runtime.IsPaused:
                input.TurnWheel(happened.WheelY - happened.WheelX);
                break;
        }
    }

    /// <summary>A window can keep the focus while it is minimised, and then gains none when it comes back.</summary>
    void Follow(Sdl.WindowChange change)
    {
        if (change is Sdl.WindowChange.FocusGained or Sdl.WindowChange.FocusLost)
            hasFocus = change == Sdl.WindowChange.FocusGained;
        runtime.SetPaused(change == Sdl.WindowChange.Minimized || !hasFocus);
    }
}
