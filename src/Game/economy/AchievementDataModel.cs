using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One row of the "Achievements" table.</summary>
public sealed class AchievementDataModel : BaseDataModel
{
}
