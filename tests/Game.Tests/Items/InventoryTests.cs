/*
 * Checks how InventoryManager files item instances under their catalogue models and when it counts
 * as ready. The catalogue is filled before SetInventory, so that each instance finds its model.
 * Readiness takes both halves, the items from SetInventory and the balances from
 * SetVirtualCurrencies.
 */
using Quorvel.Backend.Client;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using static Quorvel.Economy.PowerupDataModel;

namespace Quorvel.Game.Tests.Items;

public sealed class InventoryTests : IDisposable
{
    private readonly ItemWorld items = new();

    public void Dispose() => items.Dispose();

    private InventoryManager Inventory => items.Inventory;

    private static ItemInstance Stack(string id, int uses) =>
        new() { ItemId = id, ItemClass = "PowerupDataModel", ItemInstanceId = id + "-1", RemainingUses = uses };

    [Fact]
    public void PowerupStacksAreFoundByKindInFilingOrder()
    {
        foreach (var (id, type) in new[] { ("a.refill", "staminarefill"), ("b.refill", "staminarefill"), ("c.shield", "noweightgain") })
            items.Powerups.AddCatalogItem(ItemWorld.Item(id, "PowerupDataModel", $$"""{ "Type": "{{type}}" }"""));

        // b.refill comes before a.refill here, against the catalogue order. The expected amount of
        // 4 therefore shows that the first filed stack of a kind is taken, neither the catalogue's
        // first (2) nor the sum (6).
        Inventory.SetInventory([Stack("c.shield", 1), Stack("b.refill", 4), Stack("a.refill", 2)]);

        Assert.Equal(4, Inventory.GetPowerupItemAmount(EnumPowerupType.StaminaRefill));
        Assert.Equal("b.refill", Inventory.GetPowerupItem(EnumPowerupType.StaminaRefill)?.ItemId);
        Assert.True(Inventory.HasBoughtStamina());
        Assert.Equal(0, Inventory.GetPowerupItemAmount(EnumPowerupType.HungerRefill));
        Assert.Null(Inventory.GetPowerupItem(EnumPowerupType.HungerRefill));
        Assert.Same(items.Powerups.GetPowerupDetails("c.shield"), Inventory.PowerupItemsDictionary.Keys.First());
    }

    [Fact]
    public void TheFirstBalanceIsAnnouncedBeforeTheInventoryCountsAsReady()
    {
        var seen = new List<(uint Coins, bool Ready)>();
        // Records readiness at the moment of the event, which a check after the call couldn't
        // tell.
        items.Engine.EventManager.AddListener<ResourcesEvent>(e => seen.Add((e.CurrentValue, Inventory.Ready())));
        Inventory.SetInventory([]);
        Assert.False(Inventory.Ready());

        Inventory.SetVirtualCurrencies(new Dictionary<string, int> { ["CO"] = 120, ["XX"] = 5 });

        Assert.Equal([(120u, false)], seen);
        Assert.True(Inventory.Ready());
        Assert.Equal(5, Inventory.CurrencyDictionary["XX"]);
        // A set without the coin entry reads as zero; the former 120 isn't kept.
        Inventory.SetVirtualCurrencies(new Dictionary<string, int>());
        Assert.Equal(0u, Inventory.Coins);
    }
}
