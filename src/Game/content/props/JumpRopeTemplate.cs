using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Content.Props;

/// <summary>
/// The jump rope: two handles for the character's hands and the rope between them, which its <see cref="RopeManager"/>
/// keeps stretched from the handles to the point turning about the rope's axis, wide enough to pass round the head.
/// Higher levels get thicker, brighter handles with end caps, a coloured rope and, at the top, glowing tips.
/// </summary>
public static class JumpRopeTemplate
{
    private const int RopeSegments = 18;
    private const int SweepBoxes = 6;
    private const int IgnoreRaycastLayer = 2;

    // The rope turns on a circle through the floor under the feet and over the head (the head's top is at 1.66).
    private const float AxisHeight = 0.92f;
    private const float HandHeight = 0.6f;
    private const float HalfSpan = 0.36f;
    private const float Drop = 0.6f;
    // How far the rope bows out beside the body, so it passes round the head rather than through it.
    private const float Bow = 0.6f;

    /// <summary>The template name of a level ("JumpRope_1").</summary>
    public static string Name(int level) => "JumpRope_" + level;

    /// <summary>Builds the jump rope of a level on its spot.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Transform.LocalPosition = PropSpots.Gym("JumpRopeSpot");
        var prop = root.AddComponent<ActivityPropJumpRope>();
        var axis = k.Node("RopeAxis", new Vector3(0, AxisHeight, 0));
        var handlePoint = k.Node("RopeHandlePoint", new Vector3(0, -AxisHeight, 0), axis);

        var rightHilt = Handle(k, t, 1f, out var rightEnd);
        var leftHilt = Handle(k, t, -1f, out var leftEnd);
        var rope = k.Node("Rope", new Vector3(0, HandHeight, 0));
        BuildRope(k, t, rope);
        var manager = rope.AddComponent<RopeManager>();
        manager.rotationTarget = handlePoint.Transform;
        manager.rightHand = rightEnd.Transform;
        manager.leftHand = leftEnd.Transform;
        manager.rightEnd = k.Node("RightEnd", RopePoint(0f), rope).Transform;
        manager.leftEnd = k.Node("LeftEnd", RopePoint(1f), rope).Transform;
        manager.bottomEnd = k.Node("BottomEnd", RopePoint(0.5f), rope).Transform;

        for (var i = 0; i < SweepBoxes; i++)
        {
            var node = k.Node("RopeSweep" + i, Vector3.Zero);
            node.Layer = IgnoreRaycastLayer;
            var box = node.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            node.AddComponent<ForwardPhysicsEvent>();
            prop.SweepColliders.Add(box);
        }

        prop.RightHilt = rightHilt;
        prop.LeftHilt = leftHilt;
        // In the hand bone the grip runs down the hand's length, the rope leaving from its lower end.
        prop.RightHandPosition = new Vector3(0, -0.07f, 0.01f);
        prop.LeftHandPosition = new Vector3(0, -0.07f, 0.01f);
        prop.RopeAxis = axis;
        prop.RopeHandlePoint = handlePoint;
        prop.destroyDelay = 0.3f;
    }

    // The rope in its own space: from the right hand (+X) down round the bottom and up to the left hand, bowing out.
    private static void BuildRope(PropKit k, PropTier t, SceneObject rope)
    {
        var colour = t.Level == 1 ? Palette.Charcoal : t.Trim;
        var thickness = 0.011f + 0.0015f * t.Level;
        var previous = RopePoint(0);
        for (var i = 1; i <= RopeSegments; i++)
        {
            var next = RopePoint(i / (float)RopeSegments);
            var d = next - previous;
            var roll = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
            k.Cylinder("RopePiece", (previous + next) / 2, thickness, d.Length() + 0.012f, colour, new Vector3(0, 0, roll), rope, segments: 6);
            previous = next;
        }
    }

    // +X is the character's right hand; the rope leaves the grip at its lower end.
    private static SceneObject Handle(PropKit k, PropTier t, float side, out SceneObject ropeEnd)
    {
        var hilt = k.Node(side > 0 ? "RightHilt" : "LeftHilt", new Vector3(side * HalfSpan, HandHeight + 0.07f, 0));
        var length = 0.13f + 0.01f * t.Level;
        k.Cylinder("Grip", Vector3.Zero, 0.024f * t.Size, length, t.Body, parent: hilt, segments: 10);
        if (t.HasTrim) k.Cylinder("Band", new Vector3(0, -length * 0.25f, 0), 0.027f * t.Size, 0.02f, t.Trim, parent: hilt, segments: 10);
        if (t.HasExtras) k.Ball("Cap", new Vector3(0, length / 2, 0), new Vector3(0.03f * t.Size), t.Accent, hilt);
        if (t.IsTop) k.Ball("Tip", new Vector3(0, -length / 2, 0), new Vector3(0.028f), Palette.Butter, hilt, glow: true);
        ropeEnd = k.Node("RopeEnd", new Vector3(0, -length / 2, 0), hilt);
        return hilt;
    }

    private static Vector3 RopePoint(float u)
    {
        var a = u * MathF.PI;
        var down = MathF.Sin(a);
        return new Vector3(HalfSpan * MathF.Cos(a) * (1f + Bow * (1f - down) * down * 2f), -Drop * down, 0);
    }
}
