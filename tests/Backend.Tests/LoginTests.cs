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
        Assert.Equal(0u, info.UserDataVersion);
        Assert.Equal(first.BackendId, info.AccountInfo!.BackendId);
        Assert.Equal(12, info.TitleData!.Count);
        Assert.True(h.Client.IsLoggedIn);

        h.Restart();
        var second = h.Login();
        Assert.False(second.NewlyCreated);
        Assert.Equal(first.BackendId, second.BackendId);
        Assert.Equal(h.Time.GetUtcNow().UtcDateTime, second.LastLoginTime);
    }
}
