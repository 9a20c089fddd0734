namespace Quorvel.Backend.Client;

/// <summary>Links the logged-in account to the game-services identity a sign-in token proves.</summary>
public sealed class LinkGameServicesAccountRequest
{
    /// <summary>The platform.</summary>
    public GameServicesPlatform Platform { get; set; }

    /// <summary>The sign-in token (server authorisation code) of the identity; a credential, never log it.</summary>
    public string SignInToken { get; set; } = "";

    /// <summary>Move the link here even when another account holds it.</summary>
    public bool ForceLink { get; set; }
}
