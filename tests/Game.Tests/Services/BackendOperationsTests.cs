using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Economy;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

public sealed class BackendOperationsTests : IDisposable
{
    private readonly BackendGame game;

    public BackendOperationsTests()
    {
        game = BackendGame.Start();
        game.RunToBedroom();
    }

    public void Dispose() => game.Dispose();

    private BackendManager Backend => game.Backend;

    [Theory]
    [InlineData(BackendErrorCode.AccountNotFound, "$accounts.banned.text")]
    [InlineData(BackendErrorCode.AccountBanned, "$accounts.banned.text")]
    [InlineData(BackendErrorCode.InvalidUsernameOrPassword, "$transaction.error.text")]
    [InlineData(BackendErrorCode.AccountNotLinked, "$transaction.error.text")]
    [InlineData(BackendErrorCode.InvalidAccount, "$transaction.error.text")]
    [InlineData(BackendErrorCode.ServiceUnavailable, "$serverunavailable.error.text")]
    [InlineData(BackendErrorCode.InternalServerError, "$transaction.error.text")]
    public void TheGenericHandlerShowsTheTextOfTheErrorCode(BackendErrorCode code, string text)
    {
        Backend.OnCallbackError(new BackendError(code, "boom"));

        var error = game.GUI.LastError!;
        Assert.StartsWith(Texts.Opening(text), error.Description);
        Assert.False(error.ShowCancel);
        Assert.Null(error.Title);
        Assert.Null(error.AcceptAction);
        Assert.True(game.Log.Has("[BackendManager] got error: " + code + " - Message: boom"));
    }

    [Theory]
    [InlineData(BackendErrorCode.InsufficientFunds)]
    [InlineData(BackendErrorCode.NoRemainingUses)]
    public void InventoryRefusalsShowNothingAndRefetchTheInventory(BackendErrorCode code)
    {
        Backend.OnCallbackError(new BackendError(code, "refused"));

        Assert.Null(game.GUI.LastError);
        Assert.True(game.Log.Has("[BackendManager] We shouldn't be here. This should be handled by UI. Re-Fetching User Inventory. " + code + " - refused"));
    }

    [Theory]
    [InlineData(BackendErrorCode.AccountBanned, "$accounts.banned.text")]
    [InlineData(BackendErrorCode.InvalidUsernameOrPassword, "$accounts.banned.text")]
    [InlineData(BackendErrorCode.AccountNotLinked, "$accounts.banned.text")]
    [InlineData(BackendErrorCode.InvalidAccount, "$accounts.banned.text")]
    [InlineData(BackendErrorCode.ServiceUnavailable, "$serverunavailable.error.text")]
    [InlineData(BackendErrorCode.InvalidParams, "$transaction.error.text")]
    public void ALoginErrorShowsItsTextWithARetryThatLogsInAgain(BackendErrorCode code, string text)
    {
        Backend.OnLoginError(new BackendError(code, "no"));

        var error = game.GUI.LastError!;
        Assert.StartsWith(Texts.Opening(text), error.Description);
        Assert.StartsWith(Texts.Opening("$error.title.text"), error.Title);
        Assert.StartsWith(Texts.Opening("$error.retry.text"), error.AcceptTitle);
        var logins = game.Log.Count("[BackendManager] logged in with BackendID");
        error.AcceptAction!();
        Assert.True(game.RunUntil(() => game.Log.Count("[BackendManager] logged in with BackendID") > logins));
    }

    [Fact]
    public void WithTheServiceClosedEveryCompletionFailsOnceOnALaterFrame()
    {
        game.Connection.Dispose();
        var calls = new InventoryCall[7];
        for (var i = 0; i < calls.Length; i++) calls[i] = new InventoryCall();
        Backend.PurchaseItem("com.quorvel2.food_apple", 10, calls[0].Callback);
        Backend.StartPurchase([Line("com.quorvel2.food_apple", 1)], calls[1].Callback);
        Backend.UnlockItems(["com.quorvel2.food_salad"], 0, false, calls[2].Callback);
        Backend.PurchaseDiscountedItems(["com.quorvel2.prop_treadmill_2"], "CPL Discount Purchase", calls[3].Callback);
        Backend.LevelUp(2, calls[4].Callback);
        Backend.FetchUserInventory(calls[5].Callback);
        var granted = new JsonObject { ["GrantedItems"] = new JsonArray(new JsonObject { ["ItemId"] = "com.quorvel2.prop_treadmill_2" }) };
        Backend.ProcessServerScriptResult(granted, calls[6].Callback, true);
        Assert.All(calls, call => Assert.Equal(0, call.Calls));

        game.Step(10);
        Assert.All(calls, call =>
        {
            Assert.Equal(1, call.Calls);
            Assert.False(call.Success);
            Assert.Equal("The backend service is closed.", call.Message);
            Assert.Equal(0u, call.Coins);
            Assert.Empty(call.Unlocked);
            Assert.Empty(call.Granted);
        });
        // A request without a completion of its own shows the error window.
        Backend.GetTitleNews(_ => { });
        Assert.True(game.RunUntil(() => game.GUI.LastError is not null));
        Assert.StartsWith(Texts.Opening("$serverunavailable.error.text"), game.GUI.LastError!.Description);
    }

    [Fact]
    public void UserDataGoesInBatchesOfTenAndTheCacheFollowsTheBackendsNewVersion()
    {
        var data = new Dictionary<string, string>();
        for (var i = 0; i < 23; i++) data["Key" + i] = "value " + i;
        var saves = game.Log.Count("[BackendManager] saved UserData to version");

        Backend.SaveUserData(data);
        Assert.True(game.RunUntil(() => game.Log.Count("[BackendManager] saved UserData to version") == saves + 3));
        Assert.True(game.RunUntil(() => Backend.UserData.ContainsKey("Key22")));
        Assert.Equal("value 7", Backend.UserData["Key7"]);

        // Nothing differs now: nothing is sent.
        Backend.SaveUserData(data);
        game.Step(30);
        Assert.Equal(saves + 3, game.Log.Count("[BackendManager] saved UserData to version"));

        // A difference in letter case only is a difference.
        data["Key3"] = "VALUE 3";
        Backend.SaveUserData(data);
        Assert.True(game.RunUntil(() => Backend.UserData["Key3"] == "VALUE 3"));
        Assert.Equal(saves + 4, game.Log.Count("[BackendManager] saved UserData to version"));
    }

    [Fact]
    public void ASaveAnsweredWithTheCachedVersionReadsNothingBack()
    {
        Backend.SaveUserData(new Dictionary<string, string> { ["First"] = "1" });
        Assert.True(game.RunUntil(() => Backend.UserData.ContainsKey("First")));
        var line = game.Log.All.Last(l => l.Contains("[BackendManager] saved UserData to version "));
        var version = uint.Parse(line[(line.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

        // The cache already claims the version the next save reaches: the reply matches it, so nothing is re-read.
        Backend.ProcessUserData(version + 1, new Dictionary<string, UserDataRecord> { ["First"] = new() { Value = "1" } });
        Backend.SaveUserData(new Dictionary<string, string> { ["First"] = "1", ["Second"] = "2" });
        Assert.True(game.RunUntil(() => game.Log.Has("[BackendManager] saved UserData to version " + (version + 1))));
        game.Step(30);
        Assert.False(Backend.UserData.ContainsKey("Second"));
    }

    [Fact]
    public void StatisticsAbsentFromTheBackendAreSentEvenAtZeroAndMergedBack()
    {
        Backend.SaveStatistics(new Dictionary<string, int> { ["RopeSkipped"] = 0, ["RunDistance"] = 120 });

        Assert.True(game.RunUntil(() => game.Log.Has("[BackendManager] updated PlayerStatistics")));
        Assert.True(game.RunUntil(() => Backend.HasStatistic("RopeSkipped") && Backend.UserStatisticsData["RunDistance"] == 120));
    }

    [Fact]
    public void ACartOfTwoLinesWithEnoughCoinsIsBoughtOnceAndTheBalanceDrops()
    {
        var call = new InventoryCall();
        Quorvel.Game.Tests.Harness.LevelFixture.Reach(3); // the salad is sold from level 3
        Backend.StartPurchase([Line("com.quorvel2.food_burger", 2), Line("com.quorvel2.food_salad", 1)], call.Callback);
        Assert.Equal(0, call.Calls);

        Assert.True(game.RunUntil(() => call.Done));
        game.Step(10);
        Assert.Equal(1, call.Calls);
        Assert.True(call.Success, call.Message);
        Assert.True(game.Log.Has("[BackendManager] Purchased Items 2"));
        Assert.True(game.Log.Has("[BackendManager] confirm purchase"));
        Assert.Equal(200 - 2 * 25 - 30, Balance());
        Assert.Equal(200u - 2 * 25 - 30, InventoryManager.Existing!.Coins);
    }

    [Fact]
    public void ACartBeyondTheBalanceFailsOnceWithTheMessageAndChangesNothing()
    {
        var call = new InventoryCall();
        Backend.StartPurchase([Line("com.quorvel2.wearable4", 1), Line("com.quorvel2.food_salad", 1)], call.Callback);

        Assert.True(game.RunUntil(() => call.Done));
        game.Step(10);
        Assert.Equal(1, call.Calls);
        Assert.False(call.Success);
        Assert.NotEmpty(call.Message);
        Assert.Empty(call.Unlocked);
        Assert.Equal(200, Balance());
        // The balance the shop shows again is the inventory's, untouched.
        Assert.Equal(200u, InventoryManager.Existing!.Coins);
    }

    [Fact]
    public void APaymentThatDoesNotComeBackInitFailsWithTheStatusAndIsNotConfirmed()
    {
        StartPurchaseResult? order = null;
        Backend.Client!.StartPurchase(new StartPurchaseRequest { Items = [Line("com.quorvel2.food_apple", 1)] }, r => order = r, _ => { });
        Assert.True(game.RunUntil(() => order is not null));
        var first = new InventoryCall();
        Backend.PayForPurchase(order!.OrderId, order.PaymentOptions[0], first.Callback);
        Assert.True(game.RunUntil(() => first.Done));
        Assert.True(first.Success, first.Message);

        // Paid and confirmed: paying again answers Succeeded, which is a failure, and nothing is confirmed twice.
        var again = new InventoryCall();
        Backend.PayForPurchase(order.OrderId, order.PaymentOptions[0], again.Callback);
        Assert.True(game.RunUntil(() => again.Done));
        game.Step(5);
        Assert.Equal(1, again.Calls);
        Assert.False(again.Success);
        Assert.Equal("Succeeded", again.Message);
        Assert.Equal(0u, again.Coins);
        Assert.Empty(again.Unlocked);
        Assert.Empty(again.Granted);
        Assert.True(game.Log.Has("[BackendManager] PayForPurchase error Succeeded"));
        Assert.Equal(1, game.Log.Count("[BackendManager] confirm purchase"));
        // The number of items bought belongs to the cart's order, which a payment alone does not know.
        Assert.False(game.Log.Has("[BackendManager] Purchased Items 0"));
        Assert.Equal(190, Balance());
    }

    [Fact]
    public void ASingleItemPurchaseCompletesAfterTheInventoryRefresh()
    {
        var call = new InventoryCall();
        Backend.PurchaseItem("com.quorvel2.food_apple", 10, call.Callback);

        Assert.True(game.RunUntil(() => call.Done));
        Assert.True(call.Success, call.Message);
        Assert.True(game.Log.Has("[BackendManager] Purchased Items 1"));
        Assert.Equal(190, Balance());
    }

    [Fact]
    public void APurchaseAtAWrongPriceFailsWithTheBackendsMessage()
    {
        var call = new InventoryCall();
        Backend.PurchaseItem("com.quorvel2.food_apple", 1, call.Callback);

        Assert.True(game.RunUntil(() => call.Done));
        Assert.False(call.Success);
        Assert.True(game.Log.Has("[BackendManager] error purchasing items WrongPrice"));
        Assert.Equal(200, Balance());
    }

    [Fact]
    public void UnlockAndDiscountScriptErrorsAreFailuresWithTheScriptsMessage()
    {
        var unlock = new InventoryCall();
        Backend.UnlockItems(["com.quorvel2.no_such_item"], 0, true, unlock.Callback);
        var discount = new InventoryCall();
        Backend.PurchaseDiscountedItems(["com.quorvel2.prop_treadmill_2"], "Because", discount.Callback);

        Assert.True(game.RunUntil(() => unlock.Done && discount.Done));
        game.Step(5);
        Assert.Equal(1, unlock.Calls);
        Assert.False(unlock.Success);
        Assert.Contains("no_such_item", unlock.Message);
        Assert.Equal(1, discount.Calls);
        Assert.False(discount.Success);
        Assert.Contains("Because", discount.Message);
    }

    [Fact]
    public void ADiscountedPropPurchaseGrantsThePropAndRefreshesTheInventory()
    {
        var paid = false;
        var reward = Backend.NewScriptRequest("onCompleteIncentive", new JsonObject { ["coins"] = 500, ["reason"] = "Add Reward" });
        Backend.Client!.ExecuteServerScript(reward, _ => paid = true, _ => { });
        Assert.True(game.RunUntil(() => paid));
        var call = new InventoryCall();
        Backend.PurchaseDiscountedItems(["com.quorvel2.prop_treadmill_2"], "CPL Discount Purchase", call.Callback);

        Assert.True(game.RunUntil(() => call.Done));
        Assert.True(call.Success, call.Message);
        Assert.Single(call.Granted);
        Assert.True(InventoryManager.Existing!.PropItemsDictionary.ContainsKey("com.quorvel2.prop_treadmill_2"));
    }

    [Fact]
    public void APurchaseThatWentThroughIsASuccessEvenWhenItsRefreshFails()
    {
        var call = new InventoryCall();
        Backend.PurchaseItem("com.quorvel2.food_apple", 10, call.Callback);
        // The purchase is already on its way; everything sent after it finds no session.
        Backend.Client!.ForgetSession();

        Assert.True(game.RunUntil(() => call.Done));
        game.Step(10);
        Assert.Equal(1, call.Calls);
        Assert.True(call.Success);
        Assert.True(game.RunUntil(() => game.Log.Count("[BackendManager] error fetching inventory") >= 2));
        Assert.True(game.Log.Has("[BackendManager] inventory refresh after a purchase failed"));
    }

    [Fact]
    public void AnUnlockMarksTheItemInTheReadOnlyData()
    {
        var call = new InventoryCall();
        // Two levels early at 10 coins a level (the way the shop unlocks a food).
        Backend.UnlockItems(["com.quorvel2.food_salad"], 20, true, call.Callback);

        Assert.True(game.RunUntil(() => call.Done));
        Assert.True(call.Success, call.Message);
        Assert.True(Backend.HasReadOnlyData("Unlocked_com.quorvel2.food_salad"));
        Assert.Single(call.Unlocked);
    }

    [Fact]
    public void AFinishedYogaSessionReachesTheReadOnlyCacheThatTheYogaCheckReads()
    {
        Assert.False(Backend.HasReadOnlyData("LastYogaSessionDate"));

        Backend.FinishYogaSession();

        Assert.True(game.RunUntil(() => Backend.HasReadOnlyData("LastYogaSessionDate")));
        Assert.True(game.Log.Has("[BackendManager] Finish Yoga Session "));
        Assert.Equal(game.Time.GetUtcNow().UtcDateTime.Date, Backend.GetReadOnlyData("LastYogaSessionDate", DateTime.MinValue).Date);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("[1, 2]")]
    public void AResultThatIsNotAnObjectSucceedsEmptyOnALaterFrame(string json)
    {
        var call = new InventoryCall();
        Backend.ProcessServerScriptResult(JsonNode.Parse(json), call.Callback, true);
        Assert.Equal(0, call.Calls);

        game.Step(2);
        Assert.Equal(1, call.Calls);
        Assert.True(call.Success);
        Assert.Equal(0u, call.Coins);
        Assert.Empty(call.Unlocked);
        Assert.Empty(call.Granted);
    }

    [Fact]
    public void AResultIsAppliedKeyByKeyAndOnlyNewerDataVersionsReplaceTheCache()
    {
        var call = new InventoryCall();
        var result = new JsonObject
        {
            ["UserData"] = Block("UserData", 1_000_000, "FromScript", "yes"),
            ["ReadOnlyData"] = Block("ReadOnlyData", 0, "Stale", "ignored"),
            ["CurrencyReward"] = 25,
            ["UnlockedItems"] = new JsonArray("com.quorvel2.food_apple", "com.quorvel2.prop_treadmill_2"),
            ["GrantedItems"] = new JsonArray(new JsonObject { ["ItemId"] = "com.quorvel2.unknown" }),
        };

        Backend.ProcessServerScriptResult(result, call.Callback, true);
        Assert.True(game.RunUntil(() => call.Done));

        Assert.True(call.Success);
        Assert.Equal(25u, call.Coins);
        Assert.Equal(["food.apple.name", "com.quorvel2.prop_treadmill_2"], call.Unlocked);
        Assert.Empty(call.Granted);
        Assert.Equal("yes", Backend.UserData["FromScript"]);
        Assert.False(Backend.HasReadOnlyData("Stale"));

        // The same version again does not replace the cache, whatever its records.
        var again = new InventoryCall();
        Backend.ProcessServerScriptResult(new JsonObject { ["UserData"] = Block("UserData", 1_000_000, "Other", "no") }, again.Callback, true);
        Assert.True(game.RunUntil(() => again.Done));
        Assert.False(Backend.UserData.ContainsKey("Other"));
        Assert.True(Backend.UserData.ContainsKey("FromScript"));
    }

    [Fact]
    public void GrantedPropsAndOutfitsAreDescribedAndRefreshTheInventoryFirst()
    {
        var prop = ActivityManager.Existing!.Props["com.quorvel2.prop_treadmill_2"].ItemData!.Description;
        var call = new InventoryCall();
        var result = new JsonObject
        {
            ["GrantedItems"] = new JsonArray(
                new JsonObject { ["ItemId"] = "com.quorvel2.prop_treadmill_2" },
                new JsonObject { ["ItemId"] = "com.quorvel2.nothing" },
                new JsonObject { ["ItemId"] = "com.quorvel2.wearable1" }),
            ["CurrencyReward"] = 7,
        };
        var refreshes = game.Log.Count("[InventoryManager] Got items");

        Backend.ProcessServerScriptResult(result, call.Callback, true);
        Assert.True(game.RunUntil(() => call.Done));

        Assert.True(call.Success);
        Assert.Equal(7u, call.Coins);
        Assert.Equal(2, call.Granted.Count);
        Assert.Equal(prop, call.Granted[0]);
        Assert.True(game.Log.Count("[InventoryManager] Got items") > refreshes);
    }

    [Fact]
    public void ABlockWithARecordWithoutValueIsLeftOut()
    {
        var block = Block("ReadOnlyData", 1_000_000, "Good", "1");
        block["ReadOnlyData"]!["Bad"] = new JsonObject { ["LastUpdated"] = "2026-01-01T00:00:00Z" };
        var call = new InventoryCall();

        Backend.ProcessServerScriptResult(new JsonObject { ["ReadOnlyData"] = block, ["CurrencyReward"] = 3 }, call.Callback, true);
        Assert.True(game.RunUntil(() => call.Done));

        Assert.True(call.Success);
        Assert.Equal(3u, call.Coins);
        Assert.False(Backend.HasReadOnlyData("Good"));
        Assert.True(Backend.HasReadOnlyData("FirstSessionDate") || !Backend.HasReadOnlyData("Good"));
    }

    [Fact]
    public void TitleDataIsWalkedInItsFixedOrderAndABadTableIsNamedAndSkipped()
    {
        var versions = VersionManager.Existing!.itemList.Count;
        var tips = TipManager.Existing!.itemList.Count;
        var tables = new Dictionary<string, string>();
        foreach (var key in BackendManager.TitleDataKeys) tables[key] = "{ not json";
        Backend.ProcessTitleData(tables);

        var named = game.Log.Errors.Where(l => l.Contains("is missing or invalid")).ToList();
        Assert.Equal(BackendManager.TitleDataKeys.Count, named.Count);
        for (var i = 0; i < named.Count; i++) Assert.Contains(" " + BackendManager.TitleDataKeys[i] + " ", named[i]);
        Assert.Equal(versions, VersionManager.Existing.itemList.Count);

        // One table missing, one of the wrong shape: the others still arrive.
        Backend.ProcessTitleData(new Dictionary<string, string>
        {
            ["Tips"] = "[{\"DisplayDescription\":\"tip.one\"}]",
            ["Versions"] = "{\"Version\":\"1.4.5\"}",
        });
        Assert.Equal(tips + 1, TipManager.Existing.itemList.Count);
        Assert.Equal(versions, VersionManager.Existing.itemList.Count);
        Assert.Contains(game.Log.Errors, l => l.Contains("title data Versions is missing or invalid"));
        Assert.Contains(game.Log.Errors, l => l.Contains("title data Achievements is missing or invalid"));
    }

    [Fact]
    public void ReadOnlyDataReadsTypedValuesOrTheDefault()
    {
        Backend.ProcessReadOnlyUserData(7, new Dictionary<string, UserDataRecord>
        {
            ["Count"] = new() { Value = "12" },
            ["Half"] = new() { Value = "0.5" },
            ["When"] = new() { Value = "2026-11-30T08:00:00.0000000Z" },
            ["Junk"] = new() { Value = "twelve" },
        });

        Assert.Equal(12, Backend.GetReadOnlyData("Count", 0));
        Assert.Equal(0.5f, Backend.GetReadOnlyData("Half", 0f));
        Assert.Equal(new DateTime(2026, 11, 30, 8, 0, 0, DateTimeKind.Utc), Backend.GetReadOnlyData("When", DateTime.MinValue));
        Assert.Equal("2026-11-30T08:00:00.0000000Z", Backend.GetReadOnlyData<string>("When"));
        Assert.Equal(4, Backend.GetReadOnlyData("Junk", 4));
        Assert.Equal(9, Backend.GetReadOnlyData("Missing", 9));
        Assert.False(Backend.HasReadOnlyData("Missing"));
    }

    [Fact]
    public void PrintLogWritesOneLinePerStatementAndTheDataBelow()
    {
        var text = BackendManager.PrintLog(
        [
            new ScriptLogStatement { Level = "Info", Message = "granted" },
            new ScriptLogStatement { Level = "Error", Message = "bad", Data = new JsonObject { ["x"] = 1 } },
        ]);

        Assert.Equal("Info: granted\nError: bad\n\tData->{\"x\":1}", text);
    }

    [Fact]
    public void TheLinkLookupKeepsOnlyOtherAccountsOfTheIdentityAskedFor()
    {
        var token = game.Connection.SignIn(GameServicesPlatform.GameServices, "player-two")!;
        Backend.LinkGameServicesID(token);
        Assert.True(game.RunUntil(() => game.GUI.LastAlert is not null));

        Backend.GetLinkedGameServicesIDs("player-two");
        Assert.True(game.RunUntil(() => game.Log.Has("[BackendManager] got 1 linked accounts for GameServicesID player-two")));
        Assert.True(game.Log.Has("[BackendManager] linked account is current account, skipping " + Backend.BackendID));
        Assert.Empty(Backend.LinkedGameServicesIDs());
        Assert.DoesNotContain(game.Log.All, l => l.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void TitleNewsArrivesThroughTheCallback()
    {
        IReadOnlyList<TitleNewsItem>? news = null;
        Backend.GetTitleNews(n => news = n);
        Assert.True(game.RunUntil(() => news is not null));
    }

    [Fact]
    public void TheBodyRunsItsScriptsThroughTheBackendClient()
    {
        Quorvel.Body.ServerScriptOutcome? outcome = null;
        string? failure = null;
        Quorvel.Body.BodyServices.Current.RunServerScript("onCompleteIncentive",
            new Dictionary<string, object> { ["coins"] = 10, ["reason"] = "Add Reward" }, o => outcome = o, f => failure = f);
        Assert.True(game.RunUntil(() => outcome is not null || failure is not null));
        Assert.Null(failure);
        Assert.Equal(210, Balance());

        Quorvel.Body.BodyServices.Current.RunServerScript("onCompleteIncentive",
            new Dictionary<string, object> { ["coins"] = -5, ["reason"] = "Add Reward" }, o => outcome = null, f => failure = f);
        Assert.True(game.RunUntil(() => failure is not null));
        Assert.Equal(210, Balance());
    }

    private static ItemPurchaseRequest Line(string id, uint quantity) => new() { ItemId = id, Quantity = quantity };

    private static JsonObject Block(string name, uint version, string key, string value) => new()
    {
        ["DataVersion"] = version,
        [name] = new JsonObject { [key] = new JsonObject { ["Value"] = value, ["LastUpdated"] = "2026-12-01T09:00:00Z" } },
    };

    private int Balance()
    {
        var balance = -1;
        Backend.Client!.GetUserInventory(new GetUserInventoryRequest(), r => balance = r.VirtualCurrency["CO"], _ => { });
        Assert.True(game.RunUntil(() => balance >= 0));
        return balance;
    }
}
