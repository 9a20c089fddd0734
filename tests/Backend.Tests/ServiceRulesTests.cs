/*
 * Runs each test against its own BackendHarness, through client requests and server scripts, and
 * checks both the answer and the coins or level left behind. The level and outfit tests first try
 * a step too early, then record experience or a level through the helpers of UserDataTests and try
 * again. That order matters: recorded experience decides which level is accepted, and the level
 * decides whether the outfit can be bought. SetLevel and Buy expect a refusal and return its
 * error, while Level reads the statistic back.
 */
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Tests;

/// <summary>
/// The service holds its own rules against any caller: a level only as far as the recorded experience reaches, each
/// level paid once, rewards only of sizes the game grants, purchases from their level on.
/// </summary>
public class ServiceRulesTests
{
    private const string Sport = "com.quorvel2.outfit_sport"; // 300 CO, player level 3

    [Fact]
    public void TheLevelStatisticRisesOnlyAsFarAsTheRecordedExperienceReaches()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        Assert.Equal(BackendErrorCode.InvalidParams, SetLevel(h, 15).Code);
        UserDataTests.Earn(h, 250); // the test table: level 1 ends at 100 XP, level 2 at 250, level 3 at 450
        // 250 XP is where level 2 ends, so level 3 is reached and accepted below, while level 4
        // would need the 450 that end level 3.
        Assert.Equal(BackendErrorCode.InvalidParams, SetLevel(h, 4).Code);
        UserDataTests.SetStats(h, ("PlayerLevel", 3));
        UserDataTests.SetStats(h, ("PlayerLevel", 2)); // lowering is never refused
        Assert.Equal(2, Level(h));
    }

    [Fact]
    public void ALevelUpPaysOnlyLevelsTheRecordsReachAndEachOnce()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var unearned = h.Script("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 10 });
        Assert.Equal("InvalidArguments", unearned.Error!.Error);
        Assert.Equal(200, h.Coins());
        Assert.Equal(1, Level(h));

        // 101 XP is past the 100 that end level 1 and short of the 250 that end level 2, so level
        // 2 can be paid and level 3 can't.
        UserDataTests.Earn(h, 101);
        var earned = h.ScriptOk("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 2 });
        Assert.Equal(50, (int)earned["CurrencyReward"]!);
        Assert.Equal(2, Level(h));
        // Asking again for a level already paid succeeds with a reward of 0; it isn't an error.
        Assert.Equal(0, (int)h.ScriptOk("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 2 })["CurrencyReward"]!);
        Assert.Equal("InvalidArguments", h.Script("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 3 }).Error!.Error);
        // 200 at the start plus 50 paid once: neither the repeat nor the refused level 3 moved the
        // balance.
        Assert.Equal(250, h.Coins());
    }

    [Theory]
    [InlineData("Add Reward", 1500, false)] // no reward of the game pays that much
    [InlineData("Add Reward", 501, false)]
    [InlineData("Add Reward", 100, true)]   // a coin pack, or a gift
    [InlineData("Add Reward", 45, true)]    // a gift's coins
    [InlineData("Activity Reward", 80, true)]
    public void AnIncentivePaysOnlyWhatSomeRewardOfTheGameGrants(string reason, int coins, bool paid)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var result = h.Script("onCompleteIncentive", new { coins, reason });
        Assert.Equal(paid, result.Error == null);
        // A refusal must leave the starting 200 untouched; a paid reward of 45 gives 245.
        Assert.Equal(200 + (paid ? coins : 0), h.Coins());
    }

    [Fact]
    public void AnOutfitIsSoldFromItsLevelOnOrOnceUnlockedWithCoins()
    {
        // The outfit costs more than the usual 200 coins, so the start is raised to 1000 to leave
        // the level as the reason for the refusals below.
        using var h = new BackendHarness(s => s.Write("ServerSettings.json", File.ReadAllText(Path.Combine(s.Path, "ServerSettings.json")).Replace("\"StartingCoins\": 200", "\"StartingCoins\": 1000")));
        h.NewPlayer();
        Assert.Equal(BackendErrorCode.InvalidParams, Buy(h).Code);
        // The cart is a second way to buy and has to apply the same level rule as the direct
        // purchase.
        var cart = h.Fails<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest { Items = { new ItemPurchaseRequest { ItemId = Sport, Quantity = 1 } } }, ok, err));
        Assert.Equal(BackendErrorCode.InvalidParams, cart.Code);
        Assert.Equal(1000, h.Coins());

        UserDataTests.ReachLevel(h, 3);
        h.Ok<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Sport, VirtualCurrency = "CO", Price = 300 }, ok, err));
        Assert.Equal(700, h.Coins());
    }

    private static BackendError SetLevel(BackendHarness h, int level) =>
        h.Fails<UpdatePlayerStatisticsResult>((c, ok, err) => c.UpdatePlayerStatistics(
            new UpdatePlayerStatisticsRequest { Statistics = { new StatisticUpdate { StatisticName = "PlayerLevel", Value = level } } }, ok, err));

    private static BackendError Buy(BackendHarness h) =>
        h.Fails<PurchaseItemResult>((c, ok, err) => c.PurchaseItem(new PurchaseItemRequest { ItemId = Sport, VirtualCurrency = "CO", Price = 300 }, ok, err));

    /// <summary>
    /// A player without a PlayerLevel statistic counts as level 1, which is what a new player
    /// gives.
    /// </summary>
    private static int Level(BackendHarness h) =>
        h.Ok<GetPlayerStatisticsResult>((c, ok, err) => c.GetPlayerStatistics(new GetPlayerStatisticsRequest(), ok, err)).Statistics
            .FirstOrDefault(s => s.StatisticName == "PlayerLevel")?.Value ?? 1;
}
