using System.Runtime.InteropServices;

namespace Vexmaw.Desktop;

/// <summary>The few calls that the game makes itself into the SDL that MonoGame brings along.</summary>
static unsafe partial class Sdl
{
    const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, searchPath) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, searchPath) : 0);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, Event* sdlEvent);

    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Minimized = 7,
        Maximized = 8,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
    }

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Left to itself, SDL falls back to a driver that runs the game where nobody can see it.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var found = StartVideo("x11") == 0 || (hasWayland && StartVideo("wayland") == 0);
        StopVideo();
        return found;
    }

    /// <summary>On a scaled desktop Windows would otherwise stretch the finished picture, and blur it.</summary>
    public static void AskForRealPixels() => SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DeleteEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    [LibraryImport(Library, EntryPoint = "SDL_StopTextInput")]
    public static partial void StopTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_VideoInit", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StartVideo(string driver);

    [LibraryImport(Library, EntryPoint = "SDL_VideoQuit")]
    private static partial void StopVideo();

    /// <summary>The fields that the game reads; which of them mean anything depends on the type.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange WindowChange;
        [FieldOffset(16)] public int ScanCode;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public byte MouseButton;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(16)] public int WheelX;
        [FieldOffset(20)] public int WheelY;
    }
}
