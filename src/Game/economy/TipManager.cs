using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The tips shown on the splash and loading screen, from the "Tips" table; one drawn at random on request.</summary>
public sealed class TipManager : TitleDataManager<TipManager, TipDataModel>
{
    private readonly Random random = new();

    /// <summary>None with no tips, the only tip with one, else any tip with equal chance (the same may come twice).</summary>
    public TipDataModel? GetRandomTip() => itemList.Count switch
    {
        0 => null,
        1 => itemList[0],
        _ => itemList[random.Next(itemList.Count)],
    };
}
