/*
 * Checks the GUI manager's camera rig and how it places views under it. One test boots the whole
 * game through GameHarness, one uses a bare CoreWorld with a rig that lacks a camera, and the last
 * places a sample template under each kind of camera. Placement is more than parenting: it also
 * sets layers and turns on a camera that was off.
 */
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Game.Tests.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class GUIManagerCameraTests
{
    [Fact]
    public void The_rig_is_made_once_kept_across_loads_and_its_ui_cameras_are_on()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<Activities.GameStateBedroom>(), 600));
        game.Step(30);
        var gui = game.Find<GUIManager>()!;
        // The game has gone through its start to the bedroom by now, so a second UIRoot here would
        // mean the rig had been built again on the way.
        Assert.Single(game.World.FindComponents<UIRoot>());
        Assert.True(gui.CameraRig!.SurvivesSceneLoad);
        Assert.Same(gui.UIRoot, gui.Camera2D!.GetComponentInParent<UIRoot>());
        Assert.Equal("UICamera", gui.Camera2D.Name);
        Assert.Equal("UITopCamera", gui.TopCamera2D!.Name);
        Assert.Equal("UISelfieCamera", gui.UISelfieCamera!.Name);
        Assert.True(gui.Camera2D.Enabled && gui.TopCamera2D.Enabled);
        // The selfie camera rests switched off, unlike the other two. Placing a view under it is
        // what turns it on, as the last test shows.
        Assert.False(gui.UISelfieCamera.Enabled);
        Assert.DoesNotContain(game.Errors, e => e.StartsWith("[GUIManager]"));
    }

    [Fact]
    public void A_rig_without_the_selfie_ui_camera_reports_it_and_the_other_cameras_still_work()
    {
        using var core = new CoreWorld();
        using var log = new LogCapture();
        core.World.MakeCurrent();
        // This template builds the plain rig without a selfie camera. It is registered before the
        // GUIManager is added, so the manager picks up this rig when it looks for its cameras.
        core.World.Resources.RegisterTemplate(GUICamerasTemplate.Path, root => UIRig.Build(root.CreateChild("UI Root")));
        var gui = core.World.CreateObject("GUI").AddComponent<GUIManager>();
        core.Step();
        Assert.Contains("[GUIManager] UISelfieCamera object not found", log.Errors);
        Assert.NotNull(gui.Camera2D);
        Assert.NotNull(gui.TopCamera2D);
        Assert.Null(gui.UISelfieCamera);
        // Asking for the missing camera must give null and a logged error rather than throw, so
        // callers have to handle a null view.
        var view = gui.InstantiatePrefabInsideUIHierarchy(new Template("View", _ => { }), GUIManager.CameraType.UISelfieCamera, true);
        Assert.Null(view);
        Assert.Contains(log.Errors, e => e.StartsWith("[GUIManager] no UISelfieCamera"));
    }

    /// <summary>
    /// The last two columns are the layers expected on the view's root and on its Model child. With
    /// forceLayer the child takes the camera's layer; without it the root alone changes and the
    /// child keeps the Top3DHUD it was made with.
    /// </summary>
    [Theory]
    [InlineData(GUIManager.CameraType.HUDCamera, true, "HUD", "HUD")]
    [InlineData(GUIManager.CameraType.TopHUDCamera, true, "TopHUD", "TopHUD")]
    [InlineData(GUIManager.CameraType.TopHUDCamera, false, "TopHUD", "Top3DHUD")]
    [InlineData(GUIManager.CameraType.UISelfieCamera, true, "Selfie", "Selfie")]
    public void A_view_goes_under_its_camera_on_its_layer_and_switches_a_camera_that_was_off_on(
        GUIManager.CameraType type, bool forceLayer, string rootLayer, string modelLayer)
    {
        using var game = GameHarness.Start();
        game.Step(2);
        var gui = game.Find<GUIManager>()!;
        var camera = gui.CameraFor(type)!;
        // Switched off by hand so that Enabled being true afterwards can only come from the
        // placement.
        camera.Enabled = false;
        var template = new Template("PopupSample", root =>
        {
            root.CreateChild("Frame");
            root.CreateChild("Model").Layer = Layers.NameToLayer("Top3DHUD");
        });
        var view = gui.InstantiatePrefabInsideUIHierarchy(template, type, forceLayer)!;
        Assert.True(camera.Enabled);
        Assert.Equal("PopupSample", view.Name);
        Assert.Same(camera.Transform, view.Transform.Parent);
        Assert.Equal(Layers.NameToLayer(rootLayer), view.Layer);
        Assert.Equal(Layers.NameToLayer(modelLayer), view.Transform.Find("Model")!.SceneObject.Layer);
    }
}
