using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The coin packs of the shop, "Shop/Coins/" + their resource name: a few stacked gold coins, a tall stack with a
/// fallen coin, and an open chest brimming with coins.
/// </summary>
public static class CoinModels
{
    /// <summary>The folder of the coin models.</summary>
    public const string Folder = "Shop/Coins/";

    private static readonly Color Coin = new(1.00f, 0.80f, 0.30f);
    private static readonly Color Rim = new(0.93f, 0.62f, 0.18f);
    private static readonly Color Wood = new(0.72f, 0.45f, 0.28f);

    /// <summary>Registers the three packs; each is sketched when first made and shared by its copies.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "Coins" };
        Register(world, "CoinsSmall", paint, () => Stack(new ItemSketch(), Vector3.Zero, 3).Build("CoinsSmall"));
        Register(world, "CoinsMedium", paint, () =>
        {
            var s = Stack(new ItemSketch(), new Vector3(-0.035f, 0, 0), 6);
            Stack(s, new Vector3(0.045f, 0, 0.01f), 3);
            return s.Can(new Vector3(0.01f, 0.03f, 0.07f), new Vector3(0.06f, 0.012f, 0.06f), Coin, new Vector3(70, 0, 10)).Build("CoinsMedium");
        });
        Register(world, "CoinsLarge", paint, () =>
        {
            var s = new ItemSketch()
                .Block(new Vector3(0, 0.04f, 0), new Vector3(0.2f, 0.08f, 0.13f), Wood)
                .Block(new Vector3(0, 0.082f, 0), new Vector3(0.21f, 0.012f, 0.14f), Rim)
                .Block(new Vector3(0, 0.13f, -0.075f), new Vector3(0.2f, 0.1f, 0.02f), Wood, new Vector3(-20, 0, 0));
            for (var i = 0; i < 5; i++)
                s.Ball(new Vector3(-0.07f + i * 0.035f, 0.09f + (i % 2) * 0.012f, 0.01f), new Vector3(0.05f, 0.03f, 0.05f), Coin);
            return s.Can(new Vector3(0.02f, 0.12f, 0.02f), new Vector3(0.055f, 0.01f, 0.055f), Coin, new Vector3(60, 0, 0)).Build("CoinsLarge");
        });
    }

    private static void Register(World world, string name, Material paint, Func<Mesh> sketch)
    {
        Mesh? mesh = null;
        world.Resources.RegisterTemplate(Folder + name, root => ItemSketch.Attach(root, name, mesh ??= sketch(), paint));
    }

    // Coins lying one on another, each a little off the one below.
    private static ItemSketch Stack(ItemSketch s, Vector3 at, int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            var centre = at + new Vector3(MathF.Sin(i * 1.7f) * 0.004f, 0.008f + i * 0.017f, MathF.Cos(i * 1.3f) * 0.004f);
            s.Can(centre, new Vector3(0.07f, 0.016f, 0.07f), i == coins - 1 ? Coin : Rim);
        }
        return s;
    }
}
