/*
 * Creates a fixed tree of bone nodes under a scene object and registers each with the object's
 * Rig, where they can be looked up by bone or name. Build chains the spine from hips to head, then
 * two helpers hang the arms from the chest and the legs from the hips. Every offset is local to
 * the parent bone, so parents are created first.
 */
using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>Builds the toy humanoid skeleton: 17 bones, origin between the feet, facing +Z, left at -X.</summary>
public static class HumanoidRigBuilder
{
    /// <summary>Adds a <see cref="Rig"/> with every humanoid bone to an object, scaled to a standing height in metres.</summary>
    public static Rig Build(SceneObject root, float height = 1.6f)
    {
        // Offsets are written for a 1.6 m figure; a height of 0.8 gives s = 0.5 and hips at 0.41.
        var s = height / 1.6f;
        var rig = root.GetOrAddComponent<Rig>();
        var hips = rig.CreateBone(HumanBone.Hips, null, new Vector3(0, 0.82f, 0) * s);
        var spine = rig.CreateBone(HumanBone.Spine, hips, new Vector3(0, 0.12f, 0) * s);
        var chest = rig.CreateBone(HumanBone.Chest, spine, new Vector3(0, 0.2f, 0) * s);
        var neck = rig.CreateBone(HumanBone.Neck, chest, new Vector3(0, 0.24f, 0) * s);
        rig.CreateBone(HumanBone.Head, neck, new Vector3(0, 0.08f, 0) * s);
        Arm(rig, chest, s, -1, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand);
        Arm(rig, chest, s, 1, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
        Leg(rig, hips, s, -1, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot);
        Leg(rig, hips, s, 1, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
        return rig;
    }

    /// <summary>
    /// The sign in side mirrors only the shoulder's X; elbow and hand hang straight below it.
    /// </summary>
    private static void Arm(Rig rig, Transform chest, float s, float side, HumanBone upper, HumanBone lower, HumanBone hand)
    {
        var u = rig.CreateBone(upper, chest, new Vector3(side * 0.2f, 0.2f, 0) * s);
        var l = rig.CreateBone(lower, u, new Vector3(0, -0.24f, 0) * s);
        rig.CreateBone(hand, l, new Vector3(0, -0.22f, 0) * s);
    }

    private static void Leg(Rig rig, Transform hips, float s, float side, HumanBone upper, HumanBone lower, HumanBone foot)
    {
        var u = rig.CreateBone(upper, hips, new Vector3(side * 0.1f, -0.06f, 0) * s);
        var l = rig.CreateBone(lower, u, new Vector3(0, -0.36f, 0) * s);
        // At s = 1 the foot joint lands at 0.82 - 0.06 - 0.36 - 0.34 = 0.06, so a longer leg needs
        // equally higher hips.
        rig.CreateBone(foot, l, new Vector3(0, -0.34f, 0) * s);
    }
}
