using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Popups;

/// <summary>
/// Frames an item's model on the holder of its card or popup, facing the player: it stands on the holder with its
/// middle over it, a model longer from front to back than across turns its long side to the player, and a flat one (a
/// pizza, a steak) tips its top towards the player instead of showing its edge.
/// </summary>
public static class ShopModelFraming
{
    // Below this ratio of height to width a model counts as flat.
    private const float FlatRatio = 0.5f;

    // Degrees a model with no height at all is tipped; flatter models tip further.
    private const float MostTip = 50f;

    // A model this much deeper than wide is turned sideways.
    private const float DeepRatio = 1.3f;

    /// <summary>
    /// Turns a model made at its holder and places it standing on the holder, its middle over it; the child named
    /// <paramref name="hidden"/> (a plate the card hides) does not count.
    /// </summary>
    public static void Frame(SceneObject model, string hidden)
    {
        if (!TryBounds(model, hidden, Quaternion.Identity, out var min, out var max)) return;
        var size = max - min;
        var turn = size.Z > size.X * DeepRatio ? MathF.PI / 2f : 0f;
        var width = MathF.Max(size.X, size.Z);
        var ratio = width > 0f ? size.Y / width : 1f;
        var tip = ratio < FlatRatio ? -MostTip * (1f - ratio / FlatRatio) * MathF.PI / 180f : 0f;
        var rotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn), Quaternion.CreateFromAxisAngle(Vector3.UnitX, tip));
        TryBounds(model, hidden, rotation, out min, out max);
        model.Transform.LocalRotation = rotation;
        model.Transform.LocalPosition = new Vector3(-(min.X + max.X) / 2f, -min.Y, -(min.Z + max.Z) / 2f);
    }

    // The bounds of the model's meshes in its own space turned by a rotation (its own placement left out).
    private static bool TryBounds(SceneObject model, string hidden, Quaternion rotation, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || mesh.Vertices.Length == 0 || Below(renderer.Transform, model.Transform, hidden)) continue;
            var toModel = Matrix4x4.Identity;
            for (var t = renderer.Transform; t is not null && t != model.Transform; t = t.Parent)
                toModel *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            toModel *= Matrix4x4.CreateFromQuaternion(rotation);
            var (a, b) = mesh.Bounds();
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3((corner & 1) == 0 ? a.X : b.X, (corner & 2) == 0 ? a.Y : b.Y, (corner & 4) == 0 ? a.Z : b.Z), toModel);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X <= max.X;
    }

    private static bool Below(Transform t, Transform root, string name)
    {
        for (var at = t; at is not null && at != root; at = at.Parent)
            if (at.SceneObject.Name == name) return true;
        return false;
    }
}
