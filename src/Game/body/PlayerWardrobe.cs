using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Body;

/// <summary>
/// An outfit: clothing pieces that attach themselves to a body's bones, follow its fat pose with their first blend
/// shape, and swap the body's material while worn.
/// </summary>
public sealed class PlayerWardrobe : Component
{
    /// <summary>One clothing piece and its placement under its bone.</summary>
    public sealed class ItemInfo
    {
        /// <summary>The piece's name.</summary>
        public string name = string.Empty;
        /// <summary>The humanoid bone it attaches to.</summary>
        public HumanBone boneName;
        /// <summary>Local position under the bone.</summary>
        public Vector3 position;
        /// <summary>Local rotation under the bone, Euler degrees.</summary>
        public Vector3 rotation;
        /// <summary>Local scale under the bone.</summary>
        public Vector3 scale = Vector3.One;
        /// <summary>The piece's object inside the outfit.</summary>
        public SceneObject? item;
        /// <summary>The piece's blend-shape mesh, taken when the outfit is put on.</summary>
        public SkinnedMeshRenderer? mesh;
    }

    private Material? defaultPlayerMaterial;
    private PlayerSkeletonInterface? currentPlayer;

    /// <summary>The body's material while this outfit is worn (null keeps the body's own).</summary>
    public Material? WardrobePlayerMaterial { get; set; }

    /// <summary>The clothing pieces.</summary>
    public List<ItemInfo> WardrobeItems { get; } = new();

    /// <summary>The body wearing the outfit, or null.</summary>
    public PlayerSkeletonInterface? CurrentPlayer => currentPlayer;

    /// <inheritdoc />
    protected override void Awake()
    {
        foreach (var piece in WardrobeItems) piece.item?.SetActive(false);
    }

    /// <summary>Puts the outfit on a body: pieces go to their bones, the body takes the outfit's material.</summary>
    public void Equip(PlayerSkeletonInterface? player)
    {
        currentPlayer = player;
        if (player is null) return;
        var f = player.GetFatBlendAmount();
        foreach (var piece in WardrobeItems)
        {
            if (piece.item is null) continue;
            piece.mesh = piece.item.GetComponent<SkinnedMeshRenderer>();
            piece.mesh?.SetBlendShapeWeight(0, 100f - f);
            if (player.TryGetBone(piece.boneName, out var bone))
            {
                var t = piece.item.Transform;
                t.SetParent(bone, worldPositionStays: false);
                t.LocalPosition = piece.position;
                t.LocalRotation = MathEx.FromEuler(piece.rotation);
                t.LocalScale = piece.scale;
                piece.item.SetActive(true);
            }
            else
            {
                Log.Warning("[PlayerWardrobe] can't find bone {0} in player {1}", piece.boneName, player);
            }
        }
        if (player.GetMesh() is { } body && WardrobePlayerMaterial is not null)
        {
            defaultPlayerMaterial = body.Renderer.SharedMaterial;
            body.Renderer.SharedMaterial = WardrobePlayerMaterial;
        }
    }

    /// <summary>Takes the outfit off: the body's material returns and the pieces are destroyed.</summary>
    public void UnEquip()
    {
        if (currentPlayer is null) return;
        if (currentPlayer.GetMesh() is { } body && defaultPlayerMaterial is not null) body.Renderer.SharedMaterial = defaultPlayerMaterial;
        foreach (var piece in WardrobeItems)
        {
            if (piece.item is null) continue;
            piece.item.SetActive(false);
            World.Destroy(piece.item);
        }
        currentPlayer = null;
    }

    /// <summary>Every piece's material colour becomes this colour (night tint, powerup glow).</summary>
    public void SetColor(Color color)
    {
        foreach (var piece in WardrobeItems)
            if (piece.item?.GetComponent<MeshRenderer>() is { Material: { } m }) m.Color = color;
    }

    /// <summary>Every piece's material gets the shader and, when the name is given and the material has it, the float.</summary>
    public void SetShader(string shader, string propertyName, float value)
    {
        foreach (var piece in WardrobeItems)
        {
            var renderer = piece.mesh?.Renderer ?? piece.item?.GetComponent<MeshRenderer>();
            PlayerHUD.Apply(renderer?.Material, shader, propertyName, value);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (currentPlayer is null) return;
        var f = currentPlayer.GetFatBlendAmount();
        foreach (var piece in WardrobeItems) piece.mesh?.SetBlendShapeWeight(0, 100f - f);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => UnEquip();
}
