using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// The punching bag on its stand, hanging at the character's side on the screen's left (-X), so the boxer turns side-on
/// to it and both stay in view. Higher levels get a bigger bag, trim bands, a padded top and, at the top, a glowing badge.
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
        // The boxing spot lies behind the character's place; the bag hangs at arm's length beside that place.
        var bag = new Vector3(-0.68f, 1.02f, -1.0f);
        var radius = 0.2f * t.Size;
        var height = 0.85f * t.Size;
        var post = bag.X - 0.45f;

        // Stand: a post beyond the bag and an arm over it.
        k.Box("StandFoot", new Vector3(post, 0.03f, bag.Z), new Vector3(0.4f, 0.06f, 0.5f), Palette.Charcoal, 0.02f);
        k.Cylinder("StandPost", new Vector3(post, 1.05f, bag.Z), 0.035f, 2.05f, Palette.Metal);
        k.Cylinder("StandArm", new Vector3(post + 0.22f, 2.05f, bag.Z), 0.03f, 0.48f, Palette.Metal, new Vector3(0, 0, 90));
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
        prop.BoxingTarget = BoxingTargetTemplate.Template;
        prop.BoxingTargetColor = BoxingTargetTemplate.RingColor;
        // Twelve points over the bag's face, in three columns around the side the camera sees (turned a little
        // towards the boxer, who stands on the bag's +X side).
        foreach (var y in new[] { 0.3f, 0.14f, -0.02f, -0.18f })
            foreach (var angle in new[] { -0.5f, 0.13f, 0.76f })
            {
                var point = new Vector3(MathF.Sin(angle) * radius, y * t.Size, -MathF.Cos(angle) * radius);
                prop.TargetList.Add(k.Node("Target", bag + point).Transform);
            }
        prop.destroyDelay = 0.3f;
    }
}
