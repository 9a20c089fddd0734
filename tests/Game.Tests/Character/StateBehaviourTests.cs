/*
 * Calls the animator's state behaviours by hand with made-up state times and checks what they do
 * on enter, update and exit. Fixture supplies a world, an animator with a few parameters, and an
 * AnimatorGameBridge whose callbacks record requests instead of reaching the game. Behaviours find
 * the game only through that bridge, so a test steers them by changing Fixture.State or the
 * bridge's callbacks before the call. Reactions need a full character and use CharacterRig, and
 * the last test installs the real link to check which state names it accepts.
 */
using System.Globalization;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Character;

public class StateBehaviourTests
{
    /// <summary>
    /// Takes both roles of an activity: the two flags decide whether the behaviours may act on it,
    /// and the lists keep what they handed over, in order, so repeated calls show up as extra
    /// entries.
    /// </summary>
    private sealed class FakeActivityState : IAnimatorActivityState
    {
        public bool AcceptsActivityState { get; set; } = true;
        public bool AcceptsGameStateChange { get; set; }
        public readonly List<int> States = new();
        public readonly List<SceneObject> Props = new();
        public void SetState(int state) => States.Add(state);
        public void SetProp(SceneObject prop) => Props.Add(prop);
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            World = new World();
            World.MakeCurrent();
            World.AddSystem(Bridge);
            // Reads the property at each call, so a test can replace State after the fixture is
            // built and the next behaviour sees the new one.
            Bridge.CurrentGameState = () => State;
            // Answers true for any name, so the count of changes depends only on whether the
            // behaviour asked.
            Bridge.ChangeGameState = name => { Changes.Add(name); return true; };
            Bridge.ClearCurrentActivity = () => Cleared++;
            var controller = new AnimatorController("Test");
            controller.AddParameter("Count", AnimatorParameterType.Int).AddParameter("Speed", AnimatorParameterType.Float)
                .AddParameter("Go", AnimatorParameterType.Trigger);
            controller.AddLayer("Base").AddState("A", new AnimationClip("a", 1f));
            var obj = World.CreateObject("Animated");
            Animator = obj.AddComponent<Animator>();
            Animator.Controller = controller;
        }

        public World World { get; }
        public AnimatorGameBridge Bridge { get; } = new();
        public object? State { get; set; } = new FakeActivityState();
        /// <summary>
        /// The cast fails once a test has put something else into State, so it may be used only
        /// while the fake activity is in place.
        /// </summary>
        public FakeActivityState Activity => (FakeActivityState)State!;
        public List<string> Changes { get; } = new();
        public int Cleared;
        public Animator Animator { get; }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The whole part of the time counts finished loops and the fraction is the place within the
    /// current one: 2.6 is 60 percent through the third pass.
    /// </summary>
    private static AnimatorStateInfo At(float normalizedTime) => new() { NormalizedTime = normalizedTime, Name = "A", Tag = string.Empty };

    /// <summary>
    /// Time 0 sets the value on enter and on later updates, time 1 waits for the exit, and a time
    /// between them acts on updates that have reached that place in the loop. For 0.5, an update at
    /// 0.3 is too early, one at 2.6 counts as 0.6 and sets it, and the exit adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true, false)]
    [InlineData(1f, false, false, true)]
    [InlineData(0.5f, false, true, false)]
    public void Set_animator_param_sets_on_enter_from_its_loop_position_or_on_exit(float time, bool onEnter, bool atMiddle, bool onExit)
    {
        using var f = new Fixture();
        var b = new StateMachineSetAnimatorParam { time = time, ParamName = "Count", ParamValue = "3", ParamType = StateMachineSetAnimatorParam.ParameterType.Integer };
        b.OnStateEnter(f.Animator, At(0), 0);
        Assert.Equal(onEnter ? 3 : 0, f.Animator.GetInteger("Count"));
        // Put back to zero after each call, so that the next check sees only what its own call
        // wrote.
        f.Animator.SetInteger("Count", 0);
        b.OnStateUpdate(f.Animator, At(0.3f), 0);
        Assert.Equal(onEnter ? 3 : 0, f.Animator.GetInteger("Count"));
        f.Animator.SetInteger("Count", 0);
        // In the row with time 1 this must still write nothing, although 2.6 is greater than 1,
        // because only the place within the loop is compared.
        b.OnStateUpdate(f.Animator, At(2.6f), 0);
        Assert.Equal(atMiddle ? 3 : 0, f.Animator.GetInteger("Count"));
        f.Animator.SetInteger("Count", 0);
        b.OnStateExit(f.Animator, At(1f), 0);
        Assert.Equal(onExit ? 3 : 0, f.Animator.GetInteger("Count"));
    }

    [Fact]
    public void Set_animator_param_reads_numbers_in_the_invariant_culture()
    {
        using var f = new Fixture();
        // The culture stays with the thread, so it is put back in the finally block even when a
        // check fails; tests run later on the same thread would otherwise inherit it.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Spanish writes the decimal sign as a comma, so reading 0.5 with the current culture
            // would not give one half.
            CultureInfo.CurrentCulture = new CultureInfo("es-ES");
            var b = new StateMachineSetAnimatorParam { ParamName = "Speed", ParamValue = "0.5", ParamType = StateMachineSetAnimatorParam.ParameterType.Float };
            b.OnStateEnter(f.Animator, At(0), 0);
            Assert.Equal(0.5f, f.Animator.GetFloat("Speed"));
            // Text that is no number is skipped without an exception, and the parameter keeps the
            // 0.5 set before.
            new StateMachineSetAnimatorParam { ParamName = "Speed", ParamValue = "zero", ParamType = StateMachineSetAnimatorParam.ParameterType.Float }
                .OnStateEnter(f.Animator, At(0), 0);
            Assert.Equal(0.5f, f.Animator.GetFloat("Speed"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Reach_target_moves_between_its_match_times_and_lands_on_exit()
    {
        using var f = new Fixture();
        f.World.CreateObject("Spot", new Vector3(4, 0, 2));
        // The object moves only while the state time is between these two. At 0.4 it is (0.4 -
        // 0.2) / (0.6 - 0.2) = half way, so from the origin to (4, 0, 2) it stands at (2, 0, 1).
        // Before 0.2 it stays put, and after 0.6 it rests on the target.
        var b = new StateMachineReachTarget { targetName = "Spot", matchStartTime = 0.2f, matchEndTime = 0.6f };
        b.OnStateEnter(f.Animator, At(0), 0);
        b.OnStateUpdate(f.Animator, At(0.1f), 0);
        Assert.Equal(Vector3.Zero, f.Animator.Transform.Position);
        b.OnStateUpdate(f.Animator, At(0.4f), 0);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 1), f.Animator.Transform.Position) < 1e-4f);
        b.OnStateUpdate(f.Animator, At(0.9f), 0);
        Assert.Equal(new Vector3(4, 0, 2), f.Animator.Transform.Position);
        // Pushed off the target on purpose: only then does the next check prove that the exit
        // places the object itself, even if the last update left it elsewhere.
        f.Animator.Transform.Position = Vector3.One;
        b.OnStateExit(f.Animator, At(1f), 0);
        Assert.Equal(new Vector3(4, 0, 2), f.Animator.Transform.Position);
    }

    [Fact]
    public void Reach_target_without_a_target_leaves_the_object_where_it_is()
    {
        using var f = new Fixture();
        // A position away from the origin, so that treating the missing target as zero would show
        // up as a jump.
        f.Animator.Transform.Position = new Vector3(1, 2, 3);
        var b = new StateMachineReachTarget { targetName = "Nowhere" };
        b.OnStateEnter(f.Animator, At(0), 0);
        b.OnStateUpdate(f.Animator, At(0.5f), 0);
        b.OnStateExit(f.Animator, At(1f), 0);
        Assert.Equal(new Vector3(1, 2, 3), f.Animator.Transform.Position);
    }

    /// <summary>
    /// Start hands the number over on enter and End on exit. In both modes the list holds a single
    /// 2 after the exit, so the number is not sent twice.
    /// </summary>
    [Theory]
    [InlineData(StateMachineSetActivityState.ActivityMode.Start, true, false)]
    [InlineData(StateMachineSetActivityState.ActivityMode.End, false, true)]
    public void Set_activity_state_hands_its_number_to_the_activity_on_enter_or_exit(StateMachineSetActivityState.ActivityMode mode, bool onEnter, bool onExit)
    {
        using var f = new Fixture();
        var b = new StateMachineSetActivityState { Mode = mode, ActivityState = 2 };
        b.OnStateEnter(f.Animator, At(0), 0);
        Assert.Equal(onEnter ? [2] : [], f.Activity.States);
        b.OnStateExit(f.Animator, At(1), 0);
        Assert.Equal(onEnter || onExit ? [2] : [], f.Activity.States);
    }

    [Fact]
    public void Set_activity_state_does_nothing_in_a_state_that_does_not_take_it()
    {
        using var f = new Fixture();
        f.Activity.AcceptsActivityState = false;
        new StateMachineSetActivityState { ActivityState = 3 }.OnStateEnter(f.Animator, At(0), 0);
        Assert.Empty(f.Activity.States);
        // A plain string does not implement the activity interface. The behaviour has to pass over
        // it without an exception; the list is not checked afterwards because reading Activity
        // would now fail on its cast.
        f.State = "not an activity";
        new StateMachineSetActivityState { ActivityState = 3 }.OnStateEnter(f.Animator, At(0), 0);
    }

    /// <summary>
    /// The counts are running totals, so Start expects 1 after the enter and still 1 after the
    /// exit. The last row shows that a state which does not accept the change is never switched,
    /// even when the mode matches.
    /// </summary>
    [Theory]
    [InlineData(true, StateMachineSetGameState.ActivityMode.Start, 1, 1)]
    [InlineData(true, StateMachineSetGameState.ActivityMode.End, 0, 1)]
    [InlineData(false, StateMachineSetGameState.ActivityMode.End, 0, 0)]
    public void Set_game_state_switches_only_from_sleep_through_the_registry(bool sleeping, StateMachineSetGameState.ActivityMode mode, int afterEnter, int afterExit)
    {
        using var f = new Fixture();
        f.Activity.AcceptsGameStateChange = sleeping;
        var b = new StateMachineSetGameState { Mode = mode, GameStateName = "GameStateBedroom" };
        b.OnStateEnter(f.Animator, At(0), 0);
        Assert.Equal(afterEnter, f.Changes.Count);
        b.OnStateExit(f.Animator, At(1), 0);
        Assert.Equal(afterExit, f.Changes.Count);
        // Holds for an empty list too, so the row without a change passes here and is judged by
        // its counts alone.
        Assert.All(f.Changes, name => Assert.Equal("GameStateBedroom", name));
    }

    [Fact]
    public void Remove_reaction_ends_the_playing_reaction_only_on_a_weighted_layer()
    {
        using var rig = new CharacterRig();
        var layer = rig.Animator.GetLayerIndex(AnimationConstants.Layers.ReactionsAdditive);
        var b = new StateMachineRemoveReaction { mode = StateMachineRemoveReaction.ActivityMode.End };
        rig.Player.PlayReaction(AnimationConstants.Reaction.Hungry, false);
        // At weight zero the layer has no visible effect, and leaving its state must not end the
        // reaction. The code -1 below asks whether any reaction is playing.
        rig.Animator.SetLayerWeight(layer, 0f);
        b.OnStateExit(rig.Animator, At(1), layer);
        Assert.True(rig.Player.IsPlayingReaction(-1));

        rig.Animator.SetLayerWeight(layer, 0.5f);
        // In End mode entering does nothing even with weight on the layer, so the removal seen
        // after the exit comes from the exit alone.
        b.OnStateEnter(rig.Animator, At(0), layer);
        Assert.True(rig.Player.IsPlayingReaction(-1));
        b.OnStateExit(rig.Animator, At(1), layer);
        Assert.False(rig.Player.IsPlayingReaction(-1));
        // The ended reaction is handed on to fade out and is not dropped at once.
        Assert.NotNull(rig.Player.FadingReaction);
    }

    [Fact]
    public void Manage_prop_loads_the_prop_once_and_hands_it_over_at_its_time()
    {
        using var f = new Fixture();
        // Counts how often the template is built, which shows that one prop serves the enter and
        // all the updates that follow.
        var built = 0;
        f.World.Resources.RegisterTemplate("Props/Bed", root => { built++; root.Tag = StateMachineManageProp.ActivityPropTag; });
        f.Bridge.CurrentActivityPropName = () => "Props/Bed";
        var b = new StateMachineManageProp { mode = StateMachineManageProp.ActivityMode.Start, time = 0.5f };
        b.OnStateEnter(f.Animator, At(0), 0);
        f.World.Step(1 / 60f);
        // At 0.3 the hand-over time of 0.5 has not come. It is passed at 0.6, and the update at
        // 0.7 must not hand the prop over a second time.
        b.OnStateUpdate(f.Animator, At(0.3f), 0);
        Assert.Empty(f.Activity.Props);
        b.OnStateUpdate(f.Animator, At(0.6f), 0);
        b.OnStateUpdate(f.Animator, At(0.7f), 0);
        Assert.Single(f.Activity.Props);
        Assert.Equal(1, built);
        Assert.True(b.Ready);
    }

    [Fact]
    public void Manage_prop_end_removes_the_scene_prop_and_clears_the_activity_on_exit()
    {
        using var f = new Fixture();
        var prop = f.World.CreateObject("Bed");
        // The prop is made directly in the world and was never loaded by this behaviour, so it can
        // be found only by its tag.
        prop.Tag = StateMachineManageProp.ActivityPropTag;
        var b = new StateMachineManageProp { mode = StateMachineManageProp.ActivityMode.End };
        b.OnStateEnter(f.Animator, At(0), 0);
        b.OnStateUpdate(f.Animator, At(0.1f), 0);
        // The destruction is checked after a further frame. The activity is cleared later, on
        // exit, so the counter must still be zero at this point.
        f.World.Step(1 / 60f);
        Assert.True(prop.IsDestroyed);
        Assert.Equal(0, f.Cleared);
        b.OnStateExit(f.Animator, At(1), 0);
        Assert.Equal(1, f.Cleared);
    }

    [Fact]
    public void Manage_prop_with_a_missing_template_creates_nothing()
    {
        using var f = new Fixture();
        // No template is registered under this path. Nothing may be handed over, yet Ready must
        // still become true, so that whatever waits for the prop does not wait for ever.
        f.Bridge.CurrentActivityPropName = () => "Props/Missing";
        var b = new StateMachineManageProp();
        b.OnStateEnter(f.Animator, At(0), 0);
        f.World.Step(1 / 60f);
        b.OnStateUpdate(f.Animator, At(0.5f), 0);
        Assert.Empty(f.Activity.Props);
        Assert.True(b.Ready);
    }

    /// <summary>
    /// The third name is a real .NET type and is refused like the empty one, so a name in an
    /// animator state cannot be used to create just any class.
    /// </summary>
    [Theory]
    [InlineData("GameStateBedroom", true)]
    [InlineData("GameStateSleep", true)]
    [InlineData("System.IO.File", false)]
    [InlineData("", false)]
    public void Game_states_named_by_the_animator_come_from_a_fixed_table(string name, bool switches)
    {
        using var world = new World();
        world.MakeCurrent();
        var manager = world.CreateObject("Root").AddComponent<Quorvel.Core.GameStateManager>();
        // Puts the bridge into the world, so it has to run before Of is asked for it on the next
        // line.
        AnimatorGameLink.Install(world);
        Assert.Equal(switches, AnimatorGameBridge.Of(world)!.ChangeGameState(name));
        // The check also accepts a class derived from GameStateBedroom, which matters for the row
        // that asks for GameStateSleep. After a refused name the next state must not be of that
        // type.
        Assert.Equal(switches, manager.nextState is Quorvel.Activities.GameStateBedroom);
    }
}
