namespace Quorvel.Core;

/// <summary>The "Versions" table and the version gate.</summary>
public sealed class VersionManager : DataManagerSingleton<VersionManager, VersionDataModel>, ManagerInterface
{
    /// <summary>True once the "Versions" table has been handed over.</summary>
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
