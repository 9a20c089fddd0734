using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tween;

/// <summary>One package tween, kept by callers as its handle (it stays done once finished or stopped).</summary>
public sealed class TweenInstance
{
    internal Transform Target = null!;
    internal TweenKind Kind;
    internal Vector3 From, To;
    internal Quaternion FromRotation;
    internal float Duration, Delay, Elapsed;
    internal EaseType Ease;
    internal bool IsLocal, IgnoreTimeScale, Started, Finished;
    // Start values given by the caller (scale-from) or carried over from a cut-short punch, not read at the start.
    internal bool FromPreset;
    internal Action? OnComplete;

    /// <summary>The transform being animated.</summary>
    public Transform Transform => Target;

    /// <summary>What the tween animates.</summary>
    public TweenKind TweenKind => Kind;

    /// <summary>True once the tween has ended or was stopped.</summary>
    public bool IsDone => Finished;

    internal void Step(float dt)
    {
        if (Finished) return;
        if (Target.SceneObject.IsDestroyed) { Finished = true; return; }
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f) return;
            dt = -Delay;
            Delay = 0f;
        }
        if (!Started) Begin();
        Elapsed += dt;
        var t = Duration <= 0f ? 1f : Math.Min(1f, Elapsed / Duration);
        Apply(t);
        if (t < 1f) return;
        Finished = true;
        OnComplete?.Invoke();
    }

    // Start values are read when the delay has passed, so chained tweens start from where the previous one ended.
    private void Begin()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.Scale:
            case TweenKind.PunchScale:
                if (!FromPreset) From = Target.LocalScale;
                break;
            case TweenKind.Move:
                From = IsLocal ? Target.LocalPosition : Target.Position;
                break;
            case TweenKind.PunchRotation:
                if (!FromPreset) FromRotation = Target.LocalRotation;
                break;
        }
    }

    private void Apply(float t)
    {
        switch (Kind)
        {
            case TweenKind.Scale:
                Target.LocalScale = Lerp(From, To, t);
                break;
            case TweenKind.Move:
                var p = Lerp(From, To, t);
                if (IsLocal) Target.LocalPosition = p;
                else Target.Position = p;
                break;
            case TweenKind.PunchScale:
                Target.LocalScale = From + new Vector3(Easing.Punch(To.X, t), Easing.Punch(To.Y, t), Easing.Punch(To.Z, t));
                break;
            case TweenKind.PunchRotation:
                var e = new Vector3(Easing.Punch(To.X, t), Easing.Punch(To.Y, t), Easing.Punch(To.Z, t));
                Target.LocalRotation = Quaternion.Concatenate(MathEx.FromEuler(e), FromRotation);
                break;
        }
    }

    // The end value is set exactly, so chained tweens and equality checks see the target itself.
    private Vector3 Lerp(Vector3 a, Vector3 b, float t) => t >= 1f ? b : new(
        Easing.Ease(a.X, b.X, t, Ease), Easing.Ease(a.Y, b.Y, t, Ease), Easing.Ease(a.Z, b.Z, t, Ease));
}
