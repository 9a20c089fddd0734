/*
 * Checks the shop against a real service: the catalogue, direct purchases, cart orders and the
 * consuming of items. A cart goes through StartPurchase, PayForPurchase and ConfirmPurchase, and
 * coins and items change only at the last step. Refusal tests look at the error code, and several
 * also compare the inventory before and after. The expected numbers rest on the test seed:
 * NewPlayer leaves the player at level 1 with 200 CO, one apple and the basic outfit, so a change
 * to the seed's prices or starting items changes the sums here.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Tests;

public class EconomyTests
{
    private const string Apple = "com.quorvel2.food_apple";       // 10 CO, consumable
    private const string Burger = "com.quorvel2.food_burger";     // 25 CO, consumable
    private const string Sport = "com.quorvel2.outfit_sport";     // 300 CO, durable
    private const string Basic = "com.quorvel2.outfit_basic";     // 0 CO, durable, a starting item
    /// <summary>
    /// Buying it would give coins instead of costing them: the catalogue bundles 100 CO with it, so
    /// direct purchases in CO and carts both refuse it.
    /// </summary>
    private const string CoinPack = "com.quorvel2.coins_small";   // no CO price
    private const string Treadmill2 = "com.quorvel2.prop_treadmill_2"; // 100 CO, player level 4

    [Fact]
    public void TheCatalogueRoundTripsItsSeedFile()
    {
        using var h = new BackendHarness();
        h.Login();
        var catalog = h.Ok<GetCatalogItemsResult>((c, ok, err) => c.GetCatalogItems(new GetCatalogItemsRequest { CatalogVersion = "1.4.5" }, ok, err)).Catalog;
        // Counts the entries in the test seed's catalogue, so it must follow when an item is added
        // there.
        Assert.Equal(15, catalog.Count);
        var apple = catalog.Single(i => i.ItemId == Apple);
        Assert.Equal("FoodItemDataModel", apple.ItemClass);
        Assert.Equal("1.4.5", apple.CatalogVersion);
        Assert.Equal(10u, apple.VirtualCurrencyPrices["CO"]);
        Assert.Equal(1u, apple.UsageCount);
        // CustomData is JSON kept as a string inside the item, so it has to be parsed on its own
        // to reach FoodType.
        Assert.Equal("HEALTHY", System.Text.Json.Nodes.JsonNode.Parse(apple.CustomData!)!["FoodType"]!.GetValue<string>());
        Assert.Equal(100u, catalog.Single(i => i.ItemId == CoinPack).BundledVirtualCurrencies["CO"]);
        foreach (var itemClass in new[] { "FoodItemDataModel", "PowerupDataModel", "CoinsDataModel", "WardrobeDataModel", "ActivityDataModel", "PropDataModel" })
            Assert.Contains(catalog, i => i.ItemClass == itemClass);

        // An unknown version must be an error and not an empty list.
        Assert.Equal(BackendErrorCode.CatalogNotFound,
            h.Fails<GetCatalogItemsResult>((c, ok, err) => c.GetCatalogItems(new GetCatalogItemsRequest { CatalogVersion = "9.9" }, ok, err)).Code);
    }

    /// <summary>
    /// The price sent is the one the buyer expects and must match the catalogue: 9 or 0 for a 10 CO
    /// apple is WrongPrice, while -10 is turned down as InvalidParams. The coin pack has no CO
    /// price, so even 0 is refused. The basic outfit does cost 0, and is refused because the player
    /// already owns it.
    /// </summary>
    [Theory]
    [InlineData(Apple, "CO", 9, BackendErrorCode.WrongPrice)]
    [InlineData(Apple, "CO", 0, BackendErrorCode.WrongPrice)]
    [InlineData(Apple, "CO", -10, BackendErrorCode.InvalidParams)]
    [InlineData("com.quorvel2.nothing", "CO", 10, BackendErrorCode.ItemNotFound)]
    [InlineData(CoinPack, "CO", 0, BackendErrorCode.InvalidParams)]
    [InlineData(Apple, "XX", 10, BackendErrorCode.InvalidParams)]
    [InlineData(Sport, "CO", 300, BackendErrorCode.InvalidParams)] // an outfit of level 3 at level 1
    [InlineData(Basic, "CO", 0, BackendErrorCode.ItemAlreadyOwned)]
    public void RefusedPurchasesChangeNothing(string itemId, string currency, int price, BackendErrorCode expected)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var before = h.Inventory();
        var error = h.Fails<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = itemId, VirtualCurrency = currency, Price = price }, ok, err));
        Assert.Equal(expected, error.Code);
        var after = h.Inventory();
        Assert.Equal(before.VirtualCurrency, after.VirtualCurrency);
        // Compares the stacks with their uses as well as the balance, so a refusal that still
        // granted an item would be caught.
        Assert.Equal(before.Inventory.Select(i => (i.ItemId, i.RemainingUses)), after.Inventory.Select(i => (i.ItemId, i.RemainingUses)));
    }

    [Fact]
    public void APropBelowItsLevelIsNotSoldAtItsCataloguePrice()
    {
        // With 1000 CO a lack of coins cannot be the reason for the refusals below. The
        // replacement needs this exact text in the settings file; with other spacing the balance
        // would stay at 200 and the last assertion would fail.
        using var h = new BackendHarness(s => s.Write("ServerSettings.json", File.ReadAllText(Path.Combine(s.Path, "ServerSettings.json")).Replace("\"StartingCoins\": 200", "\"StartingCoins\": 1000")));
        h.NewPlayer(); // level 1; the prop is sold for 100 from level 4, and for 3 x 100 as an upgrade before
        var before = h.Inventory();
        // Kept in a variable so that the identical purchase is tried below level 4 and again at
        // it; the level is then the only difference.
        Action<BackendClient, Action<PurchaseItemResult>, Action<BackendError>> buy = (c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Treadmill2, VirtualCurrency = "CO", Price = 100 }, ok, err);
        Assert.Equal(BackendErrorCode.InvalidParams, h.Fails(buy).Code);
        // The cart must apply the same level rule, or it would be a way around the direct
        // purchase.
        Assert.Equal(BackendErrorCode.InvalidParams,
            h.Fails<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest { Items = { new ItemPurchaseRequest { ItemId = Treadmill2, Quantity = 1 } } }, ok, err)).Code);
        AssertUnchanged(before, h.Inventory());

        UserDataTests.ReachLevel(h, 4);
        h.Ok(buy);
        // 1000 - 100 = 900, which also means that reaching level 4 must not change the balance.
        Assert.Equal(900, h.Coins());
    }

    [Fact]
    public void APurchaseChargesTheCatalogPriceAndStacksConsumables()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var start = h.Coins();
        var bought = h.Ok<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Burger, VirtualCurrency = "CO", Price = 25 }, ok, err));
        // RemainingUses is that of the whole stack after the purchase, here 1 because the player
        // had no burger before.
        Assert.Equal(1, Assert.Single(bought.Items).RemainingUses);
        h.Ok<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Burger, VirtualCurrency = "CO", Price = 25 }, ok, err));
        var inventory = h.Inventory();
        // Two burgers at 25 CO each.
        Assert.Equal(start - 50, inventory.VirtualCurrency["CO"]);
        // A single entry shows that the second burger joined the first one's stack instead of
        // opening another.
        var stack = Assert.Single(inventory.Inventory, i => i.ItemId == Burger);
        Assert.Equal(2, stack.RemainingUses);
        Assert.Equal("FoodItemDataModel", stack.ItemClass);
    }

    [Fact]
    public void UsesAStackCannotHoldAreNeitherSoldNorCharged()
    {
        using var h = new BackendHarness();
        h.NewPlayer(); // the apple stack is a starting item
        // The service is closed while Sql changes its database directly; Restart then reads the
        // changed stack.
        h.Service.Dispose();
        // With the stack at int.MaxValue, one more apple would overflow its count, so the purchase
        // must fail before coins are taken.
        Sql.Execute(h.DataFolder, "UPDATE items SET remaining_uses = $uses WHERE item_id = $item", ("$uses", int.MaxValue), ("$item", Apple));
        h.Restart();
        // Login and not NewPlayer: the account exists already, and its set-up must not run again.
        h.Login();
        var before = h.Inventory();
        Assert.Equal(BackendErrorCode.InvalidParams,
            h.Fails<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Apple, VirtualCurrency = "CO", Price = 10 }, ok, err)).Code);
        Assert.Equal(BackendErrorCode.InvalidParams,
            h.Fails<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest { Items = { new ItemPurchaseRequest { ItemId = Apple, Quantity = 1 } } }, ok, err)).Code);
        AssertUnchanged(before, h.Inventory());
    }

    [Fact]
    public void ACartIsOpenedPaidAndConfirmedAsOneOrder()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var start = h.Coins();
        var order = h.Ok<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest
        {
            Items = { new ItemPurchaseRequest { ItemId = Burger, Quantity = 3 }, new ItemPurchaseRequest { ItemId = Apple, Quantity = 2 } },
        }, ok, err));
        var option = Assert.Single(order.PaymentOptions);
        Assert.Equal("CO", option.Currency);
        Assert.Equal("QuorvelCoins", option.ProviderName);
        // 3 x 25 for the burgers and 2 x 10 for the apples.
        Assert.Equal(95u, option.Price);
        Assert.Equal(2, order.Contents.Count);
        // Opening an order only quotes a price; the balance is untouched.
        Assert.Equal(start, h.Coins());

        var paid = h.Ok<PayForPurchaseResult>((c, ok, err) => c.PayForPurchase(new PayForPurchaseRequest { OrderId = order.OrderId, Currency = "CO", ProviderName = option.ProviderName }, ok, err));
        // Paying selects the option and leaves the transaction at Init. The coins are taken by
        // ConfirmPurchase, so the balance still equals start.
        Assert.Equal(TransactionStatus.Init, paid.Status);
        Assert.Equal(start, h.Coins());

        var confirmed = h.Ok<ConfirmPurchaseResult>((c, ok, err) => c.ConfirmPurchase(new ConfirmPurchaseRequest { OrderId = order.OrderId }, ok, err));
        Assert.Equal(2, confirmed.Items.Count);
        var inventory = h.Inventory();
        Assert.Equal(start - 95, inventory.VirtualCurrency["CO"]);
        Assert.Equal(3, inventory.Inventory.Single(i => i.ItemId == Burger).RemainingUses);
        Assert.Equal(3, inventory.Inventory.Single(i => i.ItemId == Apple).RemainingUses); // one from the starting items

        // A confirmed order is finished. Were a second confirmation accepted, the player would be
        // charged 95 CO twice.
        Assert.Equal(BackendErrorCode.InvalidOrderState,
            h.Fails<ConfirmPurchaseResult>((c, ok, err) => c.ConfirmPurchase(new ConfirmPurchaseRequest { OrderId = order.OrderId }, ok, err)).Code);
        Assert.Equal(start - 95, h.Coins());
    }

    [Fact]
    public void ACartTheBalanceCannotCoverIsRefusedAndNothingIsChargedOrGranted()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var before = h.Inventory();
        var order = StartCart(h, (Burger, 20)); // 500 CO against 200
        var error = h.Fails<PayForPurchaseResult>((c, ok, err) => c.PayForPurchase(new PayForPurchaseRequest { OrderId = order.OrderId, Currency = "CO", ProviderName = "QuorvelCoins" }, ok, err));
        // The balance is already checked at payment, where 1059 reports the missing coins.
        Assert.Equal(1059, error.Number);
        // The failed payment leaves the order unpaid, so confirming it is refused for its state
        // and cannot grant the burgers.
        Assert.Equal(BackendErrorCode.InvalidOrderState,
            h.Fails<ConfirmPurchaseResult>((c, ok, err) => c.ConfirmPurchase(new ConfirmPurchaseRequest { OrderId = order.OrderId }, ok, err)).Code);
        AssertUnchanged(before, h.Inventory());
    }

    /// <summary>
    /// Payment reserves nothing, so the balance has to be checked again at confirmation. The order
    /// costs 4 x 25 + 5 x 10 = 150 CO and passes at 200, but 3 x 25 spent elsewhere leaves 125.
    /// That would still cover the burgers alone, so a confirmation that worked line by line would
    /// leave a trace.
    /// </summary>
    [Fact]
    public void ABalanceSpentBetweenPaymentAndConfirmationRefusesTheConfirmationWholly()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var order = StartCart(h, (Burger, 4), (Apple, 5)); // 150 of 200 CO
        h.Ok<PayForPurchaseResult>((c, ok, err) => c.PayForPurchase(new PayForPurchaseRequest { OrderId = order.OrderId, Currency = "CO", ProviderName = "QuorvelCoins" }, ok, err));
        for (var i = 0; i < 3; i++) // 75 CO elsewhere leaves 125
            h.Ok<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Burger, VirtualCurrency = "CO", Price = 25 }, ok, err));
        // Taken after the three direct purchases, so the comparison covers the confirmation alone.
        var before = h.Inventory();
        Assert.Equal(1059, h.Fails<ConfirmPurchaseResult>((c, ok, err) => c.ConfirmPurchase(new ConfirmPurchaseRequest { OrderId = order.OrderId }, ok, err)).Number);
        AssertUnchanged(before, h.Inventory());
    }

    /// <summary>
    /// The order offers one option, CO through QuorvelCoins. Each case gets one half of that pair
    /// wrong, and both halves lead to the same error.
    /// </summary>
    [Theory]
    [InlineData("XX", "QuorvelCoins", BackendErrorCode.InvalidPaymentProvider)]
    [InlineData("CO", "Other", BackendErrorCode.InvalidPaymentProvider)]
    public void PaymentsMustUseTheOrdersOption(string currency, string provider, BackendErrorCode expected)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var order = StartCart(h, (Apple, 1));
        Assert.Equal(expected, h.Fails<PayForPurchaseResult>((c, ok, err) => c.PayForPurchase(new PayForPurchaseRequest { OrderId = order.OrderId, Currency = currency, ProviderName = provider }, ok, err)).Code);
    }

    /// <summary>
    /// Each case spoils a cart of one line: no quantity, an unknown item, an item without a CO
    /// price, two of a durable outfit, and an outfit the player already owns. The refusal comes
    /// from StartPurchase, before there is an order to pay.
    /// </summary>
    [Theory]
    [InlineData(Apple, 0u, BackendErrorCode.InvalidParams)]
    [InlineData("com.quorvel2.nothing", 1u, BackendErrorCode.ItemNotFound)]
    [InlineData(CoinPack, 1u, BackendErrorCode.InvalidParams)]
    [InlineData(Sport, 2u, BackendErrorCode.InvalidParams)]
    [InlineData(Basic, 1u, BackendErrorCode.ItemAlreadyOwned)]
    public void CartsWithBadLinesAreRefused(string itemId, uint quantity, BackendErrorCode expected)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        Assert.Equal(expected, h.Fails<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest { Items = { new ItemPurchaseRequest { ItemId = itemId, Quantity = quantity } } }, ok, err)).Code);
    }

    [Fact]
    public void RepeatedCartLinesMergeAndTheMergedQuantityKeepsTheBound()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var order = StartCart(h, (Apple, 2), (Burger, 1), (Apple, 3));
        // The apples merge to 2 + 3 = 5 and keep the place of their first line, ahead of the
        // burger.
        Assert.Equal(new[] { (Apple, 5u), (Burger, 1u) }, order.Contents.Select(l => (l.ItemId, l.Quantity)));
        // 5 x 10 + 25 = 75.
        Assert.Equal(75u, Assert.Single(order.PaymentOptions).Price);

        // Together the lines ask for 1200 apples, which is over the bound; splitting a quantity
        // across lines must not get past it.
        var error = h.Fails<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest
        {
            Items = { new ItemPurchaseRequest { ItemId = Apple, Quantity = 600 }, new ItemPurchaseRequest { ItemId = Apple, Quantity = 600 } },
        }, ok, err));
        Assert.Equal(BackendErrorCode.InvalidParams, error.Code);
    }

    [Fact]
    public void AnotherPlayersOrderIsNotFound()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var order = StartCart(h, (Apple, 1));
        // The order id is real, so the player is what differs: this client logs in as device-2
        // while the first stays logged in.
        var other = h.NewClient();
        h.Login("device-2", other);
        Assert.Equal(BackendErrorCode.OrderNotFound, h.Fails<PayForPurchaseResult>((c, ok, err) => c.PayForPurchase(new PayForPurchaseRequest { OrderId = order.OrderId, Currency = "CO", ProviderName = "QuorvelCoins" }, ok, err), other).Code);
    }

    [Fact]
    public void ConsumingToZeroRemovesTheStack()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        h.Ok<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Apple, VirtualCurrency = "CO", Price = 10 }, ok, err));
        var stack = h.Inventory().Inventory.Single(i => i.ItemId == Apple);
        // One apple from the starting items and one just bought.
        Assert.Equal(2, stack.RemainingUses);
        // Asking for 3 of 2 is refused with 1062 and takes nothing, as the next call still finds
        // both uses and leaves 1.
        Assert.Equal(1062, Consume(h, stack.ItemInstanceId, 3).Number);
        Assert.Equal(1, h.Ok<ConsumeItemResult>((c, ok, err) => c.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = stack.ItemInstanceId, ConsumeCount = 1 }, ok, err)).RemainingUses);
        Assert.Equal(0, h.Ok<ConsumeItemResult>((c, ok, err) => c.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = stack.ItemInstanceId, ConsumeCount = 1 }, ok, err)).RemainingUses);
        Assert.DoesNotContain(h.Inventory().Inventory, i => i.ItemId == Apple);
        // The emptied stack is gone, so its instance id is no longer known.
        Assert.Equal(BackendErrorCode.ItemNotFound, Consume(h, stack.ItemInstanceId, 1).Code);
    }

    [Fact]
    public void DurableItemsAndBadCountsCannotBeConsumed()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var inventory = h.Inventory().Inventory;
        // The outfit is durable and has no uses to take, so even a valid count of 1 is refused.
        Assert.Equal(BackendErrorCode.ItemNotConsumable, Consume(h, inventory.Single(i => i.ItemId == Basic).ItemInstanceId, 1).Code);
        // The apple could be consumed, so here the count of 0 is what is refused.
        Assert.Equal(BackendErrorCode.InvalidParams, Consume(h, inventory.Single(i => i.ItemId == Apple).ItemInstanceId, 0).Code);
    }

    /// <summary>
    /// For refusals: the test fails when the service accepts the call, so consuming that should
    /// work goes through Ok instead.
    /// </summary>
    private static BackendError Consume(BackendHarness h, string instance, int count) =>
        h.Fails<ConsumeItemResult>((c, ok, err) => c.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = instance, ConsumeCount = count }, ok, err));

    /// <summary>
    /// Sends the lines in the order given and does not merge repeats, so that merging is left to
    /// the service. The test fails if the cart is refused.
    /// </summary>
    private static StartPurchaseResult StartCart(BackendHarness h, params (string Item, uint Quantity)[] lines)
    {
        var request = new StartPurchaseRequest();
        foreach (var (item, quantity) in lines) request.Items.Add(new ItemPurchaseRequest { ItemId = item, Quantity = quantity });
        return h.Ok<StartPurchaseResult>((c, ok, err) => c.StartPurchase(request, ok, err));
    }

    /// <summary>
    /// Compares the balances and the pairs of item and uses in sequence, so it relies on the
    /// service listing the stacks in the same order both times. Instance ids are not compared.
    /// </summary>
    private static void AssertUnchanged(GetUserInventoryResult before, GetUserInventoryResult after)
    {
        Assert.Equal(before.VirtualCurrency, after.VirtualCurrency);
        Assert.Equal(before.Inventory.Select(i => (i.ItemId, i.RemainingUses)), after.Inventory.Select(i => (i.ItemId, i.RemainingUses)));
    }
}
