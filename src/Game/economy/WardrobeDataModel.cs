using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One catalogue item of the outfits.</summary>
public sealed class WardrobeDataModel : BaseDataModel
{
}
