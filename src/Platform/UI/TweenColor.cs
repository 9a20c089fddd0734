using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>Animates the colour of the widget on its object.</summary>
public sealed class TweenColor : UIValueTweener<Color>
{
    /// <summary>Creates a tween that rests at white.</summary>
    public TweenColor() => From = To = Color.White;

    /// <summary>Starts a colour tween from the widget's colour to a target.</summary>
    public static TweenColor Begin(SceneObject target, float duration, Color color) =>
        Begin<TweenColor>(target, duration, target.GetComponent<UIWidget>()?.Color ?? Color.White, color);

    /// <summary>Stops a running colour tween on the object, if any.</summary>
    public static void Stop(SceneObject target)
    {
        if (target.GetComponent<TweenColor>() is { } t) t.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate(float eased)
    {
        if (GetComponent<UIWidget>() is { } w) w.Color = eased >= 1f ? To : Color.Lerp(From, To, eased);
    }
}
