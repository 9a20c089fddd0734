using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The activities and their props; their play comes with the rooms and activities.</summary>
public sealed class ActivityManager : DataManagerSingleton<ActivityManager, ActivityDataModel>, ManagerInterface
{
    /// <summary>The props of the catalogue by item id.</summary>
    public Dictionary<string, PropDataModel> Props { get; } = new(StringComparer.Ordinal);

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Takes the catalogue's props by item id.</summary>
    public void AddPropItems(IReadOnlyDictionary<string, PropDataModel> props)
    {
        foreach (var (id, prop) in props) Props[id] = prop;
    }
}
