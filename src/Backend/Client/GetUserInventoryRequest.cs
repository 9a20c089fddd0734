namespace Quorvel.Backend.Client;

/// <summary>Asks for the player's items and balances.</summary>
public sealed class GetUserInventoryRequest
{
}
