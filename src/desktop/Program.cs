using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

static class Program
{
    const int BadSetting = 2;
    const int NoDisplay = 3;
    const int FolderInUse = 4;

    [STAThread]
    static int Main()
    {
        LargeBlocks.ReturnWhenFreed();

        // Opening the window and its graphics keeps this thread busy for a while: the content is read meanwhile.
        _ = Task.Run(Assets.ReadAhead);
        if (!SettingsFile.TryRead(out var settings, out var problem))
            return Fail(BadSetting, $"Vexmaw cannot start: {problem}");

        // Before anything of the folder is read or written, and held to the end.
        using var folderLock = FolderLock.Take(settings.DataFolder);
        if (folderLock is null)
        {
            return Fail(FolderInUse, $"Vexmaw is already running on the data folder {settings.DataFolder}; "
                + "close that copy first, or give this one another DataFolder.");
        }

        if (!GameWindow.CanOpen)
            return Fail(NoDisplay, "Vexmaw cannot open its window: there is no display.");

        using var log = new LogFile(settings.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Exception((Exception)crash.ExceptionObject);
        Sdl.AskForRealPixels();
        MainWindow? window = null;
        try
        {
            window = new MainWindow(settings);

            // A logout, a service manager and Ctrl+C ask with a signal; left to the runtime, the process would end
            // at once, without the closing steps. A signal before the window runs waits for its first frame.
            var asked = window;
            void Stop(PosixSignalContext signal)
            {
                signal.Cancel = true;
                asked.AskToStop(signal.Signal.ToString());
            }
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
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
