using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// One notice queued during a physics step and handed out after detection, so behaviours never run while the world
/// walks its lists. For collisions the normal points from <see cref="B"/> towards <see cref="A"/> and the relative
/// velocity is A's minus B's.
/// </summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
