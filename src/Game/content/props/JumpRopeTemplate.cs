using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// The jump rope: two handles at the character's hands and the rope hanging between them around the feet, built
/// on the axis the rope turns about. Higher levels get thicker, brighter handles with end caps, a coloured rope
/// and, at the top, glowing tips.
/// </summary>
public static class JumpRopeTemplate
{
    private const int RopeSegments = 14;
    private static readonly Vector3 AxisHeight = new(0, 0.6f, -0.04f);
    private const float HalfSpan = 0.4f;
    private const float Drop = 0.6f;

    /// <summary>The template name of a level ("JumpRope_1").</summary>
    public static string Name(int level) => "JumpRope_" + level;

    /// <summary>Builds the jump rope of a level on its spot.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Transform.LocalPosition = PropSpots.Gym("JumpRopeSpot");
        var axis = k.Node("RopeAxis", AxisHeight);

        // The rope: a lower half-ellipse from hand to hand, in short straight pieces.
        var rope = t.Level == 1 ? Palette.Charcoal : t.Trim;
        var thickness = 0.012f + 0.002f * t.Level;
        var previous = RopePoint(0);
        for (var i = 1; i <= RopeSegments; i++)
        {
            var next = RopePoint(i / (float)RopeSegments);
            var d = next - previous;
            var roll = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
            k.Cylinder("Rope", (previous + next) / 2, thickness, d.Length() + 0.01f, rope, new Vector3(0, 0, roll), axis, segments: 6);
            previous = next;
        }
        k.Node("RopeHandlePoint", RopePoint(0.5f), axis);

        // The handles.
        var prop = root.AddComponent<ActivityPropJumpRope>();
        prop.RightHilt = Handle(k, t, axis, 1f);
        prop.LeftHilt = Handle(k, t, axis, -1f);
        prop.RightHandPosition = new Vector3(0, -0.06f, 0);
        prop.LeftHandPosition = new Vector3(0, -0.06f, 0);
        prop.RopeAxis = axis;
        prop.destroyDelay = 0.3f;
    }

    // +X is the character's right hand.
    private static SceneObject Handle(PropKit k, PropTier t, SceneObject axis, float side)
    {
        var hilt = k.Node(side > 0 ? "RightHilt" : "LeftHilt", new Vector3(side * HalfSpan, 0.06f, 0), axis);
        var length = 0.14f + 0.01f * t.Level;
        k.Cylinder("Grip", Vector3.Zero, 0.025f * t.Size, length, t.Body, parent: hilt, segments: 10);
        if (t.HasTrim) k.Cylinder("Band", new Vector3(0, length * 0.2f, 0), 0.028f * t.Size, 0.02f, t.Trim, parent: hilt, segments: 10);
        if (t.HasExtras) k.Ball("Cap", new Vector3(0, length / 2, 0), new Vector3(0.032f * t.Size), t.Accent, hilt);
        if (t.IsTop) k.Ball("Tip", new Vector3(0, -length / 2, 0), new Vector3(0.03f), Palette.Butter, hilt, glow: true);
        return hilt;
    }

    private static Vector3 RopePoint(float u)
    {
        var a = u * MathF.PI;
        return new Vector3(HalfSpan * MathF.Cos(a), -Drop * MathF.Sin(a), 0);
    }
}
