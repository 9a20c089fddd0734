using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>
/// Steps every enabled animator after the components' frame steps (so parameters set this frame take effect this
/// frame), and morphs blend-shape meshes after the late steps, once per frame and only when weights changed.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animator?> animators = [];
    private readonly List<SkinnedMeshRenderer?> skinned = [];
    private bool stepping;
    private bool animatorsRemoved;
    private bool skinnedRemoved;

    /// <summary>The world's animation system, added on first use.</summary>
    public static AnimationSystem Of(World world)
    {
        var system = world.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Number of animators stepped each frame.</summary>
    public int AnimatorCount => animators.Count;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var i = animators.IndexOf(animator);
        if (i < 0) return;
        if (stepping)
        {
            animators[i] = null;
            animatorsRemoved = true;
        }
        else animators.RemoveAt(i);
    }

    internal void Add(SkinnedMeshRenderer renderer)
    {
        if (!skinned.Contains(renderer)) skinned.Add(renderer);
    }

    internal void Remove(SkinnedMeshRenderer renderer)
    {
        var i = skinned.IndexOf(renderer);
        if (i < 0) return;
        if (stepping)
        {
            skinned[i] = null;
            skinnedRemoved = true;
        }
        else skinned.RemoveAt(i);
    }

    /// <inheritdoc />
    public void FrameStep(World world)
    {
        stepping = true;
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
        finally { stepping = false; }
        if (animatorsRemoved)
        {
            animators.RemoveAll(static a => a is null);
            animatorsRemoved = false;
        }
    }

    /// <inheritdoc />
    public void LateStep(World world)
    {
        stepping = true;
        try
        {
            for (var i = 0; i < skinned.Count; i++)
            {
                var s = skinned[i];
                if (s is null || s.IsDestroyed) continue;
                s.ApplyMorph();
            }
        }
        finally { stepping = false; }
        if (skinnedRemoved)
        {
            skinned.RemoveAll(static s => s is null);
            skinnedRemoved = false;
        }
    }
}
