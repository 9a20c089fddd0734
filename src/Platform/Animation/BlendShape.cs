using System.Numerics;

namespace Quorvel.Platform.Animation;

/// <summary>A named shape: offsets of some vertices at full weight (100), kept sparse so untouched vertices cost nothing.</summary>
public sealed class BlendShape
{
    /// <summary>Makes a shape from a full array of vertex offsets (zero offsets are dropped).</summary>
    public BlendShape(string name, Vector3[] vertexOffsets, Vector3[]? normalOffsets = null)
    {
        Name = name;
        var indices = new List<int>();
        for (var i = 0; i < vertexOffsets.Length; i++)
            if (vertexOffsets[i] != Vector3.Zero || (normalOffsets is not null && i < normalOffsets.Length && normalOffsets[i] != Vector3.Zero))
                indices.Add(i);
        Indices = [.. indices];
        Offsets = new Vector3[Indices.Length];
        NormalOffsets = normalOffsets is null ? [] : new Vector3[Indices.Length];
        for (var k = 0; k < Indices.Length; k++)
        {
            Offsets[k] = vertexOffsets[Indices[k]];
            if (normalOffsets is not null && Indices[k] < normalOffsets.Length) NormalOffsets[k] = normalOffsets[Indices[k]];
        }
    }

    /// <summary>The shape's name ("Fat", "Strong", "Smile").</summary>
    public string Name { get; }

    /// <summary>The vertices the shape moves.</summary>
    public int[] Indices { get; }

    /// <summary>Position offset of each moved vertex at weight 100.</summary>
    public Vector3[] Offsets { get; }

    /// <summary>Normal offset of each moved vertex at weight 100 (empty when the shape keeps the normals).</summary>
    public Vector3[] NormalOffsets { get; }
}
