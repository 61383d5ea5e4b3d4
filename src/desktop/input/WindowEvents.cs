namespace Vexmaw.Desktop;

/// <summary>Passes every key, click and change of focus to the engine as it happens: polling misses a tap between two frames.</summary>
sealed unsafe class WindowEvents : IDisposable
{
    const byte LeftButton = 1;
    const int ScanCodeOfA = 4;
    const int LastLatinKeyCode = 0x24f;

    readonly Runtime runtime;
    readonly Func<Vector2, Vector2> toCanvas;
    readonly Sdl.EventWatch watch;

    public WindowEvents(Runtime runtime, Func<Vector2, Vector2> toCanvas)
    {
        this.runtime = runtime;
        this.toCanvas = toCanvas;
        watch = Watch;
        Sdl.AddEventWatch(watch, 0);

        // An input method, the Korean one for instance, would otherwise swallow the battle keys.
        Sdl.StopTextInput();
    }

    public void Dispose() => Sdl.DeleteEventWatch(watch, 0);

    /// <summary>A letter is the one printed on the key; on a keyboard with no Latin letters, the one in that place.</summary>
    static Key? KeyOf(in Sdl.Event happened) => happened.KeyCode switch
    {
        >= 'a' and <= 'z' => Key.A + (happened.KeyCode - 'a'),
        '\e' => Key.Escape,
        ' ' => Key.Space,
        '\r' => Key.Enter,
        > LastLatinKeyCode when happened.ScanCode - ScanCodeOfA is >= 0 and <= (int)Key.Z => (Key)(happened.ScanCode - ScanCodeOfA),
        _ => null,
    };

    int Watch(nint userData, Sdl.Event* happened)
    {
        Handle(*happened, runtime.Input);
        return 0;
    }

    void Handle(in Sdl.Event happened, InputQueue input)
    {
        switch (happened.Type)
        {
            case Sdl.EventType.Window when Enum.IsDefined(happened.WindowChange):
                runtime.SetPaused(happened.WindowChange != Sdl.WindowChange.FocusGained);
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
}
