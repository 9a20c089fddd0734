using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The coin packs of the catalogue, smallest first.</summary>
public sealed class CoinsItemsManager : CatalogDataManager<CoinsItemsManager, CoinsDataModel>
{
    /// <summary>Sorts the packs by the coins they grant.</summary>
    public override void Initialize() => itemList.Sort(static (a, b) => a.CoinAward.CompareTo(b.CoinAward));

    /// <summary>The smallest pack that grants at least the amount; the largest when none does; null without packs.</summary>
    public CoinsDataModel? GetCoinsByAmount(int amount)
    {
        foreach (var pack in itemList)
            if (amount <= 0 || pack.CoinAward >= (uint)amount) return pack;
        return itemList.Count > 0 ? itemList[^1] : null;
    }

    /// <summary>A new list of at most that many packs, skipping the first offset packs.</summary>
    public List<CoinsDataModel> GetCoinsSubset(int elements, int offset)
    {
        var subset = new List<CoinsDataModel>();
        for (var i = Math.Max(0, offset); i < itemList.Count && subset.Count < elements; i++) subset.Add(itemList[i]);
        return subset;
    }
}
