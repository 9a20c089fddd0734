/*
 * Runs purchases of room games against a real backend and checks what the player owns afterwards.
 * The first test earns coins, unlocks a game through its card and popup, then taps again and
 * follows the game until its state is created. The second boots twice on one data folder and
 * removes a prop from the database in between, to see the login put it back. EarnCoins is internal
 * and static and needs just a RoomHUDGame, so other tests can fund a purchase the same way.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>A game unlocked from its room's menu plays at once, through the real backend and the shipped catalogue.</summary>
public sealed class UnlockAndPlayTests
{
    /// <summary>
    /// Two gym games and one bedroom game, each with the state its second tap must request. The
    /// yoga row takes the bedroom's view and popups and skips entering the gym.
    /// </summary>
    public static TheoryData<string, Type> Games => new()
    {
        { HUDActivitiesViewPresenter.BoxingId, typeof(GameStateBoxing) },
        { HUDActivitiesViewPresenter.DumbbellsId, typeof(GameStateDumbbells) },
        { HUDBedroomViewPresenter.YogaId, typeof(GameStateYoga) },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void An_unlocked_game_starts_at_its_next_tap(string itemId, Type state)
    {
        using var hud = new RoomHUDGame();
        EarnCoins(hud, 1000);
        var yoga = itemId == HUDBedroomViewPresenter.YogaId;
        if (!yoga) hud.Enter(new GameStateGym());
        var card = yoga ? hud.Bedroom.View!.Yoga : Card(hud.Gym.View!, itemId);
        var popups = yoga ? hud.BedroomPopups : hud.GymPopups;
        var levels = new List<ActivityLevel>();
        // The listener goes in before the purchase starts, because the wait below ends on the
        // first level event it hears.
        GameEngine.Existing!.EventManager.AddListener<ActivityLevel>(levels.Add);
        var price = hud.Activities.GetActivity(itemId)!.Coins;

        card.Locked!.OnButtonClicked();
        // The tap on the locked card just opens the popup; the purchase begins with the popup's
        // own tap.
        Assert.Equal(["unlock " + itemId], popups.Shown);
        popups.Tap();
        Assert.True(hud.Game.RunUntil(() => levels.Count > 0, 600));
        hud.Seconds(0.5f);

        // The account starts with 200 coins and earned 1000, so 1200 less the catalogue price must
        // remain.
        Assert.Equal(1200u - price, hud.Inventory.Coins);
        Assert.Equal(1, hud.Activities.GetActivityLevel(itemId));
        Assert.True(card.IsActivate);
        Assert.Null(hud.Gui.LastError);

        // Half stamina: enough for a gym game, and yoga is refused only when it is full.
        hud.SetShare(EnumStatsType.STAMINA, 0.5f);
        card.Unlocked!.OnButtonClicked();
        // Still the one popup from the purchase: the second tap goes straight to the game.
        Assert.Single(popups.Shown);
        Assert.Equal(state, hud.Requested);
        // The request alone does not prove a start, so the run goes on until the activity logs its
        // creation, and then the current state's type is checked.
        Assert.True(hud.Game.RunUntil(() => hud.Game.HasLogged("[GameStateActivity] Created"), 600));
        Assert.Equal(state, hud.Game.States.currentGameState?.GetType());
        Assert.Empty(hud.Game.Errors);
    }

    [Fact]
    public void An_owned_game_without_its_first_prop_gets_it_at_the_next_login()
    {
        // Both boots share this folder, so the second finds the account that the first one made.
        var folder = Directory.CreateTempSubdirectory("quorvel-mend-").FullName;
        Quorvel.Platform.Device.DeviceInfo device;
        FakeTimeProvider time;
        using (var first = GameHarness.Start(folder))
        {
            Assert.True(first.RunUntil(() => first.States.IsInState<GameStateBedroom>(), 1500));
            device = first.Device;
            time = first.Time;
            // The first game closes and is disposed before the database is edited, and its clock
            // and device are kept so the second boot carries on with them.
            first.Close();
        }
        // An account from before a game's purchase brought its first prop: the game owned, the prop not.
        using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "backend.db"), Pooling = false }.ToString()))
        {
            db.Open();
            using var delete = db.CreateCommand();
            delete.CommandText = "DELETE FROM items WHERE item_id = 'com.quorvel2.prop_treadmill_1'";
            // One deleted row proves that the prop was there to lose; with none, the rest of the
            // test would pass without testing the grant.
            Assert.Equal(1, delete.ExecuteNonQuery());
        }
        try
        {
            using var second = GameHarness.Start(folder, time, device);
            Assert.True(second.RunUntil(() => second.States.IsInState<GameStateBedroom>(), 1500));

            var activities = second.Find<ActivityManager>()!;
            Assert.Equal(1, activities.GetActivityLevel(HUDActivitiesViewPresenter.TreadmillId));
            Assert.True(second.Find<InventoryManager>()!.PropItemsDictionary.ContainsKey("com.quorvel2.prop_treadmill_1"));
            Assert.True(second.HasLogged("granted com.quorvel2.prop_treadmill_1, bundled with items already owned"));
            // The balance is still the starting 200, so the returned prop was not charged for.
            Assert.Equal(200u, second.Find<InventoryManager>()!.Coins);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Coins as a player earns them, by rewards (a coin pack's video pays 500) paid by the backend.</summary>
    internal static void EarnCoins(RoomHUDGame hud, int coins)
    {
        // Pays in steps of at most 500: 1000 becomes 500 and 500, while 1200 would become 500, 500
        // and 200.
        for (var left = coins; left > 0; left -= 500)
        {
            var before = hud.Inventory.Coins;
            var reward = Math.Min(left, 500);
            hud.Game.Find<PlayerManager>()!.AddReward(IncentivesDataModel.EnumIncentiveType.COINS, reward, false, null);
            // Each reward must arrive before the next is asked for, since the check wants the
            // exact balance: from 200, the first 500 must give 700.
            Assert.True(hud.Game.RunUntil(() => hud.Inventory.Coins == before + (uint)reward, 1200));
        }
    }

    private static ActivityCard Card(HUDActivitiesViewPresenter view, string itemId) =>
        itemId == HUDActivitiesViewPresenter.BoxingId ? view.Boxing : view.Dumbbells;
}
