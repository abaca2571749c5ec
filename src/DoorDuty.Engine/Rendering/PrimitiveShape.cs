namespace DoorDuty.Engine.Rendering;

/// <summary>The shapes figures and buildings are made of. Each is unit sized (1 × 1 × 1, centred) before scaling.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
