namespace Quorvel.Core.GameEvents;

/// <summary>The item info button was pressed.</summary>
public sealed class ShopItemInfoEvent
{
}
