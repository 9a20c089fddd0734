using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The challenge manager: its "Challenges" table and readiness; its play comes with the economy.</summary>
public sealed class ChallengeManager : TitleDataManager<ChallengeManager, ChallengeDataModel>;
