using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// First-person look and walk from the input snapshot. The look update (each frame) turns <see cref="Body"/> about the
/// vertical axis (yaw) and <see cref="CameraTransform"/> up and down (pitch, within <see cref="MinimumPitch"/> and
/// <see cref="MaximumPitch"/>); the walk (each physics step) moves the body along its heading at
/// <see cref="WalkSpeed"/>. While <see cref="controllerOn"/> is false both are skipped, so the player can neither turn
/// nor move. Pitch is in degrees below the horizon: positive looks down.
/// </summary>
public sealed class FirstPersonController : Behaviour
{
    /// <summary>The game's switch: while false, neither the look update nor the walk runs.</summary>
    public bool controllerOn = true;

    private Transform? _body;
    private Transform? _camera;
    private bool _rigResolved;
    private float _yaw;
    private float _pitch;
    private bool _pending;
    private float _pendingYaw;
    private float _pendingPitch;
    private Quaternion _writtenBody;
    private Quaternion _writtenCamera;
    private bool _written;
    private float _minimumPitch = -85f;
    private float _maximumPitch = 85f;
    private Vector2 _boundsMin;
    private Vector2 _boundsMax;

    /// <summary>The transform that turns left and right and walks; this object's own when not set.</summary>
    public Transform? Body
    {
        get => _body;
        set
        {
            _body = value;
            _rigResolved = false;
        }
    }

    /// <summary>
    /// The transform that tilts up and down, usually a child of <see cref="Body"/> carrying the camera; when not set, the
    /// first camera below the body. Without one, the body takes both yaw and pitch.
    /// </summary>
    public Transform? CameraTransform
    {
        get => _camera;
        set
        {
            _camera = value;
            _rigResolved = false;
        }
    }

    /// <summary>Degrees turned per pixel of mouse movement.</summary>
    public float MouseSensitivity { get; set; } = 0.15f;

    /// <summary>Moving the mouse up looks down (and down looks up).</summary>
    public bool InvertLook { get; set; }

    /// <summary>Degrees turned per second with the right stick pushed all the way (real time: a paused view stays still anyway).</summary>
    public float PadLookSpeed { get; set; } = 120f;

    /// <summary>Pushing the right stick up looks down (and down looks up).</summary>
    public bool InvertPadLook { get; set; }

    /// <summary>Walking speed in units per second of game time.</summary>
    public float WalkSpeed { get; set; } = 3f;

    /// <summary>Lowest pitch in degrees (negative looks up); applied from the next look update.</summary>
    public float MinimumPitch
    {
        get => _minimumPitch;
        set => _minimumPitch = float.IsFinite(value) ? Math.Clamp(value, -90f, 90f) : _minimumPitch;
    }

    /// <summary>Highest pitch in degrees (positive looks down); applied from the next look update.</summary>
    public float MaximumPitch
    {
        get => _maximumPitch;
        set => _maximumPitch = float.IsFinite(value) ? Math.Clamp(value, -90f, 90f) : _maximumPitch;
    }

    /// <summary>Current heading in degrees about the vertical axis, in the body's parent frame (positive turns left, as Euler y).</summary>
    public float Yaw => _yaw;

    /// <summary>Current pitch in degrees below the horizon (positive looks down).</summary>
    public float Pitch => _pitch;

    /// <summary>True when a re-initialisation waits for the next look update.</summary>
    public bool HasPendingView => _pending;

    /// <summary>True when walking is kept inside the bounds of <see cref="SetMovementBounds"/>.</summary>
    public bool HasMovementBounds { get; private set; }

    /// <summary>Sets both pitch limits at once; limits given the wrong way round are swapped, with a warning.</summary>
    public void SetPitchLimits(float minimum, float maximum)
    {
        if (!float.IsFinite(minimum) || !float.IsFinite(maximum))
        {
            Runtime.Log.Warning($"FirstPersonController on '{GameObject.Name}': pitch limits {minimum}..{maximum} are not numbers; kept {_minimumPitch}..{_maximumPitch}.");
            return;
        }

        if (minimum > maximum)
        {
            Runtime.Log.Warning($"FirstPersonController on '{GameObject.Name}': pitch limits {minimum}..{maximum} are reversed; using {maximum}..{minimum}.");
            (minimum, maximum) = (maximum, minimum);
        }

        MinimumPitch = minimum;
        MaximumPitch = maximum;
    }

    /// <summary>Keeps the walking body within a box on the ground plane (world x and z; y is not limited).</summary>
    public void SetMovementBounds(Vector3 minimum, Vector3 maximum)
    {
        _boundsMin = new Vector2(MathF.Min(minimum.X, maximum.X), MathF.Min(minimum.Z, maximum.Z));
        _boundsMax = new Vector2(MathF.Max(minimum.X, maximum.X), MathF.Max(minimum.Z, maximum.Z));
        HasMovementBounds = true;
    }

    /// <summary>Lets the body walk anywhere again.</summary>
    public void ClearMovementBounds() => HasMovementBounds = false;

    /// <summary>
    /// Re-reads the view from a body orientation and a camera orientation (both world rotations, as a view marker and its
    /// camera child give them). The view turns there on the next look update, which runs only while
    /// <see cref="controllerOn"/> is true.
    /// </summary>
    public void Reinitialize(Quaternion bodyRotation, Quaternion cameraRotation)
    {
        if (!IsFinite(bodyRotation) || !IsFinite(cameraRotation))
        {
            Runtime.Log.Warning($"FirstPersonController on '{GameObject.Name}': view orientation is not a number; ignored.");
            return;
        }

        ResolveRig();
        var parent = ParentRotation();
        ViewAngles(
            Quaternion.Inverse(parent) * Quaternion.Normalize(bodyRotation),
            Quaternion.Inverse(parent) * Quaternion.Normalize(cameraRotation),
            out _pendingYaw,
            out _pendingPitch);
        _pending = true;
    }

    /// <summary>Re-reads the view from a body marker and a camera marker (for example a view marker and its first child).</summary>
    public void Reinitialize(Transform body, Transform camera)
    {
        if (body is null || camera is null)
        {
            Runtime.Log.Warning($"FirstPersonController on '{GameObject.Name}': re-initialising the view needs a body and a camera orientation; ignored.");
            return;
        }

        Reinitialize(body.Rotation, camera.Rotation);
    }

    /// <summary>Turns the view at once so the camera looks at a world point, within the pitch limits.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        ResolveRig();
        if (_body is null)
        {
            return;
        }

        var eye = (_camera ?? _body).Position;
        var direction = Vector3.Transform(worldPoint - eye, Quaternion.Inverse(ParentRotation()));
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        DirectionAngles(direction, _yaw, out _yaw, out _pitch);
        _pending = false;
        Write();
    }

    /// <summary>Sets heading and pitch at once (pitch is kept within the limits).</summary>
    public void SetView(float yaw, float pitch)
    {
        if (!float.IsFinite(yaw) || !float.IsFinite(pitch))
        {
            Runtime.Log.Warning($"FirstPersonController on '{GameObject.Name}': view angles {yaw}, {pitch} are not numbers; ignored.");
            return;
        }

        ResolveRig();
        _yaw = MathUtil.Wrap360(yaw);
        _pitch = pitch;
        _pending = false;
        Write();
    }

    /// <inheritdoc />
    protected override void Awake() => ResolveRig();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!controllerOn)
        {
            return;
        }

        ResolveRig();
        if (_body is null)
        {
            return;
        }

        SyncWithTransforms();
        if (_pending)
        {
            _yaw = _pendingYaw;
            _pitch = _pendingPitch;
            _pending = false;
        }

        var look = Runtime.Input.LookDelta;
        if (float.IsFinite(look.X) && float.IsFinite(look.Y) && float.IsFinite(MouseSensitivity))
        {
            // Mouse right turns right (negative Euler y); mouse down (y grows) looks down.
            _yaw = MathUtil.Wrap360(_yaw - (look.X * MouseSensitivity));
            _pitch += (InvertLook ? -look.Y : look.Y) * MouseSensitivity;
        }

        var stick = Runtime.Input.PadLook;
        if (stick != Vector2.Zero && float.IsFinite(PadLookSpeed))
        {
            // Stick right turns right; stick up looks up (the pitch falls), unless inverted.
            var degrees = PadLookSpeed * Time.UnscaledDeltaTime;
            _yaw = MathUtil.Wrap360(_yaw - (stick.X * degrees));
            _pitch -= (InvertPadLook ? -stick.Y : stick.Y) * degrees;
        }

        Write();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!controllerOn)
        {
            return;
        }

        ResolveRig();
        if (_body is null)
        {
            return;
        }

        var move = Runtime.Input.Walk;
        if (!float.IsFinite(move.X) || !float.IsFinite(move.Y) || move.LengthSquared() < 1e-8f || !(WalkSpeed > 0f))
        {
            return;
        }

        if (move.LengthSquared() > 1f)
        {
            move = Vector2.Normalize(move);
        }

        var forward = Flat(_body.Forward);
        var right = Flat(_body.Right);
        var step = ((forward * move.Y) + (right * move.X)) * (WalkSpeed * Time.DeltaTime);
        var position = _body.Position + step;
        if (HasMovementBounds)
        {
            position.X = Math.Clamp(position.X, _boundsMin.X, _boundsMax.X);
            position.Z = Math.Clamp(position.Z, _boundsMin.Y, _boundsMax.Y);
        }

        _body.Position = position;
    }

    private void ResolveRig()
    {
        if (_rigResolved && _body is { IsAlive: true } && (_camera is null || _camera.IsAlive))
        {
            return;
        }

        _rigResolved = true;
        if (_body is not null && !_body.IsAlive)
        {
            _body = null;
        }

        if (_camera is not null && !_camera.IsAlive)
        {
            _camera = null;
        }

        _body ??= Transform;
        if (_camera is null)
        {
            var cam = _body.GameObject.GetComponentInChildren<Camera>(true);
            _camera = cam?.Transform;
        }

        if (_camera == _body)
        {
            _camera = null;
        }

        ReadFromTransforms();
    }

    // Someone else turned the body or camera (a level start pose, a cut-scene): take that as the new view.
    private void SyncWithTransforms()
    {
        if (!_written)
        {
            ReadFromTransforms();
            return;
        }

        if (_body!.LocalRotation != _writtenBody || (_camera is not null && _camera.LocalRotation != _writtenCamera))
        {
            ReadFromTransforms();
        }
    }

    private void ReadFromTransforms()
    {
        if (_body is null)
        {
            return;
        }

        var bodyLocal = _body.LocalRotation;
        var view = _camera is null ? bodyLocal : bodyLocal * _camera.LocalRotation;
        ViewAngles(bodyLocal, view, out _yaw, out _pitch);
        _written = false;
    }

    private void Write()
    {
        if (_body is null)
        {
            return;
        }

        var (low, high) = _minimumPitch <= _maximumPitch ? (_minimumPitch, _maximumPitch) : (_maximumPitch, _minimumPitch);
        _pitch = Math.Clamp(_pitch, low, high);
        if (_camera is null)
        {
            _body.LocalRotation = MathUtil.FromEulerDegrees(-_pitch, _yaw, 0f);
        }
        else
        {
            _body.LocalRotation = MathUtil.FromEulerDegrees(0f, _yaw, 0f);
            _camera.LocalRotation = MathUtil.FromEulerDegrees(-_pitch, 0f, 0f);
            _writtenCamera = _camera.LocalRotation;
        }

        _writtenBody = _body.LocalRotation;
        _written = true;
    }

    private Quaternion ParentRotation() => _body?.Parent?.Rotation ?? Quaternion.Identity;

    // Heading and pitch of where the view looks; a view straight up or down keeps the body's heading.
    private static void ViewAngles(Quaternion body, Quaternion view, out float yaw, out float pitch)
    {
        var bodyForward = Vector3.Transform(-Vector3.UnitZ, body);
        var fallback = MathF.Abs(bodyForward.Y) < 0.9999f ? HeadingOf(bodyForward) : 0f;
        DirectionAngles(Vector3.Transform(-Vector3.UnitZ, view), fallback, out yaw, out pitch);
    }

    private static void DirectionAngles(Vector3 direction, float fallbackYaw, out float yaw, out float pitch)
    {
        var d = Vector3.Normalize(direction);
        var horizontal = MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
        pitch = MathF.Atan2(-d.Y, horizontal) * MathUtil.Rad2Deg;
        yaw = horizontal > 1e-4f ? HeadingOf(d) : fallbackYaw;
    }

    private static float HeadingOf(Vector3 forward) => MathUtil.Wrap360(MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg);

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;
}
