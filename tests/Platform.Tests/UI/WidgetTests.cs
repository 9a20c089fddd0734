/*
 * Checks widgets, hit testing and scrolling without opening a window. Each test makes its own
 * UIScene, builds widgets through its Builder, and drives time and touch by Step, PointerTo, Tap
 * and Drag. A step is one sixtieth of a second, so durations translate into frame counts, and a
 * pointer change takes effect in the step that follows it. Tests of pure layout call
 * UpdateGeometry or Reposition directly and need no step.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void Camera_projections_round_trip_and_the_root_reports_its_size_in_units()
    {
        using var scene = new UIScene(540, 960);
        var cam = scene.Hud.GetComponent<UICamera>()!;
        // 540 pixels show 720 units and 960 show 1280, both at 0.75 pixels per unit. The origin is
        // the screen's centre, so the edges lie at 360 and 640 units and pixel 0, 0 is the lower
        // left corner.
        Assert.Equal(0.75f, scene.Root.PixelsPerUnit, 4);
        Assert.Equal(720, scene.Root.UIScreenWidth);
        Assert.Equal(1280, scene.Root.UIScreenHeight);
        Assert.Equal(new Vector2(270, 480), cam.WorldToScreen(Vector3.Zero));
        var world = cam.ViewportToWorld(new Vector3(1f, 1f, 0f));
        Assert.Equal(new Vector3(360, 640, 0), world);
        Assert.Equal(new Vector3(1f, 1f, 0f), cam.WorldToViewport(world));
        Assert.Equal(new Vector3(-360, -640, 0), cam.ScreenToWorld(Vector2.Zero));
    }

    /// <summary>
    /// The last value is the edge the text must touch. A label 400 wide spans -200 to 200 around a
    /// central pivot and 0 to 400 from a left one; Automatic takes its side from the pivot.
    /// </summary>
    [Theory]
    [InlineData(UITextAlignment.Left, UIPivot.Center, -200f)]
    [InlineData(UITextAlignment.Automatic, UIPivot.Left, 0f)]
    [InlineData(UITextAlignment.Right, UIPivot.Center, 200f)]
    public void Alignment_places_lines_against_the_edges(UITextAlignment alignment, UIPivot pivot, float edge)
    {
        using var scene = new UIScene();
        var label = scene.Builder.Label("l", "Hola", 40, 400, 60, pivot: pivot);
        label.Alignment = alignment;
        label.UpdateGeometry();
        var (min, max) = label.LocalRect;
        var first = label.Glyphs[0].X;
        // Glyph positions start at the left, so for right alignment the printed width is added to
        // reach the line's end.
        if (alignment == UITextAlignment.Right) Assert.Equal(max.X, first + label.PrintedSize.X, 1);
        else Assert.Equal(min.X, first, 1);
        Assert.Equal(edge, alignment == UITextAlignment.Right ? max.X : min.X, 1);
    }

    [Fact]
    public void Button_states_change_colour_over_time_and_swap_sprites()
    {
        using var scene = new UIScene();
        var button = scene.Builder.Button("b", "ic-button_yellow", 200, 100, "Ir");
        // A fade of 0.2 seconds lasts 12 frames. One step after the press the colour is still on
        // its way, though the sprite has already changed; 20 steps are enough to finish.
        button.Duration = 0.2f;
        button.PressedSprite = "ic-button_orange";
        button.NormalSprite = "ic-button_yellow";
        var sprite = (UISprite)button.Target!;
        scene.Step();
        scene.PointerTo(0, 0, true);
        scene.Step();
        Assert.Equal(UIButtonState.Pressed, button.State);
        Assert.Equal("ic-button_orange", sprite.SpriteName);
        Assert.NotEqual(button.PressedColor, sprite.Color);
        scene.Step(20);
        Assert.Equal(button.PressedColor, sprite.Color);
        scene.PointerTo(0, 0, false);
        scene.Step(20);
        Assert.Equal(UIButtonState.Normal, button.State);
        Assert.Equal("ic-button_yellow", sprite.SpriteName);
        Assert.Equal(button.DefaultColor, sprite.Color);
    }

    [Fact]
    public void A_button_with_only_a_pressed_sprite_returns_to_its_own_sprite()
    {
        using var scene = new UIScene();
        var button = scene.Builder.Button("b", "ic-button_yellow", 200, 100, "Ir");
        // NormalSprite is left unset, so the button itself has to remember the sprite it was built
        // with.
        button.PressedSprite = "ic-button_orange";
        button.DisabledSprite = "ic-button_gray";
        var sprite = (UISprite)button.Target!;
        scene.Step();
        scene.PointerTo(0, 0, true);
        scene.Step();
        Assert.Equal("ic-button_orange", sprite.SpriteName);
        scene.PointerTo(0, 0, false);
        scene.Step();
        Assert.Equal("ic-button_yellow", sprite.SpriteName);
        // No step follows these changes: switching IsEnabled must swap the sprite at once.
        button.IsEnabled = false;
        Assert.Equal("ic-button_gray", sprite.SpriteName);
        button.IsEnabled = true;
        Assert.Equal("ic-button_yellow", sprite.SpriteName);
    }

    [Fact]
    public void Switched_off_hit_areas_and_inactive_objects_take_no_touch_and_the_touch_falls_through()
    {
        using var scene = new UIScene();
        // Both areas cover the same square, so depth alone decides, and the upper one wins
        // whenever it can be hit.
        var below = scene.Builder.Trigger("below", 300, 300, depth: 0);
        var above = scene.Builder.Trigger("above", 300, 300, depth: 9);
        var hits = new List<string>();
        below.Clicked += () => hits.Add("below");
        above.Clicked += () => hits.Add("above");
        scene.Step();
        above.GetComponent<UICollider>()!.Enabled = false;
        scene.Tap(0, 0);
        above.GetComponent<UICollider>()!.Enabled = true;
        above.SceneObject.SetActive(false);
        scene.Tap(0, 0);
        above.SceneObject.SetActive(true);
        scene.Tap(0, 0);
        // One entry per tap, in order: collider off, object inactive, then both restored. The last
        // shows that the upper area takes touches again and blocks the lower one.
        Assert.Equal(["below", "below", "above"], hits);
    }

    [Fact]
    public void A_handler_that_destroys_its_object_ends_the_touch_quietly()
    {
        using var scene = new UIScene();
        var trigger = scene.Builder.Trigger("t", 300, 300);
        var released = 0;
        // The object disappears while its own press is being handled, so the release that Tap
        // sends a frame later finds no target.
        trigger.Pressed += () => scene.World.DestroyImmediate(trigger.SceneObject);
        trigger.Released += () => released++;
        scene.Step();
        scene.Tap(0, 0);
        scene.Step();
        Assert.Equal(0, released);
        Assert.True(trigger.IsDestroyed);
    }

    [Fact]
    public void Grid_wraps_after_the_line_length_and_skips_inactive_children()
    {
        using var scene = new UIScene();
        var grid = scene.Builder.Grid("g", 100, 50, maxPerLine: 2);
        using (scene.Builder.Under(grid))
            for (var i = 0; i < 5; i++) scene.Builder.Widget("c" + i, 10, 10);
        // Inactive children use up no cell. Children 0, 2, 3 and 4 fill cells 0 to 3, so with two
        // per line child 2 moves up to x = 100 and child 3 opens the second line at y = -50.
        grid.Transform.GetChild(1).SceneObject.SetActive(false);
        grid.Reposition();
        Vector3 P(int i) => grid.Transform.GetChild(i).LocalPosition;
        Assert.Equal(new Vector3(0, 0, 0), P(0));
        Assert.Equal(new Vector3(100, 0, 0), P(2));
        Assert.Equal(new Vector3(0, -50, 0), P(3));
        Assert.Equal(new Vector3(100, -50, 0), P(4));
    }

    [Fact]
    public void Texture_widgets_fill_and_size_to_their_picture()
    {
        using var scene = new UIScene();
        var t = scene.Builder.Node("t").AddComponent<UITexture>();
        t.UpdateGeometry();
        // Without a picture there is nothing to draw, and building the geometry must not fail.
        Assert.Equal(0, t.Geometry.QuadCount);
        t.MainTexture = new Texture(64, 32);
        t.MakePixelPerfect();
        Assert.Equal(new Vector2(64, 32), t.Size);
        t.Filled = true;
        t.FillAmount = 0.5f;
        t.UpdateGeometry();
        // Half of 64 * 32 is an area of 1024, whichever direction the fill takes.
        Assert.Equal(64 * 32 * 0.5f, t.Geometry.Area(), 1);
    }

    // A vertical list of one long draggable item, scrolled to its start.
    private static UIScrollView LongList(UIScene scene)
    {
        var b = scene.Builder;
        var view = b.ScrollView("v", 300, 300, UIScrollMovement.Vertical, 1);
        // The item is 3000 tall around y = -1350, so its top is at 150, level with the top of the
        // 300 unit view, and the rest hangs below. It carries the collider and the drag component
        // that let a touch move the list.
        using (b.Under(view)) b.Sprite("long", "panel", 300, 3000, y: -1350).SceneObject.AddComponent<UICollider>().SceneObject.AddComponent<UIDragScrollView>();
        scene.Step();
        view.ResetPosition();
        return view;
    }

    [Fact]
    public void A_released_drag_keeps_its_momentum_for_a_while()
    {
        using var scene = new UIScene();
        var view = LongList(scene);
        // Moves 60 units a frame and releases in the frame after the last move, so the list is
        // still fast when let go.
        scene.Drag(0, 0, 0, 300, 5);
        var released = view.Transform.LocalPosition.Y;
        Assert.True(view.IsMoving);
        scene.Step(10);
        Assert.True(view.Transform.LocalPosition.Y > released + 10f);
        // Five seconds are allowed for the motion to die out.
        scene.Step(300);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void A_drag_held_still_before_the_release_keeps_no_momentum()
    {
        using var scene = new UIScene();
        var view = LongList(scene);
        // Same speed as the momentum test, but written out because Drag would release straight
        // after the last move.
        for (var i = 0; i <= 5; i++)
        {
            scene.PointerTo(0, i * 60, true);
            scene.Step();
        }
        scene.Step(30);
        var held = view.Transform.LocalPosition.Y;
        scene.PointerTo(0, 300, false);
        scene.Step(60);
        // Compares to the nearest whole unit, so a tiny settling movement is accepted.
        Assert.Equal(held, view.Transform.LocalPosition.Y, 0);
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_in_its_resting_colour()
    {
        using var scene = new UIScene();
        var button = scene.Builder.Button("b", "ic-button_yellow", 200, 100, "Ir");
        button.Duration = 0.2f;
        var sprite = (UISprite)button.Target!;
        scene.Step();
        scene.PointerTo(0, 0, true);
        // Five of the fade's 12 frames, so the button is hidden with its colour between two
        // states.
        scene.Step(5);
        Assert.Equal(UIButtonState.Pressed, button.State);
        button.SceneObject.SetActive(false);
        // The finger lifts while the button is inactive, so the button cannot rely on a release to
        // leave the pressed state.
        scene.PointerTo(0, 0, false);
        scene.Step(3);
        button.SceneObject.SetActive(true);
        // Checked without a step in between: coming back must restore state and colour
        // immediately, not by a fade.
        Assert.Equal(UIButtonState.Normal, button.State);
        Assert.Equal(button.DefaultColor, sprite.Color);
        // The reset on return must respect a disabled button and not bring it back as Normal.
        button.IsEnabled = false;
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.Equal(UIButtonState.Disabled, button.State);
        scene.Step(20);
        Assert.Equal(button.DisabledColor, sprite.Color);
    }

    [Fact]
    public void What_is_not_drawn_takes_no_touch()
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var below = b.Trigger("below", 300, 300, depth: 0);
        var front = b.Panel("front", 5);
        UIEventTrigger above;
        // The upper trigger belongs to the front panel, so hiding or switching off that panel has
        // to affect a child that is itself untouched.
        using (b.Under(front)) above = b.Trigger("above", 300, 300, depth: 9);
        var hits = new List<string>();
        below.Clicked += () => hits.Add("below");
        above.Clicked += () => hits.Add("above");
        scene.Step();
        // A view made hidden (alpha 0) and a switched-off panel both leave the touch to what is drawn below.
        front.Alpha = 0f;
        scene.Tap(0, 0);
        front.Alpha = 1f;
        front.Enabled = false;
        scene.Tap(0, 0);
        front.Enabled = true;
        // With the panel restored the upper trigger must win again, which shows that the earlier
        // misses came from the panel.
        scene.Tap(0, 0);
        Assert.Equal(["below", "below", "above"], hits);
    }
}
