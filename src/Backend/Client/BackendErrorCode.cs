namespace Quorvel.Backend.Client;

/// <summary>The backend's numbered error codes; the game tells the listed ones apart.</summary>
public enum BackendErrorCode
{
    /// <summary>An error the service could not classify.</summary>
    Unknown = 1,
    /// <summary>The request is malformed or holds a value out of range.</summary>
    InvalidParams = 1000,
    /// <summary>No account matches the login.</summary>
    AccountNotFound = 1001,
    /// <summary>The account is banned.</summary>
    AccountBanned = 1002,
    /// <summary>The credentials (user name, password or sign-in token) are not valid.</summary>
    InvalidUsernameOrPassword = 1003,
    /// <summary>The account already has a different identity of that platform linked.</summary>
    AccountAlreadyLinked = 1011,
    /// <summary>The game-services identity is linked to another account.</summary>
    LinkedIdentifierAlreadyClaimed = 1012,
    /// <summary>No account is linked to the identity used to log in.</summary>
    AccountNotLinked = 1014,
    /// <summary>The item id is not in the catalogue, or the instance is not the player's.</summary>
    ItemNotFound = 1047,
    /// <summary>The balance does not cover the price; nothing was changed.</summary>
    InsufficientFunds = 1059,
    /// <summary>The item instance has fewer uses left than asked for.</summary>
    NoRemainingUses = 1062,
    /// <summary>The price sent differs from the catalogue's.</summary>
    WrongPrice = 1064,
    /// <summary>The item has no uses to consume.</summary>
    ItemNotConsumable = 1065,
    /// <summary>The request needs a logged-in client.</summary>
    NotAuthenticated = 1074,
    /// <summary>The account is not usable for this request.</summary>
    InvalidAccount = 1078,
    /// <summary>No order with that id belongs to the player.</summary>
    OrderNotFound = 1080,
    /// <summary>The order is not in the state the step needs.</summary>
    InvalidOrderState = 1081,
    /// <summary>The payment currency or provider is not one the order offers.</summary>
    InvalidPaymentProvider = 1082,
    /// <summary>The durable item is already owned.</summary>
    ItemAlreadyOwned = 1084,
    /// <summary>No catalogue of that version exists.</summary>
    CatalogNotFound = 1085,
    /// <summary>No server scripts of that revision exist.</summary>
    ScriptRevisionNotFound = 1086,
    /// <summary>The update holds more keys than one request may.</summary>
    DataUpdateTooLarge = 1087,
    /// <summary>The service failed inside; nothing was changed.</summary>
    InternalServerError = 1110,
    /// <summary>The service is not running (closed or shutting down).</summary>
    ServiceUnavailable = 1123,
}
