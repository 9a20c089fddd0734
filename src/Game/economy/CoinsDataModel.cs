using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One catalogue item of the coin packs.</summary>
public sealed class CoinsDataModel : BaseDataModel
{
}
