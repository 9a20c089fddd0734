namespace Quorvel.Core.GameEvents;

/// <summary>An evaluation found a challenge completed; its progress record is added with the challenges.</summary>
public sealed class ChallengeComplete
{
}
