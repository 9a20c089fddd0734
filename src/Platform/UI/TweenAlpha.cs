using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the alpha of the UI rectangle (widget or panel) on its object.</summary>
public sealed class TweenAlpha : UIValueTweener<float>
{
    /// <summary>Creates a tween that rests at full alpha.</summary>
    public TweenAlpha() => From = To = 1f;

    /// <summary>Starts an alpha tween from the current alpha to a target.</summary>
    public static TweenAlpha Begin(SceneObject target, float duration, float alpha) =>
        Begin<TweenAlpha>(target, duration, target.GetComponent<UIRect>()?.Alpha ?? 1f, alpha);

    /// <inheritdoc />
    protected override void OnUpdate(float eased)
    {
        if (GetComponent<UIRect>() is { } r) r.Alpha = From + (To - From) * eased;
    }
}
