/*
 * Checks the show and hide cycle that popups inherit from PopupViewController, using a small test
 * popup and a template registered by the tests. A test registers the template in a PopupWorld,
 * shows or hides the popup and steps time, then compares the callbacks, the live views and the GUI
 * manager's list of visible controllers. A show takes 0.2 s and a hide 0.3 s, and most waits are
 * chosen to land inside or just past those times. IsShown and the list change when the call is
 * made, while callbacks and destruction come when the animation ends.
 */
using System.Numerics;
using Quorvel.Content.Popups;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class PopupLifecycleTests
{
    /// <summary>
    /// The last segment also becomes the name of the view object, which the camera test checks.
    /// </summary>
    private const string Path = "GUI/Popups/TestPopupView";
    private const string NoPresenterPath = "GUI/Popups/TestPopupWithoutPresenter";

    private sealed class TestPopup(string path) : PopupViewController(path, GUIManager.CameraType.TopHUDCamera, true)
    {
        /// <summary>
        /// Counts the shows that really made a view; a show on an open popup or with a broken
        /// template must leave it alone.
        /// </summary>
        public int Filled;

        public override void ShowView(Action? endAnimationCallback)
        {
            // ShowNewView returns false when no new view was made, and filling must stop there
            // because there is no fresh view to fill.
            if (!ShowNewView(endAnimationCallback)) return;
            Filled++;
        }
    }

    // A panel with a shade (unless left out) and an empty popup widget, as the templates make them.
    private static void Register(World world, bool fade = true, bool scale = true) =>
        world.Resources.RegisterTemplate(Path, root =>
        {
            root.AddComponent<UIPanel>();
            var view = root.AddComponent<PopupViewPresenter>();
            view.HasScaleAnimation = scale;
            var b = new UIBuilder(root);
            // Without a shade BackgroundFade stays unset, so tests must look at it only when they
            // asked for one.
            if (fade) view.BackgroundFade = b.Sprite("BackgroundFade", "white", 10, 10, PopupFrame.ShadeColor);
            view.WidgetPopup = b.Widget("WidgetPopup", 300, 200);
            // The animation test expects this value as the panel's Y position.
            view.PopupYPositionOffset = 40f;
        });

    // Steps of a sequence: S = show, H = hide (both counting their callbacks), digits = tenths of a second to wait.
    public static TheoryData<string, int, int, int, bool> Sequences => new()
    {
        { "S5 S5", 1, 0, 1, true },
        { "H5", 0, 0, 0, false },
        { "S1 H5", 0, 1, 0, false },
        { "S5 H5", 1, 1, 0, false },
        { "S5 H5 H5", 1, 1, 0, false },
        { "S5 H H5", 1, 1, 0, false },
        { "S5 H1 S5", 2, 0, 1, true },
        { "S5 H1 S5 H5", 2, 1, 0, false },
    };

    /// <summary>
    /// In "S5 H1 S5" the first show finishes, the hide gets 0.1 s of its 0.3 s, and the second show
    /// replaces the hiding view. That gives two show callbacks, no hide callback, one view left and
    /// the popup listed. "S1 H5" is the mirror case: the show is cut short, so only the hide calls
    /// back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void ShowsAndHidesEndInTheirStates(string steps, int showCallbacks, int hideCallbacks, int viewsLeft, bool listed)
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        int shown = 0, hidden = 0;
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == 'S') popup.ShowView(() => shown++);
            if (step[0] == 'H') popup.HideView(() => hidden++);
            // "S5" waits 0.5 s. A bare "H" waits not at all, so in "S5 H H5" the second hide comes
            // in the same frame as the first and must add no callback.
            if (step.Length > 1) stage.Seconds(int.Parse(step[1..]) / 10f);
        }
        stage.Core.Step();
        Assert.Equal(showCallbacks, shown);
        Assert.Equal(hideCallbacks, hidden);
        Assert.Equal(viewsLeft, stage.LiveViews<PopupViewPresenter>());
        Assert.Equal(viewsLeft == 1, popup.IsShown);
        Assert.Equal(listed, stage.Gui.VisibleViewControllers.Contains(popup));
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void AShowOnAShownPopupMakesNoSecondViewAndFillsNothingMore()
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        popup.ShowView(null);
        var first = popup.PopupViewPresenter;
        popup.ShowView(null);
        Assert.Same(first, popup.PopupViewPresenter);
        Assert.Equal(1, popup.Filled);
    }

    [Fact]
    public void AShowDuringTheHideReplacesTheHidingViewAtOnceAndTheOldHideEndLeavesTheNewOneAlone()
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        popup.ShowView(null);
        stage.Seconds(0.5f);
        var old = popup.PopupViewInstance!;
        var oldHideEnded = false;
        popup.HideView(() => oldHideEnded = true);
        stage.Seconds(0.1f);
        popup.ShowView(null);
        // Checked before any frame is stepped: the old view must vanish within the ShowView call
        // itself, or two views would overlap.
        Assert.False(old.ActiveSelf);
        var fresh = popup.PopupViewInstance!;
        Assert.NotSame(old, fresh);
        // 0.6 s is well past the 0.2 s the old hide had left, so a callback still pending from it
        // would have run by now.
        stage.Seconds(0.6f);
        Assert.True(old.IsDestroyed);
        Assert.False(fresh.IsDestroyed);
        Assert.False(oldHideEnded);
        Assert.True(popup.IsShown);
    }

    [Fact]
    public void ListingChangesWhenTheShowOrHideIsAskedNotWhenItEnds()
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        popup.ShowView(null);
        Assert.Contains(popup, stage.Gui.VisibleViewControllers);
        stage.Seconds(0.5f);
        popup.HideView(null);
        Assert.DoesNotContain(popup, stage.Gui.VisibleViewControllers);
        Assert.False(popup.IsShown);
        // The view outlives the listing because the hide animation still needs it.
        Assert.True(popup.PopupViewInstance.IsAlive());
    }

    // fade, scale animation → the panel during the show, and the show's and hide's lengths stay 0.2 s and 0.3 s.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ThePanelGrowsOrOnlyFadesAndTheTimesHoldWithOrWithoutAShade(bool fade, bool scale)
    {
        using var stage = new PopupWorld(w => Register(w, fade, scale));
        var popup = new TestPopup(Path);
        // Minus one marks a callback that has not run, since the clock does not give negative
        // times.
        var shownAt = -1.0;
        popup.ShowView(() => shownAt = stage.World.Clock.UnscaledTime);
        var start = stage.World.Clock.UnscaledTime;
        // Halfway through the 0.2 s show, so scale and shade must both be strictly between their
        // start and end values.
        stage.Seconds(0.1f);
        var view = popup.PopupViewPresenter!;
        var panel = view.WidgetPopup!.Transform;
        Assert.Equal(40f, panel.LocalPosition.Y);
        if (scale) Assert.InRange(panel.LocalScale.X, 0.41f, 0.99f);
        else Assert.Equal(Vector3.One, panel.LocalScale);
        if (fade) Assert.InRange(view.BackgroundFade!.Color.A, 0.01f, PopupFrame.ShadeColor.A - 0.01f);
        stage.Seconds(0.2f);
        // The range around 0.2 s leaves about one 1/60 s frame of room, because the callback can
        // run only on a frame.
        Assert.InRange(shownAt - start, 0.19, 0.22);
        if (fade) Assert.Equal(PopupFrame.ShadeColor, view.BackgroundFade!.Color);

        var hiddenAt = -1.0;
        start = stage.World.Clock.UnscaledTime;
        popup.HideView(() => hiddenAt = stage.World.Clock.UnscaledTime);
        // At 0.2 s the panel has already faded and shrunk fully, yet the hide is not over: its
        // callback must wait until 0.3 s, which the further 0.15 s passes.
        stage.Seconds(0.2f);
        Assert.Equal(0f, view.WidgetPopup!.Alpha);
        if (scale) Assert.True(Vector3.Distance(PopupViewPresenter.kScaleHide, panel.LocalScale) < 1e-4f);
        Assert.Equal(-1.0, hiddenAt);
        stage.Seconds(0.15f);
        Assert.InRange(hiddenAt - start, 0.29, 0.32);
    }

    [Fact]
    public void TransitionsRunInRealTimeWhileGameTimeStandsStill()
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        // A time scale of zero stops game time, so a transition driven by scaled time would never
        // reach its callback.
        stage.World.Clock.TimeScale = 0f;
        var shown = false;
        popup.ShowView(() => shown = true);
        stage.Seconds(0.3f);
        Assert.True(shown);
    }

    /// <summary>
    /// The first path has no template at all; the second has one with a panel but no presenter.
    /// Both must log an error and leave the popup as if it had not been asked for.
    /// </summary>
    [Theory]
    [InlineData("GUI/Popups/NoSuchView", "GUI/Popups/NoSuchView")]
    [InlineData(NoPresenterPath, "Views should have a presenter attached")]
    public void AMissingTemplateOrPresenterIsLoggedAndTheShowStopsWithNothingListed(string path, string message)
    {
        using var stage = new PopupWorld(w => w.Resources.RegisterTemplate(NoPresenterPath, root => root.AddComponent<UIPanel>()));
        var popup = new TestPopup(path);
        popup.ShowView(null);
        stage.Seconds(0.3f);
        Assert.Contains(stage.Log.Errors, e => e.Contains(message, StringComparison.Ordinal));
        Assert.Equal(0, popup.Filled);
        Assert.False(popup.IsShown);
        Assert.DoesNotContain(popup, stage.Gui.VisibleViewControllers);
        // The object built from the presenterless template must not stay behind in the world.
        Assert.Null(stage.World.Find("TestPopupWithoutPresenter"));
        // Nothing is asserted after this: hiding a popup whose show failed only has to return
        // without throwing.
        popup.HideView(null);
    }

    [Fact]
    public void TheExitButtonRunsTheExitCallbackAndHides()
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        var exits = 0;
        popup.ExitCallback = () => exits++;
        popup.ShowView(null);
        stage.Seconds(0.3f);
        // The test template has no exit button, so the presenter's handler is called directly.
        popup.PopupViewPresenter!.OnExitButtonClicked();
        Assert.Equal(1, exits);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void ViewsAreMadeUnderThePopupsCameraWithItsLayer()
    {
        using var stage = new PopupWorld(w => Register(w));
        var popup = new TestPopup(Path);
        popup.ShowView(null);
        var view = popup.PopupViewInstance!;
        Assert.Equal("UITopCamera", view.Transform.Parent!.SceneObject.Name);
        // The layer is checked on a child, so setting it on the root alone would not be enough.
        Assert.Equal(Layers.NameToLayer("TopHUD"), view.Transform.Find("WidgetPopup")!.SceneObject.Layer);
        Assert.Equal("TestPopupView", view.Name);
    }
}
