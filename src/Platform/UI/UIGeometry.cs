using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// The quads a widget draws, in its local space: every four vertices form one quad (bottom left, top left,
/// top right, bottom right; triangles may repeat a corner). Rebuilt only when the widget changes.
/// </summary>
public sealed class UIGeometry
{
    /// <summary>The vertices, four per quad.</summary>
    public List<UIVertex> Vertices { get; } = [];

    /// <summary>Number of quads.</summary>
    public int QuadCount => Vertices.Count / 4;

    /// <summary>Drops every quad.</summary>
    public void Clear() => Vertices.Clear();

    /// <summary>Adds an axis-aligned quad from min to max with texture coordinates uvMin (top left) to uvMax.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Vertices.Add(new(new(min.X, min.Y), new(uvMin.X, uvMax.Y), color));
        Vertices.Add(new(new(min.X, max.Y), new(uvMin.X, uvMin.Y), color));
        Vertices.Add(new(new(max.X, max.Y), new(uvMax.X, uvMin.Y), color));
        Vertices.Add(new(new(max.X, min.Y), new(uvMax.X, uvMax.Y), color));
    }

    /// <summary>Adds a triangle as a quad whose last corner repeats the third.</summary>
    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c)
    {
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Vertices.Add(c);
    }

    /// <summary>Total covered area in square units (quads split into two triangles).</summary>
    public float Area()
    {
        var area = 0f;
        for (var i = 0; i + 3 < Vertices.Count; i += 4)
        {
            area += Triangle(Vertices[i].Position, Vertices[i + 1].Position, Vertices[i + 2].Position);
            area += Triangle(Vertices[i].Position, Vertices[i + 2].Position, Vertices[i + 3].Position);
        }
        return area;
    }

    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
