/*
 * Checks how a Camera3D turns two corner offsets into the rectangle its camera draws in, and that
 * points project into that part of the screen and back. SetViewport only takes visible effect here
 * after a stage step, so each check of the camera follows one.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class Camera3DTests
{
    [Fact]
    public void A_3d_view_draws_between_its_corners_wherever_they_are_set_and_projects_into_that_part_of_the_screen()
    {
        using var stage = new UIStage();
        var eye = stage.World.CreateObject("ModelCamera").AddComponent<Camera>();
        var view = stage.Build("ModelView", (b, root) =>
        {
            var topLeft = b.Node("TopLeft").AddComponent<UIWidget>();
            var bottomRight = b.Node("BottomRight").AddComponent<UIWidget>();
            var viewport = root.AddComponent<UIViewport>();
            viewport.TopLeft = topLeft.Transform;
            viewport.BottomRight = bottomRight.Transform;
            viewport.ViewportCamera = eye;
            var camera3D = root.AddComponent<Camera3D>();
            camera3D.ViewportCamera = viewport;
            return camera3D;
        });

        // Offsets run inwards from the corners: left 0.1, top 0.1, right 0.25 and bottom 0.2. The
        // width is 1 - 0.1 - 0.25 = 0.65 and the height 1 - 0.1 - 0.2 = 0.7, with y measured from
        // the bottom.
        view.SetViewport(new Vector2(0.1f, -0.1f), new Vector2(-0.25f, 0.2f));
        stage.Step();
        var rect = eye.Rect;
        Assert.Equal(0.1f, rect.X, 3);
        Assert.Equal(0.2f, rect.Y, 3);
        Assert.Equal(0.65f, rect.Width, 3);
        Assert.Equal(0.7f, rect.Height, 3);
        // The aspect follows the rectangle in pixels, not the whole screen: 351 by 672, about
        // 0.522.
        Assert.Equal(540f * 0.65f / (960f * 0.7f), eye.Aspect, 3);
        // The middle of the camera's picture is the middle of its rectangle on the screen.
        var ahead = eye.Transform.Position + eye.Transform.Forward * 5f;
        var screen = eye.WorldToScreenPoint(ahead);
        Assert.Equal(540f * (0.1f + 0.65f / 2f), screen.X, 1);
        Assert.Equal(960f * (0.2f + 0.7f / 2f), screen.Y, 1);
        Assert.Equal(5f, eye.ScreenToWorldPoint(screen).Z - eye.Transform.Position.Z, 2);

        // Zero offsets put the corners back on the screen's own corners, so the camera must return
        // to the full rectangle.
        view.SetViewport(Vector2.Zero, Vector2.Zero);
        stage.Step();
        Assert.True(eye.Rect.IsFull);
    }
}
