using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>A box volume, oriented with its object; <see cref="Size"/> is in local units (a unit cube by default).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = new Vector3(CheckedSize(value.X, _size.X, "size x"), CheckedSize(value.Y, _size.Y, "size y"), CheckedSize(value.Z, _size.Z, "size z"));
            Changed();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var center = Vector3.Transform(Center, transform.LocalToWorldMatrix);
        return WorldShape.Box(center, transform.Rotation, _size * AbsScale(transform) * 0.5f);
    }
}
