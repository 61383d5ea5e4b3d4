/*
 * Builds the form that offers three packs and returns its PopupStarterPackOne component. Each
 * PackCard constructs its own branch of the tree and exposes the labels in it, which start without
 * text; Build sets the cards in a row and hands their labels to the form's fields. A click on a
 * card's button passes the pack's number through Buy to the form's OnConfirm.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

/// <summary>The angel's offer: three packs side by side.</summary>
public static class StarterPackLayout
{
    /// <summary>The form is the returned component's object. It starts hidden, and belongs on a canvas.</summary>
    public static PopupStarterPackOne Build()
    {
        // The click handlers capture this variable and read it when they run, so it may stay null
        // until the last statement but no handler may run before that.
        PopupStarterPackOne form = null!;
        // The first argument is the number that OnConfirm receives. It follows the order of the
        // cards in the row and of the entries in _souldOut, so the three must change together.
        var gun = new PackCard(0, "pack/gun", "icon/gun", ["passive/damage", "passive/shield"], Buy);
        var wings = new PackCard(1, "pack/wings", "icon/hat", ["passive/just_guard", "passive/shield"], Buy);
        // Without skill icons this card's Skills list stays empty, so no skill label of it may be
        // read below.
        var blessing = new PackCard(2, "pack/blessing", "icon/star", [], Buy);

        // It has a scrim of its own, since the shared one goes with any dialog that closes over it.
        var root = Modal("Starter packs", Image.Solid(Scrim),
            Panel(1160, 660, new CanvasGroup(), new EaseIn(),
                Picture("pack/title_en").At(0, 318).Take(out Image title),
                Text(null, 900, 30, 20, Muted).At(0, 256).Take(out Label invitation),
                Row(14, gun.Root, wings.Root, blessing.Root).At(0, -30),
                // Not OnCancel, whose closing would take away the very question that it asks.
                CloseButton(() => form.OnConfirm1()).Named("Decline").At(548, 298)).At(0, -14));

        // The gun and wings cards must each have been given two skill icons, because Skills[0] and
        // Skills[1] are read here and a shorter list would throw.
        return form = root.Add(new PopupStarterPackOne
        {
            En_us = Assets.Sprite("pack/title_en"),
            Ko_kr = Assets.Sprite("pack/title_ko"),
            EN_us_Soldout = Assets.Sprite("pack/sold_out_en"),
            KO_kr_Soldout = Assets.Sprite("pack/sold_out_ko"),
            _TitleImage = title,
            _StarterPackDesc = invitation,
            _souldOut = [gun.SoldOut, wings.SoldOut, blessing.SoldOut],

            _StarterPackOneDesc = gun.Title,
            _StarterPackItem1Desc = gun.Money,
            _StarterPackItem2Desc = gun.Item,
            _Item2SkillDesc1 = gun.Skills[0],
            _Item2SkillDesc2 = gun.Skills[1],
            _StarterPackWarningDesc = gun.Warning,
            _confirmBtnText = gun.Price,

            _StarterPackTwoDesc = wings.Title,
            _StarterPackTwoItem1Desc = wings.Money,
            _StarterPackTwoItem2Desc = wings.Item,
            _StarterPackItem2SkillDesc1 = wings.Skills[0],
            _StarterPackItem2SkillDesc2 = wings.Skills[1],
            _StarterPackWarningDesc2 = wings.Warning,
            _Item2PriceText = wings.Price,

            _StarterPackThreeDesc = blessing.Title,
            _StarterPackThreeItem1Desc = blessing.Money,
            _StarterPackThreeItem2Desc = blessing.Item,
            _StarterPackWarningDesc3 = blessing.Warning,
            _Item3PriceText = blessing.Price,
        });

        void Buy(int pack) => form.OnConfirm(pack);
    }

    sealed class PackCard
    {
        public readonly SceneObject Root;
        public readonly Label Title, Money, Item, Warning, Price;
        /// <summary>
        /// One label for each skill icon, in the order of the icons. SkillLine adds them while the
        /// constructor builds the card, so the list is complete once the constructor returns.
        /// </summary>
        public readonly List<Label> Skills = [];
        public readonly Image SoldOut;

        public PackCard(int pack, string picture, string itemIcon, string[] skillIcons, Action<int> buy)
        {
            // The well's 168 is just filled by a card with two skills: rows of 38, 38, 35 and 35,
            // three gaps of 2 and twice 8 of padding. Without skills the item's row grows to 108,
            // which makes 164. The shade is a child of the sold-out picture, so both show and hide
            // as one; its centre lies at 108 - 226 = -118, and it reaches from 16 down to -252,
            // over the well, the button and the warning.
            Root = Card(344, 524,
                Strong(null, 300, 36, 27).At(0, 228).Take(out Title),
                Picture(picture).At(0, 112),
                Well(312, 168, new ListColumn(gap: 2, padding: 8) { SetsHeight = false }).At(0, -68).With(
                [
                    Line("icon/gold", 38, 21, Gold, out Money),
                    Line(itemIcon, skillIcons.Length > 0 ? 38 : 108, 20, Bone, out Item),
                    .. skillIcons.Select(SkillLine),
                ]),
                PrimaryButton(null, () => buy(pack), 230, 60).Named($"Buy pack {pack}").At(0, -192).Take(out Price),
                Text(null, 300, 22, 15, Muted).At(0, -238).Take(out Warning),
                Picture("pack/sold_out_en").At(0, 108).Take(out SoldOut).Hidden()
                    .With(new SceneObject("Shade", Image.Solid(Midnight.WithAlpha(0.6f))).Sized(328, 268).At(0, -226)));
        }

        /// <summary>
        /// The icon spans -144 to -112 and the text -103 to 147 within the width of 312.
        /// </summary>
        static SceneObject Line(string icon, float height, float fontSize, Color color, out Label text) => new SceneObject("Line",
            Icon(icon, 32).At(-128, 0),
            Text(null, 250, height, fontSize, color, Align.Start).At(22, 0).Take(out text)).Sized(312, height);

        /// <summary>
        /// Not static like Line, since it also records the label in this card's Skills.
        /// </summary>
        SceneObject SkillLine(string icon)
        {
            var line = Line(icon, 35, 17, Soul, out var text);
            Skills.Add(text);
            return line;
        }
    }
}
