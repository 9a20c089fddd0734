namespace Quorvel.Backend.Client;

/// <summary>Which revision of the server scripts a call runs.</summary>
public enum ScriptRevisionOption
{
    /// <summary>The revision the service publishes as live.</summary>
    Live = 0,
    /// <summary>The newest revision.</summary>
    Latest = 1,
    /// <summary>The revision given in the request.</summary>
    Specific = 2,
}
