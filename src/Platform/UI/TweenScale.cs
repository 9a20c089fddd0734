using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the local scale of its object.</summary>
public sealed class TweenScale : UITweener
{
    /// <summary>Start scale.</summary>
    public Vector3 From { get; set; } = Vector3.One;

    /// <summary>End scale.</summary>
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>Starts a scale tween from the current scale to a target.</summary>
    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var t = Prepare<TweenScale>(target, duration);
        t.From = target.Transform.LocalScale;
        t.To = scale;
        return Launch(t);
    }

    /// <summary>Starts the toolkit's bounce-in scale tween to a target.</summary>
    public static TweenScale BounceIn(SceneObject target, float duration, Vector3 scale)
    {
        var t = Begin(target, duration, scale);
        t.Method = UITweenMethod.BounceIn;
        return t;
    }

    /// <inheritdoc />
    protected override void OnUpdate(float eased) => Transform.LocalScale = From + (To - From) * eased;
}
