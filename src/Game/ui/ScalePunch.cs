using System.Collections;
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>The punch many widgets share: bounce to a scale, hold a moment, bounce back (game time).</summary>
internal static class ScalePunch
{
    /// <summary>The timed sequence; the caller starts it as a routine.</summary>
    public static IEnumerator Run(SceneObject target, float fromScale, float toScale, float duration)
    {
        TweenScale.BounceIn(target, duration, new Vector3(toScale));
        yield return new WaitForSeconds(duration + 0.05f);
        if (target.IsDead()) yield break;
        target.Transform.LocalScale = new Vector3(toScale);
        TweenScale.BounceIn(target, duration, new Vector3(fromScale));
    }
}
