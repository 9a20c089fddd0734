using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tween;

/// <summary>
/// The tween package: scale-from, scale-to, move-to, punch-scale and punch-rotation, each configured by a
/// <see cref="TweenArgs"/> parameter table and run by the world's <see cref="TweenSystem"/>.
/// </summary>
public static class Tweens
{
    /// <summary>Builds a parameter table from name/value pairs (see <see cref="TweenArgs.Hash"/>).</summary>
    public static TweenArgs Hash(params object?[] pairs) => TweenArgs.Hash(pairs);

    /// <summary>Scales the object's local scale to the target.</summary>
    public static TweenInstance? ScaleTo(SceneObject? target, TweenArgs args) => Start(target, TweenKind.Scale, args);

    /// <summary>Sets the local scale to the given one at once and tweens back to the scale it had.</summary>
    public static TweenInstance? ScaleFrom(SceneObject? target, TweenArgs args)
    {
        if (target.IsDead()) return null;
        // A scale-from still running has already moved the scale away; its destination is the real original.
        var previous = TweenSystem.Of(target!.World).Running(target.Transform, TweenKind.Scale);
        var original = previous is { FromPreset: true } ? previous.To : target.Transform.LocalScale;
        var from = args.ResolveTarget(original);
        var t = Start(target, TweenKind.Scale, args);
        if (t is null) return null;
        t.To = original;
        t.From = from;
        t.FromPreset = true;
        target.Transform.LocalScale = from;
        return t;
    }

    /// <summary>Moves the object to the target position, in world space or (with "islocal") its parent's space.</summary>
    public static TweenInstance? MoveTo(SceneObject? target, TweenArgs args) => Start(target, TweenKind.Move, args);

    /// <summary>Shakes the local scale around its current value by "amount" and returns to it.</summary>
    public static TweenInstance? PunchScale(SceneObject? target, TweenArgs args) => Start(target, TweenKind.PunchScale, args);

    /// <summary>Shakes the local rotation by "amount" Euler degrees and returns to it.</summary>
    public static TweenInstance? PunchRotation(SceneObject? target, TweenArgs args) => Start(target, TweenKind.PunchRotation, args);

    /// <summary>Shortcut: scale to a uniform value over a time.</summary>
    public static TweenInstance? ScaleTo(SceneObject? target, Vector3 scale, float time) =>
        ScaleTo(target, new TweenArgs { Value = scale, Time = time });

    /// <summary>Stops every package tween on the object.</summary>
    public static void Stop(SceneObject? target)
    {
        if (target.IsDead()) return;
        TweenSystem.Of(target!.World).Stop(target.Transform);
    }

    private static TweenInstance? Start(SceneObject? target, TweenKind kind, TweenArgs args)
    {
        if (target.IsDead())
        {
            Log.Warning("[Tweens] {0} tween on a missing object ignored", kind);
            return null;
        }
        return TweenSystem.Of(target!.World).Start(target.Transform, kind, args);
    }
}
