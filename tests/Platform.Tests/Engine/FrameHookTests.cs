/*
 * Checks which per-frame hooks a component type is found to have, and when the loop calls them.
 * The nested components cover a type with no hooks, one that overrides two, one that inherits them
 * and one that counts fixed ticks. The theory asks FrameHookTypes.Of about the types alone, while
 * the other test builds a world, drives it with Step and reads what the components recorded.
 */
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

public sealed class FrameHookTests
{
    private class Quiet : Component;

    private class Stepping : Component
    {
        public readonly List<string> Calls = [];
        protected internal override void Update() => Calls.Add("Update " + Name);
        protected internal override void LateUpdate() => Calls.Add("LateUpdate " + Name);
    }

    // Inherits its hooks; declares a method that merely shares a hook's name.
    private sealed class SteppingChild : Stepping
    {
        /// <summary>
        /// Takes a parameter, so it overloads the hook instead of overriding it; the type table
        /// therefore expects no FixedUpdate flag for this class.
        /// </summary>
        public void FixedUpdate(int ticks) => Calls.Add("not a hook " + ticks);
    }

    private sealed class Fixed : Component
    {
        public int Ticks;
        protected internal override void FixedUpdate() => Ticks++;
    }

    public static TheoryData<Type, FrameHooks> Types => new()
    {
        { typeof(Quiet), FrameHooks.None },
        { typeof(Stepping), FrameHooks.Update | FrameHooks.LateUpdate },
        { typeof(SteppingChild), FrameHooks.Update | FrameHooks.LateUpdate },
        { typeof(Fixed), FrameHooks.FixedUpdate },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_type_has_the_hooks_it_or_a_base_overrides(Type type, FrameHooks hooks) => Assert.Equal(hooks, FrameHookTypes.Of(type));

    [Fact]
    public void Hooks_run_in_creation_order_and_only_while_active_and_enabled()
    {
        using var world = new World();
        var first = world.CreateObject("a").AddComponent<Stepping>();
        world.CreateObject("quiet").AddComponent<Quiet>();
        var second = world.CreateObject("b").AddComponent<SteppingChild>();
        var fixedStep = world.CreateObject("c").AddComponent<Fixed>();
        // The fixed tick comes before the starts, so it first reaches a component on its second frame.
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(["Update a", "LateUpdate a", "Update a", "LateUpdate a"], first.Calls);
        Assert.Equal(["Update b", "LateUpdate b", "Update b", "LateUpdate b"], second.Calls);
        Assert.True(fixedStep.Ticks > 0);

        first.SceneObject.SetActive(false);
        second.Enabled = false;
        var ticks = fixedStep.Ticks;
        fixedStep.Enabled = false;
        world.Step(1 / 60f);
        // Two frames gave two calls each, so a count still at 4 means the third frame reached
        // neither the inactive object nor the disabled component.
        Assert.Equal(4, first.Calls.Count);
        Assert.Equal(4, second.Calls.Count);
        Assert.Equal(ticks, fixedStep.Ticks);

        world.Destroy(first.SceneObject);
        second.Enabled = true;
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(4, first.Calls.Count);
        // Enabled again, the second component gains two calls in each of two frames, 4 + 4 = 8,
        // while the destroyed one stays at 4.
        Assert.Equal(8, second.Calls.Count);
    }
}
