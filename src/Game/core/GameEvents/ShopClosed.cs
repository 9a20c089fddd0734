namespace Quorvel.Core.GameEvents;

/// <summary>The shop was hidden.</summary>
public sealed class ShopClosed
{
}
