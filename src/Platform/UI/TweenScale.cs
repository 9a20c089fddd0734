using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the local scale of its object.</summary>
public sealed class TweenScale : UIValueTweener<Vector3>
{
    /// <summary>Creates a tween that rests at unit scale.</summary>
    public TweenScale() => From = To = Vector3.One;

    /// <summary>Starts a scale tween from the current scale to a target.</summary>
    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale) =>
        Begin<TweenScale>(target, duration, target.Transform.LocalScale, scale);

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
