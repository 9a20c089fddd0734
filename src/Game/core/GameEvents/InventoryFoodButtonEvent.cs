namespace Quorvel.Core.GameEvents;

/// <summary>A food was put on the plate from the inventory.</summary>
public sealed class InventoryFoodButtonEvent
{
}
