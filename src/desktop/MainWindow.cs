using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Vexmaw.LocalServices;

namespace Vexmaw.Desktop;

/// <summary>The window that the player plays in.</summary>
sealed class MainWindow : GameWindow
{
    /// <summary>A slow frame is made up for by this many steps at most; after a stall the rest is dropped.</summary>
    const int MostStepsPerFrame = 4;

    /// <summary>The game runs on this long after the player has left, to put the pause panel in place, and then stops.</summary>
    const int StepsIntoAPause = 20;

    readonly AppSettings settings;
    Runtime runtime = null!;
    Speakers speakers = null!;
    WindowEvents events = null!;
    int stepsWhilePaused;
    int scene;
    int stepsSinceDrawing;

    /// <summary>Set from the signal's own thread; the next frame ends the game, as a click on the close box does.</summary>
    volatile string? stopAskedBy;

    public MainWindow(AppSettings settings)
    {
        this.settings = settings;
        Window.AllowUserResizing = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
        MaxElapsedTime = TargetElapsedTime * MostStepsPerFrame;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public bool HasStarted { get; private set; }

    /// <summary>Asks the game to end at its next frame, in the order that closing the window takes.</summary>
    public void AskToStop(string by) => stopAskedBy = by;

    protected override void Initialize()
    {
        base.Initialize();
        HasStarted = true;
        speakers = new Speakers();
        var host = new Host
        {
            DataFolder = Path.GetFullPath(settings.DataFolder),
            Display = Renderer,
            Speakers = speakers,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Language = ChooseLanguage(),
            OpenUrl = OpenInBrowser,
        };
        Log.Info($"Vexmaw starts with the seed {host.Seed}.");
        runtime = GameScenes.Start(host, settings, LocalPlatform.Create);
        events = new WindowEvents(runtime, Renderer.ToCanvas);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // MonoGame reads the events before it waits for the frame's turn, which would make a press a frame late.
        Sdl.PumpEvents();
        events.Deliver();
        stepsWhilePaused = runtime.IsPaused ? stepsWhilePaused + 1 : 0;
        speakers.Muted = runtime.IsPaused;
        if (stepsWhilePaused <= StepsIntoAPause)
            runtime.Step();
        if (scene != Scenes.CurrentIndex)
            TidyUpAfterSceneChange();
        if (stopAskedBy is { } asker)
        {
            Log.Info($"Vexmaw was asked to stop by {asker}.");
            stopAskedBy = null;
            Exit();
        }
        if (runtime.QuitRequested)
            Exit();
        if (++stepsSinceDrawing * Application.TargetFrameRate < Time.FramesPerSecond)
            SuppressDraw();
        else
            stepsSinceDrawing = 0;
        base.Update(gameTime);
    }

    protected override void Draw(Xna.GameTime gameTime) => Renderer.Draw();

    protected override void EndRun()
    {
        events.Dispose();
        runtime.Dispose();
        speakers.Dispose();
        Log.Info("Vexmaw has closed.");
    }

    /// <summary>The opener may stay with the browser it started; one that has not failed by then has done its part.</summary>
    static readonly TimeSpan OpenerFailsWithin = TimeSpan.FromSeconds(10);

    static Task<bool> OpenInBrowser(Uri address)
    {
        Process? opener;
        try
        {
            opener = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser would open {address}: {error.Message}");
            return Task.FromResult(false);
        }
        return opener is null ? Task.FromResult(true) : Task.Run(() => Succeeds(opener));
    }

    static async Task<bool> Succeeds(Process opener)
    {
        using (opener)
        {
            using var patience = new CancellationTokenSource(OpenerFailsWithin);
            try
            {
                await opener.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            return opener.ExitCode == 0;
        }
    }

    /// <summary>Nobody sees the pause now, and the fight that follows has no full collection coming.</summary>
    void TidyUpAfterSceneChange()
    {
        scene = Scenes.CurrentIndex;
        if (scene != SceneIndex.Loading)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    string ChooseLanguage()
    {
        var language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        if (language != "ko" || Renderer.CanShowHangul)
            return language;
        Log.Warning("The system is Korean but has no Hangul font that the game knows, so the game is shown in English.");
        return "en";
    }
}
