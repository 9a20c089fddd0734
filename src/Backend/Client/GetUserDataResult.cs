namespace Quorvel.Backend.Client;

/// <summary>User data (or read-only user data) records and their version.</summary>
public sealed class GetUserDataResult : BackendResult
{
    /// <summary>Records by key.</summary>
    public Dictionary<string, UserDataRecord> Data { get; set; } = new();

    /// <summary>The data version.</summary>
    public uint DataVersion { get; set; }
}
