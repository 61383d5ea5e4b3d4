/*
 * Builds the rows in which the player raises a stat, and the note that explains an upgrade step.
 * StatRow lays out the icon, the progress track with one cell for each level, and the buy button,
 * then hands them to an UpgradeStatsInfo. The cells of a row share the one SkillInfo passed in, a
 * component of the kind that SkillNote makes, so that has to be built first.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

// The page of stat upgrades.
public static partial class ShopLayout
{
    /// <summary>
    /// Length of the full bar. The frame is 24 longer, 12 at each end: it spans 13 to 467, while
    /// the bar can run from 25 to 455.
    /// </summary>
    const float TrackLength = 430;

    static readonly StatLook[] StatLooks =
    [
        new("shop/attack", "TEXT_STAT_ATK_HINT", "shop_upgrade_attack", Color.Parse("#ffa860")),
        new("shop/speed", "TEXT_STAT_SPD_HINT", "shop_upgrade_speed", Color.Parse("#7df0b4")),
        new("shop/defence", "TEXT_STAT_DEF_HINT", "shop_upgrade_defence", Color.Parse("#8fd0ff")),
    ];

    static UpgradeStatsInfo StatRow(E.STATSTYPE stat, StatLook look, SkillInfo skillInfo)
    {
        UpgradeStatsInfo row = null!;
        // The list is needed because the cells are used twice, in the tree and in _stats. A lazy
        // sequence would build new cells on each pass, and the component would then drive cells
        // that are not the ones drawn.
        var cells = Enumerable.Range(0, DataManager.MaxStatLevel).Select(_ => Cell(skillInfo)).ToList();
        // The bar starts with no width and pivots on its left end, so widening it grows it to the
        // right from 25. The sign for the highest level waits, hidden, in the place of the buy
        // button.
        var root = Card(PageWidth - 20, 177,
            Light("ui/bloom", 170, 170, look.Color.WithAlpha(0.7f)).At(-348, 0),
            Frame("ui/round", 116, 116, Icon(look.Icon, 80)).At(-348, 0),
            Strong(null, 210, 36, 27, look.Color, Align.Start).At(-168, 54).Take(out Label increase),
            Text(look.HintKey, 440, 28, SmallSize, Muted, Align.End).At(172, 54),
            new SceneObject("Track",
                Frame("ui/track", TrackLength + 24, 16).At(25 + TrackLength / 2, -48),
                new SceneObject("Bar", new Image("ui/fill") { Color = look.Color })
                    .Pivoted(0, 0.5f).Sized(0, 8).At(25, -48).As(out var bar),
                new SceneObject("Cells", cells.Select(cell => cell.Owner))).At(-288, -8),
            ShopWidgets.PriceButton($"Buy {stat}", () => row.OnBuy(), 172, 64, out var price, out _)
                .With(new CanvasGroup().As(out var dimming)).At(320, -16).Take(out Button buy),
            new SceneObject("Maxed",
                Picture("shop/crest_legendary").At(0, 24),
                Strong("TEXT_SHOP_MAX", 120, 40, 30).At(0, -14)).At(320, -16).Hidden().As(out var maxed));

        return row = root.Add(new UpgradeStatsInfo
        {
            _type = stat,
            _stats = cells,
            _progres = bar,
            _showIncText = increase,
            _showPriceText = price,
            _buyButton = buy,
            _buyButtonDeemd = dimming,
            _upgradeMax = maxed,
        });
    }

    static UpgradeStatsItem Cell(SkillInfo skillInfo)
    {
        UpgradeStatsItem cell = null!;
        var root = new SceneObject("Cell", new Animator("shop_cell") { UsesRealTime = true }.As(out var animator),
            new SceneObject("Level", new Image().As(out var image), new Button(() => cell.OnShowInfo())),
            Light("ui/bloom", 150, 150, Gold).Named("Flash").ShownByClip());
        return cell = root.Add(new UpgradeStatsItem { _info = skillInfo, _sprite = image, _ani = animator });
    }

    static SkillInfo SkillNote()
    {
        SkillInfo note = null!;
        // The pivot lies on the bottom edge, so the note extends upwards from where it is placed,
        // and 52, half of its height of 104, centres the line.
        var root = Card(380, 104,
            ShopWidgets.ClickAway(() => note.OnCloseInfo()).As(out var close),
            ShopWidgets.PassiveEntry(364, 88, out var line).At(0, 52)).Named("Skill note").Pivoted(0.5f, 0).Hidden();
        return note = root.Add(
            new SkillInfo { _closeButton = close, _skillName = line.Name, _skillDesc = line.Desc, _skillIcon = line.Icon });
    }

    sealed record StatLook(string Icon, string HintKey, string Effect, Color Color);
}
