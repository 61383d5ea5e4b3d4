/*
 * Builds the cards of the shop's weapons and costumes. WeaponSlot and CostumeSlot each make a
 * picture, wrap it in an ItemCard and attach the component that looks after the card from then on.
 * ItemCard draws what the two kinds have in common and keeps the parts as fields, so the slot
 * methods mostly map them to the component's own names. The card has to exist before its slot
 * does, which is why its buttons reach the slot only after Attach.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

// The cards of the weapons and the costumes.
public static partial class ShopLayout
{
    /// <summary>
    /// With ShopController.SlotPitch at 200 this leaves 12 between neighbouring weapons, so a wider
    /// card needs a wider pitch.
    /// </summary>
    const float CardWidth = 188;
    const float CardHeight = 516;
    /// <summary>
    /// Measured from the card's middle: a button 54 high spans -241 to -187, just above the bottom
    /// edge at -258.
    /// </summary>
    const float CardButtonY = -214;

    static readonly Rarity Common = new("shop/crest_common", "TEXT_RARITY_COMMON");
    static readonly Rarity Rare = new("shop/crest_rare", "TEXT_RARITY_RARE");
    static readonly Rarity Unique = new("shop/crest_unique", "TEXT_RARITY_UNIQUE");
    static readonly Rarity Legendary = new("shop/crest_legendary", "TEXT_RARITY_LEGENDARY");
    static readonly Rarity Holy = new("shop/crest_holy", "TEXT_RARITY_HOLY");

    /// <summary>A weapon's id spells its rarity.</summary>
    static Rarity RarityOf(string id) => id.Split('_') switch
    {
        ["package", ..] => Holy,
        [_, "le", _] or ["plague"] => Legendary,
        [_, "uq", _] or ["undertaker"] => Unique,
        [_, "ra", _] or ["bandit" or "marshal"] => Rare,
        _ => Common,
    };

    static WeaponItem WeaponSlot(WeaponData row, WeaponItemInfo info)
    {
        WeaponItem slot = null!;
        var picture = ShopWidgets.Gun(190, out var gun).Rotated(50).At(5, -10);
        var card = new ItemCard(
            row._id, Armoury.RarityColor(row), row._passive, picture, nicheHeight: 226, () => slot.OnWeaponShowInfo());
        // Weapons alone have this line. Their niche of 226 ends at 232 - 226 = 6, which puts the
        // name at -36 and leaves room for the damage above the divider at -98.
        card.Root.Add(Strong(null, 168, 32, 25).At(0, -70).Take(out Label damage));
        return slot = card.Attach(new WeaponItem
        {
            _info = info,
            _deemd = card.Dimming,
            _infoTransform = card.InfoAnchor,
            _paymantSprite = card.Currency,
            _WeaponPackageName = card.PackName,
            _skillSprite = card.Passives,
            _selectedSprite = card.Selected,
            _unlockInfo = card.Owned.Owner,
            _lockInfo = card.Buy.Owner,
            _packageInfo = card.InPack,
            _weaponBG = card.Background,
            _weaponSprite = gun,
            _buyButton = card.Buy,
            _weaponName = card.Name,
            _weaponDmg = damage,
            _weaponPrice = card.Price,
        });
    }

    static CostumeItem CostumeSlot(CostumeData row, WeaponItemInfo info)
    {
        CostumeItem slot = null!;
        // The mask crops the figure to 160 by 254, slightly less than the niche of 260 around it.
        var picture = new SceneObject("Window", new Mask(), ShopWidgets.Costume(0.8f, out var figure).At(8, -112))
            .Sized(160, 254);
        // The taller niche ends at -28, which moves the name down to -70, the height at which a
        // weapon shows its damage.
        var card = new ItemCard(
            row._id, Armoury.RarityColor(row), row._passive, picture, nicheHeight: 260, () => slot.ShowInfo());
        return slot = card.Attach(new CostumeItem
        {
            _costumeSprite = figure,
            _costumeBG = card.Background,
            _costumeName = card.Name,
            _costumePrice = card.Price,
            _unlockInfo = card.Owned.Owner,
            _lockInfo = card.Buy.Owner,
            _packageInfo = card.InPack,
            _selectedSprite = card.Selected,
            _skillSprite = card.Passives,
            _WeaponPackageName = card.PackName,
            _paymantSprite = card.Currency,
            _infoTransform = card.InfoAnchor,
            _deemd = card.Dimming,
            _info = info,
        });
    }

    sealed record Rarity(string Crest, string NameKey);

    /// <summary>The card that both kinds of slot are drawn on.</summary>
    sealed class ItemCard
    {
        public readonly SceneObject Root, InfoAnchor, Selected, InPack;
        public readonly CanvasGroup Dimming;
        public readonly Image Background, Currency;
        public readonly Label Name, Price, PackName;
        public readonly Button Buy, Owned;
        public readonly List<Image> Passives = [];

        /// <summary>
        /// Null until Attach; before that the buy and equip buttons do nothing.
        /// </summary>
        ShopSlot? slot;

        public ItemCard(string id, Color color, List<string> passives, SceneObject picture, float nicheHeight, Action showInfo)
        {
            // The niche hangs from this fixed top, and the rarity and the name follow its bottom
            // edge. From the divider down, places are fixed, so a niche much taller than 260 would
            // push the name into the divider.
            const float NicheTop = 232;
            // The middle of an id counts only if the id has exactly three parts: "x_le_1" is
            // legendary, but "x_le" falls through to common. "package_wep" is holy by its first
            // part alone. The colour comes from the caller instead, so the two have to agree.
            var rarity = RarityOf(id);
            var nicheBottom = NicheTop - nicheHeight;
            // Buy, equip, pack note and equipped mark share the spot at CardButtonY, so the slot
            // component has to keep the unwanted ones hidden. Spreading the passives runs
            // PassiveName at once for each id, which fills Passives in the order of the ids before
            // the card is handed out. Without passives a line of text takes the column's place.
            Root = new SceneObject(id, new CanvasGroup().As(out Dimming), new Image("shop/card_locked").As(out Background),
                Pressable($"About {id}", showInfo, "shop/niche", "ui/bloom", 164, nicheHeight,
                    picture,
                    Picture(rarity.Crest).At(0, nicheHeight / 2 - 6),
                    Icon("icon/info", 24).At(62, 20 - nicheHeight / 2)).At(0, NicheTop - nicheHeight / 2).Take(out Image niche),
                Strong(rarity.NameKey, 160, 20, 14, color).At(0, nicheBottom - 15),
                Strong(null, 172, 30, 22, Bone).At(0, nicheBottom - 42).Take(out Name),
                Divider(150).At(0, -98),
                Column(2, [.. passives.Select(PassiveName)]).At(0, -144),
                passives.Count == 0 ? Text("TEXT_SHOP_NO_SKILL", 160, 24, 16, Muted).At(0, -144) : null,
                ShopWidgets.PriceButton($"Buy {id}", () => slot?.OnWeaponBuy(), 168, 54, out Price, out Currency)
                    .At(0, CardButtonY).Take(out Buy),
                Theme.Button("TEXT_SHOP_EQUIP", () => slot?.OnItemSelectToEquip(), 168, 54)
                    .Named($"Equip {id}").At(0, CardButtonY).Take(out Owned),
                Well(164, 54,
                    Icon("icon/gift", 32).At(-56, 0),
                    Text(null, 112, 48, 16, Gold).At(20, 0).Take(out PackName)).At(0, CardButtonY).As(out InPack),
                Frame("ui/slot_selected", CardWidth + 18, CardHeight + 18,
                    Icon("icon/check", 28).At(-58, CardButtonY),
                    Strong("TEXT_SHOP_EQUIPPED", 116, 32, 21, Soul).At(16, CardButtonY)).As(out Selected),
                new SceneObject("Info anchor").At(-62, 0).As(out InfoAnchor)).Sized(CardWidth, CardHeight);
            niche.Color = color;
        }

        /// <summary>
        /// Meant to be called once for a card, since the buttons obey the slot attached last.
        /// </summary>
        public T Attach<T>(T item) where T : ShopSlot
        {
            slot = item;
            return Root.Add(item);
        }

        /// <summary>
        /// Besides building the line, this adds its blank icon to Passives; the picture is left to
        /// the component that receives the list as _skillSprite.
        /// </summary>
        SceneObject PassiveName(string id)
        {
            var line = new SceneObject("Passive",
                ShopWidgets.Blank("Icon", 34, 34, out var icon).At(-62, 0),
                Text(DataManager.Instance.GetPassiveData(id)._name, 124, 32, 16, align: Align.Start).At(22, 0));
            Passives.Add(icon);
            return line.Sized(164, 34);
        }
    }
}
