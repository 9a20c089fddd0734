using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the local rotation of its object between two sets of Euler degrees (a swing with ping-pong).</summary>
public sealed class TweenRotation : UITweener
{
    /// <summary>Start angles in degrees.</summary>
    public Vector3 From { get; set; }

    /// <summary>End angles in degrees.</summary>
    public Vector3 To { get; set; }

    /// <summary>Starts a rotation tween from the current angles to a target.</summary>
    public static TweenRotation Begin(SceneObject target, float duration, Vector3 euler)
    {
        var t = Prepare<TweenRotation>(target, duration);
        t.From = target.Transform.LocalEulerAngles;
        t.To = euler;
        return Launch(t);
    }

    /// <inheritdoc />
    protected override void OnUpdate(float eased) => Transform.LocalRotation = MathEx.FromEuler(From + (To - From) * eased);
}
