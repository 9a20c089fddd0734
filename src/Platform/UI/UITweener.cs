using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;

namespace Quorvel.Platform.UI;

/// <summary>
/// Base of the toolkit tweens (alpha, scale, colour, position, rotation): a component that animates its object from
/// a start to an end value over <see cref="Duration"/> seconds after <see cref="Delay"/>, in real seconds unless
/// <see cref="IgnoreTimeScale"/> is cleared. Switching the component off stops it; <see cref="Finished"/> runs at the end.
/// </summary>
public abstract class UITweener : Component
{
    private float delayLeft;
    private bool forward = true, delayPending;

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds before it starts moving.</summary>
    public float Delay { get; set; }

    /// <summary>The curve.</summary>
    public UITweenMethod Method { get; set; } = UITweenMethod.Linear;

    /// <summary>A standard easing equation used instead of <see cref="Method"/> when set.</summary>
    public EaseType? Ease { get; set; }

    /// <summary>How it repeats.</summary>
    public UITweenStyle Style { get; set; } = UITweenStyle.Once;

    /// <summary>Runs in real seconds (true by default, so UI animates while game time stands still).</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Progress from 0 (start) to 1 (end).</summary>
    public float Factor { get; private set; }

    /// <summary>Raised when a one-shot tween has reached its end.</summary>
    public event Action? Finished;

    /// <summary>Restarts from the start value towards the end value.</summary>
    public void PlayForward()
    {
        Factor = 0f;
        Play(true);
    }

    /// <summary>Plays from the current progress towards the start or the end.</summary>
    public void Play(bool towardsEnd)
    {
        forward = towardsEnd;
        delayPending = true;
        Enabled = true;
    }

    /// <summary>Puts the animated value back at the start.</summary>
    public void ResetToBeginning()
    {
        Factor = 0f;
        Sample(0f);
    }

    /// <summary>Applies the value at a progress (0..1) to the object.</summary>
    public void Sample(float factor) => OnUpdate(Evaluate(factor));

    /// <summary>Stops the tween where it is.</summary>
    public void Stop() => Enabled = false;

    /// <summary>Writes the value for an eased progress.</summary>
    protected abstract void OnUpdate(float eased);

    /// <summary>Gets or adds a tween of type T on the object, reset to start from its current value.</summary>
    protected static T Prepare<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        var t = target.GetOrAddComponent<T>();
        t.Duration = duration;
        t.Delay = 0f;
        t.Style = UITweenStyle.Once;
        t.Method = UITweenMethod.Linear;
        t.Ease = null;
        t.Finished = null;
        t.IgnoreTimeScale = true;
        t.Factor = 0f;
        t.forward = true;
        t.delayLeft = 0f;
        t.delayPending = true;
        t.Enabled = true;
        return t;
    }

    /// <summary>Finishes the set-up of a tween begun with <see cref="Prepare{T}"/>: one of no duration lands at once.</summary>
    protected static T Launch<T>(T tween) where T : UITweener
    {
        if (tween.Duration <= 0f) tween.Sample(1f);
        return tween;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        // The delay is read on the first step, so callers may set it after Begin.
        if (delayPending)
        {
            delayPending = false;
            delayLeft = Delay;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        var step = Duration <= 0f ? 1f : dt / Duration;
        Factor = Math.Clamp(Factor + (forward ? step : -step), 0f, 1f);
        var ended = forward ? Factor >= 1f : Factor <= 0f;
        if (ended && Style == UITweenStyle.Loop) Factor = forward ? 0f : 1f;
        else if (ended && Style == UITweenStyle.PingPong) forward = !forward;
        Sample(Factor);
        if (!ended || Style != UITweenStyle.Once) return;
        Enabled = false;
        Finished?.Invoke();
    }

    private float Evaluate(float t)
    {
        if (Ease is { } e) return Easing.Evaluate(e, t);
        return Method switch
        {
            UITweenMethod.EaseIn => 1f - MathF.Sin(MathF.PI / 2f * (1f - t)),
            UITweenMethod.EaseOut => MathF.Sin(MathF.PI / 2f * t),
            UITweenMethod.EaseInOut => t - MathF.Sin(t * MathF.PI * 2f) / (MathF.PI * 2f),
            UITweenMethod.BounceIn => Easing.Evaluate(EaseType.easeInBounce, t),
            UITweenMethod.BounceOut => Easing.Evaluate(EaseType.easeOutBounce, t),
            _ => t,
        };
    }
}
