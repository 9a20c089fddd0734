/*
 * Checks the loading splash, with its progress bar, tips, errors and delayed hiding, and the
 * screen fade. Tests send the splash the notices it gets during loading, step the frames and read
 * its view, which needs at least one step first. They share one MachineAndGui per case; the two
 * tip tests replace it with one that has a tip table of their own.
 */
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Game.Tests.HUD;

public sealed class SplashAndFadeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the tip tests swap it; Dispose then ends whichever machine is current.
    /// </summary>
    private MachineAndGui game = new();

    public void Dispose() => game.Dispose();

    private HUDSplashScreenViewController Splash => game.Gui.HUDSplashScreenViewController;

    [Fact]
    public void With_a_tenth_of_a_second_a_frame_the_bar_grows_fourteen_pixels_a_frame_to_its_target()
    {
        game.Step();
        var view = Splash.SplashScreenView!;
        var widths = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            // Steps the world directly to choose the frame length. Seven frames of 14 give 98, the
            // eighth would give 112 and is cut to the target 111, where the bar stays.
            game.Core.World.Step(0.1f);
            widths.Add(view.ProgressBarFill!.Width);
        }
        Assert.Equal([14f, 28f, 42f, 56f, 70f, 84f, 98f, 111f, 111f, 111f], widths);
    }

    [Fact]
    public void The_bar_never_goes_back_from_a_finished_load()
    {
        game.Step();
        Splash.NotifyLoadFinished();
        game.Step();
        // This notice comes after the finished load and must not pull the target back below 1.
        Splash.NotifyGameStateInit();
        game.Step(300);
        Assert.Equal(HUDSplashScreenViewPresenter.kBarWidthMax, Splash.SplashScreenView!.ProgressBarFill!.Width);
        Assert.Equal(1f, Splash.ProgressTarget);
    }

    [Theory]
    [InlineData(true, "Please check your internet connection and try again")]
    [InlineData(false, "We're having some problems our servers, please try again later")]
    public void After_a_login_the_bar_heads_for_two_fifths_and_a_loading_error_takes_the_bar_away_for_the_error_window(bool connection, string text)
    {
        game.Step();
        Splash.NotifySuccessfulLogin();
        var view = Splash.SplashScreenView!;
        Assert.Equal(0.4f, Splash.ProgressTarget);
        Assert.Equal(view.GetBarWidth(0.4f), view.DesiredBarSize, 3);
        Assert.Equal(222, view.GetBarWidth(0.4f));
        if (connection) Splash.NotifyConnectionError();
        else Splash.NotifyServerError();
        game.Step(30);
        // The bar's container is switched off, and the same text has to reach both the stored
        // error and the popup.
        Assert.False(view.BarFillContainerWidget!.SceneObject.ActiveSelf);
        Assert.Equal(text, game.Gui.LastError!.Description);
        Assert.Equal(text, game.Gui.PopupErrorViewController!.Description);
    }

    [Fact]
    public void Two_hides_make_the_splash_go_once_five_seconds_after_the_first()
    {
        game.Step();
        var view = Splash.SplashScreenView!;
        using var log = new Harness.LogCapture();
        Splash.Hide();
        game.Step(120);
        Splash.Hide();
        // 120 + 170 = 290 frames, just short of the 300 that make five seconds; the 15 after that
        // go past them. A second hide that restarted the wait would keep the splash until frame
        // 420.
        game.Step(170);
        Assert.True(Splash.IsShown);
        game.Step(15);
        Assert.False(Splash.IsShown);
        Assert.True(view.IsDead());
        // Runs on to frame 505, past the point where a wait begun by the second hide would end, so
        // a second farewell would be in the log.
        game.Step(200);
        Assert.Single(log.All, l => l.Contains("[HUDSplashScreenViewController] splash screen gone"));
        // Hiding a splash that is already gone must neither throw nor put it back in the list.
        Splash.Hide();
        Assert.DoesNotContain(game.Gui.VisibleHUDControllers, c => c == Splash);
    }

    /// <summary>
    /// Only a positive Time is used; a missing, zero or negative one, or no row at all, gives 2
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("{\"Name\":\"TipsTimeBetweenTips\",\"Time\":4}", 4f)]
    [InlineData("{\"Name\":\"TipsTimeBetweenTips\"}", 2f)]
    [InlineData("{\"Name\":\"TipsTimeBetweenTips\",\"Time\":0}", 2f)]
    [InlineData("{\"Name\":\"TipsTimeBetweenTips\",\"Time\":-3}", 2f)]
    [InlineData(null, 2f)]
    public void Tips_change_at_the_settings_interval_or_every_two_seconds(string? row, float interval)
    {
        // The machine from the field initializer is ended first, so that two never live side by
        // side.
        game.Dispose();
        game = new MachineAndGui(root =>
        {
            root.AddComponent<Quorvel.UI.LocalizationManager>();
            root.AddComponent<TipManager>().SetData("[{\"DisplayDescription\":\"tip.sleep.text\"}]");
            var settings = root.AddComponent<SettingsGlobalsManager>();
            if (row is not null) settings.SetData("[" + row + "]");
        });
        game.Step(2);
        var view = Splash.SplashScreenView!;
        Assert.Equal(HUDTexts.Get("$tip.sleep.text"), view.LoadingTipLabel!.Text);
        // The comparison above would also pass if both sides gave the bare key; this shows that
        // the key was really replaced by a text.
        Assert.DoesNotContain("$", view.LoadingTipLabel.Text);
        Assert.Equal(interval, view.TimeBetweenTips);
    }

    [Fact]
    public void Without_tips_the_tip_keeps_its_text_and_is_tried_every_frame()
    {
        game.Dispose();
        game = new MachineAndGui(root => root.AddComponent<TipManager>().SetData("[]"));
        game.Step(30);
        Assert.Equal(string.Empty, Splash.SplashScreenView!.LoadingTipLabel!.Text);
        // No interval is set while there is no tip, so nothing delays the next try.
        Assert.Equal(0f, Splash.SplashScreenView.TimeBetweenTips);
    }

    [Fact]
    public void An_in_and_out_fade_shows_for_its_time_then_ends_switched_off()
    {
        game.Step();
        game.Gui.CreateMainGUI();
        game.Gui.ShowFadeInOut(FadeState.FADE_IN_OUT, Color.Black, 1f);
        var fade = game.Gui.HUDFadeInOutViewController!;
        // After 40 frames the one-second fade is still running and fully opaque; after 110 it is
        // over, and its object must be switched off as well.
        game.Step(40);
        Assert.True(fade.IsShown);
        Assert.Equal(1f, fade.FadeView!.GetComponent<Platform.UI.UIRect>()!.Alpha);
        Assert.True(fade.FadeView.SceneObject.ActiveSelf);
        game.Step(70);
        Assert.False(fade.IsShown);
        Assert.False(fade.FadeView.SceneObject.ActiveSelf);
        Assert.DoesNotContain(game.Gui.VisibleHUDControllers, c => c == fade);
    }
}
