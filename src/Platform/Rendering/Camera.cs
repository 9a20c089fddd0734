using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// A view of the world. Cameras draw in ascending <see cref="Depth"/>; each draws the layers in its culling mask,
/// into the window or into its target texture. It looks along its object's +Z with +X to the right of the picture;
/// the projections are plain math over the transform and the pixel size, so they work headless too.
/// Screen points are in pixels with the origin at the bottom left (as touches are); viewport points run 0..1;
/// the z of a projected point is its distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Draw order among cameras (lower first).</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>What is cleared first.</summary>
    public ClearFlags ClearFlags { get; set; } = ClearFlags.SolidColor;

    /// <summary>Colour cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Far clip distance.</summary>
    public float FarClip { get; set; } = 200f;

    /// <summary>A render target to draw into instead of the window, or null.</summary>
    public ITexture? TargetTexture { get; set; }

    /// <summary>Width in pixels of what the camera draws into (its target, else the screen).</summary>
    public int PixelWidth => Math.Max(1, TargetTexture?.Width ?? World.Input.ScreenWidth);

    /// <summary>Height in pixels of what the camera draws into (its target, else the screen).</summary>
    public int PixelHeight => Math.Max(1, TargetTexture?.Height ?? World.Input.ScreenHeight);

    /// <summary>
    /// The part of its target the camera draws into, as fractions from the bottom left (x, y, width, height); the
    /// whole target by default. Viewport points stay relative to this part; screen points are of the whole target.
    /// </summary>
    public ViewportRect Rect
    {
        get => rect;
        set => rect = value.Clamped();
    }

    private ViewportRect rect = ViewportRect.Full;

    /// <summary>Width over height of the picture.</summary>
    public float Aspect => PixelWidth * rect.Width / MathF.Max(1e-4f, PixelHeight * rect.Height);

    /// <summary>World to camera space (+X right, +Y up, +Z forward), in System.Numerics row-vector form.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to OpenGL clip space (depth -1 at the near plane, 1 at the far plane), row-vector form.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = MathF.Max(FarClip, NearClip + 0.001f);
            if (Orthographic)
            {
                var h = MathF.Max(OrthographicSize, 1e-4f);
                return new Matrix4x4(
                    1f / (h * Aspect), 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var y = 1f / MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
            return new Matrix4x4(
                y / Aspect, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>A world point in viewport coordinates (0..1 from the bottom left; z: distance in front).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var eye = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(eye, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, eye.Z);
    }

    /// <summary>A world point in screen pixels (origin bottom left; z: distance in front).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3((rect.X + v.X * rect.Width) * PixelWidth, (rect.Y + v.Y * rect.Height) * PixelHeight, v.Z);
    }

    /// <summary>The world point at a viewport position and a distance (z) in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var eye = ViewportToEye(new Vector2(viewport.X, viewport.Y), viewport.Z);
        return Transform.Position + Vector3.Transform(eye, Transform.Rotation);
    }

    /// <summary>The world point at a screen position in pixels and a distance (z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var v = ScreenToViewport(new Vector2(screen.X, screen.Y));
        return ViewportToWorldPoint(new Vector3(v.X, v.Y, screen.Z));
    }

    /// <summary>A ray from the near plane through a screen point in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewport(screen));

    private Vector2 ScreenToViewport(Vector2 screen) =>
        new((screen.X / PixelWidth - rect.X) / MathF.Max(1e-4f, rect.Width), (screen.Y / PixelHeight - rect.Y) / MathF.Max(1e-4f, rect.Height));

    /// <summary>A ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var rotation = Transform.Rotation;
        var near = ViewportToEye(viewport, NearClip);
        var origin = Transform.Position + Vector3.Transform(near, rotation);
        var direction = Orthographic ? Transform.Forward : Vector3.Transform(near, rotation);
        return new Ray(origin, direction);
    }

    private Vector3 ViewportToEye(Vector2 viewport, float distance)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        var halfHeight = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        return new Vector3(nx * halfHeight * Aspect, ny * halfHeight, distance);
    }
}
