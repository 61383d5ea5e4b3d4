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
        Entry("icon/trophy", "TEXT_MENU_ACHIEVE", Theme.Badge().As(out var waiting))
            .With(AchievementBadge, DailyBadge, new EitherBadge { First = AchievementBadge, Second = DailyBadge, Badge = waiting }))
        .At(-382, -282);

    public SceneObject Root { get; }

    public Button Stats => Root.Children[0].Get<Button>();
    public Button Weapons => Root.Children[1].Get<Button>();
    public Button Costumes => Root.Children[2].Get<Button>();
    public Button Achievements => Root.Children[3].Get<Button>();

    public SceneObject StatsBadge { get; } = Theme.Badge();
    public SceneObject WeaponBadge { get; } = Theme.Badge();
    public SceneObject CostumeBadge { get; } = Theme.Badge();
    /// <summary>Shown while an achievement waits to be claimed; the button's one badge follows it and the next.</summary>
    public SceneObject AchievementBadge { get; } = new SceneObject("Achievement waits").Hidden();

    /// <summary>Shown while a daily task waits to be claimed.</summary>
    public SceneObject DailyBadge { get; } = new SceneObject("Daily task waits").Hidden();

    static SceneObject Entry(string icon, string captionKey, SceneObject badge) =>
        Theme.RoundButton(icon, null, ButtonSize, captionKey).With(badge.At(30, 30));
}

/// <summary>One badge for two notices, so that a button never carries two side by side; the tabs within tell them apart.</summary>
sealed class EitherBadge : Component
{
    public required SceneObject First;
    public required SceneObject Second;
    public required SceneObject Badge;

    protected override void LateUpdate() => Badge.Active = First.Active || Second.Active;
}
