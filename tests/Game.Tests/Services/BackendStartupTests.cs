/*
 * Starts the game against a backend built from a seed folder and checks what login, account
 * creation, migration and the catalogue fetch leave in the log, the preferences, the alerts and
 * the managers. The usual path is BackendGame.Start followed by RunToBedroom, or by RunUntil where
 * start-up is expected to stop early. Tests that need an earlier session close a first game and
 * start a second on the same data folder, handing over its clock and, for the same device, its
 * identifier. Changed title data or catalogue items go in through an edited seed before the start.
 */
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Economy;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

public class BackendStartupTests
{
    [Fact]
    public void FirstStartFromAnEmptyFolderCreatesTheAccountAndReachesTheBedroom()
    {
        using var game = BackendGame.Start();
        game.RunToBedroom();

        var backend = game.Backend;
        // Has finds part of a line: other tests look for the same text without the ID and still
        // match.
        Assert.True(game.Log.Has("[BackendManager] created new account " + backend.BackendID));
        Assert.Contains("FirstSessionDate", ReadOnlyData(game).Keys);
        Assert.True(game.Preferences.HasKey(UserDataManager.LocalDataAvailableKey));
        Assert.Equal(200, Balance(game));
    }

    [Fact]
    public void SecondStartLogsInToTheSameAccountKeepsLocalDataAndMigrates()
    {
        // Using variables are disposed in reverse order at the end of the method, so this game is
        // disposed after the second one and long after its own Close. Dispose therefore has to
        // tolerate a game that is already closed.
        using var first = BackendGame.Start();
        first.RunToBedroom();
        var id = first.Backend.BackendID;
        // A marker written only to the local preferences. It can survive the second start only if
        // that login leaves the device's data in place.
        first.Preferences.SetString("UnsyncedProgress", "kept");
        first.Close();

        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: first.Device.UniqueIdentifier);
        second.RunToBedroom();

        Assert.Equal(id, second.Backend.BackendID);
        Assert.False(second.Log.Has("created new account"));
        Assert.True(second.Log.Has("[BackendManager] logged in with BackendID: " + id));
        Assert.True(second.Log.Has("[BackendManager] Finished Running migration script"));
        Assert.Equal("kept", second.Preferences.GetString("UnsyncedProgress"));
    }

    [Fact]
    public void ExistingAccountOnADeviceWithoutLocalDataStartsWithTheBackendsCopy()
    {
        using var first = BackendGame.Start();
        first.RunToBedroom();
        first.Close();
        // Only the preferences go. The backend's accounts also live under this folder and stay,
        // which is why the second start finds the account again. The delete follows Close so that
        // the first game cannot write the file back.
        File.Delete(Path.Combine(first.DataFolder, "prefs.db"));

        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: first.Device.UniqueIdentifier);
        second.RunToBedroom();

        Assert.True(second.Preferences.HasKey(UserDataManager.LocalDataAvailableKey));
        Assert.False(second.Log.Has("created new account"));
    }

    [Fact]
    public void StaleBundleStaysInTheLoginStateWithTheRequiredVersionAlert()
    {
        // The bundle is 1.4.5, so a required version of 1.5.0 makes it too old.
        var seed = BackendGame.EditedSeed("SettingsGlobal", table =>
        {
            table[0]!["RequiredVersion"] = "1.5.0";
            return table;
        });
        using var game = BackendGame.Start(seedFolder: seed);

        Assert.True(game.RunUntil(() => game.GUI.LastAlert is not null));
        // Runs on for a while after the alert, so that a late move out of the login state would be
        // caught by the next check.
        game.Step(30);

        Assert.True(game.InState<GameStateLogin>());
        var alert = game.GUI.LastAlert!;
        Assert.StartsWith(Texts.Opening("$requiredversion.error.text"), alert.Description);
        Assert.StartsWith(Texts.Opening("$error.update.text"), alert.AcceptTitle);
        Assert.False(alert.ShowCancel);
        // The version data did arrive, so the stop comes from comparing versions and not from a
        // missing table.
        Assert.True(VersionManager.Existing!.Ready());
        // No read-only data means the account script has not run: the version check comes before
        // it.
        Assert.False(game.Backend.HasReadOnlyData("FirstSessionDate"));
        Assert.False(game.Log.Has("created new account"));
    }

    [Fact]
    public void AFailedMigrationIsLoggedAndShowsTheAlertWhoseOnlyButtonQuits()
    {
        using var first = BackendGame.Start();
        first.RunToBedroom();
        first.Close();
        // A script revision the backend does not have: the migration call itself fails.
        var seed = BackendGame.EditedSeed("Versions", table =>
        {
            table[0]!["ServerScript"] = 99;
            return table;
        });
        // Reusing the first game's account sends this login down the migration path. An empty
        // folder would lead to account creation, and the migration alert would not be tested.
        using var second = BackendGame.Start(first.DataFolder, seedFolder: seed, time: first.Time, deviceId: first.Device.UniqueIdentifier);
        var quit = false;
        second.World.QuitRequested += () => quit = true;

        Assert.True(second.RunUntil(() => second.GUI.LastAlert is not null));
        var alert = second.GUI.LastAlert!;
        Assert.StartsWith(Texts.Opening("$migration.error.text"), alert.Description);
        Assert.Equal(string.Empty, alert.AcceptTitle);
        Assert.False(alert.ShowCancel);
        Assert.True(second.Log.Has("[BackendManager] got error: ScriptRevisionNotFound"));
        second.Step(30);
        Assert.True(second.InState<GameStateLogin>());

        // No frame is stepped between the button's action and the check, so the quit request must
        // be raised within the call itself.
        alert.AcceptAction!();
        Assert.True(quit);
    }

    [Fact]
    public void AnAccountThatThisLoginDidNotCreateNeverLosesTheDevicesData()
    {
        // A stale bundle creates the account but runs no script, so the account has no read-only data yet.
        var stale = BackendGame.EditedSeed("SettingsGlobal", table =>
        {
            table[0]!["RequiredVersion"] = "1.5.0";
            return table;
        });
        using var first = BackendGame.Start(seedFolder: stale);
        // RunToBedroom would not work here, as the version alert holds the game in login. Once the
        // alert shows, the account already exists on the backend, which the second start depends
        // on.
        Assert.True(first.RunUntil(() => first.GUI.LastAlert is not null));
        first.Preferences.SetString("UnsyncedProgress", "kept");
        first.Close();

        // No edited seed this time, so the version check passes and start-up goes on with the
        // account left half set up.
        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: first.Device.UniqueIdentifier);
        second.RunToBedroom();

        Assert.Equal("kept", second.Preferences.GetString("UnsyncedProgress"));
        Assert.False(second.Log.Has("created new account"));
        // Not created by this login: an existing account, set up by the migration.
        Assert.True(second.Log.Has("[BackendManager] logged in with BackendID: " + second.Backend.BackendID));
        Assert.True(second.Log.Has("[BackendManager] Finished Running migration script"));
        // The award line belongs to accounts created by this login. The 200 coins checked below
        // must therefore have come without that step.
        Assert.False(second.Log.Has("[BackendManager] awarded new account items"));
        Assert.True(second.Preferences.HasKey(UserDataManager.LocalDataAvailableKey));
        Assert.Contains("FirstSessionDate", ReadOnlyData(second).Keys);
        Assert.Equal(200, Balance(second));
    }

    [Fact]
    public void ADeviceWithoutLocalDataAndABackendWithoutUserDataStillStarts()
    {
        var stale = BackendGame.EditedSeed("SettingsGlobal", table =>
        {
            table[0]!["RequiredVersion"] = "1.5.0";
            return table;
        });
        using var first = BackendGame.Start(seedFolder: stale);
        Assert.True(first.RunUntil(() => first.GUI.LastAlert is not null));
        // Pins the precondition: the account exists but holds no user data, so the second start
        // has nothing to copy down and must still mark local data as available.
        Assert.Empty(first.Backend.UserData);
        first.Close();

        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: first.Device.UniqueIdentifier);
        second.RunToBedroom();

        Assert.True(second.Preferences.HasKey(UserDataManager.LocalDataAvailableKey));
    }

    [Fact]
    public void LinkedAccountInThePreferenceStoreLogsInToTheLinkedAccount()
    {
        using var first = BackendGame.Start();
        first.RunToBedroom();
        var id = first.Backend.BackendID;
        var token = first.Connection.SignIn(GameServicesPlatform.GameServices, "player-one")!;
        first.Backend.LinkGameServicesID(token);
        // Linking is answered later, while the game steps. Closing before the success alert could
        // leave the account unlinked and make the second half fail for the wrong reason.
        Assert.True(first.RunUntil(() => first.GUI.LastAlert?.Description == "Account Successfully Linked!"));
        // The sign-in token is a credential, so no log line may contain it, not even inside a
        // longer message.
        Assert.DoesNotContain(first.Log.All, line => line.Contains(token, StringComparison.Ordinal));
        first.Close();

        // Another device, whose store names the linked identity.
        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: "another-device",
            beforeStart: context => context.Preferences.SetString(BackendManager.LinkedAccountKey, "player-one"));
        second.RunToBedroom();

        // The device identifier is new to the backend, so the same account ID can be reached only
        // through the stored link.
        Assert.Equal(id, second.Backend.BackendID);
    }

    [Fact]
    public void AStoredLinkThatLeadsToNoAccountIsForgottenSoTheRetryLogsInWithThisDevice()
    {
        using var first = BackendGame.Start();
        first.RunToBedroom();
        var own = first.Backend.BackendID;
        first.Close();

        // The link is written before the start because login reads it. This identity was never
        // linked, so the lookup finds no account even though the device has one of its own.
        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: first.Device.UniqueIdentifier,
            beforeStart: context => context.Preferences.SetString(BackendManager.LinkedAccountKey, "nobody-linked"));
        Assert.True(second.RunUntil(() => second.GUI.LastError is not null));
        var error = second.GUI.LastError!;
        Assert.StartsWith(Texts.Opening("$accounts.banned.text"), error.Description);
        Assert.True(second.InState<GameStateLogin>());

        // The accept action starts the login again. It can succeed only if the stored link is gone
        // by then, since otherwise the same lookup would fail once more.
        error.AcceptAction!();
        second.RunToBedroom();
        Assert.Equal(own, second.Backend.BackendID);
        Assert.False(second.Preferences.HasKey(BackendManager.LinkedAccountKey));
    }

    [Fact]
    public void TheLookupKeepsAnotherAccountLinkedToTheIdentityOnceForEveryAnswer()
    {
        using var first = BackendGame.Start();
        first.RunToBedroom();
        var linked = first.Backend.BackendID;
        first.Backend.LinkGameServicesID(first.Connection.SignIn(GameServicesPlatform.GameServices, "player-three")!);
        Assert.True(first.RunUntil(() => first.GUI.LastAlert is not null));
        first.Close();

        using var second = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: "another-device");
        second.RunToBedroom();
        // Both requests go out before any frame is stepped, so two separate answers come back for
        // one identity.
        second.Backend.GetLinkedGameServicesIDs("player-three");
        second.Backend.GetLinkedGameServicesIDs("player-three");

        Assert.True(second.RunUntil(() => second.Log.Count("[BackendManager] got 1 linked accounts for GameServicesID player-three") == 2));
        Assert.NotEqual(linked, second.Backend.BackendID);
        Assert.Equal(2, second.Log.Count("[BackendManager] linked account " + linked));
        // Each answer appends its accounts without removing duplicates, so one linked account and
        // two answers give two equal entries. Code that reads this list must expect repeats.
        Assert.Equal([linked, linked], second.Backend.LinkedGameServicesIDs().Select(p => p.BackendId));
        Assert.Empty(second.Backend.LinkedAltGameServicesIDs());
    }

    /// <summary>
    /// Asks the backend directly, through the running game's client, and steps the game until the
    /// answer arrives. The error callback is empty, so a failed request leaves data null and shows
    /// up as a failed RunUntil.
    /// </summary>
    private static Dictionary<string, UserDataRecord> ReadOnlyData(BackendGame game)
    {
        Dictionary<string, UserDataRecord>? data = null;
        game.Backend.Client!.GetUserReadOnlyData(new GetUserDataRequest(), r => data = r.Data, e => { });
        Assert.True(game.RunUntil(() => data is not null));
        return data!;
    }

    private static int Balance(BackendGame game)
    {
        // Starts below any valid balance, so that an answer of 0 coins still ends the wait.
        var balance = -1;
        game.Backend.Client!.GetUserInventory(new GetUserInventoryRequest(), r => balance = r.VirtualCurrency["CO"], e => { });
        Assert.True(game.RunUntil(() => balance >= 0));
        return balance;
    }
}

/// <summary>
/// Covers how fetched data is shared out among the managers, and what happens when a request fails.
/// Start-up asks in a fixed order: the account script, the catalogue, then the inventory. Tests
/// drop the session between two of these, so that the earlier request succeeds and the next one
/// fails.
/// </summary>
public class BackendStartupDataTests
{
    // The shipped catalogue's items, of one class or all.
    private static int ShippedItems(string? itemClass = null)
    {
        // Counts from the shipped file, so the expected numbers follow the catalogue when items
        // are added. The class comparison is exact, including letter case, and a null class counts
        // every item.
        var catalog = (JsonArray)JsonNode.Parse(File.ReadAllText(Path.Combine(Quorvel.Backend.Service.BackendService.DefaultSeedFolder, "Catalog", "1.4.5.json")))!;
        return catalog.Count(i => itemClass is null || (string?)i!["ItemClass"] == itemClass);
    }

    [Fact]
    public void EveryTitleDataManagerAndEveryCatalogueClassGetsItsShare()
    {
        using var game = BackendGame.Start();
        game.RunToBedroom();

        Assert.True(AchievementManager.Existing!.Ready());
        Assert.True(ChallengeManager.Existing!.Ready());
        Assert.True(IncentivesManager.Existing!.Ready());
        Assert.True(PlayerManager.Existing!.Ready());
        Assert.True(StatsManager.Existing!.Ready());
        Assert.True(TipManager.Existing!.Ready());
        Assert.True(TutorialManager.Existing!.Ready());
        Assert.True(SettingsGlobalsManager.Existing!.Ready());
        Assert.True(VersionManager.Existing!.Ready());
        Assert.NotNull(GameEngine.Existing!.DefaultCameraSettings);

        Assert.Equal(ShippedItems("FoodItemDataModel"), FoodItemsManager.Existing!.itemList.Count);
        Assert.Equal(ShippedItems("PowerupDataModel"), PowerupItemsManager.Existing!.itemList.Count);
        Assert.Equal(ShippedItems("CoinsDataModel"), CoinsItemsManager.Existing!.itemList.Count);
        Assert.Equal(ShippedItems("WardrobeDataModel"), WardrobeItemsManager.Existing!.itemList.Count);
        Assert.Equal(ShippedItems("ActivityDataModel"), ActivityManager.Existing!.itemList.Count);
        // Props are kept apart from the activities in the same manager, so each list is compared
        // with its own class.
        Assert.Equal(ShippedItems("PropDataModel"), ActivityManager.Existing.Props.Count);
        Assert.All(FoodItemsManager.Existing.itemList, f => Assert.Equal("FoodItemDataModel", f.ItemData!.ItemClass));
        Assert.True(InventoryManager.Existing!.Ready());
        Assert.Equal(200u, InventoryManager.Existing.Coins);
    }

    [Fact]
    public void AClassThatDiffersOnlyInLetterCaseOrIsUnknownGoesToNoManager()
    {
        var seed = BackendGame.EditedSeedFile(Path.Combine("Catalog", "1.4.5.json"), catalog =>
        {
            var items = (JsonArray)catalog;
            // A JsonNode can have only one parent, so adding items[0] itself again would throw.
            // The clones also get their own ItemId, to stay distinct from the item they copy.
            var odd = items[0]!.DeepClone();
            odd["ItemId"] = "com.quorvel2.food_odd";
            odd["ItemClass"] = "fooditemdatamodel";
            var unknown = items[0]!.DeepClone();
            unknown["ItemId"] = "com.quorvel2.mystery";
            unknown["ItemClass"] = "MysteryDataModel";
            items.Add(odd);
            items.Add(unknown);
            return items;
        });
        using var game = BackendGame.Start(seedFolder: seed);
        game.RunToBedroom();

        // ShippedItems reads the unedited file, hence the 2 for the added items. Both are fetched
        // and counted here, yet the food count below stays at the shipped number.
        Assert.True(game.Log.Has($"[BackendManager] Got {ShippedItems(null) + 2} catalog items"));
        Assert.Equal(ShippedItems("FoodItemDataModel"), FoodItemsManager.Existing!.itemList.Count);
    }

    [Fact]
    public void AFailedCatalogueFetchOffersToFetchItAgainAndHoldsTheStartUp()
    {
        using var game = BackendGame.Start();
        // The account script is on its way; the catalogue request after it finds no session.
        Assert.True(game.RunUntil(() => game.Log.Has("[BackendManager] created new account")));
        // Timing matters: any earlier and the account script would fail instead, any later and the
        // catalogue request might already have left with a session.
        game.Backend.Client!.ForgetSession();

        Assert.True(game.RunUntil(() => game.GUI.LastError is not null));
        var error = game.GUI.LastError!;
        Assert.StartsWith(Texts.Opening("$transaction.error.text"), error.Description);
        Assert.StartsWith(Texts.Opening("$error.retry.text"), error.AcceptTitle);
        Assert.True(game.Log.Has("[BackendManager] got error: NotAuthenticated"));

        error.AcceptAction!();
        // The session is still missing, so the retry fails too. A second error line proves that
        // the button really sent a new request.
        Assert.True(game.RunUntil(() => game.Log.Count("[BackendManager] got error: NotAuthenticated") == 2));
        Assert.True(game.InState<GameStateInit>());
        // Without a catalogue the backend is not ready, which keeps the game in the init state.
        Assert.False(game.Backend.Ready());
    }

    [Fact]
    public void TheBackendClientIsReadyAfterTheStartUpInventoryFetchEvenWhenItFails()
    {
        using var game = BackendGame.Start();
        // The catalogue request is on its way with the session; the inventory request after it finds none.
        Assert.True(game.RunUntil(() => game.Log.Has("[BackendManager] Catalog 1.4.5 Fetch Starting")));
        Assert.False(game.Backend.Ready());
        game.Backend.Client!.ForgetSession();

        // A failed inventory fetch still completes the backend's start-up, unlike a failed
        // catalogue fetch. Only the InventoryManager stays unready, so backend readiness does not
        // imply that the inventory has loaded.
        Assert.True(game.RunUntil(() => game.Backend.Ready()));
        Assert.True(game.Log.Has($"[BackendManager] Got {ShippedItems(null)} catalog items"));
        Assert.True(game.Log.Has("[BackendManager] error fetching inventory NotAuthenticated"));
        Assert.False(InventoryManager.Existing!.Ready());
    }

    [Fact]
    public void WithoutAVersionsRowForTheBundleTheLatestScriptsAndCatalogueAreUsed()
    {
        var seed = BackendGame.EditedSeed("Versions", table =>
        {
            // Renaming the row's version leaves none that matches bundle 1.4.5, which forces the
            // fallback.
            table[0]!["Version"] = "9.9.9";
            return table;
        });
        using var game = BackendGame.Start(seedFolder: seed);
        game.RunToBedroom();

        // The missing row is logged as an error but does not stop the game, which has already
        // reached the bedroom.
        Assert.Contains(game.Log.Errors, l => l.Contains("[BackendManager] no Versions row for bundle 1.4.5"));
        Assert.Equal(ShippedItems("FoodItemDataModel"), FoodItemsManager.Existing!.itemList.Count);
    }
}
