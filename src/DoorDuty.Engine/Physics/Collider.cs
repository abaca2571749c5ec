using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// A shape that ray casts, triggers and rigid bodies see. A trigger collider reports overlaps instead of blocking.
/// A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or an ancestor (its body); a collider
/// without one is static. Trigger and collision notices need a body on at least one side, and they reach the behaviours
/// on the collider's own object and, when different, on its body's object.
/// The shape follows the transform: position, rotation and scale (boxes stay oriented boxes; spheres take the largest axis).
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;
    private int _shapeVersion = -1;
    private int _paramsVersion;
    private int _cachedParamsVersion = -1;
    private int _bodyEpoch = -1;
    private Rigidbody? _body;
    private WorldShape _shape;

    /// <summary>When true the collider reports enter, stay and leave instead of blocking bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!IsFinite(value))
            {
                Warn($"centre {value} is not a finite point; kept {_center}.");
                return;
            }

            _center = value;
            Changed();
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            Refresh(Runtime.Physics.BodyEpoch);
            return _body;
        }
    }

    /// <summary>World-space axis-aligned box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh(Runtime.Physics.BodyEpoch);
            return Bounds.FromMinMax(_shape.Min, _shape.Max);
        }
    }

    internal int Id { get; set; }

    internal bool Registered { get; set; }

    internal Rigidbody? Body => _body;

    internal ref readonly WorldShape Shape => ref _shape;

    /// <summary>The point on the shape nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh(Runtime.Physics.BodyEpoch);
        return _shape.ClosestPoint(point);
    }

    /// <summary>Casts a ray against this collider only (unit or non-unit direction); a ray starting inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var lenSq = direction.LengthSquared();
        if (!(lenSq > 1e-12f) || !float.IsFinite(lenSq) || !IsFinite(origin) || !(maxDistance >= 0f))
        {
            return false;
        }

        Refresh(Runtime.Physics.BodyEpoch);
        var dir = direction / MathF.Sqrt(lenSq);
        if (!ShapeMath.Ray(_shape, origin, dir, maxDistance, out var distance, out var normal))
        {
            return false;
        }

        hit = new RaycastHit(this, origin + (dir * distance), normal, distance);
        return true;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Runtime.Physics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => Runtime.Physics.Unregister(this);

    /// <summary>Builds the world shape from the transform.</summary>
    internal abstract WorldShape BuildShape(Transform transform);

    /// <summary>Marks the cached world shape stale after a size change.</summary>
    internal void Changed() => _paramsVersion++;

    /// <summary>Brings the cached world shape and body link up to date; cheap when nothing moved.</summary>
    internal void Refresh(int bodyEpoch)
    {
        var t = Transform;
        if (t.Version != _shapeVersion || _paramsVersion != _cachedParamsVersion)
        {
            _shape = BuildShape(t);
            _shapeVersion = t.Version;
            _cachedParamsVersion = _paramsVersion;
            _body = FindBody(t);
            _bodyEpoch = bodyEpoch;
        }
        else if (_bodyEpoch != bodyEpoch)
        {
            _body = FindBody(t);
            _bodyEpoch = bodyEpoch;
        }
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static Vector3 AbsScale(Transform t) => Vector3.Abs(t.LossyScale);

    /// <summary>A size value checked at the setter: non-finite values are refused, negative ones flipped, with a warning.</summary>
    internal float CheckedSize(float value, float current, string what)
    {
        if (!float.IsFinite(value))
        {
            Warn($"{what} {value} is not a number; kept {current}.");
            return current;
        }

        if (value < 0f)
        {
            Warn($"{what} {value} is negative; using {-value}.");
            return -value;
        }

        return value;
    }

    private void Warn(string message)
    {
        // A collider configured before it is attached has no log to write to; the value is still corrected.
        if (IsAttached)
        {
            Log.Warning($"{GetType().Name} on '{GameObject.Name}': {message}");
        }
    }

    private static Rigidbody? FindBody(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var components = p.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsAlive: true, IsActiveAndEnabled: true } rb)
                {
                    return rb;
                }
            }
        }

        return null;
    }
}
