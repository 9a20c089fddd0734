namespace Quorvel.Core.GameEvents;

/// <summary>The kitchen button of the room bar was pressed.</summary>
public sealed class KitchenButtonEvent
{
}
