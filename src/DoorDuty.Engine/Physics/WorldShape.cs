using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// A collider's volume in world space. Boxes are oriented boxes (centre, three unit axes, half extents); spheres and
/// capsules are a core segment from <see cref="A"/> to <see cref="B"/> (a point for a sphere) grown by <see cref="Radius"/>.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 A;
    public Vector3 B;
    public Vector3 Min;
    public Vector3 Max;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    /// <summary>Half of the thinnest dimension: how far the shape may move in one sub-step without skipping through anything.</summary>
    public readonly float MinHalfExtent => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
            A = center,
            B = center,
        };
        var e = new Vector3(
            (MathF.Abs(s.AxisX.X) * halfExtents.X) + (MathF.Abs(s.AxisY.X) * halfExtents.Y) + (MathF.Abs(s.AxisZ.X) * halfExtents.Z),
            (MathF.Abs(s.AxisX.Y) * halfExtents.X) + (MathF.Abs(s.AxisY.Y) * halfExtents.Y) + (MathF.Abs(s.AxisZ.Y) * halfExtents.Z),
            (MathF.Abs(s.AxisX.Z) * halfExtents.X) + (MathF.Abs(s.AxisY.Z) * halfExtents.Y) + (MathF.Abs(s.AxisZ.Z) * halfExtents.Z));
        s.Min = center - e;
        s.Max = center + e;
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius, ShapeKind.Sphere);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius, ShapeKind kind = ShapeKind.Capsule)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (a + b) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = radius,
            A = a,
            B = b,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public void Translate(Vector3 d)
    {
        Center += d;
        A += d;
        B += d;
        Min += d;
        Max += d;
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>True when the point lies strictly inside the volume.</summary>
    public readonly bool ContainsStrictly(Vector3 p)
    {
        if (Kind == ShapeKind.Box)
        {
            var l = ToLocal(p);
            return MathF.Abs(l.X) < HalfExtents.X && MathF.Abs(l.Y) < HalfExtents.Y && MathF.Abs(l.Z) < HalfExtents.Z;
        }

        return Vector3.DistanceSquared(p, ShapeMath.ClosestOnSegment(A, B, p)) < Radius * Radius;
    }

    /// <summary>The point of the volume nearest to <paramref name="p"/> (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        if (Kind == ShapeKind.Box)
        {
            var l = ToLocal(p);
            return ToWorld(Vector3.Clamp(l, -HalfExtents, HalfExtents));
        }

        var c = ShapeMath.ClosestOnSegment(A, B, p);
        var d = p - c;
        var len = d.Length();
        return len <= Radius ? p : c + (d * (Radius / len));
    }
}
