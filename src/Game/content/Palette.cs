using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>The game's one pastel palette: every colour of the character and the rooms comes from here.</summary>
public static class Palette
{
    // Character
    /// <summary>Skin.</summary>
    public static readonly Color Skin = new(1.00f, 0.85f, 0.74f);
    /// <summary>Cheek blush.</summary>
    public static readonly Color Blush = new(1.00f, 0.62f, 0.66f);
    /// <summary>Hair.</summary>
    public static readonly Color Hair = new(0.50f, 0.33f, 0.30f);
    /// <summary>Eyebrows.</summary>
    public static readonly Color Brow = new(0.38f, 0.25f, 0.24f);
    /// <summary>Eye white.</summary>
    public static readonly Color EyeWhite = new(1.00f, 1.00f, 1.00f);
    /// <summary>Pupil.</summary>
    public static readonly Color Pupil = new(0.17f, 0.13f, 0.24f);
    /// <summary>Mouth inside.</summary>
    public static readonly Color Mouth = new(0.52f, 0.16f, 0.24f);
    /// <summary>T-shirt.</summary>
    public static readonly Color Shirt = new(0.52f, 0.84f, 0.76f);
    /// <summary>Shorts.</summary>
    public static readonly Color Shorts = new(0.49f, 0.57f, 0.90f);
    /// <summary>Shoes.</summary>
    public static readonly Color Shoes = new(0.98f, 0.50f, 0.47f);
    /// <summary>Shoe soles and socks.</summary>
    public static readonly Color Sole = new(0.98f, 0.97f, 0.95f);

    // Shared room colours
    /// <summary>Warm wood.</summary>
    public static readonly Color Wood = new(0.88f, 0.70f, 0.52f);
    /// <summary>Darker wood.</summary>
    public static readonly Color WoodDark = new(0.74f, 0.55f, 0.42f);
    /// <summary>Cream paint.</summary>
    public static readonly Color Cream = new(0.99f, 0.95f, 0.86f);
    /// <summary>White trims.</summary>
    public static readonly Color White = new(0.98f, 0.98f, 0.98f);
    /// <summary>Leaf green.</summary>
    public static readonly Color Leaf = new(0.52f, 0.80f, 0.50f);
    /// <summary>Terracotta pots.</summary>
    public static readonly Color Pot = new(0.93f, 0.58f, 0.45f);
    /// <summary>Butter yellow.</summary>
    public static readonly Color Butter = new(1.00f, 0.90f, 0.55f);
    /// <summary>Coral accent.</summary>
    public static readonly Color Coral = new(0.98f, 0.56f, 0.52f);
    /// <summary>Sky blue accent.</summary>
    public static readonly Color Sky = new(0.62f, 0.80f, 0.98f);
    /// <summary>Lilac accent.</summary>
    public static readonly Color Lilac = new(0.78f, 0.68f, 0.94f);
    /// <summary>Soft grey metal.</summary>
    public static readonly Color Metal = new(0.76f, 0.78f, 0.84f);
    /// <summary>Dark grey.</summary>
    public static readonly Color Charcoal = new(0.30f, 0.30f, 0.38f);

    // Bedroom
    /// <summary>Bedroom walls.</summary>
    public static readonly Color BedroomWall = new(1.00f, 0.86f, 0.80f);
    /// <summary>Bedroom floor.</summary>
    public static readonly Color BedroomFloor = new(0.90f, 0.74f, 0.58f);
    /// <summary>Blanket.</summary>
    public static readonly Color Blanket = new(0.60f, 0.76f, 0.98f);
    /// <summary>Curtains.</summary>
    public static readonly Color Curtain = new(0.99f, 0.72f, 0.80f);
    /// <summary>Daylight window pane.</summary>
    public static readonly Color DaySky = new(0.66f, 0.86f, 1.00f);
    /// <summary>Night window pane.</summary>
    public static readonly Color NightSky = new(0.16f, 0.19f, 0.42f);
    /// <summary>Rug.</summary>
    public static readonly Color Rug = new(0.80f, 0.72f, 0.96f);

    // Kitchen
    /// <summary>Kitchen wall tiles.</summary>
    public static readonly Color KitchenWall = new(0.80f, 0.94f, 0.88f);
    /// <summary>Kitchen floor, light squares.</summary>
    public static readonly Color KitchenFloorLight = new(0.99f, 0.96f, 0.90f);
    /// <summary>Kitchen floor, dark squares.</summary>
    public static readonly Color KitchenFloorDark = new(0.93f, 0.80f, 0.74f);
    /// <summary>Kitchen cupboards.</summary>
    public static readonly Color Cupboard = new(0.62f, 0.78f, 0.93f);

    // Gym
    /// <summary>Gym walls.</summary>
    public static readonly Color GymWall = new(0.85f, 0.84f, 0.97f);
    /// <summary>Gym rubber floor.</summary>
    public static readonly Color GymFloor = new(0.60f, 0.64f, 0.80f);
    /// <summary>Gym floor mats.</summary>
    public static readonly Color GymMat = new(0.50f, 0.55f, 0.74f);
    /// <summary>Mirror glass.</summary>
    public static readonly Color Mirror = new(0.80f, 0.92f, 0.99f);
    /// <summary>Yoga mat.</summary>
    public static readonly Color YogaMat = new(0.99f, 0.66f, 0.76f);

    // Food and drinks
    /// <summary>Apple red.</summary>
    public static readonly Color AppleRed = new(0.95f, 0.38f, 0.40f);
    /// <summary>Banana and cheese yellow.</summary>
    public static readonly Color Banana = new(1.00f, 0.88f, 0.42f);
    /// <summary>Bread crust.</summary>
    public static readonly Color Crust = new(0.93f, 0.68f, 0.40f);
    /// <summary>Soft bread inside.</summary>
    public static readonly Color Crumb = new(1.00f, 0.90f, 0.70f);
    /// <summary>Cooked meat.</summary>
    public static readonly Color Meat = new(0.62f, 0.38f, 0.30f);
    /// <summary>Tomato red.</summary>
    public static readonly Color Tomato = new(0.96f, 0.33f, 0.30f);
    /// <summary>Carrot and orange.</summary>
    public static readonly Color Orange = new(1.00f, 0.62f, 0.30f);
    /// <summary>Chocolate.</summary>
    public static readonly Color Chocolate = new(0.55f, 0.36f, 0.30f);
    /// <summary>Strawberry pink icing.</summary>
    public static readonly Color Icing = new(1.00f, 0.66f, 0.78f);
    /// <summary>Milk and cream white.</summary>
    public static readonly Color Milk = new(0.99f, 0.98f, 0.94f);
    /// <summary>Clear glass and water.</summary>
    public static readonly Color Glass = new(0.74f, 0.90f, 0.99f);
    /// <summary>Rice and noodles.</summary>
    public static readonly Color Rice = new(0.99f, 0.96f, 0.86f);
    /// <summary>Plates.</summary>
    public static readonly Color Plate = new(0.97f, 0.97f, 1.00f);
    /// <summary>Plate rims.</summary>
    public static readonly Color PlateRim = new(0.70f, 0.84f, 0.98f);
    /// <summary>Powerup glow gold.</summary>
    public static readonly Color Gold = new(1.00f, 0.80f, 0.30f);
    /// <summary>Mint green.</summary>
    public static readonly Color Mint = new(0.62f, 0.92f, 0.78f);

    // Activity props (their level tiers: plain, sky, mint, coral, gold)
    /// <summary>The plain first-level equipment.</summary>
    public static readonly Color PropPlain = new(0.70f, 0.72f, 0.80f);
    /// <summary>Running belts, grips and rubber.</summary>
    public static readonly Color Rubber = new(0.26f, 0.27f, 0.34f);
}
