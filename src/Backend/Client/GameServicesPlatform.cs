namespace Quorvel.Backend.Client;

/// <summary>The two game-services platforms an account may be linked to.</summary>
public enum GameServicesPlatform
{
    /// <summary>The first platform (its ids are the "AltGameServicesID" ones).</summary>
    AltGameServices = 0,
    /// <summary>The second platform (its ids are the "GameServicesID" ones).</summary>
    GameServices = 1,
}
