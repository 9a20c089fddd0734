namespace Quorvel.Backend.Client;

/// <summary>Reads the player's user data (or read-only user data).</summary>
public sealed class GetUserDataRequest
{
    /// <summary>Only these keys; none for all.</summary>
    public List<string>? Keys { get; set; }

    /// <summary>When the version still equals this, the answer holds no records.</summary>
    public uint? IfChangedFromDataVersion { get; set; }
}
