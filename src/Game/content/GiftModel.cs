using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// "Shop/Gift": a pastel wrapped box with a ribbon tied in a bow, about 0.16 units across. The gift popups show it,
/// and a view's model that cannot be loaded stands in as it.
/// </summary>
public static class GiftModel
{
    /// <summary>The model's path.</summary>
    public const string Path = "Shop/Gift";

    /// <summary>Registers the gift box; its mesh is sketched when first made and shared by its copies.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "Gift" };
        Mesh? box = null;
        world.Resources.RegisterTemplate(Path, root => ItemSketch.Attach(root, "GiftBox", box ??= Box(), paint));
    }

    private static Mesh Box()
    {
        var wrap = Palette.Lilac;
        var ribbon = Palette.Coral;
        return new ItemSketch()
            .Block(new Vector3(0, 0.05f, 0), new Vector3(0.14f, 0.1f, 0.14f), wrap)
            .Block(new Vector3(0, 0.108f, 0), new Vector3(0.156f, 0.03f, 0.156f), wrap)
            // The ribbon crosses the box on all four sides and over the lid.
            .Block(new Vector3(0, 0.06f, 0), new Vector3(0.03f, 0.125f, 0.162f), ribbon)
            .Block(new Vector3(0, 0.06f, 0), new Vector3(0.162f, 0.125f, 0.03f), ribbon)
            // The bow: two loops leaning apart and a knot.
            .Ball(new Vector3(-0.03f, 0.14f, 0), new Vector3(0.05f, 0.035f, 0.03f), ribbon, new Vector3(0, 0, 25))
            .Ball(new Vector3(0.03f, 0.14f, 0), new Vector3(0.05f, 0.035f, 0.03f), ribbon, new Vector3(0, 0, -25))
            .Ball(new Vector3(0, 0.135f, 0), new Vector3(0.025f, 0.025f, 0.025f), Palette.Gold)
            .Build("Gift");
    }
}
