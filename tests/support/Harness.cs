namespace Vexmaw.Testing;

/// <summary>Steps a runtime frame by frame with no window. Any error in its log ends the test with an exception.</summary>
public partial class Harness : IDisposable
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
    static Harness? live;

    readonly List<string> errors = [];
    readonly TemporaryFolder folder = new();
    bool disposed;

    protected Harness()
    {
        // A test that fails while it sets up cannot dispose its game, and must not take the next test with it.
        live?.Dispose();
        live = this;
        FileWriter.Gathers = false;
        Log.Written += Record;
    }

    /// <summary>What every new harness draws on; the gallery puts the real renderer here.</summary>
    public static IDisplay Display { get; set; } = new BlankDisplay();

    public Runtime Runtime { get; protected set; } = null!;
    public ManualClock Clock { get; } = new();
    public RecordingSpeakers Speakers { get; } = new();
    public List<string> LogLines { get; } = [];
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>False for a machine where no browser takes the addresses handed to it.</summary>
    public bool BrowserOpens { get; set; } = true;
    public virtual string DataFolder => folder.Path;

    /// <summary>Runs scenes of a test's own making, up to the end of the first one's first frame.</summary>
    public static Harness Of(params Func<SceneObject>[] scenes)
    {
        var harness = new Harness();
        harness.Runtime = new Runtime(harness.CreateHost(seed: 1, language: "en"), scenes);
        harness.Step();
        return harness;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameLength);
            Runtime.Step();
            if (errors.Count > 0)
                throw new InvalidOperationException(
                    $"The game logged an error in frame {Time.Frame}:\n{string.Join('\n', TakeErrors())}");
        }
    }

    /// <summary>Runs for so many seconds of real time, whatever the time scale.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <param name="eachFrame">What the player does meanwhile.</param>
    public void Until(
        Func<bool> condition, float seconds = 60, Action? eachFrame = null,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = seconds * Time.FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Not within {seconds} s: {description}");
            eachFrame?.Invoke();
            Step();
        }
    }

    /// <summary>For a test that expects errors: steps the runtime itself, and then takes them.</summary>
    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    /// <summary>The first such component anywhere, shown or not.</summary>
    public T Find<T>() where T : class =>
        Scenes.Root.Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>The texts of the labels that can be seen.</summary>
    public List<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.Text)];

    public IEnumerable<Label> VisibleLabels() => Scenes.Root.FindAll<Label>()
        .Where(label => label is { IsActiveAndEnabled: true, Alpha: > 0, Text.Length: > 0 }
            && DrawState.Of(label.Owner).Alpha > 0);

    /// <summary>A complaint for each text on screen that spills out of its label or still shows a placeholder.</summary>
    public IEnumerable<string> Misfits() => VisibleLabels()
        .Where(label => !label.Fits || label.Text.Contains("{0", StringComparison.Ordinal))
        .Select(label => $"\"{label.Text}\" does not fit {label.Owner}, or is not filled in.");

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Runtime?.Dispose();
        Log.Written -= Record;
        folder.Dispose();
        GC.SuppressFinalize(this);
        if (errors.Count > 0)
            throw new InvalidOperationException($"The game logged an error as it closed:\n{string.Join('\n', errors)}");
    }

    protected Host CreateHost(int seed, string language) => new()
    {
        DataFolder = DataFolder,
        Display = Display,
        Speakers = Speakers,
        Clock = Clock,
        Seed = seed,
        Language = language,
        OpenUrl = address =>
        {
            OpenedUrls.Add(address);
            return Task.FromResult(BrowserOpens);
        },
    };

    void Record(string message, string stackTrace, LogType type)
    {
        LogLines.Add(message);
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            errors.Add($"{message}\n{stackTrace}");
    }
}
