namespace Quorvel.Platform.Animation;

/// <summary>Weight keys (0 to 100) of one blend shape of a named part.</summary>
public sealed class BlendShapeCurve : KeyCurve<float>
{
    /// <summary>Makes an empty curve for a part's shape.</summary>
    public BlendShapeCurve(string part, string shape) : base(part) => Shape = shape;

    /// <summary>The blend shape's name on the part.</summary>
    public string Shape { get; }

    /// <summary>Adds a key; returns the curve for chaining.</summary>
    public BlendShapeCurve Key(float time, float weight)
    {
        AddKey(time, weight);
        return this;
    }

    /// <inheritdoc />
    protected override float Blend(float a, float b, float t) => a + (b - a) * t;
}
