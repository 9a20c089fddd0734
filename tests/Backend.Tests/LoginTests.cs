/*
 * Covers logging in by device id, what the combined info of a login carries, and the title news.
 * The tests drive a client through the harness, whose Ok and Fails calls return either the result
 * or the error of one request. Where stored state matters, the harness is restarted on the same
 * data folder and the player logs in again. Seed changes are passed to the harness constructor, so
 * they are in place before the service reads them.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Tests;

public class LoginTests
{
    [Fact]
    public void FirstLoginCreatesTheAccountWithEmptyMapsAndTheSameAccountComesBackAfterARestart()
    {
        using var h = new BackendHarness();
        var first = h.Login();
        Assert.True(first.NewlyCreated);
        Assert.False(string.IsNullOrEmpty(first.BackendId));
        var info = first.InfoResultPayload!;
        Assert.Empty(info.UserData!);
        Assert.Empty(info.UserReadOnlyData!);
        Assert.Empty(info.PlayerStatistics!);
        // A data version of 0 means nothing has been written yet; the maps above are empty rather
        // than null because they were asked for.
        Assert.Equal(0u, info.UserDataVersion);
        Assert.Equal(first.BackendId, info.AccountInfo!.BackendId);
        Assert.Equal(BackendHarness.Device, info.AccountInfo.CustomId);
        Assert.True(h.Client.IsLoggedIn);
        Assert.Equal(first.BackendId, h.Client.BackendId);

        h.Restart();
        var second = h.Login();
        Assert.False(second.NewlyCreated);
        Assert.Equal(first.BackendId, second.BackendId);
        // The harness clock moves only when a test advances it, so exact equality holds here.
        Assert.Equal(h.Time.GetUtcNow().UtcDateTime, second.LastLoginTime);
    }

    [Fact]
    public void EveryTitleDataTableComesBackAsItsSeedFileText()
    {
        using var h = new BackendHarness();
        var titleData = h.Login().InfoResultPayload!.TitleData!;
        // The count keeps the loop below from passing on an empty set. The comparison is with the
        // raw file text, so even a change of whitespace by the service would fail.
        Assert.Equal(12, titleData.Count);
        foreach (var (key, text) in titleData)
            Assert.Equal(File.ReadAllText(Path.Combine(h.SeedPath, "TitleData", key + ".json")), text);
    }

    [Fact]
    public void OnlyTheAskedForPartsOfTheCombinedInfoAreFilled()
    {
        using var h = new BackendHarness();
        var login = h.Ok<LoginResult>((c, ok, err) => c.LoginWithCustomId(new LoginWithCustomIdRequest
        {
            CustomId = "d", CreateAccount = true, InfoRequestParameters = new PlayerCombinedInfoRequestParams { GetTitleData = true },
        }, ok, err));
        var info = login.InfoResultPayload!;
        Assert.NotNull(info.TitleData);
        // Parts not asked for are null, which lets a caller tell them from parts that were asked
        // for but are empty.
        Assert.Null(info.UserData);
        Assert.Null(info.UserReadOnlyData);
        Assert.Null(info.PlayerStatistics);
        Assert.Null(info.AccountInfo);
    }

    /// <summary>
    /// An empty id is refused even when account creation is allowed, while an unknown id is refused
    /// only because creation is off. The error's number and name must match the enum member, and a
    /// failed login leaves the client logged out.
    /// </summary>
    [Theory]
    [InlineData("", true, BackendErrorCode.InvalidParams)]
    [InlineData("unknown-device", false, BackendErrorCode.AccountNotFound)]
    public void RefusedLogins(string customId, bool create, BackendErrorCode expected)
    {
        using var h = new BackendHarness();
        var error = h.Fails<LoginResult>((c, ok, err) => c.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = customId, CreateAccount = create }, ok, err));
        Assert.Equal(expected, error.Code);
        Assert.Equal((int)expected, error.Number);
        Assert.Equal(expected.ToString(), error.CodeName);
        Assert.False(h.Client.IsLoggedIn);
    }

    [Fact]
    public void ABannedAccountIsRefusedWith1002()
    {
        using var h = new BackendHarness();
        var id = h.Login().BackendId;
        // The ban is written straight into the database, so the service is stopped first and
        // started again afterwards to log in against the changed row.
        h.Service.Dispose();
        Sql.Execute(h.DataFolder, "UPDATE accounts SET banned = 1 WHERE id = $id", ("$id", id));
        h.Restart();
        Assert.Equal(1002, h.Fails<LoginResult>((c, ok, err) => c.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = BackendHarness.Device }, ok, err)).Number);
    }

    [Fact]
    public void RequestsBeforeALoginAreRefused()
    {
        using var h = new BackendHarness();
        Assert.Equal(BackendErrorCode.NotAuthenticated, h.Fails<GetUserInventoryResult>((c, ok, err) => c.GetUserInventory(new GetUserInventoryRequest(), ok, err)).Code);
    }

    [Fact]
    public void TitleNewsIsAnEmptyListByDefaultAndNewestFirstWhenSeeded()
    {
        using (var h = new BackendHarness())
            Assert.Empty(h.Ok<GetTitleNewsResult>((c, ok, err) => c.GetTitleNews(new GetTitleNewsRequest(), ok, err)).News);
        // The file lists the older entry first. With Count = 1, cutting before sorting would
        // return "a", so getting "b" shows that the sort comes first.
        using var seeded = new BackendHarness(s => s.Write("TitleNews.json", """
            [ { "NewsId": "a", "Timestamp": "2026-01-01T00:00:00Z", "Title": "Old", "Body": "x" },
              { "NewsId": "b", "Timestamp": "2026-02-01T00:00:00Z", "Title": "New", "Body": "y" } ]
            """));
        var news = seeded.Ok<GetTitleNewsResult>((c, ok, err) => c.GetTitleNews(new GetTitleNewsRequest { Count = 1 }, ok, err)).News;
        Assert.Equal("b", Assert.Single(news).NewsId);
    }
}
