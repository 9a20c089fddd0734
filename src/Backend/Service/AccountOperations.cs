/*
 * Signs players in by custom id or by a proven game-services identity, and serves the title news.
 * Both login paths only differ in how they find the account. They then meet in Login, which
 * refuses banned accounts, records the moment, starts the session and gathers the requested
 * extras. Refusals are thrown as BackendFault, which the service turns into an error after rolling
 * the request's transaction back.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>Logins (custom id, linked game-services identity) with their combined info, and the title news.</summary>
internal static class AccountOperations
{
    private const int MaxIdLength = 100;

    public static LoginResult LoginWithCustomId(RequestContext c, LoginWithCustomIdRequest request)
    {
        // Blank ids are refused as well as empty ones; 100 characters pass, 101 do not.
        if (string.IsNullOrWhiteSpace(request.CustomId) || request.CustomId.Length > MaxIdLength)
            throw new BackendFault(BackendErrorCode.InvalidParams, $"The custom id must be 1 to {MaxIdLength} characters.");
        var account = AccountStore.FindByCustomId(c, request.CustomId);
        var created = false;
        if (account == null)
        {
            if (!request.CreateAccount) throw new BackendFault(BackendErrorCode.AccountNotFound, "No account has this custom id.");
            // The insert belongs to the request's transaction, so a fault later in the login
            // undoes the new account too.
            account = AccountStore.Create(c, request.CustomId);
            created = true;
        }
        return Login(c, account, created, request.InfoRequestParameters);
    }

    public static LoginResult LoginWithGameServices(RequestContext c, LoginWithGameServicesRequest request)
    {
        // The identity comes out of the sign-in token, so it must be resolved before the link
        // lookup. Unlike the custom id login, this path never creates an account.
        var identity = LinkOperations.ProvenIdentity(c, request.Platform, request.SignInToken);
        var accountId = LinkOperations.LinkedAccount(c, request.Platform, identity)
            ?? throw new BackendFault(BackendErrorCode.AccountNotLinked, "No account is linked to this game-services identity.");
        var account = AccountStore.Find(c, accountId) ?? throw new BackendFault(BackendErrorCode.InvalidAccount, "The linked account no longer exists.");
        return Login(c, account, false, request.InfoRequestParameters);
    }

    public static GetTitleNewsResult GetTitleNews(RequestContext c, GetTitleNewsRequest request)
    {
        // A count of 3 gives the first three items in seed order and 0 gives none; a null or
        // negative count gives them all.
        var news = c.Seed.News.Take(request.Count is int n and >= 0 ? n : int.MaxValue)
            .Select(i => new TitleNewsItem { NewsId = i.NewsId, Timestamp = i.Timestamp, Title = i.Title, Body = i.Body });
        return new GetTitleNewsResult { News = news.ToList() };
    }

    private static LoginResult Login(RequestContext c, AccountStore.Account account, bool created, PlayerCombinedInfoRequestParams? info)
    {
        // Checked first, so a refused login neither changes the last login nor starts a session.
        if (account.Banned) throw new BackendFault(BackendErrorCode.AccountBanned, "The account is banned.");
        // The account record was read earlier and this update leaves it unchanged, so
        // LastLoginTime below is the previous login, or null on the first.
        AccountStore.RecordLogin(c, account.Id);
        return new LoginResult
        {
            BackendId = account.Id,
            SessionTicket = c.Sessions.Start(account.Id),
            NewlyCreated = created,
            LastLoginTime = account.LastLogin,
            InfoResultPayload = info == null ? null : CombinedInfo(c, account, info),
        };
    }

    private static PlayerCombinedInfo CombinedInfo(RequestContext c, AccountStore.Account account, PlayerCombinedInfoRequestParams wanted)
    {
        var info = new PlayerCombinedInfo();
        if (wanted.GetUserAccountInfo) info.AccountInfo = AccountStore.Info(c, account);
        if (wanted.GetUserData)
        {
            info.UserData = UserDataStore.Read(c, account.Id, false);
            info.UserDataVersion = AccountStore.DataVersion(c, account.Id, false);
        }
        if (wanted.GetUserReadOnlyData)
        {
            info.UserReadOnlyData = UserDataStore.Read(c, account.Id, true);
            info.UserReadOnlyDataVersion = AccountStore.DataVersion(c, account.Id, true);
        }
        if (wanted.GetPlayerStatistics) info.PlayerStatistics = StatisticsStore.Read(c, account.Id);
        // Copied because the seed data is shared by all requests, and a caller could otherwise
        // change it.
        if (wanted.GetTitleData) info.TitleData = new Dictionary<string, string>(c.Seed.TitleData, StringComparer.Ordinal);
        return info;
    }
}
