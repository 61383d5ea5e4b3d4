/*
 * Plays through the screens with the log console and the thumbnail both switched on, to show that
 * neither gets in the player's way. One test clicks buttons that lie under the console and then
 * the console's own controls. The other walks through the screens and compares screen areas and
 * drawing order with the thumbnail's frame. ButtonNamed finds buttons by object name, while Area,
 * Rank and Beneath answer what lies where and what is drawn over what.
 */
namespace Vexmaw.Tests;

/// <summary>The log console and the screen's thumbnail, switched on over screens that are played as usual.</summary>
public sealed class DebugAidTests
{
    /// <summary>
    /// The two switches are changed on a copy of the default test settings, so the other settings
    /// stay as they are in other tests.
    /// </summary>
    static readonly PlayOptions BothOn =
        new() { Settings = new PlayOptions().Settings with { LogConsole = true, ScreenThumbnail = true } };

    [Fact]
    public void TheConsoleTakesOnlyTheClicksOnItsOwnControls()
    {
        using var game = Play.Title(BothOn);
        var title = game.Find<TitleManager>();
        var underTheConsole = new (string Button, Func<bool> Opened)[]
        {
            ("Options", () => title._optionController_aos.Owner.Active),
            ("Social", () => title.socialFoldState),
            ("Recorder", () => title.recorderFoldState),
            ("TEXT_MENU_MAP", () => title._miniMap.Owner.Active),
        };
        // Each click must have its usual effect although the console is drawn there. Escape then
        // closes what was opened, so the next button starts from the plain title.
        foreach (var (button, opened) in underTheConsole)
        {
            game.Click(ButtonNamed(button).Owner);
            game.Run(0.5f);
            Assert.True(opened(), button);
            game.Press(Key.Escape);
            game.Run(0.5f);
        }

        // The offer board's stand-in reaches under the console too, with its close button.
        game.Click("Free Gold");
        game.Run(0.5f);
        game.Click("Close");
        game.Run(0.5f);
        Assert.Null(game.FindReachable("Peddler"));

        // And the console's own controls still answer.
        var console = Scenes.Root.Find<QuenbyLog>()!;
        // There must be something to clear, or the empty list after the click would prove nothing.
        Assert.NotEmpty(console.logs);
        game.Click("Clear");
        Assert.Empty(console.logs);
        game.Press(Key.Escape);

        game.LoadBattle();
        game.Press(Key.Escape);
        // The attack is held with the pointer and not a key, so the score can rise only if the
        // press gets past the console.
        game.HoldPointer(ButtonNamed("Attack").Owner);
        game.Until(() => GameManager.Instance.GameScore > 0, seconds: 30);
        game.ReleasePointer();
    }

    [Fact]
    public void TheThumbnailCoversNoButtonOnAnyScreen()
    {
        using var game = Play.Title(BothOn);
        var thumbnail = Scenes.Root.Find<CaptureManager>()!.Owner;
        // The frame is measured once, on the title, and used for all screens, which takes for
        // granted that the thumbnail stays in place when scenes change.
        var frame = Area(thumbnail.Find("Frame")!);
        // The steps form one walk: each starts on the screen the previous one left, and the
        // Escapes first close what is still open. They cannot be reordered or run singly.
        var screens = new (string Name, Action Open)[]
        {
            ("title", () => { }),
            ("menus", () => { game.Click("Social"); game.Click("Recorder"); }),
            ("options", () => game.Click("Options")),
            ("field guide", () => game.Click("TEXT_OPTION_GUIDE")),
            ("map", () => { game.Press(Key.Escape); game.Press(Key.Escape); game.Click("TEXT_MENU_MAP"); }),
            ("shop", () => { game.Press(Key.Escape); game.Click("TEXT_MENU_WEAPON"); }),
            ("battle", () => { game.LoadBattle(); game.Press(Key.Escape); }),
            ("pause", () => game.Press(Key.Escape)),
            ("result", () => { game.Press(Key.Escape); game.ShowResult(score: 30, coin: 12); }),
        };

        foreach (var (name, open) in screens)
        {
            open();
            game.Run(1);
            // Candidates are the buttons and the labels with visible text. One counts as covered
            // if it is active, not fully transparent, overlaps the frame and is drawn beneath the
            // thumbnail; what is drawn above it is not hidden.
            var covered = Scenes.Root.FindAll<Button>().Select(button => button.Owner)
                .Concat(game.VisibleLabels().Where(label => label.Text.Trim() != "").Select(label => label.Owner))
                .Where(shown => shown.ActiveInHierarchy && DrawState.Of(shown).Alpha > 0 && Area(shown).Overlaps(frame)
                    && Beneath(shown, thumbnail))
                .Select(shown => shown.Name);
            Assert.True(!covered.Any(), $"On the {name} the thumbnail covers {string.Join(", ", covered)}.");
        }
    }

    static Button ButtonNamed(string name) => Scenes.Root.FindAll<Button>().First(button => button.Owner.Name == name);

    static Rect Area(SceneObject target) => target.LocalRect.Transform(target.ToScreen);

    /// <summary>
    /// Tuples compare the layer first and the order second. Equal ranks do not count as beneath.
    /// </summary>
    static bool Beneath(SceneObject shown, SceneObject thumbnail) => Rank(shown).CompareTo(Rank(thumbnail)) < 0;

    /// <summary>
    /// An object with no Sorting to be found ranks as order 0 on the default layer.
    /// </summary>
    static (Layer, int) Rank(SceneObject target) =>
        target.FindInParents<Sorting>() is { } sorting ? (sorting.Layer, sorting.Order) : (Layer.Default, 0);
}
