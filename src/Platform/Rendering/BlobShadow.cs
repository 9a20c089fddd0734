using System.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// The soft dark disc drawn on the ground under a shadow caster: which renderers get one, where it goes and how dark
/// it is. Shared by the renderer and <see cref="RenderStatistics"/>, so counted frames match drawn ones.
/// </summary>
internal static class BlobShadow
{
    private const int Segments = 20;

    /// <summary>Triangles of one disc.</summary>
    public const int DiscTriangles = 3 * Segments;

    /// <summary>True when a renderer seen through a camera's layer mask may cast a disc (opaque, enabled, with a mesh).</summary>
    public static bool Casts(MeshRenderer r, int mask) =>
        r.CastShadows && r.IsDrawnThrough(mask) && !r.DrawnMaterial!.Transparent;

    /// <summary>
    /// The disc's placement and darkness under a mesh of local bounds placed by a matrix; false for flat things
    /// (floors, rugs), large ones (walls) and things far above or below the ground, which get none.
    /// </summary>
    public static bool TryPlace(LightingSettings lighting, Vector3 localMin, Vector3 localMax, Matrix4x4 placement, out Matrix4x4 disc, out float strength)
    {
        disc = default;
        strength = 0f;
        var (min, max) = WorldBounds(localMin, localMax, placement);
        var size = max - min;
        var radius = MathF.Max(size.X, size.Z) * 0.55f;
        var ground = lighting.GroundHeight;
        var lift = min.Y - ground;
        if (size.Y < 0.05f || radius > 2f || radius < 0.02f || lift < -0.05f || lift > 2.5f) return false;
        strength = lighting.BlobShadowStrength * (1f - lift / 2.5f);
        var centre = (min + max) * 0.5f;
        disc = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(centre.X, ground + 0.02f, centre.Z);
        return true;
    }

    /// <summary>A unit disc in the XZ plane facing up: dark in the middle, fading out through a middle ring to nothing at the rim.</summary>
    public static Mesh MakeDisc()
    {
        var vertices = new Vector3[1 + 2 * Segments];
        var colors = new Color[vertices.Length];
        var triangles = new List<int>();
        vertices[0] = Vector3.Zero;
        colors[0] = Color.White;
        for (var i = 0; i < Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            vertices[1 + i] = dir * 0.5f;
            colors[1 + i] = new Color(1f, 1f, 1f, 0.6f);
            vertices[1 + Segments + i] = dir;
            colors[1 + Segments + i] = Color.Clear;
        }
        for (var i = 0; i < Segments; i++)
        {
            int m0 = 1 + i, m1 = 1 + (i + 1) % Segments, o0 = m0 + Segments, o1 = m1 + Segments;
            triangles.AddRange([0, m0, m1, m0, o0, o1, m0, o1, m1]);
        }
        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh(vertices, [.. triangles], normals, null, colors) { Name = "BlobShadow" };
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(Vector3 lo, Vector3 hi, Matrix4x4 placement)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? lo.X : hi.X, (k & 2) == 0 ? lo.Y : hi.Y, (k & 4) == 0 ? lo.Z : hi.Z);
            var p = Vector3.Transform(corner, placement);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
