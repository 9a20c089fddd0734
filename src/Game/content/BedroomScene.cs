/*
 * Assembles the room from code, piece by piece, through one RoomKit that Build creates and hands
 * to each private helper. Two helpers return what later steps need: Nightstand gives back the
 * lamp, which carries the sleep anchors' light objects and the lighting components, and Window
 * gives back the pane and the moon, whose materials change between day and night. Build therefore
 * makes the furniture first, then wires the sleep anchors, then the light and its switcher, and
 * calls Finish last. Pieces are tied together by name strings as well as by references, so a
 * rename has to be made on both sides.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Lighting;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The bedroom: a cosy peach room with a wooden floor, a rug, the bed, a nightstand with the lamp and the alarm
/// clock, a window with curtains, a mirror, a shelf and a plant; day and night lighting.
/// </summary>
public static class BedroomScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Bedroom";

    /// <summary>Where the character stands.</summary>
    public static readonly Vector3 PlayerPosition = new(4.5f, 0, -3f);

    // Beside the bed, so that the lying spot (half a metre towards the foot) lies a little towards the bed's foot:
    // from there the sleeper's big head rests on the pillow and its feet stay on the mattress.
    private static readonly Vector3 SleepFinalPosition = new(1.35f + 0.52f - 0.25f, 0, 1.75f);

    /// <summary>Builds the room.</summary>
    public static void Build(World world)
    {
        var k = new RoomKit(world, Name, PlayerPosition);
        // FloorPlanks is passed as a callback: the shell supplies the centre that the seams are
        // laid around.
        RoomShell.Build(k, Vector3.Zero, Palette.BedroomWall, Palette.Cream, FloorPlanks);
        k.Marker(RoomShell.PlayerMarker, Vector3.Zero, yaw: 180);

        // Rug under the character.
        k.Cylinder("Rug", new Vector3(0, 0.012f, 0.1f), 1.05f, 0.02f, Palette.Rug, segments: 32);
        // Raised 0.012 above the outer disc's centre with the same thickness, so its top stands
        // clear of the outer one and the two surfaces don't flicker through each other.
        k.Cylinder("RugInner", new Vector3(0, 0.024f, 0.1f), 0.7f, 0.02f, Palette.Lilac, segments: 32);

        Bed(k);
        var lamp = Nightstand(k);
        var (pane, moon) = Window(k);
        Mirror(k);
        Shelf(k);
        Plant(k, new Vector3(-1.55f, 0, 0.55f));

        // Sleep anchors: where the character stands by the bed and where it walks back to.
        var final = k.Marker("SleepFinalPosition", SleepFinalPosition, yaw: 180);
        // The same spot and yaw as the player marker, so the walk back from the bed ends where the
        // character normally stands.
        var initial = k.Marker("SleepInitialPosition", Vector3.Zero, yaw: 180);
        k.Marker("BedMarker", new Vector3(1.35f, 0, 1.75f));
        // The two FindChild calls below look up names that Nightstand gives the lamp's children,
        // so they have to run after it and use the same strings.
        var anchors = k.Root.AddComponent<SleepActivityPropManager>();
        anchors.FinalPlayerPosition = final.Transform;
        anchors.InitialPlayerPosition = initial.Transform;
        anchors.LightsOn = lamp.FindChild("LightsOn");
        anchors.LightsOff = lamp.FindChild("LightsOff");

        // The colour, the 0.55 and the last colour are written out again in the day sets in
        // Lighting; change them together, or the room's first look will differ from the day look.
        var sun = k.Light(new Vector3(48, 24, 0), new Color(1f, 0.96f, 0.9f), 0.55f, new Color(0.52f, 0.5f, 0.56f));
        Lighting(k, lamp, pane, moon, sun);
        k.Finish();
    }

    private static void FloorPlanks(RoomKit k, Vector3 centre)
    {
        // A step of 0.5 is exact in a float, so x lands on 3 precisely and the loop lays 13 seams,
        // both ends included. Each seam is 0.004 high and centred at 0.002, so it rests on the
        // floor.
        for (var x = -3f; x <= 3f; x += 0.5f)
            k.Box("Seam", centre + new Vector3(x, 0.002f, -1.7f), new Vector3(0.02f, 0.004f, 8.4f), Palette.WoodDark);
    }

    // The bed itself is the sleep activity's prop, brought in by the bedroom; the room keeps only its tap area.
    private static void Bed(RoomKit k)
    {
        // The same point as BedMarker in Build, and SleepFinalPosition is worked out from the same
        // 1.35 and 1.75; moving the bed means changing all three.
        var b = new Vector3(1.35f, 0, 1.75f);
        var bed = k.Interactive("Bed", InteractiveType.BED, b + new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.9f, 1.15f));
        // Parented to the bed's interactive object with no offset and the same size, so the two
        // areas coincide.
        k.Touchable("BedDetector", "Bed", Vector3.Zero, new Vector3(1.8f, 0.9f, 1.15f), bed);
    }

    private static SceneObject Nightstand(RoomKit k)
    {
        // At the bed's head, so the sleeper's view of the room shows the lamp and the clock beside the bed.
        var n = new Vector3(2.66f, 0, 1.95f);
        k.Box("Nightstand", n + new Vector3(0, 0.32f, 0), new Vector3(0.46f, 0.64f, 0.5f), Palette.Wood, 0.04f);
        k.Box("Drawer", n + new Vector3(0, 0.42f, -0.255f), new Vector3(0.38f, 0.2f, 0.02f), Palette.Cream, 0.01f);
        k.Ball("Knob", n + new Vector3(0, 0.42f, -0.275f), new Vector3(0.025f), Palette.Coral);

        // The lamp (tap: lights on or off) keeps its own shade so it can glow.
        var lamp = k.Interactive("Lamp", InteractiveType.LIGHTS, n + new Vector3(0.07f, 0.95f, 0.05f), new Vector3(0.4f, 0.7f, 0.4f));
        k.Cylinder("LampBase", n + new Vector3(0.07f, 0.68f, 0.05f), 0.11f, 0.07f, Palette.Coral);
        k.Cylinder("LampStem", n + new Vector3(0.07f, 0.85f, 0.05f), 0.02f, 0.3f, Palette.White);
        // The two shades are the same cone at the same place under sibling objects, so activating
        // one and deactivating the other changes the lamp's look without moving it. The off shade
        // starts inactive, so the room opens with the lamp lit.
        var on = lamp.CreateChild("LightsOn");
        k.Add("LampShade", MeshFactory.Cone(0.2f, 0.26f, 20), Palette.Butter, new Vector3(0, 0.1f, 0), parent: on, glow: true);
        var off = lamp.CreateChild("LightsOff");
        k.Add("LampShadeOff", MeshFactory.Cone(0.2f, 0.26f, 20), new Color(0.85f, 0.8f, 0.62f), new Vector3(0, 0.1f, 0), parent: off);
        off.SetActive(false);

        // The alarm clock.
        var clock = k.Interactive("Clock", InteractiveType.CLOCK, n + new Vector3(-0.11f, 0.8f, -0.13f), new Vector3(0.24f, 0.3f, 0.2f));
        // The case, face, hands, bells and feet all hang under this object, so the ring clip turns
        // the whole clock by rotating this one child. The clip finds it by the name "ClockBody".
        var body = clock.CreateChild("ClockBody");
        k.Cylinder("ClockCase", Vector3.Zero, 0.11f, 0.08f, Palette.Sky, new Vector3(90, 0, 0), body);
        k.Cylinder("ClockFace", new Vector3(0, 0, -0.042f), 0.085f, 0.01f, Palette.White, new Vector3(90, 0, 0), body);
        // The hands lie just in front of the face, whose front is at -0.047; the minute hand is
        // 0.002 nearer the viewer than the hour hand, so they don't share a surface.
        k.Box("HandHour", new Vector3(0.015f, 0.02f, -0.05f), new Vector3(0.012f, 0.05f, 0.005f), Palette.Charcoal, 0f, new Vector3(0, 0, -40), body);
        k.Box("HandMinute", new Vector3(0, 0.03f, -0.052f), new Vector3(0.01f, 0.065f, 0.005f), Palette.Charcoal, 0f, null, body);
        k.Ball("BellL", new Vector3(-0.07f, 0.11f, 0), new Vector3(0.04f), Palette.Butter, body);
        k.Ball("BellR", new Vector3(0.07f, 0.11f, 0), new Vector3(0.04f), Palette.Butter, body);
        k.Box("ClockFootL", new Vector3(-0.06f, -0.11f, 0), new Vector3(0.025f, 0.04f, 0.025f), Palette.Charcoal, 0f, null, body);
        k.Box("ClockFootR", new Vector3(0.06f, -0.11f, 0), new Vector3(0.025f, 0.04f, 0.025f), Palette.Charcoal, 0f, null, body);
        clock.AddComponent<Animator>().Controller = ClockController.Value;
        return lamp;
    }

    private static (MeshRenderer Pane, MeshRenderer Moon) Window(RoomKit k)
    {
        var w = new Vector3(-0.75f, 2.0f, 2.36f);
        // The pane and moon are placed relative to this object, while the frame, cloud and
        // curtains add w themselves.
        var glass = k.Root.CreateChild("WindowGlass", w);
        var pane = k.Add("Pane", MeshFactory.Box(new Vector3(1.0f, 1.1f, 0.02f)), Palette.DaySky, Vector3.Zero, parent: glass);
        // Painted in the pane's own sky colour, so it can't be told from the sky until the night
        // material replaces it.
        var moon = k.Add("Moon", MeshFactory.Sphere(1f, 14, 10), Palette.DaySky, new Vector3(0.24f, 0.26f, -0.02f), null, new Vector3(0.1f, 0.1f, 0.01f), glass);
        k.Box("Cloud", w + new Vector3(-0.2f, -0.15f, -0.02f), new Vector3(0.34f, 0.12f, 0.01f), Palette.White, 0.05f);
        k.Box("FrameTop", w + new Vector3(0, 0.6f, -0.03f), new Vector3(1.16f, 0.09f, 0.08f), Palette.White, 0.02f);
        k.Box("FrameBottom", w + new Vector3(0, -0.6f, -0.05f), new Vector3(1.26f, 0.09f, 0.16f), Palette.White, 0.02f);
        k.Box("FrameLeft", w + new Vector3(-0.55f, 0, -0.03f), new Vector3(0.09f, 1.2f, 0.08f), Palette.White, 0.02f);
        k.Box("FrameRight", w + new Vector3(0.55f, 0, -0.03f), new Vector3(0.09f, 1.2f, 0.08f), Palette.White, 0.02f);
        k.Box("MullionV", w + new Vector3(0, 0, -0.025f), new Vector3(0.05f, 1.1f, 0.04f), Palette.White);
        k.Box("MullionH", w + new Vector3(0, 0.05f, -0.025f), new Vector3(1.0f, 0.05f, 0.04f), Palette.White);
        k.Cylinder("Rod", w + new Vector3(0, 0.78f, -0.1f), 0.025f, 1.7f, Palette.WoodDark, new Vector3(0, 0, 90));
        // Mirrors one curtain to both sides. Its inner edge is at 0.72 - 0.15 = 0.57, outside the
        // pane's half width of 0.5, so the glass stays uncovered.
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box("Curtain", w + new Vector3(side * 0.72f, 0.02f, -0.12f), new Vector3(0.3f, 1.5f, 0.08f), Palette.Curtain, 0.04f);
            k.Box("CurtainTie", w + new Vector3(side * 0.72f, -0.2f, -0.17f), new Vector3(0.32f, 0.06f, 0.04f), Palette.Coral, 0.02f);
        }
        return (pane, moon);
    }

    private static void Mirror(RoomKit k)
    {
        var m = new Vector3(0.8f, 1.95f, 2.37f);
        // The scale acts before the 90 degree turn, so stretching Z by 1.3 makes the upright
        // mirror taller than it is wide. The glass needs the same turn and scale to fit the frame.
        k.Add("MirrorFrame", MeshFactory.Torus(0.3f, 0.05f, 28, 8), Palette.Wood, m, new Vector3(90, 0, 0), new Vector3(1f, 1f, 1.3f));
        k.Add("MirrorGlass", MeshFactory.Cylinder(0.3f, 0.02f, 28), Palette.Mirror, m + new Vector3(0, 0, 0.01f), new Vector3(90, 0, 0), new Vector3(1f, 1f, 1.3f));
        k.Box("MirrorShine", m + new Vector3(-0.1f, 0.12f, -0.01f), new Vector3(0.05f, 0.22f, 0.005f), Palette.White, 0f, new Vector3(0, 0, -30));
        k.Interactive("Mirror", InteractiveType.MIRROR, m, new Vector3(0.7f, 0.9f, 0.1f));
    }

    private static void Shelf(RoomKit k)
    {
        var s = new Vector3(0.05f, 2.75f, 2.28f);
        k.Box("Shelf", s, new Vector3(0.9f, 0.05f, 0.22f), Palette.Wood, 0.015f);
        var colors = new[] { Palette.Coral, Palette.Sky, Palette.Butter, Palette.Lilac };
        // Odd books are 0.04 taller and their centres 0.02 higher, so all bottoms line up: 0.13 -
        // 0.11 and 0.15 - 0.13 both give 0.02, slightly sunk into the shelf's top at 0.025. The
        // count must not exceed the number of colours.
        for (var i = 0; i < 4; i++)
            k.Box("Book", s + new Vector3(-0.34f + i * 0.075f, 0.13f + (i % 2) * 0.02f, 0), new Vector3(0.065f, 0.22f + (i % 2) * 0.04f, 0.16f), colors[i], 0.01f);
        k.Cylinder("ShelfPot", s + new Vector3(0.25f, 0.09f, 0), 0.06f, 0.12f, Palette.Pot);
        k.Ball("ShelfLeaf", s + new Vector3(0.25f, 0.2f, 0), new Vector3(0.09f, 0.08f, 0.08f), Palette.Leaf);
        k.Ball("Star", s + new Vector3(0.05f, 0.35f, 0.06f), new Vector3(0.06f, 0.06f, 0.02f), Palette.Butter);
    }

    /// <summary>A potted plant of round leaves.</summary>
    public static void Plant(RoomKit k, Vector3 at)
    {
        // The given point is the foot of the pot: a height of 0.34 centred at 0.17 starts exactly
        // there.
        k.Cylinder("Pot", at + new Vector3(0, 0.17f, 0), 0.16f, 0.34f, Palette.Pot);
        k.Cylinder("PotRim", at + new Vector3(0, 0.35f, 0), 0.18f, 0.05f, Palette.Coral);
        k.Ball("Leaf", at + new Vector3(0, 0.55f, 0), new Vector3(0.2f, 0.22f, 0.2f), Palette.Leaf);
        k.Ball("Leaf", at + new Vector3(-0.13f, 0.68f, 0.02f), new Vector3(0.13f, 0.15f, 0.13f), new Color(0.45f, 0.74f, 0.46f));
        k.Ball("Leaf", at + new Vector3(0.12f, 0.72f, -0.03f), new Vector3(0.12f, 0.14f, 0.12f), new Color(0.6f, 0.85f, 0.55f));
    }

    /// <summary>
    /// Built on first use, then shared by the clocks of all bedrooms built later.
    /// </summary>
    private static readonly Lazy<AnimatorController> ClockController = new(BuildClockController);

    // The alarm: the clock rattles on its feet when "ClockAlarm" is set, then stands still again.
    private static AnimatorController BuildClockController()
    {
        var c = new AnimatorController("AlarmClock");
        c.AddParameter(AnimationConstants.Clock.ClockAlarm, AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Still");
        layer.DefaultState = "Still";
        // The keys are a time followed by three angles; the last angle swings from 14 degrees down
        // to 6, and the clip ends at zero, so the return to "Still" has no jump.
        var ring = new AnimationClip("ClockRing", 1.2f).Rot("ClockBody",
            (0, 0, 0, 0), (0.1f, 0, 0, 14), (0.2f, 0, 0, -14), (0.3f, 0, 0, 14), (0.4f, 0, 0, -14), (0.5f, 0, 0, 12),
            (0.6f, 0, 0, -12), (0.7f, 0, 0, 10), (0.8f, 0, 0, -10), (0.9f, 0, 0, 6), (1.0f, 0, 0, -6), (1.2f, 0, 0, 0));
        // The target is given by name and has to match the state added on the next line.
        layer.AddAnyStateTransition("Ring").When(AnimationConstants.Clock.ClockAlarm).Fade(0.05f);
        var state = layer.AddState("Ring", ring);
        state.Loop = false;
        // An exit time of 1 means one full pass of the clip, 1.2 seconds, after which the clock
        // settles without another trigger.
        state.AddTransition("Still").AfterExitTime(1f).Fade(0.1f);
        return c;
    }

    private static void Lighting(RoomKit k, SceneObject lamp, MeshRenderer pane, MeshRenderer moon, DirectionalLight sun)
    {
        var lighting = lamp.AddComponent<RoomLighting>();
        lighting.Light = sun;
        var switcher = lamp.AddComponent<LightMapSwitcher>();
        switcher.DayNear.Add(new LightMapSet("BedroomDay_1", sun.Color, new Color(1f, 0.96f, 0.9f), 0.55f));
        switcher.DayFar.Add(new LightMapSet("BedroomDay_1", new Color(0.52f, 0.5f, 0.56f), Color.White));
        // Night swaps the warm light for a dimmer bluish one, 0.25 against 0.55, and the far set
        // below adds a cool tint to the object of the given name.
        switcher.NightNear.Add(new LightMapSet("BedroomNight_1", Color.Black, new Color(0.6f, 0.66f, 1f), 0.25f));
        switcher.NightFar.Add(new LightMapSet("BedroomNight_1", new Color(0.3f, 0.3f, 0.46f), Color.White)
            .Tint("Room (Combined)", new Color(0.78f, 0.8f, 1f)));
        // The renderers and both material lists run in parallel: pane first, moon second. A
        // renderer added here needs an entry at the same position in each list.
        switcher.ObjectsRenderer.Add(pane);
        switcher.ObjectsRenderer.Add(moon);
        switcher.MaterialDay.Add(k.Paint(Palette.DaySky));
        switcher.MaterialDay.Add(k.Paint(Palette.DaySky));
        switcher.MaterialNight.Add(k.Paint(Palette.NightSky));
        switcher.MaterialNight.Add(k.Paint(Palette.Butter, glow: true));
    }
}
