using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The powerup bottles, "Shop/Powerup/" + their resource name: a round potion bottle in the powerup's colour with a
/// label badge, closed by a cork "topJar" that comes off when it is drunk.
/// </summary>
public static class PowerupModels
{
    /// <summary>The folder of the powerup models.</summary>
    public const string Folder = "Shop/Powerup/";

    /// <summary>Every powerup bottle: resource name, potion colour, badge colour.</summary>
    public static readonly (string Name, Color Potion, Color Badge)[] All =
    [
        ("StaminaRefill", Palette.Sky, Palette.Butter),
        ("HungerRefill", Palette.Coral, Palette.Milk),
        ("NoWeightGain", Palette.Mint, Palette.Lilac),
        ("DoubleWeightLoss", Palette.Lilac, Palette.Gold),
    ];

    /// <summary>Registers every powerup bottle; each is sketched when first made and shared by its copies.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "Powerup" };
        Mesh? cork = null;
        foreach (var (name, potion, badge) in All)
        {
            Mesh? bottle = null;
            world.Resources.RegisterTemplate(Folder + name, root =>
            {
                ItemSketch.Attach(root, name, bottle ??= Bottle(name, potion, badge), paint);
                ItemSketch.Attach(root, FoodModels.LidName, cork ??= Cork(), paint);
            });
        }
    }

    private static Mesh Bottle(string name, Color potion, Color badge)
    {
        var s = new ItemSketch()
            .Ball(new Vector3(0, 0.06f, 0), new Vector3(0.12f, 0.12f, 0.12f), potion)
            .Can(new Vector3(0, 0.005f, 0), new Vector3(0.07f, 0.01f, 0.07f), potion)
            .Can(new Vector3(0, 0.13f, 0), new Vector3(0.045f, 0.05f, 0.045f), Palette.Glass)
            .Ring(new Vector3(0, 0.152f, 0), new Vector3(0.055f, 0.012f, 0.055f), Palette.Glass)
            .Ball(new Vector3(-0.025f, 0.085f, -0.045f), new Vector3(0.025f, 0.035f, 0.012f), Palette.White)
            .Can(new Vector3(0, 0.06f, 0.058f), new Vector3(0.05f, 0.008f, 0.05f), badge, new Vector3(90, 0, 0));
        // Each badge carries its kind's sign in the potion's colour.
        var front = new Vector3(0, 0.06f, 0.064f);
        switch (name)
        {
            case "StaminaRefill":
                s.Block(front + new Vector3(0.004f, 0.008f, 0), new Vector3(0.01f, 0.022f, 0.004f), potion, new Vector3(0, 0, -25))
                 .Block(front + new Vector3(-0.004f, -0.008f, 0), new Vector3(0.01f, 0.022f, 0.004f), potion, new Vector3(0, 0, -25));
                break;
            case "HungerRefill":
                s.Ball(front, new Vector3(0.026f, 0.024f, 0.004f), potion)
                 .Block(front + new Vector3(0, 0.016f, 0), new Vector3(0.003f, 0.01f, 0.003f), Palette.Leaf);
                break;
            case "NoWeightGain":
                s.Block(front, new Vector3(0.028f, 0.008f, 0.004f), potion)
                 .Block(front, new Vector3(0.008f, 0.028f, 0.004f), potion, new Vector3(0, 0, 45));
                break;
            case "DoubleWeightLoss":
                s.Cone(front + new Vector3(-0.008f, 0, 0), new Vector3(0.014f, 0.02f, 0.004f), potion, new Vector3(0, 0, 180))
                 .Cone(front + new Vector3(0.008f, 0, 0), new Vector3(0.014f, 0.02f, 0.004f), potion, new Vector3(0, 0, 180));
                break;
        }
        return s.Build(name);
    }

    private static Mesh Cork() => new ItemSketch()
        .Can(new Vector3(0, 0.17f, 0), new Vector3(0.04f, 0.03f, 0.04f), Palette.Wood)
        .Ball(new Vector3(0, 0.186f, 0), new Vector3(0.042f, 0.012f, 0.042f), Palette.WoodDark)
        .Build("Cork");
}
