/*
 * Serves catalogue and inventory reads, and the buying and using up of single items, for one
 * request. A purchase runs every check first, then charges the wallet, then grants the item.
 * Consumption looks up one owned stack and writes back what is left. All reads and writes go
 * through the request's context, so they share its transaction.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Catalogue, inventory, single-item purchases and consumption.</summary>
internal static class EconomyOperations
{
    public static GetCatalogItemsResult GetCatalogItems(RequestContext c, GetCatalogItemsRequest request)
    {
        var version = Catalogs.Version(c, request.CatalogVersion);
        return new GetCatalogItemsResult { Catalog = c.Seed.Catalogs[version].Select(Catalogs.Copy).ToList() };
    }

    public static GetUserInventoryResult GetUserInventory(RequestContext c, GetUserInventoryRequest request) =>
        new() { Inventory = InventoryStore.List(c, c.Account), VirtualCurrency = Wallet.Balances(c, c.Account) };

    public static PurchaseItemResult PurchaseItem(RequestContext c, PurchaseItemRequest request)
    {
        var account = c.Account;
        var version = Catalogs.Version(c, request.CatalogVersion);
        var item = Catalogs.Item(c, version, request.ItemId);
        // Must come before the cast to uint below, where -1 would turn into 4294967295 and be
        // compared as a price.
        if (request.Price < 0) throw new BackendFault(BackendErrorCode.InvalidParams, "A price cannot be negative.");
        var currency = request.VirtualCurrency ?? "";
        var price = Catalogs.Price(item, currency);
        // The catalogue sets the price; a client that expects another one is refused rather than charged either.
        if (price != (uint)request.Price)
            throw new BackendFault(BackendErrorCode.WrongPrice, $"\"{item.ItemId}\" costs {price} {currency}, not {request.Price}.");
        // Grant leaves an owned durable item as it is and caps a stack at int.MaxValue, so either
        // case has to be refused before the charge.
        InventoryStore.RefuseUnholdable(c, account, item, 1);
        Catalogs.RefuseEarlyProp(c, account, item);
        Catalogs.RefuseBelowLevel(c, account, item);
        Wallet.Charge(c, account, currency, price);
        // For a consumable the result is the whole stack: 3 uses held plus 5 bought returns 8.
        // Bundled items granted along with it are not listed.
        return new PurchaseItemResult { Items = { InventoryStore.Grant(c, account, item, 1, price, currency) } };
    }

    public static ConsumeItemResult ConsumeItem(RequestContext c, ConsumeItemRequest request)
    {
        var account = c.Account;
        if (request.ConsumeCount < 1) throw new BackendFault(BackendErrorCode.InvalidParams, "At least one use must be consumed.");
        // The search is limited to the caller's account, so another account's instance counts as
        // not found.
        var instance = (string.IsNullOrEmpty(request.ItemInstanceId) ? null : InventoryStore.FindInstance(c, account, request.ItemInstanceId))
            ?? throw new BackendFault(BackendErrorCode.ItemNotFound, $"No item instance \"{request.ItemInstanceId}\" is owned.");
        // Null uses mark a durable item, which cannot be consumed.
        if (instance.RemainingUses is not int uses) throw new BackendFault(BackendErrorCode.ItemNotConsumable, $"\"{instance.ItemId}\" has no uses to consume.");
        if (request.ConsumeCount > uses)
            throw new BackendFault(BackendErrorCode.NoRemainingUses, $"\"{instance.ItemId}\" has {uses} uses left, {request.ConsumeCount} asked for.");
        // Never negative after the check above. Consuming 5 of 5 leaves 0, which deletes the row,
        // while the result still reports 0.
        var remaining = uses - request.ConsumeCount;
        InventoryStore.SetRemainingUses(c, instance.ItemInstanceId, remaining);
        return new ConsumeItemResult { ItemInstanceId = instance.ItemInstanceId, RemainingUses = remaining };
    }
}
