namespace Quorvel.Backend.Client;

/// <summary>The user data's version after the update.</summary>
public sealed class UpdateUserDataResult : BackendResult
{
    /// <summary>The new data version.</summary>
    public uint DataVersion { get; set; }
}
