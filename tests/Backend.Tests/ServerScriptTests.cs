/*
 * Runs the server scripts through the client and checks what they pay, charge, record and refuse.
 * A test typically sets up a player with 200 CO and four items, may raise the level through the
 * UserDataTests helpers, calls a script, and then reads coins, inventory or read-only data back to
 * confirm the stored state. Refusals come in two forms: broken script rules arrive as an Error
 * inside a script result, while missing funds, an unknown revision or parameters that are not an
 * object fail the request itself. Tests that plant odd balances stop the service, edit the
 * database, restart and log in again.
 */
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Tests;

public class ServerScriptTests
{
    private const string Salad = "com.quorvel2.food_salad";         // HEALTHY, level 3; CostPerLevel HEALTHY 10
    private const string Treadmill2 = "com.quorvel2.prop_treadmill_2"; // level 4; CostPerLevel treadmill 100
    /// <summary>
    /// Serves as the level 3 reward in the replaced level table, as an unlock that 200 CO cannot
    /// pay for, and as an item the discount script refuses.
    /// </summary>
    private const string Sport = "com.quorvel2.outfit_sport";

    /// <summary>
    /// The two maxima exercise different caps. A claim of 80 for run_far is cut to its RewardMax of
    /// 50, while a claim of 4000 for eat_well is below its RewardMax of 5000 and still pays only
    /// 1000.
    /// </summary>
    private const string Challenges = """
        [ { "Id": "run_far", "Type": "run", "Rules": "", "RewardMin": 10, "RewardMax": 50 },
          { "Id": "eat_well", "Type": "eat", "Rules": "", "RewardMin": 5, "RewardMax": 5000 } ]
        """;

    /// <summary>
    /// Replaces two tables of the harness's seed copy before the service starts. The level table
    /// ends at 3, which lets a test ask for a level beyond it, and its small rewards keep the sums
    /// easy to follow.
    /// </summary>
    private static void TestSeed(SeedFolder seed) => seed
        .Write("TitleData/Challenges.json", Challenges)
        .Write("TitleData/PlayerLevels.json", """
            [ { "Level": 1, "XP": 100, "CoinsReward": 0 },
              { "Level": 2, "XP": 200, "CoinsReward": 50 },
              { "Level": 3, "XP": 300, "CoinsReward": 70, "ItemsReward": [ "com.quorvel2.outfit_sport" ] } ]
            """);

    [Fact]
    public void AccountCreationSetsTheFirstSessionDateAndGrantsTheStartingCoinsAndItemsOnce()
    {
        using var h = new BackendHarness();
        h.Login();
        var result = h.ScriptOk("onAccountCreation", new { firstSessionDate = "3/1/2026 12:00:00 PM", deviceName = "n", deviceModel = "m", deviceType = "Desktop" });
        Assert.Equal(200, (int)result["CurrencyBalance"]!["CO"]!);
        var readOnly = result["ReadOnlyData"]!;
        Assert.Equal(1u, (uint)readOnly["DataVersion"]!);
        var first = readOnly["ReadOnlyData"]!["FirstSessionDate"]!;
        // The stored date comes from the server's clock. The text sent by the client names the
        // same moment here, but the second call below succeeds with "x", which is no date at all.
        Assert.Equal(h.Time.GetUtcNow().UtcDateTime, DateTime.Parse((string)first["Value"]!, null, System.Globalization.DateTimeStyles.AdjustToUniversal));
        Assert.NotNull(first["LastUpdated"]);
        Assert.Equal(4, result["GrantedItems"]!.AsArray().Count);
        Assert.Equal("com.quorvel2.activity_treadmill", (string)result["GrantedItems"]![0]!["ItemId"]!);

        h.ScriptOk("onAccountCreation", new { firstSessionDate = "x", deviceName = "n", deviceModel = "m", deviceType = "Desktop" });
        Assert.Equal(200, h.Coins());
        Assert.Equal(4, h.Inventory().Inventory.Count);
        h.Restart();
        var login = h.Login();
        // The version is still 1 after two calls and a restart, so the repeated call wrote no
        // read-only data, just as it granted no coins or items.
        Assert.Equal(1u, login.InfoResultPayload!.UserReadOnlyDataVersion);
        Assert.True(login.InfoResultPayload.UserReadOnlyData!.ContainsKey("FirstSessionDate"));
    }

    [Fact]
    public void MigrationSetsUpAnAccountWhoseCreationNeverRanAndOtherwiseOnlyReportsTheBalance()
    {
        using var h = new BackendHarness();
        h.Login();
        // The player has logged in but onAccountCreation has not run, so this first call does the
        // setup. The second finds it done and leaves GrantedItems out of its answer.
        var setUp = h.ScriptOk("onMigrateData");
        Assert.NotNull(setUp["GrantedItems"]);
        Assert.Equal(200, h.Coins());
        var again = h.ScriptOk("onMigrateData");
        Assert.Equal(200, (int)again["CurrencyBalance"]!["CO"]!);
        Assert.Null(again["GrantedItems"]);
        Assert.Equal(200, h.Coins());
    }

    [Fact]
    public void APurchasedUnlockChargesTheServersPriceNotTheClientsNumber()
    {
        using var h = new BackendHarness();
        h.NewPlayer(); // level 1: the salad is 2 levels early, 2 x 10 CO
        var result = h.ScriptOk("onUnlockItems", new { itemIds = new[] { Salad }, coins = 1, purchased = true });
        Assert.Equal(180, (int)result["CurrencyBalance"]!["CO"]!);
        Assert.Equal(Salad, (string)result["UnlockedItems"]![0]!);
        var records = result["ReadOnlyData"]!["ReadOnlyData"]!.AsObject();
        Assert.True(records.ContainsKey("Unlocked_" + Salad));
        // Account creation wrote version 1 and the unlock record raises it to 2.
        Assert.Equal(2u, (uint)result["ReadOnlyData"]!["DataVersion"]!);

        h.ScriptOk("onUnlockItems", new { itemIds = new[] { Salad }, coins = 20, purchased = true });
        Assert.Equal(180, h.Coins()); // already unlocked: not charged again
    }

    [Fact]
    public void AnUnpaidUnlockNeedsThePlayersLevel()
    {
        using var h = new BackendHarness();
        h.NewPlayer(); // level 1, the salad needs 3
        // The refusal arrives as a script error in a successful request, so Script is used rather
        // than Fails. The version staying at 1 shows that no record was written.
        var early = h.Script("onUnlockItems", new { itemIds = new[] { Salad }, coins = 0, purchased = false });
        Assert.Equal("InvalidArguments", early.Error!.Error);
        var readOnly = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserReadOnlyData(new GetUserDataRequest(), ok, err));
        Assert.False(readOnly.Data.ContainsKey("Unlocked_" + Salad));
        Assert.Equal(1u, readOnly.DataVersion);

        UserDataTests.ReachLevel(h, 3);
        // The same call passes once the level is reached, and the balance stays at 200 because an
        // unlock by level is free.
        var reached = h.ScriptOk("onUnlockItems", new { itemIds = new[] { Salad }, coins = 0, purchased = false });
        Assert.True(reached["ReadOnlyData"]!["ReadOnlyData"]!.AsObject().ContainsKey("Unlocked_" + Salad));
        Assert.Equal(200, h.Coins());
    }

    [Fact]
    public void AnUnlockTheBalanceCannotCoverFailsWith1059AndChangesNothing()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        UserDataTests.ReachLevel(h, 1);
        // Unlike a broken script rule, missing funds fail the whole request. Coins, unlock record
        // and data version are all checked, so a charge or record left half done would be noticed.
        var error = h.Fails<ExecuteServerScriptResult>((c, ok, err) => c.ExecuteServerScript(new ExecuteServerScriptRequest
        {
            FunctionName = "onUnlockItems", FunctionParameter = new { itemIds = new[] { Sport }, coins = 0, purchased = true },
        }, ok, err));
        Assert.Equal(1059, error.Number);
        Assert.Equal(200, h.Coins());
        var readOnly = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserReadOnlyData(new GetUserDataRequest(), ok, err));
        Assert.False(readOnly.Data.ContainsKey("Unlocked_" + Sport));
        Assert.Equal(1u, readOnly.DataVersion);
    }

    /// <summary>
    /// The prop needs level 4 and costs 100 for each level the player is short, but never less than
    /// one level's price. Level 1 is three short and pays 300; level 3 is one short and pays 100;
    /// levels 4 and 9 are not short and still pay 100.
    /// </summary>
    [Theory]
    [InlineData(1, 300)] // three levels early: 3 x 100
    [InlineData(3, 100)]
    [InlineData(4, 100)] // at its level: the price once
    [InlineData(9, 100)]
    public void ADiscountedPropIsPricedFromTheSeedAndThePlayersLevel(int playerLevel, int price)
    {
        // The usual 200 CO would not cover the price of 300, so the starting coins are raised. The
        // replacement matches exact text: if the setting's value or spacing changes in the seed,
        // nothing is replaced and the balance checks below fail.
        using var h = new BackendHarness(s => s.Write("ServerSettings.json", File.ReadAllText(Path.Combine(s.Path, "ServerSettings.json")).Replace("\"StartingCoins\": 200", "\"StartingCoins\": 1000")));
        h.NewPlayer();
        UserDataTests.ReachLevel(h, playerLevel);
        var result = h.ScriptOk("onPurchaseDiscountedItems", new { itemIds = new[] { Treadmill2 }, clientVersion = "1.4.5", reason = "CPL Discount Purchase" });
        Assert.Equal(1000 - price, (int)result["CurrencyBalance"]!["CO"]!);
        Assert.Equal(Treadmill2, (string)result["GrantedItems"]![0]!["ItemId"]!);
        Assert.Contains(h.Inventory().Inventory, i => i.ItemId == Treadmill2);
    }

    /// <summary>
    /// The cases are a reason the seed does not list, an outfit under an accepted reason, and a
    /// prop the new player already has. A refused script returns no FunctionResult, and coins and
    /// item count stay as they were.
    /// </summary>
    [Theory]
    [InlineData(Treadmill2, "Free Stuff", "InvalidArguments")]
    [InlineData(Sport, "CPL Discount Purchase", "InvalidArguments")]
    [InlineData("com.quorvel2.prop_treadmill_1", "CPL Discount Purchase", "InvalidArguments")] // already owned
    public void DiscountedPurchasesOutsideTheRulesAreRefusedAndChangeNothing(string itemId, string reason, string expected)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var result = h.Script("onPurchaseDiscountedItems", new { itemIds = new[] { itemId }, clientVersion = "1.4.5", reason });
        Assert.Equal(expected, result.Error!.Error);
        Assert.Null(result.FunctionResult);
        Assert.Equal(200, h.Coins());
        Assert.Equal(4, h.Inventory().Inventory.Count);
    }

    [Fact]
    public void ADiscountedPurchaseWithoutFundsFailsWith1059()
    {
        using var h = new BackendHarness();
        h.NewPlayer(); // 200 CO against 300
        Assert.Equal(1059, h.Fails<ExecuteServerScriptResult>((c, ok, err) => c.ExecuteServerScript(new ExecuteServerScriptRequest
        {
            FunctionName = "onPurchaseDiscountedItems", FunctionParameter = new { itemIds = new[] { Treadmill2 }, clientVersion = "1.4.5", reason = "CPL Discount Purchase" },
        }, ok, err)).Number);
        Assert.Equal(200, h.Coins());
    }

    [Fact]
    public void LevelRewardsAreGrantedOncePerLevelAndNoLevelBeyondTheTable()
    {
        using var h = new BackendHarness(TestSeed);
        h.NewPlayer();
        // Level 1 is a valid request even for a new player, but its CoinsReward is 0.
        var atStart = h.ScriptOk("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 1 });
        Assert.Equal(0, (int)atStart["CurrencyReward"]!);
        UserDataTests.Earn(h, 1000);

        // Going from level 1 to 3 pays for both levels passed: 50 + 70 = 120, which takes 200 to
        // 320. The outfit comes from the level 3 row.
        var up = h.ScriptOk("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 3 });
        Assert.Equal(120, (int)up["CurrencyReward"]!);
        Assert.Equal(320, (int)up["CurrencyBalance"]!["CO"]!);
        Assert.Equal(Sport, (string)up["GrantedItems"]![0]!["ItemId"]!);
        Assert.Equal(new[] { Salad, "com.quorvel2.drink_water" }.Order(), up["UnlockedItems"]!.AsArray().Select(n => (string)n!).Order());
        Assert.NotNull(up["UpdatedStats"]);
        Assert.Contains(h.Inventory().Inventory, i => i.ItemId == Sport);

        // Asking again for a level already rewarded is no error; it answers with a reward of 0 and
        // an empty item list.
        var again = h.ScriptOk("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 3 });
        Assert.Equal(0, (int)again["CurrencyReward"]!);
        Assert.Empty(again["GrantedItems"]!.AsArray());
        Assert.Equal(320, h.Coins());

        var beyond = h.Script("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 4 });
        Assert.Equal("InvalidArguments", beyond.Error!.Error);
        Assert.Equal(320, h.Coins());
    }

    /// <summary>
    /// A claim above the limit is cut down rather than refused, so 5000 becomes 500, and a claim of
    /// 0 is accepted. Negative claims are refused, as a later test shows.
    /// </summary>
    [Theory]
    [InlineData(100, "Add Reward", 100)]
    [InlineData(500, "Add Reward", 500)]   // a coin pack of the test catalogue (and an activity's most)
    [InlineData(5000, "Activity Reward", 500)]
    [InlineData(0, "Activity Reward", 0)]
    public void IncentiveCoinsAreCappedByTheSeedLimits(int coins, string reason, int granted)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var result = h.ScriptOk("onCompleteIncentive", new { coins, reason });
        Assert.Equal(granted, (int)result["CurrencyReward"]!);
        Assert.Equal(200 + granted, (int)result["CurrencyBalance"]!["CO"]!);
    }

    [Fact]
    public void ARewardAtTheTopOfTheBalanceReportsOnlyTheCoinsThatArrived()
    {
        using var h = new BackendHarness(TestSeed);
        var account = h.NewPlayer().BackendId;
        h.Service.Dispose();
        // The balance is placed 10 below the cap while the service is stopped. Of the 100 coins
        // claimed only 10 fit, and the level reward of 50 that follows finds no room, so it is
        // reported as 0.
        Sql.Execute(h.DataFolder, "UPDATE currencies SET balance = $b WHERE account_id = $id AND code = 'CO'", ("$b", int.MaxValue - 10L), ("$id", account));
        h.Restart();
        h.Login();
        UserDataTests.Earn(h, 150);
        var incentive = h.ScriptOk("onCompleteIncentive", new { coins = 100, reason = "Add Reward" });
        Assert.Equal(10, (int)incentive["CurrencyReward"]!);
        Assert.Equal(int.MaxValue, (int)incentive["CurrencyBalance"]!["CO"]!);
        var level = h.ScriptOk("onLevelUp", new { clientVersion = "1.4.5", nextPlayerLevel = 2 });
        Assert.Equal(0, (int)level["CurrencyReward"]!);
        Assert.Equal(int.MaxValue, h.Coins());
    }

    [Theory]
    [InlineData(5_000_000_000L, int.MaxValue)] // past 32 bits: read as the cap, never wrapped to 705032704
    [InlineData(int.MaxValue + 1L, int.MaxValue)]
    [InlineData(-500L, 0)]                      // written past the table's CHECK by another program
    public void AStoredBalanceOutsideTheCapIsReadAsItsNearestEndAndARewardNeverLowersIt(long stored, int shown)
    {
        using var h = new BackendHarness(TestSeed);
        var account = h.NewPlayer().BackendId;
        h.Service.Dispose();
        Sql.Execute(h.DataFolder, "PRAGMA ignore_check_constraints = ON; UPDATE currencies SET balance = $b WHERE account_id = $id AND code = 'CO'", ("$b", stored), ("$id", account));
        h.Restart();
        h.Login();
        Assert.Equal(shown, h.Coins());
        var incentive = h.ScriptOk("onCompleteIncentive", new { coins = 100, reason = "Add Reward" });
        var reward = (int)incentive["CurrencyReward"]!;
        Assert.InRange(reward, 0, 100);
        // For the two rows above the cap, shown is already int.MaxValue, so only a reward of 0 can
        // satisfy this; a larger one would overflow the sum. For the negative row the reward
        // counts up from 0, not from -500.
        Assert.Equal(shown + reward, (int)incentive["CurrencyBalance"]!["CO"]!);
        Assert.Equal(shown + reward, h.Coins());
    }

    [Theory]
    [InlineData("onCompleteIncentive", -5, "Add Reward")]
    [InlineData("onCompleteIncentive", 10, "Because")]
    [InlineData("onChallengeCompleted", -5, "run_far")]
    [InlineData("onChallengeCompleted", 10, "no_such_challenge")]
    public void NegativeCoinsAndUnknownReasonsOrChallengesAreRefused(string script, int coins, string what)
    {
        using var h = new BackendHarness(TestSeed);
        h.NewPlayer();
        // The two scripts take differently shaped parameters, so the last column is sent as a
        // reason to one and as a challenge id to the other.
        object parameters = script == "onCompleteIncentive" ? new { coins, reason = what } : new { challengeId = what, coins };
        Assert.Equal("InvalidArguments", h.Script(script, parameters).Error!.Error);
        Assert.Equal(200, h.Coins());
    }

    [Fact]
    public void AChallengeIsPaidOncePerAssignmentAndCappedByItsTemplate()
    {
        using var h = new BackendHarness(TestSeed);
        h.NewPlayer();
        // The claim of 80 is cut to 50 and marks run_far as paid, so the next claim fails although
        // it asks for less.
        Assert.Equal(50, (int)h.ScriptOk("onChallengeCompleted", new { challengeId = "run_far", coins = 80 })["CurrencyReward"]!);
        Assert.Equal("InvalidArguments", h.Script("onChallengeCompleted", new { challengeId = "run_far", coins = 30 }).Error!.Error);
        Assert.Equal(250, h.Coins());

        // Another slot's claim replaces a slot, so the challenge may have been drawn again.
        Assert.Equal(1000, (int)h.ScriptOk("onChallengeCompleted", new { challengeId = "eat_well", coins = 4000 })["CurrencyReward"]!);
        Assert.Equal(30, (int)h.ScriptOk("onChallengeCompleted", new { challengeId = "run_far", coins = 30 })["CurrencyReward"]!);
        Assert.Equal("InvalidArguments", h.Script("onChallengeCompleted", new { challengeId = "run_far", coins = 30 }).Error!.Error);

        // So does a dismissal.
        h.ScriptOk("onSetChallengeDismissDate");
        h.ScriptOk("onChallengeCompleted", new { challengeId = "run_far", coins = 30 });
        // The total adds up as 200 + 50 + 1000 + 30 + 30 = 1310; the two refused claims add
        // nothing.
        Assert.Equal(1310, h.Coins());
    }

    [Fact]
    public void AChallengeIsDismissedOnceADaySoAPaidOneCannotBeRepaidByDismissing()
    {
        using var h = new BackendHarness(TestSeed);
        h.NewPlayer();
        h.ScriptOk("onSetChallengeDismissDate");
        h.ScriptOk("onChallengeCompleted", new { challengeId = "run_far", coins = 30 });

        // The first dismissal was at 12:00, so this is 11:00 on the next calendar day. It is still
        // refused, which shows that elapsed time counts and not the date. Two hours later, 25
        // hours after the first, it is accepted.
        h.Time.Advance(TimeSpan.FromHours(23));
        Assert.Equal("InvalidArguments", h.Script("onSetChallengeDismissDate").Error!.Error);
        Assert.Equal("InvalidArguments", h.Script("onChallengeCompleted", new { challengeId = "run_far", coins = 30 }).Error!.Error);
        var readOnly = h.Ok<GetUserDataResult>((c, ok, err) => c.GetUserReadOnlyData(new GetUserDataRequest(), ok, err));
        // Creation wrote version 1 and the first dismissal version 2. Neither the paid claim nor
        // the refused calls raised it, and the stored date is still that of the first dismissal.
        Assert.Equal(2u, readOnly.DataVersion);
        Assert.Equal("2026-03-01T12:00:00.0000000Z", readOnly.Data["challengesLastDismissDate"].Value);

        h.Time.Advance(TimeSpan.FromHours(2));
        h.ScriptOk("onSetChallengeDismissDate");
        h.ScriptOk("onChallengeCompleted", new { challengeId = "run_far", coins = 30 });
        Assert.Equal(260, h.Coins());
    }

    [Theory]
    [InlineData("onSetLastYogaSessionDate", "LastYogaSessionDate")]
    [InlineData("onSetChallengeDismissDate", "challengesLastDismissDate")]
    public void DateScriptsWriteTheMomentAsReadOnlyDataAndRaiseItsVersion(string script, string key)
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        h.Time.Advance(TimeSpan.FromHours(3));
        var result = h.ScriptOk(script, new { clientVersion = "1.4.5" });
        var block = result["ReadOnlyData"]!;
        Assert.Equal(2u, (uint)block["DataVersion"]!);
        var record = block["ReadOnlyData"]![key]!;
        Assert.Equal("2026-03-01T15:00:00.0000000Z", (string)record["Value"]!);
        Assert.Equal("2026-03-01T15:00:00.0000000Z", (string)record["LastUpdated"]!);
        // The answer holds the read-only data written earlier as well, not just the key this
        // script set.
        Assert.NotNull(block["ReadOnlyData"]!["FirstSessionDate"]);
    }

    [Fact]
    public void AnUnknownScriptAnswersAScriptErrorAndAnUnknownRevisionIsRefused()
    {
        using var h = new BackendHarness();
        h.Login();
        // An unknown name is answered inside a normal script result, whereas the revision is
        // checked as part of the request and fails it.
        Assert.Equal("FunctionNotFound", h.Script("onNothing").Error!.Error);
        var error = h.Fails<ExecuteServerScriptResult>((c, ok, err) => c.ExecuteServerScript(new ExecuteServerScriptRequest
        {
            FunctionName = "onMigrateData", RevisionSelection = ScriptRevisionOption.Specific, SpecificRevision = 7,
        }, ok, err));
        Assert.Equal(BackendErrorCode.ScriptRevisionNotFound, error.Code);
        // Parameters must form a JSON object; an array fails the request before any script result
        // exists.
        Assert.Equal(BackendErrorCode.InvalidParams, h.Fails<ExecuteServerScriptResult>((c, ok, err) => c.ExecuteServerScript(new ExecuteServerScriptRequest
        {
            FunctionName = "onMigrateData", FunctionParameter = new[] { 1, 2 },
        }, ok, err)).Code);
    }

    [Fact]
    public void ScriptsTakeJsonNodeParametersAndAnswerLogsRevisionAndName()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        // Parameters may be a ready JsonObject as well as an anonymous object. No revision is
        // chosen here, and the result reports revision 1.
        var result = h.Script("onCompleteIncentive", new JsonObject { ["coins"] = 5, ["reason"] = "Add Reward" });
        Assert.Null(result.Error);
        Assert.Equal("onCompleteIncentive", result.FunctionName);
        Assert.Equal(1, result.Revision);
        Assert.Contains(result.Logs, l => l.Level == "Info" && l.Message.Contains("granted 5 CO"));
    }

    [Fact]
    public void ArgumentsOfTheWrongShapeAreRefused()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        // The three calls cover a text where a list is needed, a text where a number is needed,
        // and a required argument left out.
        Assert.Equal("InvalidArguments", h.Script("onUnlockItems", new { itemIds = "x", coins = 1, purchased = true }).Error!.Error);
        Assert.Equal("InvalidArguments", h.Script("onCompleteIncentive", new { coins = "ten", reason = "Add Reward" }).Error!.Error);
        Assert.Equal("InvalidArguments", h.Script("onLevelUp", new { clientVersion = "1.4.5" }).Error!.Error);
    }
}
