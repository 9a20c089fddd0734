namespace Quorvel.Core.GameEvents;

/// <summary>A timed powerup's effect started.</summary>
public sealed class PowerupTemporaryConsumed
{
}
