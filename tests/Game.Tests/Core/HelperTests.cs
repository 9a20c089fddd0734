/*
 * Covers small helpers that do not depend on each other: vector parsing and number ranges, natural
 * sorting, error logging, scene tree extensions, the animation event relay and real-time waits.
 * The pure functions are called directly. Tests that need objects or frames build their own
 * CoreWorld and step it by hand, and expected log output is read through a LogCapture opened
 * before the call under test.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// The brackets are optional, and whole numbers mix with fractions.
    /// </summary>
    [Theory]
    [InlineData("(0.5, 2.25, -3.0)", 0.5f, 2.25f, -3f)]
    [InlineData("0, 2, -3", 0f, 2f, -3f)]
    [InlineData("(1, 0.5, 7)", 1f, 0.5f, 7f)]
    public void ParseReadsThreeNumbersWholeOrFractional(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), MathUtils.Parse(text));

    /// <summary>
    /// Too few numbers, too many, no number, empty and null all end the same way: a logged error
    /// and the zero vector, without an exception.
    /// </summary>
    [Theory]
    [InlineData("(1.0, 2.0)")]
    [InlineData("1,2,3,4")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData(null)]
    public void ParseOfMalformedTextLogsAndGivesZero(string? text)
    {
        using var log = new LogCapture();
        Assert.Equal(Vector3.Zero, MathUtils.Parse(text));
        Assert.Contains(log.Errors, l => l.StartsWith("Error parsing string"));
    }

    /// <summary>
    /// 20 lies twice the source range from its start, so the result is 100 + 2 * 100 = 300, beyond
    /// the target's upper end.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 100, 200, 150)]
    [InlineData(20, 0, 10, 100, 200, 300)]
    public void MapIsNotClamped(float v, float a0, float a1, float b0, float b1, float expected) =>
        Assert.Equal(expected, MathUtils.Map(v, a0, a1, b0, b1));

    /// <summary>
    /// The distance past the bound is dropped: 11 gives 0, not 1, and -1 gives 10, not 9.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(-1, 10)]
    [InlineData(5, 5)]
    public void WrapJumpsToTheOppositeBound(float v, float expected) => Assert.Equal(expected, MathUtils.Wrap(v, 0, 10));

    [Fact]
    public void ClampAndBetween()
    {
        Assert.Equal(3, MathUtils.Clamp(1, 3, 9));
        Assert.Equal(9, MathUtils.Clamp(12, 3, 9));
        // The lower bound counts as inside. NaN is outside, since every ordered comparison with it
        // is false.
        Assert.True(2f.Between(2, 3));
        Assert.False(float.NaN.Between(0, 1));
    }

    [Fact]
    public void NaturalOrderComparesEmbeddedNumbersByValue()
    {
        var names = new List<string> { "map10", "map", "map2", "map1" };
        names.Sort(new NaturalSortComparer<object>(true));
        // 2 sorts before 10 because digits compare as a number. The bare "map" comes after the
        // numbered names, and the descending order is the exact reverse.
        Assert.Equal(["map1", "map2", "map10", "map"], names);
        names.Sort(new NaturalSortComparer<object>(false));
        Assert.Equal(["map", "map10", "map2", "map1"], names);
    }

    [Fact]
    public void LogErrorNeverThrowsAndWritesBracesUnformattedWithoutArguments()
    {
        using var log = new LogCapture();
        // Without arguments the text is not treated as a format, so "{0}" stays. If formatting
        // fails, the raw text is written with the arguments after it, as in "[X] missing {1} 1".
        Log.Error("[X] value {0}");
        Log.Error("[X] broken {0} {", 1);
        Log.Error("[X] missing {1}", 1);
        Log.Error("[X] fine {0}", 7);
        Assert.Equal(["[X] value {0}", "[X] broken {0} { 1", "[X] missing {1} 1", "[X] fine 7"], log.Errors);
    }

    [Fact]
    public void BreakIfNullLogsTheFrameTheTypeAndTheMessage()
    {
        using var core = new CoreWorld();
        // Three steps put the frame number 3 into the expected message. The capture opens
        // afterwards, and Single also proves that exactly one error is logged.
        core.Step(3);
        using var log = new LogCapture();
        SceneObject? missing = null;
        // The call works on null because it is an extension method. With no object to ask, the
        // type in the message comes from the variable's declared type.
        Assert.Null(missing.BreakIfNull("looking for {0}", "door"));
        Assert.Equal("[ERROR] [3] object [SceneObject] is null --> looking for door", log.Errors.Single());
        var present = core.World.CreateObject("here");
        Assert.Same(present, present.BreakIfNull());
    }

    [Fact]
    public void SceneObjectHelpersWalkTheTree()
    {
        using var core = new CoreWorld();
        var root = core.World.CreateObject("Lamp (Clone)");
        var arm = root.CreateChild("Arm");
        var bulb = arm.CreateChild("Bulb");
        root.CleanNameClone();
        Assert.Equal("Lamp", root.Name);
        Assert.Same(arm, root.FindChild("Arm"));
        Assert.Same(bulb, root.FindChild("Arm/Bulb"));
        // A plain name finds direct children alone; deeper ones need a path such as "Arm/Bulb".
        Assert.Null(root.FindChild("Bulb"));
        SceneObjectExtension.SetLayerRecursively(root, 5);
        Assert.Equal(5, bulb.Layer);
        root.SetRecursiveActive(false);
        Assert.False(bulb.ActiveSelf);
        root.SetRecursiveActive(true);
        var dispatcher = arm.AddComponentIfNotFound<AnimationEventDispatcher>();
        Assert.Same(dispatcher, arm.AddComponentIfNotFound<AnimationEventDispatcher>());
        // The search climbs from bulb to arm, where the component sits. From root it finds
        // nothing, as it does not look downwards.
        Assert.Same(dispatcher, bulb.GetObjectOfTypeRecursiveUp<AnimationEventDispatcher>());
        Assert.Null(root.GetObjectOfTypeRecursiveUp<AnimationEventDispatcher>());
    }

    [Fact]
    public void AddAsChildRelativeTurnsTheWorldPlacementIntoTheLocalOne()
    {
        using var core = new CoreWorld();
        var parent = core.World.CreateObject("parent", new Vector3(10, 0, 0));
        var child = core.World.CreateObject("child", new Vector3(1, 2, 3));
        // AddAsChild keeps the world position. AddAsChildRelative keeps the numbers as the local
        // position instead, so under a parent at x = 10 the object moves from x = 1 to x = 11.
        parent.AddAsChild(child);
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position);
        var other = core.World.CreateObject("other", new Vector3(1, 2, 3));
        parent.AddAsChildRelative(other);
        Assert.Equal(new Vector3(1, 2, 3), other.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 3), other.Transform.Position);
    }

    [Fact]
    public void TheRelayCallsEveryHandlerInOrderEvenWhenOneUnsubscribes()
    {
        using var core = new CoreWorld();
        var obj = core.World.CreateObject("Player");
        var relay = obj.AddComponent<AnimationEventDispatcher>();
        var calls = new List<string>();
        AnimationEventDispatcher.AnimationEventHandler? first = null;
        // Removing itself during the call must not make the relay skip the second handler. The
        // next event then reaches the second alone.
        first = (sender, name) => { calls.Add("1:" + name); relay.AnimationEvent -= first!; };
        // Sent before anyone subscribes: it must not throw, and it is not kept for later handlers.
        relay.OnAnimationEvent("lost");
        relay.AnimationEvent += first;
        relay.AnimationEvent += (sender, name) => calls.Add("2:" + name + ":" + sender.Name);
        relay.OnAnimationEvent("StartEating");
        relay.OnAnimationEvent("DestroyFood");
        Assert.Equal(["1:StartEating", "2:StartEating:Player", "2:DestroyFood:Player"], calls);
    }

    [Fact]
    public void ARealTimeWaitRunsOnWhileGameTimeStandsStill()
    {
        using var core = new CoreWorld();
        var host = core.World.CreateObject("host").AddComponent<Holder>();
        var done = false;
        core.World.Clock.TimeScale = 0;
        host.StartRoutine(Sequence());
        // 20 steps of 1/60 second are about 0.33 seconds, short of the 0.5 waited for. The next 15
        // bring it to about 0.58, with the time scale still 0.
        core.Step(20, 1f / 60f);
        Assert.False(done);
        core.Step(15, 1f / 60f);
        Assert.True(done);

        IEnumerator Sequence()
        {
            yield return WaitUtils.WaitForRealSeconds(0.5f);
            done = true;
        }
    }

    /// <summary>
    /// Adds nothing of its own; the test needs a concrete component to call StartRoutine on.
    /// </summary>
    private sealed class Holder : Component;
}
