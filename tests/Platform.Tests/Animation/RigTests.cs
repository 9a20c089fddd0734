/*
 * Checks the humanoid rig: finding bones, hanging objects and mesh parts on them, and moving an
 * outfit onto a rig by bone name. Each test builds a fresh rig in its own world, then compares
 * transforms directly, without stepping the world.
 */
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Animation;

public sealed class RigTests
{
    /// <summary>
    /// A single triangle, enough where a part needs some mesh but its shape does not matter.
    /// </summary>
    private static readonly Mesh Dot = new([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);

    [Fact]
    public void The_humanoid_rig_has_every_bone_by_enum_and_by_name()
    {
        using var world = new World();
        var rig = HumanoidRigBuilder.Build(world.CreateObject("Player"));
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            Assert.True(rig.TryGetBone(bone, out var t), bone.ToString());
            // The enum member's name doubles as the bone's name, so renaming a member changes the
            // lookup by string too.
            Assert.True(rig.TryGetBone(bone.ToString(), out var byName));
            Assert.Same(t, byName);
        }
        Assert.Equal(17, rig.Bones.Count);
        Assert.True(rig.TryGetBone(HumanBone.Head, out var head) && head.Position.Y > 1.2f);
    }

    [Fact]
    public void Attached_objects_and_parts_follow_their_bone()
    {
        using var world = new World();
        var rig = HumanoidRigBuilder.Build(world.CreateObject("Player"));
        var mouth = world.CreateObject("MouthLocation");
        Assert.True(rig.Attach(mouth, HumanBone.Head, new Vector3(0, 0.05f, 0.1f), Quaternion.Identity, Vector3.One));
        rig.AddPart(HumanBone.Head, "HeadBall", Dot, new Material(Color.White), new Vector3(0, 0.1f, 0));
        rig.TryGetBone(HumanBone.Neck, out var neck);
        // Turning the neck after attaching shows that the mouth inherits later motion from a bone
        // further up, and does not just copy the head's pose at the time of the call.
        neck.LocalRotation = MathEx.FromEuler(0, 90, 0);
        rig.TryGetBone(HumanBone.Head, out var head);
        Assert.Equal(head.TransformPoint(new Vector3(0, 0.05f, 0.1f)), mouth.Transform.Position);
        Assert.True(Rig.TryGetBoneInHierarchy(rig.Transform, "MouthLocation", out var found));
        Assert.Same(mouth.Transform, found);
        Assert.False(Rig.TryGetBoneInHierarchy(rig.Transform, "Nose", out _));
    }

    [Fact]
    public void An_outfit_rebinds_onto_another_rig_by_bone_name_and_hides_pieces_without_a_bone()
    {
        using var world = new World();
        var rig = HumanoidRigBuilder.Build(world.CreateObject("Player"));
        var outfit = world.CreateObject("Outfit");
        var hat = outfit.CreateChild("Hat").AddComponent<BoneBinding>();
        // The bone name and local offset must be set before Rebind, which reads them to place the
        // piece.
        hat.BoneName = "Head";
        hat.LocalPosition = new Vector3(0, 0.2f, 0);
        var tail = outfit.CreateChild("Tail").AddComponent<BoneBinding>();
        tail.BoneName = "Tail";
        // The result counts the pieces that found a bone: the hat does and the tail does not, so
        // it is 1.
        Assert.Equal(1, rig.Rebind(outfit));
        rig.TryGetBone(HumanBone.Head, out var head);
        Assert.Same(head, hat.Transform.Parent);
        Assert.Equal(new Vector3(0, 0.2f, 0), hat.Transform.LocalPosition);
        // A piece with no matching bone is deactivated, not left floating at its old place.
        Assert.False(tail.SceneObject.ActiveSelf);
    }
}
