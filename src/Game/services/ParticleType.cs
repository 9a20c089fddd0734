using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>Marks the root of a pooled effect (particles or a 2D sprite animation); it carries no data.</summary>
public sealed class ParticleType : Component;
