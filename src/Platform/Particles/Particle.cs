/*
 * Holds one particle's state, with Position and Velocity in local or world axes per its system's
 * SimulationSpace.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Particles;

/// <summary>One live particle.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
