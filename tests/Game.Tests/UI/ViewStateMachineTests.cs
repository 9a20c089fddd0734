/*
 * Drives the presenter's show and hide cycle through a ViewWorld and checks the state, callbacks,
 * events, scale, alpha and buttons it leaves behind. A table pairs start states with requests, and
 * single tests cover timing, interruption, calls without a transition and views switched off in
 * the scene. A request is taken or dropped inside the call, while an animated one finishes only as
 * frames are stepped. Checks therefore stand before or after a call to Seconds depending on which
 * half they look at.
 */
using System.Numerics;
using Quorvel.UI;
using static Quorvel.UI.BaseViewPresenter;

namespace Quorvel.Game.Tests.UI;

public sealed class ViewStateMachineTests
{
    // start state, request, animated → state right after the request, whether its callback ran at once, the events raised.
    public static TheoryData<EViewState, bool, bool, EViewState, bool, string> Requests => new()
    {
        { EViewState.Hidden, true, true, EViewState.ShowTransition, false, "WillShow" },
        { EViewState.Hidden, true, false, EViewState.Shown, true, "WillShow DidShow" },
        { EViewState.Hidden, false, true, EViewState.Hidden, false, "" },
        { EViewState.Hidden, false, false, EViewState.Hidden, false, "" },
        { EViewState.ShowTransition, true, true, EViewState.ShowTransition, false, "" },
        { EViewState.ShowTransition, false, true, EViewState.HideTransition, false, "WillHide" },
        { EViewState.Shown, true, true, EViewState.Shown, false, "" },
        { EViewState.Shown, true, false, EViewState.Shown, false, "" },
        { EViewState.Shown, false, true, EViewState.HideTransition, false, "WillHide" },
        { EViewState.Shown, false, false, EViewState.Hidden, true, "WillHide DidHide" },
        { EViewState.HideTransition, true, true, EViewState.ShowTransition, false, "WillShow" },
        { EViewState.HideTransition, false, true, EViewState.HideTransition, false, "" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachStateTakesOrDropsAShowOrHide(EViewState from, bool show, bool animated, EViewState expected, bool callbackAtOnce, string events)
    {
        // Built animated whatever the row says, since Reach can stop inside a transition only when
        // Show and Hide take time; the row's own setting follows once the start state is reached.
        using var view = new ViewWorld(animated: true);
        Reach(view, from);
        view.Presenter.IsAnimated = animated;
        // Reaching the start state raises events of its own, such as WillShow and DidShow on the
        // way to Shown, so they are dropped before the request under test.
        view.Events.Clear();
        var called = false;
        if (show) view.Presenter.Show(() => called = true);
        else view.Presenter.Hide(() => called = true);
        // No frame has been stepped since the request, so an animated show from Hidden is seen in
        // ShowTransition with its callback still pending and only WillShow raised.
        Assert.Equal(expected, view.Presenter.ViewState);
        Assert.Equal(callbackAtOnce, called);
        Assert.Equal(events, string.Join(' ', view.Events));
    }

    [Fact]
    public void AnimatedShowGrowsFromNothingToTheAuthoredScaleAndEnablesButtons()
    {
        using var view = new ViewWorld();
        var called = 0;
        view.Presenter.Show(() => called++);
        view.Core.Step();
        // One frame in, the scale must still be below the 1.5 that ViewWorld gives the root.
        Assert.True(view.Scale.X < 1.5f);
        view.Seconds(0.35f);
        Assert.Equal(EViewState.Shown, view.Presenter.ViewState);
        // A counter instead of a flag, so that a callback run twice would fail here.
        Assert.Equal(1, called);
        Assert.Equal(1f, view.Alpha);
        Assert.Equal(new Vector3(1.5f), view.Scale);
        Assert.True(view.Button.IsEnabled);
    }

    [Fact]
    public void HideSoonAfterShowEndsHiddenWithoutTheShowsCallbackOrEvent()
    {
        using var view = new ViewWorld();
        var shown = false;
        var hidden = 0;
        view.Presenter.Show(() => shown = true);
        // 0.1 s is 6 frames, so the hide arrives while the show is still growing. The 0.5 s after
        // it leave time for the hide to finish and for a leftover show callback to betray itself.
        view.Seconds(0.1f);
        view.Presenter.Hide(() => hidden++);
        view.Seconds(0.5f);
        Assert.False(shown);
        Assert.Equal(1, hidden);
        Assert.DoesNotContain("DidShow", view.Events);
        Assert.Equal(EViewState.Hidden, view.Presenter.ViewState);
        Assert.Equal(0f, view.Alpha);
        Assert.False(view.Button.IsEnabled);
    }

    [Fact]
    public void ShowAfterAnAnimatedHideStartsFromScaleZero()
    {
        using var view = new ViewWorld();
        view.Presenter.Show();
        view.Seconds(0.4f);
        view.Presenter.Hide();
        view.Seconds(0.4f);
        Assert.Equal(Vector3.Zero, view.Scale);
        view.Presenter.Show();
        // Read with no frame in between: the show must start from the zero the hide left and not
        // jump to the authored scale first.
        Assert.Equal(Vector3.Zero, view.Scale);
        var grew = new List<float>();
        // 24 frames are 0.4 s, enough to pass the peak and settle. Each frame's scale is kept
        // because the overshoot is visible only on the way, while the last value must be exactly
        // 1.5.
        for (var i = 0; i < 24; i++)
        {
            view.Core.Step();
            grew.Add(view.Scale.X);
        }
        Assert.True(grew[0] > 0f && grew[0] < 1.5f);
        Assert.True(grew.Max() > 1.5f, "the soft bounce overshoots a little");
        Assert.Equal(1.5f, view.Scale.X);
    }

    [Fact]
    public void TransitionsRunInRealTimeWhileGameTimeStandsStill()
    {
        using var view = new ViewWorld();
        // With game time stopped, only a transition that counts unscaled time can reach Shown
        // within the 0.35 s of frames below.
        view.Core.World.Clock.TimeScale = 0f;
        view.Presenter.Show();
        view.Seconds(0.35f);
        Assert.Equal(EViewState.Shown, view.Presenter.ViewState);
    }

    [Fact]
    public void SwitchingOnlyTheCollidersOffStopsTouchesButKeepsTheButtonsLook()
    {
        using var view = new ViewWorld(animated: false);
        view.Presenter.Show();
        // The collider's Enabled and the button's IsEnabled are separate switches: the first
        // decides about touches, the second must stay true throughout.
        var collider = view.Button.GetComponent<Quorvel.Platform.UI.UICollider>()!;
        view.Presenter.SetOnlyColliderButtons(false);
        Assert.False(collider.Enabled);
        Assert.True(view.Button.IsEnabled);
        view.Presenter.SetOnlyColliderButtons(true);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void WithoutForceStateAHiddenViewShowsWithItsButtonsStillOff()
    {
        // Without animation the three calls below complete at once. With ForceState on, a finished
        // show leaves the button enabled, as the animated test above checks; with it off, the
        // button is still disabled after the round trip.
        using var view = new ViewWorld(animated: false, forceState: false);
        view.Presenter.Show();
        view.Presenter.Hide();
        view.Presenter.Show();
        Assert.False(view.Button.IsEnabled);
    }

    [Fact]
    public void WithoutTransitionCompletesInTheCallAndKeepsIsAnimated()
    {
        using var view = new ViewWorld();
        view.Presenter.ShowWithoutTransition();
        Assert.Equal(EViewState.Shown, view.Presenter.ViewState);
        // The setting must survive the call, or later calls to Show and Hide would lose their
        // animation as well.
        Assert.True(view.Presenter.IsAnimated);
        view.Presenter.HideWithoutTransition();
        Assert.Equal(EViewState.Hidden, view.Presenter.ViewState);
        Assert.True(view.Presenter.IsAnimated);
    }

    [Fact]
    public void HideOfAViewOffInTheHierarchyCompletesAtOnce()
    {
        using var view = new ViewWorld();
        view.Presenter.ShowWithoutTransition();
        var parent = view.Core.World.CreateObject("Parent");
        view.Presenter.Transform.SetParent(parent.Transform, true);
        // Only the parent is switched off, so the view is inactive through the hierarchy while its
        // own switch stays on. No frame follows, so the animated Hide has to finish inside the
        // call.
        parent.SetActive(false);
        var called = false;
        view.Presenter.Hide(() => called = true);
        Assert.True(called);
        Assert.Equal(EViewState.Hidden, view.Presenter.ViewState);
    }

    [Fact]
    public void ShowOfASwitchedOffViewIsIgnored()
    {
        using var view = new ViewWorld();
        // Here the view's own object is off, and the request is dropped whole: neither the state
        // nor the callback moves.
        view.Presenter.SceneObject.SetActive(false);
        var called = false;
        view.Presenter.Show(() => called = true);
        Assert.False(called);
        Assert.Equal(EViewState.Hidden, view.Presenter.ViewState);
    }

    [Fact]
    public void ANewViewIsHiddenAndInvisible()
    {
        using var view = new ViewWorld();
        Assert.Equal(EViewState.Hidden, view.Presenter.ViewState);
        Assert.Equal(0f, view.Alpha);
        Assert.True(view.Presenter.IsHidden);
    }

    /// <summary>
    /// Brings a new view, which starts out Hidden, to the given state without stepping a frame, so
    /// that an animated call is left in the middle of its transition. The view must be animated, or
    /// the assert at the end fails for both transition states. Hidden matches no case because it
    /// needs no call.
    /// </summary>
    private static void Reach(ViewWorld view, EViewState state)
    {
        switch (state)
        {
            case EViewState.ShowTransition: view.Presenter.Show(); break;
            case EViewState.Shown: view.Presenter.ShowWithoutTransition(); break;
            // A hide is dropped when the view is Hidden, so the view is first shown in full and
            // then asked to hide.
            case EViewState.HideTransition: view.Presenter.ShowWithoutTransition(); view.Presenter.Hide(); break;
        }
        Assert.Equal(state, view.Presenter.ViewState);
    }
}
