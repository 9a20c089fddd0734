/*
 * Checks the ordinary life of a world: hook order, batched creation, failing components, routines,
 * scene loading and posted callbacks. A test creates its own World, sets something up, and moves
 * time on only by calling Step, so frame counts and elapsed time are exact. Recorder notes the
 * hooks it receives, and the small iterator methods at the end supply routines to wait on or to
 * stop. Much of what is asked for between frames takes effect during the next Step, which is why
 * tests check the state both before and after it.
 */
using System.Collections;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        public bool ThrowOnUpdate;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update()
        {
            // Noted before the throw, so a failing Update still shows up in the list.
            Calls.Add("Update");
            if (ThrowOnUpdate) throw new InvalidOperationException("boom");
        }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_engine_order_and_start_once()
    {
        using var world = new World();
        var r = world.CreateObject("a").AddComponent<Recorder>();
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        world.Destroy(r.SceneObject);
        world.Step(1 / 60f);
        // The object is destroyed after the second frame, but the third still gives it Update and
        // LateUpdate; OnDisable and OnDestroy follow when that frame ends.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            r.Calls);
        Assert.True(r.IsDestroyed);
        Assert.Null(world.FindComponent<Recorder>());
    }

    [Fact]
    public void Batched_creation_wakes_after_the_whole_tree_is_built()
    {
        using var world = new World();
        world.BeginBatch();
        var first = world.CreateObject("first").AddComponent<Recorder>();
        // Without the batch, Awake and OnEnable would already have been recorded here, since
        // adding to an active object wakes the component at once.
        Assert.Empty(first.Calls);
        var second = world.CreateObject("second").AddComponent<Recorder>();
        world.EndBatch();
        Assert.Equal("Awake", first.Calls[0]);
        Assert.Equal("Awake", second.Calls[0]);
    }

    [Fact]
    public void A_throwing_component_leaves_the_others_running()
    {
        using var world = new World();
        var bad = world.CreateObject("bad").AddComponent<Recorder>();
        bad.ThrowOnUpdate = true;
        var good = world.CreateObject("good").AddComponent<Recorder>();
        world.Step(0.016f);
        world.Step(0.016f);
        Assert.Equal(2, good.Calls.Count(c => c == "Update"));
        // The exception costs the component only the rest of that Update: its LateUpdate still
        // runs in both frames, and it is not switched off.
        Assert.Equal(2, bad.Calls.Count(c => c == "LateUpdate"));
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_waits_go_on()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Recorder>();
        var scaledDone = false;
        var realDone = false;
        host.StartRoutine(Wait(new WaitForSeconds(0.5f), () => scaledDone = true));
        host.StartRoutine(Wait(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        world.Clock.TimeScale = 0f;
        // Sixty frames pass a full second to Step, twice what the real wait needs, while scaled
        // time gains nothing.
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        Assert.True(realDone);
        Assert.False(scaledDone);
        world.Clock.TimeScale = 1f;
        // Forty frames are about 0.67 s of scaled time, enough for the 0.5 s wait, which has made
        // no progress until now.
        for (var i = 0; i < 40; i++) world.Step(1 / 60f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Routines_end_with_their_component_or_an_inactive_object()
    {
        using var world = new World();
        var a = world.CreateObject("a").AddComponent<Recorder>();
        var b = world.CreateObject("b").AddComponent<Recorder>();
        var ra = a.StartRoutine(Forever());
        var rb = b.StartRoutine(Forever());
        world.Step(0.016f);
        // Only the component is destroyed here, not its object; the other routine loses its host
        // by way of an inactive object instead.
        world.Destroy(a);
        b.SceneObject.SetActive(false);
        world.Step(0.016f);
        Assert.True(ra.IsDone);
        Assert.True(rb.IsDone);
    }

    [Fact]
    public void Scene_load_keeps_survivors_and_finishes_on_a_later_frame()
    {
        using var world = new World();
        world.Scenes.Register("One", w => w.CreateObject("inOne"));
        world.Scenes.Register("Two", w => w.CreateObject("inTwo"));
        world.Scenes.Load("One");
        // Created after the first scene was loaded and then marked, so it must outlive the switch
        // that removes inOne.
        var keeper = world.CreateObject("keeper");
        world.DontDestroyOnLoad(keeper);
        var op = world.Scenes.LoadAsync("Two")!;
        Assert.False(op.IsDone);
        // The old scene stays in place until the load completes, so there is no moment between
        // frames without a scene.
        Assert.NotNull(world.Find("inOne"));
        world.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Null(world.Find("inOne"));
        Assert.NotNull(world.Find("inTwo"));
        Assert.NotNull(world.Find("keeper"));
        Assert.True(world.Scenes.IsLoaded("Two"));
    }

    [Fact]
    public void Main_thread_callbacks_never_run_inside_the_posting_call()
    {
        using var world = new World();
        var order = new List<string>();
        world.MainThread.Post(() =>
        {
            order.Add("first");
            // Posted while the queue is being run. It has to wait for the next Step, otherwise a
            // callback that posts itself again could keep one frame from ending.
            world.MainThread.Post(() => order.Add("second"));
            order.Add("after post");
        });
        Assert.Empty(order);
        world.Step(0.016f);
        Assert.Equal(["first", "after post"], order);
        world.Step(0.016f);
        Assert.Equal(["first", "after post", "second"], order);
    }

    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Never finishes by itself, so IsDone can turn true only because the world ended the routine.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
