using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The achievement manager: its "Achievements" table and readiness; its play comes with the economy.</summary>
public sealed class AchievementManager : TitleDataManager<AchievementManager, AchievementDataModel>;
