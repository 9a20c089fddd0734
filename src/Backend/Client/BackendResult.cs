namespace Quorvel.Backend.Client;

/// <summary>Base of every result: carries the request's custom-data value back unchanged.</summary>
public abstract class BackendResult
{
    /// <summary>The custom-data value given with the request.</summary>
    public object? CustomData { get; internal set; }
}
