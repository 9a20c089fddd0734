/*
 * Checks the small UI helpers against a real world that is stepped by hand: the follower of a 3D
 * target, the depth changer, touch tracking and the render queue of models inside panels. Scene
 * supplies the world, scripted input, the HUD camera and a 3D camera, and each test that uses one
 * disposes it. Components act only when the world steps, so the tests set positions and parents
 * first, step, and then read the results.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class UIHelperTests
{
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// World and Input have initialisers, which run before this body, so both exist here. The
        /// world is made current before any object is created in it.
        /// </summary>
        public Scene()
        {
            World.MakeCurrent();
            World.InputSource = Input;
            var root = UIRig.Build(World.CreateObject("UI Root"));
            HudCamera = root.Transform.Find("UICamera")!.SceneObject.GetComponent<Camera>()!;
            Camera3D = World.CreateObject("Main").AddComponent<Camera>();
            Camera3D.FieldOfView = 60f;
        }

        public World World { get; } = new();
        public ScriptedInput Input { get; } = new();
        public Camera HudCamera { get; }
        public Camera Camera3D { get; }
        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) World.Step(1 / 60f);
        }
        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The cases bracket the margin: on the right 1.05 still shows and 1.08 does not, below the
    /// screen -0.06 shows and -0.08 does not. The last case is on screen in x and y but behind the
    /// camera, so the test on depth alone must hide it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, true)]
    [InlineData(1.05f, 0.5f, 10f, true)]
    [InlineData(1.08f, 0.5f, 10f, false)]
    [InlineData(0.5f, -0.06f, 10f, true)]
    [InlineData(0.5f, -0.08f, 10f, false)]
    [InlineData(0.5f, 0.5f, -10f, false)]
    public void A_follower_shows_its_children_only_while_the_target_is_on_screen_within_the_margin(float vx, float vy, float distance, bool visible)
    {
        using var scene = new Scene();
        var target = scene.World.CreateObject("Head");
        // Behind the camera: the point mirrored through it, so x and y still project onto the screen.
        var ahead = scene.Camera3D.ViewportToWorldPoint(new Vector3(vx, vy, MathF.Abs(distance)));
        // Negating the point mirrors it through the camera because the camera was left at the
        // origin; moving it in Scene would break this case.
        target.Transform.Position = distance > 0 ? ahead : -ahead;
        var bubble = scene.HudCamera.SceneObject.CreateChild("Bubble");
        var picture = bubble.CreateChild("Picture");
        var follower = bubble.AddComponent<UIFollowTarget>();
        follower.Target = target;
        follower.WorldCamera = scene.Camera3D;
        follower.SetCamera(scene.HudCamera);
        scene.Step(2);
        Assert.Equal(visible, follower._isVisible);
        Assert.Equal(visible, picture.ActiveSelf);
        // A hidden follower is not moved to its target, so the position checks apply to the
        // visible cases only.
        if (!visible) return;
        var expected = scene.HudCamera.GetComponent<UICamera>()!.ViewportToWorld(new Vector3(vx, vy, 0f));
        Assert.Equal(expected.X, bubble.Transform.Position.X, 2);
        Assert.Equal(expected.Y, bubble.Transform.Position.Y, 2);
        Assert.Equal(0f, bubble.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_follower_left_behind_stays_where_it_was_and_comes_back_with_its_offset()
    {
        using var scene = new Scene();
        var target = scene.World.CreateObject("Head");
        target.Transform.Position = scene.Camera3D.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f));
        var bubble = scene.HudCamera.SceneObject.CreateChild("Bubble");
        bubble.CreateChild("Picture");
        var follower = bubble.AddComponent<UIFollowTarget>();
        follower.Target = target;
        follower.WorldCamera = scene.Camera3D;
        follower.Offset2D = new Vector3(0f, 40f, 0f);
        follower.SetCamera(scene.HudCamera);
        scene.Step();
        var shown = bubble.Transform.LocalPosition;
        // The target is at the centre of the view, which gives 0 in the HUD, so the whole height
        // of 40 comes from Offset2D.
        Assert.Equal(40f, shown.Y, 2);
        target.Transform.Position = new Vector3(0f, 0f, -10f);
        scene.Step();
        Assert.Equal(shown, bubble.Transform.LocalPosition);
        Assert.False(follower._isVisible);
    }

    /// <summary>
    /// Unforced, z is minus the larger of 300 and the panel's depth: 20 gives -300 and 450 gives
    /// -450. A forceZ other than 0 wins over both, so 120 gives -120 even under a panel of depth
    /// 450. The model's x and y must stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0f, 20, -300f)]
    [InlineData(0f, 450, -450f)]
    [InlineData(120f, 450, -120f)]
    public void Depth_follows_the_panel_at_least_300_unless_forced(float forceZ, int panelDepth, float z)
    {
        using var scene = new Scene();
        var panel = new UIBuilder(scene.HudCamera.SceneObject).Panel("Panel", panelDepth);
        var model = panel.SceneObject.CreateChild("Model", new Vector3(5f, 6f, 0f));
        model.AddComponent<UIWidgetChangeDepth>().forceZ = forceZ;
        scene.Step(2);
        Assert.Equal(new Vector3(5f, 6f, z), model.Transform.LocalPosition);
    }

    [Fact]
    public void A_forced_depth_needs_no_panel_and_a_missing_panel_is_waited_for()
    {
        using var scene = new Scene();
        var loose = scene.World.CreateObject("Loose");
        loose.AddComponent<UIWidgetChangeDepth>().forceZ = 120f;
        var waiting = scene.World.CreateObject("Waiting");
        waiting.AddComponent<UIWidgetChangeDepth>();
        scene.Step(3);
        Assert.Equal(-120f, loose.Transform.LocalPosition.Z);
        Assert.Equal(0f, waiting.Transform.LocalPosition.Z);
        var panel = new UIBuilder(scene.HudCamera.SceneObject).Panel("Late", 20);
        // Passing false keeps the local position, so z is still 0 until the component finds the
        // panel and sets -300.
        waiting.Transform.SetParent(panel.Transform, false);
        scene.Step(2);
        Assert.Equal(-300f, waiting.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_cancelled_finger_stays_cancelled_until_it_begins_a_new_touch()
    {
        using var scene = new Scene();
        var phases = new List<(TouchPhase, bool)>();
        // Plays one frame: the input is set, the world steps, and only then does MultiTouchInput
        // read it. Phases follow from the change between frames, so 10 to 20 is Moved and 20 to 20
        // is Stationary.
        void Frame(bool down, float x)
        {
            scene.Input.PointerDown = down;
            scene.Input.Pointer = new Vector2(x, 100f);
            scene.Step();
            MultiTouchInput.Update(scene.World.Input, scene.World.Clock.DeltaTime);
            foreach (var t in MultiTouchInput.touches) phases.Add((t.phase, t.cancelled));
        }
        Frame(true, 10f);
        // Called after the first frame was recorded, so Began is still uncancelled. The mark then
        // lasts through Ended, and the next press starts without it.
        MultiTouchInput.CancelTouch(0);
        Frame(true, 20f);
        Frame(true, 20f);
        Frame(false, 20f);
        Frame(true, 30f);
        Assert.Equal([(TouchPhase.Began, false), (TouchPhase.Moved, true), (TouchPhase.Stationary, true), (TouchPhase.Ended, true), (TouchPhase.Began, false)], phases);
    }

    /// <summary>
    /// Speed times frame length: 10 / 0.02 is 500 units a second, and a sixtieth of that is 8.333.
    /// A DeltaTime of 0 must give 0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.02f, 1f / 60f, 8.333f)]
    [InlineData(10f, 0f, 1f / 60f, 0f)]
    public void The_movement_is_scaled_to_one_frame_of_game_time(float dx, float deltaTime, float frame, float expected)
    {
        var touch = new Quorvel.UI.Touch(new Platform.Engine.Touch { DeltaPosition = new Vector2(dx, 0f), DeltaTime = deltaTime }, frame);
        Assert.Equal(expected, touch.normalizedDeltaPosition.X, 3);
        // Building a touch from another touch must not scale the movement a second time.
        Assert.Equal(touch.normalizedDeltaPosition, new Quorvel.UI.Touch(touch, frame).normalizedDeltaPosition);
    }

    /// <summary>
    /// The outer panel's queue is 3000. With one or two panels the result is 3000 + 2 + offset, so
    /// offset 5 gives 3007 and -2 gives 3000; with three panels the case expects 3000 + offset,
    /// here 3005.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3007)]
    [InlineData(3, 5, 3005)]
    [InlineData(1, 0, 3002)]
    [InlineData(2, -2, 3000)]
    public void A_model_in_the_ui_takes_the_outermost_drawing_panels_queue_and_draws_after_it(int panelCount, int offset, int expected)
    {
        using var scene = new Scene();
        var b = new UIBuilder(scene.HudCamera.SceneObject);
        var outer = b.Panel("Outer", 5);
        using (b.Under(outer)) b.Sprite("Back", "panel", 100, 100);
        var parent = outer.SceneObject;
        // Starts at 1 because the outer panel is the first. Each further panel goes inside the
        // previous one, with a sprite of its own so that it has something to draw.
        for (var i = 1; i < panelCount; i++)
        {
            using (b.Under(parent))
            {
                var inner = b.Panel("Inner" + i, 10 + i);
                using (b.Under(inner)) b.Sprite("Front", "panel", 50, 50);
                parent = inner.SceneObject;
            }
        }
        var model = parent.CreateChild("Model");
        model.Layer = Layers.NameToLayer("HUD");
        var part = model.CreateChild("Part");
        part.Layer = Layers.NameToLayer("Top3DHUD");
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Color.White);
        renderer.Mesh = MeshFactory.Box(System.Numerics.Vector3.One);
        // Sits on the model while the renderer is on its child, so the queue has to reach
        // renderers further down.
        var fix = model.AddComponent<UIRenderQueueFix>();
        fix.RenderQueueOffset = offset;
        var drawList = new UIDrawList();
        // Collected once before the step, so the panels have been through a draw list when the fix
        // runs, and again after it, so the batches checked below reflect the queue it set.
        drawList.Collect(scene.World, Layers.GetMask("HUD", "Top3DHUD"));
        scene.Step();
        Assert.Equal(3000, outer.RenderQueue);
        Assert.Equal(expected, fix.currentRenderQueue);
        Assert.Equal(expected, renderer.DrawnMaterial!.RenderQueue);
        // The drawn material has a queue of its own; the shared one must keep its value, since
        // other renderers may use it.
        Assert.NotEqual(0, renderer.SharedMaterial.RenderQueue - renderer.DrawnMaterial.RenderQueue);
        drawList.Collect(scene.World, Layers.GetMask("HUD", "Top3DHUD"));
        var holder = drawList.Batches.Single(x => x.Models.Contains(renderer));
        // Finds the last batch whose panel has a queue no higher than the model's. The model must
        // be in that batch, which places it after the panels it should cover.
        var after = drawList.Batches.Last(x => x.Panel is { RenderQueue: > 0 } p && p.RenderQueue <= expected);
        Assert.Same(after, holder);
        if (expected == 3000) Assert.Same(outer, holder.Panel);
    }
}
