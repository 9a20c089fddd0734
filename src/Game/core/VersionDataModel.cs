namespace Quorvel.Core;

/// <summary>One row of "Versions": the server-script revision and catalogue version of a bundle version.</summary>
public sealed class VersionDataModel : BaseDataModel
{
    /// <summary>The bundle version the row is for.</summary>
    public string Version
    {
        get => GetProperty(string.Empty, "Version") ?? string.Empty;
        set { }
    }

    /// <summary>The revision of the server scripts this bundle runs (0 when missing).</summary>
    public int ServerScript
    {
        get => GetProperty(0, "ServerScript");
        set { }
    }

    /// <summary>The catalogue version the catalogue fetch asks for.</summary>
    public string Catalog
    {
        get => GetProperty(string.Empty, "Catalog") ?? string.Empty;
        set { }
    }
}
