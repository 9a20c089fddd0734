namespace Quorvel.Backend.Client;

/// <summary>One user-data value with the moment it was last written (UTC).</summary>
public sealed class UserDataRecord
{
    /// <summary>The stored text.</summary>
    public string Value { get; set; } = "";

    /// <summary>When the value was last written (UTC).</summary>
    public DateTime LastUpdated { get; set; }
}
