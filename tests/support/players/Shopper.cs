/*
 * Plays the part of a customer through the game's own menus, except for GrantEverything, which
 * writes to the save directly. Spend asks Wish for the next thing to buy, has Buy click through to
 * it, and asks again until nothing is affordable. Prices and levels are read from DataManager each
 * time, so every choice rests on the state that the last purchase left.
 */
namespace Vexmaw.Testing;

/// <summary>Claims rewards, and spends them on whatever improvement is cheapest. He never pays money.</summary>
public sealed class Shopper(Harness game)
{
    static readonly Vector2 OverTheGoods = new(200, 0);
    static readonly string[] StatButtons = ["Buy ATK", "Buy SPD", "Buy DEF"];

    readonly Menus menus = new(game);

    static DataManager Data => DataManager.Instance;

    /// <summary>Gives the save the best that play can earn: every level, the last gun and the last costume.</summary>
    public static void GrantEverything()
    {
        Data.PlayerAtkLv = Data.PlayerSpeedLv = Data.PlayerDefLv = DataManager.MaxStatLevel;
        // The position in the list serves as the ID here, as it does in NextWeapon and
        // NextCostume.
        Data.PlayerEquipID = Data._weaponData.FindLastIndex(weapon => weapon._type == E.UNLOCKTYPE.GOLD);
        Data.PlayerCostumeID = Data._costumeData.FindLastIndex(costume => costume._type == E.COSTUMETYPE.COIN);
        Data.SetItemData(Data.PlayerEquipID, locked: false);
        Data.SetCostumeData(Data.PlayerCostumeID, locked: false);
    }

    /// <summary>From the title or the result panel, and back there.</summary>
    public void ClaimRewards()
    {
        foreach (var page in (string[])["TEXT_MENU_ACHIEVE", "Daily tab"])
        {
            menus.Click(page);
            // Looks before clicking, because Menus.Click waits for its button and throws if it
            // never comes.
            while (game.FindReachable("Claim") is not null)
                menus.Click("Claim");
        }
        menus.Click("Close");
    }

    /// <summary>From the title or the result panel, and back there.</summary>
    /// <param name="keep">Gold that he does not touch.</param>
    /// <returns>How many things he bought.</returns>
    public int Spend(int keep = 0)
    {
        var bought = 0;
        // The count rises only after Buy, so the shop is opened once, before the first purchase,
        // and not at all if nothing is affordable. If keep exceeds the gold, the budget is
        // negative, but a costume can still be bought, as it is paid from _aCoin.
        for (; Wish(Data._coin - keep) is { } goods; bought++)
        {
            if (bought == 0)
                menus.Click("TEXT_MENU_UPGRADE");
            Buy(goods);
        }
        if (bought > 0)
            menus.Click("Close");
        return bought;
    }

    /// <summary>
    /// An affordable costume goes first, whatever the rest costs. Otherwise the lowest price wins:
    /// with 500 gold, a weapon at 200 comes before a level at 300. On a tie the earlier one is
    /// taken, so levels go before the weapon.
    /// </summary>
    static Goods? Wish(int gold) =>
        NextCostume().FirstOrDefault(costume => costume.Price <= Data._aCoin)
        ?? NextLevels().Concat(NextWeapon()).Where(goods => goods.Price <= gold).MinBy(goods => goods.Price);

    /// <summary>
    /// One index serves the button, the level and the price table, so their orders must agree. The
    /// current level picks the price of the next one; the filter drops a stat at its maximum before
    /// that lookup.
    /// </summary>
    static IEnumerable<Goods> NextLevels() => Enumerable.Range(0, StatButtons.Length)
        .Where(stat => Data.GetUpgrade(stat) < DataManager.MaxStatLevel)
        .Select(stat => new Goods("Upgrades tab", StatButtons[stat], Data._upgradePrice[stat]._data[Data.GetUpgrade(stat)]));

    /// <summary>
    /// Only the first gold weapon after the equipped one is on offer, even if a later one is
    /// cheaper.
    /// </summary>
    static IEnumerable<Goods> NextWeapon() => Data._weaponData.Skip(Data.PlayerEquipID + 1)
        .Where(weapon => weapon._type == E.UNLOCKTYPE.GOLD).Take(1)
        .Select(weapon => new Goods("Weapons tab", $"Buy {weapon._id}", weapon._unlockGoldPrice, AsksFirst: true));

    static IEnumerable<Goods> NextCostume() => Data._costumeData.Skip(Data.PlayerCostumeID + 1)
        .Where(costume => costume._type == E.COSTUMETYPE.COIN).Take(1)
        .Select(costume => new Goods("Costumes tab", $"Buy {costume._id}", costume._unlockPrice, AsksFirst: true));

    void Buy(Goods goods)
    {
        // Adding both currencies lets one check serve all goods: from 1000 gold and 5 coins to 700
        // and 5, the price paid is 300.
        var funds = Data._coin + Data._aCoin;
        menus.Click(goods.Tab);
        menus.ScrollAndClick(goods.Button, OverTheGoods, notches: -2);
        if (goods.AsksFirst)
        {
            menus.Click("Buy it");
            menus.Click("Take it");
        }

        var paid = funds - Data._coin - Data._aCoin;
        if (paid != goods.Price)
            throw new InvalidOperationException($"\"{goods.Button}\" took {paid} and not {goods.Price}.");
    }

    sealed record Goods(string Tab, string Button, int Price, bool AsksFirst = false);
}
