/*
 * Checks how meshes are merged, both by appending placed parts by hand and by combining a whole
 * object subtree. The builder tests inspect vertex counts, bounds, colours, normals and triangle
 * winding after Build. The subtree test makes parts through AddPart, combines them and checks both
 * the merged renderers and what became of the sources.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void Appended_parts_are_placed_turned_and_tinted()
    {
        var part = MeshFactory.Box(Vector3.One);
        var red = new Color(1, 0, 0);
        var mesh = new MeshBuilder()
            .Append(part, Vector3.Zero)
            .Append(part, new Vector3(5, 0, 0), MathEx.FromEuler(0, 90, 0), new Vector3(2, 1, 1), red)
            .Build();
        Assert.Equal(part.Vertices.Length * 2, mesh.Vertices.Length);
        Assert.Equal(part.TriangleCount * 2, mesh.TriangleCount);
        var (min, max) = mesh.Bounds();
        // The second box is 2 long along its own x, which the turn lays along world z.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -1f), min);
        // The scale applies before the turn, so the doubled length ends up on Z as ±1, while X
        // keeps ±0.5 around 5 and reaches 5.5.
        Assert.Equal(new Vector3(5.5f, 0.5f, 1f), max);
        // Parts keep their append order: the first, given no tint, stays white, and the last
        // vertex belongs to the red one.
        Assert.Equal(Color.White, mesh.Colors[0]);
        Assert.Equal(red, mesh.Colors[^1]);
        // The uneven scale must not leave stretched normals behind.
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void A_mirroring_placement_keeps_front_faces_outward()
    {
        // A scale with one negative axis reverses triangle winding, so the builder has to swap it
        // back or the sphere would show its inside.
        var mesh = new MeshBuilder().Append(MeshFactory.Sphere(), Vector3.Zero, Quaternion.Identity, new Vector3(-1, 1, 1)).Build();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // The sphere is centred on the origin, so the sum of a triangle's corners points
            // outward, and a positive dot product means its face does too. A triangle without area
            // would fail as well.
            Assert.True(Vector3.Dot(face, mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) > 0);
            Assert.True(Vector3.Dot(mesh.Normals[a], mesh.Vertices[a]) > 0);
        }
    }

    [Fact]
    public void Combining_a_static_subtree_bakes_colours_into_one_renderer_per_look()
    {
        using var world = new World();
        var room = world.CreateObject("Room", new Vector3(10, 0, 0));
        var pink = new Color(1f, 0.7f, 0.8f);
        var mint = new Color(0.6f, 1f, 0.8f);
        AddPart(room, "a", new Vector3(0, 0, 1), pink);
        AddPart(room, "b", new Vector3(0, 0, -1), mint);
        var glassy = AddPart(room, "glass", Vector3.Zero, mint);
        glassy.SharedMaterial!.Transparent = true;

        var combined = MeshBuilder.CombineStatic(room)!;

        var merged = combined.GetComponentsInChildren<MeshRenderer>();
        // Three sources become two renderers: the opaque pair merges despite different colours and
        // separate materials, while the transparent part stays apart.
        Assert.Equal(2, merged.Count);
        var opaque = merged.Single(r => !r.SharedMaterial!.Transparent);
        // The part colours now live in the vertices, so the shared material is white and does not
        // tint them a second time.
        Assert.Equal(Color.White, opaque.SharedMaterial!.Color);
        Assert.Contains(pink, opaque.Mesh!.Colors);
        Assert.Contains(mint, opaque.Mesh!.Colors);
        // The sources remain in the room with their renderers disabled; left on, they would draw
        // over the merged mesh. The filter skips the combined object, which is itself under the
        // room.
        Assert.All(room.GetComponentsInChildren<MeshRenderer>().Where(r => !r.SceneObject.Transform.IsChildOf(combined.Transform)), r => Assert.False(r.Enabled));
        // The combined mesh sits in the room's space, so the room's placement still applies once.
        var (min, max) = opaque.Mesh.Bounds();
        // The bounds centre on 0 instead of the room's x = 10. Along Z the boxes sit at ±1 with
        // half size 0.5, which gives ±1.5.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -1.5f), min);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1.5f), max);
    }

    private static MeshRenderer AddPart(SceneObject parent, string name, Vector3 position, Color color)
    {
        var r = parent.CreateChild(name, position).AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(Vector3.One);
        // A separate material per part means that merging cannot depend on parts sharing one
        // instance.
        r.SharedMaterial = new Material(color);
        return r;
    }
}
