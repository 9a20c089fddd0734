using System.Security.Cryptography;

namespace Quorvel.Backend.Service;

/// <summary>Session tickets of logged-in clients (in memory: a restarted service asks for a new login).</summary>
internal sealed class SessionTable
{
    private readonly Dictionary<string, string> accountByTicket = new(StringComparer.Ordinal);

    /// <summary>A new ticket for the account.</summary>
    public string Start(string accountId)
    {
        var ticket = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        accountByTicket[ticket] = accountId;
        return ticket;
    }

    /// <summary>The account of a ticket, or null.</summary>
    public string? Resolve(string? ticket) => ticket != null && accountByTicket.TryGetValue(ticket, out var id) ? id : null;
}
