using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The activities and their props; their play comes with the rooms and activities.</summary>
public sealed class ActivityManager : DataManagerSingleton<ActivityManager, ActivityDataModel>, ManagerInterface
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
