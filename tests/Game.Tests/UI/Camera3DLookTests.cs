/*
 * Builds a small world with a backdrop camera, a model camera and a UI rig, runs it in a real
 * window and saves one frame as a picture. The Director component works as a script inside the
 * running loop: it moves the 3D view's rectangle, waits some frames, then asks for the capture and
 * stops the host. It needs both its view and its host before Run starts. The test then checks the
 * exit code and that the picture exists.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Content;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.UI;

/// <summary>
/// Renders a 3D view inside a screen: a ball drawn by its own camera into the rectangle between two corners,
/// for a person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run; otherwise skipped.
/// </summary>
public sealed class Camera3DLookTests
{
    /// <summary>
    /// Moves through step 0, 1 and 2 by frame count, so each action happens once. At step 2 neither
    /// branch matches and Update does nothing more.
    /// </summary>
    private sealed class Director : Component
    {
        public WindowHost? Host;
        public Camera3D View = null!;
        private int step;

        protected override void Update()
        {
            if (step == 0 && Clock.FrameCount >= 3)
            {
                step = 1;
                // The first value is an offset from the top left corner, the second from the
                // bottom right, in fractions of the screen with y upwards. Here that leaves x from
                // 0.15 to 0.85 and y from 0.35 to 0.8.
                View.SetViewport(new Vector2(0.15f, -0.2f), new Vector2(-0.15f, 0.35f));
            }
            else if (step == 1 && Clock.FrameCount >= 20)
            {
                step = 2;
                // The capture is requested before the stop, 17 frames or so after the rectangle
                // was set, so the picture shows the view in its new place.
                Host?.Renderer?.CaptureNextFrame();
                Host?.RequestStop();
            }
        }
    }

    [SkippableFact]
    public void Renders()
    {
        var folder = LookPictures.Folder("camera3d");
        GameArt.Install();
        using var world = new World(new FakeTimeProvider());
        world.MakeCurrent();
        world.CreateObject("Backdrop").AddComponent<Camera>().BackgroundColor = Color.FromBytes(190, 226, 236);
        var eye = world.CreateObject("ModelCamera", new Vector3(0f, 0f, -3f)).AddComponent<Camera>();
        eye.Depth = 1;
        eye.BackgroundColor = Color.FromBytes(250, 214, 165);
        var ball = world.CreateObject("Ball").AddComponent<MeshRenderer>();
        ball.Mesh = MeshFactory.Sphere(0.8f);
        ball.SharedMaterial = new Material(Color.FromBytes(200, 90, 140));
        // Only the 3D view sees the ball: the backdrop camera draws nothing but its colour.
        world.FindComponent<Camera>()!.CullingMask = 0;
        world.CreateObject("Light").AddComponent<DirectionalLight>();
        var hud = UIRig.Build(world.CreateObject("UI")).Transform.Find("UICamera")!.SceneObject;
        // The view is put together inside one batch: both corners, the camera and the viewport are
        // linked before EndBatch.
        world.BeginBatch();
        var root = UITools.AddChild(hud, "ModelView");
        var b = new UIBuilder(root);
        root.AddComponent<UIPanel>();
        var viewport = root.AddComponent<UIViewport>();
        viewport.TopLeft = b.Node("TopLeft").AddComponent<UIWidget>().Transform;
        viewport.BottomRight = b.Node("BottomRight").AddComponent<UIWidget>().Transform;
        viewport.ViewportCamera = eye;
        var view = root.AddComponent<Camera3D>();
        view.ViewportCamera = viewport;
        b.Label("Caption", "3D view", 44, 400, 60, UIPalette.Plum, 0, 520);
        world.EndBatch();
        var director = world.CreateObject("Director").AddComponent<Director>();
        // View starts out null and Update uses it from frame 3 on, so it must be assigned before
        // the host runs.
        director.View = view;
        var png = Path.Combine(folder!, "camera3d.png");
        var host = new WindowHost(world, new WindowOptions { ScreenshotPath = png, Title = "Look" });
        director.Host = host;
        Assert.Equal(0, host.Run());
        Assert.True(File.Exists(png));
    }
}
