using System.Runtime.InteropServices;

namespace Vexmaw.WindowCheck;

/// <summary>Does what a window manager's close button does; xdotool can only destroy a window.</summary>
static class X11
{
    const string Library = "libX11.so.6";
    const int ClientMessageType = 33;
    const int BitsPerItem = 32;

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
}
