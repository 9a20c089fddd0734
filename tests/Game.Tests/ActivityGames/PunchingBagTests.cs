using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Game.Tests.ActivityFramework;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Punch = Quorvel.Body.AnimationConstants.PunchType;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// The punching bag on its own in a small world: a camera at the origin looking down +z, so a bag point at (0, 0, 5)
/// lands in the middle of the 540-pixel-wide screen, (270, 480), and the default hit radius is 540 / 10 = 54 pixels.
/// </summary>
public sealed class PunchingBagTests : IDisposable
{
    private const float Frame = 0.05f;
    private static readonly Vector2 Middle = new(270f, 480f);

    private readonly World world = new();
    private readonly FakeActivityServices services = new();

    public PunchingBagTests()
    {
        world.MakeCurrent();
        ActivityServices.Current = services;
    }

    public void Dispose()
    {
        ActivityServices.Current = null!;
        world.Dispose();
    }

    /// <summary>Answers the bag's draws from a script: the group sizes first, then the points.</summary>
    private sealed class ScriptedRandom(params int[] draws) : Random
    {
        private int next;
        public override int Next(int minValue, int maxValue) => Math.Clamp(draws[next++ % draws.Length], minValue, maxValue - 1);
        public override int Next(int maxValue) => Next(0, maxValue);
    }

    private ActivityPropPunchingBag Bag(string data = "", params Vector3[] points)
    {
        world.CreateObject("Camera", Vector3.Zero).AddComponent<Camera>();
        // Built in a batch, as a template is, so the bag wakes with its renderer set.
        world.BeginBatch();
        var o = world.CreateObject("Bag", Vector3.Zero);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Color.White);
        var bag = o.AddComponent<ActivityPropPunchingBag>();
        bag.BagRenderer = renderer;
        world.EndBatch();
        bag.WorldCamera = world.FindComponent<Camera>();
        foreach (var p in points.Length > 0 ? points : [new Vector3(0, 0, 5)]) bag.TargetList.Add(world.CreateObject("Point", p).Transform);
        bag.DataModel = new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_punchingbag_test", ItemClass = "PropDataModel",
            CustomData = new JsonObject { ["Level"] = 1, ["Data"] = data }.ToJsonString(),
        });
        return bag;
    }

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Step(Frame);
    }

    [Theory]
    [InlineData(1, 0, 0.75f)]   // the default Jab group
    [InlineData(5, 0, 1.75f)]   // Super, five targets
    [InlineData(1, 2, 0.65f)]   // streak step 2 takes 0.1 s off
    [InlineData(1, 15, 0.3f)]   // a long streak stops at the floor, so the group still runs out
    public void AGroupLastsItsTimeLessTheStreakButNeverBelowTheFloor(int targets, int streak, float seconds) =>
        Assert.Equal(seconds, ActivityPropPunchingBag.GroupTime(0.5f, 0.5f, targets, 0.05f, streak), 4);

    [Theory]
    [InlineData("", 1, 1, Punch.Jab, 0.75f)]
    [InlineData("unlockedPunches = AnimationConstants.PunchType.Super", 5, 5, Punch.Super, 1.75f)]
    [InlineData("unlockedPunches = AnimationConstants.PunchType.Super", 9, 5, Punch.Super, 1.75f)]
    [InlineData("unlockedPunches = AnimationConstants.PunchType.Double", 2, 2, Punch.Body, 1f)]
    public void AGroupHasOneToTheUnlockedPunchPlusOneTargetsAndThatPunch(string data, int draw, int targets, Punch punch, float time)
    {
        var far = Enumerable.Range(0, 5).Select(i => new Vector3(-2f + i, 0, 5)).ToArray();
        var bag = Bag(data, far);
        bag.Random = new ScriptedRandom(draw, 0, 1, 2, 3, 4);
        Assert.Equal(targets, bag.GenerateBagMarkers());
        Assert.Equal(targets, bag.currentInfo.currentTargets.Count);
        Assert.Equal(punch, bag.currentInfo.punchType);
        Assert.Equal(time, bag.currentInfo.totalTime, 4);
        Assert.True(bag.CheckTargetsExist());
    }

    [Fact]
    public void TargetsKeepTheirSpacingAndOnePointTakesAWholeGroupAfterTenRejections()
    {
        // Two points 116 px apart on the screen (more than twice the 54 px radius) and one between them.
        var bag = Bag("unlockedPunches = AnimationConstants.PunchType.Double", new(0, 0, 5), new(0.5f, 0, 5), new(0.25f, 0, 5));
        bag.Random = new ScriptedRandom(2, 0, 2, 2, 1);
        Assert.Equal(2, bag.GenerateBagMarkers());
        var spots = bag.currentInfo.currentTargets.Select(t => t.transform).ToList();
        Assert.Same(bag.TargetList[0], spots[0]);
        Assert.Same(bag.TargetList[1], spots[1]);

        var lone = Bag("unlockedPunches = AnimationConstants.PunchType.Double");
        lone.Random = new ScriptedRandom(3, 0);
        Assert.Equal(3, lone.GenerateBagMarkers());
        Assert.All(lone.currentInfo.currentTargets, t => Assert.Same(lone.TargetList[0], t.transform));
    }

    [Theory]
    [InlineData(54f, false)]     // exactly on the radius: a miss
    [InlineData(53.9f, true)]    // just inside: a hit
    [InlineData(120f, false)]    // beside
    public void ATapHitsOnlyInsideTheRadius(float offset, bool hit)
    {
        var bag = Bag();
        bag.GenerateBagMarkers();
        Assert.Equal(Middle, bag.TargetScreenPosition(0));
        Assert.Equal(hit, bag.CheckTargetsHit(Middle + new Vector2(offset, 0), out var result));
        Assert.Equal(hit, result is not null);
        // A hit on the group's only target clears it; a miss leaves it live until the game fails it.
        Assert.Equal(!hit, bag.CheckTargetsExist());
        if (hit) return;
        bag.SetTargetsMissed();
        Assert.True(bag.CheckTargetsExpired());
    }

    [Fact]
    public void WithoutAGroupATapHitsNothingAndMissesNothing()
    {
        var bag = Bag();
        Assert.False(bag.CheckTargetsHit(Middle, out var result));
        Assert.Null(result);
        bag.SetTargetsMissed();
        Assert.False(bag.CheckTargetsExpired());
        Assert.False(bag.currentInfo.expired);
    }

    [Fact]
    public void OneTouchOnTwoTargetsIsOnePunchAndClearsTheGroup()
    {
        var bag = Bag("unlockedPunches = AnimationConstants.PunchType.Body");
        bag.Random = new ScriptedRandom(2, 0);
        Assert.Equal(2, bag.GenerateBagMarkers());
        Assert.True(bag.CheckTargetsHit(Middle, out var result));
        Assert.Equal(Punch.Body, result!.Value.punchType);
        Assert.Empty(bag.currentInfo.currentTargets);
        Assert.False(bag.CheckTargetsHit(Middle, out _));
    }

    [Theory]
    [InlineData(0, 0f, 1f, 0.001f)]      // a tap as the group appears rates 1
    [InlineData(0, 0.7f, 0.0667f, 0.01f)] // just before the 0.75 s run out, near 0
    [InlineData(15, 0.2f, 0.3333f, 0.01f)] // a floored 0.3 s group still rates inside [0, 1]
    public void ARatingIsTheShareOfTheGroupTimeLeft(int streak, float after, float rating, float tolerance)
    {
        var bag = Bag();
        bag.currentStreak = streak;
        bag.GenerateBagMarkers();
        Step(after);
        Assert.True(bag.CheckTargetsHit(Middle, out var result));
        Assert.InRange(result!.Value.punchRating, rating - tolerance, rating + tolerance);
    }

    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(15, 0.3f)]
    public void AGroupLeftAloneExpiresAtItsTime(int streak, float seconds)
    {
        var bag = Bag();
        bag.currentStreak = streak;
        bag.GenerateBagMarkers();
        Step(seconds - Frame);
        Assert.False(bag.CheckTargetsExpired());
        Step(2 * Frame);
        Assert.True(bag.CheckTargetsExpired());
        Assert.False(bag.CheckTargetsHit(Middle, out _));
    }

    [Fact]
    public void AStopHalfWayIntoTheRunFadeTakesOverAndEndsOpaqueWithTheChainSilenced()
    {
        var bag = Bag();
        Assert.Contains("loop " + ActivityPropPunchingBag.ChainSoundPath, services.Calls);
        bag.Run();
        Step(0.5f);
        Assert.InRange(bag.BagAlpha, 0.85f, 0.95f);
        bag.Stop();
        Assert.True(bag.IsFading);
        Step(0.5f);
        Assert.True(bag.IsFading);
        Assert.InRange(bag.BagAlpha, 0.9f, 1f);
        Step(0.55f);
        Assert.False(bag.IsFading);
        Assert.Equal(1f, bag.BagAlpha);
        Assert.Empty(bag.currentInfo.currentTargets);
        Assert.Single(services.Calls, c => c.StartsWith("stop loop", StringComparison.Ordinal));
        bag.Stop();
        Assert.Single(services.Calls, c => c.StartsWith("stop loop", StringComparison.Ordinal));
    }

    [Fact]
    public void ABagDestroyedWithoutAStopSilencesItsChain()
    {
        var bag = Bag();
        world.Destroy(bag.SceneObject);
        world.Step(Frame);
        Assert.Single(services.Calls, c => c.StartsWith("stop loop", StringComparison.Ordinal));
    }
}
