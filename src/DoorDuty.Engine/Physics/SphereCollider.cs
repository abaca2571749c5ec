using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>A sphere volume; its radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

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

    internal override WorldShape BuildShape(Transform transform)
    {
        var s = AbsScale(transform);
        var center = Vector3.Transform(Center, transform.LocalToWorldMatrix);
        return WorldShape.Sphere(center, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
