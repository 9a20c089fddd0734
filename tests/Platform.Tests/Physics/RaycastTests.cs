/*
 * Checks ray casts against spheres, boxes and capsules: hit details, ordering, layer masks,
 * distance limits and trigger filtering. Most tests use the scene from Row, whose three colliders
 * lie along one ray, so removing or masking one exposes the next. No test steps the world, which
 * means queries have to see new colliders, moved transforms and switched-off objects immediately.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>Three colliders on the +Z axis in front of the origin: a sphere at 2, a box at 5, a capsule at 8.</summary>
    private static World Row()
    {
        var world = new World();
        var near = world.CreateObject("Near", new Vector3(0, 0, 2));
        near.Tag = "TouchReaction";
        // Near alone sits on layer 12, so the mask cases can separate it from the other two.
        near.Layer = 12;
        near.AddComponent<SphereCollider>().Radius = 0.5f;
        var mid = world.CreateObject("Mid", new Vector3(0, 0, 5));
        mid.Tag = "InteractiveObject";
        mid.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var far = world.CreateObject("Far", new Vector3(0, 0, 8));
        far.AddComponent<CapsuleCollider>().IsTrigger = true;
        return world;
    }

    [Fact]
    public void The_closest_hit_comes_with_point_normal_object_and_tag()
    {
        using var world = Row();
        // The full name is needed because plain Physics resolves to this test namespace here. The
        // call takes no world, unlike the PhysicsWorld.Of queries below.
        Assert.True(Quorvel.Platform.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("Near", hit.SceneObject.Name);
        Assert.Equal("TouchReaction", hit.Tag);
        Assert.Equal(1.5f, hit.Distance, 0.001f);
        Assert.Equal(new Vector3(0, 0, 1.5f), hit.Point);
        // The normal points back towards the ray's origin, out of the sphere.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Ray_cast_all_gives_every_hit_nearest_first()
    {
        using var world = Row();
        var hits = new List<RaycastHit>();
        Assert.Equal(3, PhysicsWorld.Of(world).RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), hits));
        Assert.Equal(["Near", "Mid", "Far"], hits.Select(h => h.SceneObject.Name));
        // Each distance is the centre minus a half extent of 0.5: 2, 5 and 8 become 1.5, 4.5 and
        // 7.5.
        Assert.Equal([1.5f, 4.5f, 7.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// Bit n of the mask admits layer n. Clearing bit 12 hides Near, clearing bit 0 as well hides
    /// Mid and Far, and -1 has all bits set.
    /// </summary>
    [Theory]
    [InlineData(~(1 << 12), true, "Mid")]      // the player layer masked out
    [InlineData(1 << 12, true, "Near")]
    [InlineData(~(1 << 12) & ~1, true, null)]  // neither the player nor the default layer
    [InlineData(-1, true, "Near")]
    public void A_layer_mask_filters_hits(int mask, bool triggers, string? expected)
    {
        using var world = Row();
        var found = PhysicsWorld.Of(world).Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, layerMask: mask, hitTriggers: triggers);
        Assert.Equal(expected, found ? hit.SceneObject.Name : null);
    }

    [Fact]
    public void Distance_limits_triggers_switch_and_disabled_colliders_are_left_out()
    {
        using var world = Row();
        var physics = PhysicsWorld.Of(world);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // The nearest surface is at 1.5, beyond the limit of 1.
        Assert.False(physics.Raycast(ray, out _, maxDistance: 1f));
        // Two ways of leaving the query are covered: a disabled collider and an inactive object.
        // That leaves Far, a trigger, which the last cast then excludes.
        world.Find("Near")!.GetComponent<Collider>()!.Enabled = false;
        world.Find("Mid")!.SetActive(false);
        Assert.True(physics.Raycast(ray, out var hit));
        Assert.Equal("Far", hit.SceneObject.Name);
        Assert.False(physics.Raycast(ray, out _, hitTriggers: false));
    }

    [Fact]
    public void Turned_and_scaled_boxes_and_capsules_are_hit_on_their_surface()
    {
        using var world = new World();
        var box = world.CreateObject("Box", new Vector3(0, 0, 5));
        box.Transform.LocalRotation = MathEx.FromEuler(0, 45, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        box.AddComponent<BoxCollider>();
        Assert.True(PhysicsWorld.Of(world).Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // A unit box scaled by 2 has a half side of 1, and turned 45 degrees it points an edge at
        // the ray, so the hit comes half a diagonal, √2, before the centre: about 3.586.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 0.001f);
        var capsule = world.CreateObject("Capsule", new Vector3(3, 0, 0));
        capsule.AddComponent<CapsuleCollider>().Direction = CapsuleAxis.X;
        box.SetActive(false);
        Assert.True(PhysicsWorld.Of(world).Raycast(new Ray(new Vector3(0, 0, 0), Vector3.UnitX), out hit));
        // Lying along X, the capsule reaches 1 unit from its centre at x = 3, so its tip is at 2.
        Assert.Equal(2f, hit.Distance, 0.001f);
        // This ray comes down off-centre at x = 3.5 and meets the side at the radius of 0.5, hence
        // 5 - 0.5 = 4.5.
        Assert.True(PhysicsWorld.Of(world).Raycast(new Ray(new Vector3(3.5f, 5, 0), -Vector3.UnitY), out hit));
        Assert.Equal(4.5f, hit.Distance, 0.001f);
    }
}
