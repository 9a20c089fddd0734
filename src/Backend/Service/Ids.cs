using System.Security.Cryptography;

namespace Quorvel.Backend.Service;

/// <summary>Random identifiers for accounts, item instances and orders.</summary>
internal static class Ids
{
    public static string New() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
}
