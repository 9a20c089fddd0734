/*
 * Drives the button, badge, ticking label and countdown presenters on a UIStage that the test
 * steps by hand. Each test owns its stage, builds a small widget tree on it, then acts through
 * taps, steps or direct presenter calls. The two private builders wire a presenter to its label or
 * badge before handing it back, so tests start from a complete but unshown button. Where states
 * are checked straight after a call, IsAnimated is off; otherwise the test steps the stage first
 * to let a change finish.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;
using static Quorvel.UI.BaseViewPresenter;

namespace Quorvel.Game.Tests.UI;

public sealed class ButtonPresentersTests
{
    /// <summary>
    /// The trigger flag decides whether a UIEventTrigger sits beside the presenter. With it a tap
    /// gives press, release and click; without it the click still arrives but the press does not,
    /// which the clicks-only test relies on.
    /// </summary>
    private static ButtonViewPresenter Button(UIStage stage, bool trigger = true) => stage.Build("Button", (b, root) =>
    {
        var button = b.Button("Play", "button", 200, 100, "Play");
        if (trigger) button.SceneObject.AddComponent<UIEventTrigger>();
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        presenter.ButtonLabel = UIBuilder.LabelOf(button);
        return presenter;
    });

    [Fact]
    public void ATapRaisesPressReleaseThenClickWithThePointerPosition()
    {
        using var stage = new UIStage();
        var button = Button(stage);
        button.ShowWithoutTransition();
        var calls = new List<string>();
        button.ButtonPressed += (_, _) => calls.Add("press");
        button.ButtonReleased += (_, _) => calls.Add("release");
        ButtonPresenterEventArgs? clicked = null;
        button.ButtonClicked += (s, e) => { calls.Add("click"); clicked = e; Assert.Same(button, s); };
        stage.Step();
        stage.Tap(10, 20);
        Assert.Equal(["press", "release", "click"], calls);
        // The tap is given in UI units from the screen centre, while the event reports pixels.
        // With 960 pixels for 1280 units a unit is 0.75 pixel, so 10 units right of the centre at
        // 270 is 277.5.
        Assert.Equal(270f + 10f * 960f / 1280f, clicked!.MousePosition.X, 0.5f);
        Assert.Equal(0f, clicked.MousePosition.Z);
    }

    [Fact]
    public void ADisabledButtonRaisesNothingAndShowsItsDisabledColourUntilEnabled()
    {
        using var stage = new UIStage();
        var button = Button(stage);
        button.ShowWithoutTransition();
        var events = 0;
        button.ButtonClicked += (_, _) => events++;
        button.ButtonPressed += (_, _) => events++;
        button.ButtonReleased += (_, _) => events++;
        button.Disable();
        // The resting colour is compared below, so these steps give the sprite time to reach its
        // disabled colour before the tap and the check.
        stage.Step(20);
        stage.Tap(0, 0);
        Assert.Equal(0, events);
        Assert.False(button.IsEnabled);
        Assert.Equal(button.Button!.DisabledColor, button.GetComponent<UISprite>()!.Color);
        button.Enable();
        // No step comes between Enable and this check, so the normal colour has to be back as soon
        // as Enable returns.
        Assert.Equal(Color.White, button.GetComponent<UISprite>()!.Color);
        stage.Tap(0, 0);
        // One tap on the enabled button adds a press, a release and a click, which makes 3. The
        // earlier tap on the disabled button must have added none.
        Assert.Equal(3, events);
    }

    [Fact]
    public void WithoutAnEventTriggerOnlyClicksAreRaised()
    {
        using var stage = new UIStage();
        var button = Button(stage, trigger: false);
        button.ShowWithoutTransition();
        var calls = new List<string>();
        button.ButtonPressed += (_, _) => calls.Add("press");
        button.ButtonClicked += (_, _) => calls.Add("click");
        stage.Step();
        stage.Tap(0, 0);
        Assert.Equal(["click"], calls);
    }

    [Fact]
    public void TextAndSelectionChangeTheLabelAndTheRestingColour()
    {
        using var stage = new UIStage();
        var button = Button(stage);
        button.Text = "Go";
        Assert.Equal("Go", button.Text);
        button.IsSelected = true;
        // The selected colour is read after 30 steps rather than at once, so this pins where the
        // sprite settles and not how it gets there. Deselecting is checked in the same way and
        // must lead back to white.
        stage.Step(30);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), button.GetComponent<UISprite>()!.Color);
        button.IsSelected = false;
        stage.Step(30);
        Assert.Equal(Color.White, button.GetComponent<UISprite>()!.Color);
    }

    private static ButtonBadgeViewPresenter BadgeButton(UIStage stage) => stage.Build("Badge", (b, root) =>
    {
        var button = b.Button("Inventory", "button", 120, 120);
        var presenter = button.SceneObject.AddComponent<ButtonBadgeViewPresenter>();
        using (b.Under(button))
        {
            var badge = b.Sprite("Badge", "badge", 40, 40, x: 50, y: 50);
            presenter.Badget = badge.SceneObject.AddComponent<BaseViewPresenter>();
            // Badge and button both go without animation, so Show, SetNumber and SetText change
            // ViewState within the call and the badge tests need no steps.
            presenter.Badget.IsAnimated = false;
            using (b.Under(badge)) presenter.Label = b.Label("Count", "", 24, 40, 40);
        }
        presenter.IsAnimated = false;
        return presenter;
    });

    [Fact]
    public void ABadgeOnAHiddenButtonWaitsForTheButtonsShow()
    {
        using var stage = new UIStage();
        var button = BadgeButton(stage);
        // The number reaches the label while the button is still hidden, but the badge must not
        // show ahead of its button. Show on the button then brings it out, and a later 0 hides it
        // again.
        button.SetNumber(3);
        Assert.Equal("3", button.Label!.Text);
        Assert.Equal(EViewState.Hidden, button.Badget!.ViewState);
        button.Show();
        Assert.Equal(EViewState.Shown, button.Badget.ViewState);
        button.SetNumber(0);
        Assert.Equal(EViewState.Hidden, button.Badget.ViewState);
    }

    [Theory]
    [InlineData("", 0, EViewState.Hidden)]
    [InlineData(null, 0, EViewState.Hidden)]
    [InlineData("!", 1, EViewState.Shown)]
    public void ABadgeTextShowsItselfWithACountOfOneAndAnEmptyOneHides(string? text, int count, EViewState badge)
    {
        using var stage = new UIStage();
        var button = BadgeButton(stage);
        button.Show();
        // Starting from a shown badge with 5 makes the result meaningful: an empty or null text
        // must bring the count down to 0 and hide the badge, and "!" must replace 5 with 1 and
        // leave it shown.
        button.SetNumber(5);
        button.SetText(text);
        Assert.Equal(count, button.Number);
        Assert.Equal(badge, button.Badget!.ViewState);
    }

    [Fact]
    public void ATickingLabelCallsAtOnceThenEveryTickInGameTimeAndAZeroTickStopsIt()
    {
        using var stage = new UIStage();
        var label = stage.Build("Timer", (b, _) => b.Label("Time", "", 30, 200, 50).SceneObject.AddComponent<UpdatableLabelViewPresenter>());
        var ticks = 0;
        // The callback runs once inside StartUpdating, so ticks is already 1 before the stage
        // moves.
        label.StartUpdating(1f, l => l.Text = (++ticks).ToString());
        Assert.Equal(1, ticks);
        // 61 steps carry game time past the first one-second interval but not past a second one,
        // so exactly one more tick is due.
        stage.Step(61);
        Assert.Equal(2, ticks);
        Assert.Equal("2", label.Label!.Text);
        // The replacement callback would add 100, so ticks staying at 2 shows both that a zero
        // interval makes no immediate call and that the former one-second callback has stopped.
        label.StartUpdating(0f, _ => ticks += 100);
        stage.Step(120);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void ACountdownButtonShowsAndHidesItsLabelWithIt()
    {
        using var stage = new UIStage();
        var button = stage.Build("Countdown", (b, _) =>
        {
            var btn = b.Button("Gift", "button", 200, 100);
            var presenter = btn.SceneObject.AddComponent<CountdownButtonViewPresenter>();
            using (b.Under(btn)) presenter.CountDownLabel = b.Label("Time", "", 30, 200, 50).SceneObject.AddComponent<UpdatableLabelViewPresenter>();
            // With animation off on the button and on its label, the Show and Hide callbacks run
            // before those calls return, so the flags can be asserted without stepping.
            presenter.IsAnimated = presenter.CountDownLabel.IsAnimated = false;
            return presenter;
        });
        var shown = false;
        button.Show(() => shown = true);
        Assert.True(shown);
        Assert.Equal(EViewState.Shown, button.CountDownLabel!.ViewState);
        var hidden = false;
        button.Hide(() => hidden = true);
        Assert.True(hidden);
        Assert.Equal(EViewState.Hidden, button.CountDownLabel.ViewState);
    }
}
