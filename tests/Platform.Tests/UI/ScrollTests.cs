/*
 * Checks a scroll view by sending it pointer drags, taps and scroll steps and then running frames
 * until it rests. List builds the shared scene, and each test disposes of it. Most tests call
 * ResetPosition first for a known start, then compare the view's position or its content bounds
 * with the visible rectangle. Positions are compared to whole units, since springs come to rest
 * only approximately.
 */
using System.Numerics;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class ScrollTests
{
    /// <summary>
    /// Six items of 180 in cells of 200 span 5 * 200 + 180 = 1180 units, well over the 400-wide
    /// view, so there is room to scroll. The caller owns the returned scene and must dispose of it.
    /// </summary>
    private static (UIScene Scene, UIScrollView View, UIGrid Grid) List(bool centring = false, UIScrollMovement movement = UIScrollMovement.Horizontal)
    {
        var scene = new UIScene();
        var b = scene.Builder;
        var view = b.ScrollView("list", 400, 200, movement, 4);
        UIGrid grid;
        using (b.Under(view))
        {
            grid = b.Grid("grid", 200, 200, x: -100);
            using (b.Under(grid))
                for (var i = 0; i < 6; i++)
                    b.Sprite("item" + i, "panel", 180, 180).SceneObject.AddComponent<UICollider>().SceneObject.AddComponent<UIDragScrollView>();
        }
        // Runs once the items exist, so they have their places before centring is added and the
        // first frame runs.
        grid.Reposition();
        if (centring) grid.SceneObject.AddComponent<UICenterOnChild>();
        scene.Step();
        return (scene, view, grid);
    }

    [Fact]
    public void Dragging_past_the_end_springs_back_inside()
    {
        var (scene, view, _) = List();
        using var _s = scene;
        view.ResetPosition();
        var start = view.Transform.LocalPosition;
        // The list is already at its start, so dragging right pulls it past the edge. The
        // following frames give it time to spring back.
        scene.Drag(0, 0, 300, 0, 10);
        scene.Step(180);
        Assert.False(view.IsMoving);
        Assert.Equal(start.X, view.Transform.LocalPosition.X, 0);
        Assert.Equal(Vector2.Zero, view.ConstrainOffset());
        scene.Drag(0, 0, -3000, 0, 10);
        scene.Step(240);
        var (cmin, cmax) = view.ContentBounds;
        var (vmin, vmax) = view.Panel.LocalRect;
        // A drag of 3000 is far longer than the content, so the list must come to rest with its
        // last item against the right edge of the view.
        Assert.Equal(cmax.X, vmax.X, 0);
        Assert.Equal(0f, view.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Centre_on_child_arrives_and_reports()
    {
        var (scene, view, grid) = List(centring: true);
        using var _s = scene;
        var centring = grid.GetComponent<UICenterOnChild>()!;
        // A count and not a flag, so that reporting twice would fail as well.
        var finished = 0;
        centring.Finished += () => finished++;
        var item = grid.Transform.GetChild(3);
        centring.CenterOn(item);
        scene.Step(120);
        Assert.Equal(1, finished);
        Assert.Equal(item.SceneObject, centring.CenteredObject);
        var (vmin, vmax) = view.Panel.WorldRect;
        var (imin, imax) = item.SceneObject.GetComponent<UIWidget>()!.WorldRect;
        Assert.Equal((vmin.X + vmax.X) / 2, (imin.X + imax.X) / 2, 0);
        Assert.True(view.Panel.IsVisible(item.SceneObject.GetComponent<UIWidget>()));
        // The first item is three cells, or 600 units, left of the centred one, while the view
        // reaches only 200 from its centre.
        Assert.False(view.Panel.IsVisible(grid.Transform.GetChild(0).SceneObject.GetComponent<UIWidget>()));
    }

    [Fact]
    public void Scroll_steps_stop_at_the_end_and_vertical_lists_do_not_move_sideways()
    {
        var (scene, view, _) = List();
        using var _s = scene;
        view.ResetPosition();
        // Twenty scroll steps are more than the content needs, so the later ones push against the
        // end.
        for (var i = 0; i < 20; i++) { view.Scroll(1); scene.Step(5); }
        scene.Step(120);
        Assert.Equal(Vector2.Zero, view.ConstrainOffset());
        var (cmin, cmax) = view.ContentBounds;
        Assert.Equal(cmax.X, view.Panel.LocalRect.Max.X, 0);
        view.Movement = UIScrollMovement.Vertical;
        var x = view.Transform.LocalPosition.X;
        // Asks for movement on both axes; a vertical list must ignore the sideways 50.
        view.MoveRelative(new Vector2(50, 50));
        Assert.Equal(x, view.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_destroyed_or_hidden_mid_drag_does_not_leave_the_list_held(bool destroy)
    {
        var (scene, view, grid) = List();
        using var _s = scene;
        view.ResetPosition();
        var item = grid.Transform.GetChild(0).SceneObject;
        // Presses on the first item, whose centre is at x = -100, then moves in steps of 30 until
        // the pointer is at 200.
        scene.PointerTo(-100, 0, true);
        scene.Step();
        for (var i = 1; i <= 10; i++)
        {
            scene.PointerTo(-100 + 30 * i, 0, true);
            scene.Step();
        }
        // Makes sure the drag has really begun; without that the rest would prove nothing.
        Assert.True(view.IsDragging);
        if (destroy) scene.World.DestroyImmediate(item);
        else item.SetActive(false);
        // The release comes when the pressed item is gone or inactive, and must still end the drag
        // and let the list spring back.
        scene.PointerTo(200, 0, false);
        scene.Step(180);
        Assert.False(view.IsDragging);
        Assert.False(view.IsMoving);
        Assert.True(view.ConstrainOffset().Length() < 1f, $"left {view.ConstrainOffset()} past the edge");
    }

    [Fact]
    public void A_button_in_a_list_clicks_on_a_tap_and_scrolls_without_clicking_on_a_drag()
    {
        var (scene, view, grid) = List();
        using var _s = scene;
        view.ResetPosition();
        var item = grid.Transform.GetChild(1).SceneObject;
        // The item already has a collider and drags the list, so the button has to share the same
        // press with scrolling.
        var button = item.AddComponent<UIButton>();
        var clicks = 0;
        button.Clicked += (_, _) => clicks++;
        scene.Step();
        var (min, max) = item.GetComponent<UIWidget>()!.WorldRect;
        var centre = (min + max) / 2f;
        scene.Tap(centre.X, centre.Y);
        Assert.Equal(1, clicks);
        var before = view.Transform.LocalPosition.X;
        scene.Drag(centre.X, centre.Y, -150, 0, 8);
        Assert.Equal(1, clicks);
        // Asks for more than 100 of the 150 units dragged, leaving some slack in how far the list
        // follows.
        Assert.True(view.Transform.LocalPosition.X < before - 100f);
        // The button must not stay pressed after its press turned into a scroll.
        Assert.Equal(UIButtonState.Normal, button.State);
    }
}
