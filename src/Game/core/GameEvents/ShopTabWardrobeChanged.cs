namespace Quorvel.Core.GameEvents;

/// <summary>The shop switched to its wardrobe tab again.</summary>
public sealed class ShopTabWardrobeChanged
{
}
