using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the local rotation of its object between two sets of Euler degrees (a swing with ping-pong).</summary>
public sealed class TweenRotation : UIValueTweener<Vector3>
{
    /// <summary>Starts a rotation tween from the current angles to a target.</summary>
    public static TweenRotation Begin(SceneObject target, float duration, Vector3 euler) =>
        Begin<TweenRotation>(target, duration, target.Transform.LocalEulerAngles, euler);

    /// <inheritdoc />
    protected override void OnUpdate(float eased) => Transform.LocalRotation = MathEx.FromEuler(From + (To - From) * eased);
}
