/*
 * Drives the UI event system, buttons and finger gestures with simulated touches and checks which
 * callbacks fire and in what order. UIScene supplies the world, a Builder for widgets, and Tap and
 * Drag in scene units, while its Screen method converts a point for calls that take screen
 * positions. Handlers append to lists or counters that are not reset between taps, so later
 * assertions include the earlier hits.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class EventTests
{
    [Fact]
    public void A_tap_gives_press_release_click_in_order_and_a_second_tap_a_double_click()
    {
        using var scene = new UIScene();
        var trigger = scene.Builder.Trigger("t", 200, 100);
        var calls = new List<string>();
        trigger.Pressed += () => calls.Add("press");
        trigger.Released += () => calls.Add("release");
        trigger.Clicked += () => calls.Add("click");
        trigger.DoubleClicked += () => calls.Add("double");
        scene.Step();
        scene.Tap(0, 0);
        scene.Tap(10, 0);
        // The second tap lands 10 units away and still counts as a double click, which is raised
        // after that tap's own click.
        Assert.Equal(["press", "release", "click", "press", "release", "click", "double"], calls);
    }

    [Fact]
    public void Only_the_topmost_widget_takes_the_touch()
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var low = b.Panel("low", 1);
        var high = b.Panel("high", 5);
        UIEventTrigger under, overPanel, sameDepthTop;
        // The high widget depth of 50 must not help: the depth of the panel is compared first, and
        // this panel has 1 against 5.
        using (b.Under(low)) under = b.Trigger("under", 300, 300, depth: 50);
        using (b.Under(high)) overPanel = b.Trigger("over", 300, 300, depth: 0);
        // At x = 400 and 100 wide it spans 350 to 450, so a tap at 0 misses it although its panel
        // is on top.
        using (b.Under(high)) sameDepthTop = b.Trigger("elsewhere", 100, 100, x: 400, depth: 0);
        var hits = new List<string>();
        under.Clicked += () => hits.Add("under");
        overPanel.Clicked += () => hits.Add("over");
        sameDepthTop.Clicked += () => hits.Add("elsewhere");
        scene.Step();
        scene.Tap(0, 0);
        Assert.Equal(["over"], hits);
        // Now 0 against 1, so the order of the panels flips and the second tap adds only the
        // widget of the low panel.
        high.Depth = 0;
        scene.Tap(0, 0);
        Assert.Equal(["over", "under"], hits);
        Assert.Equal("under", UIEventSystem.Of(scene.World).HitTest(scene.Screen(0, 0))!.Name);
    }

    [Fact]
    public void Hit_tests_respect_layers_and_clipping()
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var list = b.ScrollView("list", 200, 200, UIScrollMovement.Vertical, 3);
        UIEventTrigger row;
        // The row is 600 tall in a list 200 tall, so it reaches far beyond the visible part from
        // -100 to 100.
        using (b.Under(list)) row = b.Trigger("row", 200, 600);
        scene.Step();
        var events = UIEventSystem.Of(scene.World);
        Assert.NotNull(events.HitTest(scene.Screen(0, 90)));
        // y = 150 lies within the row, whose half height is 300, but outside the list's clip area,
        // whereas 90 above is inside both.
        Assert.Null(events.HitTest(scene.Screen(0, 150)));
        Assert.True(events.IsOverUI(scene.Screen(0, 0), Layers.GetMask("HUD")));
        // The same point is over UI for one layer mask and not for the other, so the mask does
        // filter the hits.
        Assert.False(events.IsOverUI(scene.Screen(0, 0), Layers.GetMask("TopHUD")));
        Assert.True(TouchGestures.IsOverUI(scene.World, scene.Screen(0, 0)));
    }

    [Fact]
    public void A_disabled_button_shows_its_colour_holds_the_touch_and_raises_nothing()
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var behind = b.Trigger("behind", 400, 400, depth: 0);
        var button = b.Button("ok", "button", 200, 100, "OK", depth: 5);
        var clicks = 0;
        var behindClicks = 0;
        button.Clicked += (_, pos) => { clicks++; Assert.True(pos.X > 0); };
        behind.Clicked += () => behindClicks++;
        scene.Step();
        scene.Tap(0, 0);
        Assert.Equal(1, clicks);
        button.IsEnabled = false;
        // The colour is compared exactly below, so any fade has to be over within these 30 frames.
        scene.Step(30);
        Assert.Equal(UIButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, button.Target!.Color);
        scene.Tap(0, 0);
        Assert.Equal(1, clicks);
        // The larger trigger lies below the button at the tapped point. Its count stays at zero
        // because a disabled button still takes the touch instead of letting it through.
        Assert.Equal(0, behindClicks);
        button.IsEnabled = true;
        scene.Step(30);
        Assert.Equal(button.DefaultColor, button.Target!.Color);
    }

    [Fact]
    public void Drags_report_start_moves_and_end_and_suppress_the_click()
    {
        using var scene = new UIScene();
        var trigger = scene.Builder.Trigger("t", 400, 400);
        var target = scene.Builder.Trigger("target", 100, 100, x: 300);
        var calls = new List<string>();
        trigger.Pressed += () => calls.Add("press");
        trigger.DragStarted += () => calls.Add("start");
        trigger.DragEnded += () => calls.Add("end");
        trigger.Released += () => calls.Add("release");
        trigger.Clicked += () => calls.Add("click");
        var over = 0;
        target.DraggedOver += _ => over++;
        scene.Step();
        // The drag begins on the first widget and stops at x = 300, beyond its edge at 200 and in
        // the middle of the target, which spans 250 to 350.
        scene.Drag(0, 0, 300, 0, 6);
        // The drag ends before the release is raised, and no click follows.
        Assert.Equal(["press", "start", "end", "release"], calls);
        Assert.True(over > 0);
    }

    [Fact]
    public void Finger_gestures_report_finger_down_and_taps()
    {
        using var scene = new UIScene();
        var gestures = TouchGestures.Of(scene.World);
        var downs = new List<Finger>();
        var taps = 0;
        gestures.FingerDown += downs.Add;
        gestures.Tap += _ => taps++;
        scene.Tap(100, 100);
        // Checked before the drag below, which puts a finger down as well.
        Assert.Single(downs);
        Assert.Equal(0, downs[0].Index);
        Assert.Equal(scene.Screen(100, 100).X, downs[0].Position.X, 1);
        Assert.Equal(1, taps);
        scene.Drag(0, 0, 200, 0, 10);
        // A movement of 200 units is too far to be a tap, so the count stays at one.
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_tap_on_a_button_that_closes_its_view_still_counts_as_over_the_ui()
    {
        using var scene = new UIScene();
        var popup = scene.Builder.Panel("popup", 3);
        UIButton close;
        using (scene.Builder.Under(popup)) close = scene.Builder.Button("close", "ic-button_red", 200, 100);
        // The click hides the very panel under the finger, so a test against the widgets still
        // active afterwards would find nothing there.
        close.Clicked += (_, _) => popup.SceneObject.SetActive(false);
        var gestures = TouchGestures.Of(scene.World);
        var tapsOnScene = 0;
        gestures.Tap += f => { if (!gestures.IsFingerOverUI(f.Position)) tapsOnScene++; };
        scene.Step();
        scene.Tap(0, 0);
        Assert.False(popup.SceneObject.ActiveSelf);
        // The tap that closed the popup must not also reach the scene behind it.
        Assert.Equal(0, tapsOnScene);
        // With the popup gone the same spot is bare, so this tap counts. It also proves that the
        // handler above can count at all.
        scene.Tap(0, 0);
        Assert.Equal(1, tapsOnScene);
    }
}
