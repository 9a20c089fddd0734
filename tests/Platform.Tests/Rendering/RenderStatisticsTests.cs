/*
 * Checks the draw calls and triangles that RenderStatistics reports for a small world with one 3D
 * camera and one UI camera. Add places one mesh per object, and each object differs in the one
 * property that decides whether it is drawn or casts a blob shadow.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class RenderStatisticsTests
{
    /// <summary>
    /// Its presence beside a camera is what marks that camera as a UI one, so Draw can stay empty.
    /// </summary>
    private sealed class UiPass : Component, ICameraPass
    {
        public void Draw(Camera camera) { }
    }

    private static MeshRenderer Add(World world, string name, Mesh mesh, Vector3 at, bool transparent = false, int layer = 0)
    {
        var obj = world.CreateObject(name, at);
        obj.Layer = layer;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material(Color.White) { Transparent = transparent };
        return r;
    }

    [Fact]
    public void Counts_what_each_3D_camera_draws_with_the_blob_shadows_of_its_casters_and_skips_UI_passes()
    {
        using var world = new World();
        world.CreateObject("Main", new Vector3(0, 1, -5)).AddComponent<Camera>().CullingMask = 1 << 0;
        world.CreateObject("Ui").AddComponent<Camera>().SceneObject.AddComponent<UiPass>();
        var box = MeshFactory.Box(new Vector3(0.5f));
        Add(world, "Crate", box, new Vector3(0, 0.25f, 0));                            // drawn, casts a disc
        Add(world, "Floor", MeshFactory.Box(new Vector3(6, 0.02f, 6)), Vector3.Zero);   // drawn, too flat for a disc
        Add(world, "Glass", box, new Vector3(1, 0.25f, 0), transparent: true);          // drawn, no disc
        Add(world, "Hidden", box, new Vector3(2, 0.25f, 0), layer: 5);                  // not in the mask
        Add(world, "Off", box, new Vector3(3, 0.25f, 0)).Enabled = false;
        var shadowless = Add(world, "Shadowless", box, new Vector3(-1, 0.25f, 0));
        shadowless.CastShadows = false;

        var (calls, triangles) = RenderStatistics.Count(world);

        // Crate, Floor, Glass and Shadowless are drawn, and only Crate adds a disc.
        Assert.Equal(4 + 1, calls);
        // A box has 6 faces of 2 triangles, hence 12 for each of the four.
        Assert.Equal(4 * 12 + BlobShadow.DiscTriangles, triangles);

        // The world is not stepped in between, so Count has to read the setting afresh: the disc
        // goes and 4 calls with 48 triangles remain.
        LightingSettings.Of(world).BlobShadows = false;
        Assert.Equal((4, 4 * 12), RenderStatistics.Count(world));
    }
}
