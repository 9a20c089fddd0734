/*
 * Plays challenges in a fully booted game against the local backend. Most tests boot a game,
 * change a slot by event, claim or dismissal, and run the game until the backend's answer arrives.
 * FindPlayableSlot supplies a slot with an event that completes it, RaiseUntyped sends that event,
 * and Claim stands for the popup's request. Restart tests close the first game before booting the
 * second over the same data folder and clock.
 */
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;
using A = Quorvel.Economy.Rule.EAttribute;

namespace Quorvel.Game.Tests.Economy;

/// <summary>Challenges in the running game against the local backend: play, claim, dismissal and restarts.</summary>
public sealed class ChallengeFlowTests
{
    private const string InBedroom = "[GameStateManager] Going from state GameStateInit to state GameStateBedroom";
    private const string DismissedOk = "[ChallengeManager] dismissed challenge succesfully";
    private const string DismissFailed = "[ChallengeManager] dismissed challenge with error";

    /// <summary>
    /// With a previous game this is a restart on the same data, clock and device; without one it is
    /// a new player.
    /// </summary>
    private static GameHarness Boot(GameHarness? previous = null)
    {
        var game = previous is null ? GameHarness.Start() : GameHarness.Start(previous.DataFolder, previous.Time, previous.Device);
        Assert.True(game.RunUntilLogged(InBedroom, 900), string.Join("\n", game.Errors));
        return game;
    }

    /// <summary>
    /// Looked up on each use, so after a second boot it gives the manager of the new game.
    /// </summary>
    private static ChallengeManager Challenges => ChallengeManager.Existing!;

    [Fact]
    public void PlayingCompletesAChallengeThatTheBackendPaysAndReplaces()
    {
        using var game = Boot();
        var (slot, payload) = FindPlayableSlot(game);
        // Read only after the search, because FindPlayableSlot may have replaced the challenge in
        // this slot.
        var challenge = (Challenge.InProgress)Challenges.InProgress[slot]!;
        var completions = new List<ChallengeComplete>();
        game.Engine.EventManager.AddListener<ChallengeComplete>(completions.Add);

        RaiseUntyped(game, payload);

        // No frame runs between the event and this check: completion happens while the event is
        // raised.
        Assert.True(challenge.Completed);
        Assert.Same(challenge, Assert.Single(completions).ChallengeInfo);
        Assert.Equal(1, Challenges.TotalPendingClaims);

        var coins = InventoryManager.Existing!.Coins;
        Assert.True(Claim(game, challenge), "the backend refused the claim");
        // Paying and replacing are separate steps: the claim settles the coins, and this call
        // swaps the slot and saves the new id.
        var next = Challenges.NewChallengeByClaim(slot)!;
        // The balance is awaited rather than read at once. With 40 coins and a reward of 15, the
        // wait ends at exactly 55, so a double payment would fail too.
        Assert.True(game.RunUntil(() => InventoryManager.Existing!.Coins == coins + challenge.Reward, 300),
            $"coins {InventoryManager.Existing!.Coins}, expected {coins} + {challenge.Reward}");
        Assert.False(next.Completed);
        Assert.NotEqual(challenge.Id, next.Id);
        Assert.Equal(0, Challenges.TotalPendingClaims);
        Assert.Equal(next.Id, Quorvel.Core.GameContext.Of(game.World).Preferences.GetString(ChallengeSlotStore.BaseKey(slot)));
        // Sends the same id and reward a second time; the backend has to answer with an error.
        Assert.False(Claim(game, challenge), "a challenge was paid twice");
    }

    [Fact]
    public void AFailedClaimLeavesTheChallengeClaimableAlsoAfterARestart()
    {
        using var first = Boot();
        var (slot, payload) = FindPlayableSlot(first);
        RaiseUntyped(first, payload);
        var completed = (Challenge.InProgress)Challenges.InProgress[slot]!;
        var coins = InventoryManager.Existing!.Coins;
        // An amount of -1 in place of the reward makes the backend refuse. The slot is left alone,
        // since only a paid claim should be followed by NewChallengeByClaim.
        Assert.False(Claim(first, completed, coins: -1), "the backend paid a claim it should refuse");
        Assert.Same(completed, Challenges.InProgress[slot]);
        Assert.Equal(coins, InventoryManager.Existing!.Coins);
        var id = completed.Id;
        var pending = Challenges.TotalPendingClaims;
        first.Close();

        using var second = Boot(first);
        var restored = (Challenge.InProgress)Challenges.InProgress[slot]!;
        Assert.Equal(id, restored.Id);
        Assert.True(restored.Completed);
        Assert.Equal(pending, Challenges.TotalPendingClaims);
    }

    [Fact]
    public void TheTimeTheGameWasClosedReachesTheRestoredCounters()
    {
        using var first = Boot();
        var healthy = Challenges.GetTemplateById("challenge_healthy_1")!;
        // Puts a known challenge in the slot instead of hoping to draw it. SaveInfo is needed for
        // the restart to find it in the store.
        Challenges.InProgress[0] = new Challenge.InProgress(healthy);
        Challenges.SaveInfo(0);
        first.Close();

        // The clock moves while no game is running, and the second boot receives the same clock.
        first.Advance(TimeSpan.FromHours(25));
        using var second = Boot(first);
        var restored = (Challenge.InProgress)Challenges.InProgress[0]!;
        Assert.Equal("challenge_healthy_1", restored.Id);
        // The counter is in days: 25 hours closed give 25/24, about 1.04, which is enough to
        // complete the challenge.
        Assert.True(restored.AttributeValues[A.healthyEating] >= 25f / 24f);
        Assert.True(restored.Completed);
    }

    [Fact]
    public void AnUpgradedPropCompletesTheLevelChallengeOfItsActivityAndOnlyOwnedActivitiesAreOffered()
    {
        using var game = Boot();
        var environment = new GameRuleEnvironment();
        Assert.True(environment.OwnsActivity("com.quorvel2.activity_treadmill"));
        Assert.True(environment.OwnsActivity("com.quorvel2.activity_jump_rope"));
        Assert.False(environment.OwnsActivity("com.quorvel2.activity_boxing"));
        // An id with no owned activity behind it gives false instead of throwing.
        Assert.False(environment.OwnsActivity("com.quorvel2.activity_nowhere"));

        var upgrade = new Challenge.InProgress(Challenges.GetTemplateById("challenge_upgrade_treadmill")!);
        Challenges.InProgress[0] = upgrade;
        // The event names the prop, while the challenge is about the activity, so the rule has to
        // get from one to the other. Level 2 then becomes the current value.
        game.Engine.EventManager.Raise(new ActivityLevel { ItemId = "com.quorvel2.prop_treadmill_2", Level = 2 });
        Assert.Equal(2f, upgrade.CurrentValue);
        Assert.True(upgrade.Completed);
    }

    [Fact]
    public void ADismissalReplacesTheSlotAndTheNextWaitsADay()
    {
        using var game = Boot();
        Assert.True(Challenges.CanDismissChallenge);
        var old = (Challenge.InProgress)Challenges.InProgress[1]!;
        // The slot is replaced at once, before the backend has answered; the log line awaited
        // below is the confirmation.
        var next = Challenges.DismissChallenge(1)!;
        Assert.NotEqual(old.Id, next.Id);
        Assert.Same(next, Challenges.InProgress[1]);
        Assert.True(game.RunUntilLogged(DismissedOk, 300));
        Assert.False(Challenges.CanDismissChallenge);
        // A dismissal that is not allowed returns null and leaves the slot as it was.
        Assert.Null(Challenges.DismissChallenge(1));
        Assert.Same(next, Challenges.InProgress[1]);

        game.Advance(TimeSpan.FromHours(23));
        Assert.False(Challenges.CanDismissChallenge);
        // 23 hours are too few; two more make 25, past the one-day wait.
        game.Advance(TimeSpan.FromHours(2));
        Assert.True(Challenges.CanDismissChallenge);
        Assert.DoesNotContain(game.Errors, e => e.Contains("ChallengeManager", StringComparison.Ordinal));
    }

    [Fact]
    public void ADismissalTheBackendRefusesBringsTheOldChallengeBackAndSaysSo()
    {
        using var game = Boot();
        Challenges.DismissChallenge(0);
        // The first dismissal must be confirmed before the client's copy is overwritten, so that
        // the backend holds a recent date to refuse by.
        Assert.True(game.RunUntilLogged(DismissedOk, 300));
        // The client's copy says the last dismissal was long ago; the backend knows better and refuses.
        BackendManager.Existing!.ProcessReadOnlyUserData(1000, new Dictionary<string, UserDataRecord>
        {
            [ChallengeManager.DismissDateKey] = new() { Value = "2020-01-01T00:00:00Z" },
        });
        var old = Challenges.InProgress[2];
        var replacement = Challenges.DismissChallenge(2);
        // The client believes its old date, so it swaps the slot right away; only the refusal that
        // follows undoes this.
        Assert.NotNull(replacement);

        Assert.True(game.RunUntilLogged(DismissFailed, 300));
        // The very same object returns, with its counters, and the saved id is put back too, so a
        // restart would not bring up the replacement.
        Assert.Same(old, Challenges.InProgress[2]);
        Assert.Equal(((Challenge.InProgress)old!).Id,
            Quorvel.Core.GameContext.Of(game.World).Preferences.GetString(ChallengeSlotStore.BaseKey(2)));
        Assert.NotNull(GUIManager.Existing!.LastError);
        Assert.False(GUIManager.Existing!.LastError!.ShowCancel);
        Assert.Equal(LocalizationManager.Existing!.GetLocalizedEntry("$save.connection.error.text"), GUIManager.Existing!.LastError!.Description);
    }

    // The popup's claim: the backend pays the challenge's reward; true when it did.
    private static bool Claim(GameHarness game, Challenge.InProgress challenge, int? coins = null)
    {
        // Null means no answer yet, which keeps a refusal (false) apart from a request still under
        // way.
        bool? paid = null;
        var backend = BackendManager.Existing!;
        var request = backend.NewScriptRequest("onChallengeCompleted", new JsonObject { ["challengeId"] = challenge.Id, ["coins"] = coins ?? challenge.Reward });
        backend.Client!.ExecuteServerScript(request,
            result =>
            {
                paid = result.Error is null;
                // The result is applied to the client only on success, and this is what moves the
                // coin balance.
                if (result.Error is null) backend.ProcessServerScriptResult(result.FunctionResult, null, true);
            },
            _ => paid = false);
        Assert.True(game.RunUntil(() => paid is not null, 300), "no answer to the claim");
        return paid!.Value;
    }

    // A slot whose first rule the end of a gym game or a meal moves, with the event that completes it.
    private static (int Slot, object Payload) FindPlayableSlot(GameHarness game)
    {
        // Each round scans the slots, then replaces one of them in turn, so a draw without a
        // playable challenge changes gradually until one appears. After 50 rounds the test fails.
        for (var round = 0; round < 50; round++)
        {
            for (var i = 0; i < ChallengeManager.numActiveChallanges; i++)
            {
                var challenge = (Challenge.InProgress)Challenges.InProgress[i]!;
                // With a single rule block and a readable first rule, one event is enough; more
                // blocks could need several.
                if (challenge.NumRulesBlocks != 1 || challenge.GetRuleByIdx(0) is not { } rule) continue;
                // Rounded up so that a single event reaches a fractional target: 2.5 becomes 3.
                var quantity = (int)MathF.Ceiling(rule.Value);
                object? payload = rule.Attribute switch
                {
                    A.ropeSkipped => new RopeSkipped { Quantity = quantity },
                    A.boxingPunches => new BoxingPunchUpdate { Quantity = quantity },
                    A.dumbbellReps => new DumbbelsRepMade { Quantity = quantity },
                    A.runDistance => new DistanceWalked { Quantity = quantity },
                    A.foodEaten => new FoodEaten { FoodItems = [.. Enumerable.Range(0, quantity).Select(_ => game.World.CreateObject("Apple"))] },
                    _ => null,
                };
                if (payload is not null) return (i, payload);
            }
            Challenges.NewChallengeByClaim(round % ChallengeManager.numActiveChallanges);
        }
        throw new Xunit.Sdk.XunitException("no playable challenge was drawn");
    }

    /// <summary>
    /// Raise is generic and listeners are registered by type, so each payload is cast back before
    /// it is sent. A kind added to FindPlayableSlot needs a case here as well, or its event is
    /// silently not raised.
    /// </summary>
    private static void RaiseUntyped(GameHarness game, object payload)
    {
        var bus = game.Engine.EventManager;
        switch (payload)
        {
            case RopeSkipped e: bus.Raise(e); break;
            case BoxingPunchUpdate e: bus.Raise(e); break;
            case DumbbelsRepMade e: bus.Raise(e); break;
            case DistanceWalked e: bus.Raise(e); break;
            case FoodEaten e: bus.Raise(e); break;
        }
    }
}
