namespace Quorvel.Activities;

/// <summary>
/// The rules of the yoga lean, a number from 0 (leaning to the screen's left) to 10 (to its right), 5 upright: how
/// fast it drifts, when it counts as balanced and what a tap does to it.
/// </summary>
public static class YogaBalance
{
    /// <summary>The lowest lean.</summary>
    public const float Min = 0f;

    /// <summary>Upright.</summary>
    public const float Upright = 5f;

    /// <summary>The highest lean.</summary>
    public const float Max = 10f;

    /// <summary>Leans from this up to <see cref="BalancedHigh"/> (both included) count as balanced.</summary>
    public const float BalancedLow = 4.8f;

    /// <summary>The top of the balanced band.</summary>
    public const float BalancedHigh = 5.2f;

    /// <summary>
    /// Drift per second at a lean: <paramref name="atEnd"/> scaled by how far out it is, never below
    /// <paramref name="slowest"/>; exactly upright it is <paramref name="atEnd"/>, so a lean set off from 5 gets moving.
    /// </summary>
    public static float DriftPerSecond(float lean, float atEnd, float slowest)
    {
        if (lean == Upright) return atEnd;
        return MathF.Max(slowest, atEnd * MathF.Abs(lean - Upright) / Upright);
    }

    /// <summary>True inside the balanced band.</summary>
    public static bool IsBalanced(float lean) => lean >= BalancedLow && lean <= BalancedHigh;

    /// <summary>True at either end, where a fall waits.</summary>
    public static bool AtEnd(float lean) => lean <= Min || lean >= Max;

    /// <summary>The lean after a tap: a tap on the screen's left half pushes it up, on the right half down, within [0, 10].</summary>
    public static float Tap(float lean, bool leftHalf, float amount) =>
        Math.Clamp(lean + (leftHalf ? amount : -amount), Min, Max);
}
