namespace Quorvel.Core;

/// <summary>Range tests on floats.</summary>
public static class FloatExtensions
{
    /// <summary>low ≤ value ≤ high, both bounds included; false for a value that is not a number.</summary>
    public static bool Between(this float value, float low, float high) => value >= low && value <= high;
}
