using System.Numerics;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// The GPU copy of a <see cref="Mesh"/>: Raylib buffers filled from the mesh's arrays. Meshes of more than 65,535
/// vertices (Raylib indexes with 16 bits) are uploaded unindexed, three vertices per triangle.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private const int MaxIndexedVertices = 65535;

    private Rl.Mesh mesh;

    public Rl.Mesh Handle => mesh;
    public int Version { get; private set; } = int.MinValue;
    public int Triangles => mesh.TriangleCount;
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public bool IsEmpty => mesh.VaoId == 0;

    /// <summary>Brings the GPU copy up to the mesh's version; refills the buffers in place when the sizes match.</summary>
    public void Sync(Mesh source)
    {
        if (source.Version == Version && !IsEmpty) return;
        var indexed = source.Vertices.Length <= MaxIndexedVertices;
        var vertexCount = indexed ? source.Vertices.Length : source.Triangles.Length;
        var triangleCount = source.Triangles.Length / 3;
        if (vertexCount == 0 || triangleCount == 0)
        {
            Free();
            Version = source.Version;
            return;
        }
        (BoundsMin, BoundsMax) = source.Bounds();
        var reuse = !IsEmpty && mesh.VertexCount == vertexCount && mesh.TriangleCount == triangleCount && (mesh.Indices != null) == indexed;
        if (!reuse)
        {
            var dynamic = Version != int.MinValue;
            Free();
            mesh = new Rl.Mesh { VertexCount = vertexCount, TriangleCount = triangleCount };
            mesh.Vertices = Alloc<float>(vertexCount * 3);
            mesh.TexCoords = Alloc<float>(vertexCount * 2);
            mesh.Normals = Alloc<float>(vertexCount * 3);
            mesh.Colors = Alloc<byte>(vertexCount * 4);
            if (indexed) mesh.Indices = Alloc<ushort>(triangleCount * 3);
            Fill(source, indexed);
            // A mesh that changed after its first upload is likely to change again (blend shapes): keep it dynamic.
            Rl.Raylib.UploadMesh(ref mesh, dynamic);
        }
        else
        {
            Fill(source, indexed);
            Rl.Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertexCount * 3 * sizeof(float), 0);
            Rl.Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, vertexCount * 2 * sizeof(float), 0);
            Rl.Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertexCount * 3 * sizeof(float), 0);
            Rl.Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertexCount * 4, 0);
            if (indexed) Rl.Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, triangleCount * 3 * sizeof(ushort), 0);
        }
        Version = source.Version;
    }

    /// <summary>Frees the GPU buffers and the staging arrays.</summary>
    public void Free()
    {
        if (mesh.VaoId != 0 || mesh.Vertices != null) Rl.Raylib.UnloadMesh(mesh);
        mesh = default;
    }

    private void Fill(Mesh source, bool indexed)
    {
        var v = source.Vertices;
        var n = source.Normals.Length == v.Length ? source.Normals : null;
        var uv = source.Uvs.Length == v.Length ? source.Uvs : null;
        var c = source.Colors.Length == v.Length ? source.Colors : null;
        var tris = source.Triangles;
        var count = mesh.VertexCount;
        for (var k = 0; k < count; k++)
        {
            var i = indexed ? k : tris[k];
            if ((uint)i >= (uint)v.Length) i = 0;
            var p = v[i];
            mesh.Vertices[k * 3] = p.X;
            mesh.Vertices[k * 3 + 1] = p.Y;
            mesh.Vertices[k * 3 + 2] = p.Z;
            var normal = n is null ? Vector3.UnitY : n[i];
            mesh.Normals[k * 3] = normal.X;
            mesh.Normals[k * 3 + 1] = normal.Y;
            mesh.Normals[k * 3 + 2] = normal.Z;
            var t = uv is null ? Vector2.Zero : uv[i];
            mesh.TexCoords[k * 2] = t.X;
            mesh.TexCoords[k * 2 + 1] = t.Y;
            var (r, g, b, a) = c is null ? ((byte)255, (byte)255, (byte)255, (byte)255) : c[i].ToBytes();
            mesh.Colors[k * 4] = r;
            mesh.Colors[k * 4 + 1] = g;
            mesh.Colors[k * 4 + 2] = b;
            mesh.Colors[k * 4 + 3] = a;
        }
        if (!indexed) return;
        for (var k = 0; k < tris.Length; k++)
            mesh.Indices[k] = (ushort)((uint)tris[k] < (uint)v.Length ? tris[k] : 0);
    }

    // Raylib frees these with its own allocator when the mesh is unloaded.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Rl.Raylib.MemAlloc((uint)(count * sizeof(T)));
}
