/*
 * Walks the shop, starter pack, achievement and dial upgrade screens by clicking named controls,
 * taking a picture at each stop. Most shots go through Shoot, which clicks first and photographs
 * afterwards, so a shot's name describes where its click leads. Each public method starts its own
 * game, but within a method purchases, open panels and scroll positions carry over, so steps
 * depend on their order. MidGame supplies money, levels and weapons where it is passed as Arrange.
 */
namespace Vexmaw.Gallery;

/// <summary>Every page of the shop, the starter packs, the achievements and the older upgrade screen.</summary>
public static class ShopShots
{
    static DataManager Data => DataManager.Instance;

    public static void Shop(Album album)
    {
        using var game = Play.Title(new() { Arrange = MidGame });
        Shoot(album, game, "upgrades", "TEXT_MENU_UPGRADE");
        // The shorter wait catches the screen soon after the purchase; the three seconds that
        // follow pass before the next click.
        Shoot(album, game, "level-bought", "Buy ATK", seconds: 0.3f);
        game.Run(3);
        // Clicks the stat's own scene object instead of a label, and needs at least nine entries
        // in the first list.
        game.Click(game.Find<ShopController>()._statsList[0]._stats[8].Owner);
        Shoot(album, game, "skill");
        game.Press(Key.Escape);

        Shoot(album, game, "weapons", "Weapons tab");
        Shoot(album, game, "weapon-info", "About wep_uq_1");
        game.Press(Key.Escape);
        Shoot(album, game, "equipped-info", "Equipped weapon");
        game.Press(Key.Escape);
        Shoot(album, game, "weapon-question", "Buy wep_ra_3");
        Shoot(album, game, "weapon-bought", "Buy it");
        game.Click("Take it");
        foreach (var progress in (float[])[0, 0.72f, 1])
        {
            game.Find<ShopController>()._verticalScrollRect.Progress = progress;
            // Progress becomes a whole percentage in the name, giving weapons-0, weapons-72 and
            // weapons-100.
            Shoot(album, game, $"weapons-{progress * 100:0}");
        }

        Shoot(album, game, "costumes", "Costumes tab");
        Shoot(album, game, "costume-info", "About marshal");
        game.Press(Key.Escape);
        Shoot(album, game, "costume-question", "Buy marshal");
        Shoot(album, game, "costume-bought", "Buy it");
        game.Click("Take it");
        game.Scroll(new Vector2(200, 0), -6);
        Shoot(album, game, "costumes-end");
    }

    public static void Weapons(Album album)
    {
        const int Columns = 5;
        using var game = Play.Title();
        var rack = Scenes.Add(new SceneObject("Rack", new Canvas(Layer.Overlay), Image.Solid(Theme.Muted)).FullScreen());
        foreach (var (index, weapon) in Data._weaponData.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // Index 7 gives row 1, column 2, so its picture lands at x = 2 * 250 - 580 = -80 and y
            // = 200 - 220 = -20.
            rack.Add(Theme.Picture($"weapons/{weapon._id}").Scaled(2.2f).At(column * 250 - 580, 200 - row * 220));
        }
        game.Step();
        album.Take("all");
    }

    public static void StarterPacks(Album album)
    {
        using var game = Play.Title(new() { Arrange = () => Data.SetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT, 3) });
        game.Click("TEXT_MENU_UPGRADE");
        Shoot(album, game, "offer", "Close");
        game.Click("Buy pack 1");
        Shoot(album, game, "given", "TEXT_LOCAL_STORE_BUY");
        Shoot(album, game, "sold-out", "Cancel");
        Shoot(album, game, "leave", "Decline");
    }

    public static void Achievements(Album album)
    {
        // The braces end the battle before the title game starts, so the two never overlap.
        using (var battle = Play.Battle())
        {
            battle.Run(2);
            AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTA, 1);
            Shoot(album, battle, "banner-in-battle");
        }

        using var game = Play.Title();
        var manager = AchievemantManager.Instance;
        manager.CheckArchievemant(E.ACHIEVEMANT.GOLDEARN, 420);
        manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, 130);
        manager.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTA, 1);
        Shoot(album, game, "banner");
        game.Run(3);
        Shoot(album, game, "tiers", "TEXT_MENU_ACHIEVE");
        Shoot(album, game, "claimed", "Claim");
        game.Scroll(Vector2.Zero, -20);
        Shoot(album, game, "tiers-end");
        Shoot(album, game, "daily", "Daily tab");
        // Writes the claimed state straight into the slots, then clicks the tab again before the
        // picture.
        foreach (var slot in DailySlot.All)
            slot.State = DailyState.Claimed;
        Shoot(album, game, "daily-done", "Daily tab");
    }

    public static void OlderUpgrades(Album album)
    {
        var settings = new PlayOptions().Settings with { OlderUpgradeScreen = true };
        using var game = Play.Battle(options: new() { Arrange = MidGame, Settings = settings });
        var screen = game.Find<UpgradeController>();
        screen.Owner.Active = true;
        Shoot(album, game, "dials");
        Shoot(album, game, "skills", "Ring");
        game.Click(Vector2.Zero);
        Shoot(album, game, "weapons", "TEXT_WEAPON");
        // Calls the item's handler directly, without a click, and needs at least seven items in
        // the list.
        screen._itemList[6].OnItemViewWeaponData();
        Shoot(album, game, "weapon-info");
    }

    /// <summary>
    /// Runs through Arrange to write progress straight into the shared DataManager.
    /// </summary>
    static void MidGame()
    {
        (Data._coin, Data._aCoin) = (7400, 120);
        (Data.PlayerAtkLv, Data.PlayerSpeedLv, Data.PlayerDefLv) = (8, 4, 15);
        for (var weapon = 1; weapon <= 4; weapon++)
            Data.SetItemData(weapon, locked: false);
        // The equipped weapon must be among those unlocked just above, 1 to 4.
        Data.PlayerEquipID = 3;
    }

    /// <summary>
    /// Without a click it photographs the screen as the previous step left it, after the same wait.
    /// </summary>
    static void Shoot(Album album, Play game, string name, string? click = null, float seconds = 0.8f)
    {
        if (click is not null)
            game.Click(click);
        game.Run(seconds);
        album.Take(name);
    }
}
