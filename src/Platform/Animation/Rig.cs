using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation;

/// <summary>
/// A character's skeleton: bones are scene objects under the rig's object, looked up by humanoid bone or by name.
/// Mesh parts and props hang under bones, so they follow the animation with their bone's world placement.
/// </summary>
public sealed class Rig : Component
{
    private readonly List<BoneObject> bones = [];
    private readonly Dictionary<HumanBone, Transform> byBone = [];
    private readonly Dictionary<string, Transform> byName = new(StringComparer.Ordinal);

    /// <summary>The bones in the order they were added.</summary>
    public IReadOnlyList<BoneObject> Bones => bones;

    /// <summary>Registers a node as a humanoid bone; the node's name becomes the bone's name for clips and outfits.</summary>
    public void AddBone(HumanBone bone, Transform node)
    {
        bones.Add(new BoneObject(bone, node));
        byBone[bone] = node;
        byName[node.SceneObject.Name] = node;
    }

    /// <summary>Creates a bone object named after the bone under a parent node (the rig's object when null).</summary>
    public Transform CreateBone(HumanBone bone, Transform? parent, Vector3 localPosition)
    {
        var obj = (parent?.SceneObject ?? SceneObject).CreateChild(bone.ToString(), localPosition);
        AddBone(bone, obj.Transform);
        return obj.Transform;
    }

    /// <summary>The node of a humanoid bone.</summary>
    public bool TryGetBone(HumanBone bone, out Transform node) => byBone.TryGetValue(bone, out node!) && node.SceneObject.IsAlive();

    /// <summary>The node of a bone by name (a registered bone name, else any node of that name below the rig).</summary>
    public bool TryGetBone(string name, out Transform node)
    {
        if (byName.TryGetValue(name, out node!) && node.SceneObject.IsAlive()) return true;
        return TryGetBoneInHierarchy(Transform, name, out node);
    }

    /// <summary>Depth first: the node itself when its name matches, else the first match among its descendants.</summary>
    public static bool TryGetBoneInHierarchy(Transform? current, string name, out Transform node)
    {
        node = current is null ? null! : current.SceneObject.Name == name ? current : current.FindDeep(name)!;
        return node is not null;
    }

    /// <summary>Parents an object under a bone at a local placement; false (nothing moved) when the rig lacks the bone.</summary>
    public bool Attach(SceneObject obj, HumanBone bone, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        if (!TryGetBone(bone, out var node)) return false;
        Place(obj.Transform, node, localPosition, localRotation, localScale);
        return true;
    }

    /// <summary>Adds a rigid mesh part under a bone: a child object with a renderer, placed in the bone's space.</summary>
    public MeshRenderer AddPart(HumanBone bone, string name, Mesh mesh, Material material, Vector3 localPosition, Quaternion? localRotation = null, Vector3? localScale = null)
    {
        if (!TryGetBone(bone, out var node)) throw new InvalidOperationException($"The rig has no bone {bone}.");
        var part = node.SceneObject.CreateChild(name, localPosition);
        part.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        part.Transform.LocalScale = localScale ?? Vector3.One;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Adds a part whose shape follows blend-shape weights (see <see cref="SkinnedMeshRenderer"/>).</summary>
    public SkinnedMeshRenderer AddBlendShapePart(HumanBone bone, string name, BlendShapeMesh mesh, Material material, Vector3 localPosition, Quaternion? localRotation = null, Vector3? localScale = null)
    {
        var renderer = AddPart(bone, name, mesh.BaseMesh, material, localPosition, localRotation, localScale);
        var skinned = renderer.SceneObject.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        return skinned;
    }

    /// <summary>
    /// Re-binds the pieces of an outfit (every <see cref="BoneBinding"/> at or below its root) onto this rig's bones by
    /// bone name. A piece whose bone the rig lacks stays hidden (logged); the others are shown. Returns the pieces bound.
    /// </summary>
    public int Rebind(SceneObject outfitRoot)
    {
        var pieces = outfitRoot.GetComponentsInChildren<BoneBinding>(includeInactive: true);
        var bound = 0;
        foreach (var piece in pieces)
        {
            if (!TryGetBone(piece.BoneName, out var node))
            {
                Log.Warning("[Rig] No bone {0} for outfit piece {1}", piece.BoneName, piece.Name);
                piece.SceneObject.SetActive(false);
                continue;
            }
            Place(piece.Transform, node, piece.LocalPosition, MathEx.FromEuler(piece.LocalEulerAngles), piece.LocalScale);
            piece.SceneObject.SetActive(true);
            bound++;
        }
        return bound;
    }

    private static void Place(Transform t, Transform parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
    }
}
