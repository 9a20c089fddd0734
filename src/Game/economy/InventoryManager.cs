using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.Economy;

/// <summary>
/// The game's mirror of what the player owns on the backend: the coin balance, the stacks of food and powerups, and
/// the outfits, activities and props owned for good. The backend is the owner of record: the manager only files what
/// it sends and asks it to consume uses.
/// </summary>
public sealed class InventoryManager : ComponentSingleton<InventoryManager>, ManagerInterface
{
    /// <summary>The virtual currency of coins.</summary>
    public const string CoinsCurrency = ShopItemDataModel.CoinsCurrency;

    private bool currencyReady;
    private bool itemsReady;

    /// <summary>The balances as the backend last sent them; coins under "CO".</summary>
    public Dictionary<string, int> CurrencyDictionary { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>One stack per owned food or drink, keyed by the food manager's own model, in filing order.</summary>
    public Dictionary<FoodItemDataModel, InventoryEntry> FoodItemsDictionary { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>One stack per owned powerup, keyed by the powerup manager's own model, in filing order.</summary>
    public Dictionary<PowerupDataModel, InventoryEntry> PowerupItemsDictionary { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The owned outfits by item id.</summary>
    public Dictionary<string, WardrobeDataModel> WardrobeItemsDictionary { get; } = new(StringComparer.Ordinal);

    /// <summary>The owned activity props by item id.</summary>
    public Dictionary<string, PropDataModel> PropItemsDictionary { get; } = new(StringComparer.Ordinal);

    /// <summary>The owned activities by item id.</summary>
    public Dictionary<string, ActivityDataModel> ActivityItemsDictionary { get; } = new(StringComparer.Ordinal);

    /// <summary>The coin balance; 0 before any balance arrived, and for a negative one.</summary>
    public uint Coins => CurrencyDictionary.TryGetValue(CoinsCurrency, out var coins) && coins > 0 ? (uint)coins : 0;

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>True once both an item list and a balance have arrived from the backend.</summary>
    public bool Ready() => currencyReady && itemsReady;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>
    /// Rebuilds every container from the backend's item instances, in their order, under the catalogue's models;
    /// items the catalogue does not know are skipped, and a second instance of one item adds to its stack.
    /// </summary>
    public void SetInventory(IReadOnlyList<ItemInstance> instances)
    {
        FoodItemsDictionary.Clear();
        PowerupItemsDictionary.Clear();
        WardrobeItemsDictionary.Clear();
        ActivityItemsDictionary.Clear();
        PropItemsDictionary.Clear();
        foreach (var instance in instances) File(instance);
        itemsReady = true;
        GameEngine.Existing?.EventManager.Raise(new ActivitiesUpdated());
        Log.Info("[InventoryManager] Got items");
    }

    /// <summary>Takes the balances as sent (the whole map), announces the coins, then counts the balance as received.</summary>
    public void SetVirtualCurrencies(IReadOnlyDictionary<string, int> balances)
    {
        CurrencyDictionary = new Dictionary<string, int>(balances, StringComparer.Ordinal);
        GameEngine.Existing?.EventManager.Raise(new ResourcesEvent
        {
            ResourceType = Resource.ResourceType.COINS, CurrentValue = Coins, Amount = 0, HasAnimation = false, Bought = false,
            Source = "InventoryManager.SetVirtualCurrencies",
        });
        currencyReady = true;
        Log.Info("[InventoryManager] Got virtual currencies");
    }

    /// <summary>
    /// Asks the backend to consume uses of a food's stack and returns the uses that will remain (never below 0). The
    /// stack changes when the backend answers; without a stack nothing is sent and 0 is returned.
    /// </summary>
    public int RemoveItemFromInventory(FoodItemDataModel item, int amount) =>
        Consume(FoodItemsDictionary.GetValueOrDefault(item), item.ItemId, amount, OnConsumeFood);

    /// <summary>
    /// Asks the backend to consume uses of a powerup's stack and returns the uses that will remain (never below 0).
    /// The stack changes when the backend answers; without a stack nothing is sent and 0 is returned.
    /// </summary>
    public int RemoveItemFromInventory(PowerupDataModel item, int amount) => RemoveItemFromInventory(item, amount, null);

    /// <summary>
    /// Like <see cref="RemoveItemFromInventory(PowerupDataModel, int)"/>, then tells whether the backend used the
    /// powerup up (false at once when none is held), so its effect follows only a confirmed use.
    /// </summary>
    public int RemoveItemFromInventory(PowerupDataModel item, int amount, Action<bool>? consumed)
    {
        if (item.EPowerupType is PowerupDataModel.EnumPowerupType.HungerRefill or PowerupDataModel.EnumPowerupType.StaminaRefill
            && item.PowerupEffectTime != PowerupDataModel.Unlimited
            && PowerupItemsManager.Existing?.GetPowerupDetails(item.ItemId) is { } catalogued)
            item = catalogued;
        return Consume(PowerupItemsDictionary.GetValueOrDefault(item), item.ItemId, amount, OnConsumePowerup, consumed);
    }

    /// <summary>The uses of the first powerup stack of that kind; 0 when none is held.</summary>
    public int GetPowerupItemAmount(PowerupDataModel.EnumPowerupType kind)
    {
        foreach (var (powerup, entry) in PowerupItemsDictionary)
            if (powerup.EPowerupType == kind) return entry.Amount;
        return 0;
    }

    /// <summary>The powerup of the first stack of that kind, or null.</summary>
    public PowerupDataModel? GetPowerupItem(PowerupDataModel.EnumPowerupType kind)
    {
        foreach (var powerup in PowerupItemsDictionary.Keys)
            if (powerup.EPowerupType == kind) return powerup;
        return null;
    }

    /// <summary>Whether a stamina refill is held.</summary>
    public bool HasBoughtStamina() => GetPowerupItem(PowerupDataModel.EnumPowerupType.StaminaRefill) is not null;

    private void File(ItemInstance instance)
    {
        switch (instance.ItemClass)
        {
            case "FoodItemDataModel":
                if (FoodItemsManager.Existing?.GetFoodDetails(instance.ItemId) is { } food) AddToStack(FoodItemsDictionary, food, instance);
                break;
            case "PowerupDataModel":
                if (PowerupItemsManager.Existing?.GetPowerupDetails(instance.ItemId) is { } powerup) AddToStack(PowerupItemsDictionary, powerup, instance);
                break;
            case "WardrobeDataModel":
                if (WardrobeItemsManager.Existing?.GetWardrobeDetails(instance.ItemId) is { } outfit) WardrobeItemsDictionary[outfit.ItemId] = outfit;
                break;
            case "ActivityDataModel":
                if (ActivityManager.Existing?.GetActivity(instance.ItemId) is { } activity) ActivityItemsDictionary[instance.ItemId] = activity;
                break;
            case "PropDataModel":
                if (ActivityManager.Existing is not { } activities || activities.GetProp(instance.ItemId) is not { } prop) break;
                PropItemsDictionary[instance.ItemId] = prop;
                // The activity keeps the owned prop of the highest level as its current one.
                activities.GetActivity(prop.ActivityId)?.SetCurrentProp(prop);
                break;
        }
    }

    private static void AddToStack<T>(Dictionary<T, InventoryEntry> stacks, T item, ItemInstance instance) where T : notnull
    {
        var uses = instance.RemainingUses ?? 0;
        if (stacks.TryGetValue(item, out var entry)) entry.Amount += uses;
        else stacks[item] = new InventoryEntry { Amount = uses, ItemInstanceId = instance.ItemInstanceId };
    }

    // Sends at most the uses the stack holds, so the backend's count ends where the returned one says.
    private int Consume(InventoryEntry? stack, string itemId, int amount, Action<ConsumeItemResult> onConsumed, Action<bool>? done = null)
    {
        if (stack is null || stack.Amount <= 0 || amount <= 0)
        {
            Log.Warning("[InventoryManager] nothing of {0} to consume", itemId);
            done?.Invoke(false);
            return stack is null ? 0 : Math.Max(0, stack.Amount);
        }
        var expected = Math.Clamp(stack.Amount - amount, 0, stack.Amount);
        if (BackendManager.Existing is not { } backend)
        {
            done?.Invoke(false);
            return expected;
        }
        backend.ConsumeItem(stack.ItemInstanceId, Math.Min(amount, stack.Amount), itemId,
            result =>
            {
                onConsumed(result);
                done?.Invoke(true);
            },
            error =>
            {
                OnConsumeItemError(error);
                done?.Invoke(false);
            });
        return expected;
    }

    private void OnConsumeFood(ConsumeItemResult result)
    {
        if (result.CustomData is string id && FoodItemsManager.Existing?.GetFoodDetails(id) is { } food)
            UpdateStack(FoodItemsDictionary, food, result.RemainingUses);
    }

    private void OnConsumePowerup(ConsumeItemResult result)
    {
        if (result.CustomData is string id && PowerupItemsManager.Existing?.GetPowerupDetails(id) is { } powerup)
            UpdateStack(PowerupItemsDictionary, powerup, result.RemainingUses);
    }

    // A late answer for a stack that a refresh has removed since changes nothing.
    private static void UpdateStack<T>(Dictionary<T, InventoryEntry> stacks, T item, int remaining) where T : notnull
    {
        if (!stacks.TryGetValue(item, out var entry)) return;
        if (remaining <= 0) stacks.Remove(item);
        else entry.Amount = remaining;
    }

    // The caller has already shown the expected count: a refresh puts the true one on screen.
    private void OnConsumeItemError(BackendError error)
    {
        Log.Error("[InventoryManager] got Backend error: {0}", error.Message);
        BackendManager.Existing?.FetchUserInventory(null);
    }
}
