using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One row of the "Incentives" table.</summary>
public sealed class IncentivesDataModel : BaseDataModel
{
}
