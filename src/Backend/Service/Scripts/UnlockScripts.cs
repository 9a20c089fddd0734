/*
 * Unlocks items and sells props at a discount, working out each price from catalogue entries, seed
 * settings and the stored player level. Both entry methods first go through all ids, refusing the
 * call on the first bad one, and only then charge the wallet once for the sum. After the charge,
 * unlocks are written as read-only user data under UnlockKey, while props are granted to the
 * inventory. UnlockPrice and PropPrice share the per-level idea but treat a player who already has
 * the level differently.
 */
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>"onUnlockItems" and "onPurchaseDiscountedItems": prices always from the seed data, never from the caller.</summary>
internal static class UnlockScripts
{
    public static JsonNode? OnUnlockItems(ScriptRun run)
    {
        var c = run.Context;
        var ids = run.TextList("itemIds");
        var purchased = run.Flag("purchased");
        // The client's figure never sets the price; a difference is only logged when the call is a
        // purchase.
        var expected = run.Whole("coins");
        if (expected < 0) throw ScriptRun.Refuse("\"coins\" cannot be negative.");
        var level = StatisticsStore.PlayerLevel(c, run.Account);
        var fresh = new List<string>();
        long price = 0;
        foreach (var id in ids.Distinct(StringComparer.Ordinal))
        {
            var item = c.Seed.FindItem(c.Seed.DefaultCatalogVersion, id) ?? throw ScriptRun.Refuse($"Item \"{id}\" is not in the catalogue.");
            // An item that is already unlocked adds nothing to the price and keeps its first
            // unlock time, so repeating a call does not charge for it again.
            if (UserDataStore.Get(c, run.Account, true, UnlockKey(id)) != null) continue;
            fresh.Add(id);
            if (purchased) price += UnlockPrice(run, item, level);
            // Without payment only the player's level unlocks; otherwise the flag alone would skip the price.
            else if (Catalogs.PlayerLevel(item) is var needed && needed > level)
                throw ScriptRun.Refuse($"\"{id}\" needs player level {needed}; it can only be unlocked with coins before.");
        }
        if (purchased && price != expected) run.Info($"unlock costs {price} {Wallet.Coins}; the client expected {expected}");
        Wallet.Charge(c, run.Account, Wallet.Coins, price);
        // Each fresh item gets the request's time as its value; the lookup above only asks whether
        // a value exists.
        if (fresh.Count > 0) UserDataStore.WriteReadOnly(c, run.Account, fresh.Select(id => (UnlockKey(id), (string?)c.NowText)).ToArray());
        run.Info($"unlocked {fresh.Count} items for {price} {Wallet.Coins}");
        // UnlockedItems echoes the ids as requested, including repeats and items unlocked earlier,
        // not just the fresh ones.
        return new JsonObject
        {
            ["CurrencyBalance"] = run.CurrencyBalance(),
            ["ReadOnlyData"] = run.DataBlock(true),
            ["UnlockedItems"] = ScriptRun.Ids(ids),
        };
    }

    public static JsonNode? OnPurchaseDiscountedItems(ScriptRun run)
    {
        var c = run.Context;
        var ids = run.TextList("itemIds");
        var clientVersion = run.Text("clientVersion", required: false);
        var reason = run.Text("reason");
        // The reason only has to be on the seed's list; it does not affect the price.
        if (!c.Seed.Settings.DiscountReasons.Contains(reason)) throw ScriptRun.Refuse($"\"{reason}\" is not a discount reason.");
        var catalog = c.Seed.CatalogVersionForClient(clientVersion);
        var level = StatisticsStore.PlayerLevel(c, run.Account);
        var priced = new List<(CatalogItem Item, uint Price)>();
        // Ownership is checked before anything is granted, so a repeated id would pass that check
        // twice and be sold twice without Distinct.
        foreach (var id in ids.Distinct(StringComparer.Ordinal))
        {
            var item = c.Seed.FindItem(catalog, id) ?? throw ScriptRun.Refuse($"Item \"{id}\" is not in catalogue {catalog}.");
            if (item.ItemClass != Catalogs.PropClass) throw ScriptRun.Refuse($"\"{id}\" is not sold at a discount.");
            if (InventoryStore.Owns(c, run.Account, id)) throw ScriptRun.Refuse($"\"{id}\" is already owned.");
            priced.Add((item, PropPrice(run, item, level)));
        }
        // Summed as long, because several uint prices together can exceed the uint range.
        var total = priced.Sum(p => (long)p.Price);
        Wallet.Charge(c, run.Account, Wallet.Coins, total);
        foreach (var (item, price) in priced) InventoryStore.Grant(c, run.Account, item, 1, price, Wallet.Coins);
        run.Info($"sold {priced.Count} props for {total} {Wallet.Coins} at player level {level}");
        return new JsonObject
        {
            ["CurrencyBalance"] = run.CurrencyBalance(),
            ["GrantedItems"] = ScriptRun.GrantedItems(priced.Select(p => p.Item.ItemId)),
        };
    }

    /// <summary>The read-only key that marks an unlocked item.</summary>
    public static string UnlockKey(string itemId) => "Unlocked_" + itemId;

    /// <summary>A food: its type's "CostPerLevel" times the levels still missing; anything else: its coin price.</summary>
    private static uint UnlockPrice(ScriptRun run, CatalogItem item, int playerLevel)
    {
        if (item.ItemClass != Catalogs.FoodClass) return item.VirtualCurrencyPrices.GetValueOrDefault(Wallet.Coins);
        // A food of level 7 for a player at level 4 misses 3 levels, so at 100 coins per level it
        // costs 300. A player at or above the food's level misses 0 and pays nothing.
        var missing = Math.Max(0L, Catalogs.PlayerLevel(item) - (long)playerLevel);
        var perLevel = run.SettingNumber("CostPerLevel", Catalogs.CustomText(item, "FoodType").ToUpperInvariant());
        // The product is computed as long and cut off at the largest uint, so the cast cannot wrap
        // round to a small price.
        return (uint)Math.Min(uint.MaxValue, missing * perLevel);
    }

    /// <summary>A prop: its activity's "CostPerLevel" times the levels still missing, and at least once.</summary>
    private static uint PropPrice(ScriptRun run, CatalogItem prop, int playerLevel)
    {
        var required = Catalogs.PlayerLevel(prop);
        // A prop always costs at least one level's price: at 200 per level, a level 8 prop costs a
        // level 5 player 600, and a player at level 8 or above 200.
        var gap = playerLevel >= required ? 1L : required - playerLevel;
        var perLevel = run.SettingNumber("CostPerLevel", Catalogs.CustomText(prop, "ActivityId"));
        return (uint)Math.Min(uint.MaxValue, gap * perLevel);
    }
}
