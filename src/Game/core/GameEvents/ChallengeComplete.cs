using Quorvel.Economy;

namespace Quorvel.Core.GameEvents;

/// <summary>An evaluation found a challenge completed.</summary>
public sealed class ChallengeComplete
{
    /// <summary>The completed challenge.</summary>
    public Challenge.InProgress? ChallengeInfo;
}
