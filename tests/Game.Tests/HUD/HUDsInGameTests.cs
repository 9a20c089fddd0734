using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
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
        Assert.InRange(game.World.Clock.Time - bedroomAt, 4.95, 5.1);
        Assert.NotNull(gui.HUDStatsBarsViewController?.HUDBarsPresenter);
        Assert.Same(gui.HUDStatsBarsViewController.HUDBarsPresenter, gui.StatusBarsView);
        Assert.Contains(gui.HUDStatsBarsViewController, gui.VisibleHUDControllers);
        Assert.Contains(gui.HUDPowerupEffectsViewController!, gui.VisibleHUDControllers);
        Assert.Contains(gui.HUDSelfieTutorialViewController!, gui.VisibleHUDControllers);
        Assert.True(gui.HUDStatsBarsViewController.HUDBarsPresenter.IsShown);
        Assert.NotNull(gui.HUDFadeInOutViewController?.FadeView);
        Assert.False(gui.HUDFadeInOutViewController.IsShown);
        Assert.DoesNotContain(game.Errors, e => !e.Contains("[RaylibAudioDevice]"));
    }

    [Fact]
    public void Hiding_the_settings_button_keeps_the_selfie_button_and_showing_it_again_brings_it_back()
    {
        using var hud = new HUDGame();
        var view = hud.Selfie.SelfieTutorialView!;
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
}
