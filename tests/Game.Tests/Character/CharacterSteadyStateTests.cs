/*
 * Checks two things that go wrong over time rather than at once: an animation event delivered
 * twice, and memory allocated on each frame. The event test records what the current game state
 * hears. The allocation tests first run long enough for one-time work to finish, then compare the
 * byte count of the test thread before and after 600 frames, which must not differ.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Character;

/// <summary>The character over many frames: animation events reach the game state once, and frames allocate nothing.</summary>
public sealed class CharacterSteadyStateTests
{
    /// <summary>
    /// The state hears events through its own override and, when asked, subscribes that same method
    /// to the relay in Begin. If both routes delivered, Heard would hold the event twice.
    /// </summary>
    private sealed class Listening(bool subscribes) : GameStateManager.GameState
    {
        public readonly List<string> Heard = [];

        public override void Begin()
        {
            if (subscribes && Player.Existing?.animationEventDispatcher is { } relay) relay.AnimationEvent += OnAnimationEvent;
        }

        public override void Update() { }

        public override void End() { }

        public override void OnAnimationEvent(SceneObject sender, string eventName) => Heard.Add(eventName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_animation_event_reaches_the_current_state_once_whether_or_not_it_listens_to_the_relay(bool subscribes)
    {
        using var rig = new CharacterRig();
        var machine = rig.World.CreateObject("Machine").AddComponent<GameStateManager>();
        // Read for its effect: the engine has to exist, and make its own state request, before the
        // test makes one.
        _ = GameEngine.Instance;
        rig.Run(0.1f); // the engine's own first request (the login) goes first
        var state = new Listening(subscribes);
        machine.ChangeGameState(state);
        rig.Run(0.1f);
        // Without this check, an empty or wrong list could merely mean that the state had not
        // taken over yet.
        Assert.Same(state, machine.currentGameState);
        state.Heard.Clear(); // the idle's own breathing events

        // Raised by hand, so exactly one event is sent, with no dependence on clip timing.
        rig.Player.OnAnimationEvent(new AnimationEvent { FunctionName = "StartEating" });

        Assert.Equal(["StartEating"], state.Heard);
    }

    [Fact]
    public void The_character_allocates_nothing_per_frame_in_steady_state()
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Fat = 60;
        rig.BodyStats.Muscle = 20;
        rig.BodyStats.Thin = 20;
        rig.BodyStats.Stamina = 12;
        rig.Player.SetFacialExpression(AnimationConstants.Facial.Smile, false, false);
        // 180 frames let the expression fade in and first-use allocations happen before counting.
        rig.Run(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            // Fat runs through 60 to 66 and starts over, so the body changes shape on every frame.
            // With a constant value, the cost of reshaping could go unnoticed.
            rig.BodyStats.Fat = 60 + i % 7;
            rig.World.Step(1 / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_booted_bedroom_with_character_camera_and_idle_animations_allocates_nothing_per_frame()
    {
        using var game = GameHarness.Start();
        bool Ready() => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && Player.Existing is not null;
        for (var i = 0; i < 3000 && !Ready(); i++)
        {
            game.Step();
            if (!Ready()) Thread.Sleep(1);
        }
        Assert.True(Ready(), "the start-up did not reach the bedroom:\n" + string.Join("\n", game.Errors));
        game.Step(600); // the after-start animation and the splash are over

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds of game time, so allocations made now and then are caught as well.
        game.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
