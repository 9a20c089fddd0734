using System.Security.Cryptography;
using System.Text;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>
/// One-use sign-in tokens of the game-services stand-in. Tokens are credentials: only a salted SHA-256 of each is kept,
/// in memory, with the identity it proves and its expiry; nothing about them is logged.
/// </summary>
internal sealed class SignInTokens
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);
    private readonly byte[] salt = RandomNumberGenerator.GetBytes(16);
    private readonly Dictionary<string, (GameServicesPlatform Platform, string Id, DateTimeOffset Expires)> byHash = new(StringComparer.Ordinal);
    private readonly TimeProvider time;
    private readonly object gate = new();

    public SignInTokens(TimeProvider time) => this.time = time;

    public string Issue(GameServicesPlatform platform, string gameServicesId)
    {
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        lock (gate) byHash[Hash(token)] = (platform, gameServicesId, time.GetUtcNow() + Lifetime);
        return token;
    }

    /// <summary>Uses up a token: the identity it proves for that platform, or null when unknown, expired or of another platform.</summary>
    public string? Redeem(GameServicesPlatform platform, string? token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        var hash = Hash(token);
        lock (gate)
        {
            if (!byHash.Remove(hash, out var entry)) return null;
            return entry.Platform == platform && entry.Expires > time.GetUtcNow() ? entry.Id : null;
        }
    }

    private string Hash(string token)
    {
        var bytes = Encoding.UTF8.GetBytes(token);
        var salted = new byte[salt.Length + bytes.Length];
        salt.CopyTo(salted, 0);
        bytes.CopyTo(salted, salt.Length);
        return Convert.ToHexString(SHA256.HashData(salted));
    }
}
