using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>A body-shape test rig: sets the three body shapes by hand, or cycles through them, and the fat pose.</summary>
public sealed class BlendShapeTest : Component
{
    /// <summary>Fat weight, 0 to 100.</summary>
    public float fat;

    /// <summary>Thin weight, 0 to 100.</summary>
    public float skinny;

    /// <summary>Muscle weight, 0 to 100.</summary>
    public float muscle;

    /// <summary>The body mesh with at least three shapes (thin, fat, muscle as shapes 0, 1, 2).</summary>
    public SkinnedMeshRenderer? skinnedMesh;

    /// <summary>The animator whose fat pose layer follows.</summary>
    public Animator? animator;

    /// <summary>Cycles the shapes instead of taking the three weights.</summary>
    public bool animate;

    /// <summary>The shape growing now.</summary>
    public int blendIndex;

    /// <summary>The shape shrinking now (-1 for none).</summary>
    public int prevBlendIndex = -1;

    /// <inheritdoc />
    protected override void Update()
    {
        if (skinnedMesh is not { SharedMesh: not null, BlendShapeCount: >= 3 }) return;
        if (animate)
        {
            var dt = Clock.DeltaTime;
            var grown = Math.Min(100f, skinnedMesh.GetBlendShapeWeight(blendIndex) + 20f * dt);
            skinnedMesh.SetBlendShapeWeight(blendIndex, grown);
            if (prevBlendIndex >= 0)
                skinnedMesh.SetBlendShapeWeight(prevBlendIndex, Math.Max(0f, skinnedMesh.GetBlendShapeWeight(prevBlendIndex) - 20f * dt));
            if (grown >= 100f)
            {
                prevBlendIndex = blendIndex;
                blendIndex = (blendIndex + 1) % 3;
            }
        }
        else
        {
            skinnedMesh.SetBlendShapeWeight(0, skinny);
            skinnedMesh.SetBlendShapeWeight(1, fat);
            skinnedMesh.SetBlendShapeWeight(2, muscle);
        }
        if (animator is null) return;
        if (fat > 0f) animator.SetLayerWeight(AnimationConstants.Layers.FatPose, fat / 100f);
        else if (muscle > 0f) animator.SetLayerWeight(AnimationConstants.Layers.FatPose, muscle / 100f * 0.5f);
    }
}
