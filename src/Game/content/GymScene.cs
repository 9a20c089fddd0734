/*
 * Builds a gym room out of primitive boxes, cylinders, balls and a torus, all added through one
 * RoomKit that Build creates and hands to the helpers. Build lays the room shell first, passing
 * Mats to it as the floor-laying callback, then places the markers, the props and the light, and
 * calls Finish last. Positions are offsets from a zero centre, while the room's place in the world
 * reaches the kit only as PlayerPosition. Wall pieces are measured back from RoomShell.BackWall,
 * so a larger subtraction puts a piece further into the room.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Lighting;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The gym: a lavender hall with a soft rubber floor and mats, a long mirror, wall bars, a dumbbell rack, a rolled
/// yoga mat, a bench, and marked spots where the treadmill, jump rope, punching bag, dumbbells and yoga mat go.
/// </summary>
public static class GymScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Gym";

    /// <summary>Where the character stands in the gym.</summary>
    public static readonly Vector3 PlayerPosition = new(4.5f, 0, -3f);

    /// <summary>The activity spots by name, relative to the character's place.</summary>
    public static readonly (string Name, Vector3 Offset)[] ActivitySpots =
    [
        ("TreadmillSpot", Vector3.Zero),
        ("JumpRopeSpot", Vector3.Zero),
        ("BoxingSpot", new Vector3(0, 0, 0.6f)),
        ("DumbbellsSpot", Vector3.Zero),
        ("YogaSpot", Vector3.Zero),
    ];

    /// <summary>Builds the room.</summary>
    public static void Build(World world)
    {
        var c = Vector3.Zero;
        var k = new RoomKit(world, Name, PlayerPosition);
        RoomShell.Build(k, c, Palette.GymWall, new Color(0.78f, 0.76f, 0.94f), Mats, Palette.GymFloor);
        k.Marker(RoomShell.PlayerMarker, c, yaw: 180);
        foreach (var (name, offset) in ActivitySpots) k.Marker(name, c + offset, yaw: 180);

        // The painted activity spot under the character.
        k.Cylinder("Spot", c + new Vector3(0, 0.012f, 0), 0.75f, 0.015f, Palette.Butter, segments: 32);
        // Sits 0.008 higher than the butter disc of equal thickness, so its top is clear of it
        // (0.0275 against 0.0195) and a 0.13 butter ring shows around it.
        k.Cylinder("SpotInner", c + new Vector3(0, 0.02f, 0), 0.62f, 0.015f, Palette.GymMat, segments: 32);

        MirrorWall(k, c);
        WallBars(k, c + new Vector3(1.45f, 0, RoomShell.BackWall - 0.15f));
        DumbbellRack(k, c + new Vector3(-1.3f, 0, 1.45f));
        // The quarter turn about z lays the roll along x; its centre height equals its radius,
        // 0.12, so it rests on the floor.
        k.Cylinder("YogaMatRoll", c + new Vector3(1.2f, 0.12f, 1.55f), 0.12f, 0.62f, Palette.YogaMat, new Vector3(0, 0, 90));
        k.Cylinder("YogaMatRoll2", c + new Vector3(1.2f, 0.35f, 1.6f), 0.12f, 0.62f, Palette.Sky, new Vector3(0, 0, 90));
        k.Box("Poster", c + new Vector3(-1.35f, 2.75f, RoomShell.BackWall - 0.02f), new Vector3(0.6f, 0.7f, 0.02f), Palette.Butter, 0.03f);
        k.Ball("PosterHeart", c + new Vector3(-1.42f, 2.84f, RoomShell.BackWall - 0.04f), new Vector3(0.09f, 0.09f, 0.01f), Palette.Coral);
        k.Ball("PosterHeart", c + new Vector3(-1.28f, 2.84f, RoomShell.BackWall - 0.04f), new Vector3(0.09f, 0.09f, 0.01f), Palette.Coral);
        // A square turned by 45 degrees makes the heart's point below the two balls, which form
        // its lobes; all three share one z in front of the poster.
        k.Box("PosterHeartTip", c + new Vector3(-1.35f, 2.75f, RoomShell.BackWall - 0.04f), new Vector3(0.13f, 0.13f, 0.01f), Palette.Coral, 0f, new Vector3(0, 0, 45));
        k.Box("PosterLine", c + new Vector3(-1.35f, 2.52f, RoomShell.BackWall - 0.035f), new Vector3(0.4f, 0.04f, 0.01f), Palette.White);
        k.Box("Bench", c + new Vector3(-0.4f, 0.4f, RoomShell.BackWall - 0.35f), new Vector3(1.2f, 0.1f, 0.35f), Palette.Coral, 0.04f);
        k.Box("BenchLeg", c + new Vector3(-0.9f, 0.18f, RoomShell.BackWall - 0.35f), new Vector3(0.08f, 0.36f, 0.3f), Palette.Charcoal, 0.02f);
        k.Box("BenchLeg", c + new Vector3(0.1f, 0.18f, RoomShell.BackWall - 0.35f), new Vector3(0.08f, 0.36f, 0.3f), Palette.Charcoal, 0.02f);
        // Stands on the bench: the seat's top is 0.4 + 0.05 = 0.45, and the bottle's base is 0.55
        // - 0.1 = 0.45.
        k.Cylinder("Bottle", c + new Vector3(-0.1f, 0.55f, RoomShell.BackWall - 0.35f), 0.04f, 0.2f, Palette.Sky);
        k.Box("Banner", c + new Vector3(0, 3.05f, RoomShell.BackWall - 0.02f), new Vector3(6.4f, 0.22f, 0.03f), Palette.Coral);
        k.Box("BannerStripe", c + new Vector3(0, 3.05f, RoomShell.BackWall - 0.04f), new Vector3(6.4f, 0.05f, 0.03f), Palette.Butter);

        var sun = k.Light(new Vector3(52, 10, 0), new Color(1f, 0.98f, 0.95f), 0.55f, new Color(0.52f, 0.52f, 0.58f));
        var lighting = k.Root.AddComponent<RoomLighting>();
        lighting.Light = sun;
        // The first colour repeats the last one given to k.Light, so change both together; colour
        // and intensity are read from the sun itself.
        lighting.Add(new LightMapSet("Day", new Color(0.52f, 0.52f, 0.58f), sun.Color, sun.Intensity));
        k.Finish();
    }

    private static void Mats(RoomKit k, Vector3 c)
    {
        // Lays 25 tiles at a 1.02 pitch, each 0.98 wide, which leaves 0.04 gaps. The checker test
        // compares with zero because C# gives a negative remainder for negative odd sums: x = -2,
        // z = -3 gives -1, so that tile takes the floor colour.
        for (var x = -2; x <= 2; x++)
            for (var z = -3; z <= 1; z++)
                k.Box("Mat", c + new Vector3(x * 1.02f, 0.004f, z * 1.02f + 0.3f), new Vector3(0.98f, 0.008f, 0.98f), (x + z) % 2 == 0 ? Palette.GymMat : Palette.GymFloor);
    }

    private static void MirrorWall(RoomKit k, Vector3 c)
    {
        // Shared centre of the mirror's layers. The frame's front is at -0.02 from it, the glass
        // fills -0.02 to -0.03 and the shines start at -0.03, so changing one thickness means
        // moving the layers before it.
        var m = c + new Vector3(-0.45f, 1.55f, RoomShell.BackWall - 0.03f);
        k.Box("MirrorFrame", m, new Vector3(2.5f, 1.5f, 0.04f), Palette.White, 0.02f);
        k.Box("MirrorGlass", m + new Vector3(0, 0, -0.025f), new Vector3(2.38f, 1.38f, 0.01f), Palette.Mirror);
        k.Box("MirrorShine", m + new Vector3(-0.7f, 0.2f, -0.032f), new Vector3(0.08f, 0.9f, 0.004f), Palette.White, 0f, new Vector3(0, 0, -25));
        k.Box("MirrorShine", m + new Vector3(-0.5f, 0.1f, -0.032f), new Vector3(0.04f, 0.7f, 0.004f), Palette.White, 0f, new Vector3(0, 0, -25));
    }

    private static void WallBars(RoomKit k, Vector3 at)
    {
        foreach (var side in new[] { -0.4f, 0.4f })
            k.Box("WallBarPost", at + new Vector3(side, 1.35f, 0), new Vector3(0.08f, 2.7f, 0.1f), Palette.Wood, 0.02f);
        // Rungs rise from 0.2 to 2.54, within the 2.7 posts, and their 0.8 length reaches from one
        // post's centre to the other's.
        for (var i = 0; i < 10; i++)
            k.Cylinder("WallBarRung", at + new Vector3(0, 0.2f + i * 0.26f, 0), 0.022f, 0.8f, Palette.Wood, new Vector3(0, 0, 90), segments: 10);
        k.Add("Rope", MeshFactory.Torus(0.15f, 0.015f, 20, 6), Palette.Coral, at + new Vector3(0, 1.7f, -0.08f), new Vector3(90, 0, 0));
    }

    private static void DumbbellRack(RoomKit k, Vector3 at)
    {
        k.Box("RackFrame", at + new Vector3(0, 0.35f, 0), new Vector3(0.5f, 0.05f, 0.9f), Palette.Charcoal, 0.02f, new Vector3(0, 0, 12));
        k.Box("RackLeg", at + new Vector3(0, 0.17f, -0.4f), new Vector3(0.06f, 0.34f, 0.06f), Palette.Charcoal);
        k.Box("RackLeg", at + new Vector3(0, 0.17f, 0.4f), new Vector3(0.06f, 0.34f, 0.06f), Palette.Charcoal);
        var colors = new[] { Palette.Coral, Palette.Sky, Palette.Butter };
        // The count must match the colours array, which is indexed by i. Dumbbells sit at z -0.28,
        // 0 and 0.28, with weight radii growing from 0.07 to 0.09.
        for (var i = 0; i < 3; i++)
        {
            var z = -0.28f + i * 0.28f;
            var p = at + new Vector3(0, 0.44f, z);
            k.Cylinder("Grip", p, 0.02f, 0.3f, Palette.Metal, new Vector3(0, 0, 90), segments: 8);
            k.Cylinder("Weight", p + new Vector3(-0.15f, 0, 0), 0.07f + i * 0.01f, 0.08f, colors[i], new Vector3(0, 0, 90), segments: 14);
            k.Cylinder("Weight", p + new Vector3(0.15f, 0, 0), 0.07f + i * 0.01f, 0.08f, colors[i], new Vector3(0, 0, 90), segments: 14);
        }
    }
}
