namespace Quorvel.Backend.Client;

/// <summary>The account's own record.</summary>
public sealed class UserAccountInfo
{
    /// <summary>The backend account id.</summary>
    public string BackendId { get; set; } = "";

    /// <summary>When the account was created (UTC).</summary>
    public DateTime Created { get; set; }

    /// <summary>The custom id the account logs in with, if any.</summary>
    public string? CustomId { get; set; }

    /// <summary>The linked identity of the first game-services platform, if any.</summary>
    public string? AltGameServicesId { get; set; }

    /// <summary>The linked identity of the second game-services platform, if any.</summary>
    public string? GameServicesId { get; set; }
}
