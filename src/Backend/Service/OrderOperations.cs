/*
 * Carries a cart purchase through three requests, with the order's row holding its state between
 * them. Opening checks the cart and stores its lines, unit prices and total with status
 * CreateCart. Paying checks the funds and moves the order to Init, and confirming charges the
 * stored total, grants the items and sets Succeeded. Prices are therefore fixed when the order
 * opens, while what the account can hold is checked again at confirmation.
 */
using System.Text.Json;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Cart purchases: open an order, pay it (status Init), confirm it (charge and grant together).</summary>
internal static class OrderOperations
{
    /// <summary>
    /// Applies to each entry and to the merged line. Both parts of a merge are at most 1000, so
    /// their sum stays within 2000 before it is checked.
    /// </summary>
    private const uint MaxQuantity = 1000;

    /// <summary>
    /// Stored as JSON in the order's row and read back by Find, so renaming a property would stop
    /// stored orders from filling it.
    /// </summary>
    private sealed record Line(string ItemId, uint Quantity, uint UnitPrice);

    public static StartPurchaseResult StartPurchase(RequestContext c, StartPurchaseRequest request)
    {
        var account = c.Account;
        var version = Catalogs.Version(c, request.CatalogVersion);
        var requested = request.Items ?? new List<ItemPurchaseRequest>();
        if (requested.Count == 0) throw new BackendFault(BackendErrorCode.InvalidParams, "The cart is empty.");
        var lines = new List<Line>();
        foreach (var entry in requested)
        {
            if (entry == null || entry.Quantity < 1 || entry.Quantity > MaxQuantity)
                throw new BackendFault(BackendErrorCode.InvalidParams, $"Every line needs a quantity of 1 to {MaxQuantity}.");
            var item = Catalogs.Item(c, version, entry.ItemId);
            var price = Catalogs.Price(item, Wallet.Coins);
            var index = lines.FindIndex(l => l.ItemId == item.ItemId);
            var line = index < 0 ? new Line(item.ItemId, entry.Quantity, price) : lines[index] with { Quantity = lines[index].Quantity + entry.Quantity };
            // Repeated lines of one item merge; the merged line obeys the same bound (and cannot wrap around).
            if (line.Quantity > MaxQuantity)
                throw new BackendFault(BackendErrorCode.InvalidParams, $"\"{item.ItemId}\" is asked for more than {MaxQuantity} times.");
            // Checks the merged quantity, not the entry's: two entries of 1 for the same durable
            // item make 2 and are refused.
            InventoryStore.RefuseUnholdable(c, account, item, line.Quantity);
            Catalogs.RefuseEarlyProp(c, account, item);
            Catalogs.RefuseBelowLevel(c, account, item);
            if (index < 0) lines.Add(line);
            else lines[index] = line;
        }
        // Summed as long so that large lines cannot overflow. The total must still fit a uint,
        // because the payment option and the pay result report it as one.
        var total = lines.Sum(l => (long)l.UnitPrice * l.Quantity);
        if (total > uint.MaxValue) throw new BackendFault(BackendErrorCode.InvalidParams, "The order's total is too large.");
        var orderId = Ids.New();
        c.Execute("INSERT INTO orders (order_id, account_id, catalog_version, status, lines, currency, total, created) VALUES ($order, $id, $catalog, $status, $lines, $currency, $total, $now)",
            ("$order", orderId), ("$id", account), ("$catalog", version), ("$status", (int)TransactionStatus.CreateCart),
            ("$lines", JsonSerializer.Serialize(lines)), ("$currency", Wallet.Coins), ("$total", total), ("$now", c.NowText));
        var result = new StartPurchaseResult
        {
            OrderId = orderId,
            PaymentOptions = { new PaymentOption { Currency = Wallet.Coins, ProviderName = c.Seed.Settings.PaymentProvider, Price = (uint)total } },
            VirtualCurrencyBalances = Wallet.Balances(c, account),
        };
        // Runs over the merged lines, so an item requested twice appears once. The lookup relies
        // on the loop above having resolved each id in this same version. The price dictionary is
        // copied so that the result does not share the seed's.
        foreach (var line in lines)
        {
            var item = c.Seed.FindItem(version, line.ItemId)!;
            result.Contents.Add(new CartItem
            {
                ItemId = item.ItemId, ItemClass = item.ItemClass, DisplayName = item.DisplayName, Quantity = line.Quantity,
                VirtualCurrencyPrices = new Dictionary<string, uint>(item.VirtualCurrencyPrices),
            });
        }
        return result;
    }

    /// <summary>
    /// Repeating the call is harmless: an order already at Init or Succeeded skips the funds check
    /// and is answered with its current status.
    /// </summary>
    public static PayForPurchaseResult PayForPurchase(RequestContext c, PayForPurchaseRequest request)
    {
        var account = c.Account;
        var order = Find(c, account, request.OrderId);
        if (request.Currency != order.Currency || request.ProviderName != c.Seed.Settings.PaymentProvider)
            throw new BackendFault(BackendErrorCode.InvalidPaymentProvider, "The order offers no such payment option.");
        if (order.Status == TransactionStatus.CreateCart)
        {
            // Paying charges nothing yet; a balance that cannot cover the order is refused now, before confirmation.
            Wallet.RequireFunds(c, account, order.Currency, order.Total);
            SetStatus(c, order.Id, TransactionStatus.Init);
            // The record is a snapshot of the row, so it is updated too; otherwise the result
            // would report CreateCart.
            order = order with { Status = TransactionStatus.Init };
        }
        return new PayForPurchaseResult
        {
            OrderId = order.Id, Status = order.Status, PurchaseCurrency = order.Currency, PurchasePrice = (uint)order.Total,
            VirtualCurrency = Wallet.Balances(c, account),
        };
    }

    public static ConfirmPurchaseResult ConfirmPurchase(RequestContext c, ConfirmPurchaseRequest request)
    {
        var account = c.Account;
        var order = Find(c, account, request.OrderId);
        // Only Init passes, which keeps a repeated confirmation from charging and granting twice.
        if (order.Status != TransactionStatus.Init)
            throw new BackendFault(BackendErrorCode.InvalidOrderState, order.Status == TransactionStatus.Succeeded ? "The order is already confirmed." : "The order has not been paid.");
        // Every item is resolved and checked before the charge. The inventory may have changed
        // since the order opened, for example when a durable item in the cart was bought
        // separately.
        var items = order.Lines.Select(l => (Line: l, Item: Catalogs.Item(c, order.CatalogVersion, l.ItemId))).ToList();
        foreach (var (line, item) in items) InventoryStore.RefuseUnholdable(c, account, item, line.Quantity);
        Wallet.Charge(c, account, order.Currency, order.Total);
        var result = new ConfirmPurchaseResult { OrderId = order.Id, PurchaseDate = c.Now };
        // Quantity counts units, not uses: 3 units of an item with 5 uses add 15 to its stack.
        foreach (var (line, item) in items) result.Items.Add(InventoryStore.Grant(c, account, item, line.Quantity, line.UnitPrice, order.Currency));
        SetStatus(c, order.Id, TransactionStatus.Succeeded);
        return result;
    }

    private sealed record Order(string Id, string CatalogVersion, TransactionStatus Status, List<Line> Lines, string Currency, long Total);

    /// <summary>
    /// Matches on the account as well, so another account's order is reported as not found. At most
    /// the first row is read, and lines stored as JSON null become an empty list.
    /// </summary>
    private static Order Find(RequestContext c, string account, string? orderId)
    {
        foreach (var row in c.Query("SELECT order_id, catalog_version, status, lines, currency, total FROM orders WHERE order_id = $order AND account_id = $id",
                     ("$order", orderId), ("$id", account)))
            return new Order(row.GetString(0), row.GetString(1), (TransactionStatus)row.GetInt32(2),
                JsonSerializer.Deserialize<List<Line>>(row.GetString(3)) ?? new List<Line>(), row.GetString(4), row.GetInt64(5));
        throw new BackendFault(BackendErrorCode.OrderNotFound, $"No order \"{orderId}\".");
    }

    /// <summary>
    /// Filters by order id alone; callers pass the id of an order that Find has already matched to
    /// the account.
    /// </summary>
    private static void SetStatus(RequestContext c, string orderId, TransactionStatus status) =>
        c.Execute("UPDATE orders SET status = $status WHERE order_id = $order", ("$status", (int)status), ("$order", orderId));
}
