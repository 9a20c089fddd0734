/*
 * Drives a World through cases where a hook destroys, adds, switches off or starts something while
 * the world is still delivering hooks. Most tests build a small tree of Hooked components, plant
 * an action in one hook, call Step and compare the recorded calls with an exact list. Activation
 * changes deliver their hooks at once, whereas Start, Update and queued destruction wait for a
 * Step, so the order of the calls in a test matters. Other tests cover fixed steps, routines,
 * lookup by name, allocation and hooks that throw.
 */
using System.Collections;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

/// <summary>Hooks that change the world while the loop or an activation change is delivering them.</summary>
public sealed class LifecycleEdgeCaseTests
{
    /// <summary>
    /// Records the hook's name before running the planted action, so calls caused by that action
    /// come later in the list. Fixed steps are only counted, because their number depends on frame
    /// length and would upset the exact lists.
    /// </summary>
    private sealed class Hooked : Component
    {
        public readonly List<string> Calls = [];
        public Action<Hooked>? OnUpdateDo, OnDisableDo, OnEnableDo, OnAwakeDo, OnDestroyDo;
        public int FixedSteps;
        protected internal override void Awake() { Calls.Add("Awake"); OnAwakeDo?.Invoke(this); }
        protected internal override void OnEnable() { Calls.Add("OnEnable"); OnEnableDo?.Invoke(this); }
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() { Calls.Add("Update"); OnUpdateDo?.Invoke(this); }
        protected internal override void FixedUpdate() => FixedSteps++;
        protected internal override void OnDisable() { Calls.Add("OnDisable"); OnDisableDo?.Invoke(this); }
        protected internal override void OnDestroy() { Calls.Add("OnDestroy"); OnDestroyDo?.Invoke(this); }
    }

    [Fact]
    public void A_long_frame_runs_the_fixed_steps_of_its_capped_time_so_fixed_time_keeps_up()
    {
        using var world = new World();
        var c = world.CreateObject("a").AddComponent<Hooked>();
        world.Step(1 / 60f);
        // Drops whatever the first frame counted, so only the stalled frame is measured.
        c.FixedSteps = 0;
        world.Step(5f); // a stall: the frame counts as MaximumDeltaTime (1/3 s), 17 steps of 20 ms with the carry-over
        // The 1/60 s left from the first frame plus 1/3 s makes 0.35 s, which holds 17 whole steps
        // of 0.02 s and leaves 0.01 s over.
        Assert.Equal(17, c.FixedSteps);
        Assert.InRange(world.Clock.Time - world.Clock.FixedTime, 0, world.Clock.FixedDeltaTime);
        world.Clock.FixedDeltaTime = 0f; // refused as a step: it would never end the loop
        world.Step(1 / 60f);
        Assert.True(world.Clock.FixedDeltaTime > 0f);
    }

    [Fact]
    public void A_component_removed_by_a_sibling_s_disable_hook_does_not_hide_the_next_one()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        var a = o.AddComponent<Hooked>();
        var b = o.AddComponent<Hooked>();
        var c = o.AddComponent<Hooked>();
        // Removing the first component from inside the second one's hook shifts the third down a
        // place, so a plain walk by index would step past it.
        b.OnDisableDo = _ => world.DestroyImmediate(a);
        world.Step(1 / 60f);
        c.Calls.Clear();
        o.SetActive(false);
        world.Step(1 / 60f);
        // Exactly one entry shows that the last component was told once and then got no Update in
        // the following frame.
        Assert.Equal(["OnDisable"], c.Calls);
    }

    [Fact]
    public void An_enable_hook_that_switches_its_object_off_leaves_every_component_disabled()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        var first = o.AddComponent<Hooked>();
        var second = o.AddComponent<Hooked>();
        world.Step(1 / 60f);
        o.SetActive(false);
        // Planted only after the first activation, so it acts on the SetActive(true) below, before
        // the second component has had its turn.
        first.OnEnableDo = x => x.SceneObject.SetActive(false);
        second.Calls.Clear();
        o.SetActive(true);
        world.Step(1 / 60f);
        Assert.False(second.IsActiveAndEnabled);
        // The object is already off again when the walk would reach the second component, so
        // enabling it now would leave it running on an inactive object.
        Assert.DoesNotContain("OnEnable", second.Calls);
        Assert.DoesNotContain("Update", second.Calls);
    }

    [Fact]
    public void A_waking_child_that_adds_a_sibling_does_not_break_the_activation_of_the_tree()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        // Inactive before the children exist, so adding their components does not wake them and
        // the action below is in place before Awake runs.
        parent.SetActive(false);
        var child = parent.CreateChild("child").AddComponent<Hooked>();
        // Adds to the parent's children while the activation is walking that same list.
        child.OnAwakeDo = _ => parent.CreateChild("added").AddComponent<Hooked>();
        var last = parent.CreateChild("last").AddComponent<Hooked>();
        parent.SetActive(true);
        world.Step(1 / 60f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], child.Calls);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], last.Calls);
        // The object added halfway gets the full sequence in the same frame, once, just like the
        // siblings that were there before.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], parent.Transform.Find("added")!.SceneObject.GetComponent<Hooked>()!.Calls);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_detaching_enables_again()
    {
        using var world = new World();
        var parent = world.CreateObject("p");
        parent.SetActive(false);
        var c = world.CreateObject("o").AddComponent<Hooked>();
        world.Step(1 / 60f);
        c.Transform.SetParent(parent.Transform);
        world.Step(1 / 60f);
        c.Transform.SetParent(null);
        world.Step(1 / 60f);
        // SetParent itself delivers OnDisable and OnEnable, because the object's activity follows
        // its parent's. The middle frame adds nothing, and the last adds Update without a second
        // Start.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update"], c.Calls);
    }

    [Fact]
    public void Destroying_itself_several_times_in_its_own_update_ends_it_once_at_the_end_of_the_frame()
    {
        using var world = new World();
        var c = world.CreateObject("o").AddComponent<Hooked>();
        var other = world.CreateObject("other").AddComponent<Hooked>();
        c.OnUpdateDo = x =>
        {
            world.Destroy(x.SceneObject);
            world.Destroy(x.SceneObject);
            world.Destroy(x);
            // Destroy only queues the end, so the component is still alive inside its own Update
            // however often it has been asked.
            Assert.False(x.IsDestroyed);
        };
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        // The object is gone by now; both a queued and an immediate destroy must pass without
        // repeating OnDisable or OnDestroy.
        world.Destroy(c.SceneObject);
        world.DestroyImmediate(c.SceneObject);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy"], c.Calls);
        Assert.Equal(2, other.Calls.Count(x => x == "Update"));
    }

    [Fact]
    public void Switching_off_and_on_and_disabling_before_start_delays_start_until_enabled()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        var c = o.AddComponent<Hooked>();
        o.SetActive(false);
        o.SetActive(true);
        c.Enabled = false;
        world.Step(1 / 60f);
        c.Enabled = true;
        world.Step(1 / 60f);
        // The first six entries come from adding the component, switching the object off and on,
        // disabling and enabling. The frame stepped while it was disabled leaves no entry, and
        // Start is held over to the next one.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "OnDisable", "OnEnable", "Start", "Update"], c.Calls);
    }

    [Fact]
    public void A_routine_waiting_on_another_goes_on_in_the_step_that_ends_it_and_a_shared_wait_serves_both()
    {
        using var world = new World();
        var host = world.CreateObject("a").AddComponent<Hooked>();
        // One wait object serves two routines that begin waiting on different frames, so the time
        // to wake has to be kept for each routine and not shared through the object.
        var wait = new WaitForSeconds(0.1f);
        var log = new List<string>();
        IEnumerator Inner() { yield return wait; log.Add("inner " + world.Clock.FrameCount); }
        IEnumerator Outer() { yield return host.StartRoutine(Inner()); log.Add("outer " + world.Clock.FrameCount); }
        IEnumerator Later() { yield return null; yield return wait; log.Add("later " + world.Clock.FrameCount); }
        // An update pass in list order visits the outer routine before the inner one ends, yet the
        // outer must still go on in that same frame, 11, and not in 12.
        host.StartRoutine(Outer()); // listed before the inner routine it starts
        host.StartRoutine(Later());
        for (var i = 0; i < 20; i++) world.Step(0.01f);
        // 0.1 s of 10 ms frames (single precision) is reached on frame 11; the later routine waits from frame 1.
        Assert.Equal(["inner 11", "outer 11", "later 12"], log);
    }

    [Fact]
    public void A_routine_started_in_the_enable_hook_runs_once_per_frame_after_a_switch_off_and_on()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        var c = o.AddComponent<Hooked>();
        var steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        // The component was enabled when it was added, before this action was set, so the switch
        // on below is what starts the routine.
        c.OnEnableDo = x => x.StartRoutine(Count());
        world.Step(1 / 60f);
        o.SetActive(false);
        o.SetActive(true);
        // Discards what the routine counted when it was started, leaving only the steps of the
        // next frame.
        steps = 0;
        world.Step(1 / 60f);
        Assert.Equal(1, steps);
        Assert.Equal(1, world.Routines.Count);
    }

    [Fact]
    public void A_steady_frame_of_components_and_waiting_routines_allocates_nothing()
    {
        using var world = new World();
        for (var i = 0; i < 100; i++) world.CreateObject("o" + i).AddComponent<Hooked>();
        var all = world.FindComponents<Hooked>();
        var host = all[0];
        var flag = false;
        // Yields the same wait object again and again, so the routine itself creates nothing while
        // the test measures.
        IEnumerator Loop(object wait) { while (true) yield return wait; }
        IEnumerator Toggle()
        {
            while (true)
            {
                // Flips once per round, so the WaitUntil routine meets both a true and a false
                // condition.
                flag = !flag;
                yield return null;
                yield return WaitForEndOfFrame.Instance;
                yield return WaitForFixedUpdate.Instance;
            }
        }
        host.StartRoutine(Loop(new WaitForSeconds(0.05f)));
        host.StartRoutine(Loop(new WaitForSecondsRealtime(0.03f)));
        host.StartRoutine(Loop(new WaitUntil(() => flag)));
        host.StartRoutine(Toggle());
        // Warm-up: lists grow to their lasting size and code gets compiled here, so these one-time
        // costs stay out of the measurement.
        for (var i = 0; i < 60; i++) Frame(world, all);
        // Counts this thread only, so tests running in parallel on other threads do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Frame(world, all);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void What_a_destroy_hook_starts_or_adds_on_its_dying_object_goes_with_it()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        var c = o.AddComponent<Hooked>();
        var steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        Hooked? late = null;
        // Starts a routine when the object is already on its way out; the destroy hook below then
        // starts another and adds a new component.
        c.OnDisableDo = x => x.StartRoutine(Count());
        c.OnDestroyDo = x =>
        {
            x.StartRoutine(Count());
            late = x.SceneObject.AddComponent<Hooked>();
        };
        world.Step(1 / 60f);
        world.Destroy(o);
        world.Step(1 / 60f);
        // Either routine may have run up to its first yield when started, so the count begins
        // again before the frame that must not advance them.
        steps = 0;
        world.Step(1 / 60f);
        Assert.Equal(0, steps);
        Assert.Equal(0, world.Routines.Count);
        Assert.True(late!.IsDestroyed);
        Assert.DoesNotContain("Update", late.Calls);
        Assert.Null(world.FindComponent<Hooked>());
    }

    [Fact]
    public void Find_by_name_passes_over_an_inactive_namesake_to_the_active_object()
    {
        using var world = new World();
        var ui = world.CreateObject("UI");
        var hidden = ui.CreateChild("Hidden");
        // This Button comes first in the tree, so a search that stopped at the first matching name
        // would end on an inactive object.
        hidden.CreateChild("Button");
        hidden.SetActive(false);
        var shown = ui.CreateChild("Shown").CreateChild("Button");
        Assert.Same(shown, world.Find("Button"));
        shown.SetActive(false);
        Assert.Null(world.Find("Button"));
    }

    /// <summary>
    /// Throws in the one hook whose name it is given and does nothing in the others, so a theory
    /// can try the hooks one at a time.
    /// </summary>
    private sealed class Thrower(string hook) : Component
    {
        private void Maybe(string name)
        {
            if (name == hook) throw new InvalidOperationException("thrown in " + name);
        }
        protected internal override void Awake() => Maybe("Awake");
        protected internal override void OnEnable() => Maybe("OnEnable");
        protected internal override void Start() => Maybe("Start");
        protected internal override void Update() => Maybe("Update");
        protected internal override void LateUpdate() => Maybe("LateUpdate");
        protected internal override void FixedUpdate() => Maybe("FixedUpdate");
        protected internal override void OnDisable() => Maybe("OnDisable");
        protected internal override void OnDestroy() => Maybe("OnDestroy");
        protected internal override void OnApplicationPause(bool paused) => Maybe("OnApplicationPause");
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("FixedUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    [InlineData("OnApplicationPause")]
    public void A_hook_that_throws_is_logged_and_its_neighbours_live_their_whole_life(string hook)
    {
        using var world = new World();
        using var log = new LogCapture();
        var o = world.CreateObject("thrower-" + hook);
        var before = o.AddComponent<Hooked>();
        // Stands between the two recorders, so the hook's failure is met after one neighbour and
        // before the other.
        o.AddComponent(new Thrower(hook));
        var after = o.AddComponent<Hooked>();
        // A frame of 1/30 s is longer than the 0.02 s fixed step, so FixedUpdate gets its chance
        // to throw too.
        world.Step(1 / 30f);
        world.SetPaused(true);
        world.SetPaused(false);
        o.SetActive(false);
        o.SetActive(true);
        world.Step(1 / 30f);
        world.Destroy(o);
        world.Step(1 / 30f);
        // Adding gives the first two entries and the first frame the next two. Off and on give
        // OnDisable and OnEnable, and the second frame an Update. Destroy is queued, so the third
        // frame still runs Update before the last two.
        string[] life = ["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "Update", "OnDisable", "OnDestroy"];
        Assert.Equal(life, before.Calls);
        Assert.Equal(life, after.Calls);
        Assert.True(log.HasError("thrown in " + hook));
        Assert.True(world.Roots.Count == 0);
    }

    private static void Frame(World world, List<Hooked> all)
    {
        world.Step(1 / 60f);
        // Clearing keeps each list's capacity, so later frames can record calls without the lists
        // growing and spoiling the allocation count.
        foreach (var c in all) c.Calls.Clear();
    }
}
