namespace Vexmaw;

/// <summary>
/// The buttons to the shop's three tabs and to the achievements, with their badges, on the title and the result.
/// </summary>
public sealed class LobbyBar
{
    const float ButtonSize = 84;
    const float Gap = 38;

    /// <summary>It comes already in its place, at the bottom left of the screen. The screen subscribes to its buttons.</summary>
    public LobbyBar() => Root = Theme.Row(Gap,
        Entry("icon/upgrade", "TEXT_MENU_UPGRADE", StatsBadge),
        Entry("icon/gun", "TEXT_MENU_WEAPON", WeaponBadge),
        Entry("icon/hat", "TEXT_MENU_COSTUME", CostumeBadge),
        Entry("icon/trophy", "TEXT_MENU_ACHIEVE", AchievementBadge).With(DailyBadge.At(-30, 30))).At(-382, -282);

    public SceneObject Root { get; }

    public Button Stats => Root.Children[0].Get<Button>();
    public Button Weapons => Root.Children[1].Get<Button>();
    public Button Costumes => Root.Children[2].Get<Button>();
    public Button Achievements => Root.Children[3].Get<Button>();

    public SceneObject StatsBadge { get; } = Theme.Badge();
    public SceneObject WeaponBadge { get; } = Theme.Badge();
    public SceneObject CostumeBadge { get; } = Theme.Badge();
    public SceneObject AchievementBadge { get; } = Theme.Badge();
    public SceneObject DailyBadge { get; } = Theme.Badge();

    static SceneObject Entry(string icon, string captionKey, SceneObject badge) =>
        Theme.RoundButton(icon, null, ButtonSize, captionKey).With(badge.At(30, 30));
}
