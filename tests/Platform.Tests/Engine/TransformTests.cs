/*
 * Checks the arithmetic and tree rules of transforms: reparenting, rotation, detaching, cycles and
 * lookup by name. Objects are placed in a fresh World and their local and world values read
 * straight back, with no Step needed, so changes must show at once. Positions are compared through
 * AssertNear, since rotation leaves small rounding errors.
 */
using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

public sealed class TransformTests
{
    /// <summary>
    /// Largest distance between expected and actual point that still counts as equal, in world
    /// units.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Rows come in pairs that differ in keep world. Kept: (4,0,-3) minus the parent's (1,2,3)
    /// gives local (3,-2,-6). Not kept: the same numbers are added, giving world (5,2,0). With
    /// scale 2 and the parent at (0,1,0), world (2,1,0) becomes local (1,0,0), while local (2,1,0)
    /// becomes world (4,3,0).
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3, bool, Vector3, Vector3> Reparenting => new()
    {
        // parent position, parent yaw, parent scale, child position before, keep world, expected local, expected world
        { new Vector3(1, 2, 3), 0f, 1f, new Vector3(4, 0, -3), true, new Vector3(3, -2, -6), new Vector3(4, 0, -3) },
        { new Vector3(1, 2, 3), 0f, 1f, new Vector3(4, 0, -3), false, new Vector3(4, 0, -3), new Vector3(5, 2, 0) },
        { Vector3.Zero, 90f, 1f, new Vector3(0, 0, 1), true, new Vector3(-1, 0, 0), new Vector3(0, 0, 1) },
        { Vector3.Zero, 90f, 1f, new Vector3(0, 0, 1), false, new Vector3(0, 0, 1), new Vector3(1, 0, 0) },
        { new Vector3(0, 1, 0), 0f, 2f, new Vector3(2, 1, 0), true, new Vector3(1, 0, 0), new Vector3(2, 1, 0) },
        { new Vector3(0, 1, 0), 0f, 2f, new Vector3(2, 1, 0), false, new Vector3(2, 1, 0), new Vector3(4, 3, 0) },
    };

    [Theory]
    [MemberData(nameof(Reparenting))]
    public void Reparenting_keeps_the_world_placement_or_the_local_values(
        Vector3 parentPosition, float parentYaw, float parentScale, Vector3 childPosition, bool keepWorld, Vector3 expectedLocal, Vector3 expectedWorld)
    {
        using var world = new World();
        var parent = world.CreateObject("parent", parentPosition);
        // Rotation and scale are set before the child is attached, because SetParent works out the
        // kept local values from the parent as it stands then.
        parent.Transform.LocalEulerAngles = new Vector3(0, parentYaw, 0);
        parent.Transform.LocalScale = new Vector3(parentScale);
        var child = world.CreateObject("child", childPosition);
        child.Transform.SetParent(parent.Transform, keepWorld);
        AssertNear(expectedLocal, child.Transform.LocalPosition);
        AssertNear(expectedWorld, child.Transform.Position);
        // Roots lists only objects without a parent, so attaching must also take the child off
        // that list.
        Assert.DoesNotContain(child, world.Roots);
    }

    [Fact]
    public void Yaw_of_ninety_degrees_turns_forward_to_plus_x()
    {
        using var world = new World();
        var t = world.CreateObject("a").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, t.Forward);
        // The same turn carries right from +X to -Z; checking both axes fixes the direction of
        // rotation.
        AssertNear(-Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void Moving_a_parent_moves_the_children_and_detaching_keeps_them_in_place()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        var child = parent.CreateChild("child", new Vector3(0, 0, 2));
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The yaw turns the child's local offset (0,0,2) into (2,0,0), and the parent's position
        // (1,0,0) brings it to (3,0,0).
        AssertNear(new Vector3(3, 0, 0), child.Transform.Position);
        child.Transform.DetachToRoot();
        AssertNear(new Vector3(3, 0, 0), child.Transform.Position);
        // Detaching has to write the inherited rotation into the child as well as the position, or
        // it would face +Z again.
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        Assert.Contains(child, world.Roots);
    }

    [Fact]
    public void Making_a_transform_its_own_descendant_is_refused()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        var child = parent.CreateChild("child");
        // Allowing this would make a loop of parents with no root, and walks up or down the tree
        // would not end.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Find_by_path_and_depth_first_search_skip_missing_names()
    {
        using var world = new World();
        var root = world.CreateObject("root");
        root.CreateChild("a").CreateChild("b").CreateChild("c");
        Assert.Equal("c", root.Transform.Find("a/b/c")!.SceneObject.Name);
        // A path is followed name by name from the children down, so one wrong segment gives null
        // even though a c exists deeper.
        Assert.Null(root.Transform.Find("a/x/c"));
        // Needs only the name, at whatever depth, where Find needs the path leading to it.
        Assert.Equal("c", root.Transform.FindDeep("c")!.SceneObject.Name);
        Assert.Same(root.Transform.Find("a/b/c")!.SceneObject, world.Find("c"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
