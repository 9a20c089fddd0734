/*
 * Checks the HUDs inside a fully booted game: what start-up builds, how the settings button hides
 * and returns, and who gets a tap while the splash is up. Two tests start the harness themselves
 * because they need the time before the splash goes; the button test takes a HUDGame that is
 * already in the bedroom. Taps go through a scripted pointer, so whatever covers a button can
 * block them.
 */
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.HUD;

public sealed class HUDsInGameTests
{
    [Fact]
    public void The_start_up_builds_the_huds_and_the_splash_goes_five_seconds_after_the_bedroom()
    {
        using var game = GameHarness.Start();
        var gui = game.Find<GUIManager>()!;
        game.Step(2);
        Assert.True(gui.HUDSplashScreenViewController.IsShown);
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        var bedroomAt = game.World.Clock.Time;

        Assert.True(game.RunUntil(() => !gui.HUDSplashScreenViewController.IsShown, 400));
        // Time is read from the world clock in whole frames, so the five seconds get a little room
        // on both sides.
        Assert.InRange(game.World.Clock.Time - bedroomAt, 4.95, 5.1);
        Assert.NotNull(gui.HUDStatsBarsViewController?.HUDBarsPresenter);
        // Both properties must lead to the same presenter, or callers of one would change bars
        // that the other does not show.
        Assert.Same(gui.HUDStatsBarsViewController.HUDBarsPresenter, gui.StatusBarsView);
        Assert.Contains(gui.HUDStatsBarsViewController, gui.VisibleHUDControllers);
        Assert.Contains(gui.HUDPowerupEffectsViewController!, gui.VisibleHUDControllers);
        Assert.Contains(gui.HUDSelfieTutorialViewController!, gui.VisibleHUDControllers);
        Assert.True(gui.HUDStatsBarsViewController.HUDBarsPresenter.IsShown);
        Assert.NotNull(gui.HUDFadeInOutViewController?.FadeView);
        Assert.False(gui.HUDFadeInOutViewController.IsShown);
        // Errors of the audio device are let through; any other error logged since the start fails
        // the test.
        Assert.DoesNotContain(game.Errors, e => !e.Contains("[RaylibAudioDevice]"));
    }

    [Fact]
    public void Hiding_the_settings_button_keeps_the_selfie_button_and_showing_it_again_brings_it_back()
    {
        using var hud = new HUDGame();
        var view = hud.Selfie.SelfieTutorialView!;
        // The buttons need some frames to settle, so each change is given half a second before its
        // state is read.
        hud.Seconds(0.5f);
        hud.Gui.ActivateSettingsButton(false);
        hud.Seconds(0.5f);
        Assert.True(view.SettingsButton!.IsHidden);
        Assert.True(view.SelfieButton!.IsShown);
        Assert.False(view.SettingsButton.IsEnabled);

        hud.Gui.ActivateSettingsButton(true);
        hud.Seconds(0.5f);
        Assert.True(view.SettingsButton.IsShown);
        Assert.True(view.SettingsButton.IsEnabled);
        Assert.Same(view.SettingsButton.SceneObject, hud.Gui.FindButtonElement(UIButtonType.SettingsButton));
        Assert.Same(view.SelfieButton.SceneObject, hud.Gui.FindButtonElement(UIButtonType.SelfieButton));
    }

    [Fact]
    public void An_error_window_shown_while_the_splash_is_up_takes_its_tap_and_the_hud_under_the_splash_none()
    {
        using var game = GameHarness.Start();
        var input = new ScriptedInput();
        game.World.InputSource = input;
        // Stops as soon as the bars exist, which is while the splash still covers them; the
        // assertion below makes sure of that.
        Assert.True(game.RunUntil(() => game.Find<GUIManager>()?.HUDStatsBarsViewController is not null, 900));
        var gui = game.Find<GUIManager>()!;
        Assert.True(gui.HUDSplashScreenViewController.IsShown);
        var coinTaps = 0;
        gui.HUDStatsBarsViewController!.HUDBarsPresenter!.CoinsClicked += (_, _) => coinTaps++;
        game.Step(40);
        TapOn(game, input, gui.HUDStatsBarsViewController.HUDBarsPresenter.CoinsButton!.SceneObject);
        // The handler sits on the bars' own event, so 0 means the tap never got through the
        // splash.
        Assert.Equal(0, coinTaps);

        var accepted = 0;
        gui.ShowError(false, "The server is busy", null, "Retry", () => accepted++);
        game.Step(40);
        var button = gui.PopupErrorViewController!.PopupErrorView!.OnlyAcceptButton!;
        TapOn(game, input, button.SceneObject);
        Assert.Equal(1, accepted);
    }

    private static void TapOn(GameHarness game, ScriptedInput input, SceneObject target)
    {
        var camera = target.GetComponentInParent<Platform.UI.UICamera>()!;
        var screen = camera.WorldToScreen(target.Transform.Position);
        // The camera's Y and the pointer's Y run in opposite directions, so Y is mirrored: 200 on
        // a screen 1000 high becomes 800.
        input.Pointer = new System.Numerics.Vector2(screen.X, input.ScreenSize.Height - screen.Y);
        // Press and release need a frame each; within a single frame the game would never see the
        // pointer down.
        input.PointerDown = true;
        game.Step();
        input.PointerDown = false;
        game.Step();
    }
}
