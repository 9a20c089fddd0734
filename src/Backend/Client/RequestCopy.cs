using System.Text.Json;

namespace Quorvel.Backend.Client;

/// <summary>Deep copies of requests, taken when a call is made, so the service never shares an object with the caller.</summary>
internal static class RequestCopy
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = false };

    /// <summary>A deep copy through the JSON form (parameter objects of scripts become JSON values).</summary>
    public static T Of<T>(T request) where T : class =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(request, Options), Options)
        ?? throw new JsonException("empty request");
}
