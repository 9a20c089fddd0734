using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

// Catalogue, inventory and coin purchases.
public sealed partial class BackendManager
{
    private const string Coins = "CO";

    /// <summary>Fetches the bundle's catalogue, hands its items to their managers by class, then fetches the inventory.</summary>
    public void FetchItemCatalog()
    {
        if (connection is null) return;
        var catalogVersion = BundleVersionRow()?.Catalog;
        Log.Info("[BackendManager] Catalog {0} Fetch Starting", catalogVersion);
        var request = new GetCatalogItemsRequest { CatalogVersion = string.IsNullOrEmpty(catalogVersion) ? null : catalogVersion };
        connection.Client.GetCatalogItems(request, OnCatalogItems, OnCatalogError);
    }

    /// <summary>Fetches the inventory and balances into the inventory manager, then completes with the given values.</summary>
    public void FetchUserInventory(InventoryUpdateCallback? callback, uint coinsReward = 0,
        IReadOnlyList<string>? unlockedItems = null, IReadOnlyList<string>? grantedItems = null)
    {
        if (ClientFor(callback) is not { } client) return;
        client.GetUserInventory(new GetUserInventoryRequest(),
            result =>
            {
                ApplyInventory(result);
                Complete(callback, true, string.Empty, coinsReward, unlockedItems, grantedItems);
            },
            error =>
            {
                Log.Error("[BackendManager] error fetching inventory {0} - {1}", error.CodeName, error.Message);
                Fail(callback, error.Message);
            });
    }

    /// <summary>Buys one catalogue item for coins; completes after the inventory holds the new item and balance.</summary>
    public void PurchaseItem(string itemId, int price, InventoryUpdateCallback? callback)
    {
        if (ClientFor(callback) is not { } client) return;
        var request = new PurchaseItemRequest
        {
            CatalogVersion = BundleVersionRow()?.Catalog,
            ItemId = itemId,
            VirtualCurrency = Coins,
            Price = price,
        };
        client.PurchaseItem(request,
            result =>
            {
                Log.Info("[BackendManager] Purchased Items {0}", result.Items.Count);
                RefreshInventoryAfterPurchase(callback, 0, null, null);
            },
            error =>
            {
                Fail(callback, error.Message);
                Log.Error("[BackendManager] error purchasing items {0} - {1}", error.CodeName, error.Message);
            });
    }

    /// <summary>Buys a whole cart as one order: open it, pay with its first option, confirm, then refresh the inventory.</summary>
    public void StartPurchase(IReadOnlyList<ItemPurchaseRequest> items, InventoryUpdateCallback? callback)
    {
        if (ClientFor(callback) is not { } client) return;
        var request = new StartPurchaseRequest { CatalogVersion = BundleVersionRow()?.Catalog, Items = [.. items] };
        client.StartPurchase(request,
            result =>
            {
                if (result.PaymentOptions.Count == 0)
                {
                    Log.Error("[BackendManager] StartPurchase error {0} - {1}", "NoPaymentOption", result.OrderId);
                    Fail(callback, "NoPaymentOption");
                    return;
                }
                PayForPurchase(result.OrderId, result.PaymentOptions[0], callback);
                Log.Info("[BackendManager] Purchased Items {0}", result.Contents.Count);
            },
            error =>
            {
                Fail(callback, error.Message);
                Log.Error("[BackendManager] StartPurchase error {0} - {1}", error.CodeName, error.Message);
            });
    }

    /// <summary>Pays an opened order with one of its payment options; confirms it when the status is Init.</summary>
    public void PayForPurchase(string orderId, PaymentOption option, InventoryUpdateCallback? callback)
    {
        if (ClientFor(callback) is not { } client) return;
        var request = new PayForPurchaseRequest { OrderId = orderId, Currency = option.Currency, ProviderName = option.ProviderName };
        client.PayForPurchase(request,
            result =>
            {
                if (result.Status != TransactionStatus.Init)
                {
                    var status = result.Status?.ToString() ?? string.Empty;
                    Fail(callback, status);
                    Log.Error("[BackendManager] PayForPurchase error {0}", status);
                    return;
                }
                ConfirmPurchase(orderId, callback);
            },
            error =>
            {
                Fail(callback, error.Message);
                Log.Error("[BackendManager] PayForPurchase error {0} - {1}", error.CodeName, error.Message);
            });
    }

    /// <summary>Confirms a paid order, then refreshes the inventory.</summary>
    public void ConfirmPurchase(string orderId, InventoryUpdateCallback? callback)
    {
        if (ClientFor(callback) is not { } client) return;
        client.ConfirmPurchase(new ConfirmPurchaseRequest { OrderId = orderId },
            result =>
            {
                Log.Info("[BackendManager] confirm purchase {0}", result.OrderId);
                RefreshInventoryAfterPurchase(callback, 0, null, null);
            },
            error =>
            {
                Fail(callback, error.Message);
                Log.Error("[BackendManager] ConfirmPurchase error {0} - {1}", error.CodeName, error.Message);
            });
    }

    /// <summary>
    /// Consumes uses of an owned item instance; the context value comes back on the result. Without a connection the
    /// error callback follows on a later frame.
    /// </summary>
    public void ConsumeItem(string itemInstanceId, int count, object? context, Action<ConsumeItemResult> onSuccess,
        Action<BackendError> onError)
    {
        if (connection is null)
        {
            World.MainThread.Post(() => onError(new BackendError(BackendErrorCode.ServiceUnavailable, "No backend connection.")));
            return;
        }
        var request = new ConsumeItemRequest { ItemInstanceId = itemInstanceId, ConsumeCount = count };
        connection.Client.ConsumeItem(request, onSuccess, onError, context);
    }

    private void OnCatalogItems(GetCatalogItemsResult result)
    {
        var items = result.Catalog;
        Log.Info("[BackendManager] Got {0} catalog items", items.Count);
        items.Sort(static (a, b) => string.Compare(a.ItemClass, b.ItemClass, StringComparison.InvariantCultureIgnoreCase));
        var props = new Dictionary<string, PropDataModel>();
        foreach (var item in items) DispatchCatalogItem(item, props);
        if (props.Count > 0) ActivityManager.Existing?.AddPropItems(props);
        FetchUserInventory((_, _, _, _, _) => catalogDataReady = true);
    }

    // The start-up cannot go on without the catalogue, so its error window offers to fetch it again.
    private void OnCatalogError(BackendError error)
    {
        var description = GenericErrorDescription(error) ?? Localized("$transaction.error.text", error.Message);
        GUI?.ShowError(false, description, Localized("$error.title.text"), Localized("$error.retry.text"), FetchItemCatalog);
        LogError(error);
    }

    private static void DispatchCatalogItem(CatalogItem item, Dictionary<string, PropDataModel> props)
    {
        switch (item.ItemClass)
        {
            case "ActivityDataModel": ActivityManager.Existing?.AddCatalogItem(item); break;
            case "CoinsDataModel": CoinsItemsManager.Existing?.AddCatalogItem(item); break;
            case "FoodItemDataModel": FoodItemsManager.Existing?.AddCatalogItem(item); break;
            case "PowerupDataModel": PowerupItemsManager.Existing?.AddCatalogItem(item); break;
            case "WardrobeDataModel": WardrobeItemsManager.Existing?.AddCatalogItem(item); break;
            case "PropDataModel": props[item.ItemId] = new PropDataModel(item); break;
        }
    }

    // Null, with the callback failed on a later frame, when the world has no backend connection.
    private BackendClient? ClientFor(InventoryUpdateCallback? callback)
    {
        if (connection is null) Fail(callback, "not connected");
        return connection?.Client;
    }

    private static void ApplyInventory(GetUserInventoryResult result)
    {
        var inventory = InventoryManager.Existing;
        if (inventory is null)
        {
            Log.Error("[BackendManager] no InventoryManager in the scene takes the inventory");
            return;
        }
        inventory.SetInventory(result.Inventory);
        inventory.SetVirtualCurrencies(result.VirtualCurrency);
    }

    // A purchase that went through is a success even when the refresh after it fails; the refresh is tried again.
    private void RefreshInventoryAfterPurchase(InventoryUpdateCallback? callback, uint coinsReward,
        IReadOnlyList<string>? unlocked, IReadOnlyList<string>? granted)
    {
        FetchUserInventory((success, message, _, _, _) =>
        {
            Complete(callback, true, string.Empty, coinsReward, unlocked, granted);
            if (success) return;
            Log.Error("[BackendManager] inventory refresh after a purchase failed ({0}); trying again", message);
            FetchUserInventory(null);
        });
    }
}
