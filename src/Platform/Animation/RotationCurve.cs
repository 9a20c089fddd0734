using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>Local rotation keys of a bone, interpolated along the shorter arc.</summary>
public sealed class RotationCurve : KeyCurve<Quaternion>
{
    /// <summary>Makes an empty curve for a bone.</summary>
    public RotationCurve(string bone) : base(bone) { }

    /// <summary>Adds a key as Euler degrees (applied z, x, y); returns the curve for chaining.</summary>
    public RotationCurve Key(float time, float x, float y, float z) => Key(time, MathEx.FromEuler(x, y, z));

    /// <summary>Adds a key; returns the curve for chaining.</summary>
    public RotationCurve Key(float time, Quaternion rotation)
    {
        AddKey(time, Quaternion.Normalize(rotation));
        return this;
    }

    /// <inheritdoc />
    protected override Quaternion Blend(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}
