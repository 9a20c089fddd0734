using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Puts meshes together: parts appended with a placement and a colour become one mesh (one draw call).
/// <see cref="CombineStatic"/> merges the renderers of a static subtree that way.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    /// <summary>Vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Triangles so far.</summary>
    public int TriangleCount => triangles.Count / 3;

    /// <summary>Appends a part placed by a matrix; its vertex colours (white when it has none) are multiplied by a tint.</summary>
    public MeshBuilder Append(Mesh part, Matrix4x4 placement, Color? tint = null)
    {
        var start = positions.Count;
        var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        var hasNormals = part.Normals.Length == part.Vertices.Length;
        var hasUvs = part.Uvs.Length == part.Vertices.Length;
        var hasColors = part.Colors.Length == part.Vertices.Length;
        var factor = tint ?? Color.White;
        for (var i = 0; i < part.Vertices.Length; i++)
        {
            positions.Add(Vector3.Transform(part.Vertices[i], placement));
            var n = hasNormals ? Vector3.TransformNormal(part.Normals[i], normalMatrix) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(hasUvs ? part.Uvs[i] : Vector2.Zero);
            colors.Add(hasColors ? part.Colors[i] * factor : factor);
        }
        // A mirroring placement turns the faces inside out; swapping two corners turns them back.
        var mirrored = placement.GetDeterminant() < 0;
        for (var i = 0; i + 2 < part.Triangles.Length; i += 3)
        {
            triangles.Add(start + part.Triangles[i]);
            triangles.Add(start + part.Triangles[mirrored ? i + 2 : i + 1]);
            triangles.Add(start + part.Triangles[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>Appends a part at a position, rotation and scale.</summary>
    public MeshBuilder Append(Mesh part, Vector3 position, Quaternion rotation, Vector3 scale, Color? tint = null) =>
        Append(part, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Appends a part at a position.</summary>
    public MeshBuilder Append(Mesh part, Vector3 position, Color? tint = null) => Append(part, Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Forgets everything appended.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
    }

    /// <summary>The mesh of everything appended.</summary>
    public Mesh Build(string name = "Combined") =>
        new([.. positions], [.. triangles], [.. normals], [.. uvs], [.. colors]) { Name = name };

    /// <summary>
    /// Merges the enabled mesh renderers under a root (included) that draw alike (same layer, texture, blending, lighting
    /// and emission) into one renderer each, on a new child "Combined" of the root. Material colours are baked into the
    /// vertex colours; the merged renderers are disabled. Only for parts that never move on their own.
    /// </summary>
    public static SceneObject? CombineStatic(SceneObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        var groups = new List<(Material Look, int Layer, MeshBuilder Builder, List<MeshRenderer> Sources)>();
        var toRoot = root.Transform.WorldToLocalMatrix;
        foreach (var r in renderers)
        {
            if (!r.Enabled || r.Mesh is null || r.DrawnMaterial is not { } material) continue;
            var layer = r.SceneObject.Layer;
            var group = groups.FindIndex(g => g.Layer == layer && DrawsAlike(g.Look, material));
            if (group < 0)
            {
                var look = material.Clone();
                look.Color = Color.White;
                look.Name = material.Name + " (Combined)";
                groups.Add((look, layer, new MeshBuilder(), []));
                group = groups.Count - 1;
            }
            groups[group].Builder.Append(r.Mesh, r.Transform.LocalToWorldMatrix * toRoot, material.Color);
            groups[group].Sources.Add(r);
        }
        if (groups.Count == 0) return null;
        var combined = root.CreateChild("Combined");
        foreach (var (look, layer, builder, sources) in groups)
        {
            var holder = groups.Count == 1 ? combined : combined.CreateChild(look.Name);
            holder.Layer = layer;
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build(root.Name + " (Combined)");
            renderer.SharedMaterial = look;
            foreach (var s in sources) s.Enabled = false;
        }
        return combined;
    }

    private static bool DrawsAlike(Material a, Material b) =>
        a.Texture == b.Texture && a.Transparent == b.Transparent && a.Lit == b.Lit && a.Emission == b.Emission
        && a.UvOffset == b.UvOffset && a.UvScale == b.UvScale;
}
