/*
 * Builds the kitchen out of coloured primitives through one RoomKit, which the helper methods
 * share and add to. Build lays the shell and floor first, then the markers other code can find by
 * tag, the furniture, and the light, and calls Finish last. Coordinates are relative to the
 * character's spot at zero, with y up from the floor and z growing towards the back wall.
 * Furniture along that wall is placed from RoomShell.BackWall, while the table, the plant and the
 * markers have fixed positions.
 */
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Lighting;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The kitchen: mint tiles, a checked floor, a counter with cupboards, a sink and a kettle, open shelves with jars,
/// the fridge, a round table, and the spots where the character stands and food and drinks are held.
/// </summary>
public static class KitchenScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Kitchen";

    /// <summary>Tag of the character's place in the kitchen.</summary>
    public const string PositionTag = "PositionInkitchen";

    /// <summary>Tag of the place food is held in front of the character.</summary>
    public const string FoodPlacerTag = "FoodPlacer";

    /// <summary>Tag of the place drinks are held.</summary>
    public const string DrinksPlacerTag = "DrinksPlacer";

    /// <summary>Where the character stands.</summary>
    public static readonly Vector3 PlayerPosition = GameStateInit.DefaultPlayerPosition;

    /// <summary>Builds the room.</summary>
    public static void Build(World world)
    {
        var k = new RoomKit(world, Name, PlayerPosition);
        RoomShell.Build(k, Vector3.Zero, Palette.KitchenWall, Palette.Cupboard, CheckedFloor, Palette.KitchenFloorLight);
        k.Marker(RoomShell.PlayerMarker, Vector3.Zero, yaw: 180);
        // The tag is spelled with a small k and the object's name with a capital one, so one can't
        // stand in for the other in a case-sensitive lookup.
        k.Marker("PositionInKitchen", Vector3.Zero, PositionTag, 180);
        // The half turn makes the character face away from the back wall, so negative z is in
        // front: food is held 0.5 ahead at a height of 1.
        k.Marker("FoodPlacer", new Vector3(-0.05f, 1.0f, -0.5f), FoodPlacerTag, 180);
        k.Marker("DrinksPlacer", new Vector3(0.3f, 1.0f, -0.5f), DrinksPlacerTag, 180);

        WallTiles(k);
        Counter(k);
        Shelves(k);
        Fridge(k);
        Table(k);
        // Stands on the worktop, whose top is at 0.93, to the left of the sink. Its depth of 2.0
        // is absolute, so it doesn't follow the counter if RoomShell.BackWall changes.
        BedroomScene.Plant(k, new Vector3(-1.2f, 0.95f, 2.0f) + new Vector3(-0.3f, 0, 0));

        var sun = k.Light(new Vector3(50, -20, 0), new Color(1f, 0.98f, 0.92f), 0.55f, new Color(0.52f, 0.52f, 0.55f));
        var lighting = k.Root.AddComponent<RoomLighting>();
        lighting.Light = sun;
        // Colour and intensity are read back from the sun, but the grey is written out both here
        // and in the k.Light call, so a change must be made in both.
        lighting.Add(new LightMapSet("Day", new Color(0.52f, 0.52f, 0.55f), sun.Color, sun.Intensity));
        k.Finish();
    }

    /// <summary>
    /// Lays only the dark squares, 27 of the 54 cells, and lets the shell's light floor show
    /// through as the others. RoomShell.Build receives this method as a delegate.
    /// </summary>
    private static void CheckedFloor(RoomKit k, Vector3 centre)
    {
        // The test is != 0 rather than == 1 because C# remainders keep the sign: x = -3 and z = -6
        // give -9 % 2 = -1, which is a dark tile. Each tile is 0.004 thick and centred at 0.002,
        // so it rests on the floor with its top just above it.
        for (var x = -3; x < 3; x++)
            for (var z = -6; z < 3; z++)
                if ((x + z) % 2 != 0)
                    k.Box("Tile", centre + new Vector3(x * 0.6f + 0.3f, 0.002f, z * 0.6f + 0.3f), new Vector3(0.6f, 0.004f, 0.6f), Palette.KitchenFloorDark);
    }

    /// <summary>
    /// Draws only the joints between tiles, as thin strips over the wall colour; the tiles
    /// themselves aren't objects.
    /// </summary>
    private static void WallTiles(RoomKit k)
    {
        for (var y = 1.2f; y < 4.2f; y += 0.3f)
            k.Box("Grout", new Vector3(0, y, RoomShell.BackWall - 0.002f), new Vector3(6.4f, 0.015f, 0.004f), Palette.White);
        // These strips reach from 1.15 to 4.05, just past the lowest and highest horizontal joints
        // at 1.2 and 3.9.
        for (var x = -3f; x <= 3f; x += 0.3f)
            k.Box("Grout", new Vector3(x, 2.6f, RoomShell.BackWall - 0.002f), new Vector3(0.015f, 2.9f, 0.004f), Palette.White);
    }

    private static void Counter(RoomKit k)
    {
        // Half the cupboards' depth of 0.6 plus a gap of 0.02 from the wall. The rest of the
        // counter is placed from this centre line.
        var z = RoomShell.BackWall - 0.32f;
        k.Box("Cupboards", new Vector3(-0.6f, 0.45f, z), new Vector3(2.6f, 0.86f, 0.6f), Palette.Cupboard, 0.03f);
        k.Box("Plinth", new Vector3(-0.6f, 0.04f, z + 0.02f), new Vector3(2.55f, 0.08f, 0.55f), Palette.Charcoal);
        for (var i = 0; i < 4; i++)
        {
            // Doors 0.58 wide at steps of 0.66 leave gaps of 0.08 and fill the cupboard front from
            // -1.89 to 0.67.
            var x = -1.6f + i * 0.66f;
            k.Box("Door", new Vector3(x, 0.47f, z - 0.305f), new Vector3(0.58f, 0.7f, 0.02f), new Color(0.7f, 0.84f, 0.96f), 0.02f);
            // Even doors have the knob on the right and odd ones on the left, so neighbours open
            // as pairs: the first two knobs sit at -1.38 and -1.16.
            k.Ball("Knob", new Vector3(x + (i % 2 == 0 ? 0.22f : -0.22f), 0.62f, z - 0.325f), new Vector3(0.025f), Palette.White);
        }
        k.Box("Worktop", new Vector3(-0.6f, 0.9f, z - 0.02f), new Vector3(2.7f, 0.06f, 0.66f), Palette.Cream, 0.02f);
        // A plate rising 0.005 above the worktop, not a hole in it; level tops would flicker.
        k.Box("Sink", new Vector3(-1.05f, 0.925f, z), new Vector3(0.6f, 0.02f, 0.4f), Palette.Metal, 0.03f);
        k.Cylinder("Tap", new Vector3(-1.05f, 1.05f, z + 0.2f), 0.025f, 0.25f, Palette.Metal);
        k.Box("Spout", new Vector3(-1.05f, 1.17f, z + 0.12f), new Vector3(0.04f, 0.04f, 0.18f), Palette.Metal, 0.015f);
        k.Cylinder("Kettle", new Vector3(0.35f, 1.05f, z), 0.13f, 0.24f, Palette.Coral);
        k.Cylinder("KettleLid", new Vector3(0.35f, 1.18f, z), 0.08f, 0.04f, Palette.White);
        k.Box("Board", new Vector3(-0.2f, 0.94f, z - 0.05f), new Vector3(0.4f, 0.03f, 0.28f), Palette.Wood, 0.01f);
        k.Ball("Apple", new Vector3(-0.26f, 1.0f, z - 0.05f), new Vector3(0.055f), Palette.Coral);
        k.Ball("Lemon", new Vector3(-0.12f, 0.99f, z - 0.02f), new Vector3(0.05f, 0.04f, 0.04f), Palette.Butter);
        // Upper cupboards.
        k.Box("WallCupboard", new Vector3(-0.3f, 2.55f, RoomShell.BackWall - 0.2f), new Vector3(1.2f, 0.7f, 0.38f), Palette.Cupboard, 0.03f);
        // The cupboard's front lies 0.39 from the wall, so a door 0.02 thick centred at 0.4 sits
        // flush against it.
        k.Box("WallCupboardDoor", new Vector3(-0.6f, 2.55f, RoomShell.BackWall - 0.4f), new Vector3(0.56f, 0.6f, 0.02f), new Color(0.7f, 0.84f, 0.96f), 0.02f);
        k.Box("WallCupboardDoor", new Vector3(0.0f, 2.55f, RoomShell.BackWall - 0.4f), new Vector3(0.56f, 0.6f, 0.02f), new Color(0.7f, 0.84f, 0.96f), 0.02f);
    }

    private static void Shelves(RoomKit k)
    {
        var colors = new[] { Palette.Coral, Palette.Butter, Palette.Lilac, Palette.Leaf, Palette.Sky };
        foreach (var y in new[] { 1.65f, 2.05f })
        {
            k.Box("OpenShelf", new Vector3(-1.45f, y, RoomShell.BackWall - 0.12f), new Vector3(1.1f, 0.04f, 0.24f), Palette.Wood, 0.01f);
            for (var i = 0; i < 4; i++)
            {
                // Four jars per shelf, with heights of 0.14, 0.18, 0.22 and 0.14. The shelf's top
                // is y + 0.02, and adding h / 2 stands each jar on it.
                var x = -1.85f + i * 0.26f;
                var h = 0.14f + (i % 3) * 0.04f;
                k.Cylinder("Jar", new Vector3(x, y + 0.02f + h / 2, RoomShell.BackWall - 0.12f), 0.07f, h, Palette.White);
                // The shelf height shifts the colours so the two rows differ: 1.65 gives 16 and
                // starts at Butter, 2.05 gives 20 and starts at Coral.
                k.Cylinder("JarLid", new Vector3(x, y + 0.03f + h, RoomShell.BackWall - 0.12f), 0.072f, 0.03f, colors[(i + (int)(y * 10)) % colors.Length]);
                // Centred on the jar's front surface (0.12 + 0.07 = 0.19 from the wall), so half
                // of it bulges out; at the jar's centre the white cylinder would hide it.
                k.Cylinder("JarFill", new Vector3(x, y + 0.02f + h * 0.3f, RoomShell.BackWall - 0.19f), 0.05f, h * 0.5f, colors[(i + 2) % colors.Length]);
            }
        }
    }

    private static void Fridge(RoomKit k)
    {
        // The point on the floor under the fridge's middle; moving it moves the whole fridge. The
        // front face is 0.36 before it, and the details lie just beyond that.
        var f = new Vector3(1.55f, 0, RoomShell.BackWall - 0.4f);
        k.Box("Fridge", f + new Vector3(0, 0.95f, 0), new Vector3(0.85f, 1.9f, 0.72f), Palette.White, 0.08f);
        k.Box("FridgeGap", f + new Vector3(0, 1.25f, -0.365f), new Vector3(0.8f, 0.02f, 0.01f), Palette.Metal);
        k.Box("HandleTop", f + new Vector3(-0.3f, 1.55f, -0.39f), new Vector3(0.04f, 0.3f, 0.04f), Palette.Metal, 0.015f);
        k.Box("HandleBottom", f + new Vector3(-0.3f, 0.95f, -0.39f), new Vector3(0.04f, 0.3f, 0.04f), Palette.Metal, 0.015f);
        k.Ball("Magnet", f + new Vector3(0.15f, 1.6f, -0.37f), new Vector3(0.05f, 0.05f, 0.015f), Palette.Coral);
        k.Box("Note", f + new Vector3(0.12f, 1.45f, -0.368f), new Vector3(0.18f, 0.22f, 0.005f), Palette.Butter);
    }

    private static void Table(RoomKit k)
    {
        // The table's foot on the floor, well to the side of the character at zero. The stool
        // hangs on the same point and moves with it.
        var t = new Vector3(-1.3f, 0, 0.55f);
        k.Cylinder("TableTop", t + new Vector3(0, 0.72f, 0), 0.48f, 0.06f, Palette.Wood, segments: 28);
        // Runs from 0.01 to 0.71, so its ends are buried in the foot and the top and no gap shows.
        k.Cylinder("TableLeg", t + new Vector3(0, 0.36f, 0), 0.06f, 0.7f, Palette.WoodDark);
        k.Cylinder("TableFoot", t + new Vector3(0, 0.02f, 0), 0.25f, 0.04f, Palette.WoodDark);
        k.Cylinder("Bowl", t + new Vector3(0.05f, 0.8f, 0), 0.16f, 0.09f, Palette.Sky);
        k.Ball("Fruit", t + new Vector3(0.0f, 0.87f, 0.02f), new Vector3(0.06f), Palette.Coral);
        k.Ball("Fruit", t + new Vector3(0.1f, 0.87f, -0.03f), new Vector3(0.055f), Palette.Leaf);
        k.Ball("Fruit", t + new Vector3(0.06f, 0.9f, 0.07f), new Vector3(0.05f), Palette.Butter);
        k.Cylinder("Stool", t + new Vector3(0.65f, 0.45f, 0.15f), 0.2f, 0.06f, Palette.Coral);
        k.Cylinder("StoolLeg", t + new Vector3(0.65f, 0.22f, 0.15f), 0.04f, 0.44f, Palette.WoodDark);
    }
}
