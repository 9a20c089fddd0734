namespace Quorvel.Backend.Client;

/// <summary>Logs in with a custom identifier (the device's), creating the account when asked to.</summary>
public sealed class LoginWithCustomIdRequest
{
    /// <summary>The title id; empty takes the client's.</summary>
    public string? TitleId { get; set; }

    /// <summary>The custom identifier.</summary>
    public string CustomId { get; set; } = "";

    /// <summary>Create the account when no account has this identifier.</summary>
    public bool CreateAccount { get; set; }

    /// <summary>What to return besides the account id.</summary>
    public PlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}
