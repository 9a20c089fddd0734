namespace Quorvel.Core;

/// <summary>The "Versions" table and the version gate.</summary>
public sealed class VersionManager : TitleDataManager<VersionManager, VersionDataModel>
{
    /// <summary>The first row whose "Version" equals the text exactly, or null.</summary>
    public VersionDataModel? GetData(string version)
    {
        foreach (var row in itemList)
            if (string.Equals(row.Version, version, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>
    /// The version gate: the "RequiredVersion" of the "GameSettings" row (the bundle version when the row or key is
    /// missing) equals the bundle version exactly. A JSON null counts as stale.
    /// </summary>
    public bool IsCurrent
    {
        get
        {
            var settings = SettingsGlobalsManager.Instance?.GetGameSettings();
            var required = settings is null ? CurrentBundleVersion.version : settings.GetProperty(CurrentBundleVersion.version, "RequiredVersion");
            return string.Equals(required, CurrentBundleVersion.version, StringComparison.Ordinal);
        }
    }
}
