using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// Makes its object a body that the physics step moves: gravity, velocity, drag and forces, and resting contact
/// against every solid collider that is not its own. The colliders on the object and on its children (down to the next
/// body) make up its shape. A kinematic body is moved only by code; switching to kinematic stops it dead (velocity and
/// pending forces are cleared), switching back starts it from rest. Disabling the component takes the body out of the
/// simulation; its colliders then count as static.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool _isKinematic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>When true the body ignores gravity and forces and is moved only by setting its transform.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
                ClearPending();
            }
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (Check(value, "velocity"))
            {
                _velocity = value;
            }
        }
    }

    /// <summary>Spin in radians per second about a world axis (its direction); contacts do not change it.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (Check(value, "angular velocity"))
            {
                _angularVelocity = value;
            }
        }
    }

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (float.IsFinite(value) && value > 0f)
            {
                _mass = value;
            }
            else
            {
                Warn($"mass {value} must be a positive number; kept {_mass}.");
            }
        }
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = CheckDamping(value, _drag, "drag");
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = CheckDamping(value, _angularDrag, "angular drag");
    }

    /// <summary>Continuous acceleration to apply at the next physics step (forces divided by mass, accelerations).</summary>
    internal Vector3 PendingAcceleration { get; private set; }

    /// <summary>Velocity change to apply at the next physics step (impulses divided by mass, velocity changes).</summary>
    internal Vector3 PendingVelocityChange { get; private set; }

    internal bool Registered { get; set; }

    /// <summary>This step's solid colliders, gathered by the world.</summary>
    internal List<Collider> SolidColliders { get; } = new(4);

    /// <summary>
    /// Pushes the body; the push acts at the next physics step. Kinematic bodies ignore forces.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Check(force, "force") || _isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                PendingVelocityChange += force / _mass;
                break;
            case ForceMode.VelocityChange:
                PendingVelocityChange += force;
                break;
            default:
                Warn($"unknown force mode {(int)mode}; push ignored.");
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Runtime.Physics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => Runtime.Physics.Unregister(this);

    internal void ClearPending()
    {
        PendingAcceleration = Vector3.Zero;
        PendingVelocityChange = Vector3.Zero;
    }

    private bool Check(Vector3 v, string what)
    {
        if (Collider.IsFinite(v))
        {
            return true;
        }

        Warn($"{what} {v} is not a finite vector; ignored.");
        return false;
    }

    private float CheckDamping(float value, float current, string what)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        Warn($"{what} {value} must be zero or more; kept {current}.");
        return current;
    }

    private void Warn(string message)
    {
        if (IsAttached)
        {
            Log.Warning($"Rigidbody on '{GameObject.Name}': {message}");
        }
    }
}
