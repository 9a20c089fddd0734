using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the alpha of the UI rectangle (widget or panel) on its object.</summary>
public sealed class TweenAlpha : UITweener
{
    /// <summary>Start alpha.</summary>
    public float From { get; set; } = 1f;

    /// <summary>End alpha.</summary>
    public float To { get; set; } = 1f;

    /// <summary>Starts an alpha tween from the current alpha to a target.</summary>
    public static TweenAlpha Begin(SceneObject target, float duration, float alpha)
    {
        var t = Prepare<TweenAlpha>(target, duration);
        t.From = target.GetComponent<UIRect>()?.Alpha ?? 1f;
        t.To = alpha;
        return Launch(t);
    }

    /// <inheritdoc />
    protected override void OnUpdate(float eased)
    {
        if (GetComponent<UIRect>() is { } r) r.Alpha = From + (To - From) * eased;
    }
}
