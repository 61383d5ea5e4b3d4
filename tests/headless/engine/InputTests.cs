/*
 * Drives pointer and keys through a headless scene and checks what a button, a scroll list and the
 * static Input report frame by frame. The constructor builds a button inside tall content, seen
 * through a shorter masked list, with a hidden cover on the popup layer. The button's events
 * append to one list, so the tests compare their order as well as their number.
 */
namespace Vexmaw.Tests;

public sealed class InputTests : IDisposable
{
    readonly Button button = new();
    readonly SceneObject cover = new SceneObject("Cover", new PointerArea(), new Sorting(Layer.Popup)).FullScreen().Hidden();
    readonly ScrollView list;
    readonly List<string> heard = [];
    readonly Harness harness;

    public InputTests()
    {
        button.Pressed += () => heard.Add("press");
        button.Released += () => heard.Add("release");
        button.Clicked += () => heard.Add("click");
        // Scrolled to the top, the content's middle lies 300 below the list's (500 - 200), so a
        // button at 300 sits at the screen's centre, where the tests press Vector2.Zero.
        var content = new SceneObject("Content", new SceneObject("Button", button).Sized(100, 100).At(0, 300)).Sized(200, 1000);
        list = new ScrollView { Content = content };
        harness = Harness.Of(() => new SceneObject("Screen", new Canvas(), cover,
            new SceneObject("List", list, new Mask(), content).Sized(200, 400)));
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TapsThatArriveBetweenTwoFramesAreEachHeldForAFrame()
    {
        harness.Runtime.Input.MovePointer(Vector2.Zero);
        // All four changes come before any step, yet each must get a frame of its own, or a quick
        // tap would be lost.
        foreach (var down in new[] { true, false, true, false })
        {
            harness.Runtime.Input.SetKey(Key.D, down);
            harness.Runtime.Input.SetPointerButton(down);
        }
        foreach (var down in new[] { true, false, true, false })
        {
            harness.Step();
            Assert.Equal((down, !down, down), (Input.KeyDown(Key.D), Input.KeyUp(Key.D), button.IsPressed));
        }
    }

    [Theory]
    [InlineData("nothing", "press release click")]
    [InlineData("disabled", "press release")]
    [InlineData("hidden", "press release")]
    [InlineData("covered", "press release")]
    [InlineData("unfocused", "press release")]
    public void AReleaseArrivesWhateverHasHappenedSinceThePress(string happened, string expected)
    {
        harness.HoldPointer(button.Owner);
        harness.Step();
        button.Interactable = happened != "disabled";
        button.Owner.Active = happened != "hidden";
        cover.Active = happened == "covered";
        harness.Runtime.SetPaused(happened == "unfocused");
        harness.ReleasePointer();
        harness.Step();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void LosingTheFocusLetsGoOfTheKeys()
    {
        harness.Hold(Key.D);
        harness.Step();
        // Nothing releases the key here, so the KeyUp can only come from the pause.
        harness.Runtime.SetPaused(true);
        harness.Step();
        Assert.True(Input.KeyUp(Key.D));
    }

    [Fact]
    public void ADragFromAButtonScrollsItsListAndWhatIsScrolledAwayCannotBeClicked()
    {
        // The button ends at least 280 above the centre, past the list's upper edge at 200, so the
        // mask must keep the click below from reaching it.
        harness.Drag(Vector2.Zero, new Vector2(0, 280));
        Assert.InRange(list.Offset, 280, 320);

        harness.Click(button.Owner);
        // Both events come from the drag; the click adds nothing.
        Assert.Equal(["press", "release"], heard);

        harness.Scroll(Vector2.Zero, notches: 20);
        Assert.Equal(0, list.Offset);
    }
}
