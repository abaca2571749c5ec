/*
 * Finds where a ray first enters a box, sphere or capsule, and whether two such shapes overlap and
 * how to push them apart. Ray discards shapes whose bounds the ray misses, then picks a routine by
 * shape kind; Contact picks one by whether the two shapes are boxes or round. Round shapes are
 * handled as a core segment grown by a radius, so capsule and sphere contacts reduce to
 * closest-point searches, while two boxes go through a separating axis test. The methods keep no
 * state between calls, and a false result can leave leftover values in the out parameters, so
 * callers must check it first.
 */
using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// Ray and overlap tests between world shapes. Everything works on value types and writes its answers through
/// out parameters, so queries and the physics step allocate nothing.
/// </summary>
internal static class ShapeMath
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects p onto the line through a and b and clamps the fraction to 0..1, so a point beyond
    /// either end gives that end. WorldShape relies on this for its round shapes.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lenSq = ab.LengthSquared();
        // A segment this short counts as a point; dividing by its squared length could give NaN or
        // a huge fraction.
        if (lenSq < Epsilon * Epsilon)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lenSq, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2 (c1 on the first, c2 on the second).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // With points p1 + d1·s and p2 + d2·t, a and e are squared lengths, so comparing them with
        // Epsilon treats segments up to about 0.001 long as points.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= Epsilon)
        {
            // The first segment is a point, so the answer is p1 projected onto the second segment.
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                // The second segment is a point, so p2 is projected onto the first.
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // A denominator near zero means the segments are parallel and have no single
                // closest pair, so s starts at 0 and the clamping of t below corrects it. For
                // (0,0)-(2,0) and (3,1)-(5,1), t comes out as -1.5, is set to 0, and s becomes 1.5
                // clamped to 1, giving the ends (2,0) and (3,1).
                s = denom > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    // Clamping t moves the second point to an end, so s must be solved again for
                    // that end; the old s belonged to the unclamped point.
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

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    // ---- rays --------------------------------------------------------------------------------------------

    /// <summary>
    /// Where a ray (unit direction) first enters the shape within <paramref name="maxDistance"/>. A ray that starts
    /// inside a shape does not hit it, so a camera inside its own body's capsule sees past it.
    /// </summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // Passing this test does not prove a hit, since the bounds are larger than a rotated or
        // rounded shape.
        if (!RayMeetsBounds(s.Min, s.Max, origin, dir, maxDistance))
        {
            distance = 0f;
            normal = default;
            return false;
        }

        var hit = s.Kind switch
        {
            ShapeKind.Box => RayBox(s, origin, dir, out distance, out normal),
            ShapeKind.Sphere => RaySphere(s.Center, s.Radius, origin, dir, out distance, out normal),
            _ => RayCapsule(s, origin, dir, out distance, out normal),
        };
        // The shape routines know nothing of the reach, so it is applied here; a hit that lies too
        // far returns false with its distance and normal still filled in.
        return hit && distance <= maxDistance;
    }

    /// <summary>Cheap rejection: whether the ray passes through the shape's axis-aligned bounds within reach.</summary>
    private static bool RayMeetsBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 dir, float maxDistance)
    {
        // The ray is cut by the three pairs of bounding planes; it is inside the bounds from the
        // latest entry to the earliest exit. The negated comparisons below matter because a
        // comparison with NaN is false, so NaN does not reject the shape.
        var inv = Vector3.One / dir;
        var t1 = (min - origin) * inv;
        var t2 = (max - origin) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(lo.X, lo.Y), lo.Z);
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), hi.Z);

        // A zero direction component gives infinities (or NaN exactly on a face, which keeps the ray in play).
        return !(enter > exit) && !(exit < 0f) && !(enter > maxDistance);
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The box axes are unit length, so moving into box space keeps lengths and the distance
        // found there is valid in world space.
        var o = s.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }

        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var axis = -1;
        var sign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(h, i);
            // The ray runs parallel to this pair of faces: it misses if it starts outside them,
            // otherwise they put no limit on it.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // A ray moving along the positive axis enters at the negative face, hence -1; a swap
            // means the opposite. With half extent 1, origin 3 and direction -1, t1 is 4 and t2 is
            // 2, so the ray enters at 2 through the positive face.
            var faceSign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                faceSign = 1f;
            }

            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = faceSign;
            }

            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }

        // A negative entry means the box lies behind the origin, or the ray starts on a face and
        // leaves. The axis stays -1 when no direction component was usable.
        if (axis < 0 || tMax < 0f || tMin < 0f)
        {
            return false;
        }

        distance = tMin;
        normal = s.Axis(axis) * sign;
        return true;
    }

    /// <summary>
    /// Solves the quadratic for a unit direction, which lets its leading factor be dropped. A
    /// centre 5 ahead with radius 1 gives b = -5, c = 24, a discriminant of 1 and a distance of 4.
    /// Origins inside (c &lt; 0) and rays heading away (b &gt; 0) are refused.
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var b = Vector3.Dot(m, dir);
        var c = Vector3.Dot(m, m) - (radius * radius);
        if (c < 0f || b > 0f)
        {
            return false;
        }

        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, -b - MathF.Sqrt(disc));
        var p = origin + (dir * distance);
        normal = radius > 0f ? (p - center) / radius : -dir;
        return true;
    }

    private static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // This must come before the end spheres: an origin in the middle section can be outside
        // both of them and would otherwise hit one from within the capsule.
        if (s.ContainsStrictly(origin))
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var found = false;
        if (RaySphere(s.A, s.Radius, origin, dir, out var t, out var n))
        {
            best = t;
            normal = n;
            found = true;
        }

        if (RaySphere(s.B, s.Radius, origin, dir, out t, out n) && t < best)
        {
            best = t;
            normal = n;
            found = true;
        }

        // The side is tested as an infinite cylinder, using the parts of the ray perpendicular to
        // the axis. Those are no longer unit length, so the quadratic keeps its factor a; when a
        // is near zero the ray runs along the axis and can enter through the end spheres alone.
        var axis = s.B - s.A;
        var len = axis.Length();
        if (len > Epsilon)
        {
            var u = axis / len;
            var m = origin - s.A;
            var dp = dir - (u * Vector3.Dot(dir, u));
            var mp = m - (u * Vector3.Dot(m, u));
            var a = Vector3.Dot(dp, dp);
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(mp, dp);
                var c = Vector3.Dot(mp, mp) - (s.Radius * s.Radius);
                var disc = (b * b) - (a * c);
                if (disc >= 0f)
                {
                    t = (-b - MathF.Sqrt(disc)) / a;
                    if (t >= 0f && t < best)
                    {
                        var along = Vector3.Dot(m + (dir * t), u);
                        // Hits past either end of the core lie on the infinite cylinder but not on
                        // the capsule; the end spheres cover that region.
                        if (along >= 0f && along <= len)
                        {
                            best = t;
                            var p = origin + (dir * t);
                            normal = Vector3.Normalize(p - (s.A + (u * along)));
                            found = true;
                        }
                    }
                }
            }
        }

        distance = best;
        return found;
    }

    // ---- overlaps ----------------------------------------------------------------------------------------

    /// <summary>
    /// Whether two shapes overlap; if so, the unit direction that pushes <paramref name="s"/> out of
    /// <paramref name="o"/> and how far it has to go.
    /// </summary>
    public static bool Contact(in WorldShape s, in WorldShape o, out Vector3 normal, out float depth)
    {
        if (!s.IsRound && !o.IsRound)
        {
            return BoxBox(s, o, out normal, out depth);
        }

        if (s.IsRound && !o.IsRound)
        {
            return RoundBox(s, o, out normal, out depth);
        }

        if (!s.IsRound)
        {
            // RoundBox expects the round shape first, so the arguments are swapped and the normal,
            // which then pushes o out of s, is reversed. The depth is the same both ways.
            var hit = RoundBox(o, s, out normal, out depth);
            normal = -normal;
            return hit;
        }

        return RoundRound(s, o, out normal, out depth);
    }

    /// <summary>
    /// Overlap exists when the cores are closer than the summed radii; exact touching does not
    /// count. Two radii of 0.5 with cores 0.6 apart give a depth of 0.4.
    /// </summary>
    private static bool RoundRound(in WorldShape s, in WorldShape o, out Vector3 normal, out float depth)
    {
        ClosestSegmentSegment(s.A, s.B, o.A, o.B, out var p, out var q);
        var d = p - q;
        var distSq = d.LengthSquared();
        var r = s.Radius + o.Radius;
        if (distSq >= r * r)
        {
            normal = default;
            depth = 0f;
            return false;
        }

        var dist = MathF.Sqrt(distSq);
        // Cores that meet give no direction to normalise, so the line between the centres is used
        // instead.
        normal = dist > Epsilon ? d / dist : Fallback(s.Center - o.Center);
        depth = r - dist;
        return true;
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var p = ClosestCorePoint(round, box);
        var q = box.ClosestPoint(p);
        var d = p - q;
        var distSq = d.LengthSquared();
        // A gap between the core point and the box means the core is outside, and the normal runs
        // along that gap. With radius 0.5 and a gap of 0.3 the depth is 0.2.
        if (distSq > Epsilon * Epsilon)
        {
            if (distSq >= round.Radius * round.Radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }

            var dist = MathF.Sqrt(distSq);
            normal = d / dist;
            depth = round.Radius - dist;
            return true;
        }

        // The core is inside the box: leave through the nearest face.
        var l = box.ToLocal(p);
        var h = box.HalfExtents;
        var best = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var li = Component(l, i);
            var pen = Component(h, i) - MathF.Abs(li);
            if (pen < best)
            {
                best = pen;
                normal = box.Axis(i) * (li >= 0f ? 1f : -1f);
            }
        }

        // The core point must first reach the face and then clear it by the radius: 0.2 below the
        // face with radius 0.5 gives 0.7.
        depth = best + round.Radius;
        return true;
    }

    /// <summary>The point of a round shape's core segment nearest to a box (distance to a box is convex along a segment).</summary>
    private static Vector3 ClosestCorePoint(in WorldShape round, in WorldShape box)
    {
        var ab = round.B - round.A;
        if (ab.LengthSquared() < Epsilon * Epsilon)
        {
            return round.A;
        }

        var lo = 0f;
        var hi = 1f;
        // A ternary search: each pass drops a third of the range, leaving about 0.000002 of the
        // segment after 32 passes. On a tie the end near B is dropped.
        for (var i = 0; i < 32; i++)
        {
            var m1 = lo + ((hi - lo) / 3f);
            var m2 = hi - ((hi - lo) / 3f);
            var p1 = round.A + (ab * m1);
            var p2 = round.A + (ab * m2);
            if (Vector3.DistanceSquared(p1, box.ClosestPoint(p1)) <= Vector3.DistanceSquared(p2, box.ClosestPoint(p2)))
            {
                hi = m2;
            }
            else
            {
                lo = m1;
            }
        }

        return round.A + (ab * ((lo + hi) * 0.5f));
    }

    /// <summary>
    /// Two boxes are apart if some axis separates their projections. The candidates are the three
    /// face axes of both boxes and the nine cross products of their edges; the axis of least
    /// overlap supplies normal and depth. Face axes go first so that the edge axes compete against
    /// a face depth.
    /// </summary>
    private static bool BoxBox(in WorldShape s, in WorldShape o, out Vector3 normal, out float depth)
    {
        var t = s.Center - o.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(s, o, t, o.Axis(i), 1f, ref depth, ref normal) || !TestAxis(s, o, t, s.Axis(i), 1f, ref depth, ref normal))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(s.Axis(i), o.Axis(j));
                var lenSq = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise reliably, so
                // the pair is skipped.
                if (lenSq < 1e-6f)
                {
                    continue;
                }

                // Edge axes win only when clearly shallower, so faces resting on faces push straight out.
                if (!TestAxis(s, o, t, axis / MathF.Sqrt(lenSq), 1.05f, ref depth, ref normal))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Returns false when the axis separates the boxes, touching included; otherwise it keeps the
    /// smallest overlap so far. The bias affects the comparison but not the stored depth: against a
    /// depth of 1, an edge overlap of 0.96 loses at 1.05 (1.008) and 0.95 wins (0.9975). The axis
    /// must be unit length for the overlap to be a distance.
    /// </summary>
    private static bool TestAxis(in WorldShape s, in WorldShape o, Vector3 t, Vector3 axis, float bias, ref float depth, ref Vector3 normal)
    {
        var rs = Project(s, axis);
        var ro = Project(o, axis);
        var dist = Vector3.Dot(t, axis);
        var overlap = rs + ro - MathF.Abs(dist);
        if (overlap <= 0f)
        {
            return false;
        }

        if (overlap * bias < depth)
        {
            depth = overlap;
            // t points from o to s, so the sign of dist turns the axis to push s away from o.
            normal = dist >= 0f ? axis : -axis;
        }

        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, taken at its farthest corner by adding
    /// absolute values. A cube with half extents 0.5 seen along a face diagonal gives about 0.707.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    /// <summary>
    /// Normalises d, or returns straight up when the centres coincide, so the contact still gets a
    /// unit normal instead of NaN.
    /// </summary>
    private static Vector3 Fallback(Vector3 d)
    {
        var lenSq = d.LengthSquared();
        return lenSq > Epsilon * Epsilon ? d / MathF.Sqrt(lenSq) : Vector3.UnitY;
    }

    private static float Component(Vector3 v, int i) => i switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
