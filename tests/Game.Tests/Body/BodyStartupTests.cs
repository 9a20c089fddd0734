/*
 * Runs the whole game through GameHarness, from start-up to the bedroom, to check that the body's
 * managers work with storage and the backend. RunToBedroom must come first in a test, because the
 * static managers and their stats are not ready until it returns. One test closes a game, moves
 * its saved suspend moment back and starts a second game on the same data folder to see the
 * catch-up. The other follows a coin reward until the wallet shows it.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using static Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Body;

public class BodyStartupTests
{
    /// <summary>
    /// Steps frames until the bedroom state is active and stats are loaded, and fails with the
    /// harness's logged errors if 3000 frames are not enough.
    /// </summary>
    private static void RunToBedroom(GameHarness game)
    {
        // The local backend answers on its own worker, so the frames wait a moment for it.
        bool InBedroom() => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && Stats()?.Stats.Count > 0;
        for (var i = 0; i < 3000 && !InBedroom(); i++)
        {
            game.Step();
            // Sleeping is skipped once the bedroom is reached, so the wait costs no more than the
            // backend needs.
            if (!InBedroom()) Thread.Sleep(1);
        }
        Assert.True(InBedroom(), "the start-up did not reach the bedroom:\n" + string.Join("\n", game.Errors));
    }

    /// <summary>
    /// Looked up on each call and not cached, so the same helpers serve the first game and the
    /// second.
    /// </summary>
    private static StatsManager? Stats() => StatsManager.Existing;

    /// <summary>
    /// Needs a live StatsManager, which RunToBedroom has already waited for.
    /// </summary>
    private static float Value(StatDataModel.EnumStatsType kind) => Stats()!.GetCurrentResource(kind);

    [Fact]
    public void StartUpRestoresTheBodyAndASecondRunCatchesUpEightHoursClosed()
    {
        using var first = GameHarness.Start();
        RunToBedroom(first);
        Assert.True(first.HasLogged("[PlayerManager] player level 1, weight 110"));
        Assert.True(first.HasLogged("[StatsManager] Restored Stats"));
        // Exercise first, so fat has room to grow back while the game is closed.
        Stats()!.AddResource(FAT, -20, 1);
        // Read before closing, because these are the values the second run is compared with.
        var (food, stamina, fat) = (Value(FOOD), Value(STAMINA), Value(FAT));
        first.Close();

        // Done between the two runs: the first has written its suspend moment and the second has
        // yet to read it.
        MoveSuspendMoment(first.DataFolder, TimeSpan.FromHours(8));
        // The same folder and the same time source are passed on, so the eight-hour gap comes from
        // the moved suspend moment.
        using var second = GameHarness.Start(first.DataFolder, first.Time);
        RunToBedroom(second);

        // The margins ask for a real loss and not just a change: over 40 points in eight hours is
        // more than 5 an hour for food.
        Assert.True(Value(FOOD) < food - 40, $"food {Value(FOOD)} after {food}");
        Assert.True(Value(STAMINA) < stamina - 25, $"stamina {Value(STAMINA)} after {stamina}");
        // Fat moves the other way: 3.9 points in eight hours is just under half a point an hour.
        Assert.True(Value(FAT) > fat + 3.9f, $"fat {Value(FAT)} after {fat}");
        // No weight figure is matched here, since the regrown fat has changed it.
        Assert.True(second.HasLogged("[PlayerManager] player level 1, weight"));
        // The elapsed time must be back at zero once the restore has used it.
        Assert.Equal(0, Timers.ElapsedSuspendTime);
    }

    [Fact]
    public void ACoinRewardReachesTheWalletThroughTheBackend()
    {
        using var game = GameHarness.Start();
        RunToBedroom(game);
        var inventory = game.Find<Quorvel.Economy.InventoryManager>()!;
        // The wallet may already hold coins, so the check is relative to this balance.
        var before = inventory.Coins;
        var finished = 0;
        PlayerManager.Existing!.AddReward(Quorvel.Economy.IncentivesDataModel.EnumIncentiveType.COINS, 40, false, () => finished++);
        // The grant goes through the backend and does not land at once, so frames run until the
        // balance arrives or the limit of 600 is hit.
        Assert.True(game.RunUntil(() => inventory.Coins == before + 40, 600), $"coins {before} -> {inventory.Coins}");
        // Counting calls, where a flag would do for one, also catches a callback that runs twice.
        Assert.Equal(1, finished);
        Assert.Empty(PlayerManager.Existing!.PendingRewards);
    }

    // The saved suspend moment in the data folder's preference store, moved into the past.
    private static void MoveSuspendMoment(string dataFolder, TimeSpan back)
    {
        using var store = new Platform.Storage.PreferenceStore(Path.Combine(dataFolder, "prefs.db"));
        // Fails here if the first run left no readable moment, before a wrong value can be written
        // back.
        Assert.True(DataConvert.TryParseMoment(store.GetString("SuspendTime"), out var moment));
        // An earlier suspend moment makes the closed period look longer by the same amount.
        store.SetString("SuspendTime", DataConvert.ToText(moment - back));
        store.Save();
    }
}
