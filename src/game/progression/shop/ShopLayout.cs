/*
 * Builds the shop panel as one tree of scene objects and returns the ShopController that drives
 * it. Build makes the dialogs first, then the slots and stat rows that point at them, then the
 * tree, whose out variables catch the widgets that the controller needs. All three pages leave
 * here hidden. Clicks run the other way, through lambdas that read the local variable shop; it is
 * null until the last statement, so none of them may run during the build.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

/// <summary>The shop panel: the hero and his totals on the left, the three pages on the right.</summary>
public static partial class ShopLayout
{
    /// <summary>
    /// With HeroWidth 320 the left column spans -600 to -280, and the pages span 170 - 430 = -260
    /// to 600. That leaves 20 between them and 32 to either side of the 1264 wide panel, so a
    /// change to one width or centre has to be carried over to the others.
    /// </summary>
    const float HeroX = -440;
    const float HeroWidth = 320;
    const float PageX = 170;
    const float PageY = -24;
    const float PageWidth = 860;
    /// <summary>
    /// The pages end at -24 - 284 = -308, level with the bottom of the totals on the left, at -221
    /// - 87 = -308.
    /// </summary>
    const float PageHeight = 568;
    const float TopRowY = 287;

    // The tabs start over the pages' left edge and give the purses room for every digit of the largest amount, which
    // ends short of the close button.
    const float TabWidth = 146;
    /// <summary>
    /// This is the centre of the row: three tabs of 146 and two gaps of 4 make 446, so the row runs
    /// from -37 - 223 = -260, the pages' left edge, to 186.
    /// </summary>
    const float TabsX = -37;
    const float PurseWidth = 178;
    const float PurseGap = 6;
    /// <summary>
    /// The gold purse spans 282 - 89 = 193 to 371, just past the tabs' end at 186. The coin purse
    /// is centred on 282 + 178 + 6 = 466 and ends at 555.
    /// </summary>
    const float GoldX = 282;

    /// <summary>The panel is the returned component's object. It starts hidden, and belongs on a canvas.</summary>
    public static ShopController Build()
    {
        ShopController shop = null!;
        var info = InfoSheet();
        var skillInfo = SkillNote();
        var remind = Confirmation();
        var bought = Celebration();
        var weapons = DataManager.Instance._weaponData.ConvertAll(row => WeaponSlot(row, info));
        var costumes = DataManager.Instance._costumeData.ConvertAll(row => CostumeSlot(row, info));
        // The position in StatLooks becomes the STATSTYPE, so its order must match the enum. The
        // effects below follow the same order, because UpgradeStatsInfo picks its particle system
        // by the number of its type.
        var stats = StatLooks.Select((look, stat) => StatRow((E.STATSTYPE)stat, look, skillInfo)).ToList();
        var effects = StatLooks.Select(look => ParticleSystem.Create(look.Effect)).ToList();

        var root = Modal("Shop", Image.Solid(Scrim),
            Panel(1264, 704, new CanvasGroup(), new EaseIn(),
                Picture("shop/alcove").At(HeroX, 150),
                HeroFigure.Create().Scaled(98).At(HeroX, 14).Take(out Animator hero),
                new SceneObject("Effects", effects.Select(effect => effect.Owner)).At(HeroX, 14),
                Frame("ui/pill", 140, 40,
                    Icon("icon/hat", 28).At(-38, 0),
                    ShopWidgets.PassiveIcons(32, out var costumePassives).At(16, 0)).At(HeroX + 84, -8).As(out var costumeMark),
                SlotButton("Equipped weapon", () => shop.OnShowCurrentWeapon(), HeroWidth, 92,
                    ShopWidgets.Gun(132, out var gun).At(-88, 2),
                    Strong(null, 166, 28, 21, Bone, Align.Start).At(68, 20).Take(out Label gunName),
                    Strong(null, 96, 26, 19, align: Align.Start).At(33, -16).Take(out Label gunDamage),
                    ShopWidgets.PassiveIcons(32, out var gunPassives).At(116, -16)).At(HeroX, -80).As(out var gunCard),
                Well(HeroWidth, 174, Column(0,
                    Total("shop/attack", out var attackName, out var attack),
                    Total("shop/defence", out var defenceName, out var defence),
                    Total("shop/speed", out var speedName, out var speed),
                    Total("shop/critical", out var criticalName, out var critical))).At(HeroX, -221),

                Row(4,
                    PageTab("Upgrades tab", () => shop.OnOpenStats(), out var statsTab, out var statsText),
                    PageTab("Weapons tab", () => shop.OnOpenGunShop(), out var gunTab, out var gunText),
                    PageTab("Costumes tab", () => shop.OnOpenCostumeShop(), out var costumeTab, out var costumeText))
                    .At(TabsX, TopRowY),
                Purse("icon/gold", PurseWidth).At(GoldX, TopRowY + 4).Take(out Label gold),
                Purse("icon/coin", PurseWidth).At(GoldX + PurseWidth + PurseGap, TopRowY + 4).Take(out Label coins),
                new PurseDisplay(gold, coins),
                Well(PageWidth, PageHeight,
                    Column(8, [.. stats.Select(row => row.Owner)]).Named("Upgrades").Hidden().As(out var statsPage),
                    Shelf("Weapons", weapons).As(out var gunPage).Take(out ScrollView gunList),
                    Shelf("Costumes", costumes).As(out var costumePage)).At(PageX, PageY),
                CloseButton(() => shop.CloseShop()).At(596, 316)),
            skillInfo.Owner, info.Owner, remind.Owner, bought.Owner);

        hero.Clips = Assets.Clips("hero_shop");
        // The arrows and the reporter act on gunList, which exists only once the shelf has been
        // built, so they join the page afterwards. The costume shelf gets neither.
        gunPage.With(
            Arrow("Earlier", gunList, -1).As(out var left),
            Arrow("Later", gunList, 1).As(out var right),
            new ScrollReporter(gunList, position => shop.OnValueChanged(position)));

        // The initializer fills every field before Add puts the controller on the root, and the
        // assignment to shop is what makes the click lambdas above work.
        return shop = root.Add(new ShopController
        {
            _weaponList = weapons,
            _statsList = stats,
            _costumeList = costumes,
            _stats = statsPage,
            _gunShop = gunPage,
            _costume = costumePage,
            _statsShoptabSprite = statsTab,
            _gunShoptabSprite = gunTab,
            _costumeShoptabSprite = costumeTab,
            _upgradeStatsText = statsText,
            _upgradeWeaponText = gunText,
            _upgradeCostumeText = costumeText,
            _arrowLeft = left,
            _arrowRight = right,
            _verticalScrollRect = gunList,
            _showBuyInfo = bought,
            _remindPopUp = remind,
            _playerAni = hero,
            _upgradeParticle = effects,
            _gunSprite = gun,
            _gunName = gunName,
            _gunDesc = gunDamage,
            _gunPassive = gunPassives,
            _costumePassive = costumePassives,
            _costumeOnOff = costumeMark,
            weaponPosition = gunCard,
            _atkText = attackName,
            _defText = defenceName,
            _spdText = speedName,
            _criText = criticalName,
            _userAtkText = attack,
            _userDefText = defence,
            _userSpdText = speed,
            _userCriText = critical,
        });
    }

    /// <summary>
    /// The caption is null here; the label goes out to the controller, which receives it together
    /// with the face.
    /// </summary>
    static SceneObject PageTab(string name, Action open, out Image face, out Label text) =>
        Tab(null, open, TabWidth).Named(name).Take(out face).Take(out text);

    /// <summary>
    /// Within the 320 wide row the icon takes -146 to -110, the name -101 to 9 and the value 13 to
    /// 143, so a longer text needs room from its neighbour. Four rows of 40 fill 160 of the 174
    /// high well.
    /// </summary>
    static SceneObject Total(string icon, out Label name, out Label value) => new SceneObject("Total",
        Icon(icon, 36).At(-128, 0),
        Text(null, 110, 32, 21, Muted, Align.Start).At(-46, 0).Take(out name),
        Strong(null, 130, 32, 23, align: Align.End).At(78, 0).Take(out value)).Sized(HeroWidth, 40);

    static SceneObject Shelf(string name, IEnumerable<ShopSlot> slots)
    {
        // The gap is what the card leaves of the pitch, so neighbouring cards begin exactly
        // SlotPitch apart whatever CardWidth is.
        var row = Row(ShopController.SlotPitch - CardWidth, [.. slots.Select(slot => slot.Owner)]);
        row.Size += new Vector2(16, 0);
        return new SceneObject(name, ScrollList(PageWidth - 16, CardHeight + 18, row, horizontal: true).At(0, 10)).Hidden();
    }

    static SceneObject Arrow(string name, ScrollView list, int direction)
    {
        const float Notches = 4;
        // The sign is turned round: the later arrow, with direction 1, scrolls by -4, and the
        // earlier one by 4.
        var button = RoundButton("icon/arrow", MenuSound.Before(() => list.OnScroll(-direction * Notches)), 52);
        // A direction of -1 mirrors the one arrow picture and also picks the side, so the buttons
        // sit at -426 and 426 from the page's centre.
        return button.Named(name).Scaled(direction, 1).At(direction * (PageWidth / 2 - 4), 20);
    }
}
