using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The foods and drinks, "Shop/Food/" + their resource name: a food is its parts on a "plate", a drink a container
/// closed by a "topJar" that comes off when it is drunk. Each stands on its base at the origin, about 0.2 m across.
/// </summary>
public static class FoodModels
{
    /// <summary>The folder of the food models.</summary>
    public const string Folder = "Shop/Food/";

    /// <summary>Name of a food's plate child.</summary>
    public const string PlateName = "plate";

    /// <summary>Name of a drink's lid child.</summary>
    public const string LidName = "topJar";


    // Plate height: everything on a plate starts above it.
    private const float P = 0.016f;

    /// <summary>Every food and drink: resource name, and whether it is a drink.</summary>
    public static readonly (string Name, bool IsDrink)[] All =
    [
        ("Apple", false), ("Banana", false), ("Burger", false), ("Milk", true), ("Water", true), ("Sandwich", false),
        ("Carrot", false), ("Salad", false), ("Pizza", false), ("OrangeJuice", true), ("Soup", false), ("Fries", false),
        ("Smoothie", true), ("Donut", false), ("Rice", false), ("Cereal", false), ("Soda", true), ("IceCream", false),
        ("Sushi", false), ("Pasta", false), ("Yogurt", false), ("Cake", false), ("Steak", false), ("FruitBowl", false),
        ("ProteinShake", true),
    ];

    /// <summary>Registers every food and drink model; each is sketched when first made and shared by its copies.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "Food" };
        Mesh? plate = null;
        foreach (var (name, isDrink) in All)
        {
            (Mesh Body, Mesh? Lid)? food = null;
            world.Resources.RegisterTemplate(Folder + name, root =>
            {
                var (body, lid) = food ??= Sketch(name);
                if (isDrink) root.Tag = Activities.GenerateFood.DrinkingPropTag;
                ItemSketch.Attach(root, name, body, paint);
                if (lid is not null) ItemSketch.Attach(root, LidName, lid, paint);
                if (!isDrink) ItemSketch.Attach(root, PlateName, plate ??= Plate(), paint);
            });
        }
    }

    private static Mesh Plate() => new ItemSketch()
        .Can(new Vector3(0, P * 0.5f, 0), new Vector3(0.22f, P, 0.22f), Palette.Plate)
        .Ring(new Vector3(0, P, 0), new Vector3(0.23f, 0.012f, 0.23f), Palette.PlateRim)
        .Build("Plate");

    // The body of each model and, for drinks and jars, its lid.
    private static (Mesh Body, Mesh? Lid) Sketch(string name)
    {
        var s = new ItemSketch();
        Mesh? lid = null;
        switch (name)
        {
            case "Apple":
                s.Ball(V(0, P + 0.055f, 0), V(0.12f, 0.11f, 0.12f), Palette.AppleRed)
                 .Can(V(0, P + 0.12f, 0), V(0.01f, 0.03f, 0.01f), Palette.WoodDark)
                 .Ball(V(0.022f, P + 0.125f, 0), V(0.04f, 0.01f, 0.022f), Palette.Leaf, V(0, 0, 20));
                break;
            case "Banana":
                // Two curved bananas side by side, each a chain of overlapping balls that thins to its tips.
                foreach (var z in new[] { -0.022f, 0.022f })
                {
                    for (var i = -3; i <= 3; i++)
                    {
                        var a = i * 0.22f;
                        var thick = 0.042f - 0.004f * MathF.Abs(i);
                        s.Ball(V(0.075f * MathF.Sin(a), P + 0.03f + 0.05f * (1 - MathF.Cos(a)), z), V(0.04f, thick, thick), Palette.Banana, V(0, 0, -i * 12.6f));
                    }
                    s.Ball(V(-0.075f * MathF.Sin(0.66f) - 0.012f, P + 0.045f, z), V(0.014f, 0.014f, 0.014f), Palette.Chocolate)
                     .Can(V(0.075f * MathF.Sin(0.66f) + 0.012f, P + 0.05f, z), V(0.012f, 0.03f, 0.012f), Palette.Leaf, V(0, 0, -50));
                }
                break;
            case "Burger":
                s.Can(V(0, P + 0.015f, 0), V(0.15f, 0.03f, 0.15f), Palette.Crust)
                 .Can(V(0, P + 0.04f, 0), V(0.155f, 0.025f, 0.155f), Palette.Meat)
                 .Block(V(0, P + 0.056f, 0), V(0.15f, 0.008f, 0.15f), Palette.Banana, V(0, 45, 0))
                 .Can(V(0, P + 0.064f, 0), V(0.16f, 0.008f, 0.16f), Palette.Leaf)
                 .Can(V(0, P + 0.072f, 0), V(0.13f, 0.008f, 0.13f), Palette.Tomato)
                 .Ball(V(0, P + 0.08f, 0), V(0.155f, 0.085f, 0.155f), Palette.Crust);
                for (var i = 0; i < 5; i++)
                    s.Ball(V(0.04f * MathF.Cos(i * 1.3f), P + 0.115f, 0.04f * MathF.Sin(i * 1.3f)), V(0.01f, 0.006f, 0.006f), Palette.Milk);
                break;
            case "Milk":
                // A carton with a gable top and a screw cap.
                s.Block(V(0, 0.065f, 0), V(0.08f, 0.13f, 0.08f), Palette.Milk)
                 .Block(V(0, 0.06f, 0.0f), V(0.082f, 0.045f, 0.082f), Palette.Sky)
                 .Block(V(0, 0.14f, 0), V(0.056f, 0.056f, 0.08f), Palette.Milk, V(0, 0, 45))
                 .Ball(V(0, 0.062f, -0.042f), V(0.03f, 0.024f, 0.004f), Palette.Milk);
                lid = new ItemSketch().Can(V(0.018f, 0.162f, -0.02f), V(0.024f, 0.014f, 0.024f), Palette.Sky, V(0, 0, -45)).Build("MilkCap");
                break;
            case "Water":
                s.Can(V(0, 0.07f, 0), V(0.075f, 0.14f, 0.075f), Palette.Glass)
                 .Can(V(0, 0.075f, 0), V(0.077f, 0.035f, 0.077f), Palette.White)
                 .Cone(V(0, 0.16f, 0), V(0.07f, 0.04f, 0.07f), Palette.Glass);
                lid = new ItemSketch().Can(V(0, 0.186f, 0), V(0.03f, 0.02f, 0.03f), Palette.Sky).Build("WaterLid");
                break;
            case "Sandwich":
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = side * 0.045f;
                    s.Block(V(x, P + 0.012f, 0), V(0.08f, 0.02f, 0.13f), Palette.Crumb, V(0, side * 15, 0))
                     .Block(V(x, P + 0.028f, 0), V(0.085f, 0.012f, 0.135f), Palette.Leaf, V(0, side * 15, 0))
                     .Block(V(x, P + 0.04f, 0), V(0.078f, 0.012f, 0.125f), Palette.Icing, V(0, side * 15, 0))
                     .Block(V(x, P + 0.056f, 0), V(0.08f, 0.02f, 0.13f), Palette.Crumb, V(0, side * 15, 0));
                }
                break;
            case "Carrot":
                s.Cone(V(0, P + 0.03f, 0.01f), V(0.05f, 0.16f, 0.05f), Palette.Orange, V(90, 0, 0))
                 .Ball(V(0, P + 0.035f, -0.08f), V(0.02f, 0.05f, 0.02f), Palette.Leaf, V(-60, 0, 15))
                 .Ball(V(0, P + 0.035f, -0.08f), V(0.02f, 0.05f, 0.02f), Palette.Leaf, V(-60, 0, -15));
                break;
            case "Salad":
                Bowl(s, Palette.Mint);
                for (var i = 0; i < 7; i++)
                    s.Ball(V(0.04f * MathF.Cos(i * 0.9f), P + 0.07f, 0.04f * MathF.Sin(i * 0.9f)), V(0.05f, 0.03f, 0.05f), Palette.Leaf);
                s.Ball(V(0.02f, P + 0.085f, 0.01f), V(0.025f, 0.025f, 0.025f), Palette.Tomato)
                 .Ball(V(-0.03f, P + 0.082f, -0.02f), V(0.025f, 0.025f, 0.025f), Palette.Tomato)
                 .Ball(V(0.0f, P + 0.08f, -0.035f), V(0.02f, 0.02f, 0.02f), Palette.Banana);
                break;
            case "Pizza":
                s.Can(V(0, P + 0.008f, 0), V(0.19f, 0.016f, 0.19f), Palette.Crust)
                 .Can(V(0, P + 0.017f, 0), V(0.165f, 0.006f, 0.165f), Palette.Tomato)
                 .Can(V(0, P + 0.021f, 0), V(0.15f, 0.005f, 0.15f), Palette.Banana);
                for (var i = 0; i < 6; i++)
                    s.Can(V(0.048f * MathF.Cos(i * 1.05f), P + 0.025f, 0.055f * MathF.Sin(i * 1.05f)), V(0.03f, 0.006f, 0.03f), Palette.AppleRed);
                break;
            case "OrangeJuice":
                s.Can(V(0, 0.06f, 0), V(0.085f, 0.12f, 0.085f), Palette.Orange)
                 .Ring(V(0, 0.12f, 0), V(0.09f, 0.01f, 0.09f), Palette.Glass)
                 .Ball(V(0.045f, 0.125f, 0), V(0.04f, 0.04f, 0.012f), Palette.Banana);
                lid = new ItemSketch().Can(V(0, 0.13f, 0), V(0.09f, 0.012f, 0.09f), Palette.Glass)
                    .Can(V(0.01f, 0.16f, 0), V(0.008f, 0.06f, 0.008f), Palette.Coral, V(0, 0, -12)).Build("JuiceLid");
                break;
            case "Soup":
                Bowl(s, Palette.Butter);
                s.Can(V(0, P + 0.06f, 0), V(0.14f, 0.01f, 0.14f), Palette.Orange)
                 .Ball(V(0.02f, P + 0.066f, 0.02f), V(0.02f, 0.008f, 0.02f), Palette.Leaf)
                 .Ball(V(-0.03f, P + 0.066f, -0.01f), V(0.015f, 0.008f, 0.015f), Palette.Milk);
                break;
            case "Fries":
                for (var i = 0; i < 9; i++)
                    s.Block(V(-0.04f + i * 0.01f, P + 0.1f, (i % 3 - 1) * 0.012f), V(0.012f, 0.09f, 0.012f), Palette.Banana, V(0, 0, (i - 4) * 4));
                s.Block(V(0, P + 0.045f, 0), V(0.1f, 0.09f, 0.06f), Palette.Tomato)
                 .Ball(V(0, P + 0.05f, 0.031f), V(0.035f, 0.035f, 0.004f), Palette.Banana);
                break;
            case "Smoothie":
                s.Can(V(0, 0.06f, 0), V(0.08f, 0.12f, 0.08f), Palette.Icing)
                 .Can(V(0, 0.005f, 0), V(0.084f, 0.01f, 0.084f), Palette.Lilac)
                 .Ball(V(0, 0.122f, 0), V(0.085f, 0.045f, 0.085f), Palette.Milk)
                 .Ball(V(0.018f, 0.145f, 0.01f), V(0.025f, 0.025f, 0.025f), Palette.AppleRed);
                lid = new ItemSketch().Can(V(-0.012f, 0.17f, 0), V(0.009f, 0.09f, 0.009f), Palette.Sky, V(0, 0, 15)).Build("SmoothieStraw");
                break;
            case "Donut":
                s.Ring(V(0, P + 0.022f, 0), V(0.14f, 0.045f, 0.14f), Palette.Crust)
                 .Ring(V(0, P + 0.032f, 0), V(0.13f, 0.035f, 0.13f), Palette.Icing);
                for (var i = 0; i < 8; i++)
                    s.Block(V(0.045f * MathF.Cos(i * 0.8f), P + 0.05f, 0.045f * MathF.Sin(i * 0.8f)), V(0.012f, 0.004f, 0.004f),
                        i % 2 == 0 ? Palette.Sky : Palette.Banana, V(0, i * 40, 0));
                break;
            case "Rice":
                Bowl(s, Palette.Sky);
                s.Ball(V(0, P + 0.065f, 0), V(0.13f, 0.06f, 0.13f), Palette.Rice)
                 .Can(V(0.02f, P + 0.09f, 0), V(0.006f, 0.12f, 0.006f), Palette.WoodDark, V(0, 0, 70))
                 .Can(V(0.02f, P + 0.1f, 0.01f), V(0.006f, 0.12f, 0.006f), Palette.WoodDark, V(0, 10, 66));
                break;
            case "Cereal":
                Bowl(s, Palette.Coral);
                s.Can(V(0, P + 0.058f, 0), V(0.14f, 0.01f, 0.14f), Palette.Milk);
                for (var i = 0; i < 9; i++)
                    s.Ring(V(0.045f * MathF.Cos(i * 0.7f) * (i % 2 == 0 ? 1f : 0.5f), P + 0.066f, 0.045f * MathF.Sin(i * 0.7f)),
                        V(0.025f, 0.008f, 0.025f), i % 3 == 0 ? Palette.Banana : i % 3 == 1 ? Palette.Icing : Palette.Mint);
                break;
            case "Soda":
                s.Can(V(0, 0.065f, 0), V(0.07f, 0.13f, 0.07f), Palette.Coral)
                 .Can(V(0, 0.065f, 0), V(0.072f, 0.04f, 0.072f), Palette.White);
                lid = new ItemSketch().Can(V(0, 0.133f, 0), V(0.062f, 0.008f, 0.062f), Palette.Metal)
                    .Block(V(0.01f, 0.139f, 0), V(0.025f, 0.004f, 0.012f), Palette.Metal).Build("SodaTop");
                break;
            case "IceCream":
                s.Cone(V(0, P + 0.025f, 0), V(0.1f, 0.05f, 0.1f), Palette.Lilac, V(180, 0, 0))
                 .Ball(V(-0.025f, P + 0.07f, 0), V(0.06f, 0.055f, 0.06f), Palette.Icing)
                 .Ball(V(0.025f, P + 0.07f, 0), V(0.06f, 0.055f, 0.06f), Palette.Mint)
                 .Ball(V(0, P + 0.105f, 0), V(0.06f, 0.055f, 0.06f), Palette.Chocolate)
                 .Ball(V(0, P + 0.14f, 0), V(0.02f, 0.02f, 0.02f), Palette.AppleRed);
                break;
            case "Sushi":
                for (var i = -1; i <= 1; i++)
                {
                    var c = V(i * 0.06f, P + 0.02f, 0);
                    s.Can(c, V(0.05f, 0.04f, 0.05f), Palette.Charcoal)
                     .Can(c + V(0, 0.021f, 0), V(0.042f, 0.004f, 0.042f), Palette.Rice)
                     .Can(c + V(0, 0.024f, 0), V(0.018f, 0.004f, 0.018f), Palette.Orange);
                }
                break;
            case "Pasta":
                s.Ball(V(0, P + 0.025f, 0), V(0.16f, 0.05f, 0.16f), Palette.Banana)
                 .Ball(V(0, P + 0.045f, 0), V(0.09f, 0.025f, 0.09f), Palette.Tomato)
                 .Ball(V(0.03f, P + 0.055f, 0.01f), V(0.03f, 0.03f, 0.03f), Palette.Meat)
                 .Ball(V(-0.025f, P + 0.055f, -0.02f), V(0.03f, 0.03f, 0.03f), Palette.Meat)
                 .Ball(V(0, P + 0.065f, 0.03f), V(0.02f, 0.008f, 0.02f), Palette.Leaf);
                break;
            case "Yogurt":
                s.Can(V(0, P + 0.04f, 0), V(0.09f, 0.08f, 0.09f), Palette.Milk)
                 .Can(V(0, P + 0.04f, 0), V(0.092f, 0.03f, 0.092f), Palette.Icing);
                lid = new ItemSketch().Can(V(0, P + 0.085f, 0), V(0.096f, 0.012f, 0.096f), Palette.Icing).Build("YogurtLid");
                break;
            case "Cake":
                s.Can(V(0, P + 0.025f, 0), V(0.17f, 0.05f, 0.17f), Palette.Crumb)
                 .Can(V(0, P + 0.05f, 0), V(0.172f, 0.01f, 0.172f), Palette.Milk)
                 .Can(V(0, P + 0.07f, 0), V(0.17f, 0.04f, 0.17f), Palette.Icing);
                for (var i = 0; i < 6; i++)
                    s.Ball(V(0.065f * MathF.Cos(i * 1.05f), P + 0.095f, 0.065f * MathF.Sin(i * 1.05f)), V(0.025f, 0.02f, 0.025f), Palette.Milk);
                s.Ball(V(0, P + 0.105f, 0), V(0.03f, 0.03f, 0.03f), Palette.AppleRed);
                break;
            case "Steak":
                s.Block(V(-0.015f, P + 0.015f, 0), V(0.13f, 0.03f, 0.09f), Palette.Meat, V(0, 10, 0))
                 .Block(V(-0.015f, P + 0.031f, 0), V(0.09f, 0.004f, 0.01f), Palette.Chocolate, V(0, 40, 0))
                 .Ball(V(0.07f, P + 0.02f, 0.04f), V(0.04f, 0.035f, 0.04f), Palette.Butter)
                 .Ball(V(0.075f, P + 0.018f, -0.03f), V(0.035f, 0.03f, 0.035f), Palette.Butter)
                 .Ball(V(0.02f, P + 0.012f, 0.065f), V(0.03f, 0.02f, 0.02f), Palette.Leaf);
                break;
            case "FruitBowl":
                Bowl(s, Palette.Lilac);
                s.Ball(V(-0.03f, P + 0.08f, 0), V(0.06f, 0.055f, 0.06f), Palette.AppleRed)
                 .Ball(V(0.035f, P + 0.078f, 0.01f), V(0.06f, 0.06f, 0.06f), Palette.Orange)
                 .Ball(V(0, P + 0.078f, -0.04f), V(0.09f, 0.03f, 0.04f), Palette.Banana, V(0, 20, 0));
                for (var i = 0; i < 4; i++)
                    s.Ball(V(0.01f + 0.012f * i, P + 0.09f + 0.004f * (i % 2), 0.04f), V(0.02f, 0.02f, 0.02f), Palette.Lilac);
                break;
            case "ProteinShake":
                s.Can(V(0, 0.075f, 0), V(0.085f, 0.15f, 0.085f), Palette.Lilac)
                 .Can(V(0, 0.07f, 0), V(0.087f, 0.03f, 0.087f), Palette.Charcoal);
                lid = new ItemSketch().Can(V(0, 0.16f, 0), V(0.088f, 0.025f, 0.088f), Palette.Charcoal)
                    .Can(V(0, 0.18f, 0), V(0.025f, 0.02f, 0.025f), Palette.Charcoal).Build("ShakerLid");
                break;
        }
        return (s.Build(name), lid);
    }

    // A round bowl on the plate, open at the top.
    private static void Bowl(ItemSketch s, Color color) =>
        s.Ball(V(0, P + 0.035f, 0), V(0.17f, 0.07f, 0.17f), color)
         .Ring(V(0, P + 0.06f, 0), V(0.17f, 0.015f, 0.17f), Palette.White);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
