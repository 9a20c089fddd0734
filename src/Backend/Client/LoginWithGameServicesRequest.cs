namespace Quorvel.Backend.Client;

/// <summary>Logs in to the account linked to a game-services identity, proven by a sign-in token.</summary>
public sealed class LoginWithGameServicesRequest
{
    /// <summary>The title id; empty takes the client's.</summary>
    public string? TitleId { get; set; }

    /// <summary>The platform of the identity.</summary>
    public GameServicesPlatform Platform { get; set; }

    /// <summary>The sign-in token the platform's sign-in gave for the identity (a credential: never log it).</summary>
    public string SignInToken { get; set; } = "";

    /// <summary>What to return besides the account id.</summary>
    public PlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}
