namespace Quorvel.Core.GameEvents;

/// <summary>The character component first ran.</summary>
public sealed class PlayerCreated
{
}
