using System.Numerics;
using Quorvel.Platform.Animation;

namespace Quorvel.Content;

/// <summary>The character's proportions: a big head on a short, round body; bone positions relative to their parents.</summary>
public static class CharacterLayout
{
    /// <summary>Where the head sphere's centre sits above the head bone.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.31f, 0);

    /// <summary>Where the body egg's centre sits above the spine bone.</summary>
    public static readonly Vector3 TorsoCentre = new(0, 0.13f, 0);

    /// <summary>Height of the camera anchor above the feet.</summary>
    public const float CameraAnchorHeight = 0.9f;

    /// <summary>Each bone's parent and local position, parents first.</summary>
    public static readonly (HumanBone Bone, HumanBone? Parent, Vector3 Local)[] Bones =
    [
        (HumanBone.Hips, null, new Vector3(0, 0.55f, 0)),
        (HumanBone.Spine, HumanBone.Hips, new Vector3(0, 0.07f, 0)),
        (HumanBone.Chest, HumanBone.Spine, new Vector3(0, 0.2f, 0)),
        (HumanBone.Neck, HumanBone.Chest, new Vector3(0, 0.16f, 0)),
        (HumanBone.Head, HumanBone.Neck, new Vector3(0, 0.04f, 0)),
        (HumanBone.LeftUpperArm, HumanBone.Chest, new Vector3(-0.30f, 0.10f, 0)),
        (HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, new Vector3(0, -0.19f, 0)),
        (HumanBone.LeftHand, HumanBone.LeftLowerArm, new Vector3(0, -0.17f, 0)),
        (HumanBone.RightUpperArm, HumanBone.Chest, new Vector3(0.30f, 0.10f, 0)),
        (HumanBone.RightLowerArm, HumanBone.RightUpperArm, new Vector3(0, -0.19f, 0)),
        (HumanBone.RightHand, HumanBone.RightLowerArm, new Vector3(0, -0.17f, 0)),
        (HumanBone.LeftUpperLeg, HumanBone.Hips, new Vector3(-0.12f, -0.05f, 0)),
        (HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, new Vector3(0, -0.22f, 0)),
        (HumanBone.LeftFoot, HumanBone.LeftLowerLeg, new Vector3(0, -0.225f, 0)),
        (HumanBone.RightUpperLeg, HumanBone.Hips, new Vector3(0.12f, -0.05f, 0)),
        (HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, new Vector3(0, -0.22f, 0)),
        (HumanBone.RightFoot, HumanBone.RightLowerLeg, new Vector3(0, -0.225f, 0)),
    ];

    /// <summary>A bone's bind position under its parent.</summary>
    public static Vector3 BindPosition(HumanBone bone)
    {
        foreach (var b in Bones)
            if (b.Bone == bone) return b.Local;
        return Vector3.Zero;
    }
}
