namespace Quorvel.Core.GameEvents;

/// <summary>The gym button of the room bar was pressed.</summary>
public sealed class GymButtonEvent
{
}
