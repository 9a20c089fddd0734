/*
 * Looks up which accounts game-services identities belong to, and links the caller's account to an
 * identity. Linking takes the identity from a redeemed sign-in token, then checks both sides: who
 * holds the identity, and which identity the account already has. A conflict on either side is
 * refused unless the request forces the link, in which case the old rows are replaced.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Links between accounts and game-services identities: one account per identity, one identity per platform per account.</summary>
internal static class LinkOperations
{
    /// <summary>
    /// Each non-empty identity costs one query, so this bounds the work of a lookup.
    /// </summary>
    private const int MaxLookups = 25;

    public static GetBackendIdsFromGameServicesIdsResult GetBackendIds(RequestContext c, GetBackendIdsFromGameServicesIdsRequest request)
    {
        // Read only for its effect: it throws when the caller has no session.
        _ = c.Account;
        var ids = request.GameServicesIds ?? new List<string>();
        if (ids.Count > MaxLookups) throw new BackendFault(BackendErrorCode.InvalidParams, $"At most {MaxLookups} identities per lookup.");
        var result = new GetBackendIdsFromGameServicesIdsResult();
        // Answers keep the order and duplicates of the request. A null or empty id still gets a
        // pair, with a null BackendId.
        foreach (var id in ids)
            result.Data.Add(new GameServicesIdPair { GameServicesId = id ?? "", BackendId = string.IsNullOrEmpty(id) ? null : LinkedAccount(c, request.Platform, id) });
        return result;
    }

    public static LinkGameServicesAccountResult Link(RequestContext c, LinkGameServicesAccountRequest request)
    {
        var account = c.Account;
        // A bare identity proves nothing: the link needs a sign-in token issued for it, used once.
        var identity = ProvenIdentity(c, request.Platform, request.SignInToken);
        var holder = LinkedAccount(c, request.Platform, identity);
        // Linking the same pair again succeeds without writing.
        if (holder == account) return new LinkGameServicesAccountResult { GameServicesId = identity, BackendId = account };
        if (holder != null && !request.ForceLink)
            throw new BackendFault(BackendErrorCode.LinkedIdentifierAlreadyClaimed, "This game-services identity is linked to another account.");
        // The identity is not the caller's at this point, so any value found here is a different
        // identity of the same platform.
        var own = (string?)c.Scalar("SELECT game_services_id FROM links WHERE account_id = $id AND platform = $platform", ("$id", account), ("$platform", (int)request.Platform));
        if (own != null && !request.ForceLink)
            throw new BackendFault(BackendErrorCode.AccountAlreadyLinked, "The account is linked to another identity of this platform.");
        // Clears both sides before the insert. If A holds G1 and B holds G2, a forced link of B to
        // G1 removes both rows, leaving A with no link on this platform. Without force, nothing
        // matches.
        c.Execute("DELETE FROM links WHERE platform = $platform AND (game_services_id = $gs OR account_id = $id)",
            ("$platform", (int)request.Platform), ("$gs", identity), ("$id", account));
        c.Execute("INSERT INTO links (platform, game_services_id, account_id) VALUES ($platform, $gs, $id)",
            ("$platform", (int)request.Platform), ("$gs", identity), ("$id", account));
        return new LinkGameServicesAccountResult { GameServicesId = identity, BackendId = account };
    }

    /// <summary>Uses up a sign-in token: the identity it proves, or a refusal.</summary>
    public static string ProvenIdentity(RequestContext c, GameServicesPlatform platform, string? token) =>
        c.Tokens.Redeem(platform, token) ?? throw new BackendFault(BackendErrorCode.InvalidUsernameOrPassword, "The sign-in token is not valid.");

    /// <summary>
    /// Null when nobody holds the identity. The platform is part of the key, so equal ids on two
    /// platforms are separate.
    /// </summary>
    public static string? LinkedAccount(RequestContext c, GameServicesPlatform platform, string identity) =>
        (string?)c.Scalar("SELECT account_id FROM links WHERE platform = $platform AND game_services_id = $gs", ("$platform", (int)platform), ("$gs", identity));
}
