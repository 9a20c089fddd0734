/*
 * Checks the GUI manager's wider surface in a booted game: the popups it holds, panels made by
 * name, the touch test, the UI size and what the debug console does to views in transition.
 * InBedroom brings each test to the same starting state. Tests that depend on what is on screen
 * first step 400 frames so the splash screen is out of the way.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class GUIManagerSurfaceTests
{
    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        // RunUntil returns false when the bedroom is not reached within the limit, so a stuck
        // start fails here and not in some later check.
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 600));
        return game;
    }

    [Fact]
    public void The_main_gui_makes_both_selfie_popups_and_lists_the_extra_popups_without_claiming_a_missing_screen()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        Assert.NotNull(gui.PopupSelfieViewController);
        Assert.NotNull(gui.PopupSelfieShareViewController);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("not built yet", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("[GUIManager] no ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_panel_goes_under_its_camera_can_be_moved_and_is_found_by_the_touch_test_by_name()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        // A name with no registered template gives null. The name is looked up under "GUI/", which
        // is why the template below is registered as "GUI/TestPanel" but created as "TestPanel".
        Assert.Null(gui.CreateNewPanel("NoSuchPanel", GUIManager.CameraType.TopHUDCamera));
        game.World.Resources.RegisterTemplate("GUI/TestPanel", root =>
        {
            var button = root.CreateChild("TestButton");
            var widget = button.AddComponent<UIWidget>();
            // Each anchor is a fraction of the screen plus an offset in units. Left and right are
            // 0 + 100 and 0 + 300; top and bottom are 1 - 100 and 1 - 300, measured from the
            // bottom edge.
            widget.LeftAnchor.Set(null, 0f, 100f);
            widget.RightAnchor.Set(null, 0f, 300f);
            widget.TopAnchor.Set(null, 1f, -100f);
            widget.BottomAnchor.Set(null, 1f, -300f);
            button.AddComponent<UICollider>();
        });

        var panel = gui.CreateNewPanel("TestPanel", GUIManager.CameraType.TopHUDCamera)!;
        Assert.Same(gui.TopCamera2D!.SceneObject, panel.Transform.Parent!.SceneObject);
        var button = panel.Transform.Find("TestButton")!.SceneObject;
        Assert.Equal(Layers.NameToLayer("TopHUD"), button.Layer);
        game.Step(400); // the splash screen has gone
        // The button is anchored to the top left corner, 100 units in from both edges and 200 units wide and tall.
        var pixels = game.World.Input.ScreenHeight / 1280f;
        // The middle of the button, 200 units in from the left and the top, turned into pixels
        // with y upwards. On a screen 960 high a unit is 0.75 pixel, which gives x 150 and y 810.
        var topLeft = new Vector2(200 * pixels, game.World.Input.ScreenHeight - 200 * pixels);
        Assert.Equal("TestButton", gui.TouchHUDName(topLeft));
        // Two pixels in from the bottom right corner, far from the button, so the touch test must
        // not name it.
        Assert.Equal(string.Empty, gui.TouchHUDName(new Vector2(game.World.Input.ScreenWidth - 2, 2)));

        // Moving the panel must change both its parent and the layer of its children; a button
        // left on TopHUD would still belong to the former camera.
        gui.SetCamera(panel, GUIManager.CameraType.HUDCamera, true);
        Assert.Same(gui.Camera2D!.SceneObject, panel.Transform.Parent!.SceneObject);
        Assert.Equal(Layers.NameToLayer("HUD"), button.Layer);
        var camera = gui.GetCameraForUIElement(button.GetComponent<UIWidget>()!);
        Assert.NotNull(camera?.GetComponent<UICamera>());
        Assert.DoesNotContain(game.Errors, e => e.StartsWith("[GUIManager]"));
    }

    [Fact]
    public void The_ui_size_follows_the_root_height_and_the_screen_shape()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var input = game.World.Input;
        var height = gui.UIRoot!.ActiveHeight;
        // The width is the root height scaled by the screen shape and rounded up: 1280 units on a
        // 540 by 960 screen give 720. The float cast keeps the first division from being a
        // whole-number one.
        Assert.Equal((int)MathF.Ceiling(height / (float)input.ScreenHeight * input.ScreenWidth), gui.UIScreenWidth);
        Assert.Equal(height, gui.UIScreenHeight);
        // Rounds to a whole number with halves going to even: 720 by 1280 is 0.5625 and gives 1,
        // while exactly 0.5 would give 0.
        Assert.Equal((int)Math.Round(gui.UIScreenWidth / (double)gui.UIScreenHeight, MidpointRounding.ToEven), gui.AspectRatioRound);
        // Position matters as well as the count: the daily sale popup comes first and the login
        // popup last.
        Assert.Equal(4, gui.ExtraPopups.Count);
        Assert.Same(gui.PopupDailySaleViewController, gui.ExtraPopups[0]);
        Assert.Same(gui.PopupLoginViewController, gui.ExtraPopups[3]);
    }

    [Fact]
    public void Views_caught_in_a_transition_by_the_debug_panel_come_back_in_their_states_and_finish_it()
    {
        using var game = InBedroom();
        game.Step(400); // the splash screen has gone
        var gui = game.Find<GUIManager>()!;
        var console = Quorvel.Services.DebugOptions.Current!.Console!;
        var gym = gui.HUDActivitiesViewController!;
        var roomBar = gui.HUDGameStatesViewController!;
        gui.ShowError(false, "kept", null, "OK", null);
        gym.Show();
        roomBar.Hide();
        // Three steps are enough to start the transitions but not to finish them, so two views are
        // caught while showing and one while hiding.
        game.Step(3);
        var error = gui.PopupErrorViewController!.PopupErrorView!;
        Assert.Equal(BaseViewPresenter.EViewState.ShowTransition, error.ViewState);
        Assert.Equal(BaseViewPresenter.EViewState.ShowTransition, gym.HudView!.ViewState);
        Assert.Equal(BaseViewPresenter.EViewState.HideTransition, roomBar.HudView!.ViewState);

        console.Open();
        // Far more steps than the transitions need. The UI root is inactive meanwhile, so they
        // must not move on or be lost.
        game.Step(120);
        Assert.False(gui.UIRoot!.SceneObject.ActiveSelf);
        console.Close();
        game.Step();
        Assert.Equal(BaseViewPresenter.EViewState.ShowTransition, error.ViewState);
        Assert.Equal(BaseViewPresenter.EViewState.HideTransition, roomBar.HudView.ViewState);
        // After the console closes, the transitions must run on to their own ends: error and gym
        // shown, room bar hidden with its object inactive.
        game.Step(40);
        Assert.Equal(BaseViewPresenter.EViewState.Shown, error.ViewState);
        Assert.Equal(BaseViewPresenter.EViewState.Shown, gym.HudView.ViewState);
        Assert.Equal(BaseViewPresenter.EViewState.Hidden, roomBar.HudView.ViewState);
        Assert.False(roomBar.HudView.SceneObject.ActiveSelf);
    }
}
