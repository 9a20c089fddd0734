/*
 * Checks where widgets end up and what is drawn: anchors, inherited alpha, template placement,
 * panel order, clipping and switching the root off. Anchors are recomputed either by UpdateAnchors
 * or by stepping the scene after ScreenSize changes. Drawing is checked without a renderer, by
 * letting a UIDrawList collect from the Hud's camera and reading its batches.
 */
using System.Numerics;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void Anchors_follow_the_screen_after_a_resize()
    {
        // A 540 by 960 screen measures 720 by 1280 in UI units, a factor of 4/3, with the origin
        // at the centre.
        using var scene = new UIScene(540, 960);
        var bar = scene.Builder.Sprite("bar", "panel", 100, 80);
        // A null target means the screen. The second value is a share of its size and the third an
        // offset in UI units, so this edge lies 10 right of the screen's left side.
        bar.LeftAnchor.Set(null, 0f, 10f);
        bar.RightAnchor.Set(null, 1f, -10f);
        bar.TopAnchor.Set(null, 1f, -20f);
        bar.UpdateAnchors();
        Assert.Equal(720f - 20f, bar.Width, 2);
        // The top edge lies 20 below the screen's top at 640, and the centre half the height of 80
        // lower: 640 - 20 - 40 = 580. With only the top anchored, the height stays as it was.
        Assert.Equal(640f - 20f - 40f, bar.Transform.LocalPosition.Y, 2);
        Assert.Equal(80f, bar.Height);
        scene.Input.ScreenSize = (1280, 960);
        scene.Step(2);
        // At the same pixel height the UI height stays 1280, so the width becomes 1280 * 4/3 =
        // 1706.67. Equal margins keep the bar centred.
        Assert.Equal(1706.6666f - 20f, bar.Width, 1);
        Assert.Equal(0f, bar.Transform.LocalPosition.X, 2);
    }

    // Only an anchored rectangle takes a frame step; one anchored later, or freed, follows the screen or stops.
    [Fact]
    public void Only_anchored_rectangles_take_a_frame_step_and_follow_the_screen()
    {
        using var scene = new UIScene(540, 960);
        var free = scene.Builder.Sprite("free", "panel", 100, 80);
        var bar = scene.Builder.Sprite("bar", "panel", 100, 80);
        scene.Step(1);
        Assert.False(free.WantsUpdate);
        Assert.False(bar.WantsUpdate);

        bar.LeftAnchor.Set(null, 0f, 10f);
        bar.RightAnchor.Set(null, 1f, -10f);
        // Setting an anchor is enough to ask for frame steps, even after the widget has already
        // been through a frame.
        Assert.True(bar.WantsUpdate);
        scene.Input.ScreenSize = (1280, 960);
        scene.Step(2);
        Assert.Equal(1706.6666f - 20f, bar.Width, 1);
        Assert.Equal(100f, free.Width);

        // One remaining anchor still needs the frame step. It ends only when the last is freed,
        // here through IsSet instead of Clear.
        bar.LeftAnchor.Clear();
        Assert.True(bar.WantsUpdate);
        bar.RightAnchor.IsSet = false;
        Assert.False(bar.WantsUpdate);
        scene.Input.ScreenSize = (540, 960);
        scene.Step(2);
        // The screen is narrow again, but the freed bar keeps the width it had on the wide one.
        Assert.Equal(1706.6666f - 20f, bar.Width, 1);
    }

    [Fact]
    public void Anchors_to_a_widget_and_alpha_multiplies_down()
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var box = b.Sprite("box", "panel", 400, 300, x: 100);
        UISprite inner;
        using (b.Under(box)) inner = b.Sprite("inner", "white", 10, 10);
        // A margin of 20 on each side leaves 400 - 40 = 360 by 300 - 40 = 260. The local position
        // is zero because both centres coincide, although the box itself is at x = 100.
        UIBuilder.Fill(inner, box, 20, 20, 20, 20);
        Assert.Equal(360f, inner.Width, 2);
        Assert.Equal(260f, inner.Height, 2);
        Assert.Equal(Vector3.Zero, inner.Transform.LocalPosition);
        box.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        // Alpha multiplies down the parents: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, inner.FinalAlpha, 4);
    }

    [Fact]
    public void Add_child_resets_placement_and_takes_the_parent_layer()
    {
        using var scene = new UIScene();
        // The template sets an offset, a scale and a child layer that AddChild has to override, so
        // a pass cannot come from default values.
        var template = new Platform.Engine.Template("Row", root =>
        {
            root.Transform.LocalPosition = new Vector3(5, 5, 5);
            root.Transform.LocalScale = new Vector3(3);
            root.CreateChild("child").Layer = 0;
        });
        var row = UITools.AddChild(scene.Hud, template)!;
        Assert.Equal(Vector3.Zero, row.Transform.LocalPosition);
        Assert.Equal(Vector3.One, row.Transform.LocalScale);
        // The layer must reach the children of the new object, not only its root.
        Assert.Equal(scene.Hud.Layer, row.Transform.GetChild(0).SceneObject.Layer);
        // A null parent gives null and does not throw.
        Assert.Null(UITools.AddChild(null, template));
    }

    [Fact]
    public void Draw_list_orders_panels_then_widgets_by_depth_and_multiplies_alpha()
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var back = b.Panel("back", 2);
        var front = b.Panel("front", 9);
        UISprite a, c, d;
        using (b.Under(front)) a = b.Sprite("a", "white", 10, 10, depth: 1);
        using (b.Under(back)) { c = b.Sprite("c", "white", 10, 10, depth: 7); d = b.Sprite("d", "white", 10, 10, depth: 3); }
        front.Alpha = 0.5f;
        var list = new UIDrawList();
        list.Collect(scene.Hud.GetComponent<UICamera>()!);
        var order = list.Batches.SelectMany(x => x.Widgets).Select(w => w.Widget.Name).ToArray();
        // Panel depth comes before widget depth: a has the lowest depth of the three but is drawn
        // last, because its panel is at 9 and the other at 2. Within the back panel, 3 comes
        // before 7.
        Assert.Equal(["d", "c", "a"], order);
        Assert.Equal(0.5f, list.Batches.SelectMany(x => x.Widgets).Single(w => w.Widget == a).Alpha);
        // Switching the panel off must drop d as well, which is still enabled itself.
        back.Enabled = false;
        c.Enabled = false;
        // The same list is collected again, so the earlier batches must be replaced and not added
        // to.
        list.Collect(scene.Hud.GetComponent<UICamera>()!);
        Assert.Equal(["a"], list.Batches.SelectMany(x => x.Widgets).Select(w => w.Widget.Name));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_nested_panel_is_cut_to_its_parents_clip_unless_it_ignores_it(bool ignore, bool clipped)
    {
        using var scene = new UIScene();
        var b = scene.Builder;
        var list = b.Panel("scroll", 2);
        list.Clipping = UIClipping.Clip;
        list.ClipSize = new Vector2(100f, 100f);
        UIPanel pointer;
        using (b.Under(list))
        {
            pointer = b.Panel("pointer", 5);
            pointer.IgnoreParentClipping = ignore;
            using (b.Under(pointer)) b.Sprite("arrow", "white", 10, 10, null, 0, 200);
        }
        var draw = new UIDrawList();
        draw.Collect(scene.Hud.GetComponent<UICamera>()!);
        // The pointer panel sets no clipping of its own, so a clipped batch can only come from the
        // parent.
        Assert.Equal(clipped, draw.Batches.Single(x => x.Panel == pointer).Clipped);
        Assert.True(draw.Batches.Single(x => x.Panel == list).Clipped);
    }

    [Fact]
    public void Switching_the_ui_root_off_hides_and_disarms_every_view()
    {
        using var scene = new UIScene();
        var trigger = scene.Builder.Trigger("t", 200, 200);
        scene.Builder.Sprite("s", "panel", 100, 100);
        scene.Step();
        var camera = scene.Hud.GetComponent<UICamera>()!;
        var list = new UIDrawList();
        list.Collect(camera);
        Assert.NotEmpty(list.Batches.SelectMany(b => b.Widgets));
        scene.Root.SceneObject.SetActive(false);
        list.Collect(camera);
        Assert.Empty(list.Batches.SelectMany(b => b.Widgets));
        // Hidden views must not catch the pointer either. The trigger covers the centre of the
        // screen, where this test point lies.
        Assert.Null(UIEventSystem.Of(scene.World).HitTest(scene.Screen(0, 0)));
        scene.Root.SceneObject.SetActive(true);
        // Both drawing and hit testing follow the switch at once; no frame is stepped in between.
        Assert.Equal(trigger.SceneObject, UIEventSystem.Of(scene.World).HitTest(scene.Screen(0, 0)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(300, 1400)]
    public void Anchors_to_a_later_widget_follow_it_through_several_resizes(int width, int height)
    {
        using var scene = new UIScene(540, 960);
        var b = scene.Builder;
        // The follower comes first in the frame order, so its target has not re-anchored yet when it runs.
        var badge = b.Sprite("badge", "white", 40, 40);
        var bar = b.Sprite("bar", "panel", 100, 80);
        // Fills the screen with a margin of 10, so both size and corners of the bar change with
        // the screen.
        bar.SetAnchors(null, 10f, 10f, -10f, -10f);
        badge.RightAnchor.Set(bar, 1f, -5f);
        badge.TopAnchor.Set(bar, 1f, -5f);
        badge.UpdateAnchors();
        // Returning to the first size after 1280 by 720 catches a badge that is left at an earlier
        // place.
        foreach (var (w, h) in new[] { (width, height), (1280, 720), (width, height) })
        {
            scene.Input.ScreenSize = (w, h);
            scene.Step(2);
            var (_, barMax) = bar.WorldRect;
            var (_, badgeMax) = badge.WorldRect;
            // The badge's top right corner must be 5 inside the bar's on both axes.
            Assert.Equal(barMax.X - 5f, badgeMax.X, 2);
            Assert.Equal(barMax.Y - 5f, badgeMax.Y, 2);
        }
    }
}
