using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexmaw.Desktop;

/// <summary>
/// Keeps the complaints of Linux's sound library off the player's terminal while the sound device is looked for: on a
/// machine with none, it prints eight lines about its configuration, and the game says in one what they mean.
/// </summary>
static unsafe class AlsaNoise
{
    const string Library = "libasound.so.2";

    public static void Quieted(Action look)
    {
        var setHandler = HandlerSetter();
        if (setHandler is null)
        {
            look();
            return;
        }

        // Only while looking: what goes wrong with a device later is worth its lines. A null puts the library's own back.
        // The library stays loaded, so that the sound output finds the same one, with this handler in it.
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            look();
        }
        finally
        {
            setHandler(0);
        }
    }

    /// <summary>Null where there is no such library, as on another system or where sound goes another way.</summary>
    static delegate* unmanaged[Cdecl]<nint, int> HandlerSetter() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setter)
            ? (delegate* unmanaged[Cdecl]<nint, int>)setter
            : null;

    /// <summary>The library passes the rest of the message's values after these; a handler that reads none may ignore them.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
