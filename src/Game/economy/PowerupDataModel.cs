using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One catalogue item of the powerups.</summary>
public sealed class PowerupDataModel : BaseDataModel
{
}
