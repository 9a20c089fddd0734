using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The render layers of the items the inventory puts on the kitchen table: foods and drinks, and powerups.</summary>
public static class ItemLayers
{
    /// <summary>The layer of plated foods and drinks.</summary>
    public const string FoodItemsName = GameLayers.FoodItems;

    /// <summary>The layer of powerup bottles.</summary>
    public const string PowerupItemsName = GameLayers.PowerupItems;

    /// <summary>The layer index of foods and drinks.</summary>
    public static readonly int FoodItems = Named(FoodItemsName, 17);

    /// <summary>The layer index of powerups.</summary>
    public static readonly int PowerupItems = Named(PowerupItemsName, 18);

    // Names the layer at a free index unless some content already has.
    private static int Named(string name, int preferred)
    {
        var index = Layers.NameToLayer(name);
        if (index >= 0) return index;
        Layers.Define(preferred, name);
        return preferred;
    }
}
