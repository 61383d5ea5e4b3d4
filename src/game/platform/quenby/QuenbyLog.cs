namespace Vexmaw;

/// <summary>A console at the right of the screen that collects the log while it is enabled.</summary>
public sealed class QuenbyLog : Component
{
    public const int margin = 20;

    const float ScreenWidthsPerWindow = 3.3f;

    static readonly Color Red = new(1, 0, 0);
    static readonly Color Yellow = new(1, 0.92f, 0.02f);

    public readonly List<Log> logs = [];
    public readonly Caption clearLabel = new("Clear", "Clear the contents of the console.");
    public readonly Caption collapseLabel = new("Collapse", "Hide repeated messages.");

    /// <summary>The strip by which the window could be dragged; it has no height, so the window stays put.</summary>
    public readonly Rect titleBarRect = new(Vector2.Zero, new Vector2(10000, 0));

    /// <summary>In pixels from the top left of the screen.</summary>
    public Rect windowRect;

    public Vector2 scrollPosition;
    public bool collapse;

    public sealed record Log(string message, string stackTrace, LogType type)
    {
        public Color Color => type switch
        {
            LogType.Error or LogType.Exception => Red,
            LogType.Warning => Yellow,
            _ => Color.White,
        };
    }

    public sealed record Caption(string Text, string Tooltip);

    /// <summary>Collapsing hides an entry that repeats the one before it.</summary>
    public bool Shows(int entry) => !collapse || entry == 0 || logs[entry].message != logs[entry - 1].message;

    protected override void Awake() =>
        windowRect = new Rect(new Vector2(margin), new Vector2(Application.ScreenSize.Width, Application.ScreenSize.Height));

    protected override void OnEnable() => Engine.Log.Written += HandleLog;

    /// <summary>Only its own listener goes: the log file is one too.</summary>
    protected override void OnDisable() => Engine.Log.Written -= HandleLog;

    protected override void Update()
    {
        var (width, height) = Application.ScreenSize;
        var corner = new Vector2(width / 5 + width / 2, 0);
        windowRect = new Rect(corner, corner + new Vector2(width / ScreenWidthsPerWindow, height));
    }

    void HandleLog(string message, string stackTrace, LogType type) => logs.Add(new Log(message, stackTrace, type));
}
