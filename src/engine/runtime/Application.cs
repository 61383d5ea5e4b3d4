namespace Vexmaw.Engine;

/// <summary>The running program and the machine around it.</summary>
public static class Application
{
    public static string DataFolder => Runtime.Current.Host.DataFolder;
    public static string PersistentDataPath => Path.Combine(DataFolder, "files");
    public static string TemporaryPath => Runtime.Current.Host.TemporaryFolder;

    /// <summary>The two-letter code of the player's language.</summary>
    public static string Language => Runtime.Current.Host.Language;

    public static (int Width, int Height) ScreenSize => Runtime.Current.Host.Display.Size;

    /// <summary>The most frames a second that the window draws. The game is stepped at the same rate whatever this is.</summary>
    public static int TargetFrameRate { get; set; } = Time.FramesPerSecond;

    /// <summary>The screen as it would be drawn now.</summary>
    public static Picture CaptureScreen() => Runtime.Current.Host.Display.Capture();

    /// <returns>Ends false if no browser took the address. It may end on another thread, so poll it.</returns>
    public static Task<bool> OpenUrl(Uri address) => Runtime.Current.Host.OpenUrl(address);

    /// <summary>Runs the action at the start of the next frame.</summary>
    public static void Post(Action action) => Runtime.Current.Posted.Enqueue(action);

    public static void Quit() => Runtime.Current.QuitRequested = true;
}
