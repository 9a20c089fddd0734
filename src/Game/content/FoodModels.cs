using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The foods and drinks, "Shop/Food/" + their resource name, built from the rows of <see cref="FoodLooks"/>: a food is
/// its parts on a "plate", a drink a container closed by a "topJar" that comes off when it is drunk. Each stands on its
/// base at the origin, about 0.2 m across.
/// </summary>
public static class FoodModels
{
    /// <summary>The folder of the food models.</summary>
    public const string Folder = "Shop/Food/";

    /// <summary>Name of a food's plate child.</summary>
    public const string PlateName = "plate";

    /// <summary>Name of a drink's lid child.</summary>
    public const string LidName = "topJar";

    private const float P = FoodLooks.P;

    /// <summary>Every food and drink: resource name, and whether it is a drink.</summary>
    public static readonly (string Name, bool IsDrink)[] All = Array.ConvertAll(FoodLooks.All, look => (look.Name, look.IsDrink));

    /// <summary>Registers every food and drink model; each is sketched when first made and shared by its copies.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "Food" };
        Mesh? plate = null;
        foreach (var look in FoodLooks.All)
        {
            (Mesh Body, Mesh? Lid)? food = null;
            world.Resources.RegisterTemplate(Folder + look.Name, root =>
            {
                var (body, lid) = food ??= (Sketch(look.Name, look.Body), look.Lid is { } parts ? Sketch(look.LidMesh ?? LidName, parts) : null);
                if (look.IsDrink) root.Tag = Activities.GenerateFood.DrinkingPropTag;
                ItemSketch.Attach(root, look.Name, body, paint);
                if (lid is not null) ItemSketch.Attach(root, LidName, lid, paint);
                if (!look.IsDrink) ItemSketch.Attach(root, PlateName, plate ??= Plate(), paint);
            });
        }
    }

    private static Mesh Plate() => new ItemSketch()
        .Can(new(0, P * 0.5f, 0), new(0.22f, P, 0.22f), Palette.Plate)
        .Ring(new(0, P, 0), new(0.23f, 0.012f, 0.23f), Palette.PlateRim)
        .Build("Plate");

    private static Mesh Sketch(string name, SketchPart[] parts)
    {
        var sketch = new ItemSketch();
        foreach (var part in parts) sketch.Add(part);
        return sketch.Build(name);
    }
}
