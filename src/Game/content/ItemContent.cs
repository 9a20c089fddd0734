using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>Registers the shop items' models (foods and drinks, powerup bottles, outfits), the rooms' hand-held models and the gift box.</summary>
public static class ItemContent
{
    /// <summary>Registers every item model in a world.</summary>
    public static void Register(World world)
    {
        FoodModels.Register(world);
        PowerupModels.Register(world);
        CoinModels.Register(world);
        OutfitTemplates.Register(world);
        RoomItemModels.Register(world);
        GiftIncentiveTemplate.Register(world);
    }
}
