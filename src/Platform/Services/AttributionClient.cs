namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for an install-attribution library: connects with the player's opt-in or opt-out and records
/// named events in the app-event log ("attribution"); an opted-out client records nothing.
/// </summary>
public sealed class AttributionClient
{
    private readonly AppEventLog log;

    /// <summary>A client of an API key writing into <paramref name="log"/>.</summary>
    public AttributionClient(string apiKey, AppEventLog log)
    {
        ApiKey = apiKey;
        this.log = log;
    }

    /// <summary>The key the client was made for (kept, never written out).</summary>
    public string ApiKey { get; }

    /// <summary>True when the player opted in.</summary>
    public bool OptedIn { get; private set; }

    /// <summary>True once connected.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Opts in to tracking.</summary>
    public void OptIn() => OptedIn = true;

    /// <summary>Opts out of tracking.</summary>
    public void OptOut() => OptedIn = false;

    /// <summary>Connects; the first connection records the install.</summary>
    public void Connect()
    {
        var first = !IsConnected;
        IsConnected = true;
        if (first) TrackEvent("Connect");
    }

    /// <summary>Records a named event; dropped unless connected and opted in.</summary>
    public bool TrackEvent(string eventName)
    {
        if (!IsConnected || !OptedIn) return false;
        return log.Write("attribution", eventName);
    }

    /// <summary>Records a named event with a value (a number or a text); dropped unless connected and opted in.</summary>
    public bool TrackEvent(string eventName, object value)
    {
        if (!IsConnected || !OptedIn) return false;
        return log.Write("attribution", eventName, new Dictionary<string, object> { ["value"] = value });
    }
}
