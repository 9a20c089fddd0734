using System.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Triangle mesh data kept on the CPU. Whoever edits the arrays calls <see cref="MarkChanged"/>; the renderer
/// uploads a mesh again only when its <see cref="Version"/> moved.
/// </summary>
public sealed class Mesh
{
    /// <summary>Makes a mesh from its arrays (normals, uvs and colours may be empty).</summary>
    public Mesh(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        Vertices = vertices;
        Triangles = triangles;
        Normals = normals ?? [];
        Uvs = uvs ?? [];
        Colors = colors ?? [];
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "Mesh";

    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; set; }

    /// <summary>Vertex normals (same length as vertices, or empty).</summary>
    public Vector3[] Normals { get; set; }

    /// <summary>Texture coordinates (same length as vertices, or empty).</summary>
    public Vector2[] Uvs { get; set; }

    /// <summary>Vertex colours (same length as vertices, or empty).</summary>
    public Color[] Colors { get; set; }

    /// <summary>
    /// Triangle vertex indices, three per triangle (a, b, c), wound so that (b - a) x (c - a) points out of the front
    /// face, as <see cref="RecalculateNormals"/> assumes; in this left-handed world that is clockwise on screen.
    /// </summary>
    public int[] Triangles { get; set; }

    /// <summary>Moves on every change of the arrays.</summary>
    public int Version { get; private set; }

    /// <summary>Triangle count.</summary>
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Tells the renderer the arrays changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Axis-aligned bounds of the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>Smooth normals from the triangles (area-weighted).</summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Vertices.Length ? Normals : new Vector3[Vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        MarkChanged();
    }
}
