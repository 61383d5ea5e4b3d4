/*
 * Parses the rows behind the shop and the player's growth: upgrades, weapons, costumes and
 * passives. Weapon and Costume both turn the unlockType text into an enum and fill only the price
 * fields that fit it, taking the store code from ProductId. Products then runs over the finished
 * lists and builds the lookup from store code to list position. It therefore needs both lists
 * complete and in their final order, since a later insert or sort would make the stored positions
 * wrong.
 */
namespace Vexmaw;

static partial class TableParser
{
    public static UpgradeData Upgrade(JsonFields row) => new()
    {
        _data = new Upgrade
        {
            _increaseAmount = row["increaseAmount"].Float,
            _skillUnlock = row["skillUnlock"].List(step => new Passive
            {
                _passive = step["passive"].Text,
                _unlockLevel = step["unlockLevel"].Int,
            }),
        },
    };

    public static WeaponData Weapon(JsonFields row)
    {
        // The unlockPrice column changes meaning with this text: a whole number for GOLD, a string
        // for IAP, and not read at all for the other types.
        string unlock = row["unlockType"].Text;
        return new WeaponData
        {
            _id = row["id"].Text,
            _name = row["name"].Text,
            _desc = row["desc"].Text,
            _assetName = row["shopImg"].Text,
            _hitEffect = row["hitEffect"].Int - 1,
            _rgb = row["rarityColor"].Floats,
            _damage = row["damage"].Float,
            _passive = row["passive"].Texts,
            _type = unlock switch
            {
                "IAP" => E.UNLOCKTYPE.IAP,
                "PACKAGE" => E.UNLOCKTYPE.PACKAGE,
                "FREE" => E.UNLOCKTYPE.FREE,
                _ => E.UNLOCKTYPE.GOLD,
            },
            _unlockGoldPrice = unlock == "GOLD" ? row["unlockPrice"].Int : 0,
            _unlockid = unlock == "IAP" ? row["unlockPrice"].Text : "",
            _unlockIAPCode = ProductId(row),
        };
    }

    public static CostumeData Costume(JsonFields row)
    {
        // Text that matches no case becomes FREE here, whereas Weapon falls back to GOLD. The
        // price is read as a number only for COIN, so other types keep 0.
        string unlock = row["unlockType"].Text;
        return new CostumeData
        {
            _id = row["id"].Text,
            _name = row["name"].Text,
            _desc = row["desc"].Text,
            _rgb = row["rarityColor"].Floats,
            _passive = row["passive"].Texts,
            _type = unlock switch
            {
                "COIN" => E.COSTUMETYPE.COIN,
                "IAP" => E.COSTUMETYPE.IAP,
                "PACKAGE" => E.COSTUMETYPE.PACKAGE,
                _ => E.COSTUMETYPE.FREE,
            },
            _unlockPrice = unlock == "COIN" ? row["unlockPrice"].Int : 0,
            _unlockIAPCode = ProductId(row),
        };
    }

    public static PassiveData PassiveSkill(JsonFields row) => new()
    {
        _id = row["id"].Text,
        _index = row["iconIndex"].Int,
        _icon = row["Index"].Text,
        _name = row["name"].Text,
        _desc = row["desc"].Text,
        _amount = row["value"].Float,
        _type = UtilFuncs.GetPassiveType(row["type"].Text),
    };

    /// <summary>Maps each store product to the row it unlocks; a product that two rows name is an error.</summary>
    public static Dictionary<string, InAppItem> Products(List<WeaponData> weapons, List<CostumeData> costumes)
    {
        // Index pairs each row with its position before the filter runs, so the position refers to
        // the full list: if only the third weapon is sold in the store, its index is 2, not 0.
        var weaponItems = weapons.Index()
            .Where(row => row.Item._type is E.UNLOCKTYPE.IAP or E.UNLOCKTYPE.PACKAGE)
            .Select(row => new InAppItem { SKU = row.Item._unlockIAPCode, index = row.Index });
        var costumeItems = costumes.Index()
            .Where(row => row.Item._type is E.COSTUMETYPE.PACKAGE)
            .Select(row => new InAppItem { SKU = row.Item._unlockIAPCode, index = row.Index });
        // The two queries are lazy and run here; ToDictionary throws when a code repeats, within
        // one list or across both.
        return weaponItems.Concat(costumeItems).ToDictionary(item => item.SKU);
    }

    /// <summary>
    /// Shared by Weapon and Costume, so iapCode is read only for rows sold through the store and
    /// may be left out of the others.
    /// </summary>
    static string ProductId(JsonFields row) => row["unlockType"].Text is "IAP" or "PACKAGE" ? row["iapCode"].Text : "";
}
