using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One tip of the "Tips" table.</summary>
public sealed class TipDataModel : BaseDataModel
{
    /// <summary>Text key (without "$") of the tip; empty when absent.</summary>
    public string DisplayDescription
    {
        get => GetProperty(string.Empty, "DisplayDescription") ?? string.Empty;
        set { }
    }
}
