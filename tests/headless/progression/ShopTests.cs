/*
 * Buys levels, weapons and costumes by clicking the shop's buttons, and checks balances, ownership
 * and what the hero ends up with in battle. Most tests arrange the saved data before the title
 * opens, click through named buttons and then read DataManager. The longest one earns its money
 * through FightAndClaim instead. AssertTheHeroHasTheShopsTotals links the two halves, comparing
 * the totals on the shop page with the hero's own calculations. In this data, true from
 * GetItemData or GetCostumeData means still locked.
 */
namespace Vexmaw.Tests;

/// <summary>Buying levels, weapons and costumes, in the shop and on the older screen.</summary>
public sealed class ShopTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void WhatIsEarnedAndBoughtSurvivesARestartAndIsWhatTheHeroFightsWith()
    {
        // A cheap costume, so that one daily task pays for it.
        using var game = Play.Title(new() { Arrange = () => Data._costumeData[1]._unlockPrice = 5 });
        // The first level of every stat plus weapon 1.
        var goldNeeded = Data._upgradePrice.Sum(stat => stat._data[0]) + Data._weaponData[1]._unlockGoldPrice;
        for (var run = 1; Data._coin < goldNeeded || Data._aCoin < 5; run++)
        {
            Assert.True(run <= 20, "Twenty runs have not paid for the cheapest goods.");
            FightAndClaim(game);
            // A day passes after every third run, so that new daily tasks can pay more coins.
            if (run % 3 == 0)
                game.Clock.Advance(TimeSpan.FromDays(1));
        }

        // What must be left is worked out before the shopping and compared after the restart, so a
        // price charged twice or a lost save would show.
        var (gold, coins) = (Data._coin - goldNeeded, Data._aCoin - 5);
        game.Click("TEXT_MENU_UPGRADE");
        foreach (var button in (string[])["Buy ATK", "Buy SPD", "Buy DEF", "Weapons tab", "Buy wep_co_1", "Buy it", "Take it"])
            game.Click(button);
        foreach (var button in (string[])["Costumes tab", "Buy bandit", "Buy it", "Take it", "Close"])
            game.Click(button);

        game.Restart();
        Assert.Equal((gold, coins), (Data._coin, Data._aCoin));
        Assert.Equal((1, 1, 1), (Data.PlayerAtkLv, Data.PlayerSpeedLv, Data.PlayerDefLv));
        Assert.Equal((1, 1), (Data.PlayerEquipID, Data.PlayerCostumeID));
        Assert.False(Data.GetItemData(1) || Data.GetCostumeData(1));
        AssertTheHeroHasTheShopsTotals(game);
    }

    [Fact]
    public void TheTotalsHoldWithEverySkillOfTheStatsToo()
    {
        // Level 15 is the last one of a stat, as the test of fast clicks shows, so the totals are
        // compared at their top levels.
        using var game = Play.Title(new()
        {
            Arrange = () => (Data.PlayerAtkLv, Data.PlayerSpeedLv, Data.PlayerDefLv, Data.PlayerEquipID, Data.PlayerCostumeID) =
                (15, 15, 15, 9, 2),
        });
        AssertTheHeroHasTheShopsTotals(game);
    }

    [Theory]
    [InlineData("TEXT_MENU_UPGRADE", "Buy ATK")]
    [InlineData("TEXT_MENU_WEAPON", "Buy wep_co_1")]
    [InlineData("TEXT_MENU_COSTUME", "Buy bandit")]
    public void WhatCannotBeAffordedIsDimmedAndRefused(string page, string button)
    {
        using var game = Play.Title(new() { Arrange = () => (Data._coin, Data._aCoin) = (1, 1) });
        game.Click(page);
        game.Run(0.5f);
        Assert.Equal(0.6f, DrawState.Of(game.FindReachable(button)!.Owner).Alpha, 0.01f);

        game.Click(button);
        Assert.Equal(1, game.Speakers.TimesPlayed("SFX_bt_unable"));
        Assert.Equal((1, 1, 0), (Data._coin, Data._aCoin, Data.PlayerAtkLv));
        // The one popup is the page itself, so the refused click opened no question.
        Assert.Single(PopupManager.Instance._currentActivePopUp);
    }

    [Fact]
    public void FastClicksBuyEachLevelOnceAndStopAtTheLast()
    {
        // Holds exactly the price of all attack levels plus 99,999. Twenty clicks meet fifteen
        // levels, so the five surplus ones must leave those 99,999 alone.
        using var game = Play.Title(new() { Arrange = () => Data._coin = Data._upgradePrice[0]._data.Sum() + 99_999 });
        game.Click("TEXT_MENU_UPGRADE");
        game.Run(0.5f);
        var row = game.Find<ShopController>()._statsList[0];
        for (var click = 0; click < 20; click++)
            game.Click(row._buyButton.Owner);
        game.Run(2);

        Assert.Equal((15, 99_999), (Data.PlayerAtkLv, Data._coin));
        Assert.True(row._upgradeMax.Active);
        // With all levels bought, _lock is expected to be true on every cell, so here it does not
        // mean still to be bought.
        Assert.All(row._stats, cell => Assert.True(cell._lock));
        Assert.Equal(row._stats[13].Owner.LocalX, row.progress.X, 0.2f);
        Assert.Equal(3, game.Speakers.TimesPlayed("SFX_unlockSkill"));
    }

    [Theory]
    [InlineData(false, "TEXT_MENU_UPGRADE")]
    [InlineData(false, "TEXT_MENU_ACHIEVE")]
    [InlineData(true, "TEXT_MENU_UPGRADE")]
    [InlineData(true, "TEXT_MENU_ACHIEVE")]
    public void APanelClosesByItsOwnButtonWithOneSound(bool inBattle, string opener)
    {
        using var game = inBattle ? Play.Battle() : Play.Title();
        if (inBattle)
            game.ShowResult(score: 10);
        game.Click(opener);
        game.Run(0.5f);
        game.Click("Close");
        game.Run(0.5f);

        // Exactly one, so a panel that closed twice for one click would fail.
        Assert.Equal(1, game.Speakers.TimesPlayed("SFX_bt_cancel"));
        Assert.Empty(PopupManager.Instance._currentActivePopUp);
        Assert.Null(game.FindReachable("Close"));
    }

    [Fact]
    public void AStoreWeaponIsGrantedOnlyByASuccessfulPurchase()
    {
        using var game = Play.Title();
        game.Click("TEXT_MENU_WEAPON");
        // Scroll itself runs half a second, while Until counts each pass as one frame, so this
        // wait can last far longer in game time than its 60 seconds.
        game.Until(() => game.FindReachable("Buy wep_uq_6") is not null, eachFrame: () => game.Scroll(new Vector2(200, 0), -2));
        game.Run(1);
        // The refusal comes first, because after the purchase the weapon is no longer for sale.
        // The weapon wep_uq_6 is item 8: cancelling leaves it locked with 0 equipped, and buying
        // both unlocks and equips it.
        foreach (var (answer, locked) in new[] { ("TEXT_LOCAL_STORE_CANCEL", true), ("TEXT_LOCAL_STORE_BUY", false) })
        {
            game.Click("Buy wep_uq_6");
            game.Click("Buy it");
            game.Click(answer);
            game.Run(0.5f);
            Assert.Equal((locked, locked ? 0 : 8), (Data.GetItemData(8), Data.PlayerEquipID));
        }
    }

    [Theory]
    [InlineData("TEXT_MENU_WEAPON", "Buy wep_co_1", "TEXT_SHARE_FACEBOOK_WEAPON_AOS")]
    [InlineData("TEXT_MENU_COSTUME", "Buy bandit", "TEXT_SHARE_FACEBOOK_COSTUME_AOS")]
    public void APurchaseIsSharedWithTheTextOfItsKind(string page, string buy, string textKey)
    {
        var sheet = new NotedShares();
        using var game = Play.Title(new() { Arrange = () => (Data._coin, Data._aCoin) = (99_999, 99_999) });
        PlatformServices.Current = PlatformServices.Current with { ShareSheet = sheet };
        foreach (var button in (string[])[page, buy, "Buy it", "TEXT_SHOP_SHARE", "Take it"])
            game.Click(button);
        // The sheet is itself a list of the shared texts, so this also checks that exactly one
        // share was made.
        Assert.Equal([Texts.Of(textKey)], sheet);
    }

    [Fact]
    public void TheOlderScreenSellsLevelsAndGoldWeaponsButGivesNothingAway()
    {
        var settings = new PlayOptions().Settings with { OlderUpgradeScreen = true };
        using var game = Play.Battle(options: new() { Settings = settings, Arrange = () => Data._coin = 1000 });
        var screen = game.Find<UpgradeController>();
        game.Until(() => game.FindReachable("TEXT_MENU_UPGRADE") is not null, seconds: 180);
        // Worked out after the battle, which may have added gold to the 1000. Weapon 12 is left
        // out because its click below must buy nothing.
        var gold = Data._coin - Data._upgradePrice[2]._data[0] - Data._weaponData[1]._unlockGoldPrice;
        foreach (var button in (string[])["TEXT_MENU_UPGRADE", "Buy UpgradeGrd", "TEXT_WEAPON"])
            game.Click(button);
        foreach (var button in (string[])["Buy weapon 12", "Buy weapon 1", "Equip weapon 1"])
            game.Click(button);

        Assert.Equal((gold, 1, 1), (Data._coin, Data.PlayerDefLv, Data.PlayerEquipID));
        Assert.True(Data.GetItemData(12));
        Assert.Equal(Data._playerData._attack + Data._weaponData[1]._damage, screen._totalAtk);
        game.Press(Key.Escape);
        Assert.False(screen.Owner.Active);
    }

    static void FightAndClaim(Play game)
    {
        game.LoadBattle();
        game.Press(Key.Escape);
        game.Run(2);
        game.HoldPointer(game.FindReachable("Attack")!.Owner);
        game.UntilState(E.GAMESTATE.OVER, seconds: 300);
        game.ReleasePointer();
        // Runs six seconds one at a time, so that popups that open one after another are each
        // closed before the rewards are claimed.
        for (var second = 0; second < 6; second++)
        {
            game.Run(1);
            if (PopupManager.Instance._currentActivePopUp.Count > 0)
                game.Press(Key.Escape);
        }

        new Shopper(game).ClaimRewards();
    }

    static void AssertTheHeroHasTheShopsTotals(Play game)
    {
        game.Click("TEXT_MENU_UPGRADE");
        // The reference is fetched before the battle loads, and its totals are read afterwards.
        var shop = game.Find<ShopController>();
        game.LoadBattle();
        var hero = GameManager.Instance._testPlayer;
        Assert.Equal(shop._totalAtk, hero.AttackCalc(), 0.001f);
        // A blow of 100 is reduced by the defence total, so a total of 12 would leave 88.
        Assert.Equal(100 - shop._totalDef, hero.DefenceCalc(100), 0.001f);
        Assert.Equal(shop._totalSpd, hero.AttackSpeedPerSecCalc(), 0.001f);
        Assert.Equal(shop._totalCrt, hero.CriticalRateCalc(), 0.001f);
    }

    sealed class NotedShares : List<string>, IShareSheet
    {
        public void Share(string filePath, string subject, string text) => Add(text);
    }
}
