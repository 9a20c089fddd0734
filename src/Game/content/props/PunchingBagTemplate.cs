using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// The punching bag on its stand, hanging in front of the character and a little to the screen's right (-X), so
/// the boxer stays in view. Higher levels get a bigger bag, trim bands, a padded top and, at the top, a glowing badge.
/// </summary>
public static class PunchingBagTemplate
{
    /// <summary>The template name of a level ("PunchingBag_1").</summary>
    public static string Name(int level) => "PunchingBag_" + level;

    /// <summary>Builds the punching bag of a level in front of the boxing spot.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Transform.LocalPosition = PropSpots.Gym("BoxingSpot");
        // The boxing spot lies behind the character's place; the bag hangs just in front of that place.
        var bag = new Vector3(-0.45f, 1.02f, -1.15f);
        var radius = 0.2f * t.Size;
        var height = 0.85f * t.Size;

        // Stand: a post behind the bag's side and an arm over it.
        k.Box("StandFoot", new Vector3(-0.9f, 0.03f, bag.Z), new Vector3(0.4f, 0.06f, 0.5f), Palette.Charcoal, 0.02f);
        k.Cylinder("StandPost", new Vector3(-0.9f, 1.05f, bag.Z), 0.035f, 2.05f, Palette.Metal);
        k.Cylinder("StandArm", new Vector3(-0.68f, 2.05f, bag.Z), 0.03f, 0.48f, Palette.Metal, new Vector3(0, 0, 90));
        k.Cylinder("Chain", new Vector3(bag.X, (2.05f + bag.Y + height / 2) / 2, bag.Z), 0.01f, 2.05f - bag.Y - height / 2, Palette.Metal, segments: 6);

        // The bag.
        var body = k.Add("Bag", Platform.Rendering.MeshFactory.Capsule(radius, height, 14, 4), t.Body, bag);
        k.Cylinder("TopCap", bag + new Vector3(0, height / 2 - radius * 0.6f, 0), radius * 0.92f, 0.06f, t.HasExtras ? t.Accent : Palette.Charcoal, segments: 14);
        if (t.HasTrim)
            foreach (var y in new[] { -0.18f, 0.18f })
                k.Cylinder("Band", bag + new Vector3(0, y * t.Size, 0), radius * 1.02f, 0.05f, t.Trim, segments: 14);
        if (t.IsTop) k.Star("Badge", bag + new Vector3(0, 0, -radius - 0.01f), 0.06f, Palette.White);

        var prop = root.AddComponent<ActivityPropPunchingBag>();
        prop.BagRenderer = body;
        foreach (var (x, y) in new[] { (-0.08f, 0.2f), (0.08f, 0.2f), (-0.08f, -0.1f), (0.08f, -0.1f) })
            prop.TargetList.Add(k.Node("Target", bag + new Vector3(x, y, -radius)).Transform);
        prop.destroyDelay = 0.3f;
    }
}
