using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Procedural primitives, centred on the origin, with outward normals, UVs (v up) and front faces wound as
/// <see cref="Mesh"/> expects. Round shapes are smooth-shaded; boxes and caps have flat faces.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of a size, one flat face per side.</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var b = new Builder();
        var h = size * 0.5f;
        foreach (var (n, u, v) in BoxFaces)
        {
            var centre = n * MathF.Abs(Vector3.Dot(n, h));
            var hu = u * MathF.Abs(Vector3.Dot(u, h));
            var hv = v * MathF.Abs(Vector3.Dot(v, h));
            var start = b.Count;
            for (var j = 0; j <= 1; j++)
                for (var i = 0; i <= 1; i++)
                    b.Add(centre + hu * (i * 2 - 1) + hv * (j * 2 - 1), n, new Vector2(i, j));
            b.Quad(start, start + 1, start + 3, start + 2);
        }
        return b.Build("Box", color);
    }

    /// <summary>A unit cube.</summary>
    public static Mesh Cube(Color? color = null) => Box(Vector3.One, color);

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into a grid of cells.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, Color? color = null)
    {
        subdivisions = Math.Max(1, subdivisions);
        var b = new Builder();
        for (var j = 0; j <= subdivisions; j++)
            for (var i = 0; i <= subdivisions; i++)
            {
                float u = (float)i / subdivisions, v = (float)j / subdivisions;
                b.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        Grid(b, 0, subdivisions, subdivisions);
        return b.Build("Plane", color);
    }

    /// <summary>A UV sphere.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16, Color? color = null)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder();
        for (var j = 0; j <= rings; j++)
        {
            var v = (float)j / rings;
            var phi = MathF.PI * (v - 0.5f);
            for (var i = 0; i <= segments; i++)
            {
                var u = (float)i / segments;
                var n = Around(u, MathF.Cos(phi)) + Vector3.UnitY * MathF.Sin(phi);
                b.Add(n * radius, n, new Vector2(u, v));
            }
        }
        Grid(b, 0, segments, rings);
        return b.Build("Sphere", color);
    }

    /// <summary>A capsule along Y: a cylinder of a radius with half-sphere ends; height is the total length.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8, Color? color = null)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        var half = MathF.Max(0f, height * 0.5f - radius);
        var total = 2 * half + 2 * radius;
        var b = new Builder();
        // Rings from the bottom pole up: the lower half-sphere, then the upper one lifted by the straight part.
        var rows = 0;
        for (var j = 0; j <= 2 * capRings + 1; j++)
        {
            var upper = j > capRings;
            var k = upper ? j - 1 : j;
            var phi = MathF.PI * ((float)k / (2 * capRings) - 0.5f);
            var y = MathF.Sin(phi) * radius + (upper ? half : -half);
            for (var i = 0; i <= segments; i++)
            {
                var u = (float)i / segments;
                var n = Around(u, MathF.Cos(phi)) + Vector3.UnitY * MathF.Sin(phi);
                var p = Around(u, MathF.Cos(phi) * radius) + Vector3.UnitY * y;
                b.Add(p, n, new Vector2(u, total > 0 ? (y + total * 0.5f) / total : 0.5f));
            }
            rows++;
        }
        Grid(b, 0, segments, rows - 1);
        return b.Build("Capsule", color);
    }

    /// <summary>A cylinder along Y with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24, Color? color = null) =>
        Frustum("Cylinder", radius, radius, height, segments, color);

    /// <summary>A cone along Y: the base at -height/2, the tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24, Color? color = null) =>
        Frustum("Cone", radius, 0f, height, segments, color);

    /// <summary>A ring around the Y axis: the major radius to the tube's centre, the minor radius of the tube.</summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.2f, int majorSegments = 32, int minorSegments = 16, Color? color = null)
    {
        majorSegments = Math.Max(3, majorSegments);
        minorSegments = Math.Max(3, minorSegments);
        var b = new Builder();
        for (var j = 0; j <= minorSegments; j++)
        {
            var v = (float)j / minorSegments;
            var theta = v * MathF.Tau;
            for (var i = 0; i <= majorSegments; i++)
            {
                var u = (float)i / majorSegments;
                var radial = Around(u, 1f);
                var n = radial * -MathF.Cos(theta) + Vector3.UnitY * -MathF.Sin(theta);
                b.Add(radial * majorRadius + n * minorRadius, n, new Vector2(u, v));
            }
        }
        Grid(b, 0, majorSegments, minorSegments);
        return b.Build("Torus", color);
    }

    /// <summary>A box with rounded edges and corners of a radius (clamped to half the smallest side).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius = 0.1f, int segments = 4, Color? color = null)
    {
        segments = Math.Max(1, segments);
        var h = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(radius);
        var b = new Builder();
        var ticks = 2 * segments + 2;
        foreach (var (n, u, v) in BoxFaces)
        {
            float hu = MathF.Abs(Vector3.Dot(u, h)), hv = MathF.Abs(Vector3.Dot(v, h));
            float iu = MathF.Abs(Vector3.Dot(u, inner)), iv = MathF.Abs(Vector3.Dot(v, inner));
            var start = b.Count;
            for (var j = 0; j < ticks; j++)
                for (var i = 0; i < ticks; i++)
                {
                    var pu = Tick(i, segments, iu, radius);
                    var pv = Tick(j, segments, iv, radius);
                    var onFace = n * MathF.Abs(Vector3.Dot(n, h)) + u * pu + v * pv;
                    var core = Vector3.Clamp(onFace, -inner, inner);
                    var dir = onFace - core;
                    var normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : n;
                    var p = radius > 0 ? core + normal * radius : onFace;
                    b.Add(p, normal, new Vector2(hu > 0 ? (pu + hu) / (2 * hu) : 0.5f, hv > 0 ? (pv + hv) / (2 * hv) : 0.5f));
                }
            Grid(b, start, ticks - 1, ticks - 1);
        }
        return b.Build("RoundedBox", color);
    }

    // Face normal, then the texture's right and up seen from outside the face.
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    // Grid line positions along one face axis: a rounded run from -half to -inner, then one from inner to half.
    private static float Tick(int index, int segments, float inner, float radius)
    {
        if (index <= segments) return -inner - radius * MathF.Cos(index / (float)segments * MathF.PI * 0.5f);
        var k = index - segments - 1;
        return inner + radius * MathF.Sin(k / (float)segments * MathF.PI * 0.5f);
    }

    private static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int segments, Color? color)
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        var h = height * 0.5f;
        // The side normal leans by the slope so that cones shade smoothly.
        var slope = height > 0 ? (bottomRadius - topRadius) / height : 0f;
        for (var j = 0; j <= 1; j++)
            for (var i = 0; i <= segments; i++)
            {
                var u = (float)i / segments;
                var r = j == 0 ? bottomRadius : topRadius;
                var n = Vector3.Normalize(Around(u, 1f) + Vector3.UnitY * slope);
                b.Add(Around(u, r) + Vector3.UnitY * (j == 0 ? -h : h), n, new Vector2(u, j));
            }
        Grid(b, 0, segments, 1);
        Cap(b, -h, bottomRadius, -Vector3.UnitY, segments);
        if (topRadius > 0) Cap(b, h, topRadius, Vector3.UnitY, segments);
        return b.Build(name, color);
    }

    private static void Cap(Builder b, float y, float radius, Vector3 normal, int segments)
    {
        var centre = b.Count;
        b.Add(Vector3.UnitY * y, normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var dir = Around((float)i / segments, 1f);
            b.Add(dir * radius + Vector3.UnitY * y, normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var i = 0; i < segments; i++) b.Triangle(centre, centre + 1 + i, centre + 2 + i);
    }

    // A point on the horizontal circle at a fraction of a turn, scaled; u runs towards +X from +Z.
    private static Vector3 Around(float u, float scale)
    {
        var a = u * MathF.Tau;
        return new Vector3(MathF.Sin(a) * scale, 0f, MathF.Cos(a) * scale);
    }

    // Triangles over a grid of (columns + 1) x (rows + 1) vertices laid out row by row.
    private static void Grid(Builder b, int start, int columns, int rows)
    {
        var stride = columns + 1;
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < columns; i++)
            {
                var a = start + j * stride + i;
                b.Quad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> triangles = [];

        public int Count => positions.Count;

        public void Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        // Emits a triangle facing its vertices' normals; degenerate ones (at poles and tips) are dropped.
        public void Triangle(int a, int b, int c)
        {
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (cross.LengthSquared() < 1e-14f) return;
            if (Vector3.Dot(cross, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        public Mesh Build(string name, Color? color)
        {
            Color[]? colors = null;
            if (color is { } tint)
            {
                colors = new Color[positions.Count];
                Array.Fill(colors, tint);
            }
            return new Mesh([.. positions], [.. triangles], [.. normals], [.. uvs], colors) { Name = name };
        }
    }
}
