using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content.Props;

/// <summary>
/// The shop's copy of a prop, for the unlock and upgrade popups: the room prop's meshes only (no game component, so
/// nothing reaches for the character's hands or plays the bag's chain), gathered under one node that turns them
/// to the viewer (three-quarters, or a flat prop's top), puts their centre at the root and makes their largest side
/// <see cref="Size"/> long.
/// </summary>
public static class PropShowcase
{
    /// <summary>The largest side of every showcase model, in model units.</summary>
    public const float Size = 1.3f;

    /// <summary>How far a flat prop (a mat) is tipped towards the viewer, in degrees.</summary>
    public const float FlatTilt = 50f;

    /// <summary>The three-quarter turn of an upright prop about its vertical, in degrees.</summary>
    public const float UprightYaw = 55f;

    /// <summary>The turn of a flat prop about its vertical before it is tipped: its long side across, a little askew.</summary>
    public const float FlatYaw = 110f;

    /// <summary>A prop counts as flat when its height is below this share of its other sides.</summary>
    public const float FlatShare = 0.2f;

    /// <summary>Builds a prop of a level with its room builder, then makes it a showcase model.</summary>
    public static void Build(SceneObject root, Action<SceneObject, int> build, int level)
    {
        build(root, level);
        StripBehaviour(root);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalRotation = Quaternion.Identity;
        var parts = new List<Transform>(root.Transform.Children);
        var showcase = root.CreateChild("Showcase", Vector3.Zero);
        foreach (var part in parts) part.SetParent(showcase.Transform, worldPositionStays: false);
        Frame(showcase);
    }

    // Everything but the meshes goes before it wakes (the template is still being built, so no hook has run).
    private static void StripBehaviour(SceneObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (component is not MeshRenderer) root.World.DestroyImmediate(component);
    }

    private static void Frame(SceneObject showcase)
    {
        if (!Bounds(showcase, Quaternion.Identity, out var min, out var max)) return;
        var size = max - min;
        // Upright props turn three-quarters; a flat one turns its long side across and tips its top to the viewer.
        var turn = size.Y < FlatShare * MathF.Max(size.X, size.Z)
            ? Quaternion.Concatenate(Turn(Vector3.UnitY, FlatYaw), Turn(Vector3.UnitX, FlatTilt))
            : Turn(Vector3.UnitY, UprightYaw);
        Bounds(showcase, turn, out min, out max);
        size = max - min;
        var scale = Size / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        showcase.Transform.LocalRotation = turn;
        showcase.Transform.LocalScale = new Vector3(scale);
        showcase.Transform.LocalPosition = -(min + max) * 0.5f * scale;
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    // The box around every mesh of the node's subtree, in the node's own space turned by a rotation.
    private static bool Bounds(SceneObject node, Quaternion turn, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var toNode = node.Transform.WorldToLocalMatrix;
        var any = false;
        foreach (var renderer in node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || mesh.Vertices.Length == 0) continue;
            var (lo, hi) = mesh.Bounds();
            var toShowcase = renderer.Transform.LocalToWorldMatrix * toNode;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
                var p = Vector3.Transform(Vector3.Transform(point, toShowcase), turn);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                any = true;
            }
        }
        return any;
    }
}
