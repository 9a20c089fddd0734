/*
 * Checks food prices, unlock conditions and the choice of coin packs against an ItemWorld instead
 * of a started game. A test files catalogue items with JSON custom data, sets level or coins where
 * they matter, and then asks the models or their managers. Initialize is called after filing
 * wherever a test depends on the order of the list. Failing lookups are followed through a
 * LogCapture, which has to exist before the call that logs.
 */
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using static Quorvel.Economy.FoodItemDataModel;

namespace Quorvel.Game.Tests.Items;

public sealed class FoodAndCoinsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so catalogue, level and coins never
    /// leak from one case to the next.
    /// </summary>
    private readonly ItemWorld items = new();

    public void Dispose() => items.Dispose();

    private FoodItemDataModel AddFood(string id, string type, int level) =>
        AddFood(id, $$"""{ "FoodType": "{{type}}", "PlayerLevel": {{level}}, "ResourceName": "{{id}}Model" }""");

    /// <summary>
    /// Returns the last entry of the list, which relies on AddCatalogItem appending. The fixed
    /// price of 25 is what the coin limits in later tests are measured against.
    /// </summary>
    private FoodItemDataModel AddFood(string id, string customData)
    {
        items.Foods.AddCatalogItem(ItemWorld.Item(id, "FoodItemDataModel", customData, price: 25));
        return items.Foods.itemList[^1];
    }

    [Theory]
    [InlineData("FAST", 4, 1, 30u)]    // three levels missing at 10 each
    [InlineData("fast", 4, 1, 30u)]    // the kind parses without regard to case
    [InlineData("HEALTHY", 4, 2, 10u)]
    [InlineData("FAST", 4, 4, 0u)]     // reached by level
    [InlineData("FAST", 2, 9, 0u)]     // long passed: never a wrapped-around price
    [InlineData("Pudding", 5, 1, 0u)]  // a kind without a price
    public void TheEarlyUnlockCostsTheKindsPricePerMissingLevel(string type, int foodLevel, int playerLevel, uint coins)
    {
        // FAST at level 4 for a level 1 player is 3 levels at 10, so 30. HEALTHY at level 4 for
        // level 2 costs 10, which is 5 for each of the two missing levels.
        var food = AddFood("f", type, foodLevel);
        items.SetLevel(playerLevel);

        Assert.Equal(coins, food.GetFoodCoins());
        Assert.Equal(coins, items.Foods.GetCoinsFoodCPL("f"));
    }

    [Fact]
    public void AnUnknownFoodOrAMissingPriceRowCostsNothingAndIsLogged()
    {
        using var log = new LogCapture();
        Assert.Equal(0u, items.Foods.GetCoinsFoodCPL("nothing"));
        Assert.Contains(log.Errors, l => l.Contains("[FoodItemsManager] no food nothing to price"));

        // An empty settings table leaves the food without a price row. The capture opened above is
        // still running, so it takes in the errors of this second world too.
        using var bare = new ItemWorld(settings: "[]");
        bare.Foods.AddCatalogItem(ItemWorld.Item("f", "FoodItemDataModel", """{ "FoodType": "FAST", "PlayerLevel": 5 }"""));
        Assert.Equal(0u, bare.Foods.GetCoinsFoodCPL("f"));
        Assert.Contains(log.Errors, l => l.Contains("[FoodItemsManager] no settings row CostPerLevel"));
    }

    [Fact]
    public void FoodsReadTheirKeysAndAreFoundByIdByModelAndByKind()
    {
        var soup = AddFood("soup", """{ "FoodType": "NORMAL", "PlayerLevel": 3, "ResourceName": "Soup", "IsDrink": false, "UseSpoon": true, "Food": 30, "Fat": 0.5, "Thin": 1 }""");
        AddFood("apple", "HEALTHY", 1);
        AddFood("cake", "FAST", 12);
        // The foods were filed with levels 3, 1 and 12; after this call they stand by level, not
        // in filing order.
        items.Foods.Initialize();

        Assert.Equal(["apple", "soup", "cake"], items.Foods.itemList.Select(f => f.ItemId));
        Assert.Equal((false, true, 30, 0.5f, 1f, EnumFoodType.NORMAL), (soup.IsDrink, soup.UseSpoon, soup.Food, soup.Fat, soup.Thin, soup.EFoodType));
        Assert.Equal(25u, soup.Coins);
        Assert.Same(soup, items.Foods.GetFoodDetails("soup"));
        Assert.Same(soup, items.Foods.GetFoodDetailsByPrefab("Soup"));
        // The lookup by model name respects case, unlike the parsing of the food kind.
        Assert.Null(items.Foods.GetFoodDetailsByPrefab("soup"));
        Assert.Equal(["cake"], items.Foods.GetFoodsByType(EnumFoodType.FAST).Select(f => f.ItemId));
    }

    [Theory]
    [InlineData(1, 100u)]
    [InlineData(500, 500u)]
    [InlineData(501, 1200u)]
    [InlineData(5000, 1200u)] // more than any pack grants: the largest
    [InlineData(-20, 100u)]
    public void TheSmallestPackThatCoversTheAmountIsOffered(int amount, uint award)
    {
        // Filed out of order, so the answer can't come from filing order. An amount of 501 passes
        // over 100 and 500 and gets 1200, while -20 is already covered by the smallest pack.
        foreach (var coins in new uint[] { 1200, 100, 500 })
            items.Coins.AddCatalogItem(ItemWorld.Item("coins" + coins, "CoinsDataModel", bundledCoins: coins));
        items.Coins.Initialize();

        Assert.Equal(award, items.Coins.GetCoinsByAmount(amount)!.CoinAward);
    }

    [Fact]
    public void WithoutPacksNoneIsOfferedAndAPackWithoutCoinsGrantsNothing()
    {
        Assert.Null(items.Coins.GetCoinsByAmount(10));
        Assert.Empty(items.Coins.GetCoinsSubset(3, 0));

        items.Coins.AddCatalogItem(ItemWorld.Item("empty", "CoinsDataModel"));
        Assert.Equal(0u, items.Coins.itemList[0].CoinAward);
    }

    [Theory]
    [InlineData(2, 1, new uint[] { 200, 300 })]
    [InlineData(5, 3, new uint[] { 400 })]
    [InlineData(2, 7, new uint[0])]
    public void ASubsetSkipsTheFirstPacksAndTakesAtMostThatMany(int elements, int offset, uint[] awards)
    {
        // Initialize sorts these to 100, 200, 300, 400. Offset 1 with 2 elements gives 200 and
        // 300; offset 3 leaves just 400 although five are asked for; offset 7 lies past the end
        // and gives an empty list.
        foreach (var coins in new uint[] { 300, 100, 400, 200 })
            items.Coins.AddCatalogItem(ItemWorld.Item("coins" + coins, "CoinsDataModel", bundledCoins: coins));
        items.Coins.Initialize();

        Assert.Equal(awards, items.Coins.GetCoinsSubset(elements, offset).Select(p => p.CoinAward));
    }

    [Theory]
    [InlineData(UnlockType.Level, 3, 0, true)]  // level equal to the food's
    [InlineData(UnlockType.Level, 2, 0, false)]
    [InlineData(UnlockType.Coins, 1, 25, true)] // coins equal to the price
    [InlineData(UnlockType.Coins, 1, 24, false)]
    [InlineData(UnlockType.None, 9, 999, false)]
    [InlineData((UnlockType)9, 9, 999, false)]
    public void AnUnlockConditionHoldsAtItsLimit(UnlockType type, int level, int coins, bool holds)
    {
        // The coin condition is measured against the item price of 25, not the early unlock price,
        // which would be 20 here (two levels at 10) and would let 24 coins pass.
        var food = AddFood("f", "FAST", 3);
        items.SetLevel(level);
        items.SetCoins(coins);

        Assert.Equal(holds, food.CanUnlock(type));
    }

    [Fact]
    public void AFoodWithoutLevelIsAvailableFromTheStartAndANegativeBalanceReadsAsNoCoins()
    {
        var food = AddFood("f", "{}");
        items.SetCoins(-40);

        // A met condition isn't an unlock: CanUnlock holds here while Unlocked stays false until
        // an unlock is carried out.
        Assert.True(food.CanUnlock(UnlockType.Level));
        Assert.Equal(0u, items.Inventory.Coins);
        Assert.False(food.Unlocked());
    }

    [Theory]
    [InlineData(UnlockType.None)]
    [InlineData(UnlockType.Level)]
    [InlineData(UnlockType.Coins)]
    public void AnUnlockWhoseConditionFailsCallsBackWithTheReasonOnALaterFrame(UnlockType type)
    {
        var food = AddFood("f", "FAST", 4);
        items.SetLevel(1);
        // One coin short of the early unlock price of 30 (three levels at 10), though above the
        // item price of 25.
        items.SetCoins(29);
        var outcomes = new List<(bool, string)>();

        food.Unlock(type, (ok, message) => outcomes.Add((ok, message)));
        // The callback must not run inside Unlock, even for an immediate refusal; it arrives with
        // the next step.
        Assert.Empty(outcomes);
        items.World.Step(1 / 60f);

        var (success, reason) = Assert.Single(outcomes);
        Assert.False(success);
        Assert.NotEmpty(reason);
    }
}
