/*
 * Runs item operations through the started game and its local backend, from the call on a model or
 * manager to the answer that changes the inventory. The constructor brings the game to the
 * bedroom, after which the static Existing managers can be used. Operations with a callback go
 * through Run, which steps the game until the answer comes; other effects are awaited with
 * RunUntil on the inventory or on counts of log lines. Client state set directly, such as a
 * balance or a stack's id, doesn't reach the backend, and several tests use that difference to
 * provoke a refusal.
 */
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Services;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.Items;

/// <summary>The items against the real start-up and the local backend: unlocks, purchases, eating, the inventory's stacks.</summary>
public sealed class ItemFlowTests : IDisposable
{
    private readonly BackendGame game;

    /// <summary>
    /// Runs before each case, so every test starts from a new account with 200 coins and one apple.
    /// </summary>
    public ItemFlowTests()
    {
        game = BackendGame.Start();
        game.RunToBedroom();
    }

    public void Dispose() => game.Dispose();

    private static InventoryManager Inventory => InventoryManager.Existing!;

    private static StatsManager Stats => StatsManager.Existing!;

    /// <summary>
    /// An unknown id gives null despite the exclamation mark, and the test then fails where the
    /// food is first used.
    /// </summary>
    private static FoodItemDataModel Food(string id) => FoodItemsManager.Existing!.GetFoodDetails(id)!;

    /// <summary>
    /// Starts the operation, then steps the game until the callback has set the outcome. It is
    /// nullable so that a callback that hasn't come differs from one that reported failure; a wait
    /// that runs out fails the test here.
    /// </summary>
    private (bool Success, string Message)? Run(Action<Action<bool, string>> operation)
    {
        (bool, string)? outcome = null;
        operation((ok, message) => outcome = (ok, message));
        Assert.True(game.RunUntil(() => outcome is not null), "no callback");
        return outcome;
    }

    /// <summary>
    /// Counts finished syncs from the log. Read it before an operation and wait for a higher
    /// number, since start-up may already have synced.
    /// </summary>
    private int Syncs => game.Log.Count("[UserDataManager] Finished SyncToServer");

    [Fact]
    public void ANewAccountStartsWithItsItemsAndNoPowerupStandIns()
    {
        Assert.Equal("com.quorvel2.wearable0", Player.Existing!.CurrentWardrobeId);
        Assert.True(WardrobeItemsManager.Existing!.GetWardrobeDetails("com.quorvel2.wearable0")!.Purchased());
        Assert.False(WardrobeItemsManager.Existing.GetWardrobeDetails("com.quorvel2.wearable1")!.Purchased());
        Assert.Equal(1, Inventory.FoodItemsDictionary[Food("com.quorvel2.food_apple")].Amount);
        Assert.Equal(200u, Inventory.Coins);
        // Fails only when a single line holds all three fragments.
        Assert.DoesNotContain(game.Log.All, l => l.Contains("[DefaultBodyServices]") && l.Contains("not built yet") && l.Contains("Powerup"));
        Assert.DoesNotContain(game.Log.All, l => l.Contains("[WardrobeItemsManager] didn't have resource"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EveryItemOfTheCatalogueHasItsNameAndDescriptionInEnglishAndSpanish()
    {
        var models = new List<ShopItemDataModel>();
        models.AddRange(FoodItemsManager.Existing!.itemList);
        models.AddRange(CoinsItemsManager.Existing!.itemList);
        models.AddRange(WardrobeItemsManager.Existing!.itemList);
        var localization = Quorvel.UI.LocalizationManager.Existing!;
        foreach (var language in new[] { "enGB", "esES" })
        {
            localization.LanguageChanged(language);
            foreach (var model in models.Concat(PowerupItemsManager.Existing!.itemList))
            foreach (var key in new[] { model.DisplayName, model.Description })
                Assert.False(localization.GetLocalizedEntry("$" + key).EndsWith("." + language, StringComparison.Ordinal), key + " in " + language);
        }
        // The same models are asked again after each switch, so the name has to follow the current
        // language and not the one at loading.
        localization.LanguageChanged("esES");
        Assert.Equal("Manzana", Food("com.quorvel2.food_apple").LocalizedDisplayName);
        Assert.Equal("Camiseta cómoda", WardrobeItemsManager.Existing.GetWardrobeDetails("com.quorvel2.wearable0")!.LocalizedDisplayName);
        localization.LanguageChanged("enGB");
        Assert.Equal("Apple", Food("com.quorvel2.food_apple").LocalizedDisplayName);
    }

    [Fact]
    public void AnEarlyUnlockIsPaidAndMarkedByTheBackend()
    {
        var salad = Food("com.quorvel2.food_salad"); // level 3, healthy: 2 levels at 10
        Assert.False(salad.Unlocked());
        var syncs = Syncs;

        Assert.Equal((true, ""), Run(done => salad.Unlock(UnlockType.Coins, (ok, m) => done(ok, m))));

        Assert.True(salad.Unlocked());
        // The 20 coins of the early unlock are gone from the starting 200.
        Assert.Equal(180u, Inventory.Coins);
        Assert.True(game.RunUntil(() => Syncs > syncs));
    }

    [Fact]
    public void AnUnlockTheBackendRefusesReportsItsMessageAndStillSyncs()
    {
        var cake = Food("com.quorvel2.food_cake"); // level 12, fast: 220 coins, more than the account holds
        // Raises the balance on the client only, so the local check lets the unlock through. The
        // backend still counts 200 coins against a price of 220 (11 missing levels at 20), so the
        // refusal comes from there.
        Inventory.SetVirtualCurrencies(new Dictionary<string, int> { ["CO"] = 1000 });
        var syncs = Syncs;

        var (success, message) = Run(done => cake.Unlock(UnlockType.Coins, (ok, m) => done(ok, m)))!.Value;

        Assert.False(success);
        Assert.NotEmpty(message);
        Assert.False(cake.Unlocked());
        Assert.True(game.RunUntil(() => Syncs > syncs));
    }

    [Fact]
    public void AnUnlockByWeightHoldsUpToTheItemsWeight()
    {
        // With all three at zero the body has its base weight of 70, exactly the item's limit.
        foreach (var kind in new[] { EnumStatsType.FAT, EnumStatsType.MUSCLE, EnumStatsType.THIN }) Stats.SetResource(kind, 0);
        var light = new FoodItemDataModel(new CatalogItem { ItemId = "light", CustomData = """{ "Weight": 70 }""" });
        Assert.Equal(70f, FitnessManager.Existing!.CurrentWeight);
        Assert.True(light.CanUnlock(UnlockType.Weight));

        Stats.SetResource(EnumStatsType.FAT, 0.025f); // 0.01 kg more
        // The limit is inclusive: 70 passes and 70.01 doesn't.
        Assert.False(light.CanUnlock(UnlockType.Weight));
        Assert.False(light.CanUnlock(UnlockType.None));
    }

    [Fact]
    public void AnOutfitIsBoughtForItsPriceAndThenOwned()
    {
        var sporty = WardrobeItemsManager.Existing!.GetWardrobeDetails("com.quorvel2.wearable1")!;
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(2); // the outfit is sold from level 2

        Assert.Equal((true, ""), Run(done => sporty.Purchase((ok, m) => done(ok, m))));

        Assert.True(sporty.Purchased());
        Assert.Equal(200u - sporty.Coins, Inventory.Coins);
        // Tries a different outfit, not the one just bought, to cover a purchase that is refused
        // with a message.
        var again = Run(done => WardrobeItemsManager.Existing.GetWardrobeDetails("com.quorvel2.wearable4")!.Purchase((ok, m) => done(ok, m)))!.Value;
        Assert.False(again.Success);
        Assert.NotEmpty(again.Message);
    }

    [Fact]
    public void ADiscountedPropIsGrantedOnceAndAlwaysFollowedByASync()
    {
        var prop = ActivityManager.Existing!.GetProp("com.quorvel2.prop_treadmill_2")!;
        var paid = false;
        // Earns the coins through a server script, because the backend checks its own balance;
        // setting the client's currencies wouldn't pay for the prop.
        var reward = game.Backend.NewScriptRequest("onCompleteIncentive", new System.Text.Json.Nodes.JsonObject { ["coins"] = 500, ["reason"] = "Add Reward" });
        game.Backend.Client!.ExecuteServerScript(reward, _ => paid = true, _ => { });
        Assert.True(game.RunUntil(() => paid));
        var syncs = Syncs;

        Assert.Equal((true, ""), Run(done => prop.PurchaseDiscounted("CPL Discount Purchase", (ok, m) => done(ok, m))));
        Assert.True(prop.Purchased());
        Assert.True(game.RunUntil(() => Syncs > syncs));

        var again = Run(done => prop.PurchaseDiscounted("CPL Discount Purchase", (ok, m) => done(ok, m)))!.Value;
        Assert.False(again.Success);
        Assert.NotEmpty(again.Message);
        // Asks for a second sync since the count was taken, as the first belongs to the successful
        // purchase. A refused purchase must sync as well.
        Assert.True(game.RunUntil(() => Syncs > syncs + 1));
    }

    [Fact]
    public void EatingFattensABodyWithFatAndThinsOneWithout()
    {
        var apple = Food("com.quorvel2.food_apple"); // fat 0.1, thin 1, food 10
        var weights = new List<WeightUpdateEvent>();
        Quorvel.Core.GameEngine.Existing!.EventManager.AddListener<WeightUpdateEvent>(
            e => weights.Add(new WeightUpdateEvent { Weight = e.Weight, LbsLost = e.LbsLost })); // payloads are reused
        // Without fat the apple takes its thin value off: 10 - 1 = 9. Fat stays at 0, and food
        // rises from 20 to 30.
        Stats.SetResource(EnumStatsType.FAT, 0);
        Stats.SetResource(EnumStatsType.THIN, 10);
        Stats.SetResource(EnumStatsType.FOOD, 20);

        apple.ApplyEffects(1);
        Assert.Equal(9f, Stats.GetCurrentResource(EnumStatsType.THIN), 3);
        Assert.Equal(0f, Stats.GetCurrentResource(EnumStatsType.FAT));
        Assert.Equal(30f, Stats.GetCurrentResource(EnumStatsType.FOOD), 3);

        // With some fat present the other branch applies: 0.5 + 0.1 = 0.6, and thin stays at the 9
        // left by the first apple.
        Stats.SetResource(EnumStatsType.FAT, 0.5f);
        var before = FitnessManager.Existing!.CurrentWeight;
        apple.ApplyEffects(1);
        Assert.Equal(0.6f, Stats.GetCurrentResource(EnumStatsType.FAT), 3);
        Assert.Equal(9f, Stats.GetCurrentResource(EnumStatsType.THIN), 3);
        var gained = weights[^1];
        Assert.Equal(FitnessManager.Existing.CurrentWeight, gained.Weight);
        // A gain is reported as a negative loss, computed from the weight before minus the weight
        // after, in pounds.
        Assert.True(gained.LbsLost < 0);
        Assert.Equal((before - gained.Weight) * FitnessManager.PoundsPerKilo, gained.LbsLost, 4);
    }

    [Fact]
    public void WhileNoWeightGainRunsEatingOnlyFeeds()
    {
        PowerupItemsManager.Existing!.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 3600);
        Stats.SetResource(EnumStatsType.FAT, 0.5f);
        Stats.SetResource(EnumStatsType.FOOD, 20);
        var weights = new List<WeightUpdateEvent>();
        // The payloads can be stored uncopied here, since the test only checks that none arrive.
        Quorvel.Core.GameEngine.Existing!.EventManager.AddListener<WeightUpdateEvent>(weights.Add);

        // The burger feeds 40, from 20 to 60, while fat must stay where it was.
        Food("com.quorvel2.food_burger").ApplyEffects(1);

        Assert.Equal(0.5f, Stats.GetCurrentResource(EnumStatsType.FAT), 3);
        Assert.Equal(60f, Stats.GetCurrentResource(EnumStatsType.FOOD), 3);
        Assert.Empty(weights);
    }

    [Fact]
    public void AnUnlimitedHungerRefillFillsFoodAndKeepsItFull()
    {
        // Built by hand, not taken from the catalogue, to get an effect time of -1, which the test
        // expects to count as unlimited.
        var refill = new PowerupDataModel(new CatalogItem
        {
            ItemId = "unlimited", ItemClass = "PowerupDataModel", CustomData = """{ "Type": "hungerrefill", "PowerupEffectTime": -1 }""",
        });
        // Starts at a fifth of the maximum, so a full store can only come from the refill.
        Stats.SetResource(EnumStatsType.FOOD, Stats.GetMaxResourceStorage(EnumStatsType.FOOD) * 0.2f);

        refill.ApplyEffects();

        Assert.True(Stats.IsFullResource(EnumStatsType.FOOD));
        Assert.True(PowerupItemsManager.Existing!.HasInfiniteFood);
        Assert.False(PowerupItemsManager.Existing.HasInfiniteStamina);
    }

    [Fact]
    public void TheInventoryFilesTwinsAsOneStackSkipsTheUnknownAndKeepsTheHighestProp()
    {
        var treadmill = ActivityManager.Existing!.GetActivity("com.quorvel2.activity_treadmill")!;
        // The higher treadmill prop comes first, so keeping it can't be the result of the last one
        // winning. The list also holds two apple stacks, a pizza without a number of uses, an
        // unknown id and a known id with an unknown class.
        Inventory.SetInventory(
        [
            Instance("com.quorvel2.prop_treadmill_2", "PropDataModel"),
            Instance("com.quorvel2.prop_treadmill_1", "PropDataModel"),
            Instance("com.quorvel2.food_apple", "FoodItemDataModel", 2, "a"),
            Instance("com.quorvel2.food_apple", "FoodItemDataModel", 3, "b"),
            Instance("com.quorvel2.food_pizza", "FoodItemDataModel", null, "c"),
            Instance("com.quorvel2.mystery", "FoodItemDataModel", 1),
            Instance("com.quorvel2.food_salad", "MysteryDataModel", 1),
            Instance("com.quorvel2.activity_treadmill", "ActivityDataModel"),
        ]);

        Assert.Equal("com.quorvel2.prop_treadmill_2", treadmill.CurrentProp?.ItemId);
        Assert.Equal(2, Inventory.PropItemsDictionary.Count);
        Assert.True(treadmill.Purchased());
        var apple = Inventory.FoodItemsDictionary[Food("com.quorvel2.food_apple")];
        // The twins add up to 2 + 3 = 5 under the instance id of the first.
        Assert.Equal((5, "a"), (apple.Amount, apple.ItemInstanceId));
        // Missing uses count as zero, yet the stack keeps its entry. With the apple that makes two
        // foods, as the mystery item and the salad are skipped.
        Assert.Equal(0, Inventory.FoodItemsDictionary[Food("com.quorvel2.food_pizza")].Amount);
        Assert.Equal(2, Inventory.FoodItemsDictionary.Count);
        Assert.Empty(Inventory.WardrobeItemsDictionary);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ConsumingAllOrMoreOfAStackLeavesNoneAndTheStackGoes(int uses)
    {
        var apple = Food("com.quorvel2.food_apple");

        // The return value is the expected rest, never below zero: for a stack of 1 both 1 and 3
        // uses give 0. The stack itself keeps its amount until the backend answers.
        Assert.Equal(0, Inventory.RemoveItemFromInventory(apple, uses));
        Assert.Equal(1, Inventory.FoodItemsDictionary[apple].Amount);

        Assert.True(game.RunUntil(() => !Inventory.FoodItemsDictionary.ContainsKey(apple)));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ConsumingAPartOfAStackLeavesTheRest()
    {
        var water = Food("com.quorvel2.drink_water");
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(2); // the water is sold from level 2
        Assert.Equal((true, ""), Run(done => water.Purchase((ok, m) => done(ok, m))));
        Assert.Equal((true, ""), Run(done => water.Purchase((ok, m) => done(ok, m))));
        // Buying twice raises one stack to 2 instead of adding a second entry.
        Assert.Equal(2, Inventory.FoodItemsDictionary[water].Amount);
        Assert.Equal(200u - 2 * water.Coins, Inventory.Coins);

        Assert.Equal(1, Inventory.RemoveItemFromInventory(water, 1));
        Assert.True(game.RunUntil(() => Inventory.FoodItemsDictionary[water].Amount == 1));
    }

    [Fact]
    public void ConsumingWithoutAStackSendsNothing()
    {
        var pizza = Food("com.quorvel2.food_pizza");
        var hunger = PowerupItemsManager.Existing!.GetPowerupByType("hungerrefill")!;

        Assert.Equal(0, Inventory.RemoveItemFromInventory(pizza, 1));
        Assert.Equal(0, Inventory.RemoveItemFromInventory(hunger, 1));
        // A request that shouldn't exist can't be waited for, so ten steps give a wrongly sent one
        // time to show up as an error.
        game.Step(10);

        Assert.Equal(0, game.Log.Count("[InventoryManager] got Backend error"));
        Assert.Single(Inventory.FoodItemsDictionary);
    }

    [Fact]
    public void AFailedConsumeRefreshesTheInventory()
    {
        var apple = Food("com.quorvel2.food_apple");
        var stack = Inventory.FoodItemsDictionary[apple];
        var real = stack.ItemInstanceId;
        // An instance id the backend doesn't know makes the consume fail there, after the client
        // has already returned its expected rest of 0.
        stack.ItemInstanceId = "gone";
        var refreshes = game.Log.Count("[InventoryManager] Got items");

        Assert.Equal(0, Inventory.RemoveItemFromInventory(apple, 1));

        Assert.True(game.RunUntil(() => game.Log.Count("[InventoryManager] Got items") > refreshes));
        Assert.True(game.Log.Has("[InventoryManager] got Backend error"));
        // Looks the stack up again, because the refresh has to bring back both the amount and the
        // real instance id.
        Assert.Equal((1, real), (Inventory.FoodItemsDictionary[apple].Amount, Inventory.FoodItemsDictionary[apple].ItemInstanceId));
    }

    [Fact]
    public void ALateConsumeAnswerForAStackThatWentChangesNothing()
    {
        var apple = Food("com.quorvel2.food_apple");
        Inventory.RemoveItemFromInventory(apple, 1);
        Inventory.SetInventory([]); // a refresh lands before the answer

        // Nothing visible marks the late answer, so a fixed number of steps lets it arrive.
        game.Step(30);

        Assert.Empty(Inventory.FoodItemsDictionary);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The default instance id is derived from the item id, so two stacks of one item need explicit
    /// ids to stay distinct.
    /// </summary>
    private static ItemInstance Instance(string id, string itemClass, int? uses = null, string? instanceId = null) => new()
    {
        ItemId = id, ItemClass = itemClass, RemainingUses = uses, ItemInstanceId = instanceId ?? id + "-instance",
    };
}
