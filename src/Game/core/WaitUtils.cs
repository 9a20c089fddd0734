using System.Collections;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>Waits in real time for timed sequences that run on while game time is slowed or stopped.</summary>
public static class WaitUtils
{
    /// <summary>A routine step that ends once <paramref name="seconds"/> real seconds have passed since its first step.</summary>
    public static IEnumerator WaitForRealSeconds(float seconds)
    {
        var clock = World.Current.Clock;
        var end = clock.UnscaledTime + seconds;
        while (clock.UnscaledTime < end) yield return null;
    }
}
