using System.Numerics;

namespace Quorvel.Platform.Animation;

/// <summary>Local position keys of a bone.</summary>
public sealed class PositionCurve : KeyCurve<Vector3>
{
    /// <summary>Makes an empty curve for a bone.</summary>
    public PositionCurve(string bone) : base(bone) { }

    /// <summary>Adds a key; returns the curve for chaining.</summary>
    public PositionCurve Key(float time, float x, float y, float z) => Key(time, new Vector3(x, y, z));

    /// <summary>Adds a key; returns the curve for chaining.</summary>
    public PositionCurve Key(float time, Vector3 position)
    {
        AddKey(time, position);
        return this;
    }

    /// <inheritdoc />
    protected override Vector3 Blend(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
