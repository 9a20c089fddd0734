using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The models the rooms hand to the character: the cheat meal's big hamburger, centred on the hand that holds it,
/// and the kitchen's spoon, whose bowl lies where the spoon foods' bites are put.
/// </summary>
public static class RoomItemModels
{
    /// <summary>Registers the hamburger and the spoon.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "Food" };
        Mesh? burger = null, spoon = null;
        world.Resources.RegisterTemplate(GameStateBedroom.HamburgerResource, root =>
        {
            // The bedroom puts the model's root off the hand; the burger itself sits back on the palm.
            var onHand = Vector3.Transform(-GameStateBedroom.HamburgerPosition / 0.6f,
                Quaternion.Inverse(MathEx.FromEuler(GameStateBedroom.HamburgerEuler)));
            ItemSketch.Attach(root, "Hamburguer", burger ??= Hamburger(), paint, onHand);
        });
        world.Resources.RegisterTemplate(GameStateEatandDrink.SpoonResource, root =>
            ItemSketch.Attach(root, "Spoon", spoon ??= Spoon(), paint));
    }

    // A tall burger, about 0.3 m across in the model, bun to bun.
    private static Mesh Hamburger() => new ItemSketch()
        .Can(new Vector3(0, -0.09f, 0), new Vector3(0.32f, 0.07f, 0.32f), Palette.Crust)
        .Can(new Vector3(0, -0.035f, 0), new Vector3(0.34f, 0.06f, 0.34f), Palette.Meat)
        .Block(new Vector3(0, 0.0f, 0), new Vector3(0.3f, 0.016f, 0.3f), Palette.Banana, new Vector3(0, 45, 0))
        .Can(new Vector3(0, 0.015f, 0), new Vector3(0.35f, 0.016f, 0.35f), Palette.Leaf)
        .Can(new Vector3(0, 0.03f, 0), new Vector3(0.28f, 0.016f, 0.28f), Palette.Tomato)
        .Ball(new Vector3(0, 0.05f, 0), new Vector3(0.33f, 0.17f, 0.33f), Palette.Crust)
        .Ball(new Vector3(0.06f, 0.125f, 0.03f), new Vector3(0.02f, 0.012f, 0.012f), Palette.Milk)
        .Ball(new Vector3(-0.05f, 0.12f, -0.04f), new Vector3(0.02f, 0.012f, 0.012f), Palette.Milk)
        .Ball(new Vector3(-0.02f, 0.13f, 0.06f), new Vector3(0.02f, 0.012f, 0.012f), Palette.Milk)
        .Build("HamburguerCheatMeal");

    // A handle from the grip up to the bowl, which holds the bites at the spoon's bite spot.
    private static Mesh Spoon()
    {
        var bowl = GameStateEatandDrink.OnSpoonPosition;
        var length = bowl.Length();
        var direction = Vector3.Normalize(bowl);
        var tilt = MathF.Atan2(MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z), direction.Y) * 180f / MathF.PI;
        var yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        return new ItemSketch()
            .Can(bowl * 0.45f, new Vector3(0.14f, length * 0.9f, 0.14f), Palette.Metal, new Vector3(tilt, yaw, 0))
            .Ball(bowl, new Vector3(0.55f, 0.18f, 0.45f), Palette.Metal)
            .Build("Spoon");
    }
}
