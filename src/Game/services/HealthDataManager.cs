using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The health-data manager; health data comes with the device services.</summary>
public sealed class HealthDataManager : ComponentSingleton<HealthDataManager>, ManagerInterface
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
