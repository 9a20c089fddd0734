using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The analytics manager; events are sent once the analytics service exists.</summary>
public sealed class AnalyticsManager : ComponentSingleton<AnalyticsManager>, ManagerInterface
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
