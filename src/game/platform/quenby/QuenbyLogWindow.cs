/*
 * Draws the console with a fixed set of labels that are refilled as the list scrolls. New log
 * entries pass the console's Shows test, are cut into lines and appended to shown, whose length
 * sets the height of the scrolled content. LateUpdate drives this: it lists entries when the log
 * has grown, and calls FillLines when the first line in view has changed. Clearing and collapsing
 * rebuild the list from the first entry.
 */
namespace Vexmaw;

/// <summary>Draws the <see cref="QuenbyLog"/>. Only the lines in view have labels, however long the log grows.</summary>
public sealed class QuenbyLogWindow : Component
{
    const int WindowId = 123456;
    const float Width = 384;
    const float ListWidth = 350;
    const float LineHeight = 18;
    const int LinesInView = 33;
    const int LineLength = 44;

    readonly QuenbyLog console = new();
    readonly SceneObject content = new SceneObject("Lines").Pivoted(0.5f, 1);
    readonly List<Label> lines = [];
    readonly SceneObject window;
    readonly ScrollView view;
    readonly Button clear;
    readonly Button toggle;
    readonly Image toggleImage;
    readonly Label tooltip;
    readonly List<QuenbyLog.Log> shown = [];
    /// <summary>
    /// Counts the log entries already examined, hidden ones included, so it differs from the number
    /// of wrapped lines in shown.
    /// </summary>
    int entriesListed;
    int firstLine = -1;

    QuenbyLogWindow()
    {
        // One label more than the 33 lines in view, because a list scrolled by part of a line
        // shows pieces of 34.
        for (int i = 0; i <= LinesInView; i++)
        {
            lines.Add(new Label { FontSize = 13, MinFontSize = 13, Align = Align.Start, Wrap = false });
            content.Add(new SceneObject("Line", lines[i]).At(-ListWidth / 2, 0));
        }

        window = new SceneObject($"Window {WindowId}", Image.Solid(Theme.Midnight.WithAlpha(0.85f)),
            Theme.Strong(null, Width, 28, 20).Saying("Console").At(0, 340),
            Theme.ScrollList(ListWidth, LinesInView * LineHeight, content).Take(out view).At(-8, 26),
            Theme.Text(null, Width, 20, 14, Theme.Muted).Take(out tooltip).At(0, -286),
            Theme.Button(null, Clear, 160, 44).Saying(console.clearLabel.Text)
                .Named("Clear").Take(out clear).At(-96, -326),
            new SceneObject("Collapse", new Button(ToggleCollapse).As(out toggle),
                Theme.Icon("ui/toggle_off", 54).Take(out toggleImage).At(-56, 0),
                Theme.Text(null, 100, 30, Theme.SmallSize).Saying(console.collapseLabel.Text).At(26, 0))
                    .Sized(170, 44).At(90, -326));
        window.Sized(Width, Canvas.Height);

        // The console lies over the game's own buttons, so it takes only the clicks on its controls and its scroll bar.
        view.Owner.Add(new CanvasGroup { BlocksPointer = false });
    }

    /// <summary>The console, on an object that outlives scenes once it has started.</summary>
    public static SceneObject Build()
    {
        var drawer = new QuenbyLogWindow();
        return new SceneObject("QuenbyLog", new Canvas(Layer.Overlay, order: 2), drawer.console, drawer, drawer.window);
    }

    protected override void Awake() => Owner.KeepAcrossScenes();

    protected override void LateUpdate()
    {
        // Turns pixels from the left edge into canvas units from the middle. On a screen 1000 wide
        // the console spans 700 to about 1003, so its centre lies about 0.35 of the canvas width
        // to the right.
        window.LocalX = (console.windowRect.Center.X / Application.ScreenSize.Width - 0.5f) * Canvas.Width;
        toggleImage.Sprite = Assets.Sprite(console.collapse ? "ui/toggle_on" : "ui/toggle_off");
        tooltip.Text = clear.IsHovered ? console.clearLabel.Tooltip : toggle.IsHovered ? console.collapseLabel.Tooltip : "";
        console.scrollPosition.Y = view.Offset;

        if (entriesListed < console.logs.Count)
            ListNewEntries();
        if (firstLine != (int)(view.Offset / LineHeight))
            FillLines();
    }

    /// <summary>
    /// A message of 100 characters gives lines of 44, 44 and 12, which keep the entry's type and so
    /// its colour; an empty message gives no line. Line breaks become spaces, so that a label holds
    /// a single line.
    /// </summary>
    static IEnumerable<QuenbyLog.Log> Wrapped(QuenbyLog.Log entry) => entry.message.Chunk(LineLength)
        .Select(line => entry with { message = new string(line).ReplaceLineEndings(" ") });

    void Clear()
    {
        // The count has to be reset along with the log, or new entries would stay unlisted until
        // they outnumbered the old ones.
        console.logs.Clear();
        ListAnew();
    }

    void ToggleCollapse()
    {
        console.collapse = !console.collapse;
        // Collapsing changes which earlier entries are shown, so they have to be tested again.
        ListAnew();
    }

    void ListAnew()
    {
        shown.Clear();
        entriesListed = 0;
        ListNewEntries();
    }

    /// <summary>Each entry is wrapped once, since a whole snapshot can be one of them.</summary>
    void ListNewEntries()
    {
        for (; entriesListed < console.logs.Count; entriesListed++)
        {
            if (console.Shows(entriesListed))
                shown.AddRange(Wrapped(console.logs[entriesListed]));
        }
        content.Size = new Vector2(ListWidth, shown.Count * LineHeight);
        // No offset from 0 upwards gives line -1, so LateUpdate refills the labels even if the
        // list has not scrolled.
        firstLine = -1;
    }

    void FillLines()
    {
        firstLine = (int)(view.Offset / LineHeight);
        foreach (var (i, line) in lines.Index())
        {
            // Past the end of the list this is null, which blanks the label left over from an
            // earlier fill.
            var entry = shown.ElementAtOrDefault(firstLine + i);
            line.Text = entry?.message ?? "";
            line.Color = entry?.Color ?? Color.White;
            line.Owner.LocalY = -(firstLine + i + 0.5f) * LineHeight;
        }
    }
}
