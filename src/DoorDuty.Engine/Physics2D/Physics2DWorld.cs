using System.Numerics;

namespace DoorDuty.Engine.Physics2D;

/// <summary>
/// The flat physics of a runtime, made on first use: at each fixed step it moves the flat bodies, stops a moving body
/// at a solid collider it runs into (pushed out along the shortest way, its speed into the contact dropped), and sends
/// <c>OnCollisionEnter2D</c> to both objects when two solid shapes, one of them on a moving body, start to touch.
/// Kept apart from the 3D world so a scene without flat pieces pays nothing.
/// </summary>
public sealed class Physics2DWorld : IEngineSystem
{
    /// <summary>Gravity's pull, world units per second squared, downwards.</summary>
    public const float Gravity = 9.81f;

    private readonly List<Collider2D> _colliders = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly HashSet<(Collider2D, Collider2D)> _touching = [];
    private readonly HashSet<(Collider2D, Collider2D)> _now = [];

    private Physics2DWorld()
    {
    }

    /// <summary>Flat colliders in play.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>The flat world of <paramref name="runtime"/>, made and added to its frame loop on first use.</summary>
    public static Physics2DWorld Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<Physics2DWorld>() is { } world)
        {
            return world;
        }

        world = new Physics2DWorld();
        runtime.Services.Register(world);
        runtime.AddSystem(world);
        return world;
    }

    internal void Register(Collider2D c)
    {
        if (!_colliders.Contains(c))
        {
            _colliders.Add(c);
        }
    }

    internal void Unregister(Collider2D c)
    {
        _colliders.Remove(c);
        _touching.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
    }

    internal void Register(Rigidbody2D b)
    {
        if (!_bodies.Contains(b))
        {
            _bodies.Add(b);
        }
    }

    internal void Unregister(Rigidbody2D b) => _bodies.Remove(b);

    /// <inheritdoc />
    public void OnFixedStep(float fixedDeltaTime)
    {
        if (_colliders.Count == 0 && _bodies.Count == 0)
        {
            return;
        }

        foreach (var body in _bodies)
        {
            if (!body.IsActiveAndEnabled)
            {
                continue;
            }

            body.Velocity += new Vector2(0f, -Gravity * body.GravityScale * fixedDeltaTime);
            var step = body.Velocity * fixedDeltaTime;
            body.Transform.Position += new Vector3(step.X, step.Y, 0f);
        }

        _now.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                Meet(_colliders[i], _colliders[j]);
            }
        }

        _touching.Clear();
        _touching.UnionWith(_now);
    }

    private void Meet(Collider2D a, Collider2D b)
    {
        if (a.IsTrigger || b.IsTrigger || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return;
        }

        var bodyA = a.Body;
        var bodyB = b.Body;
        if ((bodyA is null && bodyB is null) || bodyA == bodyB || !Overlap(a, b, out var normal, out var depth))
        {
            return;
        }

        // The normal points from b to a.
        var key = a.GetHashCode() < b.GetHashCode() ? (a, b) : (b, a);
        _now.Add(key);
        var relative = (bodyA?.Velocity ?? Vector2.Zero) - (bodyB?.Velocity ?? Vector2.Zero);
        var entered = !_touching.Contains(key);
        Separate(bodyA, normal, depth, bodyB is null || bodyB.IsKinematic ? 1f : 0.5f);
        Separate(bodyB, -normal, depth, bodyA is null || bodyA.IsKinematic ? 1f : 0.5f);
        if (entered)
        {
            Send(a.GameObject, new Collision2D(b, normal, relative));
            Send(b.GameObject, new Collision2D(a, -normal, -relative));
        }
    }

    private static void Separate(Rigidbody2D? body, Vector2 normal, float depth, float share)
    {
        if (body is null || body.IsKinematic)
        {
            return;
        }

        var push = normal * (depth * share);
        body.Transform.Position += new Vector3(push.X, push.Y, 0f);
        var into = Vector2.Dot(body.Velocity, normal);
        if (into < 0f)
        {
            body.Velocity -= normal * into;
        }
    }

    private static bool Overlap(Collider2D a, Collider2D b, out Vector2 normal, out float depth)
    {
        normal = Vector2.UnitY;
        depth = 0f;
        var ca = a.WorldCenter;
        var cb = b.WorldCenter;
        if (a is CircleCollider2D circleA && b is CircleCollider2D circleB)
        {
            var d = ca - cb;
            var reach = circleA.WorldRadius + circleB.WorldRadius;
            var length = d.Length();
            if (length >= reach)
            {
                return false;
            }

            normal = length > 1e-6f ? d / length : Vector2.UnitY;
            depth = reach - length;
            return true;
        }

        if (a is CircleCollider2D circle)
        {
            return CircleBox(ca, circle.WorldRadius, cb, b.HalfExtents, out normal, out depth);
        }

        if (b is CircleCollider2D other)
        {
            var hit = CircleBox(cb, other.WorldRadius, ca, a.HalfExtents, out normal, out depth);
            normal = -normal;
            return hit;
        }

        var delta = ca - cb;
        var overlap = a.HalfExtents + b.HalfExtents - Vector2.Abs(delta);
        if (overlap.X <= 0f || overlap.Y <= 0f)
        {
            return false;
        }

        if (overlap.X < overlap.Y)
        {
            normal = new Vector2(delta.X >= 0f ? 1f : -1f, 0f);
            depth = overlap.X;
        }
        else
        {
            normal = new Vector2(0f, delta.Y >= 0f ? 1f : -1f);
            depth = overlap.Y;
        }

        return true;
    }

    // The normal points from the box to the circle.
    private static bool CircleBox(Vector2 center, float radius, Vector2 boxCenter, Vector2 half, out Vector2 normal, out float depth)
    {
        var nearest = Vector2.Clamp(center, boxCenter - half, boxCenter + half);
        var d = center - nearest;
        var length = d.Length();
        normal = Vector2.UnitY;
        depth = 0f;
        if (length >= radius)
        {
            return false;
        }

        if (length > 1e-6f)
        {
            normal = d / length;
            depth = radius - length;
            return true;
        }

        // The centre is inside the box: out through the nearest side.
        var local = center - boxCenter;
        var gap = half - Vector2.Abs(local);
        normal = gap.X < gap.Y ? new Vector2(local.X >= 0f ? 1f : -1f, 0f) : new Vector2(0f, local.Y >= 0f ? 1f : -1f);
        depth = MathF.Min(gap.X, gap.Y) + radius;
        return true;
    }

    private static void Send(GameObject go, Collision2D collision)
    {
        if (!go.IsAlive)
        {
            return;
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && (b.Hooks & HookSet.OnCollisionEnter2D) != 0)
            {
                b.CallOnCollisionEnter2D(collision);
            }
        }
    }
}
