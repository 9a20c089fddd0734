using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The particle-effects manager; effects come with the device services.</summary>
public sealed class ParticlesManager : ComponentSingleton<ParticlesManager>, ManagerInterface
{
    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }
}
