using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The particle-effects manager; effects come with the device services.</summary>
public sealed class ParticlesManager : AlwaysReadyManager<ParticlesManager>;
