using Vexmaw.LocalServices;

namespace Vexmaw.Testing;

/// <summary>How a test's game is set up.</summary>
public sealed record PlayOptions
{
    /// <summary>The language of every game that names none; the gallery changes it.</summary>
    public static string DefaultLanguage { get; set; } = "en";

    public int Seed { get; init; } = 1;
    public string Language { get; init; } = DefaultLanguage;
    public AppSettings Settings { get; init; } = new() { SaveKey = "a test key of thirty-two letters", ApplicationId = "test" };

    /// <summary>Whether the lesson is still to be played.</summary>
    public bool Newcomer { get; init; }

    /// <summary>A data folder that the test looks after itself, in place of a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Writes into the data folder before the program starts.</summary>
    public Action<string>? PrepareFolder { get; init; }

    /// <summary>Changes the progress or the tables once the start-up is complete, before the title.</summary>
    public Action? Arrange { get; init; }

    public Func<AppSettings, PlatformServices> Platform { get; init; } = LocalPlatform.Create;
}

/// <summary>The whole game, with its real scenes and content, on a data folder of its own.</summary>
public sealed partial class Play : Harness
{
    readonly PlayOptions options;

    Play(PlayOptions options) => this.options = options;

    public override string DataFolder => options.DataFolder ?? base.DataFolder;

    /// <summary>The program after its first frame.</summary>
    public static Play Launch(PlayOptions? options = null)
    {
        var game = new Play(options ?? new PlayOptions());
        game.options.PrepareFolder?.Invoke(game.DataFolder);
        game.StartProgram();
        if (!game.options.Newcomer)
            Preferences.SetInt("Tutorial", 1);
        return game;
    }

    /// <summary>The title, faded in.</summary>
    public static Play Title(PlayOptions? options = null)
    {
        var game = Started(options);
        game.UntilScene(SceneIndex.Title);
        game.Run(seconds: 2);
        return game;
    }

    /// <summary>A run that has just begun: in play from kill 0 or, for a newcomer, at the start of the lesson.</summary>
    public static Play Battle(int seed = 1, PlayOptions? options = null)
    {
        var game = BattleOpening((options ?? new PlayOptions()) with { Seed = seed });
        if (!game.options.Newcomer)
            game.Press(Key.Escape);
        return game;
    }

    /// <summary>The hero has landed, and the minimap or the lesson has opened.</summary>
    public static Play BattleOpening(PlayOptions? options = null)
    {
        var game = Started(options);
        game.UntilScene(SceneIndex.Title);
        game.LoadBattle();
        return game;
    }

    /// <summary>Goes straight to a new run's landing, past the title and its offers.</summary>
    public void LoadBattle()
    {
        Scenes.Load(SceneIndex.Loading);
        UntilScene(SceneIndex.Loading);
        UntilScene(SceneIndex.Battle);
        Until(() => GameManager.Instance._gameReady);
    }

    public void UntilScene(int index, float seconds = 60, Action? eachFrame = null) =>
        Until(() => Scenes.CurrentIndex == index, seconds, eachFrame, $"scene {index}");

    /// <summary>Closes the program, and starts it again on the same data as far as the title.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Relaunch(whileClosed);
        UntilScene(SceneIndex.Title);
        Run(seconds: 2);
    }

    /// <summary>Closes the program, and starts it again on the same data for one frame.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        Runtime.Dispose();
        whileClosed?.Invoke();
        StartProgram();
    }

    static Play Started(PlayOptions? options)
    {
        var game = Launch(options);
        game.Until(() => DataManager.Instance.ShowProgress.Text == "COMPLETE");
        game.options.Arrange?.Invoke();
        return game;
    }

    void StartProgram()
    {
        var settings = options.Settings with { DataFolder = DataFolder };
        Runtime = GameScenes.Start(CreateHost(options.Seed, options.Language), settings, options.Platform);
        Step();
    }
}
