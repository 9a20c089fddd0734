/*
 * Pins down the engine's lifecycle rules: when component callbacks run, how time scale affects
 * steps and delayed destruction, how routines resume, and what a scene load destroys. Each test
 * creates its own world and moves it forward with explicit Step calls, so the results depend on
 * step counts and not on real time. A small recording component notes the callbacks it receives
 * and also serves as the host for routines.
 */
using System.Collections;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

public sealed class ComponentLifecycleTests
{
    /// <summary>
    /// Logs one-time and state callbacks by name, in order, but only counts the per-step ones so
    /// that they don't swamp the list.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        public int Updates;
        public int FixedUpdates;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Updates++;
        protected internal override void FixedUpdate() => FixedUpdates++;
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void SetActive_on_an_ancestor_disables_and_enables_the_subtree_and_start_still_runs_once()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        var probe = parent.CreateChild("child").AddComponent<Probe>();
        world.Step(1 / 60f);
        parent.SetActive(false);
        world.Step(1 / 60f);
        // The count stays at 1 from the first step, because the step under the inactive parent
        // must skip the child.
        Assert.Equal(1, probe.Updates);
        parent.SetActive(true);
        world.Step(1 / 60f);
        // Reactivation repeats OnEnable only; Awake and Start belong to the component's first
        // activation.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable"], probe.Calls);
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void A_component_under_an_inactive_parent_wakes_only_when_the_parent_is_activated()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        // The parent must be inactive before the child is added, or Awake and OnEnable would
        // already have run.
        parent.SetActive(false);
        var probe = parent.CreateChild("child").AddComponent<Probe>();
        world.Step(1 / 60f);
        Assert.Empty(probe.Calls);
        // A component that has not woken can still be found, but the search has to ask for
        // inactive ones.
        Assert.NotNull(world.FindComponent<Probe>(includeInactive: true));
        parent.SetActive(true);
        world.Step(1 / 60f);
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.Calls);
    }

    [Fact]
    public void Disabling_a_component_stops_its_steps_but_keeps_its_object()
    {
        using var world = new World();
        var probe = world.CreateObject("a").AddComponent<Probe>();
        world.Step(1 / 60f);
        probe.Enabled = false;
        world.Step(1 / 60f);
        probe.Enabled = true;
        world.Step(1 / 60f);
        Assert.Equal(2, probe.Updates);
        // Switching the component itself gives the same callback order as switching an ancestor
        // object.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable"], probe.Calls);
    }

    [Fact]
    public void Time_scale_zero_keeps_frame_steps_but_stops_fixed_steps_and_game_time()
    {
        using var world = new World();
        var probe = world.CreateObject("a").AddComponent<Probe>();
        world.Clock.TimeScale = 0f;
        for (var i = 0; i < 30; i++) world.Step(1 / 60f);
        Assert.Equal(30, probe.Updates);
        Assert.Equal(0, probe.FixedUpdates);
        Assert.Equal(0.0, world.Clock.Time);
        // Unscaled time ignores the time scale: 30 steps of 1/60 make 0.5 seconds, while scaled
        // time stays at 0.
        Assert.Equal(0.5, world.Clock.UnscaledTime, 3);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_scaled_seconds()
    {
        using var world = new World();
        var obj = world.CreateObject("a");
        world.Destroy(obj, 0.5f);
        // 20 steps reach 0.33 seconds, short of the 0.5 second delay. The 12 further steps below
        // bring the total to 32 / 60 = 0.53, which is past it.
        for (var i = 0; i < 20; i++) world.Step(1 / 60f);
        Assert.True(obj.IsAlive());
        for (var i = 0; i < 12; i++) world.Step(1 / 60f);
        Assert.True(obj.IsDead());
    }

    [Fact]
    public void Nested_routines_run_inside_out_and_the_outer_resumes_after_the_inner_ends()
    {
        using var world = new World();
        var host = world.CreateObject("a").AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }
        IEnumerator Outer()
        {
            log.Add("outer start");
            yield return Inner();
            log.Add("outer end");
        }
        var routine = host.StartRoutine(Outer());
        // StartRoutine runs at once up to the first wait, entering the nested routine too, so both
        // lines appear before any step.
        Assert.Equal(["outer start", "inner 1"], log);
        world.Step(1 / 60f);
        // One step finishes the inner routine and resumes the outer one, with no extra frame lost
        // between them.
        Assert.Equal(["outer start", "inner 1", "inner 2", "outer end"], log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_stopped_routine_never_runs_again_while_the_others_go_on()
    {
        using var world = new World();
        var host = world.CreateObject("a").AddComponent<Probe>();
        int a = 0, b = 0;
        IEnumerator Count(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }
        var ra = host.StartRoutine(Count(() => a++));
        host.StartRoutine(Count(() => b++));
        world.Step(1 / 60f);
        host.StopRoutine(ra);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        // Each counter rises once at the start and once per step. The first routine is stopped
        // after one step, giving 1 + 1 = 2, while the other sees three steps and reaches 1 + 3 =
        // 4.
        Assert.Equal(2, a);
        Assert.Equal(4, b);
    }

    [Fact]
    public void A_routine_waiting_for_a_scene_load_resumes_after_the_load_and_the_callback_fires_once()
    {
        using var world = new World();
        world.Scenes.Register("Next", w => w.CreateObject("inNext"));
        var keeper = world.CreateObject("keeper");
        // The host has to survive the load, because destroying it would end the routine that waits
        // for that load.
        world.DontDestroyOnLoad(keeper);
        var host = keeper.AddComponent<Probe>();
        var completed = 0;
        var sawScene = false;
        IEnumerator Load()
        {
            var op = world.Scenes.LoadAsync("Next")!;
            op.Completed += _ => completed++;
            yield return op;
            // Looks for the new scene's object as soon as the wait ends, which proves that the
            // scene was built before the routine resumed.
            sawScene = world.Find("inNext") is not null;
        }
        host.StartRoutine(Load());
        // The extra steps give the callback a chance to fire again, so the count of 1 shows that
        // it does not.
        for (var i = 0; i < 3; i++) world.Step(1 / 60f);
        Assert.True(sawScene);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Scene_load_destroys_whole_trees_of_objects_that_do_not_survive()
    {
        using var world = new World();
        world.Scenes.Register("Empty", _ => { });
        var root = world.CreateObject("root");
        var child = root.CreateChild("child").AddComponent<Probe>();
        world.Step(1 / 60f);
        world.Scenes.Load("Empty");
        // No step follows the load, so Load must destroy the old objects, children included,
        // before it returns.
        Assert.True(child.IsDestroyed);
        Assert.Contains("OnDestroy", child.Calls);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_a_logged_error_not_a_crash()
    {
        using var log = new LogCapture();
        using var world = new World();
        // An unknown name gives null and an error that contains the name, so callers must check
        // the result before using it.
        Assert.Null(world.Scenes.LoadAsync("NoSuchSceneAnywhere"));
        Assert.True(log.HasError("NoSuchSceneAnywhere"));
    }

    [Fact]
    public async Task A_callback_posted_from_another_thread_runs_on_the_stepping_thread()
    {
        using var world = new World();
        var ranOn = -1;
        await Task.Run(() => world.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // Still -1 after the posting task has finished: Post only queues the callback, and a step
        // runs it.
        Assert.Equal(-1, ranOn);
        // Read after the await, since the test may continue on a different thread from the one it
        // started on.
        var stepping = Environment.CurrentManagedThreadId;
        world.Step(1 / 60f);
        Assert.Equal(stepping, ranOn);
    }
}
