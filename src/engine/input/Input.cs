namespace Vexmaw.Engine;

/// <summary>The keys that the engine reports.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape,
    Space,
    Enter,
}

/// <summary>What the player is doing in this frame. Even the briefest tap is down for one frame and up in a later one.</summary>
public static class Input
{
    /// <summary>While something outside the game covers the screen, the game sees no key go down.</summary>
    public static bool KeysCaptured
    {
        get => Queue.KeysCaptured;
        set => Queue.KeysCaptured = value;
    }

    /// <summary>In canvas units from the middle of the screen.</summary>
    public static Vector2 PointerPosition => Queue.Pointer.Position;

    public static bool PointerHeld => Queue.Pointer.IsHeld;

    static InputQueue Queue => Runtime.Current.Input;

    public static bool KeyDown(Key key) => !Queue.CapturedThisFrame && Queue.WentDown.Contains(key);

    /// <summary>For whoever has set <see cref="KeysCaptured"/>.</summary>
    public static bool CapturedKeyDown(Key key) => Queue.CapturedThisFrame && Queue.WentDown.Contains(key);

    public static bool KeyUp(Key key) => Queue.WentUp.Contains(key);

    public static bool KeyHeld(Key key) => Queue.Held.Contains(key);

    /// <summary>What a press at that point of the screen would land on.</summary>
    public static PointerArea? AreaAt(Vector2 point) => Queue.Pointer.AreaAt(point);
}
