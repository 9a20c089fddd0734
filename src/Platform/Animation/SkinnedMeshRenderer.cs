using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation;

/// <summary>
/// Draws a blend-shape mesh through the object's <see cref="MeshRenderer"/>: weights by index (0 to 100), looked up
/// by name; the morph runs after the animators, once per frame at most and only when a weight changed.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private BlendShapeMesh? sharedMesh;
    private BlendShapeMorpher? morpher;
    private MeshRenderer? renderer;

    /// <summary>The shapes and base mesh; setting it makes this renderer's own morph copy.</summary>
    public BlendShapeMesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            morpher = value is null ? null : new BlendShapeMorpher(value);
            if (renderer is not null) renderer.Mesh = morpher?.Output;
        }
    }

    /// <summary>The renderer that draws the morphed mesh (its material carries the part's colour).</summary>
    public MeshRenderer Renderer => renderer ??= Bind();

    /// <summary>The morphed mesh being drawn, or null without a shared mesh.</summary>
    public Mesh? Mesh => morpher?.Output;

    /// <summary>Number of blend shapes (0 without a shared mesh).</summary>
    public int BlendShapeCount => sharedMesh?.BlendShapeCount ?? 0;

    /// <summary>The index of a shape by name, or -1.</summary>
    public int GetBlendShapeIndex(string name) => sharedMesh?.GetBlendShapeIndex(name) ?? -1;

    /// <summary>The weight of a shape, 0 to 100.</summary>
    public float GetBlendShapeWeight(int index) => morpher?.GetWeight(index) ?? 0f;

    /// <summary>Sets the weight of a shape (0 to 100); an unchanged weight costs nothing.</summary>
    public void SetBlendShapeWeight(int index, float weight) => morpher?.SetWeight(index, weight);

    /// <summary>Morphs now when a weight changed (the frame loop calls this after the animators); true when it did work.</summary>
    public bool ApplyMorph() => morpher?.Apply() ?? false;

    /// <inheritdoc />
    protected internal override void Awake() => renderer ??= Bind();

    /// <inheritdoc />
    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    private MeshRenderer Bind()
    {
        var r = SceneObject.GetOrAddComponent<MeshRenderer>();
        if (morpher is not null) r.Mesh = morpher.Output;
        return r;
    }
}
