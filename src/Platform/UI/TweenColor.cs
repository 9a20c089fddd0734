using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>Animates the colour of the widget on its object.</summary>
public sealed class TweenColor : UITweener
{
    /// <summary>Start colour.</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>End colour.</summary>
    public Color To { get; set; } = Color.White;

    /// <summary>Starts a colour tween from the widget's colour to a target.</summary>
    public static TweenColor Begin(SceneObject target, float duration, Color color)
    {
        var t = Prepare<TweenColor>(target, duration);
        t.From = target.GetComponent<UIWidget>()?.Color ?? Color.White;
        t.To = color;
        return Launch(t);
    }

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
