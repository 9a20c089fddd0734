using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The look of one particle system of an effect: its burst, its colours, speeds, sizes and lifetimes, and how it
/// fades. What a look leaves out is a one-shot burst pointing up, rising a tenth of a second, in a 25° cone from a
/// point, with no gravity, fading to clear at its full size.
/// </summary>
internal sealed record ParticleLook(string Name, int Count, Color Colour, ParticleRange Speed, ParticleRange Size, ParticleRange Lifetime)
{
    /// <summary>Built pointing up (along +Y); otherwise along the effect's own +Z.</summary>
    public bool Up { get; init; } = true;

    /// <summary>Seconds of the one emission cycle.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>Particles a second on top of the burst, for the cycle's duration.</summary>
    public float EmissionRate { get; init; }

    /// <summary>The cap on live particles; by default room for the burst and a few more.</summary>
    public int? MaxParticles { get; init; }

    /// <summary>The other bound of the emission colour; by default the same as <see cref="Colour"/>.</summary>
    public Color? ColourAlt { get; init; }

    /// <summary>The particle shape; by default a plain quad.</summary>
    public Material? Material { get; init; }

    /// <summary>Half-angle of the emission cone, degrees.</summary>
    public float ShapeAngle { get; init; } = 25f;

    /// <summary>Radius of the sphere particles start in.</summary>
    public float ShapeRadius { get; init; }

    /// <summary>Multiplier of gravity.</summary>
    public float Gravity { get; init; }

    /// <summary>Size factor at the end of a particle's life.</summary>
    public float SizeEnd { get; init; } = 1f;

    /// <summary>Colour factor at the start of a particle's life.</summary>
    public Color FadeStart { get; init; } = Color.White;

    /// <summary>Colour factor at the end of a particle's life.</summary>
    public Color FadeEnd { get; init; } = Color.White.WithAlpha(0f);

    /// <summary>Seed of the per-particle randomness, when the effect wants its own.</summary>
    public int? RandomSeed { get; init; }
}
