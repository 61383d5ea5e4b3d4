namespace Vexmaw.Engine;

/// <summary>Takes input events as they happen and hands them to the game at the start of a frame.</summary>
public sealed class InputQueue
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal readonly HashSet<Key> Held = new(KeyCount);
    internal readonly HashSet<Key> WentDown = new(KeyCount);
    internal readonly HashSet<Key> WentUp = new(KeyCount);
    internal readonly PointerRouter Pointer = new();

    readonly Queue<InputEvent> events = new();
    bool buttonChanged;

    enum Kind
    {
        Key,
        Move,
        Button,
        Wheel,
    }

    internal bool KeysCaptured { get; set; }

    /// <summary>Fixed for a whole frame, so that the key which closes a cover does not also reach the game.</summary>
    internal bool CapturedThisFrame { get; private set; }

    public void SetKey(Key key, bool down) => events.Enqueue(new InputEvent(Kind.Key, key, down));

    /// <param name="position">In canvas units from the middle of the screen, y up.</param>
    public void MovePointer(Vector2 position) => events.Enqueue(new InputEvent(Kind.Move, Value: position));

    public void SetPointerButton(bool down) => events.Enqueue(new InputEvent(Kind.Button, Down: down));

    public void TurnWheel(float notches) => events.Enqueue(new InputEvent(Kind.Wheel, Value: new Vector2(0, notches)));

    internal void ReleaseAll()
    {
        events.Clear();
        Pointer.Release(mayClick: false);
        foreach (var key in Held)
            SetKey(key, down: false);
    }

    internal void Dispatch()
    {
        WentDown.Clear();
        WentUp.Clear();
        buttonChanged = false;
        CapturedThisFrame = KeysCaptured;
        while (events.TryPeek(out var next) && !MustWait(next))
            Apply(events.Dequeue());
        Pointer.RefreshHover();
    }

    /// <summary>A key or the button changes once a frame at most, so that the game sees every press being held.</summary>
    bool MustWait(InputEvent next) => next.Kind switch
    {
        Kind.Key => WentDown.Contains(next.Key) || WentUp.Contains(next.Key),
        Kind.Button => buttonChanged,
        _ => false,
    };

    void Apply(InputEvent next)
    {
        buttonChanged |= next.Kind == Kind.Button;
        switch (next.Kind)
        {
            case Kind.Key when next.Down ? Held.Add(next.Key) : Held.Remove(next.Key):
                (next.Down ? WentDown : WentUp).Add(next.Key);
                break;
            case Kind.Move:
                Pointer.MoveTo(next.Value);
                break;
            case Kind.Button when next.Down:
                Pointer.Press();
                break;
            case Kind.Button:
                Pointer.Release(mayClick: true);
                break;
            case Kind.Wheel:
                Pointer.Scroll(next.Value.Y);
                break;
        }
    }

    readonly record struct InputEvent(Kind Kind, Key Key = default, bool Down = false, Vector2 Value = default);
}
