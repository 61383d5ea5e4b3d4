namespace Vexmaw.Testing;

/// <summary>A scripted player's way through the menus. He turns down every offer that comes between him and a button.</summary>
public sealed class Menus(Harness game)
{
    const float GlanceTime = 0.25f;
    const int MostGlances = 240;

    /// <summary>The answers that cost nothing, best first. "Confirm" is left for notices that have no other.</summary>
    static readonly string[] Refusals = ["Cancel", "Confirm1", "Decline", "Confirm"];

    public void Click(string button)
    {
        Until(() => game.FindReachable(button) is not null, $"a button \"{button}\" in reach");
        game.Click(button);
        game.Run(GlanceTime);
    }

    /// <summary>Turns the wheel over a list until the button is in reach, and clicks it.</summary>
    public void ScrollAndClick(string button, Vector2 list, float notches)
    {
        for (var turns = 0; turns < MostGlances && game.FindReachable(button) is null; turns++)
            game.Scroll(list, notches);
        game.Run(GlanceTime);
        Click(button);
    }

    public void Until(Func<bool> condition, string description)
    {
        for (var glance = 0; !condition(); glance++)
        {
            if (glance == MostGlances)
            {
                var inReach = string.Join(", ", game.ReachableAreas().Select(area => area.Owner.Name));
                throw new TimeoutException($"Never came: {description}. In reach are: {inReach}.");
            }
            Refuse();
            game.Run(GlanceTime);
        }
    }

    /// <summary>Watches the screen for so many seconds.</summary>
    public void Wait(float seconds)
    {
        var end = Time.Real + seconds;
        Until(() => Time.Real >= end, "the end of a wait");
    }

    void Refuse()
    {
        var popups = PopupManager.Instance;
        if (PlatformServices.Current.Interstitials.IsAdvertOnScreen)
            ClickFirstOf(["Close"]);
        else if (popups._exitAngelShopPopUp.Owner.Active)
            ClickFirstOf(["Confirm"]);
        else if (popups._currentActivePopUp.Count > 0)
            ClickFirstOf(Refusals);
    }

    void ClickFirstOf(string[] buttons)
    {
        if (buttons.Select(game.FindReachable).FirstOrDefault(area => area is not null) is { } found)
            game.Click(found.Owner);
    }
}
