using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

static class Program
{
    const int BadSetting = 2;
    const int NoDisplay = 3;

    [STAThread]
    static int Main()
    {
        LargeBlocks.ReturnWhenFreed();

        // Looking for a display and opening the window keep this thread busy for a while: the content is read
        // meanwhile, and the settings too.
        _ = Task.Run(Assets.ReadAhead);
        var reading = Task.Run(() => (SettingsFile.TryRead(out var read, out var problem), read, problem));
        var canOpen = GameWindow.CanOpen;
        var (isValid, settings, problem) = reading.Result;
        if (!isValid)
            return Fail(BadSetting, $"Vexmaw cannot start: {problem}");

        if (!canOpen)
            return Fail(NoDisplay, "Vexmaw cannot open its window: there is no display.");

        using var log = new LogFile(settings.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Exception((Exception)crash.ExceptionObject);
        Sdl.AskForRealPixels();
        MainWindow? window = null;
        try
        {
            window = new MainWindow(settings);
            window.Run();
            return 0;
        }
        catch (Exception error) when (window is not { HasStarted: true } && IsDisplayFailure(error))
        {
            return Fail(NoDisplay, "Vexmaw cannot open its window: the display has no OpenGL.");
        }
        finally
        {
            if (window is { HasStarted: true })
                window.Dispose();
        }
    }

    static bool IsDisplayFailure(Exception error) =>
        error is NoSuitableGraphicsDeviceException or PlatformNotSupportedException or DllNotFoundException;

    static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine(message.ReplaceLineEndings(" "));
        return exitCode;
    }
}
