namespace Quorvel.Core;

/// <summary>The global settings rows of the title data, found by name.</summary>
public sealed class SettingsGlobalsManager : DataManagerSingleton<SettingsGlobalsManager, SettingsGlobalsDataModel>, ManagerInterface
{
    /// <summary>True once the "SettingsGlobal" table has been handed over.</summary>
    public bool ready { get; private set; }

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Appends the table's rows and becomes ready.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        ready = true;
    }

    /// <inheritdoc />
    public bool Ready() => ready;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>The first row whose "Name" equals the name exactly, or null.</summary>
    public SettingsGlobalsDataModel? GetSettings(string name)
    {
        foreach (var row in itemList)
            if (string.Equals(row.Name, name, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>The row "GameSettings", or null.</summary>
    public SettingsGlobalsDataModel? GetGameSettings() => GetSettings("GameSettings");

    /// <summary>The row "HealthDataDailyLimits", or null.</summary>
    public SettingsGlobalsDataModel? GetHealthDataDailyLimits() => GetSettings("HealthDataDailyLimits");

    /// <summary>Always false: food prices come from the level-based cost.</summary>
    public bool IsCostFixed() => false;
}
