using Quorvel.Body;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>
/// Keeps a clothing shell in the exact shape of the body part it covers: copies the part's "Fat", "Strong" and
/// "Thin" weights onto the shell, so an outfit fits every body from thin to fat.
/// </summary>
public sealed class OutfitShapeFollower : Component
{
    private static readonly string[] ShapeNames = ["Fat", "Strong", "Thin"];
    private readonly int[] sourceIndices = new int[ShapeNames.Length];
    private readonly int[] ownIndices = new int[ShapeNames.Length];
    private SkinnedMeshRenderer? own;
    private SkinnedMeshRenderer? source;
    private PlayerSkeletonInterface? boundTo;

    /// <summary>The outfit the shell belongs to.</summary>
    public PlayerWardrobe? Wardrobe { get; set; }

    /// <summary>The name of the covered part's object ("Body" for the body mesh).</summary>
    public string PartName { get; set; } = CharacterParts.Body;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var body = Wardrobe?.CurrentPlayer;
        if (body is null) return;
        if (!ReferenceEquals(body, boundTo)) Bind(body);
        if (source is null || own is null) return;
        for (var i = 0; i < ShapeNames.Length; i++)
            if (sourceIndices[i] >= 0 && ownIndices[i] >= 0)
                own.SetBlendShapeWeight(ownIndices[i], source.GetBlendShapeWeight(sourceIndices[i]));
    }

    private void Bind(PlayerSkeletonInterface body)
    {
        boundTo = body;
        own = SceneObject.GetComponent<SkinnedMeshRenderer>();
        source = PartName == CharacterParts.Body ? body.GetMesh() : FindPart(body);
        for (var i = 0; i < ShapeNames.Length; i++)
        {
            sourceIndices[i] = source?.GetBlendShapeIndex(ShapeNames[i]) ?? -1;
            ownIndices[i] = own?.GetBlendShapeIndex(ShapeNames[i]) ?? -1;
        }
    }

    private SkinnedMeshRenderer? FindPart(PlayerSkeletonInterface body)
    {
        if (!body.TryGetBone(HumanBone.Hips, out var hips)) return null;
        return body.TryGetBoneInHierarchy(hips, PartName, out var node) ? node.SceneObject.GetComponent<SkinnedMeshRenderer>() : null;
    }
}
