using Microsoft.Data.Sqlite;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Owned item instances: one stack per consumable item (uses add up), one instance per durable item.</summary>
internal static class InventoryStore
{
    private const string Table = "items";
    private const string Columns = "instance_id, item_id, item_class, catalog_version, display_name, remaining_uses, purchase_date, unit_price, unit_currency";

    public static List<ItemInstance> List(RequestContext c, string account)
    {
        var items = new List<ItemInstance>();
        foreach (var row in c.Query($"SELECT {Columns} FROM items WHERE account_id = $id ORDER BY rowid", ("$id", account)))
            if (Read(c, row) is { } item) items.Add(item);
        return items;
    }

    public static ItemInstance? FindByItem(RequestContext c, string account, string itemId)
    {
        foreach (var row in c.Query($"SELECT {Columns} FROM items WHERE account_id = $id AND item_id = $item ORDER BY rowid", ("$id", account), ("$item", itemId)))
            if (Read(c, row) is { } item) return item;
        return null;
    }

    public static ItemInstance? FindInstance(RequestContext c, string account, string instanceId)
    {
        foreach (var row in c.Query($"SELECT {Columns} FROM items WHERE account_id = $id AND instance_id = $instance", ("$id", account), ("$instance", instanceId)))
            if (Read(c, row) is { } item) return item;
        return null;
    }

    public static bool Owns(RequestContext c, string account, string itemId) => FindByItem(c, account, itemId) != null;

    /// <summary>
    /// Refuses, before anything is charged, what a purchase could not add: a second durable item, or uses beyond the
    /// largest count a stack holds (they would be paid for and lost).
    /// </summary>
    public static void RefuseUnholdable(RequestContext c, string account, CatalogItem item, uint quantity)
    {
        if (item.UsageCount is uint uses)
        {
            var held = (long)(FindByItem(c, account, item.ItemId)?.RemainingUses ?? 0);
            if (held + (long)uses * quantity > int.MaxValue)
                throw new BackendFault(BackendErrorCode.InvalidParams, $"\"{item.ItemId}\" cannot hold more than {int.MaxValue} uses.");
            return;
        }
        if (quantity > 1) throw new BackendFault(BackendErrorCode.InvalidParams, $"\"{item.ItemId}\" can be owned only once.");
        if (Owns(c, account, item.ItemId)) throw new BackendFault(BackendErrorCode.ItemAlreadyOwned, $"\"{item.ItemId}\" is already owned.");
    }

    /// <summary>
    /// Grants units of an item: a consumable's stack gains its uses; a durable item already owned stays as it is. A
    /// durable item new to the account brings its bundled items with it (an activity its first prop), free.
    /// </summary>
    public static ItemInstance Grant(RequestContext c, string account, CatalogItem item, uint quantity, uint unitPrice, string? currency)
    {
        var granted = GrantOne(c, account, item, quantity, unitPrice, currency, out var isNew);
        if (isNew && item.UsageCount is null) GrantBundled(c, account, item);
        return granted;
    }

    /// <summary>
    /// Grants what the durable items the account owns bundle but it does not own (an activity bought before its
    /// purchase brought its first prop); returns the item ids granted.
    /// </summary>
    public static List<string> GrantMissingBundled(RequestContext c, string account)
    {
        var granted = new List<string>();
        foreach (var owned in List(c, account))
        {
            if (owned.RemainingUses != null || c.Seed.FindItem(owned.CatalogVersion, owned.ItemId) is not { } item) continue;
            granted.AddRange(GrantBundled(c, account, item));
        }
        return granted;
    }

    private static List<string> GrantBundled(RequestContext c, string account, CatalogItem item)
    {
        var granted = new List<string>();
        foreach (var id in item.BundledItems)
        {
            // A consumable lists itself as its own content; only other items are granted with it.
            if (id == item.ItemId || Owns(c, account, id) || c.Seed.FindItem(item.CatalogVersion, id) is not { } bundled) continue;
            GrantOne(c, account, bundled, 1, 0, null, out _);
            granted.Add(id);
        }
        return granted;
    }

    private static ItemInstance GrantOne(RequestContext c, string account, CatalogItem item, uint quantity, uint unitPrice, string? currency, out bool isNew)
    {
        isNew = false;
        var existing = FindByItem(c, account, item.ItemId);
        if (existing != null)
        {
            if (item.UsageCount is uint uses)
            {
                var total = Math.Min(int.MaxValue, (long)(existing.RemainingUses ?? 0) + (long)uses * quantity);
                WriteUses(c, existing.ItemInstanceId, total);
                existing.RemainingUses = (int)total;
            }
            return existing;
        }
        isNew = true;
        var instance = new ItemInstance
        {
            ItemId = item.ItemId,
            ItemInstanceId = Ids.New(),
            ItemClass = item.ItemClass,
            CatalogVersion = item.CatalogVersion,
            DisplayName = item.DisplayName,
            RemainingUses = item.UsageCount is uint n ? (int)Math.Min(int.MaxValue, (long)n * quantity) : null,
            PurchaseDate = c.Now,
            UnitPrice = unitPrice,
            UnitCurrency = currency,
        };
        c.Execute($"INSERT INTO items ({Columns}, account_id) VALUES ($instance, $item, $class, $catalog, $name, $uses, $date, $price, $currency, $account)",
            ("$instance", instance.ItemInstanceId), ("$item", instance.ItemId), ("$class", instance.ItemClass), ("$catalog", instance.CatalogVersion),
            ("$name", instance.DisplayName), ("$uses", instance.RemainingUses), ("$date", c.NowText), ("$price", (long)unitPrice),
            ("$currency", currency), ("$account", account));
        return instance;
    }

    /// <summary>Sets a stack's uses; at 0 the stack is removed.</summary>
    public static void SetRemainingUses(RequestContext c, string instanceId, int remaining)
    {
        if (remaining <= 0) c.Execute("DELETE FROM items WHERE instance_id = $instance", ("$instance", instanceId));
        else WriteUses(c, instanceId, remaining);
    }

    private static void WriteUses(RequestContext c, string instanceId, long uses) =>
        c.Execute("UPDATE items SET remaining_uses = $uses WHERE instance_id = $instance", ("$uses", uses), ("$instance", instanceId));

    // A row with a value out of what an instance holds is clamped; one without its texts is skipped.
    private static ItemInstance? Read(RequestContext c, SqliteDataReader row)
    {
        var name = row.IsDBNull(0) ? "without an instance id" : row.GetValue(0).ToString()!;
        if (StoredColumn.RequiredText(c, row, 0, Table, name) is not { } instanceId
            || StoredColumn.RequiredText(c, row, 1, Table, name) is not { } itemId
            || StoredColumn.RequiredText(c, row, 2, Table, name) is not { } itemClass
            || StoredColumn.RequiredText(c, row, 3, Table, name) is not { } catalogVersion
            || StoredColumn.RequiredText(c, row, 4, Table, name) is not { } displayName)
            return null;
        return new ItemInstance
        {
            ItemInstanceId = instanceId,
            ItemId = itemId,
            ItemClass = itemClass,
            CatalogVersion = catalogVersion,
            DisplayName = displayName,
            RemainingUses = row.IsDBNull(5) ? null : (int)StoredColumn.Integer(c, row, 5, Table, name, 0, int.MaxValue, 0),
            PurchaseDate = StoredColumn.Moment(c, row, 6, Table, name),
            UnitPrice = (uint)StoredColumn.Integer(c, row, 7, Table, name, 0, uint.MaxValue, 0),
            UnitCurrency = row.GetValue(8) as string,
        };
    }
}
