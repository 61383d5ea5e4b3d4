/*
 * Drives the popup manager through a headless game: a test starts on the title or in a battle,
 * opens dialogs with ActivePopup or by play, then clicks or presses keys and reads the manager's
 * own state. The list _currentActivePopUp is the stack, from the bottom to the top, so the order
 * in an expected list matters. The manager is a singleton, and so is what hangs on it, such as the
 * dim, the toast, the skip flag and the back key handlers.
 */
namespace Vexmaw.Tests;

public class PopupTests
{
    static PopupManager Popups => PopupManager.Instance;

    [Theory]
    [InlineData("Error_0", "Confirm", "yes")]
    [InlineData("Review_0", "Confirm", "yes")]
    [InlineData("Review_0", "Confirm1", "later")]
    [InlineData("CanSkip_0", "Cancel", "no")]
    [InlineData("Buff_0", "Cancel", "no")]
    [InlineData("AngelQuit_0", "Cancel", "no")]
    public void OneOpeningGetsOneAnswerAndClosesOnlyItself(string key, string button, string expected)
    {
        using var game = Play.Title();
        game.Click("Options");
        var answers = new List<string>();
        // Each callback adds a different word to the same list, so one comparison shows both which
        // callback ran and that it ran a single time.
        Popups.ActivePopup(key, _ => answers.Add("yes"), _ => answers.Add("later"), _ => answers.Add("no"));

        // Counted after the opening, so that the difference below is the sound of the click alone.
        int sounds = game.Speakers.Total;
        game.Click(button);

        Assert.Equal([expected], answers);
        Assert.Equal(sounds + 1, game.Speakers.Total);
        Assert.Equal([game.Find<OptionController>().Owner], Popups._currentActivePopUp);
        // The options panel is still open here, but it does not keep the dim on as a dialog would.
        Assert.False(Popups._bg.Owner.Active);
    }

    /// <summary>A new waypoint and the rating prompt both open at the end of the count, one over the other.</summary>
    [Fact]
    public void TheDimStaysBehindWhateverDialogIsLeftOpen()
    {
        // With 4 results already counted, this one is the fifth, which makes the rating prompt
        // due. The score of 30 passes the waypoint at 25, so the other dialog opens as well.
        using var game = Play.Battle(options: new() { Arrange = () => Preferences.SetInt("PlayCountForReview", 4) });
        game.ShowResult(score: 30);
        game.Until(() => Popups._reviewPopup.Owner.Active);
        Assert.Equal([Popups._canSkipPopup.Owner, Popups._reviewPopup.Owner], Popups._currentActivePopUp);

        game.Click("Confirm1");
        Assert.Equal([Popups._canSkipPopup.Owner], Popups._currentActivePopUp);
        Assert.True(Popups._bg.Owner.Active);
        // A lower sorting order is drawn further back, so the dim lies behind the dialog that is
        // left.
        Assert.True(Popups._bg.Owner.Get<Sorting>().Order < Popups._canSkipPopup.Owner.Get<Sorting>().Order);

        game.Click("Cancel");
        Assert.Empty(Popups._currentActivePopUp);
        Assert.False(Popups._bg.Owner.Active);
    }

    [Theory]
    [InlineData("Review_0", "Error_3", "Confirm")]
    [InlineData("Error_3", "Review_0", "Confirm Confirm1")]
    [InlineData("Error_3", "Error_4", "Confirm")]
    public void OnlyTheTopOfTheStackTakesClicks(string below, string above, string reachable)
    {
        using var game = Play.Title();
        Popups.ActivePopup(below, null, null, null);
        Popups.ActivePopup(above, null, null, null);
        game.Run(seconds: 0.5f);

        // The names are sorted before they are compared, so a row must list its reachable buttons
        // in alphabetical order.
        Assert.Equal(reachable.Split(' '), game.ReachableAreas().OfType<Button>().Select(button => button.Owner.Name).Order());
        Assert.All(game.ReachableAreas(),
            area => Assert.Same(Popups._currentActivePopUp[^1], area.Owner.FindInParents<PopupForm>()!.Owner));
        // Guards against one dialog standing in the stack twice when it is asked for again while
        // open.
        Assert.Distinct(Popups._currentActivePopUp);
    }

    [Fact]
    public void ASceneChangeLeavesNothingOfTheOldScreensBehind()
    {
        using var game = Play.Title();
        Popups.ActivePopup("Exit_0", null, null, null);
        // The flag and the two handlers are planted in the old scene. A handler that survives the
        // load fails the test as soon as a later key press raises it.
        Popups._existBackKeySkipActiveFalseState = true;
        Popups.ExistBackKeyDelegate += () => Assert.Fail("A handler outlived its scene.");
        Popups.CreditBackKeyDelegate += () => Assert.Fail("A handler outlived its scene.");

        Scenes.Load(SceneIndex.Title);
        game.Run(seconds: 1);

        // Checked before any key is pressed, so that the exit dialog seen next can only come from
        // Escape.
        Assert.False(Popups._exitPopup.Owner.Active || Popups._bg.Owner.Active);
        game.Press(Key.Escape);
        Assert.True(Popups._exitPopup.Owner.Active);
        game.Press(Key.K);
        Assert.Empty(Popups._currentActivePopUp);
    }

    [Fact]
    public void AToastShowsEveryTimeAndThenGoes()
    {
        using var game = Play.Title();
        var plain = Popups._toastText.Color;
        // The plain toast after the red one shows that a colour given for one message does not
        // stick to the next.
        foreach (var (text, color) in new[] { ("first", plain), ("refused", Color.Parse("red")), ("second", plain) })
        {
            if (color == plain)
                Popups.ActiveTostPopUp(text);
            else
                Popups.ActiveTostPopUp(text, color);
            game.Run(seconds: 1);
            Assert.Contains(text, game.VisibleTexts());
            Assert.Equal(color, Popups._toastText.Color);
            game.Run(seconds: 2);
            Assert.DoesNotContain(text, game.VisibleTexts());
        }
    }

    [Fact]
    public void TheSkipFlagSparesThePopupOnce()
    {
        using var game = Play.Title();
        int raised = 0;
        Popups.ActivePopup("Error_0", null, null, null);
        Popups.ExistBackKeyDelegate += () => raised++;
        Popups._existBackKeySkipActiveFalseState = true;

        game.Press(Key.Escape);
        // The handler runs on both presses. The flag only keeps the popup open, and the first
        // press uses it up.
        Assert.Equal((1, true), (raised, Popups._errorPopup.Owner.Active));
        game.Press(Key.Escape);
        Assert.Equal((2, false), (raised, Popups._errorPopup.Owner.Active));
    }
}
