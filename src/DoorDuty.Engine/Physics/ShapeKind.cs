namespace DoorDuty.Engine.Physics;

/// <summary>The three primitive volumes a collider can have.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
