namespace Quorvel.Platform.Particles;

/// <summary>A value drawn uniformly between two bounds for each particle (equal bounds give a constant).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    /// <summary>A constant.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>A value for a random fraction in [0, 1].</summary>
    public float At(float t) => Min + (Max - Min) * t;
}
