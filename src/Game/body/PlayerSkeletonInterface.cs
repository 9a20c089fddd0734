using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>A body that an outfit attaches to: its fat pose, its body mesh and its bones.</summary>
public interface PlayerSkeletonInterface
{
    /// <summary>The body's fat pose in percent, 0 to 100.</summary>
    float GetFatBlendAmount();

    /// <summary>The body mesh renderer.</summary>
    SkinnedMeshRenderer? GetMesh();

    /// <summary>The node of a humanoid bone.</summary>
    bool TryGetBone(HumanBone bone, out Transform transform);

    /// <summary>A node found by name at or below a node, depth first.</summary>
    bool TryGetBoneInHierarchy(Transform? current, string name, out Transform bone);
}
