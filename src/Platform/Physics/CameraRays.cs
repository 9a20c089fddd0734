using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Physics;

/// <summary>Rays from a camera through points of the screen, for touches.</summary>
public static class CameraRays
{
    /// <summary>The ray through a screen point in pixels (origin bottom left, as touches give it) of a screen of a size.</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 point, Vector2 screenSize)
    {
        var t = camera.Transform;
        var w = MathF.Max(1f, screenSize.X);
        var h = MathF.Max(1f, screenSize.Y);
        var aspect = w / h;
        var nx = 2f * point.X / w - 1f;
        var ny = 2f * point.Y / h - 1f;
        if (camera.Orthographic)
        {
            var origin = t.Position + t.Right * (nx * camera.OrthographicSize * aspect) + t.Up * (ny * camera.OrthographicSize);
            return new Ray(origin, t.Forward);
        }
        var tan = MathF.Tan(camera.FieldOfView * 0.5f * Engine.MathEx.Deg2Rad);
        var local = new Vector3(nx * tan * aspect, ny * tan, 1f);
        return new Ray(t.Position, t.TransformDirection(local));
    }
}
