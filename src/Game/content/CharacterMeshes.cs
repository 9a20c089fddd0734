using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The character's meshes, built from primitives: a soft egg body and rounded limbs with the body shapes "Fat",
/// "Strong" and "Thin", a big head with hair, and eyes and mouth whose shapes make the facial expressions.
/// </summary>
public static class CharacterMeshes
{
    /// <summary>Half sizes of the body egg.</summary>
    public static readonly Vector3 TorsoRadii = new(0.27f, 0.30f, 0.23f);

    /// <summary>Radius of the head sphere.</summary>
    public const float HeadRadius = 0.335f;

    /// <summary>The body: an egg, shirt above and shorts below, with its three body shapes.</summary>
    public static BlendShapeMesh Torso() => Torso(Palette.Shirt, Palette.Shorts);

    /// <summary>The body egg with its three body shapes in other clothes: an outfit's shell over the body.</summary>
    public static BlendShapeMesh Torso(Color shirt, Color shorts)
    {
        var r = TorsoRadii;
        var sphere = MeshFactory.Sphere(1f, 24, 16);
        var verts = new Vector3[sphere.Vertices.Length];
        var colors = new Color[verts.Length];
        for (var i = 0; i < verts.Length; i++)
        {
            var u = sphere.Vertices[i];
            var widen = 1f + 0.12f * -u.Y; // a pear: a little wider low down
            verts[i] = new Vector3(u.X * r.X * widen, u.Y * r.Y, u.Z * r.Z * widen);
        }
        // Coloured per triangle, so the shirt ends in a clean hem instead of a smear.
        var mesh = Smoothed(ColouredByFace(new Mesh(verts, sphere.Triangles) { Name = "Body" }, c => c.Y < -0.1f ? shorts : shirt));
        var shapes = new BlendShapeMesh(mesh);
        shapes.AddBlendShape("Fat", p =>
        {
            var t = p.Y / r.Y;
            var belly = MathF.Exp(-MathF.Pow((t + 0.2f) / 0.6f, 2));
            var front = p.Z > 0 ? 0.07f * belly * (p.Z / r.Z) : 0f;
            return new Vector3(p.X * (0.30f + 0.40f * belly), -0.03f * MathF.Max(0, -t), p.Z * (0.30f + 0.55f * belly) + front);
        });
        shapes.AddBlendShape("Strong", p =>
        {
            var t = p.Y / r.Y;
            var upper = SmoothStep(-0.3f, 0.6f, t);
            var pecs = p.Z > 0 ? 0.05f * upper * (p.Z / r.Z) : 0f;
            return new Vector3(p.X * (0.40f * upper - 0.14f * (1 - upper)), 0.03f * upper, p.Z * (0.10f * upper - 0.08f * (1 - upper)) + pecs);
        });
        // Thin slims the belly most and the shoulders hardly at all, so the arms stay joined to the body.
        shapes.AddBlendShape("Thin", p =>
        {
            var keep = SmoothStep(-0.1f, 0.65f, p.Y / r.Y);
            return new Vector3(p.X * (-0.30f + 0.25f * keep), 0f, p.Z * (-0.28f + 0.18f * keep));
        });
        return shapes;
    }

    /// <summary>
    /// A rounded limb hanging down from its joint, coloured from the top colour to the bottom one at a share of its
    /// length, with body shapes of the given strengths (muscle bulges in the middle).
    /// </summary>
    public static BlendShapeMesh Limb(string name, float radius, float length, Color top, Color bottom, float topShare, float fat, float strong, float thin, float strongBias = 0f)
    {
        var capsule = MeshFactory.Capsule(radius, length + radius, 12, 4);
        var verts = new Vector3[capsule.Vertices.Length];
        var half = (length + radius) * 0.5f;
        for (var i = 0; i < verts.Length; i++)
        {
            var p = capsule.Vertices[i];
            verts[i] = new Vector3(p.X, p.Y - length * 0.5f, p.Z);
        }
        var hem = half - length * 0.5f - topShare * 2 * half;
        var mesh = Smoothed(ColouredByFace(new Mesh(verts, capsule.Triangles) { Name = name }, c => c.Y > hem ? top : bottom));
        var shapes = new BlendShapeMesh(mesh);
        shapes.AddBlendShape("Fat", p => Radial(p) * fat * (0.75f + 0.25f * Bulge(p, length)));
        shapes.AddBlendShape("Strong", p =>
        {
            var side = 1f + strongBias * MathF.Sign(p.Z) * MathF.Min(1f, MathF.Abs(p.Z) / radius);
            return Radial(p) * strong * Bulge(p, length) * side;
        });
        shapes.AddBlendShape("Thin", p => Radial(p) * -thin);
        return shapes;
    }

    /// <summary>A mitten hand.</summary>
    public static Mesh Hand() => Scaled(MeshFactory.Sphere(1f, 12, 8, Palette.Skin), new Vector3(0.075f, 0.085f, 0.07f));

    /// <summary>A round sneaker with a white sole, toes forward.</summary>
    public static Mesh Shoe()
    {
        var b = new MeshBuilder();
        b.Append(MeshFactory.RoundedBox(new Vector3(0.15f, 0.10f, 0.24f), 0.05f, 2), new Vector3(0, 0.01f, 0.035f), Palette.Shoes);
        b.Append(MeshFactory.RoundedBox(new Vector3(0.16f, 0.035f, 0.25f), 0.015f, 1), new Vector3(0, -0.045f, 0.035f), Palette.Sole);
        return b.Build("Shoe");
    }

    /// <summary>The head: a big skin sphere with ears, a hair cap with a soft fringe, a tuft and blushing cheeks.</summary>
    public static Mesh Head()
    {
        var r = HeadRadius;
        var b = new MeshBuilder();
        b.Append(MeshFactory.Sphere(r, 22, 16), Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.94f, 0.95f), Palette.Skin);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshFactory.Sphere(0.075f, 10, 8), new Vector3(side * (r - 0.01f), -0.02f, -0.01f), Quaternion.Identity, new Vector3(0.55f, 1f, 0.8f), Palette.Skin);
            b.Append(MeshFactory.Sphere(0.06f, 12, 8), new Vector3(side * 0.205f, -0.095f, 0.245f), MathEx.FromEuler(0, side * 38f, 0), new Vector3(1f, 0.6f, 0.3f), Palette.Blush);
        }
        b.Append(HairCap(r + 0.02f), new Vector3(0, 0.012f, -0.012f), Palette.Hair);
        var fringe = MeshFactory.Sphere(0.1f, 12, 8);
        b.Append(fringe, new Vector3(-0.15f, 0.19f, 0.235f), MathEx.FromEuler(-20, -25, 20), new Vector3(1.25f, 0.62f, 0.55f), Palette.Hair);
        b.Append(fringe, new Vector3(0.0f, 0.215f, 0.255f), MathEx.FromEuler(-22, 0, 0), new Vector3(1.3f, 0.6f, 0.55f), Palette.Hair);
        b.Append(fringe, new Vector3(0.15f, 0.19f, 0.235f), MathEx.FromEuler(-20, 25, -20), new Vector3(1.25f, 0.62f, 0.55f), Palette.Hair);
        b.Append(MeshFactory.Sphere(0.07f, 10, 8), new Vector3(0.03f, r + 0.03f, -0.02f), MathEx.FromEuler(0, 0, -25), new Vector3(0.7f, 1.3f, 0.7f), Palette.Hair);
        b.Append(MeshFactory.Sphere(0.05f, 10, 8), new Vector3(0.085f, r + 0.085f, -0.02f), MathEx.FromEuler(0, 0, -60), new Vector3(0.7f, 1.2f, 0.7f), Palette.Hair);
        return b.Build("Head");
    }

    /// <summary>One eye: white, pupil and shine, with the shapes "Blink", "Happy", "Sad" and "Wide" (side -1 left, 1 right).</summary>
    public static BlendShapeMesh Eye(float side)
    {
        var b = new MeshBuilder();
        b.Append(MeshFactory.Sphere(1f, 14, 10), Vector3.Zero, Quaternion.Identity, new Vector3(0.072f, 0.092f, 0.035f), Palette.EyeWhite);
        var pupilStart = b.VertexCount;
        b.Append(MeshFactory.Sphere(1f, 14, 10), new Vector3(0.004f * -side, -0.008f, 0.02f), Quaternion.Identity, new Vector3(0.052f, 0.066f, 0.028f), Palette.Pupil);
        var shineStart = b.VertexCount;
        b.Append(MeshFactory.Sphere(1f, 8, 6), new Vector3(0.018f * side, 0.024f, 0.045f), Quaternion.Identity, new Vector3(0.019f, 0.021f, 0.01f), Palette.EyeWhite);
        b.Append(MeshFactory.Sphere(1f, 6, 4), new Vector3(-0.016f * side, -0.026f, 0.045f), Quaternion.Identity, new Vector3(0.009f, 0.009f, 0.006f), Palette.EyeWhite);
        var mesh = b.Build("Eye");
        var shapes = new BlendShapeMesh(mesh);
        bool IsShine(int i) => i >= shineStart;
        bool IsPupil(int i) => i >= pupilStart && i < shineStart;
        // Closed: everything folds onto a slightly smiling lash line; the shine tucks away behind.
        shapes.AddBlendShape("Blink", Offsets(mesh, (i, p) =>
        {
            var line = -0.012f - 2.2f * p.X * p.X;
            return new Vector3(0, line + p.Y * 0.12f - p.Y, IsShine(i) ? -0.06f : IsPupil(i) ? 0.012f : 0f);
        }));
        // Happy: the eye becomes an upward arc ^.
        shapes.AddBlendShape("Happy", Offsets(mesh, (i, p) =>
        {
            var arc = 0.012f - 5.5f * p.X * p.X;
            return new Vector3(p.X * 0.15f, arc + p.Y * 0.18f - p.Y, IsShine(i) ? -0.06f : IsPupil(i) ? 0.014f : 0f);
        }));
        // Sad: the outer corner droops and the top flattens.
        shapes.AddBlendShape("Sad", Offsets(mesh, (i, p) =>
        {
            var outer = p.X * side;
            var top = p.Y > 0 ? -p.Y * 0.35f : 0f;
            return new Vector3(0, -outer * 0.45f + top, 0);
        }));
        // Wide: bigger whites, smaller pupils.
        shapes.AddBlendShape("Wide", Offsets(mesh, (i, p) => IsPupil(i) ? new Vector3(p.X * -0.2f, p.Y * -0.2f, 0.004f) : IsShine(i) ? p * 0.1f : new Vector3(p.X * 0.22f, p.Y * 0.22f, 0)));
        return shapes;
    }

    /// <summary>The mouth with a tongue, and the shapes "Smile", "Frown", "Open" and "O".</summary>
    public static BlendShapeMesh Mouth()
    {
        var b = new MeshBuilder();
        b.Append(MeshFactory.Sphere(1f, 16, 8), Vector3.Zero, Quaternion.Identity, new Vector3(0.085f, 0.024f, 0.024f), Palette.Mouth);
        var tongueStart = b.VertexCount;
        b.Append(MeshFactory.Sphere(1f, 10, 6), new Vector3(0, -0.008f, 0.004f), Quaternion.Identity, new Vector3(0.046f, 0.015f, 0.018f), Palette.Blush);
        var mesh = b.Build("Mouth");
        var shapes = new BlendShapeMesh(mesh);
        bool IsTongue(int i) => i >= tongueStart;
        shapes.AddBlendShape("Smile", Offsets(mesh, (i, p) => new Vector3(p.X * 0.25f, 7f * p.X * p.X - 0.008f + (p.Y < 0 ? p.Y * 0.6f : -p.Y * 0.3f), 0)));
        shapes.AddBlendShape("Frown", Offsets(mesh, (i, p) => new Vector3(p.X * -0.1f, -7f * p.X * p.X + 0.01f, 0)));
        shapes.AddBlendShape("Open", Offsets(mesh, (i, p) => IsTongue(i)
            ? new Vector3(p.X * 0.1f, -0.024f, 0.006f)
            : new Vector3(p.X * -0.12f, p.Y * 2.2f - 0.014f, p.Z * 0.3f)));
        shapes.AddBlendShape("O", Offsets(mesh, (i, p) => IsTongue(i) ? new Vector3(p.X * -0.5f, -0.01f, 0) : new Vector3(p.X * -0.55f, p.Y * 1.4f - 0.006f, 0)));
        return shapes;
    }

    /// <summary>An eyebrow: a short soft bar.</summary>
    public static Mesh Brow() => Scaled(MeshFactory.Capsule(1f, 4f, 10, 3, Palette.Brow), new Vector3(0.02f, 0.016f, 0.014f), MathEx.FromEuler(0, 0, 90));

    // Helpers

    private static Mesh HairCap(float r)
    {
        var sphere = MeshFactory.Sphere(r, 22, 16);
        var keep = new List<int>();
        // Covers the crown and the back of the head; the hairline sits high on the forehead.
        bool Covered(Vector3 v)
        {
            var front = (v.Z / r + 1f) * 0.5f;
            return v.Y / r > -0.55f + 0.95f * front * front;
        }
        // Triangles that reach the hairline keep their uncovered corners slid up onto it, so the edge follows the
        // curve instead of stepping along the sphere's grid.
        var source = sphere.Vertices;
        var onLine = new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++) onLine[i] = Covered(source[i]) ? source[i] : ToHairline(source[i]);
        var t = sphere.Triangles;
        for (var i = 0; i < t.Length; i += 3)
            if (Covered(source[t[i]]) || Covered(source[t[i + 1]]) || Covered(source[t[i + 2]]))
                keep.AddRange([t[i], t[i + 1], t[i + 2]]);
        var verts = new Vector3[source.Length];
        var normals = new Vector3[source.Length];
        for (var i = 0; i < verts.Length; i++)
        {
            verts[i] = new Vector3(onLine[i].X * 1.02f, onLine[i].Y * 0.95f, onLine[i].Z);
            normals[i] = Vector3.Normalize(onLine[i]);
        }
        return new Mesh(verts, [.. keep], normals, sphere.Uvs) { Name = "Hair" };

        // The first point on the way over the sphere towards the crown that the hair covers.
        Vector3 ToHairline(Vector3 v)
        {
            var crown = new Vector3(0, r, 0);
            float lo = 0f, hi = 1f;
            for (var k = 0; k < 16; k++)
            {
                var mid = (lo + hi) * 0.5f;
                if (Covered(OnSphere(mid))) hi = mid;
                else lo = mid;
            }
            return OnSphere(hi);

            Vector3 OnSphere(float share) => Vector3.Normalize(Vector3.Lerp(v, crown, share) + new Vector3(0, 1e-6f, 0)) * r;
        }
    }

    // A blend shape's offset for every vertex of the mesh, from its index and rest position.
    private static Vector3[] Offsets(Mesh mesh, Func<int, Vector3, Vector3> offset)
    {
        var o = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < o.Length; i++) o[i] = offset(i, mesh.Vertices[i]);
        return o;
    }

    private static Vector3 Radial(Vector3 p) => new(p.X, 0, p.Z);

    private static float Bulge(Vector3 p, float length)
    {
        var along = Math.Clamp(-p.Y / length, 0f, 1f);
        return MathF.Sin(along * MathF.PI);
    }

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Mesh Scaled(Mesh m, Vector3 scale, Quaternion? rotation = null) =>
        new MeshBuilder().Append(m, Vector3.Zero, rotation ?? Quaternion.Identity, scale).Build(m.Name);

    /// <summary>Gives every triangle its own corners, coloured by where it lies (its centre, at its lowest corner's height).</summary>
    private static Mesh ColouredByFace(Mesh m, Func<Vector3, Color> colourAt)
    {
        var t = m.Triangles;
        var verts = new Vector3[t.Length];
        var colors = new Color[t.Length];
        var tris = new int[t.Length];
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = m.Vertices[t[i]];
            var b = m.Vertices[t[i + 1]];
            var c = m.Vertices[t[i + 2]];
            // The lowest corner decides, so both halves of a quad fall on the same side of a hem.
            var centre = (a + b + c) / 3f;
            var colour = colourAt(new Vector3(centre.X, MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), centre.Z));
            verts[i] = a;
            verts[i + 1] = b;
            verts[i + 2] = c;
            for (var k = 0; k < 3; k++)
            {
                colors[i + k] = colour;
                tris[i + k] = i + k;
            }
        }
        return new Mesh(verts, tris, null, null, colors) { Name = m.Name };
    }

    /// <summary>Recomputes normals, then averages the normals of vertices that share a position so seams stay smooth.</summary>
    private static Mesh Smoothed(Mesh m)
    {
        m.RecalculateNormals();
        var groups = new Dictionary<(int, int, int), Vector3>();
        (int, int, int) Key(Vector3 v) => ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
        for (var i = 0; i < m.Vertices.Length; i++)
        {
            var k = Key(m.Vertices[i]);
            groups[k] = (groups.TryGetValue(k, out var s) ? s : Vector3.Zero) + m.Normals[i];
        }
        for (var i = 0; i < m.Vertices.Length; i++)
        {
            var s = groups[Key(m.Vertices[i])];
            m.Normals[i] = s.LengthSquared() > 0 ? Vector3.Normalize(s) : Vector3.UnitY;
        }
        m.MarkChanged();
        return m;
    }
}
