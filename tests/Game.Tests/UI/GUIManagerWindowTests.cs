/*
 * Starts the game, opens windows through GUIManager and checks which requests are refused, what
 * the windows say and how they close. The tests share no fields: InBedroom gives each caller a
 * running game that is past the splash screen, and the test disposes it. From there a test makes
 * its request, steps frames so that the transitions can run, and reads the window controllers or
 * counts live presenters. The login test uses BackendGame instead, starting twice over one data
 * folder so that the second start has a login to refuse.
 */
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Game.Tests.Popups;
using Quorvel.Game.Tests.Services;
using Quorvel.Services;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class GUIManagerWindowTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. Both waits are asserted, so a start
    /// that stalls fails here and not later in a test. At 60 steps a second, 400 steps are about
    /// 6.7 s, enough for the 5 s splash.
    /// </summary>
    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 600));
        // The splash screen takes the back key until it goes, 5 s after the bedroom begins.
        Assert.True(game.RunUntil(() => !game.Find<GUIManager>()!.HUDSplashScreenViewController.IsShown, 400));
        return game;
    }

    /// <summary>
    /// Counts presenter components in the world instead of asking the controller, so a second copy
    /// of a window would give 2 and one that was hidden but not removed would still give 1.
    /// </summary>
    private static int Live<T>(GameHarness game) where T : PopupViewPresenter => game.World.FindComponents<T>().Count;

    [Fact]
    public void An_error_asked_for_while_the_error_window_is_open_is_dropped_with_a_warning()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        gui.ShowError(false, "first", null, "OK", null);
        // No frame runs between the two requests, so the first window must count as open from the
        // moment it is asked for. The second call differs in each argument but the last, which
        // would make a replacement visible in the checks below.
        gui.ShowError(true, "second", "Title", "Go", null);
        game.Step();
        Assert.Equal(1, Live<PopupErrorViewPresenter>(game));
        Assert.Equal("first", gui.LastError!.Description);
        Assert.Equal("first", gui.PopupErrorViewController!.PopupErrorView!.ErrorDescriptionLabel!.Text);
        Assert.Contains("[GUIManager] the error window is open; dropped: second", game.Capture.Warnings);
        // The refusal holds per window: an alert still opens while the error window is up.
        gui.ShowAlert(false, "beside", "OK", null, null);
        Assert.True(gui.PopupAlertViewController!.IsShown);
    }

    [Fact]
    public void The_progress_window_shows_once_takes_the_last_caption_and_closes_on_one_hide()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        gui.ShowProgressWindow(GUIManager.ProgressType.Purchase);
        // The second request finds the window open, so it changes the caption and adds no
        // presenter.
        gui.ShowProgressWindow(GUIManager.ProgressType.AwardItems);
        game.Step(30);
        Assert.Equal(1, Live<PopupPurchaseProgressViewPresenter>(game));
        var label = gui.PopupPurchaseProgressViewController!.PopupPurchaseProgressView!.PurchaseProgressLabel!;
        Assert.Equal("Collecting your rewards...", label.Text);
        // Two shows need just one hide, because requests are not counted. The 40 steps let the
        // closing transition end, after which the presenter is gone from the world.
        gui.HideProgressWindow();
        game.Step(40);
        Assert.Equal(0, Live<PopupPurchaseProgressViewPresenter>(game));
    }

    /// <summary>
    /// Each row gives the screens to open in order, the expected result of the back key, and the
    /// screens left open. Opening order does not decide which one closes: in "reward error" the
    /// reward closes though it was opened first, while in "error rateus" the later one closes. The
    /// progress row returns true yet leaves its window open, so the key is consumed without effect.
    /// </summary>
    public static TheoryData<string, bool, string> BackKeyCases => new()
    {
        { "", false, "" },
        { "progress", true, "progress" },
        { "alert error", true, "alert" },
        { "error rateus", true, "error" },
        { "reward error", true, "error" },
    };

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void The_back_key_closes_the_first_open_screen_of_its_table_and_holds_still_over_the_progress_window(string open, bool taken, string left)
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        foreach (var screen in open.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (screen)
            {
                case "progress": gui.ShowProgressWindow(GUIManager.ProgressType.Purchase); break;
                case "alert": gui.ShowAlert(false, "alert", "OK", null, null); break;
                case "error": gui.ShowError(false, "error", null, "OK", null); break;
                case "rateus": gui.ActivateRateUs(true); break;
                case "reward": gui.ShowRewardActivity(false, false, 0.5f, 0); break;
            }
        }
        game.Step(20);
        Assert.Equal(taken, gui.AndroidBackPressed());
        // Read without a step after the key press, so a window must count as closed from the
        // request. Names are added in this fixed order, not in opening order; an expected value
        // with two names would have to follow it.
        var stillOpen = new List<string>();
        if (gui.PopupPurchaseProgressViewController!.IsShown) stillOpen.Add("progress");
        if (gui.PopupAlertViewController!.IsShown) stillOpen.Add("alert");
        if (gui.PopupErrorViewController!.IsShown) stillOpen.Add("error");
        if (gui.PopupRateUsViewController!.IsShown) stillOpen.Add("rateus");
        if (gui.PopupRewardActivityViewController!.IsShown) stillOpen.Add("reward");
        Assert.Equal(left, string.Join(' ', stillOpen));
    }

    [Fact]
    public void A_retry_window_reports_a_close_without_the_retry_and_not_a_retry()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var calls = new List<string>();
        Assert.True(gui.ShowErrorWithRetry("lost", "Retry", () => calls.Add("retry"), () => calls.Add("dismissed")));
        // Refused because the first retry window is open. Its callbacks carry their own labels, so
        // if they replaced the first pair the list would read "retry 2".
        Assert.False(gui.ShowErrorWithRetry("again", "Retry", () => calls.Add("retry 2"), () => calls.Add("dismissed 2")));
        game.Step(20);
        var view = gui.PopupErrorViewController!.PopupErrorView!;
        Assert.Equal("Retry", view.OnlyAcceptButton!.Text);
        PopupWorld.Tap(view.OnlyAcceptButton);
        game.Step(40);
        // The tap also closes the window, and that close must not be reported as a dismissal as
        // well.
        Assert.Equal(["retry"], calls);
        // A true result here also proves that the first window has closed and released its
        // callbacks.
        Assert.True(gui.ShowErrorWithRetry("lost", "Retry", () => calls.Add("retry"), () => calls.Add("dismissed")));
        game.Step(20);
        gui.PopupErrorViewController.PopupErrorView!.OnExitButtonClicked();
        game.Step(40);
        Assert.Equal(["retry", "dismissed"], calls);
    }

    [Fact]
    public void The_debug_panel_hides_the_whole_ui_and_brings_it_back_as_it_was()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        gui.ShowError(false, "kept", null, "OK", null);
        game.Step(20);
        // Hiding works by switching off the root object, so the error view becomes inactive
        // through its parent and its controller is not closed. That is why IsShown still holds
        // when the root returns.
        gui.DebugPanelVisibilityChanged(true);
        game.Step();
        Assert.False(gui.UIRoot!.SceneObject.ActiveSelf);
        Assert.False(gui.PopupErrorViewController!.PopupErrorView!.SceneObject.ActiveInHierarchy);
        gui.DebugPanelVisibilityChanged(false);
        game.Step();
        Assert.True(gui.PopupErrorViewController.PopupErrorView!.SceneObject.ActiveInHierarchy);
        Assert.True(gui.PopupErrorViewController.IsShown);
    }

    [Fact]
    public void The_windows_exist_from_the_start_and_a_refused_login_shows_the_error_whose_retry_logs_in_again()
    {
        // The first run leaves a data folder behind. The second reuses its folder, clock and
        // device identifier, but starts with a linked account name that makes the login fail.
        using var first = BackendGame.Start();
        first.RunToBedroom();
        first.Close();
        using var game = BackendGame.Start(first.DataFolder, time: first.Time, deviceId: first.Device.UniqueIdentifier,
            beforeStart: context => context.Preferences.SetString(BackendManager.LinkedAccountKey, "nobody-linked"));
        // One step is enough for the three controllers to exist, well before the login is
        // answered; the error window could not report the refusal otherwise.
        game.Step();
        var error = game.GUI.PopupErrorViewController;
        Assert.NotNull(error);
        Assert.NotNull(game.GUI.PopupAlertViewController);
        Assert.NotNull(game.GUI.PopupPurchaseProgressViewController);
        Assert.True(game.RunUntil(() => error!.IsShown));
        Assert.True(game.InState<Quorvel.Core.GameStateLogin>());
        game.Step(20);
        var retry = error!.PopupErrorView!.OnlyAcceptButton!;
        Assert.Equal("Retry", retry.Text);
        PopupWorld.Tap(retry);
        // A single tap must lead to the bedroom, so the retried login does not run into the same
        // refusal.
        game.RunToBedroom();
        Assert.False(error.IsShown);
    }
}
