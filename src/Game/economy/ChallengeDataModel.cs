using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One row of the "Challenges" table.</summary>
public sealed class ChallengeDataModel : BaseDataModel
{
}
