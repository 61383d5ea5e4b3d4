/*
 * Fills the gold and coin counters with ten-digit amounts and walks one game through the title,
 * the shop, the map, a run and its popups. At each place Look finds the labels that contain either
 * amount, and notes too few of them or any that breaks its line. The notes are asserted together
 * at the end, so one run reports every place.
 */
namespace Vexmaw.Tests;

/// <summary>Sees every counter of gold and coins at the most that it can hold, and that it shows it on one line.</summary>
public sealed class CounterFitTests
{
    // Gold and coins stop at the largest number. Two billion is below it, and is wider still: zero is the widest digit.
    const int Top = int.MaxValue;
    /// <summary>
    /// It has ten digits, as Top does, but nine of them are zeros.
    /// </summary>
    const int Widest = 2_000_000_000;

    const float Slack = 0.5f;

    static DataManager Data => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void EveryCounterShowsTheMostItHoldsOnOneLine(string language)
    {
        var settings = new PlayOptions().Settings with { OlderUpgradeScreen = true };
        using var game = Play.Title(new() { Language = language, Settings = settings, Arrange = () => (Data._coin, Data._aCoin) = (Top, Widest) });
        var misfits = new List<string>();
        void Look(string where, int counters)
        {
            game.Step(2);
            var shown = game.VisibleLabels()
                .Where(label => label.Text.Contains(Texts.Of(Top)) || label.Text.Contains(Texts.Of(Widest))).ToList();
            // Without this count, a counter that is hidden or shows another amount would pass
            // unnoticed, as only labels with the amounts are examined. More labels than expected
            // are accepted.
            if (shown.Count < counters)
                misfits.Add($"{where}: {shown.Count} of {counters} counters shown");
            misfits.AddRange(shown.Where(label => !OnOneLine(label)).Select(label => $"{where}: {label.Owner} \"{label.Text}\""));
        }

        Look("the title", 2);
        game.Click("TEXT_MENU_WEAPON");
        foreach (var tab in (string[])["Upgrades tab", "Weapons tab", "Costumes tab"])
        {
            game.Click(tab);
            Look(tab, 2);
        }
        game.Click("Close");
        game.Click("TEXT_MENU_MAP");
        Look("the map", 1);
        game.Press(Key.Escape);

        game.LoadBattle();
        game.Press(Key.Escape);
        GameManager.Instance.CurrentCoin = Widest;
        Look("the run", 1);
        Popups.ActivePopup("Gold_0", null, null, null);
        Look("the offer to double", 2);
        game.Press(Key.Escape);
        Popups.ToastGold(Top);
        Look("the toast", 1);
        game.ShowResult(score: 10, coin: Widest);
        game.Run(seconds: 6);
        Look("the result", 3);
        game.Find<UpgradeController>().Owner.Active = true;
        Look("the older upgrade screen", 1);

        Sources.AssertNone("Not on one line", misfits);
    }

    /// <summary>
    /// Fitting alone is not enough, as a wrapped text may still fit a tall label. With a font size
    /// of 20 and a line height of 1.2 the limit is 24.5, so two lines, at 48, fail.
    /// </summary>
    static bool OnOneLine(Label label) =>
        label.Fits && label.PreferredSize.Y <= label.FontSize * label.LineHeight + Slack;
}
