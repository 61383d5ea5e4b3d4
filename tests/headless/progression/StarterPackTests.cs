/*
 * Walks through the starter pack offer with scripted and random clicks and back keys, and checks
 * that each pack pays at most once and that leaving cleans up. InTheShop opens the shop with no
 * gold, Do performs one step and lets it settle, and AssertNothingIsLeft looks for leftover popups
 * and back key handlers. That last check ends by opening the exit popup, so it has to come last in
 * a test.
 */
using System.Reflection;

namespace Vexmaw.Tests;

/// <summary>The offer of the three packs, and what it does to the back key.</summary>
public sealed class StarterPackTests
{
    const string Escape = "Esc";
    const string Pay = "TEXT_LOCAL_STORE_BUY";

    static DataManager Data => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    [Theory]
    [InlineData("Close, Decline, Confirm", 0)]
    [InlineData("Esc, Esc, Confirm", 0)]
    [InlineData("Esc, Esc, Esc, Decline, Cancel, Esc, Cancel, Decline, Esc, Esc, Confirm", 0)]
    [InlineData("Equipped weapon, Esc, Close, Buy pack 0, Esc, Esc, Confirm", 0)]
    [InlineData($"Close, Buy pack 0, {Pay}, Cancel, Buy pack 0, Decline, Confirm", 3000)]
    [InlineData($"Esc, Buy pack 1, {Pay}, Esc, Buy pack 2, {Pay}, Cancel, Buy pack 1, Buy pack 2, Esc, Confirm", 15000)]
    public void TheOfferLeavesTheStackAndTheBackKeyAsItFoundThem(string steps, int gold)
    {
        using var game = InTheShop();
        foreach (var step in steps.Split(", "))
            Do(game, step);

        Assert.Equal(gold, Data._coin);
        AssertNothingIsLeft(game);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnyOrderOfClicksAndBackKeysGrantsEachPackAtMostOnceAndCanBeLeft(int seed)
    {
        string[] steps =
            [Escape, Escape, "Decline", "Cancel", "Buy pack 0", "Buy pack 1", "Buy pack 2", Pay, "TEXT_LOCAL_STORE_CANCEL"];
        var random = new Random(seed);
        using var game = InTheShop();
        Do(game, "Close");
        for (var i = 0; i < 80; i++)
        {
            var step = steps[random.Next(steps.Length)];
            // Click would wait ten seconds for a missing button and then throw, so steps out of
            // reach are skipped. The back key needs no button.
            if (step == Escape || game.FindReachable(step) is not null)
                Do(game, step);
            Assert.True(Popups._angelShopPopUp.Owner.Active, "Only a yes to the question may close the offer.");
        }

        game.Until(() => game.FindReachable("Confirm") is not null, seconds: 1, eachFrame: () => Do(game, Escape));
        Do(game, "Confirm");
        var (gun, wings) = (Data.PlayerEquipID == 13, Data.PlayerCostumeID == 5);
        // Each pack is recognised by what it grants, weapon 13, costume 5 or the double state.
        // Packs 0 and 2 together, for instance, must have brought exactly 13000.
        Assert.Equal((gun ? 3000 : 0) + (wings ? 5000 : 0) + (Data.GetDoubleState() ? 10000 : 0), Data._coin);
        AssertNothingIsLeft(game);
    }

    [Fact]
    public void AShopThatIsHiddenFromOutsideTakesItsHandlerWithIt()
    {
        using var game = InTheShop();
        game.Find<TitleManager>().OnShopClose();
        game.Step(2);
        AssertNothingIsLeft(game);
    }

    static Play InTheShop()
    {
        var game = Play.Title(new()
        {
            Arrange = () =>
            {
                Data._coin = 0;
                Data.SetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT, 3);
            },
        });
        Do(game, "TEXT_MENU_UPGRADE");
        return game;
    }

    static void Do(Play game, string step)
    {
        if (step == Escape)
            game.Press(Key.Escape);
        else
            game.Click(step);
        game.Run(0.3f);
    }

    static void AssertNothingIsLeft(Play game)
    {
        // The field behind the event is private, hence the reflection. It is null when no handler
        // is subscribed.
        var handlers = typeof(PopupManager)
            .GetField(nameof(PopupManager.ExistBackKeyDelegate), BindingFlags.Instance | BindingFlags.NonPublic)!;
        Assert.Null(handlers.GetValue(Popups));
        Assert.Empty(Popups._currentActivePopUp);
        Assert.False(Popups._existBackKeySkipActiveFalseState || Popups._bg.Owner.Active);
        Assert.False(game.Find<ShopController>().Owner.Active);
        // With no handler left, the back key must reach the exit question again.
        game.Press(Key.Escape);
        Assert.True(Popups._exitPopup.Owner.Active);
    }
}
