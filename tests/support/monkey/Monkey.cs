namespace Vexmaw.Testing;

/// <summary>What became of one seed.</summary>
/// <param name="Fault">What went wrong and the acts that led to it, or null.</param>
/// <param name="Places">The frames spent in each scene, state and panel.</param>
/// <param name="Fingerprint">A sum of the whole course of the game, the same whenever the seed is played again.</param>
public sealed record MonkeyReport(int Seed, int Frames, string? Fault, Dictionary<string, int> Places, long Fingerprint);

/// <summary>Plays the whole game at random. The seed decides the save, the settings and every act.</summary>
public sealed partial class Monkey
{
    /// <summary>Fourteen minutes: enough to get from the last waypoint through the ending.</summary>
    public const int FramesPerSeed = 50_000;

    const int ActsRemembered = 25;

    readonly Random dice;
    readonly Play game;
    readonly Watchdog watchdog;
    readonly Places places = new();
    readonly Queue<string> lastActs = new();
    int frames;
    long fingerprint;

    Monkey(int seed)
    {
        dice = new Random(seed);
        isFighter = seed % 2 == 0;
        var stage = (SaveStage)(seed % Enum.GetValues<SaveStage>().Length);
        game = Play.Launch(new PlayOptions
        {
            Seed = seed,
            Language = OneIn(3) ? "ko" : "en",
            Newcomer = stage == SaveStage.Fresh,
            Settings = new PlayOptions().Settings with
            {
                OlderUpgradeScreen = OneIn(4),
                LogConsole = OneIn(8),
                ScreenThumbnail = OneIn(8),
            },
        });
        watchdog = new Watchdog(game);
        WriteSave(stage);
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>Plays a seed, and then has an ordinary player find the title and start a run from wherever it ended.</summary>
    public static MonkeyReport Run(int seed, int frames = FramesPerSeed)
    {
        var monkey = new Monkey(seed);
        string? fault = null;
        try
        {
            using var game = monkey.game;
            while (monkey.frames < frames)
                monkey.FollowAMood();
            monkey.LetGo();
            monkey.Note("hands over to an ordinary player");
            new WayHome(game).Walk();
        }
        catch (Exception failure)
        {
            fault = $"Seed {seed}: {failure.Message}\nThe last acts:\n{string.Join('\n', monkey.lastActs)}";
        }
        return new MonkeyReport(seed, monkey.frames, fault, monkey.places.Frames, monkey.fingerprint);
    }

    void Pass(int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.Step();
            frames++;
            fingerprint = fingerprint * 31 + Scenes.CurrentIndex + Data._coin + (GameManager.Instance?.GameScore ?? 0);
            watchdog.Look();
            places.Count();
            if (game.Runtime.QuitRequested)
                Relaunch();
        }
    }

    void Note(string act)
    {
        lastActs.Enqueue($"  {frames,6}  {act}  ({GameManager.Instance?.gameState.ToString() ?? Places.SceneName})");
        if (lastActs.Count > ActsRemembered)
            lastActs.Dequeue();
    }

    bool OneIn(int chances) => dice.Next(chances) == 0;

    T AnyOf<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
