using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Core.GameEvents;

namespace Quorvel.Economy;

/// <summary>
/// The inventory mirrored from the backend: the item instances and the coin balance. The item stacks and their
/// readers come with the economy; here the start-up's part: taking both from the backend and the ready test.
/// </summary>
public sealed class InventoryManager : ComponentSingleton<InventoryManager>, ManagerInterface
{
    /// <summary>The virtual currency of coins.</summary>
    public const string CoinsCurrency = "CO";

    private bool itemsReceived;
    private bool currenciesReceived;

    /// <summary>The item instances as last received.</summary>
    public IReadOnlyList<ItemInstance> Items { get; private set; } = [];

    /// <summary>The coin balance as last received.</summary>
    public uint Coins { get; private set; }

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>True once both the items and the coin balance have arrived from the backend.</summary>
    public bool Ready() => itemsReceived && currenciesReceived;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Replaces the item instances.</summary>
    public void SetInventory(IReadOnlyList<ItemInstance> items)
    {
        Items = items;
        itemsReceived = true;
    }

    /// <summary>Replaces the balances; the coin balance (never below 0) is announced.</summary>
    public void SetVirtualCurrencies(IReadOnlyDictionary<string, int> balances)
    {
        currenciesReceived = true;
        if (!balances.TryGetValue(CoinsCurrency, out var coins)) return;
        Coins = (uint)Math.Max(0, coins);
        GameEngine.Instance?.EventManager.Raise(new ResourcesEvent
        {
            ResourceType = Resource.ResourceType.COINS, CurrentValue = Coins, Amount = 0,
            Source = "InventoryManager.SetVirtualCurrencies",
        });
    }
}
