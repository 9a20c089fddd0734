/*
 * Checks how a player's game-services identity is tied to a backend account and then used to find
 * that account or log in to it. A test starts its own harness, logs a player in, has the service
 * issue a sign-in token for a user name and sends that token through the client; the private
 * helpers wrap the link and lookup calls. Login comes before linking, because the identity goes to
 * the account of the client that calls. Error numbers tell a refused token (1003) from a good
 * token whose identity has no account (1014).
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Tests;

public class LinkTests
{
    private const GameServicesPlatform Alt = GameServicesPlatform.AltGameServices;
    private const GameServicesPlatform Second = GameServicesPlatform.GameServices;

    [Theory]
    [InlineData(Alt)]
    [InlineData(Second)]
    public void ASignInTokenLinksTheAccountAndTheLookupThenFindsIt(GameServicesPlatform platform)
    {
        using var h = new BackendHarness();
        var me = h.Login().BackendId;
        // An identity nobody has linked still yields one row, with a null BackendId, rather than
        // an empty list.
        Assert.Null(Assert.Single(Lookup(h, platform, "player#1")).BackendId);

        var linked = Link(h, platform, h.Service.IssueSignInToken(platform, "player#1"));
        Assert.Equal("player#1", linked.GameServicesId);
        Assert.Equal(me, linked.BackendId);
        var pair = Assert.Single(Lookup(h, platform, "player#1"));
        Assert.Equal(("player#1", me), (pair.GameServicesId, pair.BackendId));
        // The same name on the other platform stays unlinked, so a link is keyed by platform and
        // name together.
        Assert.Null(Assert.Single(Lookup(h, platform == Alt ? Second : Alt, "player#1")).BackendId);

        var info = h.Login().InfoResultPayload!.AccountInfo!;
        Assert.Equal("player#1", platform == Alt ? info.AltGameServicesId : info.GameServicesId);
    }

    [Fact]
    public void TokensAreSingleUseBoundToTheirPlatformAndExpire()
    {
        using var h = new BackendHarness();
        h.Login();
        var token = h.Service.IssueSignInToken(Second, "p");
        Link(h, Second, token);
        // The successful link used the token up, so sending it again fails even for the same
        // account and platform.
        Assert.Equal(1003, FailLink(h, Second, token).Number);
        Assert.Equal(1003, FailLink(h, Alt, h.Service.IssueSignInToken(Second, "p")).Number);
        Assert.Equal(1003, FailLink(h, Second, "p").Number); // the bare user name is no proof
        Assert.Equal(1003, FailLink(h, Second, "").Number);
        // This token is never submitted before the clock moves, so only its age can explain the
        // refusal; a token must therefore live less than 11 minutes.
        var old = h.Service.IssueSignInToken(Second, "p");
        h.Time.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(1003, FailLink(h, Second, old).Number);
    }

    [Fact]
    public void AnIdentityLinkedElsewhereNeedsForceLinkToMove()
    {
        using var h = new BackendHarness();
        var first = h.Login("device-a").BackendId;
        Link(h, Second, h.Service.IssueSignInToken(Second, "p"));
        var other = h.NewClient();
        var second = h.Login("device-b", other).BackendId;
        // Both attempts by the second player issue a new token, since tokens are single use; that
        // leaves the existing owner as the reason for this refusal.
        Assert.Equal(BackendErrorCode.LinkedIdentifierAlreadyClaimed,
            h.Fails<LinkGameServicesAccountResult>((c, ok, err) => c.LinkGameServicesAccount(new LinkGameServicesAccountRequest { Platform = Second, SignInToken = h.Service.IssueSignInToken(Second, "p") }, ok, err), other).Code);
        Assert.Equal(first, Assert.Single(Lookup(h, Second, "p")).BackendId);
        h.Ok<LinkGameServicesAccountResult>((c, ok, err) => c.LinkGameServicesAccount(new LinkGameServicesAccountRequest { Platform = Second, SignInToken = h.Service.IssueSignInToken(Second, "p"), ForceLink = true }, ok, err), other);
        Assert.Equal(second, Assert.Single(Lookup(h, Second, "p")).BackendId);
    }

    [Fact]
    public void LoggingInByALinkedIdentityReachesTheLinkedAccount()
    {
        using var h = new BackendHarness();
        var me = h.Login().BackendId;
        Link(h, Alt, h.Service.IssueSignInToken(Alt, "gamer"));
        var fresh = h.NewClient();
        // A client that has never logged in reaches the account by token alone, and the requested
        // info parts are filled as in a login by device.
        var login = h.Ok<LoginResult>((c, ok, err) => c.LoginWithGameServices(new LoginWithGameServicesRequest { Platform = Alt, SignInToken = h.Service.IssueSignInToken(Alt, "gamer"), InfoRequestParameters = BackendHarness.AllInfo }, ok, err), fresh);
        Assert.Equal(me, login.BackendId);
        Assert.False(login.NewlyCreated);
        Assert.Equal(12, login.InfoResultPayload!.TitleData!.Count);

        Assert.Equal(1014, h.Fails<LoginResult>((c, ok, err) => c.LoginWithGameServices(new LoginWithGameServicesRequest { Platform = Alt, SignInToken = h.Service.IssueSignInToken(Alt, "stranger") }, ok, err), h.NewClient()).Number);
        Assert.Equal(1003, h.Fails<LoginResult>((c, ok, err) => c.LoginWithGameServices(new LoginWithGameServicesRequest { Platform = Alt, SignInToken = "gamer" }, ok, err), h.NewClient()).Number);
    }

    [Fact]
    public void TheTokenIsNeitherLoggedNorWrittenToTheDatabase()
    {
        using var h = new BackendHarness();
        h.Login();
        var token = h.Service.IssueSignInToken(Second, "p");
        Link(h, Second, token);
        // The service is shut down before its files are read, and started again before the harness
        // is disposed. Latin-1 turns each byte into one character, so a token stored as plain text
        // would show up even inside a binary file.
        h.Service.Dispose();
        Assert.DoesNotContain(h.Log, line => line.Contains(token));
        foreach (var file in Directory.GetFiles(h.DataFolder))
            Assert.DoesNotContain(token, System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file)));
        h.Restart();
    }

    private static List<GameServicesIdPair> Lookup(BackendHarness h, GameServicesPlatform platform, string id) =>
        h.Ok<GetBackendIdsFromGameServicesIdsResult>((c, ok, err) => c.GetBackendIdsFromGameServicesIds(new GetBackendIdsFromGameServicesIdsRequest { Platform = platform, GameServicesIds = { id } }, ok, err)).Data;

    private static LinkGameServicesAccountResult Link(BackendHarness h, GameServicesPlatform platform, string token) =>
        h.Ok<LinkGameServicesAccountResult>((c, ok, err) => c.LinkGameServicesAccount(new LinkGameServicesAccountRequest { Platform = platform, SignInToken = token }, ok, err));

    /// <summary>
    /// Expects the link to be refused and hands back the error, so a test can compare its number.
    /// </summary>
    private static BackendError FailLink(BackendHarness h, GameServicesPlatform platform, string token) =>
        h.Fails<LinkGameServicesAccountResult>((c, ok, err) => c.LinkGameServicesAccount(new LinkGameServicesAccountRequest { Platform = platform, SignInToken = token }, ok, err));
}
