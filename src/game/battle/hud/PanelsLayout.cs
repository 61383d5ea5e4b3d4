/*
 * Builds the panels along with the layout object and hangs them under one popup canvas, Root. The
 * constructor needs the controls layout because the result panel takes its root object. Bind has
 * to follow once a UIManager exists, since the lobby buttons call straight into it.
 */
namespace Vexmaw;

/// <summary>The panels that open over the battle, back to front.</summary>
public sealed class PanelsLayout
{
    public readonly LobbyBar Lobby = new();
    public readonly SkipMinimapController Minimap = MinimapLayout.Create();
    public readonly GamePauseManager Pause = PauseLayout.Create();
    public readonly GameResultManager Result;
    public readonly ShopController Shop = ShopLayout.Build();
    public readonly SceneObject? OlderUpgrades = AppSettings.Current.OlderUpgradeScreen ? OlderUpgradeLayout.Build().Owner : null;
    public readonly AchievemantController Achievements = AchievementLayout.Build();
    public readonly SceneObject Root;

    public PanelsLayout(ControlsLayout controls)
    {
        Result = ResultLayout.Create([controls.Root], Lobby);
        Root = new SceneObject("Panels", new Canvas(Layer.Popup),
            Minimap.Owner, Pause.Owner, Result.Owner, Shop.Owner, OlderUpgrades, Achievements.Owner);
    }

    /// <summary>Wires what needs the HUD, which in turn is made from these parts.</summary>
    public void Bind(UIManager hud)
    {
        // With the older screen built, the stats button opens it through OpenUpgrade; with null
        // here, the same button opens the shop's stats tab.
        Lobby.Stats.Clicked += OlderUpgrades is null ? hud.OnUpgradeStatsShopOpen : () => hud.OpenUpgrade(true);
        Lobby.Weapons.Clicked += hud.OnUpgradeGunShopOpen;
        Lobby.Costumes.Clicked += hud.OnUpgradeCostumeShopOpen;
        Lobby.Achievements.Clicked += hud.OnAchievementOpen;
    }
}
