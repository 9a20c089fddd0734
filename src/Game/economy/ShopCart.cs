using Quorvel.Backend.Client;

namespace Quorvel.Economy;

/// <summary>
/// The shop's coin cart: buys collect in one waiting cart that goes out as a single purchase once the buying pauses;
/// the coins to spend leave out the waiting cart and every sent cart not yet answered, and an outfit is bought once
/// while it waits, travels or is claimed.
/// </summary>
public sealed class ShopCart
{
    /// <summary>The id of the cart's timer, started again by every buy.</summary>
    public const string PurchaseTimer = "PurchaseCart";

    /// <summary>Seconds after the last buy at which the cart goes out.</summary>
    public const float PurchaseTimeout = 1.5f;

    private readonly Dictionary<string, ItemPurchaseRequest> lines = new(StringComparer.Ordinal);
    private readonly List<string> order = [];
    private readonly HashSet<string> outfitsBeingBought = new(StringComparer.Ordinal);
    private uint price;
    private uint sentPrice;

    /// <summary>The waiting cart's total.</summary>
    public uint Price => price;

    /// <summary>The total of the carts sent and not yet answered.</summary>
    public uint SentPrice => sentPrice;

    /// <summary>True while the waiting cart holds nothing.</summary>
    public bool IsEmpty => order.Count == 0;

    /// <summary>The waiting cart's lines, in the order their items first entered it.</summary>
    public IEnumerable<ItemPurchaseRequest> Items
    {
        get { foreach (var id in order) yield return lines[id]; }
    }

    /// <summary>The coins still to spend of <paramref name="balance"/>: less the waiting and the sent carts, never below 0.</summary>
    public uint AvailableCoins(uint balance)
    {
        var pending = (ulong)price + sentPrice;
        return balance > pending ? (uint)(balance - pending) : 0;
    }

    /// <summary>One more of an item (a new line at quantity 1 the first time); the total grows by the price.</summary>
    public void Add(string itemId, uint itemPrice)
    {
        if (lines.TryGetValue(itemId, out var line)) line.Quantity++;
        else
        {
            lines[itemId] = new ItemPurchaseRequest { ItemId = itemId, Quantity = 1 };
            order.Add(itemId);
        }
        price += itemPrice;
    }

    /// <summary>Empties the waiting cart.</summary>
    public void Reset()
    {
        lines.Clear();
        order.Clear();
        price = 0;
    }

    /// <summary>
    /// Takes the waiting cart out to be sent: its lines, item ids and total; a new cart starts at once, and the total
    /// counts as sent until <see cref="Settle"/>. Null when the cart is empty.
    /// </summary>
    public SentCart? Send()
    {
        if (IsEmpty) return null;
        var sent = new SentCart(new List<ItemPurchaseRequest>(Items), new List<string>(order), price);
        Reset();
        sentPrice += sent.Price;
        return sent;
    }

    /// <summary>A sent cart was answered (bought or refused): its total no longer counts as sent.</summary>
    public void Settle(uint sentCartPrice) => sentPrice = sentPrice > sentCartPrice ? sentPrice - sentCartPrice : 0;

    /// <summary>True while the outfit waits in a cart, travels in a sent one or is being claimed.</summary>
    public bool IsBeingBought(string outfitId) => outfitsBeingBought.Contains(outfitId);

    /// <summary>Marks an outfit as on its way, so it is not bought twice.</summary>
    public void MarkBeingBought(string outfitId) => outfitsBeingBought.Add(outfitId);

    /// <summary>The outfit's purchase is over; true when it was on its way.</summary>
    public bool ReleaseBeingBought(string outfitId) => outfitsBeingBought.Remove(outfitId);
}
