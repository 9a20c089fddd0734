namespace Quorvel.Backend.Data;

/// <summary>The server's own settings ("ServerSettings.json"): never sent to the client.</summary>
internal sealed class ServerSettings
{
    /// <summary>The catalogue used when a request names none (or an unknown client version).</summary>
    public string DefaultCatalogVersion { get; set; } = "";

    /// <summary>The provider name of the one payment option of every order.</summary>
    public string PaymentProvider { get; set; } = "";

    /// <summary>Coins a new account starts with.</summary>
    public uint StartingCoins { get; set; }

    /// <summary>Item ids a new account starts with.</summary>
    public List<string> StartingItems { get; set; } = new();

    /// <summary>The most coins one "onCompleteIncentive" may grant, by reason; a reason not listed is refused.</summary>
    public Dictionary<string, uint> IncentiveCoinLimits { get; set; } = new();

    /// <summary>The most coins one challenge claim may grant.</summary>
    public uint ChallengeCoinLimit { get; set; }

    /// <summary>The reasons a discounted purchase may give.</summary>
    public List<string> DiscountReasons { get; set; } = new();
}
