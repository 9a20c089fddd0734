namespace Quorvel.Backend.Client;

/// <summary>A successful login.</summary>
public sealed class LoginResult : BackendResult
{
    /// <summary>The backend account id.</summary>
    public string BackendId { get; set; } = "";

    /// <summary>The session this client now uses (kept by the client; no need to pass it on).</summary>
    public string SessionTicket { get; set; } = "";

    /// <summary>True when this login created the account.</summary>
    public bool NewlyCreated { get; set; }

    /// <summary>The previous login's moment (UTC), none for a new account.</summary>
    public DateTime? LastLoginTime { get; set; }

    /// <summary>The combined info asked for.</summary>
    public PlayerCombinedInfo? InfoResultPayload { get; set; }
}
