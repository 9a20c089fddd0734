using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>
/// Steps every enabled animator after the components' frame steps (so parameters set this frame take effect this
/// frame), and morphs blend-shape meshes after the late steps, once per frame and only when weights changed.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly SteppedList<Animator> animators = new();
    private readonly SteppedList<SkinnedMeshRenderer> skinned = new();

    /// <summary>The world's animation system, added on first use.</summary>
    public static AnimationSystem Of(World world) => world.GetOrAddSystem<AnimationSystem>();

    /// <summary>Number of animators stepped each frame.</summary>
    public int AnimatorCount => animators.Count;

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(SkinnedMeshRenderer renderer) => skinned.Add(renderer);

    internal void Remove(SkinnedMeshRenderer renderer) => skinned.Remove(renderer);

    /// <inheritdoc />
    public void FrameStep(World world)
    {
        animators.BeginStep();
        try
        {
            for (var i = 0; i < animators.Count; i++)
            {
                var a = animators[i];
                if (a is null || a.IsDestroyed) continue;
                try { a.Advance(a.UseUnscaledTime ? world.Clock.UnscaledDeltaTime : world.Clock.DeltaTime); }
                catch (Exception e) { Log.Exception(e, "[AnimationSystem] Animator failed on " + a.Name); }
            }
        }
        finally { animators.EndStep(); }
    }

    /// <inheritdoc />
    public void LateStep(World world)
    {
        skinned.BeginStep();
        try
        {
            for (var i = 0; i < skinned.Count; i++)
            {
                var s = skinned[i];
                if (s is null || s.IsDestroyed) continue;
                s.ApplyMorph();
            }
        }
        finally { skinned.EndStep(); }
    }
}
