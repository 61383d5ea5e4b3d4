/*
 * Builds the pause panel: a row of key reminders above the buttons, which call the
 * GamePauseManager that is added to the panel and returned.
 */
namespace Vexmaw;

/// <summary>The pause panel, which also reminds the player of the keys.</summary>
public static class PauseLayout
{
    /// <summary>Its object is hidden, and belongs on a canvas.</summary>
    public static GamePauseManager Create()
    {
        // Made before the dialog, because the method groups below bind to this instance as soon as
        // the buttons are built.
        var pause = new GamePauseManager();
        var panel = Theme.Dialog("Pause", "TEXT_PAUSE", 920, 420,
            Theme.Text("TEXT_PAUSE_DESC", 540, 36, color: Theme.Muted).At(0, 116),
            Theme.Row(16,
                Control("D", "TEXT_PAUSE_GUARD", "hud/guard"),
                Control("A", "TEXT_PAUSE_SKILL", "hud/skill_on"),
                Control("Z", "TEXT_PAUSE_ATTACK", "hud/attack")).At(0, 6),
            Theme.Row(24,
                Theme.Button("TEXT_TO_TITLE", MenuSound.Before(pause.OnGameGoTitle), icon: "icon/home").Named("Title"),
                Theme.Button("TEXT_PAUSE_RESTART", MenuSound.Before(pause.OnGameRestart)).Named("Start over"),
                Theme.PrimaryButton("TEXT_RESUME", MenuSound.Before(pause.OnGameResume)).Named("Resume")).At(0, -130));
        panel.Get<Sorting>().Order = PopupOrder.Pause;
        return panel.Add(pause);
    }

    /// <summary>
    /// A reminder only, with no click handler. The key letters are literals, so a change of the
    /// controls has to be repeated in the calls above.
    /// </summary>
    static SceneObject Control(string key, string nameKey, string picture) =>
        Theme.Card(172, 140,
            Theme.Icon(picture, 64).At(-28, 20),
            Theme.KeyCap(key).At(40, 18),
            Theme.Text(nameKey, 150, 30, 21).At(0, -40));
}
