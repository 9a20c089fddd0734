using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation;

/// <summary>A base mesh with named blend shapes, shared by every renderer that draws it.</summary>
public sealed class BlendShapeMesh
{
    private readonly List<BlendShape> shapes = [];

    /// <summary>Wraps a base mesh; its arrays stay untouched, morphs go to each renderer's own copy.</summary>
    public BlendShapeMesh(Mesh baseMesh) => BaseMesh = baseMesh;

    /// <summary>The unmorphed mesh.</summary>
    public Mesh BaseMesh { get; }

    /// <summary>Number of shapes.</summary>
    public int BlendShapeCount => shapes.Count;

    /// <summary>The shapes by index.</summary>
    public IReadOnlyList<BlendShape> Shapes => shapes;

    /// <summary>Adds a shape from per-vertex offsets (same length as the base vertices); returns its index.</summary>
    public int AddBlendShape(string name, Vector3[] vertexOffsets, Vector3[]? normalOffsets = null)
    {
        if (vertexOffsets.Length != BaseMesh.Vertices.Length) throw new ArgumentException("One offset per base vertex.", nameof(vertexOffsets));
        shapes.Add(new BlendShape(name, vertexOffsets, normalOffsets));
        return shapes.Count - 1;
    }

    /// <summary>Adds a shape whose offsets a function gives from each base vertex position.</summary>
    public int AddBlendShape(string name, Func<Vector3, Vector3> offsetOf)
    {
        var offsets = new Vector3[BaseMesh.Vertices.Length];
        for (var i = 0; i < offsets.Length; i++) offsets[i] = offsetOf(BaseMesh.Vertices[i]);
        return AddBlendShape(name, offsets);
    }

    /// <summary>The index of a shape by name, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].Name == name) return i;
        return -1;
    }

    /// <summary>The name of a shape by index.</summary>
    public string GetBlendShapeName(int index) => shapes[index].Name;
}
