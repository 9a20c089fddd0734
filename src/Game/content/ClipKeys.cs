using System.Numerics;
using Quorvel.Platform.Animation;

namespace Quorvel.Content;

/// <summary>Short-hand for keying the character's clips: rotations in Euler degrees, positions as offsets from the bind pose.</summary>
internal static class ClipKeys
{
    /// <summary>Keys a node's rotation (Euler degrees) at times in seconds.</summary>
    public static AnimationClip Rot(this AnimationClip clip, string node, params (float T, float X, float Y, float Z)[] keys)
    {
        var curve = clip.Rotate(node);
        foreach (var k in keys) curve.Key(k.T, k.X, k.Y, k.Z);
        return clip;
    }

    /// <summary>Keys a humanoid bone's rotation.</summary>
    public static AnimationClip Rot(this AnimationClip clip, HumanBone bone, params (float T, float X, float Y, float Z)[] keys) => clip.Rot(bone.ToString(), keys);

    /// <summary>Keys both arms at once, mirrored: forward (X), out from the body (Z), elbow (lower arm X).</summary>
    public static AnimationClip Arms(this AnimationClip clip, params (float T, float Forward, float Out, float Elbow)[] keys) =>
        clip.Arm(false, keys).Arm(true, keys);

    /// <summary>Keys one arm: forward (X), out from the body (Z, mirrored per side), elbow.</summary>
    public static AnimationClip Arm(this AnimationClip clip, bool right, params (float T, float Forward, float Out, float Elbow)[] keys) =>
        clip.Limb(right ? HumanBone.RightUpperArm : HumanBone.LeftUpperArm, right ? HumanBone.RightLowerArm : HumanBone.LeftLowerArm, right, keys);

    /// <summary>Keys one leg: hip forward (X, negative lifts the knee forward), out (Z, mirrored), knee bend.</summary>
    public static AnimationClip Leg(this AnimationClip clip, bool right, params (float T, float Hip, float Out, float Knee)[] keys) =>
        clip.Limb(right ? HumanBone.RightUpperLeg : HumanBone.LeftUpperLeg, right ? HumanBone.RightLowerLeg : HumanBone.LeftLowerLeg, right, keys);

    /// <summary>Keys both legs at once, mirrored: hip forward (X), out from the body (Z), knee bend.</summary>
    public static AnimationClip Legs(this AnimationClip clip, params (float T, float Hip, float Out, float Knee)[] keys) =>
        clip.Leg(false, keys).Leg(true, keys);

    // Upper bone swings forward and out (out mirrored so positive always points away from the body); lower bone bends on X only.
    private static AnimationClip Limb(this AnimationClip clip, HumanBone upper, HumanBone lower, bool right, (float T, float Swing, float Out, float Bend)[] keys)
    {
        var u = clip.Rotate(upper);
        var l = clip.Rotate(lower);
        var s = right ? 1f : -1f;
        foreach (var k in keys)
        {
            u.Key(k.T, k.Swing, 0, s * k.Out);
            l.Key(k.T, k.Bend, 0, 0);
        }
        return clip;
    }

    /// <summary>Keys a humanoid bone's position as an offset from its bind position.</summary>
    public static AnimationClip Move(this AnimationClip clip, HumanBone bone, params (float T, float X, float Y, float Z)[] offsets)
    {
        var bind = CharacterLayout.BindPosition(bone);
        var curve = clip.Move(bone);
        foreach (var k in offsets) curve.Key(k.T, bind + new Vector3(k.X, k.Y, k.Z));
        return clip;
    }

    /// <summary>Keys a face node's position (its bind position is zero).</summary>
    public static AnimationClip Nudge(this AnimationClip clip, string node, params (float T, float X, float Y, float Z)[] keys)
    {
        var curve = clip.Move(node);
        foreach (var k in keys) curve.Key(k.T, k.X, k.Y, k.Z);
        return clip;
    }

    /// <summary>Keys a blend shape of a part (0 to 100).</summary>
    public static AnimationClip Shape(this AnimationClip clip, string part, string shape, params (float T, float W)[] keys)
    {
        var curve = clip.Shape(part, shape);
        foreach (var k in keys) curve.Key(k.T, k.W);
        return clip;
    }

    /// <summary>Keys the same shape on both eyes.</summary>
    public static AnimationClip Eyes(this AnimationClip clip, string shape, params (float T, float W)[] keys) =>
        clip.Shape(CharacterParts.EyeLeft, shape, keys).Shape(CharacterParts.EyeRight, shape, keys);

    /// <summary>Holds a shape of both eyes at one weight for the whole clip.</summary>
    public static AnimationClip EyesHold(this AnimationClip clip, string shape, float weight) => clip.Eyes(shape, (0, weight), (clip.Length, weight));

    /// <summary>Holds a mouth shape at one weight for the whole clip.</summary>
    public static AnimationClip MouthHold(this AnimationClip clip, string shape, float weight) =>
        clip.Shape(CharacterParts.Mouth, shape, (0, weight), (clip.Length, weight));

    /// <summary>An eye blink at a time.</summary>
    public static AnimationClip Blink(this AnimationClip clip, float at, float from = 0f) =>
        clip.Eyes("Blink", (0, from), (at - 0.08f, from), (at, 100), (at + 0.1f, from), (clip.Length, from));

    /// <summary>Both eyebrows raised (metres) and tilted (degrees, positive lifts the inner ends) for the whole clip.</summary>
    public static AnimationClip BrowsHold(this AnimationClip clip, float lift, float tilt)
    {
        var end = clip.Length;
        clip.Nudge(CharacterParts.BrowLeft, (0, 0, lift, 0), (end, 0, lift, 0));
        clip.Nudge(CharacterParts.BrowRight, (0, 0, lift, 0), (end, 0, lift, 0));
        clip.Rot(CharacterParts.BrowLeft, (0, 0, 0, tilt), (end, 0, 0, tilt));
        clip.Rot(CharacterParts.BrowRight, (0, 0, 0, -tilt), (end, 0, 0, -tilt));
        return clip;
    }
}
