namespace Quorvel.Core.GameEvents;

/// <summary>The challenges have been evaluated.</summary>
public sealed class ChallengesEvaluated
{
}
