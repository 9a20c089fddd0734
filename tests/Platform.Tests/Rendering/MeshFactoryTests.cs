/*
 * Checks the meshes that MeshFactory builds: array lengths, index range, unit normals, winding,
 * size, centring and vertex colour. The theories pass a shape name to Make, which fixes the
 * dimensions for that name, so the sizes expected by the size test and the arguments in Make have
 * to change together. The torus and colour tests call the factory with arguments of their own.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Each name needs a case in Make, which throws ArgumentOutOfRangeException for a name it does
    /// not know.
    /// </summary>
    public static TheoryData<string> Solids => ["box", "sphere", "capsule", "cylinder", "cone", "torus", "rounded box", "plane"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_primitive_is_well_formed_with_front_faces_along_the_normals(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= -1e-4f and <= 1.0001f && uv.Y is >= -1e-4f and <= 1.0001f, $"uv {uv}"));
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // The cross product of two edges gives the side the winding faces, and it must agree
            // with the summed corner normals. A triangle with no area gives a zero vector and
            // fails too, because the comparison is strict.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"triangle {t / 3} of the {shape} faces inwards");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("rounded box")]
    public void Convex_primitives_have_outward_normals(string shape)
    {
        var mesh = Make(shape);
        // The position itself serves as the outward direction, which works only for a convex solid
        // around the origin. A torus would fail: at (0.3, 0, 0) on its inner side the normal
        // points back to the centre and the dot product is negative.
        for (var i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0, $"vertex {i} of the {shape} has an inward normal");
    }

    [Fact]
    public void The_torus_normals_point_away_from_the_tube_centre()
    {
        var mesh = MeshFactory.Torus(1f, 0.25f);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            // Dropping Y and normalising gives the nearest point of the ring only because the ring
            // radius is 1. For example (1.25, 0, 0) maps to (1, 0, 0), at the tube radius of 0.25.
            var tubeCentre = Vector3.Normalize(new Vector3(p.X, 0, p.Z));
            Assert.Equal(0.25f, Vector3.Distance(p, tubeCentre), 3);
            Assert.True(Vector3.Dot(mesh.Normals[i], p - tubeCentre) > 0);
        }
    }

    [Theory]
    [InlineData("box", 2f, 1f, 3f)]
    [InlineData("rounded box", 2f, 1f, 3f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("cylinder", 1f, 1f, 1f)]
    [InlineData("cone", 1f, 1f, 1f)]
    public void Primitives_are_centred_and_of_the_asked_size(string shape, float x, float y, float z)
    {
        var (min, max) = Make(shape).Bounds();
        Assert.True(Vector3.Distance(new Vector3(x, y, z), max - min) < 0.02f, $"size {max - min}");
        // The sum of the corners is twice the centre, so this limit lets the centre be off by less
        // than 0.01.
        Assert.True((min + max).Length() < 0.02f, $"centre {(min + max) / 2}");
    }

    [Fact]
    public void A_colour_given_to_a_primitive_becomes_its_vertex_colour()
    {
        var pink = new Color(1f, 0.7f, 0.8f);
        var mesh = MeshFactory.Sphere(color: pink);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        Assert.All(mesh.Colors, c => Assert.Equal(pink, c));
    }

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshFactory.Box(new Vector3(2, 1, 3)),
        "sphere" => MeshFactory.Sphere(0.5f),
        "capsule" => MeshFactory.Capsule(0.5f, 2f),
        "cylinder" => MeshFactory.Cylinder(0.5f, 1f),
        "cone" => MeshFactory.Cone(0.5f, 1f),
        "torus" => MeshFactory.Torus(0.5f, 0.2f),
        "rounded box" => MeshFactory.RoundedBox(new Vector3(2, 1, 3), 0.2f),
        "plane" => MeshFactory.Plane(2, 2, 3),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };
}
