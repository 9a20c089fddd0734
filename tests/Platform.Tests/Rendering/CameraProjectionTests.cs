/*
 * Checks the camera's conversions between world, viewport and screen coordinates, and the rays it
 * casts through screen points. MakeCamera sets up the pose and projection, and the theories run
 * the same views through perspective and orthographic cameras. Screen points are in pixels from
 * the bottom left, with depth along the view direction in Z. Without a render target the screen
 * counts as 540 by 960. AssertNear compares the results with a tolerance that grows with the size
 * of the expected vector.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class CameraProjectionTests
{
    public static TheoryData<bool, Vector3, Vector3, Vector3> Views => new()
    {
        // orthographic, camera position, camera Euler angles, world point
        { false, new Vector3(0, 0, -10), Vector3.Zero, new Vector3(1.5f, -0.7f, 2f) },
        { false, new Vector3(3, 5, -8), new Vector3(25, -15, 0), new Vector3(4, 0, -3) },
        { false, new Vector3(0, 2, 0), new Vector3(0, 180, 10), new Vector3(-1, 1.5f, -6) },
        { true, new Vector3(0, 10, 0), new Vector3(90, 0, 0), new Vector3(2, 0, 1) },
        { true, new Vector3(-2, 1, -5), new Vector3(10, 30, 0), new Vector3(0.5f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_point_projected_to_the_screen_and_back_comes_back(bool orthographic, Vector3 position, Vector3 euler, Vector3 point)
    {
        var camera = MakeCamera(orthographic, position, euler);
        var screen = camera.WorldToScreenPoint(point);
        // Depth has to survive in the screen point's Z, since X and Y alone would not fix a single
        // world point.
        AssertNear(point, camera.ScreenToWorldPoint(screen));
        var viewport = camera.WorldToViewportPoint(point);
        AssertNear(point, camera.ViewportToWorldPoint(viewport));
        // Viewport coordinates run from 0 to 1, so scaling by the screen size gives pixels, while
        // depth is the same in both.
        AssertNear(new Vector3(viewport.X * 540, viewport.Y * 960, viewport.Z), screen);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_screen_point_ray_passes_through_the_projected_point(bool orthographic, Vector3 position, Vector3 euler, Vector3 point)
    {
        var camera = MakeCamera(orthographic, position, euler);
        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The dot product equals the distance along the ray provided the direction has unit
        // length; with any other length GetPoint would miss the point.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(along > 0, "the point lies in front of the ray's origin");
        AssertNear(point, ray.GetPoint(along));
    }

    [Fact]
    public void Plus_x_is_on_the_right_and_plus_y_at_the_top_of_the_screen()
    {
        var camera = MakeCamera(false, new Vector3(0, 0, -10), Vector3.Zero);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // The world origin is straight ahead, so it lands on the middle of 540 by 960 at depth 10.
        AssertNear(new Vector3(270, 480, 10), centre);
        var right = camera.WorldToScreenPoint(Vector3.UnitX);
        var up = camera.WorldToScreenPoint(Vector3.UnitY);
        Assert.True(right.X > centre.X + 1);
        Assert.Equal(centre.Y, right.Y, 3);
        Assert.True(up.Y > centre.Y + 1, "screen origin is at the bottom left, so up grows y");
    }

    [Fact]
    public void A_camera_turned_round_sees_plus_x_on_its_left()
    {
        var camera = MakeCamera(false, new Vector3(0, 0, 10), new Vector3(0, 180, 0));
        // From the far side, turned by 180 degrees, the camera's right is world -X, so the order
        // on screen is reversed.
        Assert.True(camera.WorldToScreenPoint(Vector3.UnitX).X < camera.WorldToScreenPoint(Vector3.Zero).X);
    }

    [Fact]
    public void The_field_of_view_spans_the_screen_height()
    {
        var camera = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;
        // At distance 1 a 90 degree view is 2 units tall, so y = 1 lies on the top edge.
        Assert.Equal(960f, camera.WorldToScreenPoint(new Vector3(0, 1, 1)).Y, 2);
    }

    [Fact]
    public void A_camera_with_a_target_projects_into_the_target_size()
    {
        var camera = MakeCamera(false, new Vector3(0, 0, -5), Vector3.Zero);
        camera.TargetTexture = new RenderTarget(256, 128);
        // The middle is now half of 256 by 128, and the aspect follows the target as well: 256 /
        // 128 = 2.
        AssertNear(new Vector3(128, 64, 5), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(2f, camera.Aspect);
    }

    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var world = new World();
        var camera = world.CreateObject("camera", position).AddComponent<Camera>();
        camera.Transform.LocalEulerAngles = euler;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 4f;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
