namespace Quorvel.Core;

/// <summary>The global settings rows of the title data, found by name.</summary>
public sealed class SettingsGlobalsManager : TitleDataManager<SettingsGlobalsManager, SettingsGlobalsDataModel>
{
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
