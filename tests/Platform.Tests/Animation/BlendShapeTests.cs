/*
 * Checks blend shapes at three levels: the mesh that stores named vertex offsets, the morpher that
 * applies weights to it, and the skinned renderer that an animation clip can drive. Weights run on
 * a percent scale, so 100 adds a shape's full offset to the base vertices. The tests share one
 * small quad whose third vertex, (1, 1, 0), is moved by each shape, which makes the expected
 * positions easy to work out by hand.
 */
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Animation;

public sealed class BlendShapeTests
{
    /// <summary>
    /// Shape order matters: "Fat" gets index 0 and "Tall" index 1, and tests use those numbers
    /// directly. Each call builds a new mesh, so a test may add shapes without affecting another.
    /// </summary>
    private static BlendShapeMesh Quad()
    {
        var mesh = new Mesh([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], [0, 2, 1, 0, 3, 2]);
        var shapes = new BlendShapeMesh(mesh);
        shapes.AddBlendShape("Fat", v => new Vector3(v.X > 0.5f ? 1f : -1f, 0, 0));
        shapes.AddBlendShape("Tall", v => new Vector3(0, v.Y > 0.5f ? 2f : 0f, 0));
        return shapes;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(50f, 0f, 1.5f, 1f)]
    [InlineData(100f, 0f, 2f, 1f)]
    [InlineData(100f, 50f, 2f, 2f)]
    public void The_drawn_mesh_is_the_base_plus_weighted_offsets(float fat, float tall, float x, float y)
    {
        // Vertex 2 starts at (1, 1, 0), with offsets of 1 in x for "Fat" and 2 in y for "Tall".
        // Weights 100 and 50 therefore give x = 1 + 1 and y = 1 + 2 * 0.5, which is (2, 2, 0).
        using var world = new World();
        var part = world.CreateObject("Body").AddComponent<SkinnedMeshRenderer>();
        part.SharedMesh = Quad();
        part.SetBlendShapeWeight(part.GetBlendShapeIndex("Fat"), fat);
        part.SetBlendShapeWeight(part.GetBlendShapeIndex("Tall"), tall);
        world.Step(1 / 60f);
        Assert.Equal(new Vector3(x, y, 0), part.Mesh!.Vertices[2]);
        Assert.Same(part.Mesh, part.Renderer.Mesh);
        // Morphing must write to a separate output, because the base is the reference for the next
        // set of weights.
        Assert.Equal(new Vector3(1, 1, 0), part.SharedMesh.BaseMesh.Vertices[2]);
    }

    [Fact]
    public void Unchanged_weights_do_no_work_and_keep_the_mesh_version()
    {
        var morpher = new BlendShapeMorpher(Quad());
        Assert.True(morpher.Apply());
        var version = morpher.Output.Version;
        // Setting the weight it already has must not mark the morpher as changed.
        morpher.SetWeight(0, 0f);
        Assert.False(morpher.Apply());
        Assert.Equal(version, morpher.Output.Version);
        morpher.SetWeight(0, 30f);
        Assert.True(morpher.Apply());
        Assert.Equal(version + 1, morpher.Output.Version);
        morpher.SetWeight(0, 30f);
        // The quad has only shapes 0 and 1, so index 7 must be ignored without causing a rebuild.
        morpher.SetWeight(7, 30f);
        Assert.False(morpher.Apply());
    }

    [Fact]
    public void Names_map_to_indices_and_unknown_names_to_minus_one()
    {
        var shapes = Quad();
        Assert.Equal(1, shapes.GetBlendShapeIndex("Tall"));
        Assert.Equal(-1, shapes.GetBlendShapeIndex("Thin"));
        Assert.Equal("Fat", shapes.GetBlendShapeName(0));
    }

    [Fact]
    public void A_clip_drives_a_parts_blend_shape()
    {
        var c = new AnimatorController();
        var smile = new AnimationClip("smile", 1f);
        smile.Shape("Face", "Fat").Key(0, 0).Key(1, 100);
        smile.Shape("Face", "Tall").Interpolation = CurveInterpolation.Linear;
        c.AddLayer("Base").AddState("Smile", smile).Loop = false;
        using var f = new AnimatorFixture(c);
        var face = f.Rig.AddBlendShapePart(HumanBone.Head, "Face", Quad(), new Material(Color.White), Vector3.Zero);
        // Half way between the keys 0 at 0 s and 100 at 1 s gives 50.
        f.Advance(0.5f);
        Assert.Equal(50f, face.GetBlendShapeWeight(0), 0.01f);
    }

    [Fact]
    public void A_shape_added_after_the_mesh_was_bound_takes_its_weight()
    {
        using var world = new World();
        var part = world.CreateObject("Body").AddComponent<SkinnedMeshRenderer>();
        part.SharedMesh = Quad();
        // Added after the renderer already holds the mesh, so its weight storage must grow to take
        // the new index 2. Full weight moves x from 1 to 1 + 3 = 4.
        part.SharedMesh.AddBlendShape("Wide", v => new Vector3(v.X > 0.5f ? 3f : 0f, 0, 0));
        part.SetBlendShapeWeight(part.GetBlendShapeIndex("Wide"), 100f);
        world.Step(1 / 60f);
        Assert.Equal(100f, part.GetBlendShapeWeight(part.GetBlendShapeIndex("Wide")));
        Assert.Equal(new Vector3(4, 1, 0), part.Mesh!.Vertices[2]);
    }
}
