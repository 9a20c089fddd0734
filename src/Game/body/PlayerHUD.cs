using Quorvel.Economy;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Body;

/// <summary>
/// The small copy of the character that the shop's outfit cards show: it mirrors the character's body shapes every
/// frame and wears an outfit by item id as a preview, without changing the game's current outfit.
/// </summary>
public sealed class PlayerHUD : Component, PlayerSkeletonInterface
{
    /// <summary>The copy's body mesh with the shapes "Fat", "Strong" and "Thin".</summary>
    public SkinnedMeshRenderer? skinnedMesh;

    /// <summary>The copy's limbs, shaped as the body.</summary>
    public List<SkinnedMeshRenderer> bodyParts = [];

    /// <summary>The copy's animator.</summary>
    public Animator? animator;

    /// <summary>The copy's humanoid bones.</summary>
    public List<BoneObject> Bones = [];

    private int fatBlendShapeIndex = -1, muscleBlendShapeIndex = -1, thinBlendShapeIndex = -1;
    private Dictionary<HumanBone, Transform>? mBonesDictionary;
    private PlayerWardrobe? currentWardrobe;
    private readonly List<BoxCollider> colliders = [];
    private float lastFat = float.NaN, lastMuscle = float.NaN, lastThin = float.NaN;

    /// <summary>The preview outfit worn, or null.</summary>
    public PlayerWardrobe? CurrentWardrobe => currentWardrobe;

    /// <summary>The touch boxes of the copy, switched off so they never catch the character's touches.</summary>
    public IReadOnlyList<BoxCollider> Colliders => colliders;

    /// <inheritdoc />
    protected override void Start()
    {
        if (skinnedMesh is { SharedMesh: not null, BlendShapeCount: >= 3 })
        {
            fatBlendShapeIndex = skinnedMesh.GetBlendShapeIndex("Fat");
            muscleBlendShapeIndex = skinnedMesh.GetBlendShapeIndex("Strong");
            thinBlendShapeIndex = skinnedMesh.GetBlendShapeIndex("Thin");
        }
        foreach (var box in SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            box.Enabled = false;
            colliders.Add(box);
        }
    }

    /// <summary>The copy takes the character's body shapes; the meshes morph only when a value changed.</summary>
    protected override void Update()
    {
        if (Player.Existing is not { } player) return;
        float fat = player.Fat, muscle = player.Muscle, thin = player.Thin;
        if (fat == lastFat && muscle == lastMuscle && thin == lastThin) return;
        lastFat = fat;
        lastMuscle = muscle;
        lastThin = thin;
        if (skinnedMesh is not null && fatBlendShapeIndex >= 0) Shape(skinnedMesh, fatBlendShapeIndex, muscleBlendShapeIndex, thinBlendShapeIndex, fat, muscle, thin);
        foreach (var part in bodyParts)
        {
            if (part.BlendShapeCount < 3) continue;
            Shape(part, part.GetBlendShapeIndex("Fat"), part.GetBlendShapeIndex("Strong"), part.GetBlendShapeIndex("Thin"), fat, muscle, thin);
        }
    }

    /// <summary>The character's fat pose as a percentage, so an outfit takes the same shape on the copy.</summary>
    public float GetFatBlendAmount() => (Player.Existing?.FatBlend ?? 0f) * 100f;

    /// <summary>The copy's body mesh.</summary>
    public SkinnedMeshRenderer? GetMesh() => skinnedMesh;

    /// <summary>The node of a humanoid bone of the copy.</summary>
    public bool TryGetBone(HumanBone bone, out Transform transform)
    {
        if (mBonesDictionary is null)
        {
            mBonesDictionary = [];
            foreach (var b in Bones) mBonesDictionary.TryAdd(b.Bone, b.Transform);
        }
        return mBonesDictionary.TryGetValue(bone, out transform!) && transform.SceneObject.IsAlive();
    }

    /// <summary>A bone by name below a node.</summary>
    public bool TryGetBoneInHierarchy(Transform? current, string name, out Transform bone) =>
        Rig.TryGetBoneInHierarchy(current, name, out bone);

    /// <summary>Dresses the copy in the outfit of an item id; an unknown id or an outfit without template leaves it bare.</summary>
    public void SetWardrobe(string wardrobe)
    {
        if (currentWardrobe.IsAlive())
        {
            currentWardrobe!.UnEquip();
            World.Destroy(currentWardrobe.SceneObject);
        }
        currentWardrobe = null;
        var outfit = WardrobeItemsManager.Existing?.GetWardrobeDetails(wardrobe);
        if (outfit is null || outfit.PrefabName.Length == 0 || outfit.LoadedWardrobeItem is not { } template) return;
        var copy = World.Instantiate(template, Transform);
        currentWardrobe = copy.GetComponent<PlayerWardrobe>();
        currentWardrobe?.Equip(this);
    }

    /// <summary>
    /// Every material of the copy (its own copies: body, limbs, face, hands and shoes) and of the worn outfit gets the
    /// shader and, when it has it, the float.
    /// </summary>
    public void SetShader(string shader, string propertyName, float value)
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            Apply(renderer.Material, shader, propertyName, value);
        currentWardrobe?.SetShader(shader, propertyName, value);
    }

    /// <summary>Sets a material's shader and, when the name is given and the shader has it, its float.</summary>
    public static void Apply(Material? material, string shader, string propertyName, float value)
    {
        if (material is null) return;
        material.Shader = shader;
        if (propertyName.Length > 0 && material.HasProperty(propertyName)) material.SetFloat(propertyName, value);
    }

    private static void Shape(SkinnedMeshRenderer mesh, int fatIndex, int muscleIndex, int thinIndex, float fat, float muscle, float thin)
    {
        mesh.SetBlendShapeWeight(fatIndex, fat);
        mesh.SetBlendShapeWeight(muscleIndex, muscle);
        mesh.SetBlendShapeWeight(thinIndex, thin);
    }
}
