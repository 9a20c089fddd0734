using Microsoft.Extensions.Time.Testing;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Items;

/// <summary>
/// A bare world with the root component, user data, the player level, the global settings and the item managers,
/// on a fake clock; catalogue items are made from short JSON texts.
/// </summary>
internal sealed class ItemWorld : IDisposable
{
    private readonly CoreWorld core;

    public ItemWorld(string settings = """[{ "Name": "CostPerLevel", "FAST": 10, "NORMAL": 15, "HEALTHY": 5 }]""")
    {
        Time = new FakeTimeProvider(DateTimeOffset.FromUnixTimeSeconds(100));
        core = new CoreWorld(time: Time);
        World.MakeCurrent();
        Engine = core.AddEngine();
        var root = Engine.SceneObject;
        UserData = root.AddComponent<UserDataManager>();
        root.AddComponent<PlayerManager>();
        root.AddComponent<SettingsGlobalsManager>().SetData(settings);
        Foods = root.AddComponent<FoodItemsManager>();
        Powerups = root.AddComponent<PowerupItemsManager>();
        Coins = root.AddComponent<CoinsItemsManager>();
        Outfits = root.AddComponent<WardrobeItemsManager>();
        Inventory = root.AddComponent<InventoryManager>();
        Engine.EventManager.AddListener<PowerupTemporaryConsumed>(OnTimedRun);
    }

    public FakeTimeProvider Time { get; }

    public World World => core.World;

    public Platform.Storage.PreferenceStore Store => core.Store;

    public GameEngine Engine { get; }

    public UserDataManager UserData { get; }

    public FoodItemsManager Foods { get; }

    public PowerupItemsManager Powerups { get; }

    public CoinsItemsManager Coins { get; }

    public WardrobeItemsManager Outfits { get; }

    public InventoryManager Inventory { get; }

    /// <summary>How many times a timed powerup run was announced.</summary>
    public int TimedRuns { get; private set; }

    /// <summary>Sets the wall clock to a moment in whole seconds since 1970.</summary>
    public void At(long timestamp) => Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(timestamp));

    public void SetLevel(int level) => UserData.SetStatistic("PlayerLevel", level);

    public void SetCoins(int coins) => Inventory.SetVirtualCurrencies(new Dictionary<string, int> { ["CO"] = coins });

    /// <summary>A catalogue item of a class with custom data, a "CO" price and optional contents.</summary>
    public static CatalogItem Item(string id, string itemClass, string customData = "{}", uint price = 0,
        int bundledItems = 0, uint? bundledCoins = null)
    {
        var item = new CatalogItem { ItemId = id, ItemClass = itemClass, DisplayName = id, CustomData = customData };
        if (price > 0) item.VirtualCurrencyPrices["CO"] = price;
        for (var i = 0; i < bundledItems; i++) item.BundledItems.Add(id);
        if (bundledCoins is { } coins) item.BundledVirtualCurrencies["CO"] = coins;
        return item;
    }

    public void Dispose() => core.Dispose();

    private void OnTimedRun(PowerupTemporaryConsumed e) => TimedRuns++;
}
