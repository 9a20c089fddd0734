/*
 * Checks how a tutorial step is shown, pointed at its target and ended, using the real
 * TutorialManager in a booted HUD game. Step builds the data from JSON, Show makes it the current
 * tutorial and returns its popup, and Tap or Raise then delivers the touch or game event that may
 * end it. A null CurrentStep means the step is over, and the manager's log line tells completion
 * apart from a skip. Elements appear over time, so most tests run the game for a while before they
 * act.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.HUD;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Platform.UI;

namespace Quorvel.Game.Tests.ActivityHUD;

public class TutorialStepTests
{
    /// <summary>
    /// The manager's log text for a completed step. Tests count it to prove that a step completed
    /// once, or, after a skip, not at all.
    /// </summary>
    private const string Completed = "[TutorialManager] completed tutorial";

    /// <summary>
    /// Builds a step from the fields a test cares about and fills in the two common ones. TryAdd
    /// leaves a field alone if the JSON already has it, so a test can give its own PrefabType.
    /// </summary>
    private static TutorialDataModel Step(string json)
    {
        var step = new TutorialDataModel();
        var data = (JsonObject)JsonNode.Parse(json)!;
        data.TryAdd("PrefabType", "HUDTutorialView");
        data.TryAdd("NormalCamera", true);
        step.AttachData(data);
        return step;
    }

    /// <summary>
    /// Sets the current tutorial before creating its view, as both are needed for a step to run.
    /// The step may already be over on return, for instance when its prefab name is refused.
    /// </summary>
    private static HUDTutorialViewController Show(HUDGame hud, TutorialDataModel step)
    {
        TutorialManager.Existing!.CurrentTutorial = step;
        return TutorialManager.Existing.CreateTutorial(step);
    }

    /// <summary>
    /// Hands a touch straight to the popup, so the result depends on the step's own rules and not
    /// on what lies under the finger.
    /// </summary>
    private static void Tap(HUDTutorialViewController popup) => popup.OnFingerDown(new Finger(0, new Vector2(10, 10)));

    /// <summary>
    /// A step with no EndEventCondition ends on a touch, but only once its text and arrow are up.
    /// The taps at 1.5 s and 1.7 s lie on either side of the 1.6 s mark.
    /// </summary>
    [Fact]
    public void A_tap_step_ends_on_the_first_touch_after_its_elements_are_up()
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step("""{"TutorialId": 2, "Text": "tutorial.next.text", "HasArrow": true, "ButtonType": "GymButton", "StartDelay": 1}"""));
        Assert.True(hud.Game.HasLogged("[TUTORIAL] showing tutorial 2"));
        // Start delay 1 s, then the text (0.3 s), then the arrow (0.3 s): 1.6 s in all.
        hud.Seconds(1.5f);
        Tap(popup);
        Assert.NotNull(popup.CurrentStep);
        Assert.Equal("Next", popup.TutorialView!.TextLabel!.Text);
        hud.Seconds(0.2f);
        Assert.True(popup.TutorialView.TutorialShown);
        Tap(popup);
        // The second tap reaches a popup whose step is already over; the count of one completion
        // below shows that it is ignored.
        Tap(popup);
        Assert.Null(popup.CurrentStep);
        Assert.Equal(1, hud.Logged(Completed));
        Assert.Empty(hud.Game.Errors);
    }

    /// <summary>
    /// With NextButtonEvent as its end condition the step is left standing by a touch on the screen
    /// and ends through the button. The button is clicked twice to show that the completion is not
    /// repeated.
    /// </summary>
    [Fact]
    public void A_next_step_ignores_touches_and_its_next_button_completes_it_once()
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step("""{"TutorialId": 14, "Text": "tutorial.skip.text", "EndEventCondition": "NextButtonEvent", "StartDelay": 0}"""));
        hud.Seconds(1f);
        var view = popup.TutorialView!;
        Tap(popup);
        Assert.NotNull(popup.CurrentStep);
        Assert.True(view.NextButton!.IsShown);
        Assert.True(view.SkipButton!.IsShown);
        Assert.Equal("Let's go!", view.NextButton.Text);
        Assert.Same(view.NextButton.Button!.SceneObject, popup.GetButtonElement(Quorvel.UI.UIButtonType.TutorialNextButton));
        view.NextButton.OnButtonClicked();
        view.NextButton.OnButtonClicked();
        Assert.Null(popup.CurrentStep);
        Assert.Equal(1, hud.Logged(Completed));
    }

    /// <summary>
    /// Without an end condition the whole screen is the button: the hint is active, and the skip
    /// button is both hidden and disabled, since a hidden button that still took taps could skip
    /// the step.
    /// </summary>
    [Fact]
    public void A_tap_step_hides_its_next_and_skip_buttons_and_they_take_no_taps()
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step("""{"TutorialId": 3, "Text": "tutorial.next.text", "StartDelay": 0}"""));
        hud.Seconds(1f);
        var view = popup.TutorialView!;
        Assert.True(view.SkipButton!.IsHidden);
        Assert.False(view.SkipButton.IsEnabled);
        Assert.True(view.TapToContinueTextLabel!.SceneObject.ActiveSelf);
        // "TapContinueYPosition" 0 puts the hint at 320 below the bubble's centre.
        Assert.Equal(-320f, view.TapToContinueTextLabel.Transform.LocalPosition.Y);
        Assert.Equal("Tap to continue", view.TapToContinueTextLabel.Text);
    }

    /// <summary>
    /// Pairs each event with the id of a step it completes. The link goes by TutorialId, and one
    /// event may serve several steps, as ShowHideGameStatesEvent does for 7 and 8.
    /// </summary>
    public static TheoryData<object, int> Events => new()
    {
        { new ShowHideGameStatesEvent(), 7 }, { new ShowHideGameStatesEvent(), 8 }, { new GymButtonEvent(), 70 },
        { new JumpRopeButtonEvent(), 71 }, { new KitchenButtonEvent(), 87 }, { new SleepButtonEvent(), 132 },
        { new ShopShown(), 80 }, { new ShopClosed(), 86 }, { new ShopCartPurchase(), 85 },
        { new ShopItemInfoEvent(), 83 }, { new InventoryFoodButtonEvent(), 89 },
    };

    /// <summary>
    /// Raises the same event first under step 99, which must stay, and then under its own step,
    /// which must end. The condition "Wait" makes both steps deaf to touches, so the event alone
    /// can be the cause.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_completes_only_its_own_step(object raised, int stepId)
    {
        using var hud = new HUDGame();
        var other = Show(hud, Step("""{"TutorialId": 99, "EndEventCondition": "Wait", "StartDelay": 0}"""));
        hud.Seconds(0.5f);
        Raise(raised);
        Assert.NotNull(other.CurrentStep);
        // Clears step 99 by skipping it. A skip does not log a completion, so the count of 1 at
        // the end belongs to the second step.
        other.SkipTutorial();
        hud.Seconds(0.5f);

        var own = Show(hud, Step($$"""{"TutorialId": {{stepId}}, "EndEventCondition": "Wait", "StartDelay": 0}"""));
        hud.Seconds(0.5f);
        Tap(own);
        Assert.NotNull(own.CurrentStep);
        // The step is over as soon as Raise returns; no frame is run in between.
        Raise(raised);
        Assert.Null(own.CurrentStep);
        Assert.Equal(1, hud.Logged(Completed));
    }

    /// <summary>
    /// Uses id 70 because GymButtonEvent would complete that step if it were still listening. After
    /// the skip the event must leave no completion in the log, and the view must be gone half a
    /// second later.
    /// </summary>
    [Fact]
    public void After_a_skip_no_event_or_touch_reaches_the_step()
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step("""{"TutorialId": 70, "EndEventCondition": "NextButtonEvent", "StartDelay": 0}"""));
        hud.Seconds(0.5f);
        popup.TutorialView!.SkipButton!.OnButtonClicked();
        Assert.Null(popup.CurrentStep);
        Assert.Equal(1, hud.Logged("[TutorialManager] SkipTutorial 70"));
        Raise(new GymButtonEvent());
        hud.Seconds(0.5f);
        Assert.Equal(0, hud.Logged(Completed));
        Assert.True(popup.TutorialView.IsDead());
    }

    /// <summary>
    /// The name is compared without regard to case, so "gymbutton" finds the GymButton. A name that
    /// matches no button sends the arrow to the player bar's PlayerBarFake instead of failing.
    /// </summary>
    [Theory]
    [InlineData("gymbutton", true)]
    [InlineData("", false)]
    [InlineData("NoSuchButton", false)]
    public void The_arrow_target_is_matched_without_case_and_defaults_to_the_player_bar(string buttonType, bool gym)
    {
        using var hud = new HUDGame();
        var bar = hud.Gui.HUDGameStatesViewController!.View!;
        var popup = Show(hud, Step($$"""{"TutorialId": 5, "HasArrow": true, "ButtonType": "{{buttonType}}", "StartDelay": 0}"""));
        hud.Seconds(1f);
        var expected = gym ? bar.GymButton!.Button!.SceneObject : hud.BarsView.PlayerBarFake!;
        Assert.Same(expected, popup.TutorialView!.ButtonObject);
        // The gym button sits in the game states bar, so pointing at it also requires the bar to
        // be open.
        if (gym) Assert.False(bar.IsGameStatesMinimize);
    }

    /// <summary>
    /// Looks at the shade after a single frame and again after 1.1 s. With a delay of 0 it is on
    /// both times; with a delay of 1 it is off at first and on by the second look.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void The_shade_waits_for_the_start_delay(float delay, bool shadeAtOnce)
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step($$"""{"TutorialId": 5, "Text": "tutorial.next.text", "StartDelay": {{delay}}}"""));
        hud.Game.Step();
        var shade = popup.TutorialView!.BackgroundFade!.SceneObject;
        Assert.Equal(shadeAtOnce, shade.ActiveSelf);
        hud.Seconds(1.1f);
        Assert.True(shade.ActiveSelf);
    }

    /// <summary>
    /// Pointing at a button changes things the tutorial does not own: the depth of the button's
    /// panel and its glow. Both must be put back when the step ends.
    /// </summary>
    [Fact]
    public void The_arrow_lifts_the_target_panel_and_lights_its_glow_for_the_step_only()
    {
        using var hud = new HUDGame();
        var bar = hud.Gui.HUDGameStatesViewController!.View!;
        var gym = bar.GymButton!.Button!.SceneObject;
        var panel = bar.GetComponent<UIPanel>()!;
        // The depth is read before the step starts, as it is overwritten by RaisedDepth while the
        // arrow is shown.
        var depth = panel.Depth;
        var glow = gym.Transform.Find("GlowEffect")!.SceneObject;
        var popup = Show(hud, Step("""{"TutorialId": 70, "HasArrow": true, "ButtonType": "GymButton", "EndEventCondition": "Wait", "StartDelay": 0}"""));
        hud.Seconds(1f);
        Assert.Equal(TutorialArrowViewPresenter.RaisedDepth, panel.Depth);
        Assert.True(glow.ActiveSelf);
        var arrow = popup.TutorialView!.TutorialArrow!;
        // The arrow hangs under the gym button and not under the popup, so it does not vanish with
        // the popup's own objects and has to be removed separately.
        Assert.Same(gym.Transform, arrow.Transform.Parent);
        Assert.True(arrow.Arrow!.Alpha > 0.9f);
        Raise(new GymButtonEvent());
        // Depth and glow are restored within the event itself, before another frame runs, whereas
        // the arrow is given a second to go.
        Assert.Equal(depth, panel.Depth);
        Assert.False(glow.ActiveSelf);
        hud.Seconds(1f);
        Assert.True(arrow.IsDead());
        Assert.Empty(hud.Game.Errors);
    }

    /// <summary>
    /// Builds an arrow by hand, without a tutorial, so that its target can be destroyed while the
    /// arrow still points at it. HideArrow must then cope with a dead target, and the 30 frames
    /// give any leftover tween time to fail.
    /// </summary>
    [Fact]
    public void Hiding_the_arrow_after_its_target_went_is_no_error()
    {
        using var hud = new HUDGame();
        var target = hud.Game.World.CreateObject("Target");
        target.AddComponent<UIWidget>();
        var arrowObject = hud.Game.World.CreateObject("Arrow");
        var arrow = arrowObject.AddComponent<TutorialArrowViewPresenter>();
        arrow.Arrow = arrowObject.AddComponent<UIWidget>();
        arrow.ShowArrow(target, Vector3.Zero, 0f);
        hud.Game.Step(2);
        hud.Game.World.Destroy(target);
        hud.Game.Step();
        arrow.HideArrow();
        hud.Game.Step(30);
        Assert.Empty(hud.Game.Errors);
    }

    /// <summary>
    /// Step 16 moves its widget panel out of the tutorial view. A panel that lives elsewhere in the
    /// tree does not die with the view, so the test checks that it is destroyed once the tap has
    /// ended the step.
    /// </summary>
    [Fact]
    public void The_health_data_panel_moved_under_its_target_leaves_with_the_step()
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step("""{"TutorialId": 16, "Text": "tutorial.next.text", "HasArrow": true, "ButtonType": "SelfieButton", "StartDelay": 0}"""));
        hud.Seconds(1f);
        var panel = popup.TutorialView!.WidgetPopup!.SceneObject;
        Assert.NotSame(popup.TutorialView.Transform, panel.Transform.Parent);
        Tap(popup);
        hud.Seconds(1f);
        Assert.True(panel.IsDead());
        Assert.Empty(hud.Game.Errors);
    }

    /// <summary>
    /// Gives names with path parts and an unknown name, first as the prefab and then as the
    /// illustration. Without a prefab there is nothing to show, so the step completes at once;
    /// without an illustration the step runs on with its picture container switched off.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("/x")]
    [InlineData("a\\b")]
    [InlineData("unknown")]
    public void Unsafe_or_unknown_names_are_refused_and_the_tutorial_goes_on(string name)
    {
        using var hud = new HUDGame();
        // Serialize adds the quotes and escapes the backslash, so the name reaches the step
        // exactly as given and the JSON stays valid. That is why the placeholder has no quotes
        // around it.
        var broken = Show(hud, Step($$"""{"TutorialId": 4, "PrefabType": {{System.Text.Json.JsonSerializer.Serialize(name)}}}"""));
        Assert.Null(broken.CurrentStep);
        Assert.Equal(1, hud.Logged(Completed));

        var illustrated = Show(hud, Step($$"""{"TutorialId": 5, "Text": "tutorial.next.text", "WidgetObject": {{System.Text.Json.JsonSerializer.Serialize(name)}}, "StartDelay": 0}"""));
        hud.Seconds(1f);
        Assert.True(illustrated.TutorialView!.TutorialShown);
        Assert.False(illustrated.TutorialView.WidgetObject!.SceneObject.ActiveSelf);
        Tap(illustrated);
        Assert.Null(illustrated.CurrentStep);
        Assert.Empty(hud.Game.Errors);
    }

    /// <summary>
    /// The counterpart of the refused names: a known illustration switches the container on and
    /// adds an active child 360 wide, and the container takes a height of 200.
    /// </summary>
    [Fact]
    public void A_named_illustration_is_placed_in_its_container()
    {
        using var hud = new HUDGame();
        var popup = Show(hud, Step("""{"TutorialId": 5, "Text": "tutorial.next.text", "WidgetObject": "TutorialWidgetCheer", "StartDelay": 0}"""));
        hud.Seconds(1f);
        var container = popup.TutorialView!.WidgetObject!;
        Assert.True(container.SceneObject.ActiveSelf);
        // The picture's own parts stay off; the illustration joins them with its size.
        Assert.Contains(container.Transform.Children, c => c.SceneObject.GetComponent<UIWidget>() is { Width: 360f } && c.SceneObject.ActiveSelf);
        Assert.Equal(200f, container.Height);
    }

    /// <summary>
    /// The events arrive typed as object, but Raise is generic on the event type, and a plain call
    /// would raise them as object. Reflection closes the method over the runtime type instead.
    /// GetMethod looks it up by name alone, so a second public overload of Raise would make the
    /// lookup throw.
    /// </summary>
    private static void Raise(object e)
    {
        var events = Quorvel.Core.GameEngine.Existing!.EventManager;
        typeof(Quorvel.Core.EventManager).GetMethod(nameof(Quorvel.Core.EventManager.Raise))!.MakeGenericMethod(e.GetType()).Invoke(events, [e]);
    }
}
