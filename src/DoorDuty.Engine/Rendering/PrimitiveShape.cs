namespace DoorDuty.Engine.Rendering;

/// <summary>The shapes figures and buildings are made of. Each is unit sized (1 × 1 × 1, centred) before scaling.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,

    /// <summary>A flared round shape, its top 0.6 as wide as its foot: skirts, lamp shades, vases.</summary>
    Flare,

    Plane,
}
