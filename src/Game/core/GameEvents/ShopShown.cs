namespace Quorvel.Core.GameEvents;

/// <summary>The shop was shown.</summary>
public sealed class ShopShown
{
}
