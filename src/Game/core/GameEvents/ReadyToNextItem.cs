namespace Quorvel.Core.GameEvents;

/// <summary>The inventory is usable again after an item was eaten or drunk.</summary>
public sealed class ReadyToNextItem
{
}
