using System.Runtime.InteropServices;

namespace Vexmaw.WindowCheck;

/// <summary>What xdotool cannot do: close a window as a window manager's button does, and read its size limits.</summary>
static class X11
{
    const string Library = "libX11.so.6";
    const int ClientMessageType = 33;
    const int BitsPerItem = 32;
    const long HasMaximumSize = 1 << 5;

    /// <summary>A window that may not be resized tells the window manager a largest size that is its size.</summary>
    public static bool IsResizable(nint window)
    {
        var display = XOpenDisplay(0);
        Check.That(display != 0, "the X server answers");
        var hints = new SizeHints();
        var known = XGetWMNormalHints(display, window, ref hints, out _) != 0;
        XCloseDisplay(display);
        return !known || (hints.Flags & HasMaximumSize) == 0 || hints.MaxWidth > hints.MinWidth;
    }

    public static void AskToClose(nint window)
    {
        var display = XOpenDisplay(0);
        Check.That(display != 0, "the X server answers");
        var message = new ClientMessage
        {
            Type = ClientMessageType,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false),
            Format = BitsPerItem,
            Protocol = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false),
        };
        XSendEvent(display, window, propagate: false, eventMask: 0, ref message);
        XCloseDisplay(display);
    }

    [DllImport(Library)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Library)]
    static extern void XSendEvent(nint display, nint window, bool propagate, nint eventMask, ref ClientMessage message);

    [DllImport(Library)]
    static extern void XCloseDisplay(nint display);

    [DllImport(Library)]
    static extern int XGetWMNormalHints(nint display, nint window, ref SizeHints hints, out nint supplied);

    /// <summary>As a 64-bit Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Protocol;
    }

    /// <summary>As a 64-bit Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 80)]
    struct SizeHints
    {
        [FieldOffset(0)] public long Flags;
        [FieldOffset(24)] public int MinWidth;
        [FieldOffset(32)] public int MaxWidth;
    }
}
