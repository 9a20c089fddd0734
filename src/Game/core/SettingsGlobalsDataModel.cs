namespace Quorvel.Core;

/// <summary>One row of the global settings: a "Name" and free keys read by their users.</summary>
public sealed class SettingsGlobalsDataModel : BaseDataModel
{
    /// <summary>The row's name.</summary>
    public string Name
    {
        get => GetProperty(string.Empty, "Name") ?? string.Empty;
        set { }
    }
}
