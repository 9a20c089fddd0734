/*
 * Answers bounds, ray and overlap queries on shapes already placed in world space, which colliders
 * build through Swept or Box. Each query branches on IsBox. Swept pairs compare the distance
 * between their segments with the summed radii, box pairs look for a separating axis, and a mixed
 * pair compares the segment's distance to the box with the radius. Ray queries go to a slab test
 * for boxes, or to a cylinder side plus end spheres for swept shapes. Nothing is changed after
 * construction, so queries share no state.
 */
using System.Numerics;

namespace Quorvel.Platform.Physics;

/// <summary>
/// A collider in world space: a segment swept by a radius (a sphere has a zero-length segment, a capsule a longer
/// one) or an oriented box.
/// </summary>
internal readonly struct ColliderShape
{
    public readonly bool IsBox;
    /// <summary>
    /// For a box both ends equal the centre and Radius is 0; its extent is only in Rotation and
    /// HalfExtents.
    /// </summary>
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;
    public readonly Vector3 Center;
    public readonly Quaternion Rotation;
    public readonly Vector3 HalfExtents;

    private ColliderShape(bool isBox, Vector3 a, Vector3 b, float radius, Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
        // Midpoint of the segment for a swept shape; the box routines use it as the origin of box
        // space.
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
    }

    public static ColliderShape Swept(Vector3 a, Vector3 b, float radius) => new(false, a, b, radius, (a + b) * 0.5f, Quaternion.Identity, Vector3.Zero);

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new(true, center, center, 0f, center, rotation, halfExtents);

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (!IsBox) return (Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));
        // Each rotated half-edge adds its absolute reach per world axis. A box with half extents
        // of 1 turned 45° about Z reaches about 0.707 + 0.707 = 1.414 along X and Y.
        var x = Vector3.Abs(Vector3.Transform(Vector3.UnitX, Rotation)) * HalfExtents.X;
        var y = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Rotation)) * HalfExtents.Y;
        var z = Vector3.Abs(Vector3.Transform(Vector3.UnitZ, Rotation)) * HalfExtents.Z;
        var e = x + y + z;
        return (Center - e, Center + e);
    }

    public bool Overlaps(in ColliderShape other)
    {
        // Compared squared to avoid a root; shapes that just touch count as overlapping.
        if (!IsBox && !other.IsBox) return SegmentDistanceSquared(A, B, other.A, other.B) <= Square(Radius + other.Radius);
        if (IsBox && other.IsBox) return BoxesOverlap(this, other);
        var box = IsBox ? this : other;
        var swept = IsBox ? other : this;
        return SegmentBoxDistance(swept.A, swept.B, box) <= swept.Radius;
    }

    /// <summary>Distance along the ray to the first surface point in front of the origin, or -1.</summary>
    public float Raycast(in Ray ray, out Vector3 normal)
    {
        normal = Vector3.Zero;
        return IsBox ? RayBox(ray, out normal) : RayCapsule(ray, out normal);
    }

    /// <summary>
    /// Turns the ray into box space, then intersects the intervals in which it lies between each
    /// pair of faces. The latest entry is the hit, and the axis that set it gives the normal.
    /// </summary>
    private float RayBox(in Ray ray, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var inv = Quaternion.Inverse(Rotation);
        var o = Vector3.Transform(ray.Origin - Center, inv);
        var d = Vector3.Transform(ray.Direction, inv);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var h = HalfExtents[i];
            // A ray parallel to these faces never crosses them, so it either misses outright or
            // leaves the interval as it is; this also avoids dividing by almost zero.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -h || oi > h) return -1f;
                continue;
            }
            var t1 = (-h - oi) / di;
            var t2 = (h - oi) / di;
            // The ray is taken to enter through the negative face; the swap below corrects that
            // when it travels the other way. With half extent 1, origin 3 and direction -1, t1 = 4
            // and t2 = 2 swap, giving entry 2 and normal +1.
            var s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = s;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return -1f;
        }
        // A negative entry means the box lies behind or the origin is inside, and both count as a
        // miss.
        if (tMin < 0f || axis < 0) return -1f;
        var local = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * sign;
        normal = Vector3.Transform(local, Rotation);
        return tMin;
    }

    /// <summary>
    /// Takes the nearest of the cylinder side and the end spheres; best and normal are updated
    /// together so they describe the same hit.
    /// </summary>
    private float RayCapsule(in Ray ray, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var best = float.PositiveInfinity;
        var ab = B - A;
        var len2 = ab.LengthSquared();
        if (len2 > 1e-12f)
        {
            // Side of the cylinder around the segment.
            var axis = ab / MathF.Sqrt(len2);
            var ao = ray.Origin - A;
            // Removing the parts along the axis reduces the side test to a ray against a circle, a
            // quadratic in t.
            var dPerp = ray.Direction - axis * Vector3.Dot(ray.Direction, axis);
            var oPerp = ao - axis * Vector3.Dot(ao, axis);
            var a = dPerp.LengthSquared();
            // A ray parallel to the axis cannot enter through the side, so only the end spheres
            // are tried.
            if (a > 1e-12f)
            {
                var b = 2f * Vector3.Dot(dPerp, oPerp);
                var c = oPerp.LengthSquared() - Radius * Radius;
                var disc = b * b - 4f * a * c;
                // A positive c means the origin is outside the infinite cylinder, so the smaller
                // root is the entry point.
                if (disc >= 0f && c > 0f)
                {
                    var t = (-b - MathF.Sqrt(disc)) / (2f * a);
                    if (t >= 0f)
                    {
                        var p = ray.GetPoint(t);
                        var along = Vector3.Dot(p - A, axis);
                        // The cylinder is infinite, so hits past either end are rejected here and
                        // left to the spheres. The sign is checked separately because squaring
                        // loses it.
                        if (along >= 0f && along * along <= len2)
                        {
                            best = t;
                            normal = Vector3.Normalize(p - (A + axis * along));
                        }
                    }
                }
            }
        }
        TrySphere(ray, A, ref best, ref normal);
        // With a zero-length segment B repeats A, so one sphere is enough.
        if (len2 > 1e-12f) TrySphere(ray, B, ref best, ref normal);
        return float.IsPositiveInfinity(best) ? -1f : best;
    }

    /// <summary>
    /// Lowers best only for a nearer hit; an equal one keeps the earlier normal. The quadratic
    /// omits its leading coefficient, so the direction must have unit length. From 5 units away,
    /// aimed at the centre of a radius 1 sphere, b = -5, c = 24, disc = 1 and t = 4.
    /// </summary>
    private void TrySphere(in Ray ray, Vector3 center, ref float best, ref Vector3 normal)
    {
        var oc = ray.Origin - center;
        var b = Vector3.Dot(oc, ray.Direction);
        var c = oc.LengthSquared() - Radius * Radius;
        if (c <= 0f) return;
        var disc = b * b - c;
        if (disc < 0f) return;
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return;
        best = t;
        normal = Vector3.Normalize(ray.GetPoint(t) - center);
    }

    private static float SegmentBoxDistance(Vector3 a, Vector3 b, in ColliderShape box)
    {
        var inv = Quaternion.Inverse(box.Rotation);
        if ((b - a).LengthSquared() < 1e-12f) return PointBoxDistance(a, box, inv);
        // Distance to a convex set is convex along a segment: golden-section search.
        float lo = 0f, hi = 1f;
        const float g = 0.618034f;
        var x1 = hi - g * (hi - lo);
        var x2 = lo + g * (hi - lo);
        var f1 = PointBoxDistance(Vector3.Lerp(a, b, x1), box, inv);
        var f2 = PointBoxDistance(Vector3.Lerp(a, b, x2), box, inv);
        for (var i = 0; i < 30; i++)
        {
            // The minimum lies on the side of the lower probe, so the other end is cut off. The
            // golden ratio lets one probe be reused: after 0.382 and 0.618, a cut to [0, 0.618]
            // keeps 0.382 and measures only 0.236.
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - g * (hi - lo);
                f1 = PointBoxDistance(Vector3.Lerp(a, b, x1), box, inv);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + g * (hi - lo);
                f2 = PointBoxDistance(Vector3.Lerp(a, b, x2), box, inv);
            }
        }
        // The probes stay strictly inside the segment, so the ends are measured too in case the
        // nearest point is one of them.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(PointBoxDistance(a, box, inv), PointBoxDistance(b, box, inv)));
    }

    // The inverse rotation comes from the caller: the segment search measures the same box some thirty times.
    private static float PointBoxDistance(Vector3 p, in ColliderShape box, Quaternion inverseRotation)
    {
        var local = Vector3.Transform(p - box.Center, inverseRotation);
        // Clamping gives the nearest point of the box; a point inside is unchanged, so its
        // distance is 0.
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.Distance(local, clamped);
    }

    /// <summary>
    /// Separating-axis test: two boxes are apart only if a gap shows along one of their 6 face
    /// normals or 9 edge cross products.
    /// </summary>
    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        ax[0] = Vector3.Transform(Vector3.UnitX, a.Rotation);
        ax[1] = Vector3.Transform(Vector3.UnitY, a.Rotation);
        ax[2] = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        bx[0] = Vector3.Transform(Vector3.UnitX, b.Rotation);
        bx[1] = Vector3.Transform(Vector3.UnitY, b.Rotation);
        bx[2] = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        var t = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(ax[i], t, a, b, ax, bx)) return false;
            if (Separated(bx[i], t, a, b, ax, bx)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(ax[i], bx[j]);
                // Nearly parallel edges give no usable direction, and the face normals already
                // cover that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(Vector3.Normalize(axis), t, a, b, ax, bx)) return false;
            }
        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 t, in ColliderShape a, in ColliderShape b, ReadOnlySpan<Vector3> ax, ReadOnlySpan<Vector3> bx)
    {
        // Half the length of each box's shadow on the axis; a gap exists when the centres'
        // distance along it exceeds both halves together.
        var ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(ax[0], axis)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(ax[1], axis)) + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(ax[2], axis));
        var rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(bx[0], axis)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(bx[1], axis)) + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(bx[2], axis));
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }

    /// <summary>
    /// Finds the closest points p1 + d1·s and p2 + d2·t with s and t held in [0, 1]; segments of
    /// almost no length are handled first, as points, so nothing divides by their zero length.
    /// </summary>
    private static float SegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) return r.LengthSquared();
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // A near-zero denom means parallel segments, where many pairs are equally close,
                // so s starts at 0 and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped, s must be solved again for that end. For (0,0,0)-(4,0,0) and
                // (1,1,0)-(3,1,0), s = 0 gives t = -0.5; t becomes 0, s becomes 4/16 = 0.25, and
                // the squared distance is 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }

    private static float Square(float x) => x * x;
}
