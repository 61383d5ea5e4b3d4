/*
 * Builds the object tree of the older upgrade screen in code and hands its parts to the components
 * that run it. Build makes the dials, slots, labels and popups first, then sets them into one
 * panel and adds the UpgradeController last, since its required fields need them all. Dial, Slot
 * and the popup methods follow the same pattern on a smaller scale. The order of the lists and the
 * names of the dials carry meaning for the components, so they cannot be changed for looks alone.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

/// <summary>The older upgrade screen, which a setting brings back.</summary>
public static class OlderUpgradeLayout
{
    const int Columns = 7;
    /// <summary>
    /// One box for each of the three skill levels of a dial; DrawRing takes them from _passiveBox
    /// in that order.
    /// </summary>
    const int SkillBoxes = 3;
    const float RingRadius = 82;

    /// <summary>The screen is the returned component's object. It starts hidden, and belongs on a canvas.</summary>
    public static UpgradeController Build()
    {
        // Declared early so that the button handlers below can capture the variable. It is filled
        // by the return statement, before a button can be pressed. Dial, Slot and the popups do
        // the same.
        UpgradeController screen = null!;
        // UpgradeController picks from this list by the number of E.STATSTYPE, so the order is
        // fixed. The names matter too: UpgradeStats finds its stat by the name of its object and
        // throws on an unknown one.
        List<UpgradeStats> dials = [Dial("UpgradeAtk", -350), Dial("UpgradeSpd", 0), Dial("UpgradeGrd", 350)];
        // One slot for each weapon, in table order. RefreshSlots and the saved equipped ID use the
        // same number for slot and weapon.
        var slots = Enumerable.Range(0, DataManager.Instance._weaponData.Count).Select(Slot).ToList();
        var totals = Enumerable.Range(0, 4).Select(TotalLabel).ToList();
        var weaponInfo = WeaponPopup();
        var statsInfo = StatsPopup();

        // Dials and slots look for the controller among their parents, so they have to hang
        // somewhere below this root, which receives it at the end.
        var root = Modal("Older upgrade screen", Image.Solid(Scrim),
            Panel(1200, 690, new CanvasGroup(), new EaseIn(),
                Row(4,
                    Tab("TEXT_UPGRADE", MenuSound.Before(() => screen.OnStatsView())).Take(out Image statsTab),
                    Tab("TEXT_WEAPON", MenuSound.Before(() => screen.OnGunShopView())).Take(out Image gunTab)).At(-324, 288),
                Purse("icon/gold").At(410, 292).Take(out Label gold),
                new PurseDisplay(gold),
                Well(1060, 100,
                    ShopWidgets.Gun(160, out var gun).At(-435, 2),
                    Strong(null, 200, 32, 24, Bone, Align.Start).At(-240, 20).Take(out Label name),
                    Strong(null, 110, 30, 20, align: Align.Start).At(-285, -18).Take(out Label damage),
                    ShopWidgets.PassiveIcons(36, out var skills).At(-186, -18)).With(totals).At(0, 211),
                new SceneObject("Upgrades", dials.Select(dial => dial.Owner)).As(out var statsPage),
                new SceneObject("Weapons", slots.Select(slot => slot.Owner)).Hidden().As(out var gunPage),
                CloseButton(() => screen.OnClose()).At(566, 311)),
            new SceneObject("Popups", weaponInfo.Owner, statsInfo.Owner).At(0, 0, z: -2));
        // The dials' page starts visible and the weapons' page hidden, so the first tab has to
        // start lit to match.
        statsTab.Sprite = Assets.Sprite("ui/tab_on");

        return screen = root.Add(new UpgradeController
        {
            _itemList = slots,
            _statsList = dials,
            _showStatList = totals.ConvertAll(total => total.Get<Label>()),
            _showWeaponInfo = weaponInfo,
            _showStatsInfo = statsInfo,
            _gunShop = gunPage,
            _stats = statsPage,
            _statsShoptabSprite = statsTab,
            _gunShoptabSprite = gunTab,
            _showInfoSkillOne = skills[0],
            _showInfoSkillTwo = skills[1],
            _showInfoSprite = gun,
            _showInfoName = name,
            _showInfoDmg = damage,
        });
    }

    /// <summary>
    /// Fills two columns from the top: 0 and 1 stand at x 90, 2 and 3 at x 410, the even ones above
    /// the odd. The first two are wider because attack and defence also print their split.
    /// </summary>
    static SceneObject TotalLabel(int place) =>
        Text(null, place < 2 ? 380 : 220, 34, align: Align.Start).At(place < 2 ? 90 : 410, place % 2 == 0 ? 20 : -20);

    /// <summary>
    /// The price button and the final label share one place at the bottom of the card; UpgradeStats
    /// shows one or the other. The ring itself is a button that opens the list of the dial's
    /// skills.
    /// </summary>
    static UpgradeStats Dial(string name, float x)
    {
        UpgradeStats dial = null!;
        // One box for each level. The first three are the skill boxes and slightly smaller; they
        // are parted from the rest by the ranges below.
        var boxes = Enumerable.Range(0, DataManager.MaxStatLevel).Select(box => Box(box < SkillBoxes ? 34 : 36)).ToList();
        var root = Card(330, 440,
            new SceneObject("Ring", new Image("shop/dial"), new Button(MenuSound.Before(() => dial.OnStatsView())))
                .With(boxes.Select(box => box.Owner.Parent!))
                .With(Picture("shop/pointer").As(out var pointer)).Scaled(1.2f).At(0, 70),
            Strong(null, 280, 34, 26).At(0, -88).Take(out Label increase),
            Text(null, 280, 28, 21, Soul).At(0, -120).Take(out Label bonus),
            ShopWidgets.PriceButton($"Buy {name}", MenuSound.Before(() => dial.OnBuy()), 200, 60, out var price, out _)
                .At(0, -172).As(out var upgrading),
            Strong(null, 200, 44, 32).At(0, -172).Take(out Label done)).Named(name).At(x, -74);

        return dial = root.Add(new UpgradeStats
        {
            _passiveBox = boxes[..SkillBoxes],
            _normalBox = boxes[SkillBoxes..],
            _bullet = pointer,
            _isUpgrade = upgrading,
            _UpgradeDone = done.Owner,
            _showPrice = price,
            upgradeDone = done,
            showIncText = increase,
            showIncrease = bonus,
        });
    }

    /// <summary>
    /// Returns the box, but what belongs in the ring is its parent, the arm. The arm sits at the
    /// middle with the box 82 units above it, so turning the arm carries the box round the circle.
    /// </summary>
    static Image Box(float size)
    {
        new SceneObject("Arm").Add(ShopWidgets.Blank("Box", size, size, out var box).At(0, RingRadius));
        return box;
    }

    static UpgradeItemInfo Slot(int row)
    {
        UpgradeItemInfo slot = null!;
        // Slots run in rows of seven centred on x 0. Row 0 lands at (-453, 42); row 9 is the third
        // of the second line, at (-151, -184). The two states, for sale and owned, each have their
        // own caption, and SetItem writes both.
        var root = new SceneObject("Weapon", new Image().As(out var background),
            ShopWidgets.Gun(132, out var gun).Rotated(12).At(0, 62)
                .With(new Button(MenuSound.Before(() => slot.OnItemViewWeaponData()))),
            new SceneObject("For sale",
                Caption(out var name, out var damage),
                ShopWidgets.PriceButton(
                    $"Buy weapon {row}", MenuSound.Before(() => slot.OnItemBuyItem()), 134, 44, out var price, out _)
                    .At(0, -74)).As(out var forSale),
            new SceneObject("Owned",
                Caption(out var ownedName, out var ownedDamage),
                Theme.Button("TEXT_SHOP_EQUIP", MenuSound.Before(() => slot.OnItemSelectToEquip()), 134, 44)
                    .Named($"Equip weapon {row}").At(0, -74)).As(out var owned),
            Icon("icon/lock", 28).At(-50, 86).Take(out Image outOfReach),
            Frame("ui/slot_selected", 162, 234).Hidden().Take(out Image selected))
            .Sized(144, 216).At((row % Columns - Columns / 2) * 151, 42 - row / Columns * 226);

        return slot = root.Add(new UpgradeItemInfo
        {
            _itemBG = background,
            _itemSelected = selected,
            _itemImage = gun,
            _itemCanBuy = outOfReach,
            _itemNameText = name,
            _itemPriceText = price,
            _itemDmgText = damage,
            _itemUnNameText = ownedName,
            _itemUnDmgText = ownedDamage,
            _showButton = forSale,
            _showInfo = owned,
        });
    }

    static SceneObject Caption(out Label name, out Label damage) => new("Caption",
        Strong(null, 132, 26, 18, Bone).At(0, -2).Take(out name),
        Text(null, 132, 24, 17, Gold).At(0, -28).Take(out damage));

    /// <summary>
    /// The height of 1 is replaced at every showing, when ShowWeaponInfo sizes the card by the
    /// number of skills. Name, damage and story share one entry, so that the column lays them out
    /// as a single block above the skills.
    /// </summary>
    static UpgradeShowWeaponInfo WeaponPopup()
    {
        UpgradeShowWeaponInfo popup = null!;
        var root = Popup(1, () => popup.OnClose(), out var group, out var close).Pivoted(0.5f, 0.6f).With(
            new SceneObject("About",
                Strong(null, 180, 28, 21, Bone, Align.Start).At(-46, 26).Take(out Label name),
                Strong(null, 90, 28, 18, align: Align.End).At(91, 26).Take(out Label damage),
                Text(null, 272, 54, 16, Muted, Align.Start).At(0, -14).Take(out Label story)).Sized(280, 80),
            ShopWidgets.PassiveEntry(280, 142, out var first),
            ShopWidgets.PassiveEntry(280, 142, out var second));
        return popup = root.Add(new UpgradeShowWeaponInfo
        {
            _group = group,
            _closeButton = close,
            _lines = [first, second],
            _name = name,
            _damage = damage,
            _desc = story,
        });
    }

    /// <summary>
    /// This popup is not resized when shown, so its height must fit three entries: 3 × 88, two gaps
    /// of 6 and a padding of 10 at both ends make 296.
    /// </summary>
    static UpgradeShowStatsInfo StatsPopup()
    {
        UpgradeShowStatsInfo popup = null!;
        var root = Popup(296, () => popup.OnClose(), out var group, out var close).With(
            ShopWidgets.PassiveEntry(280, 88, out var first),
            ShopWidgets.PassiveEntry(280, 88, out var second),
            ShopWidgets.PassiveEntry(280, 88, out var third));
        return popup = root.Add(
            new UpgradeShowStatsInfo { _group = group, _closeButton = close, _lines = [first, second, third] });
    }

    /// <summary>
    /// Starts transparent, not inactive, because PassiveListPopup opens and closes it by its alpha.
    /// The click-away area is hidden separately, so that it catches no clicks while the popup
    /// cannot be seen.
    /// </summary>
    static SceneObject Popup(float height, Action onClose, out CanvasGroup group, out SceneObject close) => Card(300, height,
        new CanvasGroup { Alpha = 0 }.As(out group),
        new ListColumn(gap: 6, padding: 10) { SetsHeight = false },
        ShopWidgets.ClickAway(onClose).Hidden().As(out close));
}
