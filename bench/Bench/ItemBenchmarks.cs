using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Bench;

/// <summary>
/// The shop items with the shipped catalogue: rebuilding the inventory from an answer that holds every catalogue item
/// (goal: under 1 ms, allocating only its stacks), and a headless frame in which two timed powerups run and are read
/// the way the HUD and the stats read them (goal: no allocation).
/// </summary>
[MemoryDiagnoser]
public class ItemBenchmarks
{
    private World world = null!;
    private InventoryManager inventory = null!;
    private List<ItemInstance> answer = null!;

    /// <summary>Every reader of the powerups a frame may hold, as the HUD's strip and the stats ask them.</summary>
    private sealed class PowerupReader : Component
    {
        public long Sum;

        protected internal override void Update()
        {
            var powerups = PowerupItemsManager.Existing!;
            Sum += powerups.RemainingTimeNoWeightGain + powerups.RemainingTimeDoubleWeightLoss;
            if (powerups.HasNoWeightGain && powerups.HasDoubleWeightLoss && !powerups.HasInfiniteFood && !powerups.HasInfiniteStamina) Sum++;
        }
    }

    /// <summary>Files the catalogue with its managers, starts two timed powerups and runs into steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
        world = new World(time);
        world.MakeCurrent();
        var root = world.CreateObject("Root");
        root.AddComponent<UserDataManager>();
        var foods = root.AddComponent<FoodItemsManager>();
        var powerups = root.AddComponent<PowerupItemsManager>();
        var coins = root.AddComponent<CoinsItemsManager>();
        var outfits = root.AddComponent<WardrobeItemsManager>();
        var activities = root.AddComponent<ActivityManager>();
        inventory = root.AddComponent<InventoryManager>();
        var props = new Dictionary<string, PropDataModel>();
        answer = [];
        foreach (var item in Catalogue())
        {
            switch (item.ItemClass)
            {
                case "FoodItemDataModel": foods.AddCatalogItem(item); break;
                case "PowerupDataModel": powerups.AddCatalogItem(item); break;
                case "CoinsDataModel": coins.AddCatalogItem(item); break;
                case "WardrobeDataModel": outfits.AddCatalogItem(item); break;
                case "ActivityDataModel": activities.AddCatalogItem(item); break;
                case "PropDataModel": props[item.ItemId] = new PropDataModel(item); break;
            }
            answer.Add(new ItemInstance
            {
                ItemId = item.ItemId, ItemClass = item.ItemClass, ItemInstanceId = item.ItemId + "-1",
                RemainingUses = item.UsageCount is { } uses ? (int)uses * 3 : null,
            });
        }
        activities.AddPropItems(props);
        powerups.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 86400);
        powerups.AppyEffect(PowerupDataModel.EnumPowerupType.DoubleWeightLoss, 86400);
        root.AddComponent<PowerupReader>();
        inventory.SetInventory(answer);
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>The inventory rebuilt from an answer with every catalogue item.</summary>
    [Benchmark]
    public void RebuildInventory() => inventory.SetInventory(answer);

    /// <summary>One frame while no weight gain and double weight loss both run and are read.</summary>
    [Benchmark]
    public void FrameWithTwoTimedPowerups() => world.Step(1 / 60f);

    // The shipped catalogue read the way the backend hands it out: custom data as a JSON text.
    private static List<CatalogItem> Catalogue()
    {
        var path = Path.Combine(BackendService.DefaultSeedFolder, "Catalog", "1.4.5.json");
        var items = new List<CatalogItem>();
        foreach (var node in (JsonArray)JsonNode.Parse(File.ReadAllText(path))!)
        {
            var item = new CatalogItem
            {
                ItemId = (string)node!["ItemId"]!, ItemClass = (string)node["ItemClass"]!,
                DisplayName = (string?)node["DisplayName"] ?? "", CustomData = node["CustomData"]?.ToJsonString(),
                UsageCount = node["UsageCount"] is { } uses ? (uint)uses : null,
            };
            if (node["VirtualCurrencyPrices"] is JsonObject prices)
                foreach (var (code, amount) in prices) item.VirtualCurrencyPrices[code] = (uint)amount!;
            if (node["BundledVirtualCurrencies"] is JsonObject bundled)
                foreach (var (code, amount) in bundled) item.BundledVirtualCurrencies[code] = (uint)amount!;
            items.Add(item);
        }
        return items;
    }
}
