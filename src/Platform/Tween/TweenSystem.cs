using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tween;

/// <summary>Steps the package tweens of one world once per frame, after the components' frame steps.</summary>
public sealed class TweenSystem : IWorldSystem
{
    // Not pooled: callers keep the instance as a handle, and a recycled one would report another tween's state.
    private readonly List<TweenInstance> running = [];

    /// <summary>The tween system of a world, added on first use.</summary>
    public static TweenSystem Of(World world) => world.GetOrAddSystem<TweenSystem>();

    /// <summary>Number of tweens still running.</summary>
    public int RunningCount => running.Count;

    /// <summary>Starts a tween; a running tween of the same kind on the same transform is stopped first.</summary>
    public TweenInstance Start(Transform target, TweenKind kind, TweenArgs args)
    {
        var previous = Running(target, kind);
        Stop(target, kind);
        var t = new TweenInstance();
        t.Target = target;
        t.Kind = kind;
        t.To = kind == TweenKind.Move ? args.ResolveTarget(args.IsLocal ? target.LocalPosition : target.Position)
            : kind == TweenKind.Scale ? args.ResolveTarget(target.LocalScale)
            : args.ResolveTarget(default);
        t.Duration = args.Time;
        t.Delay = args.Delay;
        t.Elapsed = 0f;
        t.Ease = args.Ease;
        t.IsLocal = args.IsLocal;
        t.IgnoreTimeScale = args.IgnoreTimeScale;
        t.OnComplete = args.OnComplete;
        t.Started = false;
        t.Finished = false;
        t.FromPreset = false;
        // A punch cut short leaves the object displaced: the new one shakes around the same rest placement.
        if (previous is { Started: true } && kind is TweenKind.PunchScale or TweenKind.PunchRotation)
        {
            t.From = previous.From;
            t.FromRotation = previous.FromRotation;
            t.FromPreset = true;
        }
        running.Add(t);
        return t;
    }

    /// <summary>Stops the tweens of one kind (or every kind) on a transform; their completions do not run.</summary>
    public void Stop(Transform target, TweenKind? kind = null)
    {
        foreach (var t in running)
            if (t.Target == target && (kind is null || t.Kind == kind)) t.Finished = true;
    }

    /// <summary>The running tween of a kind on the transform, or null.</summary>
    public TweenInstance? Running(Transform target, TweenKind kind)
    {
        foreach (var t in running)
            if (!t.Finished && t.Target == target && t.Kind == kind) return t;
        return null;
    }

    /// <summary>True while a tween (of a kind, or any) runs on the transform.</summary>
    public bool IsRunning(Transform target, TweenKind? kind = null)
    {
        foreach (var t in running)
            if (!t.Finished && t.Target == target && (kind is null || t.Kind == kind)) return true;
        return false;
    }

    /// <inheritdoc />
    public void FrameStep(World world)
    {
        var scaled = world.Clock.DeltaTime;
        var real = world.Clock.UnscaledDeltaTime;
        // Completions may start new tweens; those are appended and stepped from the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            try { t.Step(t.IgnoreTimeScale ? real : scaled); }
            catch (Exception e)
            {
                t.Finished = true;
                Log.Exception(e, "[TweenSystem] A tween completion failed");
            }
        }
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Finished) t.OnComplete = null;
            else running[kept++] = t;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
