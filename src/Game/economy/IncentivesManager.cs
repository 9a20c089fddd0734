using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The incentive manager: its "Incentives" table and readiness; its play comes with the economy.</summary>
public sealed class IncentivesManager : TitleDataManager<IncentivesManager, IncentivesDataModel>;
