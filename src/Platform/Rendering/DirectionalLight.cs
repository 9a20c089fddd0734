using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>The sun of a scene: light of one colour travelling along its object's forward axis. The renderer uses the first enabled one.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the light.</summary>
    public Color Color { get; set; } = new(1f, 0.97f, 0.92f);

    /// <summary>Strength multiplied into the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>World direction the light travels in (the object's forward).</summary>
    public Vector3 Direction => Transform.Forward;
}
