/*
 * Starts the game as a child process with Probe loaded into it by a startup hook, and plays it
 * from outside with xdotool. Probe keeps writing a Sight to a temporary file, and the waits here
 * poll that file until a condition holds, the process ends or the time is up. Launch is the way
 * in: it waits for the first report, then finds the window and gives it the focus. The methods
 * that click, resize, minimise or close need the window number that Launch stores.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vexmaw.WindowCheck;

/// <summary>The real program in its real window, played through the X server with xdotool.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>A picture whose brightness varies less than this shows nothing.</summary>
    const double BlankDeviation = 0.03;

    /// <summary>
    /// Each look comes after half a second, so a screen has about three seconds to show something
    /// before it counts as blank.
    /// </summary>
    const int LooksBeforeBlank = 6;

    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(25);

    readonly string sightPath = Path.GetTempFileName();
    readonly string dataFolder;
    string window = "";
    /// <summary>
    /// Click scales by this size and Resize is what keeps it true. A window resized by another way
    /// would be clicked in the wrong places.
    /// </summary>
    Vector2 windowSize = Canvas.Bounds.Size;

    RunningGame(string dataFolder, (string Name, string Value)[] environment)
    {
        this.dataFolder = dataFolder;
        // GetTempFileName has created an empty file. It goes, so that in Launch the file's
        // existence means that the first report has come.
        File.Delete(sightPath);
        var probe = typeof(Probe).Assembly.Location;
        Process = Start(dataFolder, [("DOTNET_STARTUP_HOOKS", probe), (Probe.PathVariable, sightPath), .. environment]);
    }

    public static string PictureFolder { get; } = Directory.CreateDirectory(Path.Combine("out", "window")).FullName;

    public Process Process { get; }
    /// <summary>
    /// Each access reads the file again, so two accesses may show two different frames. Keep one
    /// Sight in a variable when its values belong together.
    /// </summary>
    public Sight Sight => JsonSerializer.Deserialize<Sight>(File.ReadAllBytes(sightPath))!;
    public string LogText => File.ReadAllText(Path.Combine(dataFolder, "log.txt"));

    /// <summary>
    /// The caller owns the game that comes back and has to dispose of it; when the launch fails, it
    /// is disposed of here.
    /// </summary>
    public static async Task<RunningGame> Launch(string dataFolder, params (string Name, string Value)[] environment)
    {
        var game = new RunningGame(dataFolder, environment);
        try
        {
            await game.Wait(() => File.Exists(game.sightPath), 60, "the first frame");
            // The search prints one window number to a line, and the last one is taken.
            game.window = (await Tool("xdotool", "search", "--name", "^VEXMAW$")).Split('\n')[^1];
            await game.Focus(true);
            return game;
        }
        catch
        {
            // A game that never came as far as its window would be left running.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the program with nothing watching it from inside.</summary>
    public static Process Start(string dataFolder, params (string Name, string Value)[] environment) =>
        Start(Path.Combine(AppContext.BaseDirectory, "Vexmaw.dll"), dataFolder, environment);

    public static Process Start(string program, string dataFolder, params (string Name, string Value)[] environment)
    {
        // Standard error is redirected because the checks read it: Wait quotes it when the game
        // has died, and EndsWithOneLine judges it.
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
        // Later entries win, and the caller's come after these two, so a caller can replace
        // LC_ALL. An empty value becomes null, which leaves the variable out of the game's
        // environment, as the DISPLAY case of the bad starts needs.
        foreach (var (name, value) in environment.Prepend(("VEXMAW_DataFolder", dataFolder)).Prepend(("LC_ALL", "en_US.UTF-8")))
            start.Environment[name] = value == "" ? null : value;
        return Process.Start(start)!;
    }

    public static async Task<string> Tool(string name, params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true })!;
        // The output is read to its end before the wait for the exit: a tool that filled the pipe
        // with nobody reading would never end.
        var output = await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();
        Check.That(tool.ExitCode == 0, $"{name} {string.Join(' ', arguments)} succeeds");
        return output.Trim();
    }

    /// <param name="meanwhile">What the player does between two looks.</param>
    public Task Until(
        Func<Sight, bool> condition, float seconds = 30, Func<Task>? meanwhile = null,
        [CallerArgumentExpression(nameof(condition))] string description = "") =>
        Wait(() => condition(Sight), seconds, description, meanwhile);

    public Task Keys(params string[] command) => Tool("xdotool", command);

    /// <summary>Waits until a button of that name or text has come to rest, and clicks it.</summary>
    public async Task Click(string button)
    {
        await Until(sight => sight.Buttons.ContainsKey(button), description: $"the button {button}");
        await Task.Delay(300);
        // The position is read anew after the pause, since the button may have moved on from where
        // it was first seen.
        await Click(new Vector2(Sight.Buttons[button]));
    }

    /// <summary>The button goes down and up with no time between.</summary>
    public Task Click(Vector2 point)
    {
        // The smaller ratio is the one at which the whole canvas fits the window with its
        // proportions kept. Canvas positions count from the middle with y upwards, pixels from the
        // top left with y downwards, hence the half size and the minus sign. In a window of 1920
        // by 1080 the point (0, 0) becomes the pixel (960, 540).
        var scale = MathF.Min(windowSize.X / Canvas.Width, windowSize.Y / Canvas.Height);
        var pixel = windowSize / 2 + point * new Vector2(scale, -scale);
        var (x, y) = ((int)pixel.X, (int)pixel.Y);
        return Tool("xdotool", "mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1", "mouseup", "1");
    }

    /// <summary>The size of the window's inside, in pixels, as the X server has it.</summary>
    public async Task<(int Width, int Height)> Size()
    {
        // With --shell the tool prints lines such as WIDTH=1280, which become the entries of the
        // dictionary.
        var geometry = (await Tool("xdotool", "getwindowgeometry", "--shell", window)).Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(geometry["WIDTH"], CultureInfo.InvariantCulture), int.Parse(geometry["HEIGHT"], CultureInfo.InvariantCulture));
    }

    public async Task Resize(int width, int height)
    {
        // The window goes to the corner first, so that a size as large as the screen still lies
        // wholly on it.
        await Tool("xdotool", "windowmove", window, "0", "0", "windowsize", "--sync", window, $"{width}", $"{height}");
        windowSize = new Vector2(width, height);
        await Task.Delay(500);
    }

    public async Task Focus(bool focused)
    {
        // Window 0 stands for no window, which takes the focus from the game. The wait then relies
        // on the game pausing without focus and running on with it.
        await Tool("xdotool", "windowfocus", focused ? window : "0");
        await Until(sight => sight.Paused != focused);
    }

    /// <summary>With no window manager, unmapping is what minimises a window.</summary>
    public async Task Minimise(bool minimised)
    {
        await Tool("xdotool", minimised ? "windowunmap" : "windowmap", "--sync", window);
        // Showing the window again does not by itself bring the focus back, so restoring goes
        // through Focus, which also waits for the pause to end.
        await (minimised ? Until(sight => sight.Paused) : Focus(true));
    }

    public bool IsResizable => X11.IsResizable(nint.Parse(window, CultureInfo.InvariantCulture));

    public void CloseWindow() => X11.AskToClose(nint.Parse(window, CultureInfo.InvariantCulture));

    /// <summary>
    /// This returns once the signal is sent, not once the game has acted on it; the caller has to
    /// wait for the effect.
    /// </summary>
    public Task Signal(string name) => Tool("sh", "-c", $"kill -{name} {Process.Id}");

    /// <summary>Keeps a screenshot, which must not stay blank: a slow machine may not have drawn the first one yet.</summary>
    public async Task Look(string name)
    {
        var path = Path.Combine(PictureFolder, $"{name}.png");
        var blank = true;
        for (var attempt = 0; blank && attempt < LooksBeforeBlank; attempt++)
        {
            await Task.Delay(500);
            // Each attempt writes over the picture before it, so the folder keeps the last one,
            // also when the check fails.
            await Tool("import", "-window", window, path);
            var deviation = await Tool("identify", "-format", "%[fx:standard_deviation]", path);
            blank = double.Parse(deviation, CultureInfo.InvariantCulture) <= BlankDeviation;
        }
        Check.That(!blank, $"the screen \"{name}\" shows something");
    }

    /// <summary>Keeps a screenshot of the splash once its progress label is up, whichever step it has come to.</summary>
    public async Task LookAtSplash(string name)
    {
        await Until(sight => sight.Scene == SceneIndex.Startup
            && sight.Texts.Exists(text => text.StartsWith("LOADING ") || text.StartsWith("Init ") || text == "COMPLETE"));
        await Look(name);
    }

    public void CheckLog() => Check.That(
        !LogText.Contains($"[{LogType.Error}]") && !LogText.Contains($"[{LogType.Exception}]"),
        $"the log has no error:\n{LogText}");

    public void Dispose()
    {
        // Kill does nothing to a process that has already ended, so a check may close the game
        // itself and still dispose of it. The wait comes before the deletion, or the game could
        // write its report once more after the file is gone.
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        File.Delete(sightPath);
    }

    async Task Wait(Func<bool> condition, float seconds, string description, Func<Task>? meanwhile = null)
    {
        // The condition is tested first, so one that holds succeeds even if the game has just
        // ended. What the player does meanwhile takes the place of the short delay, and the time
        // limit is looked at only between two such rounds.
        for (var watch = Stopwatch.StartNew(); !condition(); await (meanwhile?.Invoke() ?? Task.Delay(Glance)))
        {
            // A dead game fails the wait at once, with its exit code and its last words, instead
            // of using up the time.
            if (Process.HasExited)
                throw new CheckFailed(
                    $"The game ended with code {Process.ExitCode}: {await Process.StandardError.ReadToEndAsync()}");
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new CheckFailed($"Not within {seconds} s: {description}\n{(File.Exists(sightPath) ? File.ReadAllText(sightPath) : "")}");
        }
    }
}
