using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation;

/// <summary>
/// The CPU morph of one renderer: base plus weighted shape offsets written into its own mesh copy, redone only
/// after a weight changed (then the mesh's version moves so the renderer uploads it once).
/// </summary>
public sealed class BlendShapeMorpher
{
    private float[] weights;
    private bool dirty = true;

    /// <summary>Makes the morph target: a copy of the base mesh sharing its triangles and uvs.</summary>
    public BlendShapeMorpher(BlendShapeMesh source)
    {
        Source = source;
        var b = source.BaseMesh;
        Output = new Mesh((System.Numerics.Vector3[])b.Vertices.Clone(), b.Triangles, b.Normals.Length > 0 ? (System.Numerics.Vector3[])b.Normals.Clone() : null, b.Uvs, b.Colors)
        {
            Name = b.Name + " (Morphed)",
        };
        weights = new float[source.BlendShapeCount];
    }

    /// <summary>The shapes and base mesh.</summary>
    public BlendShapeMesh Source { get; }

    /// <summary>The morphed mesh that is drawn.</summary>
    public Mesh Output { get; }

    /// <summary>True when a weight changed since the last morph.</summary>
    public bool IsDirty => dirty;

    /// <summary>The weight of a shape, 0 to 100.</summary>
    public float GetWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0f;

    /// <summary>Sets a shape's weight; the same value again (or an unknown index, or NaN) changes nothing.</summary>
    public void SetWeight(int index, float weight)
    {
        if ((uint)index >= (uint)Source.BlendShapeCount || float.IsNaN(weight)) return;
        // A shape added to the source after binding gets its slot on first use.
        if (index >= weights.Length) Array.Resize(ref weights, Source.BlendShapeCount);
        if (weights[index] == weight) return;
        weights[index] = weight;
        dirty = true;
    }

    /// <summary>Morphs when a weight changed; returns whether work was done.</summary>
    public bool Apply()
    {
        if (!dirty) return false;
        dirty = false;
        var b = Source.BaseMesh;
        var verts = Output.Vertices;
        var normals = Output.Normals;
        Array.Copy(b.Vertices, verts, verts.Length);
        var hasNormals = normals.Length == verts.Length && b.Normals.Length == verts.Length;
        if (hasNormals) Array.Copy(b.Normals, normals, normals.Length);
        var shapes = Source.Shapes;
        var normalsMoved = false;
        for (var s = 0; s < weights.Length; s++)
        {
            var f = weights[s] * 0.01f;
            if (f == 0f) continue;
            var shape = shapes[s];
            var idx = shape.Indices;
            var off = shape.Offsets;
            for (var k = 0; k < idx.Length; k++) verts[idx[k]] += off[k] * f;
            if (!hasNormals || shape.NormalOffsets.Length == 0) continue;
            var noff = shape.NormalOffsets;
            for (var k = 0; k < idx.Length; k++) normals[idx[k]] += noff[k] * f;
            normalsMoved = true;
        }
        if (normalsMoved)
            for (var i = 0; i < normals.Length; i++)
                if (normals[i].LengthSquared() > 0f) normals[i] = System.Numerics.Vector3.Normalize(normals[i]);
        Output.MarkChanged();
        return true;
    }
}
