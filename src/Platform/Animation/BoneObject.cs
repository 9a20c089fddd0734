using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>A humanoid bone and the scene node that carries it.</summary>
public readonly record struct BoneObject(HumanBone Bone, Transform Transform);
