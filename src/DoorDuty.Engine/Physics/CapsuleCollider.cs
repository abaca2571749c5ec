using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// An upright capsule along the object's local Y axis: <see cref="Height"/> is the full length tip to tip, and a height
/// below twice the radius gives a sphere. The radius scales with the larger of the X and Z scales, the height with Y.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = CheckedSize(value, _radius, "radius");
            Changed();
        }
    }

    /// <summary>Full height in local units, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = CheckedSize(value, _height, "height");
            Changed();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var s = AbsScale(transform);
        var radius = _radius * MathF.Max(s.X, s.Z);
        var half = MathF.Max((_height * s.Y * 0.5f) - radius, 0f);
        var center = Vector3.Transform(Center, transform.LocalToWorldMatrix);
        var up = Vector3.Transform(Vector3.UnitY, transform.Rotation) * half;
        return WorldShape.Capsule(center + up, center - up, radius);
    }
}
