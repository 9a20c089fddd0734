/*
 * Plays the dumbbells activity in a simulated gym and checks its scoring functions directly.
 * StartPlaying inserts a test prop, waits for the splash screen to go, starts the game and returns
 * it once it is Playing; the tests then send taps straight to its finger handler. The game moves
 * from the left hand to the right, then to a rest in which both arms sink, and back to the left,
 * counting a rep when the right side is up.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.Platform.Touch;
using Quorvel.UI;
using Hand = Quorvel.Activities.GameStateDumbbells.HandState;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityGames;

public sealed class DumbbellsGameTests
{
    private const string Dumbbells = "com.quorvel2.activity_dumbbells";

    /// <summary>
    /// Shared by all the tests, so UseProp clones it: a JsonNode can have only one parent, and
    /// adding the same array to a second prop would throw.
    /// </summary>
    private static readonly JsonArray Effects =
    [
        new JsonObject { ["Tag"] = "Perfect", ["Stats"] = new JsonArray("muscle", "0.04", "xp", "2") },
        new JsonObject { ["Tag"] = "Idle", ["Stats"] = new JsonArray("stamina", "1") },
    ];

    /// <summary>
    /// The position stays the same for every tap; tests vary the finger index.
    /// </summary>
    private static Finger Tap(int finger = 0) => new(finger, new Vector2(270, 480));

    /// <summary>
    /// Index 0 puts the test prop ahead of the activity's own ones. It must be there before
    /// a.Start.
    /// </summary>
    private static void UseProp(ActivityGame a, string data) =>
        a.Activities.GetActivity(Dumbbells)!.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_dumbbells_test", ItemClass = "PropDataModel",
            CustomData = new JsonObject
            {
                ["Level"] = 1, ["ResourceName"] = "Dumbbells_1", ["Data"] = data, ["Effects"] = Effects.DeepClone(),
            }.ToJsonString(),
        }));

    private static GameStateDumbbells StartPlaying(ActivityGame a, string data = "tapIncrement = 0.1; inputTimeout = 100")
    {
        UseProp(a, data);
        Assert.True(a.Game.RunUntil(() => !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 600));
        var state = (GameStateDumbbells)a.Start(Dumbbells);
        Assert.True(a.RunUntil(state, State.Playing));
        return state;
    }

    /// <summary>
    /// Sends the taps with no step between them, so the hand can't change part way through.
    /// </summary>
    private static void Taps(GameStateDumbbells state, int count, int finger = 0)
    {
        for (var i = 0; i < count; i++) state.OnFingerDown(Tap(finger));
    }

    [Fact]
    public void FiveTapsLiftASideAndASixthOnlyRaisesTheTapLevel()
    {
        using var a = ActivityGame.ToGym();
        var state = StartPlaying(a);
        // Five taps of 0.1 reach the 0.5 that lifts a side. The sixth arrives before the game has
        // stepped, so it still goes to the left hand and makes 0.6.
        Taps(state, 6);
        Assert.Equal(0.6f, state.LeftHandTapValue, 4);
        Assert.True(a.Game.RunUntil(() => state.Hand == Hand.RightHand, 30));

        // Finger index 2 is ignored, while index 1 in the next taps counts like 0.
        state.OnFingerDown(Tap(2));
        Assert.Equal(0f, state.RightTapValue);
        Taps(state, 5, finger: 1);
        // The rep counts only now, after both sides: one full left and right lift is one rep.
        Assert.True(a.Game.RunUntil(() => state.Hand == Hand.Idle, 30));
        Assert.Equal(1, state.NumberOfReps);

        // While both arms sink, taps do nothing and the rest's zero-weight effect changes no stat.
        var resources = new List<ResourcesEvent>();
        // Added after the lifts, so the list holds just what the rest sends.
        a.Game.Engine.EventManager.AddListener<ResourcesEvent>(resources.Add);
        Taps(state, 5);
        a.Game.Step(20);
        Assert.Equal(Hand.Idle, state.Hand);
        Assert.Empty(resources);
        // The next rep starts on the left again, with its tap level back at 0 and not at the
        // earlier 0.6.
        Assert.True(a.Game.RunUntil(() => state.Hand == Hand.LeftHand, 120));
        Assert.Equal(0f, state.LeftHandTapValue);
    }

    [Fact]
    public void ScriptedTapsLiftThreeRepsToTheEndWithTheirCoins()
    {
        using var a = ActivityGame.ToGym();
        var made = new List<DumbbelsRepMade>();
        a.Game.Engine.EventManager.AddListener<DumbbelsRepMade>(made.Add);
        // Unlike the default data, this sets reduction rates, so the taps have to outpace a
        // falling level.
        var state = StartPlaying(a, "tapIncrement = 0.1; reductionRatePerSecond = 0.05; incrementReductionRate = 0.01; repsPerfect = 8; coinsPerRep = 5");
        Assert.True(a.Game.RunUntil(() =>
        {
            // The condition also does the playing: it taps on every sixth frame until three reps
            // are made, within a limit of 3600.
            if (a.Game.World.Clock.FrameCount % 6 == 0) state.OnFingerDown(Tap());
            return state.NumberOfReps == 3;
        }, 60 * 60));
        state.StopActivity(false);
        Assert.True(a.BackInGym());
        // The reps are reported in a single event at the end, with the total as its quantity.
        Assert.Equal(3, Assert.Single(made).Quantity);
        Assert.Single(a.Ends);
        // 3 reps at 5 coins pay 15, and 3 of the 8 for a perfect set give 0.375.
        Assert.Equal(15, a.Services.Reward!.Value.Coins);
        Assert.Equal(3f / 8f, a.Services.Reward.Value.Efficiency, 4);
        Assert.Empty(a.Game.Errors);
    }

    /// <summary>
    /// The first row leaves out tapIncrement, so no tap strength is given; the second sets
    /// repsPerfect, the divisor of the efficiency, to 0.
    /// </summary>
    [Theory]
    [InlineData("inputTimeout = 100")]
    [InlineData("tapIncrement = 0.1; repsPerfect = 0")]
    public void APropThatCouldNeverScoreIsRefusedAndTheGameGoesBackToTheGym(string data)
    {
        using var a = ActivityGame.ToGym();
        UseProp(a, data);
        var state = (GameStateDumbbells)a.Start(Dumbbells);
        Assert.True(a.BackInGym());
        Assert.Null(state.Prop);
        Assert.Contains(a.Game.Errors, e => e.Contains("[GameStateDumbbells]"));
    }

    /// <summary>
    /// Reps divided by the perfect count, capped at 1: 10 of 12 gives 0.8333, and 20 of 12 gives 1.
    /// </summary>
    [Theory]
    [InlineData(12, 12f, 1f)]
    [InlineData(10, 12f, 0.8333f)]
    [InlineData(9, 12f, 0.75f)]
    [InlineData(20, 12f, 1f)]
    public void EfficiencyIsTheShareOfThePerfectSet(int reps, float perfect, float efficiency) =>
        Assert.Equal(efficiency, DumbbellScoring.Efficiency(reps, perfect), 3);

    /// <summary>
    /// 1 * 2.5 = 2.5 pays 2 but 3 * 2.5 = 7.5 pays 8, so neither cutting off nor always rounding
    /// halves up would pass.
    /// </summary>
    [Theory]
    [InlineData(7, 5f, 35)]
    [InlineData(1, 2.5f, 2)]
    [InlineData(3, 2.5f, 8)]
    public void CoinsRoundHalvesToEven(int reps, float perRep, int coins) => Assert.Equal(coins, DumbbellScoring.Coins(reps, perRep));
}
